namespace LocalServer.Storage;

/// <summary>The world cannot be opened as it stands; the message says why and what was left alone.</summary>
public sealed class WorldDatabaseException : Exception
{
    public WorldDatabaseException()
    {
    }

    public WorldDatabaseException(string message)
        : base(message)
    {
    }

    public WorldDatabaseException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
