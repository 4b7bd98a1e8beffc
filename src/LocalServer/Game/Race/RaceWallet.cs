namespace LocalServer.Game.Race;

/// <summary>What races keep of one player beside the money and reputation of the player's game: rating and counts.</summary>
public sealed class RaceWallet
{
    public int Rating { get; set; } = 1000;

    public int Races { get; set; }

    public int Wins { get; set; }
}
