/*
 * Gathers a command's effects so that Write can put them through one writer; Pushes are left for
 * the caller, since Write does not touch them.
 */
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>What one clan command changed: clans to write or delete and log lines, kept in one transaction, and pushes to send after.</summary>
internal sealed class ClanChange
{
    public HashSet<Clan> Touched { get; } = [];

    public List<Clan> Removed { get; } = [];

    public List<Action<SqlWriter>> Also { get; } = [];

    public List<(int UserId, ExpandoObject Push)> Pushes { get; } = [];

    /// <summary>
    /// Pushes do not count: a change holding nothing else has nothing to store.
    /// </summary>
    public bool Any => Touched.Count > 0 || Removed.Count > 0 || Also.Count > 0;

    public void Push(int userId, string type, int clanId, params (string Name, object? Value)[] more)
    {
        var push = Handlers.Pushes.Make(type, ("errorCode", "ok"), ("clanID", clanId));
        foreach (var (name, value) in more)
        {
            push[name] = value;
        }

        Pushes.Add((userId, push));
    }

    public void Write(SqlWriter writer)
    {
        foreach (var clan in Removed)
        {
            ClanStore.Delete(writer, clan);
        }

        // A clan both touched and removed is only deleted; writing it here would store it again
        // after its deletion.
        foreach (var clan in Touched.Where(c => !Removed.Contains(c)))
        {
            ClanStore.Write(writer, clan);
        }

        foreach (var also in Also)
        {
            also(writer);
        }
    }
}
