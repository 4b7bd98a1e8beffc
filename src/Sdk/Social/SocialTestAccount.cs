namespace Sdk.Social;

/// <summary>
/// A test person of a simulated network. <see cref="PlaysGame"/> marks the accounts that have the
/// game (the local server's players); <see cref="FriendIds"/> need list each friendship only once.
/// </summary>
public sealed record SocialTestAccount(
    string Network,
    string Id,
    string FirstName,
    string LastName,
    bool Female,
    bool PlaysGame,
    bool Online,
    string City,
    IReadOnlyList<string> FriendIds)
{
    public string Name => FirstName + " " + LastName;
}
