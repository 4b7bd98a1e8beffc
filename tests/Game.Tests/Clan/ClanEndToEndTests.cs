/*
 * Plays a clan's life through two headless games on one local server: founding, request,
 * acceptance, change of leader and expulsion. The test acts in one game with clicks or requests
 * and then waits with Until for the panel or clan data to change, often in the other game. Each
 * stage starts from the state the last one left, so the waits between them cannot be dropped or
 * reordered. Money and reputation are set and read on the server's own data, while panels and
 * messages are read from the games.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Net;
using LocalServer;
using LocalServer.Game;
using LocalServer.Game.Data;
using Ravenbolt.Clan;
using Velkor.Ravenbolt;

namespace Game.Tests.Clan;

/// <summary>
/// Two games on one local server: one founds a clan, the other asks to join and is taken in, is made
/// leader, and expels the founder; every step reaches the other player's window by push.
/// </summary>
public sealed class ClanEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// The league table is waited for as well, since the joiner later picks the clan through the
    /// five leagues.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront && Response.clanState is { mLeagues.Count: 5 });

    /// <summary>
    /// Null while there is no window or no panel is shown, so it can be polled at any time.
    /// </summary>
    private static string? Panel(HeadlessHost host) => In(host, () => ClanWindow.instance?.ShownPanel?.Name);

    /// <summary>
    /// The handlers are copied first, so one that changes the list cannot break the loop.
    /// </summary>
    private static void Click(UIButton? button) => button!.OnClickList.ToList().ForEach(a => a());

    private static int Id(HeadlessHost host) => In(host, () => Response.userLogin!.id);

    /// <summary>
    /// The server's record of the player, not the game's copy; it shows what was really paid.
    /// </summary>
    private PlayerData Data(HeadlessHost host) => Servers.Game.Data.For(Servers.Game.Players.FindById(Id(host))!);

    /// <summary>
    /// Compares with the localized text for the key, so it does not depend on the wording or the
    /// language.
    /// </summary>
    private static bool Told(HeadlessHost host, string key) =>
        In(host, () => EngineObject.FindObjectOfType<UIMessageWindow>()?.dataMessage?.text == Velkor.Utils.LocaleManager.GetString(key));

    [Fact]
    public void A_clan_is_founded_joined_handed_over_and_its_founder_expelled()
    {
        var founder = NewGame("device-founder");
        var joiner = NewGame("device-joiner");
        Until(() => InGarage(founder) && InGarage(joiner), "both garages with the league table");

        var money = Data(founder);
        lock (money.Lock)
        {
            money.Reputation = PlayerLevels.LimitOf(Prices.ClanCreateMinLevel) + 1;
            // The price plus 7, so that exactly 7 is left if the founding is charged once.
            money.MoneyEU = Prices.ClanCreateEU + 7;
            Servers.Game.Data.Commit(money);
        }

        // the founder opens the window, goes to the founding panel, sees the server's price and founds
        Do(founder, () => ClanWindow.instance!.ToggleClanWindow());
        Until(() => Panel(founder) == "PanelNoClan", "the no-clan panel");
        Do(founder, () => Click(ClanWindow.instance!.noClanGoToCreateBtn));
        // The label stays empty until the price has come from the server.
        Until(() => In(founder, () => ClanWindow.instance!.mCreateClanController!.PriceLabel!.Text.Length > 0), "the founding price");
        var price = In(founder, () => ClanWindow.instance!.mCreateClanController!.PriceLabel!.Text);
        // The expected text is built inside the founder's game by the same formatter, so the
        // amount is compared and not the format.
        Assert.Equal(In(founder, () => CreatingClanController.PriceText(Prices.ClanCreateEU)), price);
        Do(founder, () =>
        {
            var create = ClanWindow.instance!.mCreateClanController!;
            // The name has to be in the field before the button is clicked.
            create.CreateClanName!.SetValue("Night Owls", true);
            Click(create.BtnCreateClan);
        });
        // The edit panel and a member count of 1 together show that the new clan's data has
        // arrived, which the id read below depends on.
        Until(() => Panel(founder) == "PanelEditClan" && In(founder, () => Response.clanState!.UserClanData.users?.Count == 1), "the founder's own clan");
        Assert.Equal(7, Data(founder).MoneyEU);
        var clanId = In(founder, () => Response.clanState!.UserClanData.clanID);

        // the other player finds it in the lowest league and asks to join
        Do(joiner, () =>
        {
            ClanWindow.instance!.ToggleClanWindow();
            // The league panel is opened directly, without a click on a button.
            ClanWindow.instance.mLeaguesController!.Show();
        });
        Until(() => In(joiner, () => ClanWindow.instance!.mLeaguesController!.mLeaguesButtons.Count == 5), "the league buttons");
        Do(joiner, () => Click(ClanWindow.instance!.mLeaguesController!.eLeagueBtn));
        // The clan is looked for by its id, because other clans may stand in the same league.
        Until(() => In(joiner, () => ClanWindow.instance!.mLeaguesController!.mItemsClans.Values.Any(c => c.id == clanId)), "the clan in the league's list");
        Do(joiner, () =>
        {
            var leagues = ClanWindow.instance!.mLeaguesController!;
            // The click handler takes the row's key, so the key is looked up from the clan's id.
            leagues.OnItemsContainerClick(leagues.mItemsClans.First(kv => kv.Value.id == clanId).Key);
        });
        // Waits for the clan's data as well as the panel, so that the join button acts on the
        // right clan.
        Until(() => Panel(joiner) == "PanelClanInfoFromLeagues" && In(joiner, () => Response.clanState!.ClanDataForLeagues.clanID == clanId), "the clan's page");
        Do(joiner, () => Click(ClanWindow.instance!.mClanInfoController!.mBtnJoin));
        // Either sign will do: the panel for a pending request or the flag in the clan data.
        Until(() => Panel(joiner) == "PanelClanInfoPendingRequest" || In(joiner, () => Response.clanState!.UserClanData.isRequest), "the pending request");

        // the leader hears of it and takes the player in from the requests panel
        Until(() => Told(founder, "CLAN_NEW_REQUEST"), "the leader told of the request");
        Do(founder, () => ClanWindow.instance!.showPanel(ClanWindow.instance.mPanelRequests));
        Until(() => Requests(founder) == 1, "the request row");
        // The button has two uses; in a row of the requests panel it accepts the player.
        Do(founder, () => Click(RequestRows(founder)[0].mLeaderOrAcceptBtn));
        // The joiner did nothing here: the panel changes because the server pushed the acceptance.
        Until(() => Panel(joiner) == "PanelMyClan" && In(joiner, () => Response.clanState!.UserClanData.users?.Count == 2), "the new member's own clan");

        // the founder hands over the lead; the new leader expels the founder
        Do(founder, () => ClanWindow.instance!.ShowMyClanWindow(true));
        // The founder's window is reloaded first, so the lead is handed over with both members
        // known.
        Until(() => In(founder, () => Response.clanState!.UserClanData.users?.Count == 2) && Panel(founder) == "PanelEditClan", "two members at the founder");
        Do(founder, () => Request.Clan.ChangeLeader(Id(joiner)));
        // The edit panel belongs to the leader, so its appearance at the joiner together with the
        // new leaderID proves the change.
        Until(() => Panel(joiner) == "PanelEditClan" && In(joiner, () => Response.clanState!.UserClanData.leaderID == Id(joiner)), "the new leader's panel");
        Assert.True(Told(joiner, "CLAN_BECAME_LEADER"));
        Do(joiner, () => Request.Clan.Kick(Id(founder), false));
        // A clan id of -1 means no clan, and the window falls back to the panel it started with.
        Until(() => Panel(founder) == "PanelNoClan" && In(founder, () => Response.clanState!.UserClanData.clanID) == -1, "the expelled founder");
        Assert.True(Told(founder, "CLAN_KICKED"));
        // The new leader's own copy must also drop to one member.
        Until(() => In(joiner, () => Response.clanState!.UserClanData.users?.Count == 1), "the clan without its founder");
    }

    private static int Requests(HeadlessHost host) => In(host, () => RequestRows(host).Count);

    /// <summary>
    /// Rows without a clanUser are skipped, so just those that hold a player count as requests.
    /// </summary>
    private static List<ItemFriend> RequestRows(HeadlessHost host) =>
        [.. ClanWindow.instance!.mRequestsController!.mListContainer!.GetChildList().Select(t => t.SceneObject.GetComponent<ItemFriend>()!).Where(r => r.clanUser is not null)];
}
