namespace LocalServer.Game;

/// <summary>A clan: its leader, members in the order they joined, and the players asking to join.</summary>
public sealed class Clan
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    public string Note { get; set; } = string.Empty;

    public int Leader { get; set; }

    public List<int> Members { get; } = [];

    public HashSet<int> Requests { get; } = [];
}
