/*
 * Breaks a race on the local server at two moments and checks how the client's race scene reacts.
 * InitializeAsync logs in, loads the scene and runs frames until the race is ready, so both tests
 * begin from that state. Break then acts on the server side, and the counter tells how many
 * message windows the client has shown.
 */
using Engine;
using Game.Tests.Net;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

/// <summary>A race broken by the server once ready: before the start it is left with a message, while racing it goes on to the line.</summary>
public sealed class RaceBrokenTests : FacadeTestBase
{
    private sealed class MessageCounter : GameEvent
    {
        public int Messages { get; private set; }

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            if (eName == ClientEvent.WindowMessageShow)
            {
                Messages++;
            }
        }
    }

    private MessageCounter mCounter = null!;
    private RaceScript mScript = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        RaceSceneBuilder.Register();
        Game.Races.PoolWait = TimeSpan.Zero;
        ConnectAndLogIn("360");
        Facade.Race.Active = true;
        SceneManager.LoadScene(RaceSceneBuilder.SceneName);
        Frame();
        mScript = SceneObject.Find("RaceScript")!.GetComponent<RaceScript>()!;
        mCounter = new SceneObject("Counter").AddComponent<MessageCounter>();
        // Leaving the race can replace the scene; the counter has to outlive that to notice a
        // second message.
        SceneObject.KeepAcrossScenes(mCounter.SceneObject);
        Until(() => RaceState.mRaceReady, "race.ready");
    }

    private void Break() => Assert.True(Game.Races.Break(Game.Players.FindByNetwork("VK", "360")!.Id));

    [Fact]
    public void Broken_when_ready_but_not_started_shows_the_message_once_and_leaves()
    {
        Until(() => mScript.mPrestaring || mScript.mPrestartCountdown, "the go");
        Assert.False(RaceState.mRaceStarted);

        Break();
        Until(() => mCounter.Messages == 1, "the message");
        // Extra frames give a repeated message time to appear before the count is checked again.
        Wait.Frames(Frame, 5);

        Assert.Equal(1, mCounter.Messages);
        // The script counts as gone either when it is destroyed or when it is no longer
        // initialized.
        Assert.False(mScript.IsAlive && mScript.mInitialized);
    }

    [Fact]
    public void Broken_while_racing_shows_the_message_and_the_provisional_result_and_the_line_still_sends_the_finish()
    {
        Until(() => RaceState.mRaceStarted, "the start");
        Host.PressKey(KeyCode.Space);
        Wait.Frames(Frame, 30);

        Break();
        Until(() => mCounter.Messages == 1, "the message");
        Assert.True(mScript.mResultWindow!.IsShown);

        var driver = new HeadlessDriver(Host);
        // The driver acts before each frame, so the car is steered to the line although the server
        // has already broken the race.
        Wait.Until(() => RaceState.mRaceFinished, () => { driver.Act(mScript.mCarPlayer); Frame(); }, "the line");
        Until(() => Received(ServerRole.Common, "race.finish").Count == 1, "race.finish");
        Assert.Equal(1, mCounter.Messages);
    }
}
