namespace LocalServer.Game.Community;

/// <summary>One line of a player's event log as it is kept: what happened, its named values and the other player, if any.</summary>
public sealed record LogEntry(long Id, string Type, string Params, int OtherId, long At);
