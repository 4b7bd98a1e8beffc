using Velkor;

namespace LocalServer.Game.Data;

/// <summary>One achievement: its number, kind, texts, the figure it counts and the counts that earn bronze, silver and gold.</summary>
public sealed record Badge(int Id, string StringId, string Name, string Note, IReadOnlyList<int> Marks, Func<PlayerFigures, int> Count)
{
    /// <summary>Tiers reached by a count: 0 none, 3 gold.</summary>
    public int LevelOf(int count) => Marks.Count(m => count >= m);

    public int LevelOf(PlayerFigures figures) => LevelOf(Count(figures));

    public ExpandoObject Record(int count)
    {
        var level = LevelOf(count);
        return CatalogueRecords.Record(
            ("stringID", StringId),
            ("level", level),
            ("name", Name),
            ("note", Note),
            ("count", count),
            ("countMax", Marks[Math.Min(level, Marks.Count - 1)]));
    }
}
