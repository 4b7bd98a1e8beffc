using Engine;
using System.Numerics;
using Engine.Media;

namespace Game.Tests.Windows;

/// <summary>
/// Pictures that are only shown keep one copy, the GPU's, and still draw; pictures waiting to be shown stay
/// in their file's bytes. Drawn in a real window; skipped without a display unless REQUIRE_WINDOW_TESTS=1.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class ShownOnlyTextureWindowTests
{
    private static readonly Color32 Red = new(220, 30, 30);
    private static readonly Color32 Blue = new(30, 60, 220);

    private static Texture Later(Color32 c)
    {
        var image = new Image(64, 64);
        image.Fill(c);
        return Texture.FromEncodedLater(ImageCodec.EncodeToPng(image))!;
    }

    [WindowFact]
    public void A_shown_only_picture_lets_its_pixels_go_once_drawn_and_draws_on()
    {
        using var window = new OwnWindow("shown-only textures");
        var host = window.Host;
        try
        {
            var root = UIRoot.Create("UI Root (textures)");
            var panel = UIFactory.AddPanel(root.SceneObject, "Panel", 0);
            var shownOnly = Later(Red);
            shownOnly.Apply(false, makeNoLongerReadable: true);
            var readable = Later(Blue);
            var waiting = Later(Red);
            var left = Show(panel, shownOnly, -200f);
            Show(panel, readable, 200f);

            for (var i = 0; i < 10; i++)
            {
                host.Step();
            }

            Assert.Null(shownOnly.Image);
            Assert.NotNull(readable.Image);
            Assert.False(waiting.IsDecoded);

            // the copy on the GPU draws after the CPU pixels went, and again after its widget moves
            left.Transform.LocalPosition = new Vector3(-150f, 0f, 0f);
            var captured = window.Frame();
            var middle = root.LocalToScreen(Vector2.Zero);
            var at = root.LocalToScreen(new Vector2(-150f, 0f));
            var blueAt = root.LocalToScreen(new Vector2(200f, 0f));
            Assert.Equal(Red, captured.GetPixel32((int)at.X, captured.Height - 1 - (int)at.Y));
            Assert.Equal(Blue, captured.GetPixel32((int)blueAt.X, captured.Height - 1 - (int)blueAt.Y));
            Assert.NotEqual(Red, captured.GetPixel32((int)middle.X, captured.Height - 1 - (int)middle.Y));
        }
        finally
        {
            foreach (var so in SceneManager.ActiveScene.GetRootObjects())
            {
                EngineObject.Destroy(so);
            }

            host.Step();
        }
    }

    private static UITexture Show(UIPanel panel, Texture texture, float x)
    {
        var widget = UIFactory.AddChild(panel.SceneObject, texture.Name).AddComponent<UITexture>();
        widget.MainTexture = texture;
        widget.Width = 100;
        widget.Height = 100;
        widget.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return widget;
    }
}
