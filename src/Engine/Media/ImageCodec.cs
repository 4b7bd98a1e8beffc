using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Media;

/// <summary>
/// PNG and JPEG on the CPU. Files store rows from the top and images from the bottom, so the
/// rows are flipped here and nowhere else.
/// </summary>
public static class ImageCodec
{
    /// <summary>Decodes PNG, JPEG (or any format the decoder knows); null when the bytes are not a picture.</summary>
    public static Image? Decode(ReadOnlySpan<byte> bytes, ImageFormat format = ImageFormat.Rgba32)
    {
        if (bytes.IsEmpty)
        {
            return null;
        }

        try
        {
            var components = format == ImageFormat.Rgb24 ? StbImageSharp.ColorComponents.RedGreenBlue : StbImageSharp.ColorComponents.RedGreenBlueAlpha;
            var result = ImageResult.FromMemory(bytes.ToArray(), components);
            if (result is null || result.Width <= 0 || result.Height <= 0)
            {
                return null;
            }

            var image = new Image(result.Width, result.Height, format, result.Data);
            image.FlipRows();
            return image;
        }
#pragma warning disable CA1031 // the decoder throws plain exceptions on bad data; bad data is a normal case
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Warning("image decode failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The width and height from a picture's header, without decoding it; null when the bytes are not a picture.</summary>
    public static (int Width, int Height)? ReadSize(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return ImageInfo.FromStream(stream) is { Width: > 0, Height: > 0 } info ? (info.Width, info.Height) : null;
        }
#pragma warning disable CA1031 // as in Decode: bad data is a normal case
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    public static byte[] EncodeToPng(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(TopFirst(image), image.Width, image.Height, Components(image), stream);
        return stream.ToArray();
    }

    /// <summary>JPEG at a quality of 1..100; the alpha channel is dropped.</summary>
    public static byte[] EncodeToJpg(Image image, int quality = 75)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(TopFirst(image), image.Width, image.Height, Components(image), stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    private static StbImageWriteSharp.ColorComponents Components(Image image) =>
        image.Format == ImageFormat.Rgb24 ? StbImageWriteSharp.ColorComponents.RedGreenBlue : StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha;

    private static byte[] TopFirst(Image image)
    {
        var copy = (byte[])image.Pixels.Clone();
        Image.FlipRows(copy, image.Stride, image.Height);
        return copy;
    }
}
