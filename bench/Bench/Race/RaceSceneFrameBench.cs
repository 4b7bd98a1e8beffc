using BenchmarkDotNet.Attributes;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Bench.Race;

/// <summary>
/// One headless frame of the race scene drawn into the recording renderer, as a player meets it: each
/// iteration opens a new bot race and measures frames of it under way (both cars moving, the road and
/// city scrolling, the dashboard turning), well before the line. The baseline is a frame of the same
/// scene with the cars loaded and waiting for the go.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class RaceSceneFrameBench
{
    public const int FramesPerIteration = 1800;

    private HeadlessHost mHost = null!;
    private Server mServer = null!;
    private RaceScript? mScript;

    [GlobalSetup]
    public void Setup()
    {
        mHost = new HeadlessHost { FrameDelta = 1.0 / 60.0, Renderer = new RecordingRenderer() };
        mServer = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en" });
        RaceSceneBuilder.Register();
    }

    [IterationSetup(Target = nameof(WaitingForTheGo))]
    public void OpenWaiting()
    {
        RaceState.Reset();
        mScript = BotRaceStart.OpenReady(mServer, Step);
        mHost.Step(60);
    }

    [IterationSetup(Target = nameof(RaceUnderWay))]
    public void OpenUnderWay()
    {
        RaceState.Reset();
        mScript = BotRaceStart.Open(mServer, Step);
        BotRaceStart.Until(Step, () => RaceState.mRaceStarted, "the start");
        mScript.mCarPlayer!.Throttle = true;
        mHost.Step(60);
    }

    [IterationCleanup(Target = nameof(RaceUnderWay))]
    public void CheckUnderWay()
    {
        if (RaceState.mRaceFinished || RaceState.mDistance <= 0f || ((RecordingRenderer)mHost.Renderer!).LastFrame.Count == 0)
        {
            throw new InvalidOperationException("the race was not under way for the whole iteration");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        mServer.Disconnect();
        mHost.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void WaitingForTheGo() => mHost.Step();

    [Benchmark]
    public void RaceUnderWay() => mHost.Step();

    private bool Step()
    {
        mHost.Step();
        return true;
    }
}
