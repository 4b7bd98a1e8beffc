namespace LocalServer.Game.Data;

/// <summary>The counts achievements are reached by; the mileage is in whole kilometres.</summary>
public readonly record struct PlayerFigures(int Races, int Wins, int Level, int Cars, int Mileage);
