/*
 * Checks small behaviours on widgets and sprites: sheet and sprite animation, fades, objects that
 * switch themselves off, and scaling or centring for the screen. Each test opens its own
 * WidgetHost, builds its objects in code, steps frames where time has to pass, and reads the
 * resulting component state. FrameDelta is set before the steps it governs, so a number of steps
 * stands for a known time. Objects whose settings must be in place at activation are kept inactive
 * while they are built.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Widgets;

public class BehaviourTests
{
    private static SpriteAnimator Sheet(WidgetHost w, int tileX, int tileY)
    {
        var tex = UIFactory.AddChild(w.Panel.SceneObject, "Sheet").AddComponent<UITexture>();
        var anim = tex.SceneObject.AddComponent<SpriteAnimator>();
        anim.tileX = tileX;
        anim.tileY = tileY;
        return anim;
    }

    [Fact]
    public void The_sheet_animator_moves_on_only_after_a_whole_frame_and_skips_frames_on_long_steps()
    {
        using var w = new WidgetHost();
        var anim = Sheet(w, 4, 4);
        w.Host.FrameDelta = 0.25;
        // Four steps of 0.25 must leave the index at 0; the fifth moves it on.
        w.Host.Step(4);
        Assert.Equal(0, anim.index);
        w.Host.Step();
        Assert.Equal(1, anim.index);
        // The next step brings the timer to 2.5: two whole frames pass, so the index goes from 1
        // to 3 and 0.5 is carried over.
        anim.timer = 2.25f;
        w.Host.Step();
        Assert.Equal(3, anim.index);
        Assert.Equal(0.5f, anim.timer, 3);
    }

    /// <summary>
    /// Cells count left to right from the top row, while v is measured from the bottom. Frame 5 on
    /// a 4 by 4 sheet is column 5 % 4 = 1 and row 5 / 4 = 1, so u = 1/4 and v = 1 - 2/4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5, 0.25f, 0.5f)]
    [InlineData(4, 2, 5, 0.25f, 0f)]
    [InlineData(2, 4, 5, 0.5f, 0.25f)]
    [InlineData(8, 1, 7, 0.875f, 0f)]
    public void Frames_map_to_cells_by_the_sheets_columns(int tileX, int tileY, int frame, float u, float v)
    {
        using var w = new WidgetHost();
        var anim = Sheet(w, tileX, tileY);
        // A zero rate keeps playback from changing the index that is set by hand below.
        anim.framePerSec = 0f;
        w.Host.Step();
        anim.index = frame;
        w.Host.Step();
        var uv = anim.texture!.UvRect;
        Assert.Equal(new Rect(u, v, 1f / tileX, 1f / tileY), uv);
    }

    [Fact]
    public void A_fade_out_switches_its_object_off_and_a_fade_in_does_not()
    {
        using var w = new WidgetHost();
        w.Host.FrameDelta = 0.1;
        var go = UIFactory.AddRect(w.Panel.SceneObject, "Window", 10, 10, Color.White, 0).SceneObject;
        var tween = go.AddComponent<TweenAlpha>();
        tween.Duration = 0.3f;
        go.AddComponent<DeactivateOnTweenStop>();
        // Six steps of 0.1 last 0.6, twice the tween's duration, so each direction has surely
        // ended before its check.
        w.Host.Step(6);
        Assert.True(go.ActiveSelf);
        tween.PlayReverse();
        w.Host.Step(6);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void Tweens_wait_for_a_play_and_transparent_panels_switch_off()
    {
        using var w = new WidgetHost();
        var template = new SceneObject("T");
        // The template stays off so that StopTweensOnAwake acts on the copy, once that is made
        // active.
        template.SetActive(false);
        template.AddComponent<TweenScale>();
        template.AddComponent<StopTweensOnAwake>();
        var copy = Lib.AddObject(template, w.Panel.SceneObject.Transform, active: true)!;
        Assert.False(copy.GetComponent<TweenScale>()!.Enabled);

        var panel = UIFactory.AddPanel(w.Panel.SceneObject, "Fader", 3);
        panel.SceneObject.AddComponent<DeactivatePanelOnLowAlpha>();
        w.Host.Step();
        Assert.True(panel.SceneObject.ActiveSelf);
        panel.Alpha = 0.005f;
        w.Host.Step();
        Assert.False(panel.SceneObject.ActiveSelf);

        var editorOnly = new SceneObject("Guide");
        editorOnly.AddComponent<DeactivateNotInEditor>();
        Assert.False(editorOnly.ActiveSelf);
    }

    [Fact]
    public void The_paused_animation_waits_its_end_pause_in_real_time_even_when_the_game_is_stopped()
    {
        using var w = new WidgetHost();
        w.Host.FrameDelta = 0.25;
        var sprite = UIFactory.AddSprite(w.Panel.SceneObject, UISkin.Atlas, UISkin.SpinnerPrefix + "0", 32, 32, 0);
        var anim = sprite.SceneObject.AddComponent<UISpriteAnimationWithPause>();
        anim.NamePrefix = UISkin.SpinnerPrefix;
        anim.FramesPerSecond = 8;
        anim.endPause = 2f;
        anim.Snap = false;
        Time.TimeScale = 0f;
        // 8 frames at 8 per second: one loop in just over a second, then 2 s on the first frame
        Assert.True(w.Host.StepUntil(() => anim.mPauseTimeout > 0f, 20));
        Assert.Equal(UISkin.SpinnerPrefix + "0", sprite.SpriteName);
        // Seven steps are 1.75 s, still inside the 2 s pause; two more make 2.25 s, enough to end
        // it and leave the first frame.
        w.Host.Step(7);
        Assert.Equal(UISkin.SpinnerPrefix + "0", sprite.SpriteName);
        w.Host.Step(2);
        Assert.NotEqual(UISkin.SpinnerPrefix + "0", sprite.SpriteName);
    }

    [Fact]
    public void A_sprite_ten_units_high_is_scaled_to_a_1080_pixel_screen()
    {
        using var w = new WidgetHost(1920, 1080);
        var go = new SceneObject("Back");
        // The renderer needs its size before activation, because the initial height is taken then:
        // 1080 / 10 = 108 for x and y, with z left at 1.
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>().Size = new Vector2(16f, 10f);
        var scale = go.AddComponent<SpriteScale>();
        go.SetActive(true);
        Assert.Equal(10f, scale.mInitialHeight, 3);
        Assert.Equal(new Vector3(108f, 108f, 1f), go.Transform.LocalScale);
    }

    [Fact]
    public void Sprite_centre_follows_the_camera()
    {
        using var w = new WidgetHost();
        var cam = new SceneObject("Cam");
        cam.Transform.LocalPosition = new Vector3(3f, 4f, -10f);
        cam.AddComponent<Camera>().Depth = -5f;
        var go = new SceneObject("Centered");
        go.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        go.AddComponent<SpriteCenter>();
        w.Host.Step();
        // x and y come from the camera, z stays the object's own 7 and not the camera's -10.
        Assert.Equal(new Vector3(3f, 4f, 7f), go.Transform.Position);
    }
}
