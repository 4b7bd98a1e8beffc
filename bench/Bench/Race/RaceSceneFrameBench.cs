using BenchmarkDotNet.Attributes;
using Engine;
using LocalServer.Game.Race;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Bench.Race;

/// <summary>
/// One headless frame of the race scene in the middle of a bot race, drawn into the recording renderer:
/// both cars, the road and city, the dashboard and the opponent's replay.
/// </summary>
[MemoryDiagnoser]
public class RaceSceneFrameBench
{
    private HeadlessHost mHost = null!;
    private Server mServer = null!;

    [GlobalSetup]
    public void Setup()
    {
        mHost = new HeadlessHost { FrameDelta = 1.0 / 60.0, Renderer = new RecordingRenderer() };
        mServer = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en" });
        mServer.Race.Active = true;
        var script = RaceSceneBuilder.Build();
        mHost.Step(2);

        // the set-up the server would send: the player's car and a bot's recorded run in the same model
        var bot = RaceCars.Make(3, 0.95f);
        var run = BotDriver.Drive(bot, 1600f, BotStyle.FromSeed(1), true, 2.5, 1.3);
        var start = new ExpandoObject();
        start["type"] = "race.start";
        start["errorCode"] = "ok";
        start["raceType"] = 1;
        start["isBot"] = true;
        start["carSelf"] = RaceCars.Make(3);
        start["carOther"] = bot;
        start["selfHasNitro"] = true;
        start["otherHasNitro"] = true;
        start["nitroTime"] = 2500;
        start["nitroForceBonus"] = 30;
        var botParams = new ExpandoObject();
        botParams["log"] = run.Log.Cast<object?>().ToList();
        botParams["resultTime"] = run.ResultTime;
        start["botParams"] = botParams;
        mServer.Race.OnResponse(start);
        mHost.StepUntil(() => RaceState.mRaceReady, 600);

        var go = new ExpandoObject();
        go["type"] = "race.go";
        mServer.Race.OnResponse(go);
        if (!mHost.StepUntil(() => RaceState.mRaceStarted, 600))
        {
            throw new InvalidOperationException("the race never started");
        }

        script.mCarPlayer!.Throttle = true;

        // a few seconds into the race, so both cars move and the road scrolls
        mHost.Step(240);
        if (RaceState.mDistance <= 0f || ((RecordingRenderer)mHost.Renderer!).LastFrame.Count == 0)
        {
            throw new InvalidOperationException("the race is not under way or nothing is drawn");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mServer.Disconnect();
        mHost.Dispose();
    }

    [Benchmark]
    public void Frame() => mHost.Step();
}
