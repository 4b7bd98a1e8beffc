namespace LocalServer.Game.Race;

/// <summary>A player's race rating and counts, as read at one moment.</summary>
public sealed class RaceWallet
{
    public int Rating { get; set; } = 1000;

    public int Races { get; set; }

    public int Wins { get; set; }
}
