/*
 * Pins down the helpers in Lib and WidgetUtil: time and number conversion, copying and removing
 * scene objects, setting label texts by name, and playing tweens through a hierarchy. The
 * conversion tests are plain calls with expected values. The others build a small hierarchy inside
 * a WidgetHost, call the helper and inspect the objects straight away, with a frame stepped only
 * where removal has to finish. The tween test relies on the Counting tweener, which turns each
 * sample into a number that shows how often an object was visited.
 */
using System.Numerics;
using System.Xml;
using Engine;
using Velkor.Utils;

namespace Game.Tests.Widgets;

public class LibTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 65.5 gives 1 minute and 5 seconds. Hours run past 99
    /// without wrapping, as 360000 / 3600 = 100, and negative times show as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.99f, "00:00:59")]
    [InlineData(65.5f, "00:01:05")]
    [InlineData(35999f, "09:59:59")]
    [InlineData(36000f, "10:00:00")]
    [InlineData(360000f, "100:00:00")]
    [InlineData(-0.5f, "00:00:00")]
    [InlineData(-30f, "00:00:00")]
    public void Seconds_become_clock_texts(float seconds, string text) => Assert.Equal(text, Lib.FloatToTime(seconds));

    /// <summary>
    /// Null and empty texts count as 0, but a malformed number such as "4x" throws. "1:02:03" is
    /// 3600 + 120 + 3 = 3723 seconds. Splitting keeps empty parts, and null yields one empty part
    /// rather than an empty array. A missing XML attribute reads as 0.
    /// </summary>
    [Fact]
    public void Text_conversions_read_invariant_numbers_and_empty_texts_as_zero()
    {
        Assert.Equal(0, Lib.StrToInt(string.Empty));
        Assert.Equal(0, Lib.StrToInt(null));
        Assert.Equal(-42, Lib.StrToInt("-42"));
        Assert.Throws<FormatException>(() => Lib.StrToInt("4x"));
        Assert.Equal(1.5f, Lib.StrToFloat("1.5"));
        Assert.Equal(3723, Lib.TimeToFloat("1:02:03"));
        Assert.Equal(["a", string.Empty, "b"], Lib.ParseStr("a;;b", ";"));
        Assert.Equal([string.Empty], Lib.ParseStr(null, ";"));
        var doc = new XmlDocument();
        doc.LoadXml("<item id=\"7\" speed=\"2.25\" name=\"Coupe\"/>");
        Assert.Equal(7, Lib.GetArgInt(doc.DocumentElement!, "id"));
        Assert.Equal(2.25f, Lib.GetArgFloat(doc.DocumentElement!, "speed"));
        Assert.Equal("Coupe", Lib.GetArgStr(doc.DocumentElement!, "name"));
        Assert.Equal(0, Lib.GetArgInt(doc.DocumentElement!, "missing"));
    }

    [Fact]
    public void Copies_sit_at_the_parents_origin_and_keep_or_take_the_active_state()
    {
        using var w = new WidgetHost();
        var template = new SceneObject("Row");
        // The offset and scale differ from the defaults so that the checks below can tell a reset
        // from values carried over from the template.
        template.Transform.LocalPosition = new Vector3(5f, 6f, 7f);
        template.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var label = UIFactory.AddLabel(template, "x", 18, Color.White, 0);
        template.SetActive(false);
        var parent = new SceneObject("List");
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);

        var inactive = Lib.AddObject(template, parent.Transform)!;
        Assert.False(inactive.ActiveSelf);
        // Passing a component returns the same kind of component on the copy. The label's template
        // is inactive, so the active argument and the active parent are what make this copy show.
        var active = Lib.AddObject(label, parent.Transform, active: true)!;
        Assert.True(active.SceneObject.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, active.Transform.LocalPosition);
        Assert.Same(parent.Transform, active.Transform.Parent);
        Assert.Equal(Vector3.One, inactive.Transform.LocalScale);
        Assert.Same(parent.Transform, inactive.Transform.Parent);
    }

    [Fact]
    public void Removing_objects_empties_the_parent_at_once_and_keeps_one_temp_holder()
    {
        using var w = new WidgetHost();
        var parent = new SceneObject("List");
        var a = UIFactory.AddChild(parent, "a");
        UIFactory.AddChild(parent, "b");
        Lib.RemoveObjects(parent.Transform);
        // No frame has run yet: callers can refill the parent right after the call without
        // counting the old children.
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(a.ActiveSelf);
        var temp = SceneObject.Find("_temp_");
        Assert.NotNull(temp);
        var c = UIFactory.AddChild(parent, "c");
        Lib.RemoveObjects(parent.Transform);
        Assert.False(c.IsAlive);
        // A null parent is accepted and does nothing.
        Lib.RemoveObjects(null);
        Assert.Equal(0, parent.Transform.ChildCount);
        w.Host.Step();
        Assert.False(a.IsAlive);
        // The second removal must reuse the holder, so repeated clearing does not pile up temp
        // objects.
        Assert.Same(temp, SceneObject.Find("_temp_"));
    }

    [Fact]
    public void Label_texts_are_set_by_name_depth_first()
    {
        using var w = new WidgetHost();
        var window = UIFactory.AddChild(w.Panel.SceneObject, "Window");
        // Body is added before the direct Title, so a depth-first search meets the Title inside
        // Body first. Just that first match is set, and the direct one stays empty.
        var deep = UIFactory.AddChild(UIFactory.AddChild(window, "Body"), "Title").AddComponent<UILabel>();
        var direct = UIFactory.AddChild(window, "Title").AddComponent<UILabel>();
        WidgetUtil.SetLabelText(window, "Title", "Garage");
        Assert.Equal("Garage", deep.Text);
        Assert.Equal(string.Empty, direct.Text);
        WidgetUtil.SetLabelText("Title", "Found");
        Assert.Equal("Found", deep.Text);
        // A name without a match is passed over without an exception.
        WidgetUtil.SetLabelText(window, "Nobody", "x");
    }

    [Fact]
    public void Recursive_play_visits_children_once_per_parent_tween_and_stops_at_objects_without_tweens()
    {
        using var w = new WidgetHost();
        var root = UIFactory.AddChild(w.Panel.SceneObject, "Helmets");
        // The root carries two tweens, and the recursion goes through the children once for each
        // of them. That is why one call reaches the child twice.
        root.AddComponent<TweenAlpha>().Enabled = false;
        root.AddComponent<TweenScale>().Enabled = false;
        var child = UIFactory.AddChild(root, "Child");
        var childTween = child.AddComponent<Counting>();
        // Bare has no tween, so the recursion ends there and the counter below it must stay at 0.
        var bare = UIFactory.AddChild(root, "Bare");
        var grandchild = UIFactory.AddChild(bare, "Deep").AddComponent<Counting>();
        WidgetUtil.PlayAllTweensRecursively(root);
        Assert.Equal(2, childTween.Calls);
        Assert.Equal(0, grandchild.Calls);
        WidgetUtil.ResetAllTweensRecursively(root);
        // Two samples from the play and two more from the reset.
        Assert.Equal(4, childTween.Calls);
        WidgetUtil.PlayAllTweens(child, false);
        Assert.Equal(UITweenDirection.Reverse, childTween.Direction);
        Assert.Equal(0, grandchild.Calls);
    }

    /// <summary>Counts samples: each play and each reset samples once, and no frame runs here.</summary>
    private sealed class Counting : UITweener
    {
        public int Calls { get; private set; }

        protected override void OnUpdate(float factor, bool isFinished) => Calls++;
    }
}
