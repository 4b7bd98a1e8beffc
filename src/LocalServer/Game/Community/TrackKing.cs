namespace LocalServer.Game.Community;

/// <summary>Who holds a track's best time among its gold medallists (or the rival who held it first).</summary>
public sealed record TrackKing(int TrackId, PlayerCard Card, int TimeMs);
