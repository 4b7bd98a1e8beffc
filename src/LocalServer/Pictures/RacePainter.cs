using System.Numerics;
using Engine;

namespace LocalServer.Pictures;

/// <summary>
/// The race view's pictures of a car: the side body cut and scaled to the race car's frame, so that
/// its wheel arches sit where the race draws the wheels, and a single wheel.
/// </summary>
internal static class RacePainter
{
    // the client's race car: a 320x110 body whose wheel centres stand 105 px either side of its middle, 12 px above its bottom
    public const int BodyWidth = 320;
    public const int BodyHeight = 110;
    public const int WheelSize = 64;
    private const float HalfWheelBase = 105f;
    private const float WheelAboveBottom = 12f;

    public static Image Body(int modelId, int colorId)
    {
        var profile = new CarProfile(CarLooks.ShapeOf(modelId));
        var side = SidePainter.Body(modelId, colorId, false).ToImage();
        var scale = (profile.FrontWheel.X - profile.RearWheel.X) / (2f * HalfWheelBase);
        var left = profile.RearWheel.X - (((BodyWidth / 2f) - HalfWheelBase) * scale);
        var bottom = profile.RearWheel.Y + (WheelAboveBottom * scale);
        var body = new Image(BodyWidth, BodyHeight);
        for (var y = 0; y < BodyHeight; y++)
        {
            for (var x = 0; x < BodyWidth; x++)
            {
                // rows from the bottom here; the side picture is measured from its top
                body.SetPixel(x, y, Average(side, left + (x * scale), bottom - ((y + 1) * scale), scale));
            }
        }

        return body;
    }

    public static Image Wheel(int diskId)
    {
        var canvas = new Canvas(WheelSize, WheelSize);
        WheelPainter.Draw(canvas, new Vector2(WheelSize / 2f), (WheelSize / 2f) - 1f, CarLooks.WheelOf(diskId), Matrix3x2.Identity);
        return canvas.ToImage();
    }

    // the mean of the side picture's pixels under one body pixel, colour weighted by cover
    private static Color32 Average(Image side, float x0, float top, float size)
    {
        float r = 0, g = 0, b = 0, a = 0;
        var n = 0;
        var steps = Math.Max(1, (int)MathF.Ceiling(size));
        for (var j = 0; j < steps; j++)
        {
            for (var i = 0; i < steps; i++)
            {
                var sx = (int)(x0 + ((i + 0.5f) * size / steps));
                var sy = (int)(top + ((j + 0.5f) * size / steps));
                n++;
                if (sx < 0 || sy < 0 || sx >= side.Width || sy >= side.Height)
                {
                    continue;
                }

                var c = side.GetPixel32(sx, side.Height - 1 - sy);
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
            }
        }

        return a <= 0 ? new Color32(0, 0, 0, 0) : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / n));
    }
}
