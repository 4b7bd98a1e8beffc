namespace LocalServer.Game;

/// <summary>A player's account: who it is and how it signs in.</summary>
public sealed class PlayerState
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>Two-letter code of the social network.</summary>
    public required string NetworkType { get; init; }

    public required string NetworkId { get; init; }

    public required string PasswordHash { get; init; }

    public int Gender { get; init; }

    /// <summary>The game was paused on the player's side; not kept.</summary>
    public bool Idle { get; set; }
}
