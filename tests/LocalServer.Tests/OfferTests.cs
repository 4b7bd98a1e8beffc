/*
 * Runs the exchange from both ends: prizes are granted on the server, then the client asks for a
 * token and sends back a signature over it. Finishing pays the waiting prizes together and clears
 * their count. A token serves one attempt, whether the signature was right or wrong, so a second
 * finish gets noToken.
 */
using LocalServer.Game;
using LocalServer.Game.Community;

namespace LocalServer.Tests;

/// <summary>The offer-wall exchange: a token signed with the shared text pays the waiting prizes; a wrong one uses the token up.</summary>
public sealed class OfferTests
{
    [Fact]
    public async Task A_token_signed_as_the_game_signs_it_pays_the_waiting_prizes_once()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1701");
        var id = world.IdOf("1701");
        // Two grants wait as two prizes but are paid as one sum: 1000 + 0 rubles and 3 + 2 = 5
        // euros.
        world.Server.Community.AppPrizes.Grant(id, 1000, 3);
        world.Server.Community.AppPrizes.Grant(id, 0, 2);
        var before = world.DataOf("1701");
        var (ru, eu) = (before.MoneyRU, before.MoneyEU);
        Assert.Equal(2, ann.Request("user.info")["appPrizesCount"]);

        var token = (string)ann.Request("appPrizes.start")["token"]!;
        var paid = ann.Request("appPrizes.finish", ("sig", AppPrizes.Sign(token, GameServerOptions.DefaultAppPrizesSecret, id)));

        Assert.Equal(("ok", 2, ru + 1000, eu + 5), (paid["errorCode"], paid["count"], paid["moneyRU"], paid["moneyEU"]));
        Assert.Equal(0, ann.Request("user.info")["appPrizesCount"]);
        // The signature is still valid here; only the spent token makes this fail.
        Assert.Equal("noToken", ann.Request("appPrizes.finish", ("sig", AppPrizes.Sign(token, GameServerOptions.DefaultAppPrizesSecret, id)))["errorCode"]);
    }

    [Fact]
    public async Task A_wrong_signature_pays_nothing_uses_the_token_up_and_the_secret_stays_out_of_the_log()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1711");
        var id = world.IdOf("1711");
        world.Server.Community.AppPrizes.Grant(id, 500, 0);
        var lines = new List<string>();
        using var sink = Engine.EngineLog.AddSink(e =>
        {
            // The sink can be called from server threads while the test adds or reads, and a List
            // does not allow that without a lock.
            lock (lines)
            {
                lines.Add(e.Text);
            }
        });

        var token = (string)ann.Request("appPrizes.start")["token"]!;
        Assert.Equal("badSignature", ann.Request("appPrizes.finish", ("sig", AppPrizes.Sign(token, "not the text", id)))["errorCode"]);
        // This time the signature is right, so noToken shows that the failed attempt consumed the
        // token. The prize itself is still waiting, as the count of 1 below confirms.
        Assert.Equal("noToken", ann.Request("appPrizes.finish", ("sig", AppPrizes.Sign(token, GameServerOptions.DefaultAppPrizesSecret, id)))["errorCode"]);
        Assert.Equal(1, ann.Request("user.info")["appPrizesCount"]);
        lock (lines)
        {
            Assert.DoesNotContain(lines, l => l.Contains(GameServerOptions.DefaultAppPrizesSecret, StringComparison.Ordinal) || l.Contains(token, StringComparison.Ordinal));
        }
    }
}
