/*
 * Pins down the order of the phases within one host frame, and checks that work posted from
 * another thread waits for the main thread's next frame. Behaviour, routines, late systems and
 * renderer all write to one shared list, which is compared as a whole.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// A frame of 0.025 s holds one fixed step of 0.02 s, so FixedUpdate appears just once in the
    /// expected log.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameDelta = 0.025 };
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    private sealed class LateSystem(int order, List<string> log) : ILateSystem
    {
        public int Order => order;

        public void RunLate() => log.Add("late" + order);
    }

    private sealed class RecordingRenderer(List<string> log) : IFrameRenderer
    {
        public void RenderFrame(HostBase host) => log.Add("draw " + host.ScreenWidth);
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var r = Recorder.Make("r", _log);
        r.LogFixed = true;
        // Added in the order 2, 1, so that late1 before late2 proves sorting by Order.
        _host.AddLateSystem(new LateSystem(2, _log));
        _host.AddLateSystem(new LateSystem(1, _log));
        _host.Renderer = new RecordingRenderer(_log);
        IEnumerator Routine(object? wait, string tag)
        {
            while (true)
            {
                yield return wait;
                _log.Add(tag);
            }
        }

        RoutineRunner.Start(Routine(null, "routine"));
        RoutineRunner.Start(Routine(WaitFixedStep.Instance, "after fixed"));
        RoutineRunner.Start(Routine(WaitEndOfFrame.Instance, "end of frame"));
        // Destroying the object in Update shows that OnDisable and OnDestroy wait until after the
        // end-of-frame routines, and it is why no LateUpdate is expected.
        r.OnUpdate = () => EngineObject.Destroy(r.SceneObject);
        _log.Clear();

        Application.RunOnMainThread(() => _log.Add("posted"));
        _host.Step();
        Assert.Equal(
            [
                "posted", "r:Start", "r:FixedUpdate@0.02", "after fixed", "r:Update", "routine",
                "late1", "late2", "draw 1280", "end of frame", "r:OnDisable", "r:OnDestroy",
            ],
            _log);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var worker = new Thread(() => Application.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // After Join the post has surely been made, so the 0 below shows that posting alone runs
        // nothing.
        worker.Join();
        Assert.Equal(0, ranOn);
        _host.Step();
        Assert.Equal(main, ranOn);
    }
}
