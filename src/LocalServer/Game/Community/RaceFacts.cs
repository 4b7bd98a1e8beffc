using LocalServer.Game.Data;

namespace LocalServer.Game.Community;

/// <summary>One racer's side of a finished race, as the championship, the tournament and the log see it.</summary>
/// <param name="TrackId">The championship track raced; 0 for any other race.</param>
/// <param name="Opponent">The other racer when that was a player.</param>
public sealed record RaceFacts(int TrackId, bool LongDistance, bool Won, float TimeMs, int ModelId, PlayerData? Opponent, int Bet, int Currency);
