using LocalServer.Content;
using LocalServer.Game;

namespace LocalServer;

public sealed class LocalServersOptions
{
    public GameServerOptions Game { get; set; } = new();

    public ContentServerOptions Content { get; set; } = new();
}
