/*
 * Runs the hood's parts list through repair and theft, checking the game's view and the server's
 * record after each action. A test wears a part on the server, opens the hood on the damaged page,
 * clicks the part's row and reads what the game announced. Windows is a listener placed in a game
 * to collect those announcements, so it must exist before the click it is to witness. Change edits
 * server data under its lock and, unless told otherwise, makes the game fetch the result.
 */
using System.Globalization;
using Engine;
using Game.Tests.Core;
using LocalServer.Game.Data;
using LocalServer.Game.Handlers;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Visit;

/// <summary>
/// The hood's parts list against the local servers: a worn part repaired at the price the dialog
/// shows, and a worn part of a friend's car stolen with a crowbar (refused without one).
/// </summary>
public sealed class UnderhoodEndToEndTests : GamesOnOneServerTest
{
    /// <summary>Keeps the dialogs and messages a game asks for.</summary>
    private sealed class Windows : GameEvent
    {
        /// <summary>
        /// Keeping the dialog itself lets a test press Yes through its callback.
        /// </summary>
        public List<DC_DialogData> Dialogs { get; } = [];

        // the texts as shown: the game reuses one message record for its notices
        public List<string?> Messages { get; } = [];

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            // Only the first argument is looked at, and events of other kinds or with other
            // arguments are ignored.
            if (eName == ClientEvent.WindowDialogShow && args is [DC_DialogData dialog, ..])
            {
                Dialogs.Add(dialog);
            }
            else if (eName == ClientEvent.WindowMessageShow && args is [DC_Message message, ..])
            {
                Messages.Add(message.text);
            }
        }
    }

    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront);

    /// <summary>
    /// Needs the user record to have arrived, so the tests wait for InGarage first.
    /// </summary>
    private static int Id(HeadlessHost host) => In(host, () => Player.UserInfo!.infoUID);

    private PlayerData Data(HeadlessHost host) => Servers.Game.Data.For(Servers.Game.Players.FindById(Id(host))!);

    /// <summary>
    /// With tell false the game keeps its old copy. The theft test uses this to let game and server
    /// disagree about the crowbar.
    /// </summary>
    private void Change(HeadlessHost host, Action<PlayerData> change, bool tell = true)
    {
        var data = Data(host);
        lock (data.Lock)
        {
            change(data);
            Servers.Game.Data.Commit(data);
        }

        if (tell)
        {
            Do(host, Request.GetUserInfo);
        }
    }

    /// <summary>Wears the first breakable part of the current car down to the life given.</summary>
    private static ShopPartModel Wear(PlayerData data, int life)
    {
        // The part must have a price, as the tests expect money for its repair or theft. First
        // throws if the current car has no such part.
        var item = data.Items.First(i => i.CarId == data.CurrentCarId && Catalogue.PartByItem(i.ItemId) is { Breakable: true, PriceRU: > 0 });
        // Changes the record without locking or committing; both are done by Change, inside which
        // this is called.
        item.Life = life;
        return Catalogue.PartByItem(item.ItemId)!;
    }

    /// <summary>
    /// Returns the recorder already in that game, if there is one, so messages from earlier steps
    /// are kept and counted on.
    /// </summary>
    private static Windows Recorder(HeadlessHost host) => In(host, () =>
        EngineObject.FindObjectOfType<Windows>() ?? new SceneObject("Windows").AddComponent<Windows>());

    /// <summary>
    /// The panel is returned at once but may not be active yet, so callers wait for it before
    /// choosing a page.
    /// </summary>
    private static UIUnderhood OpenHood(HeadlessHost host) => In(host, () =>
    {
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarUnder]);
        return EngineObject.FindObjectOfType<UIUnderhood>()!;
    });

    /// <summary>
    /// A row's object carries the part's string id as its name. Null means that the part is not on
    /// the page, which lets Until wait both for a row to come and for it to go.
    /// </summary>
    private static UIUnderhoodItem? Row(HeadlessHost host, string stringId) => In(host, () =>
        EngineObject.FindObjectsOfType<UIUnderhoodItem>().FirstOrDefault(r => r.IsAlive && r.SceneObject.ActiveInHierarchy && r.SceneObject.Name == stringId));

    private static void Click(HeadlessHost host, string stringId) => Do(host, () => Row(host, stringId)!.OnItemClick());

    [Fact]
    public void A_worn_part_is_repaired_at_the_price_shown_and_leaves_the_damaged_page()
    {
        var game = NewGame("device-repair");
        Until(() => InGarage(game), "the garage");
        string worn = string.Empty;
        Change(game, d => worn = Wear(d, 40).StringId);
        // The hood is opened only after the game knows of the wear, so the damaged page has the
        // part to show.
        Until(() => In(game, () => Player.UserInfo!.carItems!.Exists(p => p.stringID == worn && p.life == 40)), "the worn part at the game");

        var hood = OpenHood(game);
        Until(() => In(game, () => hood.IsAlive && hood.SceneObject.ActiveInHierarchy), "the hood panel");
        Do(game, hood.Group_Crash);
        Until(() => Row(game, worn) is not null, "the worn part on the damaged page");
        Assert.True(In(game, () => Row(game, worn)!.frameGreen!.ActiveSelf));

        var windows = Recorder(game);
        var price = In(game, () => Row(game, worn)!.part!.repairPrice);
        // A fixed number guards the price rule itself; the later checks only compare the price
        // with what was shown and paid.
        Assert.Equal(600, price);
        var money = In(game, () => Player.UserInfo!.moneyRU);
        Click(game, worn);
        // The dialog must appear during the click, without a reply from the server, so there is no
        // wait here.
        var dialog = Assert.Single(In(game, () => windows.Dialogs.ToList()));
        Assert.Contains(In(game, () => price.ToString("N", Global.MoneyFormatter)), dialog.price, StringComparison.Ordinal);
        // The part has lost 100 - 40 = 60 of its life, and the text must name that number.
        Assert.Contains("60", dialog.text, StringComparison.Ordinal);
        // Nothing is repaired by the click alone; the dialog's Yes callback starts it.
        Do(game, dialog.callBackYes!);

        Until(() => In(game, () => Player.UserInfo!.carItems!.Exists(p => p.stringID == worn && p.life == 100)), "the part mended at the game");
        // The money is checked twice: what the game shows here, and what the server holds on the
        // next line.
        Assert.Equal(price, money - In(game, () => Player.UserInfo!.moneyRU));
        Assert.Equal(money - price, Data(game).MoneyRU);
        Until(() => Row(game, worn) is null, "the mended part off the damaged page");
    }

    [Fact]
    public void A_worn_part_of_a_friend_is_stolen_with_a_crowbar_and_refused_without_one()
    {
        var thief = NewGame("device-thief");
        var victim = NewGame("device-victim");
        Until(() => InGarage(thief) && InGarage(victim), "both garages");
        ShopPartModel? victimPart = null;
        Change(victim, d =>
        {
            // Change runs the delegate before it returns, so victimPart is set by the time it is
            // read below. The life of 70 is looked for again on the thief's car at the end.
            victimPart = Wear(d, 70);
            // The theft is tried against a victim with no alarm in the inventory.
            d.Inventory.Remove(Catalogue.GadgetByString(GadgetPacks.Alarm)!.Id);
        });
        Change(thief, d => GadgetPacks.Give(d, GadgetPacks.Crowbar, 1));
        // The game must know of the crowbar before it is taken away on the server, or the refusal
        // would not come from the server's own check.
        Until(() => In(thief, () => Player.UserInfo!.inventory?.Exists(g => g.stringID == UIGadgets.STRINGID_CROWBAR) == true), "the crowbar at the thief");
        var victimNetwork = In(victim, () => Player.UserInfo!.networkid);
        var worn = victimPart!.StringId;

        // into the friend's garage, under the hood, the damaged page
        Do(thief, () => Request.GetUserInfo(victimNetwork, "AN"));
        // The parts must be in the friend's record, because the hood lists them during the visit.
        Until(() => In(thief, () => User.GetUser(victimNetwork, "AN", false).userInfo?.carItems is { Count: > 0 }), "the friend's record");
        Do(thief, () =>
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [User.GetUser(victimNetwork, "AN", false)]);
            EngineObject.FindObjectOfType<UIPopUp>()!.FriendGarage();
        });
        Until(() => In(thief, () => Player.curFriend?.userInfo?.infoUID == Id(victim)), "the friend's garage");
        var hood = OpenHood(thief);
        Until(() => In(thief, () => hood.IsAlive && hood.SceneObject.ActiveInHierarchy), "the hood panel");
        Do(thief, hood.Group_Crash);
        Until(() => Row(thief, worn) is not null, "the friend's worn part");
        var windows = Recorder(thief);
        // Both recorders are in place before the first click; the victim's is read only at the
        // end.
        var heard = Recorder(victim);

        // the crowbar went elsewhere meanwhile: the game still shows one, the server refuses
        Change(thief, d => d.Inventory.Remove(Catalogue.GadgetByString(GadgetPacks.Crowbar)!.Id), tell: false);
        Click(thief, worn);
        Until(() => In(thief, () => windows.Messages.Count) == 1, "the refusal");
        Assert.Equal(In(thief, () => LocaleManager.GetString("NEED_CROWBAR")), In(thief, () => windows.Messages[0]));
        Assert.Contains(Data(victim).Items, i => i.ItemId == victimPart.Id);
        // On a friend's car a click goes straight to the attempt, without the dialog shown for the
        // player's own part.
        Assert.Empty(In(thief, () => windows.Dialogs.ToList()));

        // with a crowbar and a lucky draw the part changes hands
        Change(thief, d => GadgetPacks.Give(d, GadgetPacks.Crowbar, 1));
        Until(() => In(thief, () => Player.UserInfo!.inventory?.Exists(g => g.stringID == UIGadgets.STRINGID_CROWBAR) == true), "the crowbar back");
        var money = In(thief, () => Player.UserInfo!.moneyRU);
        // The draw is set before the click, so the outcome does not depend on chance.
        Servers.Game.Script.DrawChances(0.99);
        Click(thief, worn);
        Until(() => In(thief, () => windows.Messages.Count) == 2, "the steal result");
        var stolen = PartTheft.MoneyFor(victimPart);
        // The expected text is the locale string with %money% filled in by the same rule the test
        // takes from PartTheft.
        Assert.Equal(In(thief, () => LocaleManager.GetString("GARAGE_STEAL_SUCCESS")).Replace("%money%", stolen.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            In(thief, () => windows.Messages[1]));
        Until(() => In(thief, () => Player.UserInfo!.moneyRU) == money + stolen, "the stolen money at the thief");
        Assert.DoesNotContain(Data(victim).Items, i => i.ItemId == victimPart.Id);
        var thiefData = Data(thief);
        // The part is looked for by type on the thief's current car, and its life of 70 shows that
        // the wear came with it.
        Assert.Contains(thiefData.Items, i => i.CarId == thiefData.CurrentCarId && Catalogue.PartByItem(i.ItemId)?.TypeId == victimPart.TypeId && i.Life == 70);
        // The one crowbar given was used up by the theft.
        Assert.Equal(0, GadgetPacks.Held(thiefData, GadgetPacks.Crowbar));

        // the victim hears of it, named by the part
        Until(() => In(victim, () => heard.Messages.Count) == 1, "the victim's notice");
        // The victim's own locale is used, as the notice is shown in that game.
        Assert.Equal(In(victim, () => LocaleManager.GetString("GARAGE_ITEM_STOLEN")).Replace("%item%", victimPart.Name, StringComparison.Ordinal),
            In(victim, () => heard.Messages[0]));
        // The notice and the victim's updated record are waited for separately, so either may come
        // first.
        Until(() => In(victim, () => !Player.UserInfo!.carItems!.Exists(p => p.stringID == worn)), "the part gone from the victim's record");
    }
}
