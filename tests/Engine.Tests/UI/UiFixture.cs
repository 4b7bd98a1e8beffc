using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A headless host with a recording renderer and one UI root with a panel to put widgets on.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(width, height);
        Renderer = new RecordingRenderer();
        Host.Renderer = Renderer;
        Root = UIRoot.Create();
        Panel = UIFactory.AddPanel(Root.SceneObject, "Panel", 0);
    }

    public HeadlessHost Host { get; }

    public RecordingRenderer Renderer { get; }

    public UIRoot Root { get; }

    public UIPanel Panel { get; }

    public SceneObject Parent => Panel.SceneObject;

    /// <summary>Screen pixels of a point in the root's virtual space.</summary>
    public Vector2 Screen(float x, float y) => Root.LocalToScreen(new Vector2(x, y));

    public void Click(float x, float y)
    {
        Host.Click(Screen(x, y));
        Host.Step(3);
    }

    /// <summary>Presses at a point, moves in equal steps (one per frame) by the total, and releases.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps, bool release = true)
    {
        Host.MovePointer(Screen(from.X, from.Y));
        Host.Step();
        Host.PressButton();
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            var p = from + (by * i / steps);
            Host.MovePointer(Screen(p.X, p.Y));
            Host.Step();
        }

        if (release)
        {
            Host.ReleaseButton();
            Host.Step();
        }
    }

    /// <summary>A clickable sprite at a virtual position.</summary>
    public UIButton Button(string name, float x, float y, int depth, SceneObject? parent = null, int w = 100, int h = 50)
    {
        var b = UIFactory.AddButton(parent ?? Parent, name, name, w, h, UIButtonStyle.Accent, depth);
        b.Target!.SetDimensions(w, h);
        b.Transform.LocalPosition = new Vector3(x, y, 0f);
        return b;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
