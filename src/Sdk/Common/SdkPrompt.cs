namespace Sdk.Common;

/// <summary>
/// A question one of the simulated platforms puts to the player (confirm a purchase, send an
/// invitation, share a post). Buttons are listed left to right; the last one is the default.
/// </summary>
public sealed record SdkPrompt(string Service, string Title, string Text, IReadOnlyList<string> Buttons)
{
    /// <summary>A large highlighted line under the text, such as a price.</summary>
    public string Highlight { get; init; } = string.Empty;

    /// <summary>A small line at the bottom, such as who is signed in.</summary>
    public string Footnote { get; init; } = string.Empty;
}
