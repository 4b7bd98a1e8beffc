/*
 * Sends store purchases to the server as the game does and checks the credit, the message to the
 * player and the record of the token. A good token adds its pack's money, pushes bank.convert and
 * marks the player as paying. The token is then spent for every player and across restarts, while
 * an answer that the store is unavailable leaves it usable. Refusals use
 * PaymentHandlers.Cancelled, which is final, and the outage has its own code so that the game can
 * try again.
 */
using LocalServer.Game.Payments;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Store purchases handed to the game server: each token credits its pack once and the player hears of it.</summary>
public sealed class PaymentTests
{
    private const string Notify = "common/payment/google.notify";

    /// <summary>
    /// Each row gives the service id, the rubles and euros credited, and the value reported with
    /// the credit. For example, rbmoney_206 adds 800000 rubles and no euros, with a value of 49.99.
    /// </summary>
    public static TheoryData<string, int, int, double> Packs => new()
    {
        { "rbmoney_101", 0, 10, 0.99 },
        { "rbmoney_206", 800000, 0, 49.99 },
        { "rbmoney_1103", 0, 130, 4.99 },
        { "rbmoney_1201", 20000, 0, 0.99 },
        { "sku_money_104", 0, 140, 9.99 },
        { "starter_pack", 50000, 50, 2.99 },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public async Task A_verified_purchase_credits_its_pack_tells_the_player_and_marks_the_player_as_paying(string serviceId, int ru, int eu, double value)
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("1");
        Assert.False((bool)client.Login!["hasPayed"]!);
        var before = client.Request("user.info");

        var reply = client.Request(Notify, ("serviceID", serviceId), ("token", "simtok." + serviceId + ".0001"));
        // The credit comes as a message of its own besides the reply, and is checked against the
        // same row as the balances.
        var credit = client.WaitFor("bank.convert");
        var after = client.Request("user.info");

        Assert.Equal("ok", reply["errorCode"]);
        Assert.True(reply.HasMember("token"));
        Assert.Equal((ru, eu), (credit["moneyRU"], credit["moneyEU"]));
        // The value may pass through a float, which can't hold 0.99 exactly, so it is compared
        // with a tolerance.
        Assert.Equal(value, RecordConvert.ToFloat(credit["valueClean"]), 0.001);
        Assert.Equal(((int)before["moneyRU"]! + ru, (int)before["moneyEU"]! + eu), ((int)after["moneyRU"]!, (int)after["moneyEU"]!));
        var info = DataClass.Parse<DC_UserInfo>(after);
        Assert.Equal(1, info.variables!.Single(v => v.stringid == "_hasPayed").value);
        // hasPayed is part of the login answer, so a new sign-in is needed to see it change.
        using var again = server.SignIn("1");
        Assert.True((bool)again.Login!["hasPayed"]!);
    }

    [Fact]
    public async Task A_token_credits_once_whoever_sends_it_again_and_the_refusal_is_final()
    {
        await using var server = ClockedServer.Start();
        using var buyer = server.SignIn("2");
        using var other = server.SignIn("3");
        var args = new (string, object?)[] { ("serviceID", "rbmoney_102"), ("token", "simtok.same-token-twice") };

        Assert.Equal("ok", buyer.Request(Notify, args)["errorCode"]);
        // Read after the first credit, so the equal balance further down shows that the repeat
        // added nothing.
        var money = (int)buyer.Request("user.info")["moneyEU"]!;

        // the answer was lost and the game sends it again; someone else tries the same token
        Assert.Equal(PaymentHandlers.Cancelled, buyer.Request(Notify, args)["errorCode"]);
        Assert.Equal(PaymentHandlers.Cancelled, other.Request(Notify, args)["errorCode"]);
        Assert.Equal(money, buyer.Request("user.info")["moneyEU"]);
        // Three requests carried the token, but only the credited one left a row.
        Assert.Equal(1L, server.Game.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM payments")));
    }

    /// <summary>
    /// The first row has a good token with an unknown pack. The others have a known pack, so it is
    /// the token that fails: empty, too short, or with a space in it.
    /// </summary>
    [Theory]
    [InlineData("rbmoney_999", "simtok.good-token", PaymentHandlers.Cancelled)]
    [InlineData("rbmoney_101", "", PaymentHandlers.Cancelled)]
    [InlineData("rbmoney_101", "short", PaymentHandlers.Cancelled)]
    [InlineData("rbmoney_101", "simtok.with space", PaymentHandlers.Cancelled)]
    public async Task A_purchase_the_store_does_not_know_is_refused_for_good_and_credits_nothing(string serviceId, string token, string errorCode)
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("4");
        var before = client.Request("user.info");

        Assert.Equal(errorCode, client.Request(Notify, ("serviceID", serviceId), ("token", token))["errorCode"]);
        Assert.Equal(before["moneyEU"], client.Request("user.info")["moneyEU"]);
    }

    [Fact]
    public async Task A_store_that_cannot_be_asked_gets_an_answer_the_game_retries_and_the_retry_is_credited()
    {
        var storeDown = true;
        // The check reads storeDown at each call, so clearing the flag later brings the store back
        // without a new server.
        await using var server = ClockedServer.Start(setUp: o => o.VerifyPurchase = (id, token) =>
            storeDown ? PurchaseVerdict.Unavailable : StoreCheck.Verify(id, token));
        using var client = server.SignIn("5");
        var args = new (string, object?)[] { ("serviceID", "rbmoney_201"), ("token", "simtok.retried-later") };

        Assert.Equal("storeUnavailable", client.Request(Notify, args)["errorCode"]);
        storeDown = false;
        // The same arguments now succeed, so the failed try must not have recorded the token as
        // spent.
        Assert.Equal("ok", client.Request(Notify, args)["errorCode"]);
        Assert.Equal(10000, client.WaitFor("bank.convert")["moneyRU"]);
    }

    [Fact]
    public async Task Tokens_are_kept_as_hashes_and_still_refused_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("srv-pay-").FullName;
        try
        {
            const string token = "simtok.kept-across-restart";
            await using (var server = ClockedServer.Start(folder: folder))
            {
                using var client = server.SignIn("6");
                Assert.Equal("ok", client.Request(Notify, ("serviceID", "rbmoney_101"), ("token", token))["errorCode"]);
                // The word searched for is part of the token, so a row storing the token as plain
                // text would be counted.
                Assert.Equal(0L, server.Game.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM payments WHERE token LIKE '%kept%'")));
            }

            // The first server is disposed by now, so what this one knows of the token comes from
            // the folder.
            await using (var again = ClockedServer.Start(folder: folder))
            {
                using var client = again.SignIn("6");
                Assert.Equal(PaymentHandlers.Cancelled, client.Request(Notify, ("serviceID", "rbmoney_101"), ("token", token))["errorCode"]);
                // This pack gives 10 euros, so 40 is a balance of 30 credited once; a second
                // credit would make it 50.
                Assert.Equal(40, client.Request("user.info")["moneyEU"]);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
