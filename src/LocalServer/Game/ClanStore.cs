using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>The clans, read from the world at start and written back clan by clan; used under <see cref="Lock"/>.</summary>
public sealed class ClanStore
{
    private readonly WorldDatabase mWorld;
    private readonly Dictionary<int, Clan> mClans = [];
    private int mNextId;

    public ClanStore(WorldDatabase world)
    {
        ArgumentNullException.ThrowIfNull(world);
        mWorld = world;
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

    public void Add(Clan clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        mClans[clan.Id] = clan;
    }

    public void Remove(Clan clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        mClans.Remove(clan.Id);
        mWorld.Write("clan", writer => Delete(writer, clan));
    }

    /// <summary>Writes the clan as it stands now.</summary>
    public void Save(Clan clan) => mWorld.Write("clan", writer => Write(writer, clan));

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

    private static void Delete(SqlWriter writer, Clan clan)
    {
        writer.Execute("DELETE FROM clan_requests WHERE clan_id = $p0", clan.Id);
        writer.Execute("DELETE FROM clan_members WHERE clan_id = $p0", clan.Id);
        writer.Execute("DELETE FROM clans WHERE id = $p0", clan.Id);
    }
}
