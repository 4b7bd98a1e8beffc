/*
 * Paints a wheel as a stack of filled shapes, back to front: tyre, rim, dark inside, brake disc
 * and caliper, then the pattern chosen by look.Kind, and last the hub, nuts and a highlight. Later
 * fills cover earlier ones, so the order of the calls is part of the picture. Shapes are built in
 * wheel units around (0, 0) and carried onto the canvas by one shared matrix, while gradient
 * points are transformed by hand with that same matrix. Two of the patterns hand their bars to a
 * common spoke routine, which differs only in whether the tips are shifted sideways.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>Draws one wheel (tyre, brake, rim) centred on a point; squeezed sideways for the three-quarter view.</summary>
internal static class WheelPainter
{
    public static void Draw(Canvas canvas, Vector2 centre, float r, WheelLook look, Matrix3x2 view, float squeeze = 1f)
    {
        // Row-vector order: squeeze about the wheel's own centre first, then move, then apply the
        // view. Squeezing after the move would shift the centre as well.
        var t = Matrix3x2.CreateScale(squeeze, 1f) * Matrix3x2.CreateTranslation(centre) * view;
        // A fresh shape for each fill, since contours add up in a shape and would be painted
        // again.
        Shape S() => new(t);
        var tyreDark = Rgba.Hex(0x0B0B0D);
        canvas.Fill(S().Ellipse(0, 0, r, r), Paint.Radial(Vector2.Transform(Vector2.Zero, t), new Vector2(r * squeeze, r), (0.6f, Rgba.Hex(0x1F2024)), (1f, tyreDark)));
        canvas.Fill(S().Ellipse(0, 0, r * 0.93f, r * 0.93f).Ellipse(0, 0, r * 0.88f, r * 0.88f), Rgba.Hex(0x2C2E33), 0.6f, evenOdd: true);

        var rim = r * 0.68f;
        var top = Vector2.Transform(new Vector2(0, -rim), t);
        var bottom = Vector2.Transform(new Vector2(0, rim), t);
        Paint metal = Paint.Linear(top, bottom, (0f, look.Rim.Shade(0.45f)), (0.45f, look.Rim), (1f, look.Rim.Shade(-0.45f)));
        canvas.Fill(S().Ellipse(0, 0, rim, rim), metal);
        // Lip is the share of the rim left outside the face: with r = 100 and Lip = 0.1, rim is 68
        // and face 61.2.
        var face = rim * (1 - look.Lip);
        canvas.Fill(S().Ellipse(0, 0, face, face), Rgba.Hex(0x121316));
        canvas.Fill(S().Ellipse(0, 0, face * 0.82f, face * 0.82f), Paint.Radial(Vector2.Transform(Vector2.Zero, t), new Vector2(face * squeeze, face), (0.2f, Rgba.Hex(0x8A8F96)), (0.8f, Rgba.Hex(0x4E5258)), (1f, Rgba.Hex(0x2A2C30))));
        if (look.Kind != WheelKind.Steel)
        {
            canvas.Fill(S().RoundRect(-face * 0.72f, -face * 0.62f, face * 0.32f, face * 0.5f, 6), Rgba.Hex(0xC41E2A));
        }

        switch (look.Kind)
        {
            case WheelKind.Steel:
                // Pressed steel hides the disc, so metal covers the whole face again and the eight
                // holes are dark spots painted on top, 45 degrees apart.
                canvas.Fill(S().Ellipse(0, 0, face, face), metal);
                var holes = S();
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8;
                    holes.Ellipse(MathF.Cos(a) * face * 0.62f, MathF.Sin(a) * face * 0.62f, face * 0.11f, face * 0.11f);
                }

                canvas.Fill(holes, Rgba.Hex(0x0E0F11));
                break;
            case WheelKind.Spokes:
                Spokes(canvas, S, look.Spokes, face, r, metal, straight: true);
                break;
            case WheelKind.Mesh:
                var mesh = S();
                for (var i = 0; i < look.Spokes; i++)
                {
                    var a = i * MathF.Tau / look.Spokes;
                    // Two bars leave the same inner point and lean 0.6 rad either way. At ten
                    // spokes the step is about 0.63 rad, so neighbouring bars cross and form the
                    // lattice.
                    mesh.Stroke(r * 0.045f, new Vector2(MathF.Cos(a) * face * 0.2f, MathF.Sin(a) * face * 0.2f), new Vector2(MathF.Cos(a + 0.6f) * face, MathF.Sin(a + 0.6f) * face));
                    mesh.Stroke(r * 0.045f, new Vector2(MathF.Cos(a) * face * 0.2f, MathF.Sin(a) * face * 0.2f), new Vector2(MathF.Cos(a - 0.6f) * face, MathF.Sin(a - 0.6f) * face));
                }

                canvas.Fill(mesh, metal);
                break;
            case WheelKind.Turbine:
                var blades = S();
                for (var i = 0; i < look.Spokes; i++)
                {
                    var a = i * MathF.Tau / look.Spokes;
                    // A blade is 0.3 rad wide at both ends, its outer end swept 0.55 rad ahead of
                    // the inner one. Each MoveTo begins a new contour in the shared shape.
                    blades.MoveTo(MathF.Cos(a) * face * 0.25f, MathF.Sin(a) * face * 0.25f);
                    blades.QuadTo(MathF.Cos(a + 0.5f) * face * 0.7f, MathF.Sin(a + 0.5f) * face * 0.7f, MathF.Cos(a + 0.55f) * face, MathF.Sin(a + 0.55f) * face);
                    blades.LineTo(MathF.Cos(a + 0.85f) * face, MathF.Sin(a + 0.85f) * face);
                    blades.QuadTo(MathF.Cos(a + 0.75f) * face * 0.6f, MathF.Sin(a + 0.75f) * face * 0.6f, MathF.Cos(a + 0.3f) * face * 0.25f, MathF.Sin(a + 0.3f) * face * 0.25f);
                }

                canvas.Fill(blades, metal);
                break;
            case WheelKind.Split:
                // Even-odd filling leaves only the ring between rim and face, so a Lip of 0 gives
                // no ring.
                canvas.Fill(S().Ellipse(0, 0, rim, rim).Ellipse(0, 0, face, face), Paint.Linear(top, bottom, (0f, Rgba.Hex(0xFFFFFF)), (0.5f, Rgba.Hex(0xB9C0C9)), (1f, Rgba.Hex(0x5C626B))), 1f, evenOdd: true);
                Spokes(canvas, S, look.Spokes, face, r, metal, straight: false);
                break;
        }

        // Drawn after the pattern to cover the spokes' inner ends, which start at 0.15 of the
        // face.
        canvas.Fill(S().Ellipse(0, 0, r * 0.15f, r * 0.15f), metal);
        var nuts = S();
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            nuts.Ellipse(MathF.Cos(a) * r * 0.09f, MathF.Sin(a) * r * 0.09f, r * 0.022f, r * 0.022f);
        }

        canvas.Fill(nuts, Rgba.Hex(0x1A1B1E));
        // Out along one arc and back along a smaller one gives a thin band; y grows downwards, so
        // it lies at the upper left.
        canvas.Fill(S().ArcTo(0, 0, rim * 0.97f, rim * 0.97f, MathF.PI * 1.05f, MathF.PI * 1.6f, join: false).ArcTo(0, 0, rim * 0.9f, rim * 0.9f, MathF.PI * 1.6f, MathF.PI * 1.05f), Rgba.Hex(0xFFFFFF), 0.45f);
    }

    private static void Spokes(Canvas canvas, Func<Shape> s, int count, float face, float r, Paint metal, bool straight)
    {
        var spokes = s();
        // Fewer spokes are wider: at r = 100, five get 16, six or seven 12, eight or more 7.5.
        var width = r * (count <= 5 ? 0.16f : count <= 7 ? 0.12f : 0.075f);
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count - MathF.PI / 2;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var hub = dir * face * 0.15f;
            var tip = dir * face * 0.99f;
            // Moves both tip corners the same way, keeping the tip's width. For a width of 16 they
            // go from 11.2 and -11.2 to 24 and 1.6.
            var bend = straight ? 0f : width * 0.8f;
            spokes.Polygon(hub + side * width * 0.45f, tip + side * (width * 0.7f + bend), tip - side * (width * 0.7f - bend), hub - side * width * 0.45f);
        }

        canvas.Fill(spokes, metal);
    }
}
