using App.Tests.Window;
using Engine;
using Engine.Media;

namespace App.Tests;

[Collection(WindowCollection.Name)]
public sealed class UiGalleryWindowTests : IDisposable
{
    private readonly WindowFixture _window;

    public UiGalleryWindowTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
    }

    public void Dispose() => _window.Clear();

    private static bool Near(Color32 expected, Color32 actual, int tolerance) =>
        Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;

    /// <summary>A virtual point of the 1280 x 720 layout as a pixel of the capture (rows from the bottom).</summary>
    private static Color32 At(Image frame, float x, float y) => frame.GetPixel32((int)(x + 640f), (int)(y + 360f));

    [WindowFact]
    public void The_gallery_draws_in_the_games_look_with_text_accents_and_clipping()
    {
        UiGallery.Build();
        var frame = _window.Frame(6);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "ui-gallery.png"), ImageCodec.EncodeToPng(frame));
        Assert.Equal(1280, frame.Width);

        // the screen behind everything and a window's body
        Assert.True(Near(UISkin.Background.ToColor32(), At(frame, 0f, -340f), 10), $"background {At(frame, 0f, -340f)}");
        Assert.True(Near(UISkin.PanelColor.ToColor32(), At(frame, -577f, -30f), 6), $"panel {At(frame, -577f, -30f)}");

        // the race button is filled with the accent
        var race = At(frame, -490f, 146f);
        Assert.True(race.R > 200 && race.G is > 90 and < 140 && race.B < 60, $"race button {race}");

        // the title is drawn in light text
        var bright = 0;
        for (var x = -600; x < -360; x++)
        {
            for (var y = 316; y < 336; y++)
            {
                var c = At(frame, x, y);
                bright += c.R > 200 && c.G > 200 && c.B > 200 ? 1 : 0;
            }
        }

        Assert.True(bright > 150, $"{bright} bright title pixels");

        // the list's rows stop at its clip region: below it the window's body shows
        Assert.True(Near(UISkin.PanelRaised.ToColor32(), At(frame, 0f, -270f), 8), $"row {At(frame, 0f, -270f)}");
        Assert.True(Near(UISkin.PanelColor.ToColor32(), At(frame, 0f, -293f), 8), $"under the list {At(frame, 0f, -293f)}");
    }

    [WindowFact]
    public void The_gallery_answers_a_click_in_the_window()
    {
        UiGallery.Build();
        _window.Frame(3);
        var music = SceneObject.Find("Music")!.GetComponent<UIToggle>()!;
        Assert.False(music.Value);
        music.OnClick();
        var frame = _window.Frame(3);
        Assert.True(music.Value);

        // the check mark shows in the accent colour inside its box
        var mark = music.ActiveSprite!.WorldRect.Center;
        var found = false;
        for (var dx = -8; dx <= 8 && !found; dx++)
        {
            for (var dy = -8; dy <= 8 && !found; dy++)
            {
                var c = At(frame, mark.X + dx, mark.Y + dy);
                found = c.R > 200 && c.G is > 90 and < 150 && c.B < 80;
            }
        }

        Assert.True(found, "no accent check mark");
    }
}
