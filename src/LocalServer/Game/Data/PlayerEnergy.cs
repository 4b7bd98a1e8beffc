namespace LocalServer.Game.Data;

/// <summary>The energy scale: actions cost some of it, coffee and beer give it back.</summary>
public static class PlayerEnergy
{
    public const int Full = 100;

    /// <summary>What one race takes from each player in it.</summary>
    public const int Race = 10;
}
