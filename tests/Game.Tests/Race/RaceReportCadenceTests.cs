/*
 * Counts the race.report messages the local server receives while a CarPlayerController is stepped
 * by hand. InitializeAsync logs in and builds a car with nitro; Drive starts the race, feeds it
 * fixed steps and waits for a marker request, after which the tests read Reports. Each test sets
 * RaceState.mOpponentIsBot before Drive, because the expected cadence depends on it.
 */
using Engine;
using Game.Tests.Net;
using LocalServer.Game;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>How often the player's controller reports its run, read back by the local server.</summary>
public sealed class RaceReportCadenceTests : FacadeTestBase
{
    private const float Step = 0.02f;
    private CarPlayerController mPlayer = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        ConnectAndLogIn("320");
        mPlayer = new SceneObject("CarPlayer").AddComponent<CarPlayerController>();

        // the test steps the physics itself; the frames that wait for the server must not add reports
        mPlayer.Enabled = false;
        mPlayer.mCarParams = TestCars.Build(TestCars.Coupe(), 1.3f, 2f);
        mPlayer.mCarParams.NitroFull = true;
        Facade.Race.Active = true;
    }

    private void Drive(int steps, int nitroAtStep = -1)
    {
        RaceState.mRaceStarted = true;
        mPlayer.StartRace();
        mPlayer.mCarParams!.Throttle = true;
        for (int i = 0; i < steps; i++)
        {
            if (i == nitroAtStep)
            {
                Assert.True(mPlayer.UseNitro());
            }

            mPlayer.StepFixed(Step);
        }

        // The marker is requested after the last step, so its arrival shows that the server has
        // read past the run and Reports can be counted.
        Facade.Request("marker");
        Until(() => Received(ServerRole.Common, "marker").Count == 1, "the marker");
    }

    private List<ReceivedMessage> Reports => Received(ServerRole.Common, "race.report");

    [Fact]
    public void A_live_race_is_reported_half_a_second_after_the_start_and_then_every_tenth()
    {
        RaceState.mOpponentIsBot = false;

        Drive(100);

        // 100 steps of 0.02 s make 2 s: reports at 0.5, 0.6 and so on to 2.0 give 16, and 15
        // allows for rounding at the edge.
        Assert.InRange(Reports.Count, 15, 16);
        Assert.All(Reports, r => Assert.False(r.Data.HasMember("nitro")));
    }

    [Fact]
    public void A_bot_race_without_nitro_sends_no_report()
    {
        RaceState.mOpponentIsBot = true;

        Drive(200);

        Assert.Empty(Reports);
    }

    [Fact]
    public void A_bot_race_sends_one_report_with_the_nitro_flag_after_nitro_fires()
    {
        RaceState.mOpponentIsBot = true;

        // Nitro fires 3 s into a 5 s run, leaving 2 s in which a second report would show up.
        Drive(250, nitroAtStep: 150);

        var report = Assert.Single(Reports);
        Assert.Equal(true, report.Data["nitro"]);
    }
}
