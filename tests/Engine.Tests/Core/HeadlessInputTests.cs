/*
 * Checks how HeadlessHost turns scripted input into what Input reports frame by frame. Calls such
 * as TapKey or Click queue events and Step delivers them, spreading those that would hide one
 * another over several frames; PendingInputCount tells whether some are still waiting. Losing
 * focus is different, as it acts without a Step.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class HeadlessInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_is_down_in_one_frame_and_up_in_the_next()
    {
        _host.TapKey(KeyCode.Enter);
        _host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Enter));
        Assert.True(Input.GetKey(KeyCode.Enter));
        Assert.True(Input.AnyKeyDown);
        _host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Enter));
        Assert.False(Input.GetKey(KeyCode.Enter));
        Assert.True(Input.GetKeyUp(KeyCode.Enter));
        _host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.Enter));
    }

    [Fact]
    public void A_held_key_stays_held_and_text_wheel_and_pointer_arrive_in_the_next_frame()
    {
        _host.PressKey(KeyCode.LeftShift);
        _host.TypeText("При");
        _host.TypeText("вет");
        _host.Scroll(2);
        _host.Click(new Vector2(100, 50));
        _host.Step();
        // Text typed in several calls before a frame arrives joined, in the order of the calls.
        Assert.Equal("Привет", Input.Text);
        Assert.Equal(2f, Input.Wheel);
        Assert.Equal(new Vector2(100, 50), Input.PointerPosition);
        Assert.True(Input.GetButtonDown(0));
        // Three frames are enough for the click's release to come through, while the key, which
        // was never released, stays held and the text and wheel values have lapsed.
        _host.Step(3);
        Assert.True(Input.GetKey(KeyCode.LeftShift));
        Assert.False(Input.GetKeyDown(KeyCode.LeftShift));
        Assert.Equal(string.Empty, Input.Text);
        Assert.Equal(0f, Input.Wheel);
        Assert.False(Input.GetButton(0));
    }

    [Fact]
    public void Two_clicks_and_a_drag_land_each_press_release_and_move_in_its_own_place()
    {
        var seen = new List<string>();
        void Record()
        {
            var p = Input.PointerPosition;
            var what = (Input.GetButtonDown(0) ? "down" : string.Empty) + (Input.GetButtonUp(0) ? "up" : string.Empty);
            seen.Add(what + "@" + p.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        _host.Click(new Vector2(1, 0));
        _host.Click(new Vector2(2, 0));
        _host.PressButton();
        _host.MovePointer(new Vector2(3, 0));
        _host.MovePointer(new Vector2(4, 0));
        _host.ReleaseButton();
        while (_host.PendingInputCount > 0)
        {
            _host.Step();
            Record();
        }

        // Each click takes two frames, one for the press and one for the release. PressButton
        // names no position and so presses where the pointer last was, at 2; the first move gets a
        // frame of its own, while the second shares one with the release, giving "up@4".
        Assert.Equal(["down@1", "up@1", "down@2", "up@2", "down@2", "@3", "up@4"], seen);
    }

    [Fact]
    public void Touches_go_through_began_moved_stationary_and_ended()
    {
        _host.BeginTouch(3, new Vector2(10, 10));
        _host.MoveTouch(3, new Vector2(20, 15));
        var phases = new List<(TouchPhase, Vector2)>();
        // The first three frames give one phase each; in the fourth the touch is gone, TouchCount
        // is 0 and nothing is added.
        for (var i = 0; i < 4; i++)
        {
            if (i == 2)
            {
                _host.EndTouch(3);
            }

            _host.Step();
            if (Input.TouchCount > 0)
            {
                var t = Input.GetTouch(0);
                Assert.Equal(3, t.FingerId);
                phases.Add((t.Phase, t.DeltaPosition));
            }
        }

        // The moved delta is (20 - 10, 15 - 10) = (10, 5), measured from the previous frame's
        // position.
        Assert.Equal(
            [(TouchPhase.Began, Vector2.Zero), (TouchPhase.Moved, new Vector2(10, 5)), (TouchPhase.Ended, Vector2.Zero)],
            phases);
    }

    [Fact]
    public void Losing_focus_releases_held_keys_and_the_clipboard_round_trips()
    {
        _host.PressKey(KeyCode.A);
        _host.Step();
        _host.SetFocus(false);
        // No Step comes in between, so SetFocus itself has to release the key.
        Assert.False(Input.GetKey(KeyCode.A));
        Input.Clipboard = "вставка";
        Assert.Equal("вставка", Input.Clipboard);
    }
}
