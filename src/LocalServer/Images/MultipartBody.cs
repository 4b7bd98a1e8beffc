using System.Text;

namespace LocalServer.Images;

/// <summary>
/// The file parts of a multipart/form-data body. Lenient the way the game's uploads need: a body
/// whose last boundary lacks the closing "--" still gives its parts.
/// </summary>
public static class MultipartBody
{
    /// <summary>The boundary named by a content type, or null when it is no multipart form.</summary>
    public static string? Boundary(string? contentType)
    {
        if (contentType is null || !contentType.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        foreach (var piece in contentType.Split(';'))
        {
            var part = piece.Trim();
            if (part.StartsWith("boundary=", StringComparison.OrdinalIgnoreCase))
            {
                var boundary = part["boundary=".Length..].Trim('"');
                return boundary.Length is > 0 and <= 200 ? boundary : null;
            }
        }

        return null;
    }

    /// <summary>Field name and bytes of each part, in order; parts without a name are left out.</summary>
    public static List<(string Field, byte[] Bytes)> Parts(ReadOnlySpan<byte> body, string boundary)
    {
        var parts = new List<(string, byte[])>();
        var marker = Encoding.ASCII.GetBytes("--" + boundary);
        var start = body.IndexOf(marker);
        while (start >= 0)
        {
            var rest = body[(start + marker.Length)..];
            if (rest.StartsWith("--"u8) || !rest.StartsWith("\r\n"u8))
            {
                break;
            }

            rest = rest[2..];
            var headerEnd = rest.IndexOf("\r\n\r\n"u8);
            if (headerEnd < 0)
            {
                break;
            }

            var headers = Encoding.UTF8.GetString(rest[..headerEnd]);
            var content = rest[(headerEnd + 4)..];
            var next = content.IndexOf([.. "\r\n"u8, .. marker]);
            var bytes = next >= 0 ? content[..next] : content;
            if (FieldName(headers) is { } field)
            {
                parts.Add((field, bytes.ToArray()));
            }

            if (next < 0)
            {
                break;
            }

            start = body.Length - content.Length + next + 2;
        }

        return parts;
    }

    private static string? FieldName(string headers)
    {
        foreach (var line in headers.Split("\r\n"))
        {
            if (!line.StartsWith("Content-Disposition:", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            foreach (var piece in line.Split(';'))
            {
                var part = piece.Trim();
                if (part.StartsWith("name=", StringComparison.Ordinal))
                {
                    return part["name=".Length..].Trim('"');
                }
            }
        }

        return null;
    }
}
