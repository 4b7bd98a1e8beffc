using LocalServer.Storage;

namespace LocalServer.Game.Community;

/// <summary>
/// What players asked of their friends, kept with the one who asked: energy (once a friend a day),
/// the call back of a friend who stopped playing (paid when that friend returns), and how many
/// friends they invited; and when each player last signed in.
/// </summary>
public sealed class FriendRequests(GameServer server)
{
    public const string Energy = "energy";

    public const string CallBack = "callBack";

    /// <summary>Energy one friend gives.</summary>
    public const int EnergyGift = 10;

    public const int MaxEnergy = 100;

    /// <summary>A player not seen for this long counts as inactive.</summary>
    public static TimeSpan InactiveAfter { get; } = TimeSpan.FromDays(7);

    /// <summary>The network ids the player asked for energy since the day began (UTC).</summary>
    public IReadOnlyList<string> AskedToday(int userId) =>
        server.World.Read(c => Sql.Rows(c, "SELECT network_id FROM friend_invites WHERE user_id = $p0 AND kind = $p1 AND at >= $p2 ORDER BY at, network_id",
            r => r.GetString(0), userId, Energy, server.Community.DayStart));

    public bool AskedToday(int userId, string networkId) =>
        server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM friend_invites WHERE user_id = $p0 AND network_id = $p1 AND kind = $p2 AND at >= $p3",
            userId, networkId, Energy, server.Community.DayStart)) > 0;

    public static void Record(SqlWriter writer, int userId, string networkId, string kind, long at)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute("INSERT OR REPLACE INTO friend_invites (user_id, network_id, kind, at) VALUES ($p0, $p1, $p2, $p3)", userId, networkId, kind, at);
    }

    /// <summary>The players who called this one back and are not paid for it yet.</summary>
    public IReadOnlyList<int> CalledBackBy(string networkType, string networkId) =>
        server.World.Read(c => Sql.Rows(c,
            "SELECT i.user_id FROM friend_invites i JOIN players p ON p.id = i.user_id WHERE i.kind = $p0 AND i.network_id = $p1 AND p.network_type = $p2 ORDER BY i.at",
            r => r.GetInt32(0), CallBack, networkId, networkType));

    public static void Forget(SqlWriter writer, int userId, string networkId, string kind)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute("DELETE FROM friend_invites WHERE user_id = $p0 AND network_id = $p1 AND kind = $p2", userId, networkId, kind);
    }

    /// <summary>Unix seconds of the player's last sign-in, as the login keeps it; null when never seen.</summary>
    public long? LastLogin(int userId)
    {
        var at = server.World.Read(c => Sql.Rows(c, "SELECT last_seen_at FROM players WHERE id = $p0 AND last_seen_at > 0", r => r.GetInt64(0), userId));
        return at.Count > 0 ? at[0] : null;
    }

    public bool IsInactive(int userId) =>
        LastLogin(userId) is not { } at || server.Community.NowSeconds - at > (long)InactiveAfter.TotalSeconds;

    /// <summary>Counts the friends invited to the game; the total so far.</summary>
    public int AddInvitations(int userId, int count)
    {
        var total = 0;
        server.World.Write("invitations", w =>
        {
            w.Execute("INSERT INTO invitations_sent (user_id, sent) VALUES ($p0, $p1) ON CONFLICT (user_id) DO UPDATE SET sent = sent + $p1", userId, count);
            total = Convert.ToInt32(w.Scalar("SELECT sent FROM invitations_sent WHERE user_id = $p0", userId), System.Globalization.CultureInfo.InvariantCulture);
        });
        return total;
    }
}
