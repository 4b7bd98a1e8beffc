namespace Sdk.Push;

/// <summary>A notification the push service delivered: its title, text and extra data.</summary>
public sealed record PushMessage(string Title, string Body, IReadOnlyDictionary<string, string> Data)
{
    /// <summary>The player opened the app by tapping it, rather than it arriving while the game ran.</summary>
    public bool Opened { get; init; }
}
