using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// The photo magazine's garage backgrounds the car photos are composed on (the cover model is
/// <see cref="CoverModelPainter"/>'s).
/// </summary>
internal static class MagazinePainter
{
    /// <summary>The garage behind a magazine photo of the car: "front", "angle" or "side" light the room differently.</summary>
    public static Canvas Garage(string view)
    {
        var c = GaragePainter.Interior();
        var (x, tint) = view switch
        {
            "angle" => (520f, Rgba.Hex(0xFFB066)),
            "side" => (760f, Rgba.Hex(0x9CC8FF)),
            _ => (640f, Rgba.Hex(0xFFE2B0)),
        };

        // a second lamp on the wall side, and the photographer's vignette
        c.Fill(new Shape().Ellipse(x, 380, 520, 300), Paint.Radial(new Vector2(x, 380), new Vector2(520, 300), (0f, tint.WithAlpha(0.18f)), (1f, tint.WithAlpha(0f))));
        c.Fill(new Shape().Rect(0, 0, GaragePainter.Width, GaragePainter.Height),
            Paint.Radial(new Vector2(GaragePainter.Width / 2f, GaragePainter.Height / 2f), new Vector2(820, 520), (0.6f, Rgba.Hex(0x000000, 0f)), (1f, Rgba.Hex(0x000000, 0.55f))));
        return c;
    }
}
