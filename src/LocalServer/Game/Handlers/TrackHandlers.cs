/*
 * Lists the championship's tracks and starts a race on one of them. The list is built from the
 * shared Championship, while Start checks the player's data, answers, and hands the race to the
 * RaceDirector.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The championship: the tracks with the player's medals and their kings, and a start that races the track against a bot.</summary>
internal sealed class TrackHandlers(GameServer server, RaceDirector races)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["track.get"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Tracks(d.UserId));
        table["track.start"] = Start;
    }

    private ExpandoObject Tracks(int userId)
    {
        var medals = server.Community.Championship.MedalsOf(userId);
        // Tracks without a king are left out, so this list can be shorter than the track list and
        // must not be matched to it by position.
        var kings = ChampionshipTracks.All.Select(server.Community.Championship.KingOf).Where(k => k is not null)
            .Select(k => (object?)server.Community.Championship.KingRecord(k!)).ToList();
        return Replies.Make("ok",
            ("tracks", ChampionshipTracks.All.Select(t => (object?)t.Record(medals.GetValueOrDefault(t.Id))).ToList()),
            ("kings", kings));
    }

    private void Start(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var track = ChampionshipTracks.Find(request.ReadInt("trackID"));
        var data = server.Data.For(player);
        string answer;
        bool fuel;
        // The refusal and the fuel are judged under one lock, so both see the same state of the
        // player; the reply and the race start come after it is released.
        lock (data.Lock)
        {
            answer = track is null ? "noSuchTrack" : track.Refusal(data) ?? "ok";
            // False on a track with FuelDisabled, even if the player has fuel.
            fuel = track is not null && !track.FuelDisabled && ChampionshipTrack.HasFuel(data);
        }

        session.Reply(request, answer == "ok" ? Replies.Make("ok", ("trackID", track!.Id), ("selfHasFuel", fuel)) : Replies.Make(answer));
        // The race starts only after the "ok" has been sent. An "ok" also means the track was
        // found, so it is not null here.
        if (answer == "ok")
        {
            races.StartTrack(session, player, track!, fuel);
        }
    }
}
