/*
 * Composes a magazine photo from small flat-coloured layers and reads single pixels back to prove
 * the stacking order. Each layer has its own colour and covers a different region, so the colour
 * at a chosen point tells which layer won there. The same layers go through the front and the
 * angle view, which differ in whether the wheels are drawn.
 */
using App.Tests.Window;
using Engine;
using CarView = PhotoMagazineCar.CarView;

namespace App.Tests;

/// <summary>The magazine's photo composed by the real shaders: the garage behind, the body, its livery on the paint only, the wheels on top.</summary>
[Collection(WindowCollection.Name)]
public sealed class MagazineWindowTests : IDisposable
{
    private static readonly Color32 Grey = new(60, 60, 60);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Red = new(255, 0, 0);
    private readonly WindowFixture _window;

    public MagazineWindowTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
    }

    public void Dispose() => _window.Clear();

    private static Texture Filled(int w, int h, Func<int, int, Color32> at)
    {
        var image = new Image(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                image.SetPixel(x, y, at(x, y));
            }
        }

        return new Texture(image);
    }

    /// <summary>
    /// Each channel may be off by up to 23, which leaves room for blending and rounding; alpha is
    /// not compared.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) < 24 && Math.Abs(a.G - b.G) < 24 && Math.Abs(a.B - b.B) < 24;

    [WindowFact]
    public void The_photo_stacks_garage_body_livery_and_wheels_in_that_order()
    {
        Stacks(CarView.Front);
        Stacks(CarView.Angle);
    }

    private static void Stacks(CarView view)
    {
        // the body fills the left half of its picture; the livery runs across the whole top; a wheel sits low on the left
        var back = Filled(64, 32, (_, _) => Grey);
        var body = Filled(32, 16, (x, _) => x < 16 ? Blue : default);
        // Rows 12 to 15 are the top of the picture, as y grows upwards. Half of this band lies
        // over the empty side of the body, where the livery must not show.
        var vinyl = Filled(32, 16, (_, y) => y >= 12 ? Green : default);
        var wheels = Filled(32, 16, (x, y) => x is >= 4 and < 8 && y < 4 ? Red : default);
        var errors = new List<string>();
        // Whatever is logged during composing is collected and fails the test with its text, ahead
        // of the less telling pixel checks.
        using var sink = EngineLog.AddSink(e => errors.Add(e.Text));
        var photo = PhotoMagazineComposer.Compose(view, back, body, wheels, vinyl);
        Assert.True(errors.Count == 0, string.Join("; ", errors));

        Assert.Equal((64, 32), (photo.Width, photo.Height));
        Assert.True(Near(photo.GetPixel32(2, 2), Grey), "the garage is not behind the car: " + photo.GetPixel32(2, 2));
        // The 32 wide car picture is centred in the 64 wide photo, so its x starts at 16, and it
        // stands on the bottom edge. Photo point (28, 6) is therefore picture point (12, 6): body,
        // below the livery.
        Assert.True(Near(photo.GetPixel32(16 + 12, 6), Blue), "no body where it is painted: " + photo.GetPixel32(28, 6));
        Assert.True(Near(photo.GetPixel32(16 + 12, 14), Green), "no livery on the paint: " + photo.GetPixel32(28, 14));
        Assert.True(Near(photo.GetPixel32(16 + 24, 14), Grey), "the livery spills off the body: " + photo.GetPixel32(40, 14));
        // Picture point (5, 1) lies inside the wheel. The front view is expected to leave the
        // wheel layer out, so the body's blue shows there; the angle view shows red.
        var wheel = photo.GetPixel32(16 + 5, 1);
        Assert.True(view == CarView.Front ? Near(wheel, Blue) : Near(wheel, Red), "the wheel layer is wrong for the " + view + " view: " + wheel);
    }
}
