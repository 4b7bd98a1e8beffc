namespace LocalServer.Game;

/// <summary>What the server keeps of one player for the length of its run.</summary>
public sealed class PlayerState
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>Two-letter code of the social network.</summary>
    public required string NetworkType { get; init; }

    public required string NetworkId { get; init; }

    public required string PasswordHash { get; init; }

    public int Gender { get; init; }

    public int TutorialStage { get; set; }

    public bool Idle { get; set; }
}
