using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Race set-up: a live race names the race listener for the race connection.</summary>
internal sealed class RaceHandlers(GameServer server)
{
    private int mNextRaceId;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["race.start"] = Start;
        table["race.logout"] = (session, request) => session.Reply(request, Replies.Make("ok"));
    }

    private void Start(GameSession session, ExpandoObject request)
    {
        if (session.Player is null)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var reply = Replies.Make(
            "ok",
            ("raceID", Interlocked.Increment(ref mNextRaceId)),
            ("isBot", false),
            ("raceHost", server.RaceEndPoint.Address.ToString()),
            ("racePort", server.RaceEndPoint.Port),
            ("carSelf", new ExpandoObject()),
            ("carOther", new ExpandoObject()));
        if (server.RaceEndPoint6 is { } race6)
        {
            reply["raceHost6"] = race6.Address.ToString();
            reply["racePort6"] = race6.Port;
        }

        session.Reply(request, reply);
    }
}
