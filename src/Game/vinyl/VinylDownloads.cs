/// <summary>
/// The editor downloads its car, masks and stickers over https: a leading "http://" becomes
/// "https://". Addresses on this machine's loopback stay as they are: the local servers speak
/// plain http, and nothing sent to them leaves the machine.
/// </summary>
public static class VinylDownloads
{
    public static string Secure(string? url)
    {
        var text = url ?? string.Empty;
        if (!text.StartsWith("http://", StringComparison.Ordinal) || IsLoopback(text))
        {
            return text;
        }

        return "https://" + text["http://".Length..];
    }

    private static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;
}
