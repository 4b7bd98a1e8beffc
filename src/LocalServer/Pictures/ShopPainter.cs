using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>Pictures of the shops: the car in three-quarter view, paint samples and single wheels.</summary>
internal static class ShopPainter
{
    /// <summary>The car in three-quarter view with its wheels, cropped to the car and scaled down.</summary>
    public static Canvas CarPicture(int modelId, int colorId, int diskId, int downscale)
    {
        var full = SidePainter.Body(modelId, colorId, true);
        full.Draw(SidePainter.Wheels(modelId, diskId, true), 0, 0);
        var crop = new Canvas(1024, 512);
        crop.Draw(full, 0, 0);
        return crop.Downscale(downscale);
    }

    /// <summary>A paint sample: a curved, lacquered panel in the colour.</summary>
    public static Canvas PaintSwatch(int colorId, int size)
    {
        var (c, gloss) = CarLooks.PaintOf(colorId);
        var canvas = new Canvas(size, size);
        var s = size / 128f;
        canvas.Fill(new Shape().Ellipse(64 * s, 64 * s, 56 * s, 56 * s), Paint.Radial(new Vector2(50 * s, 44 * s), new Vector2(80 * s, 80 * s), (0f, c.Shade(0.35f + gloss * 0.3f)), (0.45f, c), (1f, c.Shade(-0.6f))));
        canvas.Fill(new Shape().Ellipse(46 * s, 40 * s, 22 * s, 12 * s), Paint.Radial(new Vector2(46 * s, 40 * s), new Vector2(22 * s, 12 * s), (0f, Rgba.Hex(0xFFFFFF, 0.2f + gloss * 0.5f)), (1f, Rgba.Hex(0xFFFFFF, 0f))));
        var ring = new Shape().Ellipse(64 * s, 64 * s, 58 * s, 58 * s).Ellipse(64 * s, 64 * s, 55 * s, 55 * s);
        canvas.Fill(ring, Rgba.Hex(0xE9EDF3), 0.35f, evenOdd: true);
        return canvas;
    }

    public static Canvas WheelPicture(int diskId, int size)
    {
        var canvas = new Canvas(size, size);
        WheelPainter.Draw(canvas, new Vector2(size / 2f, size / 2f), size * 0.46f, CarLooks.WheelOf(diskId), Matrix3x2.Identity);
        return canvas;
    }
}
