/*
 * Runs whole headless games against local servers and works the phone as a player would, by
 * clicking its buttons. Game state is read through In and changed through Do, both given the host
 * they act on, which keeps two games in one test apart. Server state is changed through
 * ChangePlayer, and a game sees such a change only after it asks the server. Replies, pictures and
 * animations take an unknown number of frames, so the tests wait with Until and assert once the
 * awaited state is there.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Widgets;
using LocalServer.Game;
using LocalServer.Game.Community;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Phone;

/// <summary>Headless games on the local servers open the phone from the garage and walk its pages with the pointer.</summary>
public sealed class PhoneEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// Ready means three things at once: the player's money has arrived, the car scene is current,
    /// and the loading fade is both hidden and fully transparent. A missing user info or fade fails
    /// the pattern, so Until goes on waiting instead of throwing.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront
            && EngineObject.FindObjectOfType<LoaderFade>() is { shown: false, panel.Alpha: 0f });

    /// <summary>
    /// Finds the server's record by the id the game got at login, so the game must have logged in
    /// before this is called.
    /// </summary>
    private PlayerState Account(HeadlessHost host) => Servers.Game.Players.FindById(In(host, () => Response.userLogin!.id))!;

    private static UIPDA Phone(HeadlessHost host) => In(host, () => EngineObject.FindObjectOfType<UIPDA>(true)!);

    private static bool On(UIToggle? toggle) => toggle!.Value;

    /// <summary>
    /// The target comes as a function so that it is looked up inside the host at the moment of the
    /// click.
    /// </summary>
    private static void Click(HeadlessHost host, Func<Component?> target) => Do(host, () => PointerClick.Click(host, target()!));

    /// <summary>
    /// The toggle and the button sit on the same object; the click goes to the button, and one
    /// frame lets the page change.
    /// </summary>
    private void Tab(HeadlessHost host, Func<UIPDA, UIToggle?> tab)
    {
        Click(host, () => tab(Phone(host))!.GetComponent<UIButton>());
        Games.Frame();
    }

    /// <summary>
    /// Takes the rows active in the hierarchy, leaving out those of hidden pages. ToList runs the
    /// query while still inside In; a lazy query would otherwise read the rows outside the host.
    /// </summary>
    private static List<string> Rows<T>(HeadlessHost host, Func<UIPDA, SceneObject?> root, Func<T, string> text)
        where T : Component =>
        In(host, () => root(Phone(host))!.GetComponentsInChildren<T>().Where(c => c.SceneObject.ActiveInHierarchy).Select(text).ToList());

    private void ChangePlayer(HeadlessHost host, Action<LocalServer.Game.Data.PlayerData> change, Action<LocalServer.Storage.SqlWriter>? also = null)
    {
        var data = Servers.Game.Data.For(Account(host));
        // The change and its commit share one lock, so the running server cannot alter the same
        // player between them. The optional writer callback goes into the same commit and can add
        // rows such as log lines.
        lock (data.Lock)
        {
            change(data);
            Servers.Game.Data.Commit(data, "test", also);
        }
    }

    [Fact]
    public void The_phone_opens_from_the_garage_on_the_news_and_shows_the_quests_with_progress_and_the_log_with_prize_names()
    {
        var game = NewGame("device-phone");
        Until(() => InGarage(game), "the garage");
        // Two races make the quest read 2/3 further down, and the prize of 5000 must turn up in
        // the log line as "5,000".
        ChangePlayer(game, d => d.Races = 2, w => PlayerLog.Add(w, Account(game).Id, Servers.Game.Community.NowSeconds, LogTypes.LotteryPrize, 0,
            ("prize", new ExpandoObject { ["type"] = "moneyRU", ["id"] = 0, ["amount"] = 5000 })));

        // the bottom bar's phone button
        Click(game, () => EngineObject.FindObjectOfType<UIBottomPanel>()!.buttonPDA);
        Until(() => In(game, () => Phone(game).shown), "the phone");
        Until(() => In(game, () => EngineObject.FindObjectOfType<UINews>()!.items.Count > 0), "the phone on the news");
        var news = In(game, () => EngineObject.FindObjectOfType<UINews>()!);
        Assert.Equal(["12", "10", "7", "3"], In(game, () => news.items.Select(i => i.SceneObject.Name).ToList()));
        Assert.True(In(game, () => news.inPDA && !news.bg1!.ActiveSelf));
        // The pictures load after the pages exist. A texture that is still null does not match the
        // pattern, so the wait covers loading as well as the width of 800.
        Until(() => In(game, () => news.items.All(i => i.texture!.MainTexture is { Width: 800 })), "the news pictures");
        // The buttons follow the page order 12, 10, 7, 3: only the first page has none, and the
        // last one leads to the car shop with model 5.
        Assert.Equal([false, true, true, true], In(game, () => news.items.Select(i => i.button!.SceneObject.ActiveSelf).ToList()));
        Assert.Equal(("OpenCarShop", 5), In(game, () => (news.items[3].Action, news.items[3].mCarShopModelID)));

        Tab(game, p => p.btnQuests);
        Until(() => Rows<UIPDAQuestTask>(game, p => p.rootQuests, t => t.labelName!.Text).Contains("Drive your first races 2/3"), "the quest with progress");
        Assert.Contains("Warm up", Rows<UIPDAQuest>(game, p => p.rootQuests, q => q.labelNote!.Text));
        Assert.Equal(In(game, () => Global.Quests?.questAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)), In(game, () => Phone(game).labelQuestAmount!.Text));

        Tab(game, p => p.btnLog);
        Until(() => Rows<UIPDALogItem>(game, p => p.panelLog!.rootList, r => r.labelText!.Text).Count > 0, "the log lines");
        var line = Rows<UIPDALogItem>(game, p => p.panelLog!.rootList, r => r.labelText!.Text)[0];
        Assert.Contains("5,000", line, StringComparison.Ordinal);
        // The text must have had its placeholder filled in, not merely the amount added.
        Assert.DoesNotContain("%prize", line, StringComparison.Ordinal);

        // a device account is asked to sign in on the friend pages
        foreach (var tab in new Func<UIPDA, UIToggle?>[] { p => p.btnEnergy, p => p.btnFriends, p => p.btnNewFriends })
        {
            Tab(game, tab);
            Assert.True(In(game, () => Phone(game).panelRelogin!.ActiveSelf && On(tab(Phone(game)))));
        }

        Tab(game, p => p.btnNews);
        Assert.True(In(game, () => EngineObject.FindObjectOfType<UINews>()!.IsOpen && !Phone(game).panelRelogin!.ActiveSelf));

        Click(game, () => Phone(game).panel!.SceneObject.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "ButtonClose"));
        // Closing takes some frames, so the test waits for the panel object itself to go inactive.
        Until(() => In(game, () => !Phone(game).panel!.SceneObject.ActiveSelf), "the phone closed");
    }

    [Fact]
    public void A_player_asks_a_friend_for_energy_from_the_phone_and_the_energy_arrives_with_a_log_line()
    {
        var asker = NewGame("device-asker");
        var friend = NewGame("device-giver");
        Until(() => InGarage(asker) && InGarage(friend), "both garages");
        var friendId = Account(friend).NetworkId;
        ChangePlayer(asker, d => d.Energy = 50);

        // a new player's tutorial notes would take the taps: this player has put them away
        Do(asker, () =>
        {
            // Setting the stages does not remove notes that are already on screen, so those are
            // destroyed as well.
            Global.Server!.Pers.Info!["tutorialStage"] = new ExpandoObject { ["garage"] = -1, ["phone"] = -1 };
            foreach (var note in Engine.EngineObject.FindObjectsOfType<UITutorialPanel>())
            {
                Engine.EngineObject.Destroy(note.SceneObject);
            }
        });
        // ChangePlayer altered the server's data alone; the game shows 50 only after it has asked
        // for the user info again.
        Do(asker, Request.GetUserInfo);
        Until(() => In(asker, () => Player.UserInfo?.energy == 50), "the asker at half energy");

        // the asker's network knows the other player as a friend
        var network = In(asker, () =>
        {
            // The friend pages of a device account show the sign-in panel instead of a list, so a
            // provider of another network is put in first.
            var provider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
            SocialNetwork.mProvider = provider;
            var user = User.GetUser(friendId, "OD", false);
            user.friend = user.friendApp = true;
            user.networkInfo.first_name = "Giver";
            GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow, [pagePDA.Energy]);
            // The reply itself brings no friends: its list is empty, and the friend offered is the
            // User record marked just above.
            SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = new List<object?>() });
            return provider;
        });
        Until(() => Rows<UIPDAFriendEnergyItem>(asker, p => p.panelEnergy!.rootItems, i => i.netID).Contains(friendId), "the friend on the energy page");

        Click(asker, () => Phone(asker).panelEnergy!.rootItems!.GetComponentsInChildren<UIPDAFriendEnergyItem>().First(i => i.netID == friendId).GetComponent<UIButton>());
        Games.Frame();
        // The first click only selects the friend; nothing is requested until the send button is
        // clicked.
        Assert.True(In(asker, () => Phone(asker).panelEnergy!.SelectedIds().Count == 1), "chosen");
        Click(asker, () => Phone(asker).panelEnergy!.btnSendInvite);
        Games.Frame();
        Assert.Equal([friendId], In(asker, () => Assert.Single(network.Requests).Ids));
        // The provider has only recorded the request so far. This call reports it as sent to that
        // friend, and the energy then goes from 50 to 60.
        Do(asker, () => RequestingProvider.Sent(friendId));

        Until(() => In(asker, () => Player.UserInfo?.energy == 60), "the energy arrived");
        Do(asker, () => Phone(asker).LogPage());
        // The log line is recognised by the 10 units gained, the same difference as between 50 and
        // 60.
        Until(() => Rows<UIPDALogItem>(asker, p => p.panelLog!.rootList, r => r.labelText!.Text).Any(t => t.Contains("10", StringComparison.Ordinal)), "the gift's log line");

        // asked today: the friend is no longer offered
        Do(asker, () => Phone(asker).Energy());
        // Rows may stay in the list as null, so the check is that no live one is left; an empty
        // list passes too.
        Until(() => In(asker, () => Phone(asker).panelEnergy!.mList.All(c => c is null)), "the friend asked already");
    }
}
