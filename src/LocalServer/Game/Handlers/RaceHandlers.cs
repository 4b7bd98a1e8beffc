/*
 * Maps the race commands to the director's methods and its counts, keeping no state of its own.
 */
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The race commands; the races themselves are the director's.</summary>
internal sealed class RaceHandlers(RaceDirector races)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        // Two handlers share this request: the counts see the start first, then the director
        // handles it.
        table["race.start"] = (session, request) =>
        {
            races.Counts.Start(session, request);
            races.Start(session, request);
        };
        table["race.getCount"] = races.Counts.GetCount;
        table["race.challenge"] = races.Challenge;
        table["race.accept"] = races.Accept;
        table["race.refuse"] = races.Refuse;
        table["race.check"] = races.Check;
        table["race.ready"] = races.Ready;
        table["race.report"] = races.Report;
        table["race.finish"] = races.Finish;
        table["race.stop"] = races.Stop;
        // This command and the logout below are only acknowledged; neither reaches the director.
        table["race.setBotID"] = (session, request) => session.Reply(request, Replies.Make("ok"));
        table["race.logout"] = (session, request) => session.Reply(request, Replies.Make("ok"));
    }
}
