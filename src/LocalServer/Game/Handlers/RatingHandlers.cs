using LocalServer.Game.Community;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The party's boards in one reply: the king, five boards, and where the player stands on each.</summary>
internal sealed class RatingHandlers(GameServer server)
{
    private RatingBoards Boards => server.Community.Boards;

    public void Register(Dictionary<string, GameServer.GameHandler> table) => table["user.rating"] = Rating;

    private void Rating(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var data = server.Data.For(player);
        int rating;
        lock (data.Lock)
        {
            rating = data.Rating;
        }

        var reputation = Boards.Reputation();
        var reply = Replies.Make("ok",
            ("eloRatings", Rows(Boards.Rating())),
            ("euroRatings", Rows(Boards.GainedToday())),
            ("ratings", Rows(reputation)),
            ("races0", Rows(Boards.BestTimes(longDistance: false))),
            ("races1", Rows(Boards.BestTimes(longDistance: true))),
            ("reputationGainedToday", Boards.GainedToday(player.Id)),
            ("eloRating", rating),
            ("bestRaceResult0", Boards.BestTime(player.Id, longDistance: false)),
            ("bestRaceResult1", Boards.BestTime(player.Id, longDistance: true)));
        if (reputation.Count > 0)
        {
            reply["king"] = Boards.Row(reputation[0].Card, reputation[0].Value);
        }

        session.Reply(request, reply);
    }

    private List<object?> Rows(IEnumerable<(PlayerCard Card, int Value)> board) => [.. board.Select(r => (object?)Boards.Row(r.Card, r.Value))];
}
