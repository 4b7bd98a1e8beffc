using System.Collections.Concurrent;

namespace LocalServer.Game.Community;

/// <summary>
/// Which room each connection has joined: a public channel by its id, a clan's room as the clan id
/// below zero. Only the connections' own joins change it; a closed connection is forgotten on the next join.
/// </summary>
public sealed class ChatRooms
{
    private readonly ConcurrentDictionary<int, int> mRoomBySession = new();

    /// <summary>The room key of a clan's channel.</summary>
    public static int ClanRoom(int clanId) => -clanId;

    public void Join(GameSession session, int room, IEnumerable<GameSession> open)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(open);
        var alive = open.Select(s => s.Id).ToHashSet();
        foreach (var gone in mRoomBySession.Keys.Where(id => !alive.Contains(id)).ToList())
        {
            mRoomBySession.TryRemove(gone, out _);
        }

        mRoomBySession[session.Id] = room;
    }

    public int? RoomOf(GameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        return mRoomBySession.TryGetValue(session.Id, out var room) ? room : null;
    }

    /// <summary>The open connections in the room.</summary>
    public IEnumerable<GameSession> In(int room, IEnumerable<GameSession> open) =>
        open.Where(s => s.Player is not null && mRoomBySession.TryGetValue(s.Id, out var joined) && joined == room);
}
