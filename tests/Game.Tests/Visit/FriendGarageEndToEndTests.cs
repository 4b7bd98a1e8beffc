/*
 * Drives two headless games against one server and compares what each game shows with what the
 * server holds. State is read from a game through In, actions are run through Do, and Until waits
 * for replies and pushes to arrive. Change edits a player's record on the server and then makes
 * that player's game fetch it. The long test is one chain: each step relies on the friend, the
 * panel and the used-up actions left by the step before.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Net;
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor.Ravenbolt;

namespace Game.Tests.Visit;

/// <summary>
/// Two games on one local server: one visits the other's garage, does the four daily actions and
/// meets their limits while the other hears of each one; the friend's cars and both players'
/// info windows open from the visit.
/// </summary>
public sealed class FriendGarageEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// Both conditions are needed: the tests go on to read Player.UserInfo without null checks and
    /// to use the panels of the garage scene.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront);

    private static int Id(HeadlessHost host) => In(host, () => Player.UserInfo!.infoUID);

    /// <summary>
    /// The server record is found by the id the game itself holds, so this works only after the
    /// game has received its user record; before that, Id would fail on null.
    /// </summary>
    private PlayerData Data(HeadlessHost host) => Servers.Game.Data.For(Servers.Game.Players.FindById(Id(host))!);

    private void Change(HeadlessHost host, Action<PlayerData> change)
    {
        var data = Data(host);
        // The lock spans both the edit and the commit, so other code that takes it cannot come
        // between them.
        lock (data.Lock)
        {
            change(data);
            Servers.Game.Data.Commit(data);
        }

        // This is asked after the lock is released. The game holds the new values only once the
        // reply has come, so callers wait for them with Until.
        Do(host, Request.GetUserInfo);
    }

    private static UIUserActionPanel Panel(HeadlessHost host) => In(host, () => EngineObject.FindObjectOfType<UIUserActionPanel>()!);

    /// <summary>
    /// The order is beer, money, tire, cops. The assertions below rely on it: index 0 is beer.
    /// </summary>
    private static bool[] Enabled(HeadlessHost host) => In(host, () =>
    {
        var p = Panel(host);
        return new[] { p.buttonGiveBeer, p.buttonGiveMoney, p.buttonPunctureTire, p.buttonCallCops }.Select(b => b!.IsEnabled).ToArray();
    });

    /// <summary>
    /// Runs the button's click handlers directly and does not look at IsEnabled. The list is copied
    /// first, so a handler may change it while the loop runs.
    /// </summary>
    private static void Press(HeadlessHost host, Func<UIUserActionPanel, UIButton?> button) =>
        Do(host, () => button(Panel(host))!.OnClickList.ToList().ForEach(a => a()));

    /// <summary>
    /// Gives an empty list while there is no current friend or no record yet, so Until can poll it
    /// from the start.
    /// </summary>
    private static List<int> Disabled(HeadlessHost host) => In(host, () => Player.curFriend?.userInfo?.garageDisabled?.ToList() ?? []);

    [Fact]
    public void A_visitor_does_the_four_daily_actions_once_each_and_the_friend_hears_of_them()
    {
        var visitor = NewGame("device-visitor");
        var host = NewGame("device-host");
        Until(() => InGarage(visitor) && InGarage(host), "both garages");
        // One point above LimitOf(3) is meant to bring the visitor to level 3, and the wait below
        // holds the test until the game shows it.
        Change(visitor, d => d.Reputation = PlayerLevels.LimitOf(3) + 1);
        // A known starting energy makes the beer measurable: the friend must end at exactly 50 +
        // BeerEnergy.
        Change(host, d => d.Energy = 50);
        Until(() => In(visitor, () => Player.Data?.level >= 3) && In(host, () => Player.UserInfo!.energy == 50), "the visitor at level 3, the host tired");
        // Read before any action, as the base against which the gift is measured.
        var hostMoney = In(host, () => Player.UserInfo!.moneyRU);
        var hostNetwork = In(host, () => Player.UserInfo!.networkid);

        // the visitor opens the friend's pop-up and goes to the garage
        Do(visitor, () => Request.GetUserInfo(hostNetwork, "AN"));
        // The friend's record must be there first, because the pop-up is shown and FriendGarage
        // called in one go below.
        Until(() => In(visitor, () => User.GetUser(hostNetwork, "AN", false).userInfo?.cars is { Count: > 0 }), "the friend's record");
        Do(visitor, () =>
        {
            var friend = User.GetUser(hostNetwork, "AN", false);
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [friend]);
            EngineObject.FindObjectOfType<UIPopUp>()!.FriendGarage();
        });
        // All four buttons being on is the starting point; without it, a button found off later
        // would prove nothing.
        Until(() => In(visitor, () => Panel(visitor).user?.userInfo?.infoUID == Id(host)) && Enabled(visitor).All(e => e), "the action panel for the friend");
        Assert.Equal(Id(host), In(visitor, () => Player.curFriend!.userInfo!.infoUID));
        Assert.Contains("Level", In(visitor, () => Panel(visitor).labelLevel!.Text), StringComparison.Ordinal);

        // beer: the button goes off at once, and stays off with the friend's next record
        Press(visitor, p => p.buttonGiveBeer);
        Assert.False(Enabled(visitor)[0]);
        Until(() => In(host, () => Player.UserInfo!.energy) == 50 + GarageActions.BeerEnergy, "the beer's energy at the friend, told by a push");
        Until(() => Disabled(visitor).Contains(UIUserActionPanel.ACTION_BEER), "beer in the friend's garageDisabled");
        Assert.Equal([false, true, true, true], Enabled(visitor));

        Press(visitor, p => p.buttonGiveMoney);
        Until(() => In(host, () => Player.UserInfo!.moneyRU) == hostMoney + GarageActions.GiftMoneyRU, "the gift at the friend");
        Press(visitor, p => p.buttonPunctureTire);
        Press(visitor, p => p.buttonCallCops);
        Until(() => Disabled(visitor).Count == 4, "all four done today");
        // The ids come in ascending order, not in the order of the presses: money was given before
        // the tire and the cops.
        Assert.Equal([1, 2, 5, 10], Disabled(visitor));
        Assert.Equal([false, false, false, false], Enabled(visitor));

        // a second beer today is refused by the server, whatever the game shows
        var before = Servers.Game.Received.Count(m => m.Type == "garage.giveBeer");
        // The request is sent directly, as the button is off by now. The refusal shows in the
        // energy, which must still be 50 + BeerEnergy and not have risen twice.
        Do(visitor, () => Request.GiveBeer(Id(host).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Until(() => Servers.Game.Received.Count(m => m.Type == "garage.giveBeer") == before + 1, "the second beer at the server");
        Assert.Equal(50 + GarageActions.BeerEnergy, Data(host).Energy);

        // the friend's cars, the current one marked
        Do(visitor, () => Panel(visitor).ShowFriendCars());
        Until(() => In(visitor, () => EngineObject.FindObjectOfType<UIFriendCarsWindow>()!.carItems.Count) == Data(host).Cars.Count, "the friend's car rows");
        // Single also fails if the current car has no row or more than one.
        Assert.True(In(visitor, () => EngineObject.FindObjectOfType<UIFriendCarsWindow>()!.carItems.Single(i => i.car!.id == Player.curFriend!.userInfo!.currentCarID).toggle!.Value));

        // the friend's info window asks for the friend's figures
        Do(visitor, UserInfoWindow.Show);
        // The text stays empty until the figures have come, so a non-empty one marks the reply.
        Until(() => In(visitor, () => EngineObject.FindObjectOfType<UserInfoWindow>()?.txtRacesCount?.Text is { Length: > 0 }), "the friend's figures");
        // The window is the same for a friend and for the player; the id in the last badge.get
        // tells whose figures were asked for.
        Assert.Equal(Id(host), Servers.Game.Received.Last(m => m.Type == "badge.get").Data["id"]);
        Assert.Equal("AN" + hostNetwork, In(visitor, () => EngineObject.FindObjectOfType<UserInfoWindow>()!.txtID!.Text));
    }

    [Fact]
    public void Opened_in_the_own_garage_the_info_window_shows_the_player_and_a_badge_shows_its_progress()
    {
        // This game visits nobody, so badge.get must carry the player's own id.
        var game = NewGame("device-info");
        Until(() => InGarage(game), "the garage");
        Do(game, UserInfoWindow.Show);
        Until(() => In(game, () => EngineObject.FindObjectOfType<UserInfoWindow>()?.txtRacesCount?.Text is { Length: > 0 }), "the figures");
        Assert.Equal(Id(game), Servers.Game.Received.Last(m => m.Type == "badge.get").Data["id"]);
        Assert.True(In(game, () => UserInfoWindow.shown));

        Do(game, () =>
        {
            var window = EngineObject.FindObjectOfType<UserInfoWindow>()!;
            Assert.False(window.selectedBadgeCntainer!.ActiveSelf);
            // The search includes inactive objects, and Single makes sure that just one item
            // stands for this badge.
            var races = window.SceneObject.GetComponentsInChildren<UserInfoWindowBadgeItem>(true).Single(i => i.string_id == "badge_races");
            races.Select();
            Assert.True(window.selectedBadgeCntainer.ActiveSelf);
            // A new player has a count of 0 towards a mark of 10. Only the start is compared, so
            // text may follow.
            Assert.StartsWith("Progress 0/10", window.txtSelectedBadgeValue!.Text, StringComparison.Ordinal);
            window.GetComponent<Velkor.UIDialogWindow>()!.Hide();
        });
        // Hiding goes through the dialog component, and the static shown flag must follow it.
        Assert.False(In(game, () => UserInfoWindow.shown));
    }
}
