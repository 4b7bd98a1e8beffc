using StbImageSharp;

namespace LocalServer.Images;

/// <summary>What an uploaded picture must be: a PNG or JPEG that decodes whole, within the size caps.</summary>
public static class PictureCheck
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegStart = [0xFF, 0xD8, 0xFF];

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(PngSignature);

    /// <summary>Null for a good PNG; otherwise why it is refused.</summary>
    public static string? Png(byte[] bytes, int maxBytes, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return IsPng(bytes) ? Decodes(bytes, maxBytes, maxSide) : "the picture is not a PNG";
    }

    /// <summary>Null for a good PNG or JPEG; otherwise why it is refused.</summary>
    public static string? Any(byte[] bytes, int maxBytes, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return IsPng(bytes) || bytes.AsSpan().StartsWith(JpegStart) ? Decodes(bytes, maxBytes, maxSide) : "the picture is neither PNG nor JPEG";
    }

    private static string? Decodes(byte[] bytes, int maxBytes, int maxSide)
    {
        if (bytes.Length > maxBytes)
        {
            return "the picture is too large";
        }

        try
        {
            // the header first: a huge picture is refused before any pixel is unpacked
            using (var stream = new MemoryStream(bytes, writable: false))
            {
                if (ImageInfo.FromStream(stream) is not { } info || info.Width <= 0 || info.Height <= 0
                    || info.Width > maxSide || info.Height > maxSide)
                {
                    return "the picture's size is out of range";
                }
            }

            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return image.Data.Length == image.Width * image.Height * 4 ? null : "the picture does not decode";
        }
#pragma warning disable CA1031 // any decoder failure is a picture we refuse
        catch (Exception)
#pragma warning restore CA1031
        {
            return "the picture does not decode";
        }
    }
}
