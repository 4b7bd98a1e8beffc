using LocalServer.Content;
using LocalServer.Game;

namespace LocalServer;

public sealed class LocalServersOptions
{
    public GameServerOptions Game { get; set; } = new();

    public ContentServerOptions Content { get; set; } = new();

    /// <summary>The content server paints the starting car's garage as it starts, for a first launch that shows it at once.</summary>
    public bool PaintStarterGarage { get; set; }
}
