using System.Numerics;
using Engine;

namespace Game.Tests.Widgets;

/// <summary>A headless host with a UI root and a panel, for the game's widget helpers.</summary>
internal sealed class WidgetHost : IDisposable
{
    public WidgetHost(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(width, height) { Renderer = new RecordingRenderer() };
        Root = UIRoot.Create();
        Panel = UIFactory.AddPanel(Root.SceneObject, "Panel", 0);
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public UIPanel Panel { get; }

    public Vector2 Screen(float x, float y) => Root.LocalToScreen(new Vector2(x, y));

    public void Dispose()
    {
        Host.Dispose();
    }
}
