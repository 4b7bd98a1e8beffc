namespace LocalServer.Game.Data;

/// <summary>The counts achievements are reached by.</summary>
public readonly record struct PlayerFigures(int Races, int Wins, int Level, int Cars);
