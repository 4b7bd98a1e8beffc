/*
 * Answers the tournament's rating request in one reply built from the server's shared Tournament
 * and its player cards. Rating settles ended rounds first, then reads the current round, its
 * standing and the last winner.
 */
using LocalServer.Game.Community;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The tournament's rating: the round's best players, the last round's winner, the player's points and the time to the prize.</summary>
internal sealed class TournamentHandlers(GameServer server)
{
    private Tournament Tournament => server.Community.Tournament;

    public void Register(Dictionary<string, GameServer.GameHandler> table) => table["competition.rating"] = Rating;

    private void Rating(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        // a round that ended since anybody last looked pays its winner first
        Tournament.SettleEnded();
        // Read once, after settling, so that the standing and the player's points belong to the
        // same round.
        var round = Tournament.Round;
        var standing = Tournament.Standing(round, TournamentRules.Top);
        var cards = server.Community.Cards.Find(standing.Select(s => s.UserId));
        // A player without a card is skipped, so the list can be shorter than TournamentRules.Top.
        var top = standing.Where(s => cards.ContainsKey(s.UserId)).Select(s => (object?)new ExpandoObject
        {
            ["networkinfo"] = server.Community.Cards.Info(cards[s.UserId]),
            ["rating"] = s.Points,
            ["userid"] = s.UserId,
            ["networkid"] = cards[s.UserId].NetworkId,
        }).ToList();

        // The winner fields start out empty and are filled in below only if there is a last winner
        // who has a card; winnerNetworkInfo is absent otherwise.
        var reply = Replies.Make("ok", ("top", top), ("points", Tournament.PointsOf(player.Id, round)), ("timeLeft", Tournament.SecondsLeft),
            ("winnerNetworkID", string.Empty), ("winnerLevel", 0));
        if (Tournament.LastWinner() is { } last && server.Community.Cards.Find(last.UserId) is { } winner)
        {
            reply["winnerNetworkID"] = winner.NetworkId;
            reply["winnerNetworkInfo"] = server.Community.Cards.Info(winner);
            reply["winnerLevel"] = winner.Level;
        }

        session.Reply(request, reply);
    }
}
