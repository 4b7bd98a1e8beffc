using System.Net;

namespace LocalServer.Content;

public sealed class ContentServerOptions
{
    /// <summary>HTTP port on loopback; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The newest client version the version file names.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The game server the server list points at; set by the starter of the local servers.</summary>
    public IPEndPoint? GameEndPoint { get; set; }

    public IPEndPoint? GameEndPoint6 { get; set; }

    /// <summary>Where painted pictures are kept between runs; none keeps them in memory for this run only.</summary>
    public string? PictureFolder { get; set; }

    /// <summary>Picture paths painted in the background from the start, so the first screen that asks finds them ready.</summary>
    public IReadOnlyList<string> PaintAhead { get; set; } = [];

    /// <summary>How far the radio stream runs ahead of real time (tests take a whole loop at once).</summary>
    public TimeSpan RadioAhead { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>The image server on the same host; none answers uploads when it is not set.</summary>
    public LocalServer.Images.ImageServer? Images { get; set; }
}
