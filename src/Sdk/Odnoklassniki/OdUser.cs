namespace Sdk.Odnoklassniki;

/// <summary>
/// A user record as the Odnoklassniki SDK returns it; members not asked for are empty.
/// <see cref="Online"/> is a text: where the user is online ("web", "mobile"), empty when not.
/// </summary>
public sealed record OdUser(string Uid)
{
    public string FirstName { get; init; } = string.Empty;

    public string LastName { get; init; } = string.Empty;

    public string Gender { get; init; } = string.Empty;

    public string UrlProfile { get; init; } = string.Empty;

    public string Pic1 { get; init; } = string.Empty;

    public string Pic2 { get; init; } = string.Empty;

    public string Pic3 { get; init; } = string.Empty;

    public string Pic128x128 { get; init; } = string.Empty;

    public string Online { get; init; } = string.Empty;
}
