using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.UI;

/// <summary>
/// One headless frame of a busy screen: 300 widgets (sliced sprites, labels with colour codes,
/// icons) in 5 clipped scrolling panels, 20 running tweens, the pointer resting over the lists
/// (hover ray casts every frame), layout and the draw list built and recorded.
/// </summary>
[MemoryDiagnoser]
public class UiScreenFrameBench
{
    private HeadlessHost _host = null!;
    private RecordingRenderer _renderer = null!;

    public int Widgets { get; private set; }

    public int Tweens { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _renderer = new RecordingRenderer();
        _host.Renderer = _renderer;
        var root = UIRoot.Create();
        var screen = UIFactory.AddPanel(root.SceneObject, "Screen", 0);
        for (var p = 0; p < 5; p++)
        {
            var list = UIFactory.AddScrollView(screen.SceneObject, "List " + p, 230, 500, UIScrollMovement.Vertical, 1 + p);
            list.Transform.LocalPosition = new Vector3(-500f + (p * 250f), 0f, 0f);
            var grid = UIFactory.AddChild(list.SceneObject, "Grid").AddComponent<UIGrid>();
            grid.Arrangement = UIGridArrangement.Vertical;
            grid.CellHeight = 60f;
            grid.Transform.LocalPosition = new Vector3(0f, 220f, 0f);
            for (var r = 0; r < 20; r++)
            {
                // 3 widgets a row, 20 rows a list: 60 per panel, 300 in all
                var row = UIFactory.AddSprite(grid.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 220, 56, 2);
                row.SceneObject.AddComponent<BoxCollider>();
                row.SceneObject.AddComponent<UIDragScrollView>();
                var label = UIFactory.AddLabel(row.SceneObject, "Rival [FF7A1A]" + r.ToString(CultureInfo.InvariantCulture) + "[-]", 18, UISkin.Text, 3);
                label.Transform.LocalPosition = new Vector3(-20f, 0f, 0f);
                var icon = UIFactory.AddIcon(row.SceneObject, UISkin.IconStar, 24, UISkin.Warning, 3);
                icon.Transform.LocalPosition = new Vector3(85f, 0f, 0f);
                if (Tweens < 20 && r % 5 == 0)
                {
                    var t = icon.SceneObject.AddComponent<TweenScale>();
                    t.To = new Vector3(1.2f, 1.2f, 1f);
                    t.Duration = 0.7f;
                    t.Style = UITweenStyle.PingPong;
                    Tweens++;
                }
            }

            grid.Reposition();
        }

        Widgets = SceneObject.FindObjectsOfType<UIWidget>().Length;
        _host.MovePointer(new Vector2(400f, 380f));

        // past Start, the first layouts and the label builds, into the steady state
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
