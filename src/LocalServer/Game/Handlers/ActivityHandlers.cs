/*
 * Two activity messages share one helper, which stores the paused state on the connection's player
 * and confirms it; a session with no player logged in gets "notLoggedIn" and nothing is stored.
 */
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The game telling the server it was paused or resumed.</summary>
internal sealed class ActivityHandlers
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["activity.idle"] = (session, request) => SetIdle(session, request, idle: true);
        table["activity.active"] = (session, request) => SetIdle(session, request, idle: false);
    }

    private static void SetIdle(GameSession session, ExpandoObject request, bool idle)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        player.Idle = idle;
        session.Reply(request, Replies.Make("ok"));
    }
}
