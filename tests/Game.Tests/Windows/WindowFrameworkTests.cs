/*
 * Tests the shared window base, Velkor.UIDialogWindow, together with UIFaderClose, the background
 * that dims the scene and can close windows by a click. The constructor builds a fader by hand and
 * registers templates under paths, and Show creates a window from such a path. A click-to-close
 * window leaves an action in the fader's callBacks, which runs on a background click or when the
 * fade-out ends. RecordingWindow counts the calls that reach a window, and stepping the host plays
 * the tweens and carries out destruction.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Windows;

public sealed class WindowFrameworkTests : IDisposable
{
    private const string PathA = "UI/_Panels/TestWindowA";
    private const string PathB = "UI/_Panels/TestWindowB";
    private const string Plain = "UI/_Panels/TestNoWindow";

    private readonly HeadlessHost host;
    private readonly UIFaderClose fader;

    public WindowFrameworkTests()
    {
        host = new HeadlessHost();
        var faderObject = new SceneObject("Fader");
        var panel = faderObject.AddComponent<UIPanel>();
        var alpha = faderObject.AddComponent<TweenAlpha>();
        alpha.From = 0f;
        alpha.To = 1f;
        alpha.Duration = 0.2f;
        // The tween starts disabled so that the background does not begin to fade before a window
        // is shown.
        alpha.Enabled = false;
        fader = new SceneObject("FaderHolder").AddComponent<UIFaderClose>();
        fader.panel = panel;
        // Shown windows are moved under an object with this name, so it must exist before the
        // first Show.
        new SceneObject("Anchor Center");
        // A template is a factory, not a finished object, so the window's parts are built when it
        // is called.
        Templates.Register(PathA, () => Window("A"));
        Templates.Register(PathB, () => Window("B"));
        Templates.Register(Plain, () => new SceneObject("Plain"));
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    private static SceneObject Window(string name)
    {
        var root = new SceneObject("Window" + name);
        var panelObject = UIFactory.AddChild(root, "Panel");
        var panel = panelObject.AddComponent<UIPanel>();
        var scale = panelObject.AddComponent<TweenScale>();
        scale.From = new Vector3(0.9f);
        scale.To = Vector3.One;
        scale.Duration = 0.2f;
        scale.Enabled = false;
        var window = root.AddComponent<RecordingWindow>();
        window.panel = panel;
        // No locale text is set here, so the label ends up showing the key itself, such as
        // TITLE_A, in place of the question mark.
        window.labels.Add(new Velkor.LabelTextPair { label = UIFactory.AddLabel(panelObject, "?", 18, Color.White, 1), text = "TITLE_" + name });
        return root;
    }

    private RecordingWindow Show(string path, bool clickToClose) =>
        Velkor.UIDialogWindow.Show(path, clickToClose)!.GetComponent<RecordingWindow>()!;

    [Fact]
    public void A_window_moves_under_the_centre_anchor_fills_its_labels_and_plays_its_tweens()
    {
        var window = Show(PathA, true);

        Assert.Equal("Anchor Center", window.Transform.Parent?.SceneObject.Name);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal("TITLE_A", window.labels[0].label!.Text);
        Assert.True(window.panel!.SceneObject.GetComponent<TweenScale>()!.Enabled);
        Assert.True(fader.shown && fader.click_to_close);
    }

    [Fact]
    public void Paths_without_a_template_give_none_and_a_template_without_a_window_shows_nothing()
    {
        Assert.Null(Velkor.UIDialogWindow.Show("UI/_Panels/Nowhere", true));

        var plain = Velkor.UIDialogWindow.Show(Plain, true);
        Assert.NotNull(plain);
        // The object is still created and scaled to one, but without a window component nothing
        // raises the background.
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        Assert.False(fader.shown);
    }

    [Fact]
    public void One_click_on_the_background_hides_every_click_to_close_window_in_show_order()
    {
        var a = Show(PathA, true);
        var b = Show(PathB, true);
        var order = new List<string>();
        a.Hidden = () => order.Add("A");
        b.Hidden = () => order.Add("B");

        fader.Close();

        Assert.Equal(["A", "B"], order);
        // The first click used up the pending actions, so a second one adds nothing to the two
        // recorded names.
        fader.Close();
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public void Without_click_to_close_the_background_ignores_clicks_and_drops_the_action()
    {
        var a = Show(PathA, false);

        Assert.False(fader.click_to_close);
        // With clicks turned off, no hide action is kept, so neither a click nor the end of a fade
        // can reach the window through the fader.
        Assert.Empty(fader.callBacks!);
        fader.Close();
        Assert.Equal(0, a.HideCalls);
    }

    [Fact]
    public void A_window_closed_by_its_own_button_is_hidden_again_when_the_fade_ends_unless_already_gone()
    {
        var a = Show(PathA, true);
        host.Step(30);

        a.Hide();
        // The button's own Hide notifies the window once and starts its tweens, yet the action
        // queued at Show is still pending in the fader.
        Assert.Equal(1, a.DialogHides);
        Assert.True(a.hiding);

        // the background's fade-out ends: the pending action hides the window a second time
        fader.PanelOff();
        // The window is hiding but not yet destroyed, so the pending action calls Hide again and
        // the dialog notification is repeated too. Code in OnDialogHide must therefore cope with
        // running twice.
        Assert.Equal(2, a.HideCalls);
        Assert.Equal(2, a.DialogHides);
        Assert.False(fader.panel!.SceneObject.ActiveSelf);

        host.Step(30);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void A_window_gone_before_the_fade_ends_receives_nothing_more()
    {
        var a = Show(PathA, true);
        host.Step(30);
        // Stretching the background fade to one second lets the window, whose tween takes 0.2
        // seconds, be destroyed first. The pending action then finds its window gone, and the
        // count stays at one.
        fader.panel!.SceneObject.GetComponent<TweenAlpha>()!.Duration = 1f;
        a.Hide();
        host.Step(30);
        Assert.False(a.IsAlive);
        Assert.True(fader.panel.SceneObject.ActiveSelf, "the background is still fading");

        host.Step(60);

        Assert.Equal(1, a.HideCalls);
        Assert.False(fader.panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_show_changes_nothing()
    {
        var a = Show(PathA, true);

        a.Show(true);

        // One entry means the repeated Show did not queue a second hide action.
        Assert.Single(fader.callBacks!);
    }

    [Fact]
    public void The_window_waits_for_its_hide_tweens_before_it_is_destroyed()
    {
        var a = Show(PathA, false);
        host.Step(30);

        a.Hide();
        // A single step is too short for the 0.2 second tween, so the window must survive it; the
        // 30 steps below outlast it.
        host.Step();
        Assert.True(a.IsAlive);

        host.Step(30);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void Try_hide_finds_the_window_by_a_component_type()
    {
        var a = Show(PathA, false);

        Velkor.UIDialogWindow.TryHide<RecordingWindow>();
        // No shown window carries a UIToggle, so this call must leave the count at the one hide
        // from the line before.
        Velkor.UIDialogWindow.TryHide<UIToggle>();

        Assert.Equal(1, a.HideCalls);
    }

    public sealed class RecordingWindow : Velkor.UIDialogWindow, IOnDialogHide
    {
        public int HideCalls { get; private set; }

        public int DialogHides { get; private set; }

        public Action? Hidden { get; set; }

        /// <summary>
        /// Counting and the Hidden hook come before the base call, so repeated calls are recorded
        /// even if the base does nothing more with them.
        /// </summary>
        public override void Hide()
        {
            HideCalls++;
            Hidden?.Invoke();
            base.Hide();
        }

        public void OnDialogHide() => DialogHides++;
    }
}
