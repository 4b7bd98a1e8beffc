/*
 * Sends a player who is one point short of energy into a race and follows the way back to the
 * garage. The shortage is written straight into the server's record, then the race is chosen
 * through the same panels a player uses. The waits follow the order of events: choice shown,
 * race.start received, garage loaded again, window open.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Net;
using LocalServer.Game.Data;
using Velkor.Ravenbolt;

namespace Game.Tests.Visit;

/// <summary>A race takes energy on the local server; a tired player's race ends before it starts, in the low-energy window back in the garage.</summary>
public sealed class RaceEnergyEndToEndTests : GamesOnOneServerTest
{
    [Fact]
    public void A_race_without_energy_returns_to_the_garage_with_the_low_energy_window()
    {
        Servers.Game.Races.PoolWait = TimeSpan.Zero;
        var game = NewGame("device-tired");
        RaceSceneBuilder.Register();
        game.FrameDelta = 1.0 / 60.0;
        Until(() => In(game, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront), "the garage");
        var data = Servers.Game.Data.For(Servers.Game.Players.FindById(In(game, () => Player.UserInfo!.infoUID))!);
        lock (data.Lock)
        {
            // One point below the price of a race is the highest energy that must still be
            // refused.
            data.Energy = PlayerEnergy.Race - 1;
            // The body is empty because UseOne does the work: each call uses up a coffee, until
            // none is left and it returns false.
            while (GadgetPacks.UseOne(data, GadgetPacks.Coffee))
            {
            }

            // The game is not asked to fetch its record afterwards, so nothing here tells it of
            // the shortage before it sends race.start.
            Servers.Game.Data.Commit(data);
        }

        Do(game, () => EngineObject.FindObjectOfType<UIBottomPanel>()!.Race());
        Until(() => In(game, () => EngineObject.FindObjectOfType<UIRaceSelector>()?.panel?.ActiveInHierarchy == true), "the race choice");
        Do(game, () => EngineObject.FindObjectOfType<UIRaceSelector>()!.Race402());
        // Without this wait the next one could pass at once, as the game is still in the garage
        // when the race is chosen.
        Until(() => Servers.Game.Received.Any(m => m.Type == "race.start"), "race.start at the server");
        Until(() => In(game, () => ListGUI.curScene == GarageSceneType.CarFront && SceneLoader.loadedSceneName == SceneLoader.SCENE_MAIN), "back in the garage");
        Until(() => In(game, () => NotEnoughEnergyWindow.shown), "the low-energy window in the garage");
        Assert.NotNull(In(game, () => EngineObject.FindObjectOfType<NotEnoughEnergyWindow>()));
        // A refused race must not take the energy that is left.
        Assert.Equal(PlayerEnergy.Race - 1, data.Energy);
    }
}
