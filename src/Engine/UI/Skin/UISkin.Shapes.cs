/*
 * Draws the skin's control artwork in memory, from panels and buttons to arrows and spinner
 * frames. AddShapes paints each picture, appends it to the caller's list under its name and
 * records a border in pixels for those that stretch. Pictures start as distance functions, which
 * Fill and Stroke turn into alpha and Over layers together. Pieces that UIFactory tints are
 * painted mostly in white or grey, while panels, window and input field carry their own colours.
 */
using System.Numerics;
using static Engine.SkinPainter;

namespace Engine;

public static partial class UISkin
{
    private static void AddShapes(List<(string, Image)> images, Dictionary<string, int> borders)
    {
        void Add(string name, Image img, int border = 0)
        {
            images.Add((name, img));
            if (border > 0)
            {
                borders[name] = border;
            }
        }

        Add(White, Paint(4, 4, static (_, _) => Color.White));
        // The border of 12 is wider than the corner, a radius of 10 plus the 0.5 inset, so the
        // rounding and the lighter top edge stay out of the stretched middle.
        Add(Panel, PanelImage(32, 10f, PanelColor, Line, Color.Hex("3C4658")), 12);
        Add(PanelRaisedSprite, PanelImage(32, 10f, PanelRaised, Color.Hex("3A4454"), Color.Hex("4A5568")), 12);
        Add(Window, WindowImage(), 20);
        Add(ButtonFilled, Paint(32, 32, static (x, y) =>
        {
            var d = RoundRect(x, y, 0f, 0f, 32f, 32f, 8f);
            // Grey rises from 0.84 at the bottom through 0.92 at mid height to 1 at the top, so
            // the shading survives tinting.
            var shade = 0.84f + (0.16f * (y / 32f));
            var c = new Color(shade, shade, shade, Fill(d));

            // a thin bright line inside the top edge reads as a lit bevel
            var top = Stroke(RoundRect(x, y, 1f, 1f, 30f, 30f, 7f), 1f) * (y > 24f ? 0.5f : 0f);
            return Over(WithCoverage(Color.White, top), c);
        }), 10);
        Add(ButtonOutline, Paint(32, 32, static (x, y) =>
        {
            var d = RoundRect(x, y, 1f, 1f, 30f, 30f, 7f);
            return Over(WithCoverage(Color.White, Stroke(d, 2f)), WithCoverage(new Color(1f, 1f, 1f, 0.06f), Fill(d)));
        }), 10);
        Add(InputField, Paint(32, 32, static (x, y) =>
        {
            // The 0.5 inset puts the line on the centres of the outermost pixels, so a stroke 1
            // wide fills them instead of blurring over two.
            var d = RoundRect(x, y, 0.5f, 0.5f, 31f, 31f, 8f);
            return Over(WithCoverage(Line, Stroke(d, 1f)), WithCoverage(Color.Hex("0D1014"), Fill(d)));
        }), 10);
        Add(BarBackground, Paint(16, 16, static (x, y) =>
        {
            var d = RoundRect(x, y, 0.5f, 0.5f, 15f, 15f, 7f);
            return Over(WithCoverage(Line, Stroke(d, 1f)), WithCoverage(Color.Hex("0B0E12"), Fill(d)));
        }), 7);
        Add(BarFill, Paint(16, 16, static (x, y) =>
        {
            var shade = 0.8f + (0.2f * (y / 16f));
            return new Color(shade, shade, shade, Fill(RoundRect(x, y, 1f, 1f, 14f, 14f, 6f)));
        }), 7);
        Add(CheckBox, Paint(28, 28, static (x, y) =>
        {
            var d = RoundRect(x, y, 1f, 1f, 26f, 26f, 6f);
            return Over(WithCoverage(Color.White, Stroke(d, 2f)), WithCoverage(new Color(0f, 0f, 0f, 0.35f), Fill(d)));
        }));
        Add(CheckMark, Paint(28, 28, static (x, y) =>
        {
            // Taking the nearer of two segments that meet at (12, 8.5) gives one joined stroke.
            // The canvas is as large as the check box's, so both line up on a shared centre.
            var d = MathF.Min(Segment(x, y, new Vector2(7f, 14f), new Vector2(12f, 8.5f)), Segment(x, y, new Vector2(12f, 8.5f), new Vector2(21.5f, 20f)));
            return WithCoverage(Color.White, Stroke(d, 3.4f));
        }));
        Add(Radio, Paint(28, 28, static (x, y) =>
        {
            var d = Circle(x, y, 14f, 14f, 12f);
            return Over(WithCoverage(Color.White, Stroke(d, 2f)), WithCoverage(new Color(0f, 0f, 0f, 0.35f), Fill(d)));
        }));
        Add(RadioDot, Paint(28, 28, static (x, y) => WithCoverage(Color.White, Fill(Circle(x, y, 14f, 14f, 6.5f)))));
        Add(Knob, Paint(28, 28, static (x, y) =>
        {
            var shade = 0.82f + (0.18f * (y / 28f));
            var body = WithCoverage(new Color(shade, shade, shade), Fill(Circle(x, y, 14f, 14f, 11f)));
            // Halving the distance widens the soft edge from one pixel to two, and the centre 1.5
            // lower lets the shadow show beneath the knob.
            var shadow = WithCoverage(new Color(0f, 0f, 0f, 0.4f), Fill(Circle(x, y, 14f, 12.5f, 12.5f) / 2f));
            return Over(body, shadow);
        }));
        Add(ArrowLeft, Chevron(-1f, 0f));
        Add(ArrowRight, Chevron(1f, 0f));
        Add(ArrowUp, Chevron(0f, 1f));
        Add(ArrowDown, Chevron(0f, -1f));
        Add(Glow, Paint(64, 64, static (x, y) =>
        {
            var r = new Vector2(x - 32f, y - 32f).Length() / 32f;
            // The floor at 0 keeps the corners clear, as they lie beyond radius 32. Squaring then
            // speeds up the fade: halfway out alpha is 0.25.
            var a = MathF.Max(0f, 1f - r);
            return new Color(1f, 1f, 1f, a * a);
        }));
        Add(Shadow, Paint(32, 32, static (x, y) =>
        {
            var d = RoundRect(x, y, 6f, 6f, 20f, 20f, 4f);
            // Full strength ends 0.5 inside the edge and the fade reaches zero 5.5 outside it,
            // which is where the outermost pixel centres lie.
            var a = Math.Clamp(1f - ((d + 0.5f) / 6f), 0f, 1f);
            return new Color(0f, 0f, 0f, a * a * 0.7f);
        }), 12);
        for (var i = 0; i < 8; i++)
        {
            var frame = i;
            Add(SpinnerPrefix + frame.ToString(System.Globalization.CultureInfo.InvariantCulture), Paint(32, 32, (x, y) => Spinner(x, y, frame)));
        }
    }

    private static Image PanelImage(int size, float radius, Color fill, Color line, Color topLine) => Paint(size, size, (x, y) =>
    {
        var d = RoundRect(x, y, 0.5f, 0.5f, size - 1f, size - 1f, radius);

        // the edge is lighter along the top, as if lit from above
        var edge = y > size - radius ? Color.Lerp(line, topLine, (y - (size - radius)) / radius) : line;
        return Over(WithCoverage(edge, Stroke(d, 1f)), WithCoverage(fill, Fill(d)));
    });

    private static Image WindowImage()
    {
        // a panel with a soft 6 px shadow around it
        const int size = 44;
        // Leaves 44 - 14 = 30 pixels for the panel image. AddWindowBackground adds the same 14 to
        // the requested size, so the visible panel keeps that size.
        const float pad = 7f;
        var panel = PanelImage(30, 10f, PanelColor, Line, Color.Hex("414C5F"));
        return Paint(size, size, (x, y) =>
        {
            // The shadow's rectangle sits 2 lower than the panel. At 3.5 outside its edge the
            // alpha is 0.5 squared times 0.55, about 0.14.
            var d = RoundRect(x, y, pad, pad - 2f, size - (2f * pad), size - (2f * pad), 10f);
            var a = Math.Clamp(1f - (d / 7f), 0f, 1f);
            var shadow = new Color(0f, 0f, 0f, a * a * 0.55f);
            int px = (int)(x - pad), py = (int)(y - pad);
            var top = px >= 0 && py >= 0 && px < 30 && py < 30 ? panel.GetPixel(px, py) : Color.Clear;
            return Over(top, shadow);
        });
    }

    private static Image Chevron(float dx, float dy) => Paint(24, 24, (x, y) =>
    {
        // a chevron pointing along (dx, dy)
        var along = (dx * (x - 12f)) + (dy * (y - 12f));
        // Turns the pixel into the arrow's own axes, so one drawing serves four directions. For
        // (0, 1), along is y - 12 and the tip lies at y 15.5. The direction must have length 1, or
        // the arrow would be scaled.
        var across = (-dy * (x - 12f)) + (dx * (y - 12f));
        var d = MathF.Min(Segment(along, across, new Vector2(-3.5f, -7f), new Vector2(3.5f, 0f)), Segment(along, across, new Vector2(3.5f, 0f), new Vector2(-3.5f, 7f)));
        return WithCoverage(Color.White, Stroke(d, 3.2f));
    });

    private static Color Spinner(float x, float y, int frame)
    {
        var angle = MathF.Atan2(y - 16f, x - 16f);
        var r = new Vector2(x - 16f, y - 16f).Length();
        var ring = Stroke(r - 11f, 3.5f);
        var head = (frame / 8f * MathF.Tau) - MathF.PI;
        var t = (angle - head) / MathF.Tau;
        // Wraps t to the fraction of a turn counterclockwise from the head. Alpha on the ring is 1
        // at the head, about 0.79 a quarter turn on, and nears 0.15 at the end. The next frame
        // moves the head by 45 degrees.
        t -= MathF.Floor(t);
        return new Color(1f, 1f, 1f, ring * (0.15f + (0.85f * (1f - t))));
    }
}
