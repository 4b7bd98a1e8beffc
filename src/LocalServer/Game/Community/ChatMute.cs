namespace LocalServer.Game.Community;

/// <summary>A player kept from writing in the chat until a moment, with the moderator's reason.</summary>
public sealed record ChatMute(int UserId, long UntilMs, string Note, int ByUser);
