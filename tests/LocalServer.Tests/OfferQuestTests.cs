/*
 * Checks that the ad rewards and the starter pack appear as quests, pay out once completed, and
 * leave the list when used up. Each test starts its own server on a clock moved by hand, signs one
 * player in, and parses the replies with the game's own data classes. A purchase or a watched ad
 * is sent as a request; its reward is then seen both in the pushed quest.completed message and in
 * a fresh user.info.
 */
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The quests that carry the ad rewards and the starter offer, as the game's quest reader takes them.</summary>
public sealed class OfferQuestTests
{
    /// <summary>
    /// Asks the server anew at each call, so the list reflects the clock and the purchases at that
    /// moment.
    /// </summary>
    private static DC_Quests Quests(RawGameClient client) => DataClass.Parse<DC_Quests>(client.Request("quest.get"));

    [Fact]
    public async Task A_new_player_is_offered_every_ad_and_the_starter_pack_with_its_time_left()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("10");
        server.Clock.Advance(TimeSpan.FromHours(1));

        var quests = Quests(client);

        // The offers are the quests with isVisible false, each with a single tag. Their order
        // matters here: starter_pack must come last, because the timer below is read from the last
        // quest.
        Assert.Equal(quests.userQuests!.Count, quests.questAmount);
        Assert.Equal(["ads_energy", "ads_silver", "ads_nitro", "ads_fuel", "starter_pack"], quests.userQuests.Where(q => !q.isVisible).Select(q => q.tags!.Single()));
        var timer = quests.userQuests[^1].vars!.Single(v => v.type == "timer");
        // The hour that passed after sign-in is taken off, so the timer holds the seconds left and
        // not the full length.
        Assert.Equal((int)(OfferQuests.StarterPackTime - TimeSpan.FromHours(1)).TotalSeconds, timer.value);
    }

    [Fact]
    public async Task The_starter_offer_ends_when_its_time_is_over_or_it_is_bought()
    {
        await using var server = ClockedServer.Start();
        using (var late = server.SignIn("11"))
        {
            // Moves by exactly the full time, which pins the boundary: with zero time left the
            // offer is already gone.
            server.Clock.Advance(OfferQuests.StarterPackTime);
            Assert.DoesNotContain(Quests(late).userQuests!, q => q.tags!.Contains("starter_pack"));
        }

        using var buyer = server.SignIn("12");
        Assert.Equal("ok", buyer.Request("common/payment/google.notify", ("serviceID", "starter_pack"), ("token", "simtok.starter-bought"))["errorCode"]);
        // The completion arrives as a message of its own, apart from the reply to the purchase, so
        // the test has to wait for it.
        var done = buyer.WaitFor("quest.completed");
        Assert.Equal(("starter_pack", true), (done["name"], done["clientCompletionHidden"]));
        Assert.Equal(["moneyRU", "moneyEU", "gadget_nitro"], ((List<object?>)done["results"]!).Cast<ExpandoObject>().Select(r => r["name"]));
        Assert.DoesNotContain(Quests(buyer).userQuests!, q => q.tags!.Contains("starter_pack"));
        Assert.Equal(3 + 5, DataClass.Parse<DC_UserInfo>(buyer.Request("user.info")).GetCountGadget("gadget_nitro"));
    }

    public static TheoryData<string, string, int> Ads => new()
    {
        { "ads_energy", "energy", 25 },
        { "ads_silver", "moneyRU", 1000 },
        { "ads_nitro", "gadget_nitro", 1 },
        { "ads_fuel", "gadget_fuel", 1 },
    };

    [Theory]
    [MemberData(nameof(Ads))]
    public async Task Each_ad_watched_pays_its_reward_and_tells_the_game_to_look_again(string tag, string reward, int amount)
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("13");
        // A known starting level makes the energy case exact: 50 + 25 = 75.
        server.Change("13", d => d.Energy = 50);
        var before = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));

        Assert.Equal("ok", client.Request("common/quest.incVar", ("name", tag))["errorCode"]);
        var done = client.WaitFor("quest.completed");
        var after = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));

        Assert.True((bool)done["clientCompletionHidden"]!);
        var result = Assert.Single(((System.Collections.IList)done["results"]!).Cast<ExpandoObject>());
        Assert.Equal((reward, amount), (result["name"], result["value"]));
        // Finds the balance a reward lands in: energy and rubles have fields of their own, and
        // other names are counted as gadgets.
        int Held(DC_UserInfo i) => reward switch
        {
            "energy" => i.energy,
            "moneyRU" => i.moneyRU,
            _ => i.GetCountGadget(reward),
        };
        Assert.Equal(Held(before) + amount, Held(after));
    }

    [Fact]
    public async Task Ads_pay_a_few_times_a_day_then_are_not_offered_until_the_next_day()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("14");
        for (var i = 0; i < OfferQuests.AdsPerDay; i++)
        {
            Assert.Equal("ok", client.Request("common/quest.incVar", ("name", "ads_silver"))["errorCode"]);
        }

        // Read after the last paid ad, so an equal balance below shows that the refused one paid
        // nothing.
        var money = client.Request("user.info")["moneyRU"];
        Assert.Equal("maxAmountReached", client.Request("common/quest.incVar", ("name", "ads_silver"))["errorCode"]);
        Assert.Equal(money, client.Request("user.info")["moneyRU"]);
        Assert.DoesNotContain(Quests(client).userQuests!, q => q.tags!.Contains("ads_silver"));

        // A full day always lands on the next date, whatever hour the clock started at.
        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Contains(Quests(client).userQuests!, q => q.tags!.Contains("ads_silver"));
        Assert.Equal("ok", client.Request("common/quest.incVar", ("name", "ads_silver"))["errorCode"]);
    }
}
