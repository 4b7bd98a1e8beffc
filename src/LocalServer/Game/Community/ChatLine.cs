namespace LocalServer.Game.Community;

/// <summary>A line said in a chat room, as it is kept.</summary>
public sealed record ChatLine(long Id, int UserId, string Text, bool IsMod, bool IsKing, long AtMs);
