/*
 * Drives toggles, text fields, sliders, progress bars and popup lists with simulated pointer and
 * keyboard input, then checks their values, callbacks and visible state. Each test builds its own
 * UiFixture, adds controls under its Parent and steps the host once before the first click.
 * Results of ui.Click are read straight after the call, while typed text and key taps are followed
 * by Host.Step before anything is asserted. The Radio, Place and Field helpers keep the controls
 * at known positions, so the click coordinates in the tests depend on them.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Toggles sharing a non-zero group number exclude one another, while group 0 gives independent
    /// check boxes. The x value keeps them far enough apart for a click to reach just one.
    /// </summary>
    private static UIToggle Radio(UiFixture ui, string name, float x, bool on, int group = 1) =>
        Place(UIFactory.AddToggle(ui.Parent, name, name, group, on, 0), x);

    private static UIToggle Place(UIToggle t, float x)
    {
        t.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return t;
    }

    [Fact]
    public void Toggles_of_a_group_switch_each_other_off_and_the_last_one_stays_on()
    {
        using var ui = new UiFixture();
        var a = Radio(ui, "A", -300f, true);
        var b = Radio(ui, "B", 0f, false);
        // The handlers are attached before the first step, so the exact list checked below also
        // proves that starting up reports no change.
        var changes = new List<string>();
        a.OnChange.Add(() => changes.Add("A" + a.Value));
        b.OnChange.Add(() => changes.Add("B" + b.Value));
        ui.Host.Step();

        ui.Click(10f, 0f);
        Assert.False(a.Value);
        Assert.True(b.Value);
        Assert.Same(b, UIToggle.GetActiveToggle(1));
        // The order matters: the toggle that loses its place reports first, already off, and then
        // the clicked one reports on.
        Assert.Equal(["AFalse", "BTrue"], changes);

        // clicking the one that is on keeps it on
        ui.Click(10f, 0f);
        Assert.True(b.Value);
        Assert.Equal(0f, a.ActiveSprite!.Alpha);
        Assert.Equal(1f, b.ActiveSprite!.Alpha);
    }

    [Fact]
    public void A_group_that_may_be_empty_lets_the_last_one_go_and_silent_sets_notify_nobody()
    {
        using var ui = new UiFixture();
        var a = Radio(ui, "A", -300f, true);
        // This flag is what allows the group to end up with no active toggle after the Set call
        // below.
        a.OptionCanBeNone = true;
        var n = 0;
        a.OnChange.Add(() => n++);
        ui.Host.Step();
        a.Set(false, notify: false);
        Assert.False(a.Value);
        Assert.Null(UIToggle.GetActiveToggle(1));
        Assert.Equal(0, n);
        // Assigning Value does notify, unlike Set with notify: false, so the counter moves from 0
        // to 1 here.
        a.Value = true;
        Assert.Equal(1, n);
    }

    [Fact]
    public void Check_boxes_without_a_group_are_independent()
    {
        using var ui = new UiFixture();
        var a = Radio(ui, "A", -300f, true, group: 0);
        var b = Radio(ui, "B", 0f, true, group: 0);
        ui.Host.Step();
        // A sits at x -300, so this click lands on it, 10 units right of its centre, and far from
        // B at 0.
        ui.Click(-290f, 0f);
        Assert.False(a.Value);
        Assert.True(b.Value);
    }

    private static UIInput Field(UiFixture ui)
    {
        // The field stays at the parent's origin, which is why the tests select it with a click at
        // (0, 0).
        var input = UIFactory.AddInput(ui.Parent, "Name", 300, 44, "Your name", 0);
        ui.Host.Step();
        return input;
    }

    [Fact]
    public void Typing_into_a_selected_field_changes_its_value_and_enter_submits()
    {
        using var ui = new UiFixture();
        var input = Field(ui);
        var label = input.Label!;
        Assert.Equal("Your name", label.Text);
        var changes = 0;
        var submitted = new List<string>();
        input.OnChange.Add(() => changes++);
        // UIInput.Current is read inside the callback, where it refers to the field being
        // submitted.
        input.OnSubmit.Add(() => submitted.Add(UIInput.Current!.Value));

        ui.Click(0f, 0f);
        Assert.True(input.IsSelected);
        // Backspace turns "Max Ив" into "Max И", and the second batch then completes "Max Иан
        // [ff0000]". OnChange fires once per typed batch and once for the deletion, not once per
        // character, which gives the 3 expected below.
        ui.Host.TypeText("Max Ив");
        ui.Host.Step();
        ui.Host.TapKey(KeyCode.Backspace);
        ui.Host.Step(2);
        ui.Host.TypeText("ан [ff0000]");
        ui.Host.Step();
        Assert.Equal("Max Иан [ff0000]", input.Value);
        Assert.Equal("Max Иан [ff0000]", label.Text);
        // With encoding off, the label shows the typed brackets literally instead of reading them
        // as a colour code.
        Assert.False(label.SupportEncoding);
        Assert.Equal(3, changes);
        ui.Host.TapKey(KeyCode.Enter);
        ui.Host.Step(2);
        Assert.Equal(["Max Иан [ff0000]"], submitted);
    }

    [Fact]
    public void The_caret_moves_selections_are_replaced_and_limits_hold()
    {
        using var ui = new UiFixture();
        var input = Field(ui);
        input.CharacterLimit = 6;
        input.Value = "abcdef";
        // Selecting the field from code also selects its whole text. Typing therefore replaces
        // "abcdef", and "xyz" gets in although the field was already at its limit of 6.
        input.IsSelected = true;
        Assert.Equal("abcdef", input.SelectedText);
        ui.Host.TypeText("xyz");
        ui.Host.Step();
        Assert.Equal("xyz", input.Value);
        ui.Host.TapKey(KeyCode.Home);
        ui.Host.Step(2);
        // The caret is at 0 and three of six places are taken, so "123" goes in before "xyz", the
        // rest is dropped and the caret stops at 3.
        ui.Host.TypeText("1234567");
        ui.Host.Step();
        Assert.Equal("123xyz", input.Value);
        Assert.Equal(3, input.CursorPosition);
        Input.Clipboard = "Q";
        // Control stays down across both taps: A selects the whole text, then V replaces it with
        // the clipboard's "Q".
        ui.Host.PressKey(KeyCode.LeftControl);
        ui.Host.TapKey(KeyCode.A);
        ui.Host.Step(2);
        ui.Host.TapKey(KeyCode.V);
        ui.Host.Step(2);
        ui.Host.ReleaseKey(KeyCode.LeftControl);
        ui.Host.Step();
        Assert.Equal("Q", input.Value);
    }

    [Fact]
    public void A_press_elsewhere_deselects_and_an_empty_field_shows_its_placeholder()
    {
        using var ui = new UiFixture();
        var input = Field(ui);
        ui.Click(0f, 0f);
        Assert.True(input.IsSelected);
        // The value is empty in both states; the placeholder disappears while the field is
        // selected and returns once it is deselected.
        Assert.Equal(string.Empty, input.Label!.Text);
        ui.Click(500f, 300f);
        Assert.False(input.IsSelected);
        Assert.Equal("Your name", input.Label.Text);
        // With no field selected, typed text must not reach this one.
        ui.Host.TypeText("ignored");
        ui.Host.Step();
        Assert.Equal(string.Empty, input.Value);
    }

    /// <summary>
    /// Integer keeps a minus sign at the start but not a later one. Float drops the second dot, so
    /// "1.5.2x" becomes "1.52". Name accepts Latin and Cyrillic letters, the underscore and the
    /// space but not "!". Even None removes tabs and line breaks.
    /// </summary>
    [Theory]
    [InlineData(UIInputValidation.Integer, "-12a3-", "-123")]
    [InlineData(UIInputValidation.Float, "1.5.2x", "1.52")]
    [InlineData(UIInputValidation.Name, "Ivan_B! Жук", "Ivan_B Жук")]
    [InlineData(UIInputValidation.None, "a\tb\nc", "abc")]
    public void Validation_keeps_only_the_characters_it_allows(UIInputValidation validation, string typed, string expected)
    {
        using var ui = new UiFixture();
        var input = Field(ui);
        input.Validation = validation;
        // The filter applies to values assigned from code, not just to typed ones.
        input.Value = typed;
        Assert.Equal(expected, input.Value);
    }

    [Fact]
    public void Sliders_follow_the_pointer_and_bars_show_their_value()
    {
        using var ui = new UiFixture();
        var slider = UIFactory.AddSlider(ui.Parent, "Volume", 200, 0);
        // At x -100 the 200-wide track runs from -100 to 100, so a click at 50 gives (50 + 100) /
        // 200 = 0.75 and puts the thumb under the pointer.
        slider.Transform.LocalPosition = new Vector3(-100f, 0f, 0f);
        slider.Value = 0f;
        ui.Host.Step();
        ui.Click(50f, 0f);
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(50f, slider.Thumb!.Transform.Position.X, 0);
        var bar = UIFactory.AddProgressBar(ui.Parent, "Fuel", 200, 14, UISkin.SoftCurrency, 0);
        bar.Value = 0.5f;
        Assert.Equal(99, bar.Foreground!.Width);
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3 snaps to 0.25.
        bar.NumberOfSteps = 5;
        bar.Value = 0.3f;
        Assert.Equal(0.25f, bar.Value);
    }

    [Fact]
    public void A_popup_list_opens_sets_a_value_and_closes_on_a_click_outside()
    {
        using var ui = new UiFixture();
        var popup = UIFactory.AddPopupList(ui.Parent, "Language", ["English", "Русский", "Deutsch"], 200, 0);
        var chosen = new List<string?>();
        popup.OnChange.Add(() => chosen.Add(popup.Value));
        ui.Host.Step();
        Assert.Equal("English", popup.TextLabel!.Text);

        ui.Click(0f, 0f);
        Assert.True(popup.IsOpen);

        // the second item sits one row below the first, under the button
        ui.Click(0f, -22f - 4f - (36f * 1.5f));
        // The click was at y -22 - 4 - 54 = -80, the middle of the second 36-high row. The log
        // holds that choice alone, so the initial "English" was not reported as a change.
        Assert.Equal(["Русский"], chosen);
        Assert.False(popup.IsOpen);

        // Choosing an item closed the list, so it has to be opened again before a click outside
        // can be tested.
        ui.Click(0f, 0f);
        Assert.True(popup.IsOpen);
        ui.Click(500f, 300f);
        Assert.False(popup.IsOpen);
    }
}
