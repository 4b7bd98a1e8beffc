namespace LocalServer.Game.Data;

/// <summary>A quest: its tasks, the money it pays when they are all done, and whether it comes back daily.</summary>
public sealed record QuestDefinition(
    int Id,
    string Name,
    string Note,
    bool IsDaily,
    IReadOnlyList<string> Tags,
    IReadOnlyList<QuestTask> Tasks,
    int PrizeRU,
    int PrizeEU);
