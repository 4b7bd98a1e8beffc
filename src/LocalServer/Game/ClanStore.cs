using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>The clans, read from the world at start; changed under <see cref="Lock"/>, and written with <see cref="Write"/> and <see cref="Delete"/> inside the change.</summary>
public sealed class ClanStore
{
    private readonly Dictionary<int, Clan> mClans = [];
    private int mNextId;

    public ClanStore(WorldDatabase world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Read(connection =>
        {
            foreach (var clan in Sql.Rows(connection, "SELECT id, name, note, leader_id FROM clans ORDER BY id",
                r => new Clan { Id = r.GetInt32(0), Name = r.GetString(1), Note = r.GetString(2), Leader = r.GetInt32(3) }))
            {
                mClans[clan.Id] = clan;
                mNextId = Math.Max(mNextId, clan.Id);
            }

            foreach (var (clanId, userId) in Sql.Rows(connection, "SELECT clan_id, user_id FROM clan_members ORDER BY clan_id, position",
                r => (r.GetInt32(0), r.GetInt32(1))))
            {
                mClans.GetValueOrDefault(clanId)?.Members.Add(userId);
            }

            foreach (var (clanId, userId) in Sql.Rows(connection, "SELECT clan_id, user_id FROM clan_requests", r => (r.GetInt32(0), r.GetInt32(1))))
            {
                mClans.GetValueOrDefault(clanId)?.Requests.Add(userId);
            }

            return 0;
        });
    }

    public object Lock { get; } = new();

    public IReadOnlyDictionary<int, Clan> All => mClans;

    public int NextId() => ++mNextId;

    /// <summary>The clan the player is a member of; null for none. Takes the lock itself.</summary>
    public Clan? ClanOf(int userId)
    {
        lock (Lock)
        {
            return mClans.Values.FirstOrDefault(c => c.Members.Contains(userId));
        }
    }

    /// <summary>The id of the player's clan, 0 for none, as "user.info" carries it.</summary>
    public int ClanIdOf(int userId) => ClanOf(userId)?.Id ?? 0;

    public void Add(Clan clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        mClans[clan.Id] = clan;
    }

    /// <summary>Takes the clan out; the caller writes <see cref="Delete"/> with the rest of its change.</summary>
    public void Remove(Clan clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        mClans.Remove(clan.Id);
    }

    /// <summary>The statements that write the clan, for a transaction that changes more than the clan.</summary>
    public static void Write(SqlWriter writer, Clan clan)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(clan);
        writer.Execute("INSERT OR REPLACE INTO clans (id, name, note, leader_id) VALUES ($p0, $p1, $p2, $p3)", clan.Id, clan.Name, clan.Note, clan.Leader);
        writer.Execute("DELETE FROM clan_members WHERE clan_id = $p0", clan.Id);
        writer.Execute("DELETE FROM clan_requests WHERE clan_id = $p0", clan.Id);
        for (var i = 0; i < clan.Members.Count; i++)
        {
            writer.Execute("INSERT OR REPLACE INTO clan_members (user_id, clan_id, position) VALUES ($p0, $p1, $p2)", clan.Members[i], clan.Id, i);
        }

        foreach (var user in clan.Requests)
        {
            writer.Execute("INSERT INTO clan_requests (clan_id, user_id) VALUES ($p0, $p1)", clan.Id, user);
        }
    }

    public static void Delete(SqlWriter writer, Clan clan)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(clan);
        writer.Execute("DELETE FROM clan_requests WHERE clan_id = $p0", clan.Id);
        writer.Execute("DELETE FROM clan_members WHERE clan_id = $p0", clan.Id);
        writer.Execute("DELETE FROM clans WHERE id = $p0", clan.Id);
    }
}
