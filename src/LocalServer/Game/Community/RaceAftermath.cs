using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>What a finished race adds beside its reward: rows to write with it and pushes to send once it is kept.</summary>
public sealed class RaceAftermath
{
    private readonly List<Action<SqlWriter>> mWrites = [];

    public List<ExpandoObject> Pushes { get; } = [];

    public void Also(Action<SqlWriter> write) => mWrites.Add(write);

    public void Write(SqlWriter writer)
    {
        foreach (var write in mWrites)
        {
            write(writer);
        }
    }
}
