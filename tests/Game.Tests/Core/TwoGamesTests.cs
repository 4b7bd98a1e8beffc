/*
 * Checks that state which looks global, such as Player, User, Global.Server and ListGUI, belongs
 * to the host that is current when it is read. GamesOnOneServer creates the hosts and the server
 * and advances them together through Frame. The test signs both games in, lets one spend money and
 * change screen, and then compares both clients and the server's record.
 */
using Engine;
using Game.Tests.Net;
using LocalServer;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Core;

/// <summary>Two headless hosts in one process play two games against one local server, side by side.</summary>
public sealed class TwoGamesTests : IAsyncLifetime
{
    private readonly GamesOnOneServer mGames = new();

    private LocalServers mServers => mGames.Servers;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await mGames.DisposeAsync();

    private HeadlessHost NewGame(string device) => mGames.NewGame(device);

    /// <summary>
    /// Reads inside the given host; the same static property gives another game's value when read
    /// under another host.
    /// </summary>
    private static T In<T>(HeadlessHost host, Func<T> read) => GamesOnOneServer.In(host, read);

    /// <summary>
    /// The money check makes sure the player's record has arrived, not just that the garage screen
    /// is set.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront);

    private void Frame() => mGames.Frame();

    [Fact]
    public void Neither_game_sees_the_other_players_record_money_or_screen()
    {
        var a = NewGame("device-a");
        // Loads into the game just created, so each LoadScene has to follow its own NewGame.
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        var b = NewGame("device-b");
        SceneManager.LoadScene(SigninScenes.SCENE_START);

        Wait.Until(() => InGarage(a) && InGarage(b), Frame, "both garages");

        Assert.Equal(("device-a", "device-b"), (In(a, () => User.playerID), In(b, () => User.playerID)));
        Assert.NotSame(In(a, () => Global.Server), In(b, () => Global.Server));
        Assert.NotSame(In(a, () => Player.instance), In(b, () => Player.instance));
        // Taken before the purchase, as the baseline for both later comparisons.
        var (moneyA, moneyB) = (In(a, () => Player.UserInfo!.moneyRU), In(b, () => Player.UserInfo!.moneyRU));

        // one game buys a gadget and opens the car shop; the other's money and screen stay
        using (a.Enter())
        {
            Request.ShopBuy(3, 1);
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarShop]);
        }

        // The purchase is paid for only after the server has answered, so frames are run until the
        // 300 is gone instead of checking at once.
        Wait.Until(() => In(a, () => Player.UserInfo!.moneyRU) == moneyA - 300, Frame, "the bought gadget paid for");
        Assert.Equal(GarageSceneType.CarShop, In(a, () => ListGUI.curScene));
        Assert.Equal(GarageSceneType.CarFront, In(b, () => ListGUI.curScene));
        Assert.Equal(moneyB, In(b, () => Player.UserInfo!.moneyRU));
        // Game b's client could show an old amount, so its balance is also compared with the one
        // the server holds.
        var serverB = mServers.Game.Players.FindByNetwork("AN", "device-b")!;
        Assert.Equal(moneyB, mServers.Game.Data.For(serverB).MoneyRU);
    }
}
