/*
 * Holds an image as one tightly packed byte array and gives pixel, block and whole-image access to
 * it. Public coordinates are checked first, then Offset turns them into a byte index and Write
 * stores the channels the format has. Writes through the pixel, block and fill methods raise
 * Version once per call, which is how a holder of the image can notice a change. Code that edits
 * the byte array directly has to call Touch itself.
 */
namespace Engine;

public enum ImageFormat
{
    Rgba32,
    Rgb24,
}

/// <summary>
/// CPU pixels. Rows are stored from the bottom: row 0 is the bottom row, as texture rows are,
/// so pixel (x, y) means x from the left and y from the bottom.
/// </summary>
public sealed class Image
{
    public Image(int width, int height, ImageFormat format = ImageFormat.Rgba32)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Format = format;
        // Rows have no padding, so the length is exactly width * height * bytes per pixel: 4x2
        // takes 32 bytes as Rgba32 and 24 as Rgb24. A zero width or height gives an empty buffer.
        Pixels = new byte[width * height * BytesPerPixelOf(format)];
    }

    /// <summary>Wraps existing pixel bytes (bottom row first) without copying them.</summary>
    public Image(int width, int height, ImageFormat format, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        // The length must match exactly, as the offset arithmetic and the loops over the buffer
        // rely on it. The caller's array stays shared: later writes to it show up here without
        // raising Version.
        if (pixels.Length != width * height * BytesPerPixelOf(format))
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }

        Width = width;
        Height = height;
        Format = format;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public ImageFormat Format { get; }
    public int BytesPerPixel => BytesPerPixelOf(Format);
    public int Stride => Width * BytesPerPixel;

    /// <summary>The raw bytes, bottom row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped on every change so a texture knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Any value other than Rgb24 counts as four bytes.
    /// </summary>
    public static int BytesPerPixelOf(ImageFormat format) => format == ImageFormat.Rgb24 ? 3 : 4;

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Color32 GetPixel32(int x, int y)
    {
        if (!Contains(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width}x{Height}");
        }

        // The range check above is needed because an x past the row's end would otherwise land on
        // a valid byte of the next row.
        var i = Offset(x, y);
        return Format == ImageFormat.Rgb24
            ? new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2])
            : new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    /// <summary>
    /// Raises Version on every call; for many pixels SetPixels32 does so once. With Rgb24 the alpha
    /// of the colour is dropped.
    /// </summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        if (!Contains(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width}x{Height}");
        }

        Write(Offset(x, y), c);
        Version++;
    }

    /// <summary>Pixels of a block, row by row from its bottom row.</summary>
    public Color32[] GetPixels32(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var result = new Color32[width * height];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                result[(j * width) + i] = GetPixel32(x + i, y + j);
            }
        }

        return result;
    }

    public Color32[] GetPixels32() => GetPixels32(0, 0, Width, Height);

    /// <summary>
    /// Takes colours row by row from the block's bottom row, the order GetPixels32 returns. A
    /// longer span is accepted and its excess ignored. Both checks run before the first write, so a
    /// refused call changes nothing.
    /// </summary>
    public void SetPixels32(int x, int y, int width, int height, ReadOnlySpan<Color32> block)
    {
        CheckBlock(x, y, width, height);
        if (block.Length < width * height)
        {
            throw new ArgumentException("block is smaller than its size", nameof(block));
        }

        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                // Write is used rather than SetPixel because CheckBlock has already covered the
                // whole block and Version should rise once.
                Write(Offset(x + i, y + j), block[(j * width) + i]);
            }
        }

        Version++;
    }

    public void SetPixels32(ReadOnlySpan<Color32> all) => SetPixels32(0, 0, Width, Height, all);

    public void Fill(Color32 c)
    {
        for (var i = 0; i < Pixels.Length; i += BytesPerPixel)
        {
            Write(i, c);
        }

        Version++;
    }

    /// <summary>Marks the pixels changed after writing <see cref="Pixels"/> directly.</summary>
    public void Touch() => Version++;

    public Image Copy()
    {
        // The copy owns its own buffer and starts with Version 0, whatever this image's count is.
        var copy = new Image(Width, Height, Format);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>
    /// Returns a new image even when the format already matches, so the caller may change the
    /// result freely. Going to Rgb24 loses alpha; going to Rgba32 makes every pixel opaque.
    /// </summary>
    public Image ConvertTo(ImageFormat format)
    {
        if (format == Format)
        {
            return Copy();
        }

        var result = new Image(Width, Height, format);
        var src = BytesPerPixel;
        var dst = result.BytesPerPixel;
        // p and q step through the two buffers at their own pixel sizes: from Rgb24 to Rgba32,
        // pixel 2 is read at byte 6 and written at byte 8.
        for (int p = 0, q = 0; p < Pixels.Length; p += src, q += dst)
        {
            result.Pixels[q] = Pixels[p];
            result.Pixels[q + 1] = Pixels[p + 1];
            result.Pixels[q + 2] = Pixels[p + 2];
            if (dst == 4)
            {
                result.Pixels[q + 3] = 255;
            }
        }

        return result;
    }

    /// <summary>Swaps rows top for bottom, in place: the step at every boundary that counts rows from the top.</summary>
    public void FlipRows() => FlipRows(Pixels, Stride, Height);

    internal static void FlipRows(Span<byte> pixels, int stride, int height)
    {
        // Holds one row during a swap; rows above 4096 bytes go on the heap to keep stack use
        // bounded.
        Span<byte> tmp = stride <= 4096 ? stackalloc byte[stride] : new byte[stride];
        // The indices meet in the middle, so with three rows 0 and 2 swap and row 1 stays. A
        // height of 0 or 1 does nothing.
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * stride, stride);
            var b = pixels.Slice(bottom * stride, stride);
            a.CopyTo(tmp);
            b.CopyTo(a);
            tmp.CopyTo(b);
        }
    }

    /// <summary>
    /// For a 4-wide Rgb24 image the stride is 12, so pixel (2, 1) starts at 12 + 6 = 18.
    /// </summary>
    private int Offset(int x, int y) => (y * Stride) + (x * BytesPerPixel);

    private void Write(int i, Color32 c)
    {
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        if (Format == ImageFormat.Rgba32)
        {
            Pixels[i + 3] = c.A;
        }
    }

    /// <summary>
    /// A block may touch the edges and may be empty: in an 8-wide image x = 6 with width 2 passes,
    /// and width 3 throws.
    /// </summary>
    private void CheckBlock(int x, int y, int width, int height)
    {
        if (width < 0 || height < 0 || x < 0 || y < 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"block ({x}, {y}, {width}, {height}) is outside {Width}x{Height}");
        }
    }
}
