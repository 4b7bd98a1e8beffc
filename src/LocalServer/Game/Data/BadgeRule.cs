namespace LocalServer.Game.Data;

/// <summary>An achievement as its window shows it: number, kind, texts, and the counts that reach levels 1, 2 and 3.</summary>
public sealed record BadgeRule(int Id, string StringId, string Name, string Note, IReadOnlyList<int> Marks, Func<PlayerFigures, int> Count)
{
    public int LevelOf(PlayerFigures figures) => Marks.Count(m => Count(figures) >= m);
}
