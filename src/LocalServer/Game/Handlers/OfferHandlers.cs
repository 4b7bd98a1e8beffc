/*
 * Handles the offer-wall exchange in two steps, both under the player's lock through
 * PlayerAnswers.Answer. The start command issues a token for the player, and the finish command
 * checks the signature against it before anything is paid. Waiting prizes are then added to the
 * balances and marked paid in one commit.
 */
using LocalServer.Game.Community;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The offer-wall exchange: "appPrizes.start" hands out a one-time token, "appPrizes.finish" takes it
/// back signed and pays the prizes waiting for the player. A wrong signature uses the token up.
/// </summary>
internal sealed class OfferHandlers(GameServer server)
{
    private AppPrizes Prizes => server.Community.AppPrizes;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["appPrizes.start"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Replies.Make("ok", ("token", Prizes.NewToken(d.UserId))));
        table["appPrizes.finish"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Finish(d, r));
    }

    private ExpandoObject Finish(Data.PlayerData data, ExpandoObject request)
    {
        // Three outcomes: null means there was no token, false a wrong signature, and true leaves
        // the switch and goes on to the payment.
        switch (Prizes.TakeAndCheck(data.UserId, request.ReadText("sig")))
        {
            case null:
                return Replies.Make("noToken");
            case false:
                ServerLog.LogWarning("[GameServer] an offer prize of player " + data.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " was signed wrongly");
                return Replies.Make("badSignature");
        }

        var waiting = Prizes.Waiting(data.UserId);
        var at = server.Community.NowSeconds;
        foreach (var (_, ru, eu) in waiting)
        {
            data.MoneyRU += ru;
            data.MoneyEU += eu;
        }

        // Marking each prize paid goes with the commit of the raised balances, so the two are kept
        // together; each prize also gets its own log line.
        server.Data.Commit(data, "offer prizes", w =>
        {
            foreach (var (id, ru, eu) in waiting)
            {
                AppPrizes.Paid(w, id);
                PlayerLog.Add(w, data.UserId, at, LogTypes.AppPrize, 0, ("moneyRU", ru), ("moneyEU", eu));
            }
        });
        // With nothing waiting the answer is still "ok", with count 0 and unchanged balances.
        return Replies.Make("ok", ("count", waiting.Count), ("moneyRU", data.MoneyRU), ("moneyEU", data.MoneyEU));
    }
}
