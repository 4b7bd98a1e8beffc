using System.Security.Cryptography;
using System.Text;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using LocalServer.Game.Handlers;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Payments;

/// <summary>
/// The game hands in a store purchase: the store is asked about the token, the pack is credited
/// once, and the player is told with "bank.convert". A token is good for one purchase only, so a
/// purchase sent again after a lost answer, or by someone else, is refused for good.
/// </summary>
internal sealed class PaymentHandlers(GameServer server)
{
    /// <summary>The answer the game takes as final: it stops sending the purchase.</summary>
    public const string Cancelled = "purchaseCancelled";

    private readonly object mTokenLock = new();

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["common/payment/google.notify"] = Notify;
        table["common/payment/apple.notify"] = Notify;
    }

    /// <summary>Only a hash of the token is kept: it tells a token seen before without keeping the token.</summary>
    public static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private void Notify(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var serviceId = request.ReadText("serviceID");
        var token = request.ReadText("token");
        var product = StoreProducts.Find(serviceId);
        if (product is null || token.Length == 0)
        {
            session.Reply(request, Replies.Make(Cancelled, ("serviceID", serviceId)));
            return;
        }

        var verdict = server.Options.VerifyPurchase(serviceId, token);
        if (verdict != PurchaseVerdict.Valid)
        {
            ServerLog.LogWarning("[Payment] the store says " + verdict + " for " + serviceId + " of player " + player.Id);
            session.Reply(request, Replies.Make(verdict == PurchaseVerdict.Cancelled ? Cancelled : "storeUnavailable", ("serviceID", serviceId)));
            return;
        }

        var hash = TokenHash(token);
        var data = server.Data.For(player);
        ExpandoObject reply;
        bool credited;

        // one token, one credit: the check and the credit happen under one lock and one transaction
        lock (mTokenLock)
        lock (data.Lock)
        {
            credited = server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM payments WHERE token = $p0", hash)) == 0;
            if (credited)
            {
                Credit(data, product);
                var now = data.Now;
                server.Data.Commit(data, "payment", writer =>
                {
                    writer.Execute("INSERT INTO payments (token, user_id, service_id, money_ru, money_eu, at) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)",
                        hash, player.Id, product.StoreId, product.MoneyRU, product.MoneyEU, now);
                    PlayerLog.Add(writer, player.Id, now, LogTypes.StorePurchase, 0, ("moneyRU", product.MoneyRU), ("moneyEU", product.MoneyEU));
                });
            }

            reply = credited
                ? PlayerAnswers.Money(data)
                : Replies.Make(Cancelled);
        }

        reply["serviceID"] = serviceId;
        if (!credited)
        {
            ServerLog.LogWarning("[Payment] a purchase token of " + serviceId + " came again from player " + player.Id + ": refused");
            session.Reply(request, reply);
            return;
        }

        reply["token"] = true;
        session.Reply(request, reply);
        server.Push(player.Id, Pushes.Make("bank.convert", ("errorCode", "ok"),
            ("moneyRU", product.MoneyRU), ("moneyEU", product.MoneyEU), ("valueClean", product.Value)));
        if (product.IsStarterPack)
        {
            server.Push(player.Id, Pushes.QuestCompleted(OfferQuests.StarterPackName,
                QuestResults.Of(product.MoneyRU, product.MoneyEU, gadget: GadgetPacks.Nitro, amount: product.Nitro), hidden: true));
        }
    }

    private static void Credit(PlayerData data, StoreProduct product)
    {
        data.MoneyRU += product.MoneyRU;
        data.MoneyEU += product.MoneyEU;
        data.Variables[PlayerData.HasPaidVariable] = 1;
        if (product.IsStarterPack)
        {
            data.Variables[OfferQuests.StarterPackBought] = 1;
            GadgetPacks.Give(data, GadgetPacks.Nitro, product.Nitro);
        }
    }
}
