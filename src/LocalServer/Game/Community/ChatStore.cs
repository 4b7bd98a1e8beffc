using LocalServer.Storage;

namespace LocalServer.Game.Community;

/// <summary>What was said in each chat room and who may not speak, kept in the world so both outlast a restart.</summary>
public sealed class ChatStore(WorldDatabase world)
{
    /// <summary>Lines a joining player is shown; the room keeps a few more.</summary>
    public const int History = 30;

    private const int Kept = 100;

    public ChatLine Add(int room, int userId, string text, bool isMod, bool isKing, long atMs)
    {
        long id = 0;
        world.Write("chat line", writer =>
        {
            writer.Execute("INSERT INTO chat_messages (room, user_id, text, is_mod, is_king, at) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)",
                room, userId, text, isMod, isKing, atMs);
            id = Convert.ToInt64(writer.Scalar("SELECT last_insert_rowid()"), System.Globalization.CultureInfo.InvariantCulture);
            writer.Execute(
                "DELETE FROM chat_messages WHERE room = $p0 AND id <= (SELECT id FROM chat_messages WHERE room = $p0 ORDER BY id DESC LIMIT 1 OFFSET $p1)",
                room, Kept);
        });
        return new ChatLine(id, userId, text, isMod, isKing, atMs);
    }

    /// <summary>The room's last lines, oldest first.</summary>
    public IReadOnlyList<ChatLine> Last(int room, int count = History)
    {
        var lines = world.Read(c => Sql.Rows(c,
            "SELECT id, user_id, text, is_mod, is_king, at FROM chat_messages WHERE room = $p0 ORDER BY id DESC LIMIT $p1",
            r => new ChatLine(r.GetInt64(0), r.GetInt32(1), r.GetString(2), r.GetBoolean(3), r.GetBoolean(4), r.GetInt64(5)), room, count));
        lines.Reverse();
        return lines;
    }

    /// <summary>The player's mute when it still runs at <paramref name="nowMs"/>.</summary>
    public ChatMute? MuteOf(int userId, long nowMs) =>
        world.Read(c => Sql.Rows(c, "SELECT user_id, until, note, by_user FROM chat_mutes WHERE user_id = $p0 AND until > $p1",
            r => new ChatMute(r.GetInt32(0), r.GetInt64(1), r.GetString(2), r.GetInt32(3)), userId, nowMs)).FirstOrDefault();

    public void Mute(ChatMute mute)
    {
        ArgumentNullException.ThrowIfNull(mute);
        world.Write("chat mute", writer => writer.Execute(
            "INSERT OR REPLACE INTO chat_mutes (user_id, until, note, by_user) VALUES ($p0, $p1, $p2, $p3)", mute.UserId, mute.UntilMs, mute.Note, mute.ByUser));
    }
}
