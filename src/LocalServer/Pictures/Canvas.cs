/*
 * Draws shapes in memory and turns the result into an engine image. Cover works out how much of
 * each pixel a shape fills and hands that to a callback: Fill blends a paint with it, Clip stores
 * it as a mask. Fill, Reflect and Draw all end in Blend, which applies the mask and mixes onto the
 * premultiplied pixels. Cover reuses the row and crossing buffers of the canvas, so one canvas
 * must not be drawn on from two threads at once.
 */
using System.Numerics;
using Engine;

namespace LocalServer.Pictures;

/// <summary>
/// A small software rasteriser: shapes filled with anti-aliased coverage (four sub-rows a pixel
/// row, exact coverage along each sub-row), blended source-over onto premultiplied pixels.
/// Rows count from the top while drawing; <see cref="ToImage"/> turns them the engine's way.
/// </summary>
internal sealed class Canvas
{
    private const int SubRows = 4;
    /// <summary>
    /// Four floats a pixel (red, green, blue, alpha) from index (y * Width + x) * 4, with the
    /// colours already multiplied by alpha.
    /// </summary>
    private readonly float[] mPixels;
    /// <summary>
    /// Coverage of the pixel row being worked on, summed over its sub-rows: a fully covered pixel
    /// reaches 4.
    /// </summary>
    private readonly float[] mRow;
    private readonly List<(float X, int Winding)> mCrossings = [];
    /// <summary>
    /// One factor from 0 to 1 for each pixel, or null when nothing is clipped.
    /// </summary>
    private float[]? mClip;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        mPixels = new float[width * height * 4];
        mRow = new float[width + 2];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the shape. Contours unite (each counts the same way round) unless even-odd cuts holes.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, bool evenOdd = false)
    {
        // The paint is sampled at the centre of the pixel, hence the added halves.
        Cover(shape, evenOdd, (x, y, coverage) => Blend(x, y, paint.At(x + 0.5f, y + 0.5f), coverage * opacity));
    }

    /// <summary>Later fills only land inside the shape (soft-edged); null lifts the clip.</summary>
    public void Clip(Shape? shape)
    {
        if (shape is null)
        {
            mClip = null;
            return;
        }

        var clip = new float[Width * Height];
        var previous = mClip;
        mClip = null;
        // A clip set while another is active narrows it: where both cover half a pixel, 0.25 is
        // left. Pixels the shape misses keep 0.
        Cover(shape, false, (x, y, coverage) => clip[y * Width + x] = coverage * (previous?[y * Width + x] ?? 1f));
        mClip = clip;
    }

    /// <summary>Mirrors the rows above the floor line below it, fading out: the car seen in a polished floor.</summary>
    public void Reflect(int floorY, int depth, float strength)
    {
        // Row floorY + d takes its colour from row floorY - d. Reading stays above the floor line
        // and writing below it, so the reflection does not feed on itself.
        for (var d = 1; d <= depth && floorY + d < Height; d++)
        {
            var src = floorY - d;
            if (src < 0)
            {
                break;
            }

            // With strength 0.4 and depth 10, the first row gets 0.36 and the tenth 0.
            var fade = strength * (1f - d / (float)depth);
            fade *= fade > 0 ? 1 : 0;
            for (var x = 0; x < Width; x++)
            {
                var s = (src * Width + x) * 4;
                var sa = mPixels[s + 3];
                if (sa <= 0)
                {
                    continue;
                }

                // Blend expects plain colour and multiplies by alpha itself, so the stored colour
                // is divided by its alpha first. Skipping empty pixels above keeps this from
                // dividing by zero.
                var colour = new Rgba(mPixels[s] / sa, mPixels[s + 1] / sa, mPixels[s + 2] / sa, sa);
                Blend(x, floorY + d, colour, fade);
            }
        }
    }

    /// <summary>Draws another canvas over this one at an offset.</summary>
    public void Draw(Canvas other, int dx, int dy)
    {
        for (var y = 0; y < other.Height; y++)
        {
            for (var x = 0; x < other.Width; x++)
            {
                var s = (y * other.Width + x) * 4;
                var a = other.mPixels[s + 3];
                if (a > 0)
                {
                    // Offsets may be negative or reach past the edge, because Blend ignores pixels
                    // outside the canvas. The clip of this canvas still applies.
                    Blend(x + dx, y + dy, new Rgba(other.mPixels[s] / a, other.mPixels[s + 1] / a, other.mPixels[s + 2] / a, a), 1f);
                }
            }
        }
    }

    /// <summary>A copy scaled down by a whole factor, each pixel the mean of its block.</summary>
    public Canvas Downscale(int factor)
    {
        // Whole division drops leftover columns and rows: a width of 101 halved gives 50, and the
        // last column is not read.
        var small = new Canvas(Width / factor, Height / factor);
        var n = factor * factor;
        for (var y = 0; y < small.Height; y++)
        {
            for (var x = 0; x < small.Width; x++)
            {
                var d = (y * small.Width + x) * 4;
                for (var yy = 0; yy < factor; yy++)
                {
                    for (var xx = 0; xx < factor; xx++)
                    {
                        var s = (((y * factor) + yy) * Width + (x * factor) + xx) * 4;
                        for (var c = 0; c < 4; c++)
                        {
                            // The mean is taken of premultiplied values, so empty pixels do not
                            // darken an edge: one opaque white pixel among four gives colour 0.25
                            // at alpha 0.25, which is still white.
                            small.mPixels[d + c] += mPixels[s + c] / n;
                        }
                    }
                }
            }
        }

        return small;
    }

    public Image ToImage()
    {
        var image = new Image(Width, Height);
        var bytes = image.Pixels;
        for (var y = 0; y < Height; y++)
        {
            // The top row here becomes the last row of the image.
            var row = Height - 1 - y;
            for (var x = 0; x < Width; x++)
            {
                var s = (y * Width + x) * 4;
                var d = (row * Width + x) * 4;
                var a = mPixels[s + 3];
                if (a <= 0)
                {
                    continue;
                }

                // The image takes colour not multiplied by alpha, so the division undoes what
                // Blend did.
                bytes[d] = ToByte(mPixels[s] / a);
                bytes[d + 1] = ToByte(mPixels[s + 1] / a);
                bytes[d + 2] = ToByte(mPixels[s + 2] / a);
                bytes[d + 3] = ToByte(a);
            }
        }

        image.Touch();
        return image;
    }

    /// <summary>
    /// Adding a half rounds to the nearest step: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private void Blend(int x, int y, Rgba c, float coverage)
    {
        // A negative number cast to uint becomes very large, so one comparison checks both ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        if (mClip is not null)
        {
            coverage *= mClip[y * Width + x];
        }

        var a = c.A * coverage;
        if (a <= 0)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        // What was there shows through by the share the new colour leaves. Opaque red at half
        // coverage over opaque blue gives 0.5 red, 0.5 blue and alpha 1.
        var keep = 1 - a;
        mPixels[i] = c.R * a + mPixels[i] * keep;
        mPixels[i + 1] = c.G * a + mPixels[i + 1] * keep;
        mPixels[i + 2] = c.B * a + mPixels[i + 2] * keep;
        mPixels[i + 3] = a + mPixels[i + 3] * keep;
    }

    /// <summary>
    /// Collects the edges of the contours, crosses them with four lines in each pixel row, and adds
    /// up the spans between crossings that lie inside. Contours are closed from the last point to
    /// the first, and those with fewer than three points are skipped.
    /// </summary>
    private void Cover(Shape shape, bool evenOdd, Action<int, int, float> plot)
    {
        var edges = new List<(Vector2 A, Vector2 B, int Winding)>();
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var contour in shape.Contours)
        {
            if (contour.Count < 3)
            {
                continue;
            }

            // Multiplying by the contour's own direction makes each one count the same way round;
            // otherwise two overlapping contours drawn in opposite directions would cancel out
            // where they meet.
            var sign = SignedArea(contour) >= 0 ? 1 : -1;
            for (var i = 0; i < contour.Count; i++)
            {
                var a = contour[i];
                var b = contour[(i + 1) % contour.Count];
                // A level edge bounds no span, and its zero height would divide by zero below.
                if (a.Y == b.Y)
                {
                    continue;
                }

                var w = (b.Y > a.Y ? 1 : -1) * (evenOdd ? 1 : sign);
                // Edges are stored with the upper end first, which the range test on each sub-row
                // relies on. The direction survives in the winding.
                edges.Add(a.Y < b.Y ? (a, b, w) : (b, a, w));
                top = MathF.Min(top, MathF.Min(a.Y, b.Y));
                bottom = MathF.Max(bottom, MathF.Max(a.Y, b.Y));
            }
        }

        if (edges.Count == 0)
        {
            return;
        }

        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        for (var y = y0; y <= y1; y++)
        {
            Array.Clear(mRow);
            int minX = Width, maxX = -1;
            for (var s = 0; s < SubRows; s++)
            {
                // The sub-rows lie at 0.125, 0.375, 0.625 and 0.875 of the pixel row.
                var sy = y + (s + 0.5f) / SubRows;
                mCrossings.Clear();
                foreach (var (a, b, w) in edges)
                {
                    // The upper end counts and the lower does not, so a point shared by two edges
                    // running on downwards is crossed once, not twice.
                    if (sy < a.Y || sy >= b.Y)
                    {
                        continue;
                    }

                    mCrossings.Add((a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X), w));
                }

                mCrossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i + 1 < mCrossings.Count; i++)
                {
                    winding += mCrossings[i].Winding;
                    // Even-odd fills every other gap: with crossings at 1, 3, 5 and 7, the spans 1
                    // to 3 and 5 to 7 are inside. Otherwise a gap is inside while the sum of
                    // windings is not zero.
                    var inside = evenOdd ? (i % 2 == 0) : winding != 0;
                    if (inside)
                    {
                        AddSpan(mCrossings[i].X, mCrossings[i + 1].X, ref minX, ref maxX);
                    }
                }
            }

            for (var x = Math.Max(0, minX); x <= Math.Min(Width - 1, maxX); x++)
            {
                // Spans summed over four sub-rows are divided back to 0 to 1, and the cap takes
                // off any rounding excess.
                var coverage = MathF.Min(1f, mRow[x] / SubRows);
                if (coverage > 0.002f)
                {
                    plot(x, y, coverage);
                }
            }
        }
    }

    private void AddSpan(float x0, float x1, ref int minX, ref int maxX)
    {
        // A span wholly beside the canvas shrinks to nothing here and is dropped by the next test.
        x0 = Math.Clamp(x0, 0, Width);
        x1 = Math.Clamp(x1, 0, Width);
        if (x1 <= x0)
        {
            return;
        }

        var i0 = (int)x0;
        var i1 = (int)x1;
        minX = Math.Min(minX, i0);
        maxX = Math.Max(maxX, Math.Min(i1, Width - 1));
        if (i0 == i1)
        {
            mRow[i0] += x1 - x0;
            return;
        }

        // The first and last pixels get only the part the span covers: from 2.25 to 4.5, pixel 2
        // gets 0.75, pixel 3 gets 1 and pixel 4 gets 0.5.
        mRow[i0] += i0 + 1 - x0;
        for (var x = i0 + 1; x < i1; x++)
        {
            mRow[x] += 1;
        }

        // A span that ends at the right edge has no last partial pixel within the row.
        if (i1 < Width)
        {
            mRow[i1] += x1 - i1;
        }
    }

    /// <summary>
    /// The sum is twice the area, which does no harm because Cover looks only at its sign.
    /// </summary>
    private static float SignedArea(List<Vector2> c)
    {
        var area = 0f;
        for (var i = 0; i < c.Count; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % c.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area;
    }
}
