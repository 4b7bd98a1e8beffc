using System.Numerics;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public TemplateTests() => Templates.Register("UI/_Panels/Test", BuildPanel);

    public void Dispose() => _host.Dispose();

    internal sealed class Panel : Behaviour
    {
        public Transform? Button;
        public Label? Title;
        public SceneObject? Outside;
        public List<Label> Labels = [];
        public Label[] Array = [];
        public int[] Numbers = [];
        public Style Look = new();
        public List<LabelTextPair> Pairs = [];
        public Slot Pinned;
        public Plain? Service;
        public Dictionary<string, int> Shared = [];
        private readonly List<Label> _hidden = [];

        public List<Label> Hidden => _hidden;
        public int AwakeCount;
        public Vector3 Offset;

        protected override void Awake()
        {
            // the fields are wired by the time Awake runs
            AwakeCount = Title is null ? -1 : 1;
        }

        protected internal override void OnCopied(CopyContext context) => Look = new Style { Colour = Look.Colour };
    }

    internal sealed class Style
    {
        public string Colour = "red";
    }

    [Serializable]
    internal sealed class LabelTextPair
    {
        public Label? Label;
        public string Key = string.Empty;
    }

    internal struct Slot
    {
        public Label? Label;
        public int Index;
    }

    internal sealed class Plain
    {
        public Label? Label;
    }

    internal sealed class Label : Component
    {
        public string Text = string.Empty;
        public Panel? Owner;
    }

    private SceneObject BuildPanel()
    {
        var root = new SceneObject("Panel");
        root.Transform.LocalPosition = new Vector3(5, 6, 0);
        var panel = root.AddComponent<Panel>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(root.Transform, false);
        var title = new SceneObject("Title");
        title.Transform.SetParent(button.Transform, false);
        title.SetActive(false);
        var label = title.AddComponent<Label>();
        label.Text = "hello";
        label.Owner = panel;
        panel.Button = button.Transform;
        panel.Title = label;
        panel.Labels.Add(label);
        panel.Array = [label];
        panel.Numbers = [1, 2];
        panel.Shared["a"] = 7;
        panel.Hidden.Add(label);
        var pair = new LabelTextPair { Label = label, Key = "TITLE" };
        panel.Pairs = [pair, pair];
        panel.Pinned = new Slot { Label = label, Index = 3 };
        panel.Service = new Plain { Label = label };
        panel.Offset = new Vector3(1, 2, 3);
        panel.Outside = Outside;
        return root;
    }

    private SceneObject? Outside { get; set; }

    [Fact]
    public void A_loaded_template_is_inert_and_its_copies_are_deep_with_references_remapped()
    {
        Outside = new SceneObject("outside");
        var template = Templates.Load("UI/_Panels/Test")!;
        Assert.Same(template, Templates.Load("UI/_Panels/Test"));
        Assert.True(template.IsTemplate);
        Assert.Null(SceneObject.Find("Panel"));
        Assert.Equal(0, template.GetComponent<Panel>()!.AwakeCount);

        var parent = new SceneObject("parent");
        var copy = SceneObject.Instantiate(template, parent.Transform)!;
        var panel = copy.GetComponent<Panel>()!;
        var original = template.GetComponent<Panel>()!;
        Assert.Equal(1, panel.AwakeCount);
        Assert.Same(copy.Transform.Find("Button"), panel.Button);
        Assert.Same(copy.FindInChildren("Title")!.GetComponent<Label>(), panel.Title);
        Assert.NotSame(original.Title, panel.Title);
        Assert.Same(panel, panel.Title!.Owner);
        Assert.Same(panel.Title, panel.Labels[0]);
        Assert.Same(panel.Title, panel.Array[0]);
        Assert.NotSame(original.Labels, panel.Labels);
        Assert.NotSame(original.Numbers, panel.Numbers);
        Assert.Equal([1, 2], panel.Numbers);
        Assert.Same(panel.Title, panel.Hidden[0]);
        Assert.Same(original.Shared, panel.Shared);
        Assert.NotSame(original.Pairs[0], panel.Pairs[0]);
        Assert.Same(panel.Pairs[0], panel.Pairs[1]);
        Assert.Same(panel.Title, panel.Pairs[0].Label);
        Assert.Equal("TITLE", panel.Pairs[0].Key);
        Assert.Same(panel.Title, panel.Pinned.Label);
        Assert.Equal(3, panel.Pinned.Index);
        Assert.Same(original.Service, panel.Service);
        Assert.Same(original.Title, panel.Service!.Label);
        Assert.NotSame(original.Look, panel.Look);
        Assert.Equal("red", panel.Look.Colour);
        Assert.Same(Outside, panel.Outside);
        Assert.Equal("hello", panel.Title.Text);
        Assert.Equal(new Vector3(1, 2, 3), panel.Offset);
        Assert.False(panel.Title.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.LocalPosition);
        Assert.Equal("parent/Panel/Button/Title", panel.Title.SceneObject.Path);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void Copying_a_live_object_copies_its_components_and_leaves_the_original()
    {
        var r = Recorder.Make("live", _log);
        r.Log = _log;
        _host.Step();
        _log.Clear();
        var copy = SceneObject.Instantiate(r)!;
        // the copy's list is its own, so only the copy's hooks land in it
        Assert.NotSame(r, copy);
        Assert.NotSame(_log, copy.Log);
        Assert.Equal(["live:Awake", "live:OnEnable"], copy.Log);
        _host.Step();
        Assert.Equal(["live:Update", "live:LateUpdate"], _log);
        Assert.Equal(["live:Awake", "live:OnEnable", "live:Start", "live:Update", "live:LateUpdate"], copy.Log);
        var inside = SceneObject.Instantiate(r.SceneObject, r.Transform)!;
        Assert.Same(r.Transform, inside.Transform.Parent);
        Assert.Equal(0, inside.Transform.ChildCount);
        EngineObject.Destroy(r.SceneObject);
        Assert.Null(SceneObject.Instantiate(r.SceneObject));
    }

    [Fact]
    public void Instantiate_by_path_builds_straight_into_the_scene_and_unknown_paths_give_none()
    {
        var parent = new SceneObject("root");
        var made = Templates.Instantiate("UI/_Panels/Test", parent.Transform)!;
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(1, made.GetComponent<Panel>()!.AwakeCount);
        Assert.Equal(new Vector3(5, 6, 0), made.Transform.LocalPosition);
        Assert.Null(Templates.Load("UI/_Panels/Missing"));
        Assert.Null(Templates.Instantiate("UI/_Panels/Missing"));
    }
}
