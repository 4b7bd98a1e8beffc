/*
 * Paints the lottery's symbols pixel by pixel from distance functions and packs them into one
 * atlas. The Atlas getter registers Build when the atlas cannot be loaded, and Build calls Paint
 * for each entry of Symbols and Prizes. Paint asks the entry's shape how far each pixel lies from
 * the outline, turns that into coverage with Fill and blends the colour with Over. The glyph
 * methods combine a few primitives: the minimum of two distances joins shapes, the maximum
 * intersects them, and the maximum with a negated distance cuts one out.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The slot machine's pictures, drawn once: the reel symbols "icon0" to "icon12" and the prize
/// icons the prize window names ("Nitro", "EUR", ...), each a coloured glyph on a reel tile.
/// </summary>
public static class LotteryArt
{
    public const string ATLAS_PATH = "UI/Atlases/Lottery";

    /// <summary>
    /// The glyph coordinates below are written for a 96-pixel square and do not scale with this
    /// value, so changing it alone would shift or crop the pictures.
    /// </summary>
    private const int Size = 96;

    /// <summary>The colour of the reel drums the symbols sit on.</summary>
    public static readonly Color DrumColour = Color.Hex("ECE8DF");

    /// <summary>
    /// Returns a distance in pixels, negative inside the glyph, 0 on its outline and positive
    /// outside. Coordinates start at 0 and y grows towards the glyph's top.
    /// </summary>
    private delegate float Shape(float x, float y);

    /// <summary>The atlas, painted on first use.</summary>
    public static UIAtlas? Atlas
    {
        get
        {
            if (UIAtlas.Load(ATLAS_PATH) is { } atlas)
            {
                return atlas;
            }

            // Reached only when the load above gave null; the builder must be registered before
            // the second load can find it.
            UIAtlas.Register(ATLAS_PATH, Build);
            return UIAtlas.Load(ATLAS_PATH);
        }
    }

    /// <summary>
    /// The position in this table becomes the number in the sprite name, so inserting or reordering
    /// entries changes which picture an icon number shows.
    /// </summary>
    private static readonly (Shape Shape, Color Colour)[] Symbols =
    [
        ((x, y) => Rect(x, y, 30, 44, 36, 8, 4), Color.Hex("B9B3A6")),
        (Cherries, Color.Hex("FF4D4F")),
        (Wrench, Color.Hex("C9D1DC")),
        (Bell, Color.Hex("FFC83D")),
        (Diamond, Color.Hex("01BDFE")),
        (Star, Color.Hex("FFD84A")),
        (Coin, Color.Hex("7BD64A")),
        (Seven, Color.Hex("FF5A3C")),
        (Gem, Color.Hex("3FE0D0")),
        (Cup, Color.Hex("C98A55")),
        (Horseshoe, Color.Hex("B8C2CF")),
        (Bolt, Color.Hex("FF7A1A")),
        (Heart, Color.Hex("FF5FA2")),
    ];

    /// <summary>
    /// These sprites are looked up by name, so order is free here. Apart from Drop and Garage, each
    /// entry repeats the shape and colour of a reel symbol.
    /// </summary>
    private static readonly (string Name, Shape Shape, Color Colour)[] Prizes =
    [
        (UILottery.ICON_NITRO, Bolt, Color.Hex("FF7A1A")),
        (UILottery.ICON_FUEL, Drop, Color.Hex("FFC83D")),
        (UILottery.ICON_COFFEE, Cup, Color.Hex("C98A55")),
        (UILottery.ICON_EUR, Diamond, Color.Hex("01BDFE")),
        (UILottery.ICON_RUR, Coin, Color.Hex("7BD64A")),
        (UILottery.ICON_REPUTATION, Star, Color.Hex("FFD84A")),
        (UILottery.ICON_SLOT, Garage, Color.Hex("E9EDF3")),
        (UILottery.ICON_TOOLS, Wrench, Color.Hex("C9D1DC")),
    ];

    private static UIAtlas Build()
    {
        var images = new List<(string, Image)>();
        for (var i = 0; i < Symbols.Length; i++)
        {
            // With tile false the glyph keeps a transparent background.
            images.Add(("icon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Paint(Symbols[i].Shape, Symbols[i].Colour, tile: false)));
        }

        foreach (var (name, shape, colour) in Prizes)
        {
            images.Add((name, Paint(shape, colour, tile: false)));
        }

        return UIAtlas.FromImages("Lottery", images);
    }

    private static readonly Color TileTop = Color.Hex("F4F1EA");
    private static readonly Color TileBottom = Color.Hex("C9C3B6");

    // a reel tile is light, so the glyphs read like the symbols of a real machine
    private static Image Paint(Shape shape, Color colour, bool tile)
    {
        var image = new Image(Size, Size);
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                // Distances are measured from the pixel's centre, hence the half.
                float x = px + 0.5f, y = py + 0.5f;
                var c = new Color(0f, 0f, 0f, 0f);
                if (tile)
                {
                    var t = y / Size;
                    var back = new Color(Lerp(TileBottom.R, TileTop.R, t), Lerp(TileBottom.G, TileTop.G, t), Lerp(TileBottom.B, TileTop.B, t), Fill(Box(x, y, 48, 48, 47, 10)));
                    c = back;
                }

                var d = shape(x, y);
                var edge = Fill(d + 2.5f) * 0.85f;
                c = Over(new Color(0.08f, 0.09f, 0.11f, edge), c);
                var body = Fill(d);
                // Brightness rises from about 0.82 at the bottom to 1.07 at the top. A full
                // channel goes past 1 near the top, which is why the channels are clamped before
                // conversion.
                var shade = 0.82f + (0.25f * (y / Size));
                c = Over(new Color(colour.R * shade, colour.G * shade, colour.B * shade, body), c);
                image.SetPixel(px, py, new Color(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f)).ToColor32());
            }
        }

        return image;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Turns distance into coverage over one pixel for smooth edges: -0.5 or less gives 1, 0 gives
    /// 0.5, and 0.5 or more gives 0.
    /// </summary>
    private static float Fill(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>
    /// Blends colours whose channels are not premultiplied by alpha, so the sum is divided by the
    /// resulting alpha. Half-opaque red over full transparency stays pure red at alpha 0.5; the
    /// zero check avoids dividing by 0.
    /// </summary>
    private static Color Over(Color top, Color bottom)
    {
        var a = top.A + (bottom.A * (1f - top.A));
        if (a <= 0f)
        {
            return new Color(0f, 0f, 0f, 0f);
        }

        return new Color(
            ((top.R * top.A) + (bottom.R * bottom.A * (1f - top.A))) / a,
            ((top.G * top.A) + (bottom.G * bottom.A * (1f - top.A))) / a,
            ((top.B * top.A) + (bottom.B * bottom.A * (1f - top.A))) / a,
            a);
    }

    private static float Circle(float x, float y, float cx, float cy, float r) => new Vector2(x - cx, y - cy).Length() - r;

    private static float Box(float x, float y, float cx, float cy, float half, float r)
    {
        var qx = MathF.Abs(x - cx) - (half - r);
        var qy = MathF.Abs(y - cy) - (half - r);
        return new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>
    /// Here x0 and y0 are the lower left corner and r rounds the corners; r must not exceed half
    /// the shorter side. For the bar of icon0 (30, 44, 36, 8, 4), the centre (48, 48) gives qx -14
    /// and qy 0, so the result is -4, the distance to the long edges.
    /// </summary>
    private static float Rect(float x, float y, float x0, float y0, float w, float h, float r)
    {
        var qx = MathF.Abs(x - (x0 + (w / 2f))) - ((w / 2f) - r);
        var qy = MathF.Abs(y - (y0 + (h / 2f))) - ((h / 2f) - r);
        return new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>
    /// Gives the plain, never negative distance to the line from a to b; callers subtract half a
    /// thickness to get a round-ended stroke. The ends must differ, or the division is by zero.
    /// </summary>
    private static float Segment(float x, float y, Vector2 a, Vector2 b)
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return (p - (a + (ab * t))).Length();
    }

    // signed distance to a polygon, corners counter-clockwise or not
    private static float Polygon(float x, float y, ReadOnlySpan<Vector2> v)
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        // Starting j at the last corner includes the edge that closes the polygon.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            // True when this edge crosses the horizontal line through the point on one particular
            // side of it, whichever way the edge runs. Each crossing flips the sign, so an odd
            // count leaves it negative, meaning inside. Pairing >= with < keeps a corner at
            // exactly that height from counting twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    private static float Cherries(float x, float y) =>
        MathF.Min(MathF.Min(Circle(x, y, 33, 30, 14), Circle(x, y, 62, 34, 14)),
            MathF.Min(Segment(x, y, new(35, 42), new(56, 76)) - 3f, Segment(x, y, new(60, 46), new(56, 76)) - 3f));

    private static float Wrench(float x, float y)
    {
        var handle = Segment(x, y, new(26, 24), new(62, 60)) - 8f;
        var head = Circle(x, y, 66, 64, 17);
        // The jaw square and a small circle are cut out of the round head, opening it to the upper
        // right; the handle is joined afterwards so the cut does not touch it.
        var jaw = Rect(x, y, 66, 66, 20, 20, 0);
        return MathF.Min(handle, MathF.Max(head, -MathF.Min(jaw, Circle(x, y, 72, 72, 8))));
    }

    private static float Bell(float x, float y) =>
        MathF.Min(MathF.Min(Polygon(x, y, [new(22, 28), new(74, 28), new(66, 46), new(62, 70), new(48, 78), new(34, 70), new(30, 46)]), Circle(x, y, 48, 22, 8)),
            Rect(x, y, 16, 26, 64, 8, 4));

    private static float Diamond(float x, float y) => Polygon(x, y, [new(48, 14), new(80, 52), new(66, 74), new(30, 74), new(16, 52)]);

    private static float Gem(float x, float y) => Polygon(x, y, [new(48, 12), new(78, 34), new(68, 78), new(28, 78), new(18, 34)]);

    private static float Star(float x, float y)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Corners are 36 degrees apart, starting straight up, with even ones at radius 36 and
            // odd ones at 15; the first lands at (48, 82).
            var a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 36f : 15f;
            pts[i] = new Vector2(48 + (r * MathF.Cos(a)), 46 + (r * MathF.Sin(a)));
        }

        return Polygon(x, y, pts);
    }

    /// <summary>
    /// A disc of radius 32 with a groove cut out between radii 16 and 24, leaving a solid middle.
    /// </summary>
    private static float Coin(float x, float y) =>
        MathF.Max(Circle(x, y, 48, 48, 32), -(MathF.Abs(Circle(x, y, 48, 48, 20)) - 4f));

    private static float Seven(float x, float y) =>
        Polygon(x, y, [new(24, 78), new(74, 78), new(74, 68), new(48, 16), new(34, 16), new(58, 66), new(24, 66)]);

    private static float Cup(float x, float y)
    {
        var body = Rect(x, y, 22, 20, 40, 48, 8);
        var handle = MathF.Abs(Circle(x, y, 64, 46, 11)) - 4f;
        var steam = MathF.Min(Segment(x, y, new(34, 74), new(36, 84)) - 3f, Segment(x, y, new(48, 74), new(46, 84)) - 3f);
        return MathF.Min(MathF.Min(body, handle), steam);
    }

    private static float Horseshoe(float x, float y)
    {
        // Taking the absolute distance turns the circle into a band from radius 16 to 32; the
        // rectangle then opens it at the bottom.
        var ring = MathF.Abs(Circle(x, y, 48, 52, 24)) - 8f;
        return MathF.Max(ring, -Rect(x, y, 36, 10, 24, 30, 0));
    }

    private static float Bolt(float x, float y) =>
        Polygon(x, y, [new(58, 86), new(22, 42), new(44, 42), new(34, 10), new(74, 56), new(52, 56)]);

    private static float Heart(float x, float y) =>
        MathF.Min(MathF.Min(Circle(x, y, 34, 56, 17), Circle(x, y, 62, 56, 17)), Polygon(x, y, [new(19, 50), new(77, 50), new(48, 16)]));

    private static float Drop(float x, float y) =>
        MathF.Min(Circle(x, y, 48, 38, 24), Polygon(x, y, [new(26, 46), new(70, 46), new(48, 84)]));

    private static float Garage(float x, float y)
    {
        var house = Polygon(x, y, [new(14, 16), new(82, 16), new(82, 56), new(48, 80), new(14, 56)]);
        var door = Rect(x, y, 28, 16, 40, 34, 2);
        // Negative inside bars 2.8 high that repeat every 8 units from the door's foot: y 20 gives
        // -1.4, y 16 gives 2.6.
        var slats = MathF.Abs(((y - 16) % 8f) - 4f) - 1.4f;
        // The door is cut out of the house except where a bar crosses it, so the bars, centred at
        // y 20, 28, 36 and 44, stay solid with gaps between them.
        return MathF.Max(house, -MathF.Max(door, -MathF.Max(slats, door)));
    }
}
