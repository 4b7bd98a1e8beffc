using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Shared steps of the reply handlers: a logged-in player's state under its lock and kept once changed, and the money members asked with "get".</summary>
internal static class PlayerAnswers
{
    public static void Answer(GameServer server, GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var data = server.Data.For(player);
        ExpandoObject reply;
        lock (data.Lock)
        {
            PartTimers.Settle(data);
            reply = answer(data);
            server.Data.Commit(data, request["messageType"] as string ?? "change");
        }

        session.Reply(request, reply);
    }

    /// <summary>Takes the price when the player can pay it; false leaves the money as it was.</summary>
    public static bool Pay(PlayerData data, int priceRU, int priceEU)
    {
        if (data.MoneyRU < priceRU || data.MoneyEU < priceEU)
        {
            return false;
        }

        data.MoneyRU -= priceRU;
        data.MoneyEU -= priceEU;
        return true;
    }

    public static ExpandoObject Money(PlayerData data, string errorCode = "ok") =>
        Replies.Make(errorCode, ("moneyRU", data.MoneyRU), ("moneyEU", data.MoneyEU), ("energy", data.Energy), ("reputation", data.Reputation));

    /// <summary>The other player named by a garage action: a server id, else a network id of the caller's network.</summary>
    public static PlayerData? Target(GameServer server, PlayerData caller, ExpandoObject request)
    {
        var text = request.ReadText("id");
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
            && server.Data.FindById(server.Players, id) is { } byId)
        {
            return byId;
        }

        return server.Data.FindByNetwork(server.Players, caller.NetworkType, text);
    }
}
