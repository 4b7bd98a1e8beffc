/*
 * Measures where controls land in screen pixels at several resolutions. Each test first calls
 * Screen to start a host of the wanted size, then builds the real garage bar or race scene and
 * runs two frames before measuring. The widgets are handed to AllInsideAndApart, which converts
 * them with PointerClick.ScreenRect and checks borders and overlaps.
 */
using Engine;
using Game.Tests.Core;
using Velkor.Ravenbolt;

namespace Game.Tests.Widgets;

/// <summary>The garage bar and the race controls stay whole, inside the screen and apart, from the wide screen to 4:3.</summary>
public sealed class ScreenFitTests : IDisposable
{
    /// <summary>
    /// Null until Screen runs, because the size comes from the test case and is not known at
    /// construction.
    /// </summary>
    private HeadlessHost? mHost;

    public void Dispose() => mHost?.Dispose();

    /// <summary>
    /// Has to come before any UI is built, since the layout depends on the host's screen size.
    /// </summary>
    private void Screen(int width, int height)
    {
        mHost = new HeadlessHost(width, height);
        mHost.Step();
    }

    private static void AllInsideAndApart(int width, int height, params (string Name, UIWidget Widget)[] controls)
    {
        var rects = controls.Select(c => (c.Name, Rect: PointerClick.ScreenRect(c.Widget))).ToArray();
        foreach (var (name, r) in rects)
        {
            // Half a pixel of slack on each side absorbs rounding in the conversion to screen
            // pixels.
            Assert.True(r.X >= -0.5f && r.XMax <= width + 0.5f && r.Y >= -0.5f && r.YMax <= height + 0.5f, $"{name} at {r} leaves the {width}x{height} screen");
        }

        for (var i = 0; i < rects.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no control with itself: three controls
            // give 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < rects.Length; j++)
            {
                Assert.False(rects[i].Rect.Overlaps(rects[j].Rect), $"{rects[i].Name} and {rects[j].Name} overlap on {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1920, 1080)]
    public void The_bottom_bar_keeps_its_phone_sections_and_race_button_on_the_screen(int width, int height)
    {
        Screen(width, height);
        GarageScreens.Register();
        var root = UIRoot.Create();
        Templates.Instantiate(GarageBars.BOTTOM, root.Transform);
        mHost!.Step(2);
        var bar = EngineObject.FindObjectOfType<UIBottomPanel>()!;
        var controls = new List<(string, UIWidget)>
        {
            ("phone", bar.buttonPDA!.GetComponent<UIWidget>()!),
            ("race", bar.buttonRace!.GetComponent<UIWidget>()!),
        };
        controls.AddRange(bar.buttons.Select(b => (b.SceneObject.Name, b.GetComponent<UIWidget>()!)));
        AllInsideAndApart(width, height, [.. controls]);

        // the section names stay at their designed size on the screen
        var label = bar.buttons[1].SceneObject.GetComponentInChildren<UILabel>()!;
        // The buttons' parent may be scaled to fit, so the font size is multiplied by that scale.
        // At a scale of 0.5 the font would have to be twice the designed size to pass.
        Assert.InRange(label.FontSize * bar.buttons[1].Transform.Parent!.LocalScale.X, UISkin.SmallSize - 0.6f, UISkin.SmallSize + 0.6f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_race_controls_keep_to_the_edges_of_the_screen(int width, int height)
    {
        Screen(width, height);
        var script = RaceSceneBuilder.Build();
        mHost!.Step(2);
        // Inactive widgets are searched too, as the nitro button has to be found before it is
        // switched on. A name without a match throws and fails the test.
        UIWidget Named(string name) => EngineObject.FindObjectsOfType<UIWidget>(true).First(w => w.SceneObject.Name == name);
        // The tachometer has several faces; the active one is the one to measure.
        var dial = script.mTachometerFaces.Values.First(f => f.ActiveSelf).GetComponent<UIWidget>()!;

        // the nitro button shows once the car has nitro, and takes its place then
        Named("nos_0").SceneObject.SetActive(true);
        mHost.Step();
        AllInsideAndApart(width, height, ("give up", Named("BtnGiveUp")), ("nitro", Named("nos_0")), ("gas", Named("ThrottlePedal")), ("tachometer", dial));
        // The distance track is compared with the give-up button alone and is not part of the set
        // checked above.
        var track = PointerClick.ScreenRect(script.top_panel!.Transform.Find("Track")!.SceneObject.GetComponent<UIWidget>()!);
        Assert.False(track.Overlaps(PointerClick.ScreenRect(Named("BtnGiveUp"))), "the distance bar runs under the give-up button");
    }
}
