/*
 * Builds the gallery scene entirely from code. Register ties the scene name to Build, which
 * creates the root and then hangs the backdrop, top bar, windows and bottom row on panels of their
 * own. The panel numbers set what covers what: 0 for the backdrop, 1 for the windows, 5 for the
 * two bars. Anchors tie the top, centre and bottom groups to the screen, while the contents of the
 * windows and the top bar sit at offsets worked out by hand. Window and Money are frames that the
 * builders reuse.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A test scene with every widget of the toolkit in the game's look: a top bar with money, a
/// controls window, a scrolling list, a grid of icons, labels, bars and running tweens. Window
/// tests capture it; developers open it with the scene name "gallery".
/// </summary>
public static partial class UiGallery
{
    public const string SceneName = "gallery";

    /// <summary>
    /// Can be called more than once: a name already registered is left as it is. The argument
    /// handed to the scene's builder is ignored, since Build needs nothing from it.
    /// </summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(SceneName))
        {
            SceneManager.Register(SceneName, _ => Build());
        }
    }

    /// <summary>Builds the gallery into the current scene and returns its root.</summary>
    public static UIRoot Build()
    {
        var root = UIRoot.Create("Gallery Root");
        root.Camera!.ClearFlags = ClearFlags.ColorAndDepth;
        root.Camera.BackgroundColor = UISkin.Background;
        var go = root.SceneObject;
        var back = UIFactory.AddPanel(go, "Backdrop", 0);
        BuildBackdrop(back.SceneObject);
        var top = Anchor(go, "Anchor Top", UIPivot.Top);
        BuildTopBar(UIFactory.AddPanel(top, "Top Panel", 5).SceneObject);
        var center = Anchor(go, "Anchor Center", UIPivot.Center);
        var main = UIFactory.AddPanel(center, "Main", 1);
        // The windows are 370 wide and 400 apart, which leaves 30 between neighbours; widening one
        // in its builder means moving these too.
        BuildControls(main.SceneObject, new Vector3(-400f, -30f, 0f));
        BuildList(main.SceneObject, new Vector3(0f, -30f, 0f));
        BuildShowcase(main.SceneObject, new Vector3(400f, -30f, 0f));
        var bottom = Anchor(go, "Anchor Bottom", UIPivot.Bottom);
        BuildBottomBar(UIFactory.AddPanel(bottom, "Bottom Panel", 5).SceneObject);
        return root;
    }

    /// <summary>
    /// Returns the anchored object, and the caller hangs its panel below it, so child positions are
    /// measured from that side of the screen.
    /// </summary>
    private static SceneObject Anchor(SceneObject root, string name, UIPivot side)
    {
        var a = UIFactory.AddChild(root, name);
        a.AddComponent<UIAnchor>().Side = side;
        return a;
    }

    private static void BuildBackdrop(SceneObject parent)
    {
        var floor = UIFactory.AddRect(parent, "Floor", 2400, 260, Color.Hex("0C0F13"), 0);
        floor.Pivot = UIPivot.Bottom;
        // The bottom pivot puts the lower edge at -360, and a height of 260 brings the top to
        // -100, where the floor line is drawn.
        floor.Transform.LocalPosition = new Vector3(0f, -360f, 0f);
        var line = UIFactory.AddRect(parent, "Floor Line", 2400, 2, Color.Hex("1E242E"), 1);
        line.Transform.LocalPosition = new Vector3(0f, -100f, 0f);
        var light = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.Glow, 1300, 700, 2);
        light.Color = Color.Hex("FFB070") with { A = 0.10f };
        light.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        var cool = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.Glow, 900, 500, 2);
        cool.Color = Color.Hex("3A6FD8") with { A = 0.07f };
        cool.Transform.LocalPosition = new Vector3(-560f, -320f, 0f);
    }

    private static void BuildTopBar(SceneObject top)
    {
        var bar = UIFactory.AddSprite(top, UISkin.Atlas, UISkin.Panel, 1260, 64, 10);
        // With the pivot at the top, children are measured from the bar's top centre, so y = -32
        // is the middle of its 64 height.
        bar.Pivot = UIPivot.Top;
        bar.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        var title = UIFactory.AddLabel(bar.SceneObject, "WIDGET GALLERY", UISkin.TitleSize, UISkin.Text, 12, UISkin.BoldFont);
        title.Pivot = UIPivot.Left;
        title.Transform.LocalPosition = new Vector3(-600f, -32f, 0f);
        var sub = UIFactory.AddLabel(bar.SceneObject, "[9AA4B2]toolkit[-] [FF7A1A]v1[-]", UISkin.SmallSize, UISkin.Text, 12);
        sub.Pivot = UIPivot.Left;
        // Starts 14 after the printed end of the title, so a different title text moves it along;
        // the title has to be created first.
        sub.Transform.LocalPosition = new Vector3(-600f + title.PrintedSize.X + 14f, -36f, 0f);
        Money(bar.SceneObject, new Vector3(260f, -32f, 0f), UISkin.IconCoin, "12 500", UISkin.SoftCurrency);
        Money(bar.SceneObject, new Vector3(440f, -32f, 0f), UISkin.IconGem, "340", UISkin.HardCurrency);
        var energy = UIFactory.AddIcon(bar.SceneObject, UISkin.IconEnergy, 28, UISkin.Warning, 13);
        energy.Transform.LocalPosition = new Vector3(560f, -32f, 0f);
        var e = UIFactory.AddLabel(bar.SceneObject, "8/10", UISkin.BodySize, UISkin.Text, 13, UISkin.BoldFont);
        e.Pivot = UIPivot.Left;
        e.Transform.LocalPosition = new Vector3(578f, -32f, 0f);
    }

    /// <summary>
    /// Offsets are from the centre of the 150 wide pill: the amount starts at -32 and the 28 wide
    /// button at 58 begins at 44, so the amount has 76 of room.
    /// </summary>
    private static void Money(SceneObject parent, Vector3 at, string icon, string amount, Color color)
    {
        var pill = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.PanelRaisedSprite, 150, 40, 11);
        pill.Transform.LocalPosition = at;
        var i = UIFactory.AddIcon(pill.SceneObject, icon, 26, color, 13);
        i.Transform.LocalPosition = new Vector3(-52f, 0f, 0f);
        var l = UIFactory.AddLabel(pill.SceneObject, amount, UISkin.BodySize, UISkin.Text, 13, UISkin.BoldFont);
        l.Pivot = UIPivot.Left;
        l.Transform.LocalPosition = new Vector3(-32f, 0f, 0f);
        var plus = UIFactory.AddButton(pill.SceneObject, "Add", string.Empty, 28, 28, UIButtonStyle.Accent, 13);
        plus.Target!.SetDimensions(28, 28);
        plus.Transform.LocalPosition = new Vector3(58f, 0f, 0f);
        var p = UIFactory.AddIcon(plus.SceneObject, UISkin.IconPlus, 18, Color.White, 15);
        p.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Returns the background object, whose centre is the origin for everything the caller adds.
    /// The title and rule take the top 52, so in a 540 high window the content belongs below y =
    /// 270 - 52 = 218.
    /// </summary>
    private static SceneObject Window(SceneObject parent, string name, string title, Vector3 at, int width, int height)
    {
        var bg = UIFactory.AddWindowBackground(parent, width, height, 20);
        bg.SceneObject.Name = name;
        bg.Transform.LocalPosition = at;
        var head = UIFactory.AddLabel(bg.SceneObject, title, UISkin.HeadSize, UISkin.Text, 22, UISkin.BoldFont);
        head.Pivot = UIPivot.Left;
        head.Transform.LocalPosition = new Vector3((-width / 2f) + 20f, (height / 2f) - 28f, 0f);
        var rule = UIFactory.AddRect(bg.SceneObject, "Rule", width - 40, 1, UISkin.Line, 22);
        rule.Transform.LocalPosition = new Vector3(0f, (height / 2f) - 52f, 0f);
        // Lies over the left end of the rule at the same height; its higher depth, 23 against 22,
        // draws it on top.
        var accent = UIFactory.AddRect(bg.SceneObject, "Accent", 36, 3, UISkin.Accent, 23);
        accent.Pivot = UIPivot.Left;
        accent.Transform.LocalPosition = new Vector3((-width / 2f) + 20f, (height / 2f) - 52f, 0f);
        return bg.SceneObject;
    }
}
