/*
 * Feeds touches, mouse buttons and wheel turns into a TransformGesture and compares the states it
 * reports with an expected list. The constructor puts an input source and the gesture on one
 * object, subscribes to StateChanged and steps the host once before any input arrives. Each test
 * then queues input through Frame, which steps the host, and the handler turns every reported
 * state into a line in _seen.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Engine.Tests.Gestures;

/// <summary>Fingers and the mouse through the transform gesture, frame by frame in the headless host.</summary>
public sealed class TransformGestureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _seen = [];
    private readonly TransformGesture _gesture;

    public TransformGestureTests()
    {
        var node = new SceneObject("Editor");
        node.AddComponent<GestureInputSource>();
        _gesture = node.AddComponent<TransformGesture>();
        _gesture.StateChanged += g => _seen.Add(Describe(g));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Changed carries its transform kinds, movement, degrees turned and scale factor; other states
    /// become their lower-case name. The invariant culture keeps decimal points the same on every
    /// machine.
    /// </summary>
    private static string Describe(TransformGesture g) => g.State switch
    {
        GestureState.Changed => string.Format(CultureInfo.InvariantCulture, "changed {0} {1:0.#},{2:0.#} {3:0.#} {4:0.##}",
            g.Transforms, g.DeltaPosition.X, g.DeltaPosition.Y, g.DeltaRotation, g.DeltaScale),
        _ => g.State.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Input must come before the step, so that the gesture sees it in that same frame.
    /// </summary>
    private void Frame(Action input)
    {
        input();
        _host.Step();
    }

    [Fact]
    public void A_one_finger_drag_is_possible_at_once_changes_beyond_the_threshold_and_ends_on_lifting()
    {
        // The 2-pixel move stays below the threshold and reports nothing. At x=110 the first
        // change is 10,0, measured from the press at 100, so the held-back 2 pixels are included;
        // the next is the step from (110,100) to (115,95).
        Frame(() => _host.BeginTouch(1, new Vector2(100, 100)));
        Frame(() => _host.MoveTouch(1, new Vector2(102, 100)));
        Frame(() => _host.MoveTouch(1, new Vector2(110, 100)));
        Frame(() => _host.MoveTouch(1, new Vector2(115, 95)));
        Frame(() => _host.EndTouch(1));
        Assert.Equal(["possible", "changed Translation 10,0 0 1", "changed Translation 5,-5 0 1", "ended"], _seen);
        // Ended is reported through the event, yet by the end of the step the gesture rests in
        // Idle again.
        Assert.Equal(GestureState.Idle, _gesture.State);
    }

    [Fact]
    public void A_press_that_never_moves_fails()
    {
        Frame(() => _host.BeginTouch(1, new Vector2(100, 100)));
        // One pixel on each axis is still under the threshold, so lifting the finger gives failed
        // instead of ended.
        Frame(() => _host.MoveTouch(1, new Vector2(101, 101)));
        Frame(() => _host.EndTouch(1));
        Assert.Equal(["possible", "failed"], _seen);
    }

    [Fact]
    public void Two_fingers_turn_and_spread_about_their_centre()
    {
        Frame(() =>
        {
            _host.BeginTouch(1, new Vector2(100, 100));
            _host.BeginTouch(2, new Vector2(200, 100));
        });

        // the second finger swings a quarter turn counter-clockwise and twice as far out
        Frame(() => _host.MoveTouch(2, new Vector2(100, 300)));
        // The centre goes from (150,100) to (100,200), hence -50,100. The line between the fingers
        // goes from (100,0) to (0,200), which is 90 degrees and twice the length.
        Assert.Equal(["possible", "changed Translation, Rotation, Scaling -50,100 90 2"], _seen);
    }

    [Fact]
    public void The_mouse_drags_with_its_button_and_the_wheel_scales_in_one_go()
    {
        Frame(() =>
        {
            _host.MovePointer(new Vector2(300, 200));
            _host.PressButton();
        });
        Frame(() => _host.MovePointer(new Vector2(320, 200)));
        Frame(() => _host.ReleaseButton());
        // A wheel turn has no press or release, so a single frame runs through possible, changed
        // and ended. Two notches give 1.21, which is 1.1 squared.
        Frame(() => _host.Scroll(2));
        Assert.Equal(["possible", "changed Translation 20,0 0 1", "ended", "possible", "changed Scaling 0,0 0 1.21", "ended"], _seen);
    }

    [Fact]
    public void Without_an_input_source_a_running_gesture_is_cancelled_and_no_new_one_starts()
    {
        Frame(() => _host.BeginTouch(1, new Vector2(100, 100)));
        // Losing its source cancels the running gesture. The finger is still down and moves again,
        // but that adds nothing to the list.
        EngineObject.Destroy(_gesture.SceneObject.GetComponent<GestureInputSource>());
        Frame(() => _host.MoveTouch(1, new Vector2(150, 100)));
        Frame(() => _host.MoveTouch(1, new Vector2(200, 100)));
        Assert.Equal(["possible", "cancelled"], _seen);
    }
}
