/*
 * Checks the timing and end states of tweens by stepping a headless host with a fixed frame
 * length. All tests but the last use Fade, whose alpha runs from 0 to 1, so Value reads directly
 * as the share of the duration that has passed. The first step after a tween is started adds no
 * time, which is why the tests take one step more than the expected value suggests. A tween that
 * ends disables itself, and Enabled tells running from finished.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class TweenTests
{
    /// <summary>
    /// The fade is returned before any step has run, so a caller can still set its delay, style or
    /// time source.
    /// </summary>
    private static TweenAlpha Fade(UiFixture ui, float duration = 1f)
    {
        var r = UIFactory.AddRect(ui.Parent, "R", 10, 10, Color.White, 0);
        var t = r.SceneObject.AddComponent<TweenAlpha>();
        t.From = 0f;
        t.To = 1f;
        t.Duration = duration;
        return t;
    }

    [Fact]
    public void A_tween_runs_forward_over_its_duration_then_stops_and_reports_once()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var t = Fade(ui);
        var finished = 0;
        t.AddOnFinished(() => finished++);
        ui.Host.Step();
        ui.Host.Step(5);
        // One starting step and five of 0.1 s make 0.5 of the 1 s duration.
        Assert.Equal(0.5f, t.Value, 3);
        Assert.True(t.Enabled);
        ui.Host.Step(5);
        Assert.Equal(1f, t.Value, 3);
        Assert.False(t.Enabled);
        Assert.Equal(1, finished);
        // Further steps after the end must not report again.
        ui.Host.Step(5);
        Assert.Equal(1, finished);
    }

    // frame steps that do not add up to the duration leave the sum a hair short of the end
    [Theory]
    [InlineData(0.2f, 1.0 / 60.0, true)]
    [InlineData(1f, 1.0 / 60.0, true)]
    [InlineData(0.4f, 1.0 / 30.0, true)]
    [InlineData(0.2f, 1.0 / 60.0, false)]
    public void A_finished_tween_sits_exactly_on_its_end_value(float duration, double frame, bool forward)
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = frame;
        var t = Fade(ui, duration);
        if (!forward)
        {
            // The reverse case needs a tween at its end: 120 frames of 1/60 s are 2 s, well over
            // the 0.2 s duration. PlayReverse then enables it again, so the wait below does not
            // end at once.
            ui.Host.Step(120);
            t.PlayReverse();
        }

        Assert.True(ui.Host.StepUntil(() => !t.Enabled, 120));
        // Compared without a tolerance, because a value just short of the end is the very thing to
        // catch.
        Assert.Equal(forward ? 1f : 0f, t.Value);
    }

    [Fact]
    public void Played_in_reverse_it_goes_back_from_where_it_is()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var t = Fade(ui);
        ui.Host.Step(11);
        var finished = new List<UITweenDirection>();
        // Set after the forward run has ended, so the list holds only the reverse finish. Current
        // is read inside the callback, where it is the tween that reports.
        t.SetOnFinished(() => finished.Add(UITweener.Current!.Direction));
        t.PlayReverse();
        ui.Host.Step(1);
        ui.Host.Step(3);
        // Here too the first step adds no time: three steps of 0.1 s take 1 down to 0.7, and seven
        // more reach 0.
        Assert.Equal(0.7f, t.Value, 3);
        Assert.Equal(UITweenDirection.Reverse, t.Direction);
        ui.Host.Step(7);
        Assert.Equal(0f, t.Value, 3);
        Assert.False(t.Enabled);
        Assert.Equal([UITweenDirection.Reverse], finished);
    }

    [Fact]
    public void Delay_holds_the_start_and_reset_returns_to_the_beginning()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var t = Fade(ui);
        t.Delay = 0.5f;
        ui.Host.Step(1);
        ui.Host.Step(5);
        // Five counted steps use up the 0.5 s delay with the value still at 0; the two after them
        // give 0.2.
        Assert.Equal(0f, t.Value, 3);
        ui.Host.Step(2);
        Assert.Equal(0.2f, t.Value, 3);
        t.ResetToBeginning();
        Assert.Equal(0f, t.Value, 3);
        Assert.Equal(0f, t.TweenFactor);
    }

    [Theory]
    [InlineData(UITweenStyle.Loop, 0.3f)]
    [InlineData(UITweenStyle.PingPong, 0.7f)]
    public void Repeating_tweens_keep_running(UITweenStyle style, float expected)
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var t = Fade(ui);
        t.Style = style;
        ui.Host.Step(1);
        ui.Host.Step(13);
        Assert.True(t.Enabled);
        // The 13 counted steps are 1.3 durations. Loop has started over and stands at 0.3, while
        // PingPong has turned back at 1 and stands at 1 - 0.3 = 0.7.
        Assert.Equal(expected, t.Value, 3);
    }

    [Fact]
    public void Tweens_follow_real_time_unless_told_to_use_game_time()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.1;
        var real = Fade(ui);
        var scaled = Fade(ui);
        scaled.IgnoreTimeScale = false;
        // A scale of 0 stops game time, but real time still advances by 0.1 s a step, so only the
        // first tween moves.
        Time.TimeScale = 0f;
        ui.Host.Step(6);
        Assert.Equal(0.5f, real.Value, 3);
        Assert.Equal(0f, scaled.Value, 3);
    }

    [Fact]
    public void Position_scale_rotation_colour_and_width_tweens_reach_their_targets()
    {
        using var ui = new UiFixture();
        ui.Host.FrameDelta = 0.25;
        var s = UIFactory.AddSprite(ui.Parent, UISkin.Atlas, UISkin.White, 100, 20, 0);
        var go = s.SceneObject;
        TweenPosition.Begin(go, 1f, new Vector3(50f, 20f, 0f));
        TweenScale.Begin(go, 1f, new Vector3(2f, 2f, 1f));
        TweenRotation.Begin(go, 1f, new Vector3(0f, 0f, 90f));
        TweenColor.Begin(go, 1f, Color.Red);
        // Begin returns the tween, so its easing can be set before the first step. Easing bends
        // the path only; the width still ends at 300.
        TweenWidth.Begin(go, 1f, 300).Method = UITweenMethod.EaseOut;
        ui.Host.Step(6);
        Assert.Equal(new Vector3(50f, 20f, 0f), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(Color.Red, s.Color);
        Assert.Equal(300, s.Width);
    }
}
