using System.Numerics;
using Engine;

namespace App.Tests.Window;

/// <summary>Clicks with the real X pointer, the way a player does, through the window host.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPointerTests : IDisposable
{
    private readonly WindowFixture _window;

    public WindowPointerTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
    }

    public void Dispose() => _window.Clear();

    [WindowFact(WindowNeeds.Pointer)]
    public void A_real_pointer_click_reaches_a_button_under_a_faded_out_veil()
    {
        var host = _window.Host;
        var root = UIRoot.Create();
        var panel = UIFactory.AddPanel(root.SceneObject, "Panel", 0);
        var clicks = 0;
        var button = UIFactory.AddButton(panel.SceneObject, "Go", "GO", 160, 60, UIButtonStyle.Accent, 1);
        button.Transform.LocalPosition = new Vector3(500f, -300f, 0f);
        button.OnClickList.Add(() => clicks++);

        // the loading fade's shape: a full-screen collider whose panel has faded to nothing
        var veil = UIFactory.AddPanel(root.SceneObject, "Veil", 200);
        UIFactory.AddRect(veil.SceneObject, "Dark", 4000, 4000, new Color(0f, 0f, 0f, 1f), 0).SceneObject.AddComponent<BoxCollider>();
        veil.Alpha = 0f;
        host.Step();

        // y down from the window's top, as X counts it
        var screen = root.LocalToScreen(new Vector2(500f, -300f));
        var x = (int)screen.X;
        var y = host.ScreenHeight - (int)screen.Y;
        RealPointer.Click(host, x, y);
        for (var i = 0; i < 5; i++)
        {
            host.Step();
        }

        Assert.Equal(1, clicks);
    }
}
