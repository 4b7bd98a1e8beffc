/*
 * Builds the rating reply from the community's boards and the player's own figures, under that
 * player's lock through PlayerAnswers.Answer, turning each board entry into a row the same way.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The party's boards in one reply: the king, five boards, and where the player stands on each.</summary>
internal sealed class RatingHandlers(GameServer server)
{
    private RatingBoards Boards => server.Community.Boards;

    public void Register(Dictionary<string, GameServer.GameHandler> table) =>
        table["user.rating"] = (s, r) => PlayerAnswers.Answer(server, s, r, Rating);

    private ExpandoObject Rating(PlayerData data)
    {
        // Kept in a variable because it serves twice: as the "ratings" board and as the source of
        // the king.
        var reputation = Boards.Reputation();
        var reply = Replies.Make("ok",
            ("eloRatings", Rows(Boards.Rating())),
            ("euroRatings", Rows(Boards.GainedToday())),
            ("ratings", Rows(reputation)),
            ("races0", Rows(Boards.BestTimes(longDistance: false))),
            ("races1", Rows(Boards.BestTimes(longDistance: true))),
            ("reputationGainedToday", Boards.GainedToday(data.UserId)),
            ("eloRating", data.Rating),
            ("bestRaceResult0", Boards.BestTime(data.UserId, longDistance: false)),
            ("bestRaceResult1", Boards.BestTime(data.UserId, longDistance: true)));
        // The king is the first entry of the reputation board; with an empty board the member is
        // left out.
        if (reputation.Count > 0)
        {
            reply["king"] = Boards.Row(reputation[0].Card, reputation[0].Value);
        }

        return reply;
    }

    private List<object?> Rows(IEnumerable<(PlayerCard Card, int Value)> board) => [.. board.Select(r => (object?)Boards.Row(r.Card, r.Value))];
}
