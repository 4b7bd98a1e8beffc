namespace Sdk.Facebook;

/// <summary>
/// What the app-request dialog is opened with. Without <see cref="To"/> the user picks among
/// friends narrowed by <see cref="Filters"/> ("app_users", "app_non_users"); a
/// <see cref="MaxRecipients"/> of 0 means no limit.
/// </summary>
public sealed record FacebookAppRequest(string Message, string Title)
{
    public IReadOnlyList<string>? To { get; init; }

    public IReadOnlyList<string>? Filters { get; init; }

    public IReadOnlyList<string>? ExcludeIds { get; init; }

    public int MaxRecipients { get; init; }

    public string Data { get; init; } = string.Empty;
}
