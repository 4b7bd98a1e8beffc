/*
 * Builds the race scene on a headless host with a recording renderer and brings a bot race to its
 * start signal by feeding replies straight to the server facade's race module. From there one test
 * measures the bytes allocated on the test thread over ten seconds of racing. The other replays
 * the recorded text commands of the countdown through a glyph atlas cache and counts the atlases
 * it loads. Both depend on the constructor's order: active module, scene, start reply, ready race,
 * go.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Race;

/// <summary>What a race frame costs beyond its work: no garbage while the race is under way, and few glyph atlases however its texts are scaled.</summary>
public sealed class RaceFrameBudgetTests : IDisposable
{
    private readonly HeadlessHost mHost = new() { FrameDelta = 1.0 / 60.0, Renderer = new RecordingRenderer() };
    private readonly Server mServer = new(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en" });
    private readonly RaceScript mScript;

    public RaceFrameBudgetTests()
    {
        mServer.Race.Active = true;
        mScript = RaceSceneBuilder.Build();
        mHost.Step(2);
        mServer.Race.OnResponse(BotRaceReplies.Start());
        // The go message is fed only once the scene reports the race ready; a race not ready
        // within 600 frames, ten seconds, fails the set-up here.
        Assert.True(mHost.StepUntil(() => RaceState.mRaceReady, 600));
        var go = new ExpandoObject();
        go["type"] = "race.go";
        mServer.Race.OnResponse(go);
    }

    public void Dispose()
    {
        mServer.Disconnect();
        mHost.Dispose();
    }

    [Fact]
    public void Six_hundred_frames_of_a_race_under_way_allocate_nothing()
    {
        Assert.True(mHost.StepUntil(() => RaceState.mRaceStarted, 600));
        mScript.mCarPlayer!.Throttle = true;
        // Two seconds of warm-up, so that one-time allocations of the first racing frames stay out
        // of the measurement.
        mHost.Step(120);

        // Counts this thread only, so work on other threads does not disturb the figure; the host
        // steps on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        mHost.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured frames were racing frames: a finished race or a standing car
        // would make zero allocations prove little.
        Assert.False(RaceState.mRaceFinished);
        Assert.True(mScript.mCarPlayer.CarParams!.Speed > 10f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_countdowns_growing_numbers_keep_the_glyph_atlases_few()
    {
        var renderer = (RecordingRenderer)mHost.Renderer!;
        var loads = new List<FontAtlasKey>();
        // The loader notes each key and returns a dummy object, so loads grows by one per atlas
        // built, including any that is dropped and built again.
        var atlases = new FontAtlasCache<object>((_, key) => { loads.Add(key); return new object(); }, _ => { });
        var sizes = new HashSet<int>();
        var frames = 0;
        while (!RaceState.mRaceStarted && frames++ < 600)
        {
            mHost.Step();
            atlases.NextFrame();
            var viewProjection = System.Numerics.Matrix4x4.Identity;
            var viewport = default(Rect);
            foreach (ref readonly var c in renderer.LastFrame.Commands)
            {
                if (c.Kind == DrawCommandKind.CameraBegin)
                {
                    // A text's size in pixels depends on the camera it is drawn under, so the
                    // latest camera's matrix and viewport apply to the texts that follow it in the
                    // command list.
                    viewProjection = c.Matrix * c.Projection;
                    viewport = c.Rect;
                }
                else if (c.Kind == DrawCommandKind.Text && c.Font is { } font && !string.IsNullOrEmpty(c.Text))
                {
                    // The font size times the on-screen scale is the size the glyphs really need;
                    // a number shrinking during the countdown therefore asks for a new size from
                    // frame to frame.
                    var pixels = c.FontSize * TextPixelScale.Of(in c.Matrix, viewProjection, viewport);
                    sizes.Add((int)MathF.Round(pixels));
                    atlases.Get(font, pixels);
                }
            }
        }

        Assert.True(RaceState.mRaceStarted);
        // the numbers are drawn at many sizes on their way from large to their own size
        Assert.True(sizes.Count(s => s > FontAtlasCache<object>.LargestExactSize) > 10, "sizes drawn: " + string.Join(' ', sizes.Order()));
        Assert.Contains(loads, k => k.IsDistanceField);
        // Stricter than the check on Count below: loads would also exceed the capacity if atlases
        // were evicted and reloaded, even while the cache itself stayed within bounds.
        Assert.InRange(loads.Count, 1, atlases.Capacity);
        Assert.InRange(atlases.Count, 1, atlases.Capacity);
    }
}
