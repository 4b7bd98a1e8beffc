/*
 * Loads the widget gallery scene on a headless host and checks that it draws a plausible amount
 * and contains each listed component type.
 */
using Engine;

namespace Engine.Tests.UI;

public class GalleryTests
{
    [Fact]
    public void The_gallery_builds_and_runs_headless_with_every_kind_of_widget_drawn()
    {
        using var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        UiGallery.Register();
        SceneManager.LoadScene(UiGallery.SceneName);
        host.Step(10);
        var frame = renderer.LastFrame;
        // These are lower bounds, so the gallery can grow without breaking the test.
        Assert.True(frame.CountOf(DrawCommandKind.Quad) > 150);
        Assert.True(frame.CountOf(DrawCommandKind.Text) > 60);
        Assert.True(frame.CountOf(DrawCommandKind.ClipPush) >= 1);
        foreach (var kind in new[] { typeof(UISprite), typeof(UILabel), typeof(UITexture), typeof(UIButton), typeof(UIToggle), typeof(UISlider),
            typeof(UIProgressBar), typeof(UIInput), typeof(UIPopupList), typeof(UIScrollView), typeof(UIGrid), typeof(UITable), typeof(UISpriteAnimation) })
        {
            // Subclasses count as a match, and the type name is the failure message that tells
            // which kind is missing.
            Assert.True(SceneObject.FindObjectsOfType<Component>().Any(c => kind.IsInstanceOfType(c)), kind.Name);
        }
    }
}
