namespace LocalServer.Game.Data;

/// <summary>
/// One task of a quest: what it counts (a figure of the player's, or a social group to join) and how
/// much of it finishes the task. A group task counts 1 once the group was joined.
/// </summary>
public sealed record QuestTask(string Type, string Name, string StringId, int MaxValue, string? Group = null);
