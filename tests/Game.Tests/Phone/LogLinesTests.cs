/*
 * Checks how a log entry from the server becomes the line shown on the phone.
 * UIPDALogPage.EntryText takes the locale text for the entry's type and fills its placeholders
 * from the JSON in params, with a profile in network_info able to replace the opponent's name. The
 * constructor loads the locale texts and sets the player's own network id, and both must be there
 * before a line is made. Markup is removed in a separate step, after the values are in.
 */
using Engine;
using Game.Tests.Reply;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Phone;

/// <summary>The log page's lines: the type's text, the entry's values put in, the special cases of prizes, races, car purchases and bot names.</summary>
public sealed class LogLinesTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public LogLinesTests()
    {
        // The entries are split at real line breaks, so the bot names hold a backslash and an n,
        // which the line shows as a space. With BOTS_COUNT at 4, numbers 2 and 3 are replaced and
        // 4 is not: the count is an exclusive upper limit.
        LocaleManager.SetLocaleData(string.Join('\n',
            "PDA_LOG_race.win=You beat %name in a race",
            "PDA_LOG_race.lose=%name beat you",
            "PDA_LOG_friend.energy=%name gave you %energy energy",
            "PDA_LOG_shop.buy=You bought %item for your %car",
            "PDA_LOG_shop.buyCar=You bought the car %car",
            "PDA_LOG_gamble.prize=A lottery prize: %prize",
            "PDA_LOG_bank.buy=<b>A purchase</b>: +%moneyRU RUR +%moneyEU EUR",
            "SLOTMACHINE_PRIZE_RUR=%value% RUR",
            "SLOTMACHINE_PRIZE_NITRO=Nitro",
            "BOTS_COUNT=4",
            "BOT_NAME_2=Lena\\nBoost",
            "BOT_NAME_3=Max\\nDrift",
            "BOT_NAME_4=Never\\nShown"));
        // "77" is the player's own id, which the race test uses to tell the player from an
        // opponent.
        SocialNetwork.mProvider = new TestSocNetProvider(SocialNetworkType.VKONTAKTE, "77");
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Leaves a key out altogether when its value is null, so the tests cover a missing field
    /// rather than a field holding null.
    /// </summary>
    private static ExpandoObject Entry(string type, string? json, ExpandoObject? networkInfo = null)
    {
        var entry = new ExpandoObject { ["type"] = type, ["date"] = "29.12.2026 12:00" };
        if (json is not null)
        {
            entry["params"] = json;
        }

        if (networkInfo is not null)
        {
            entry["network_info"] = networkInfo;
        }

        return entry;
    }

    private static ExpandoObject Profile(string id, string first, string last) =>
        new() { ["id"] = id, ["networktype"] = "VK", ["first_name"] = first, ["last_name"] = last };

    /// <summary>
    /// Missing, broken or non-object JSON leaves the placeholders standing instead of failing. An
    /// item equal to the car switches to the shop.buyCar text, a money prize of 5000 is written as
    /// 5,000, and a type without a text shows its key.
    /// </summary>
    [Theory]
    [InlineData("friend.energy", null, "%name gave you %energy energy")]
    [InlineData("friend.energy", "{broken", "%name gave you %energy energy")]
    [InlineData("friend.energy", "[1,2]", "%name gave you %energy energy")]
    [InlineData("friend.energy", "{\"name\":\"Anna\",\"energy\":10}", "Anna gave you 10 energy")]
    [InlineData("shop.buy", "{\"item\":\"Turbo\",\"car\":\"Kestrel\"}", "You bought Turbo for your Kestrel")]
    [InlineData("shop.buy", "{\"item\":\"Kestrel\",\"car\":\"Kestrel\"}", "You bought the car Kestrel")]
    [InlineData("gamble.prize", "{\"prize\":{\"type\":\"moneyRU\",\"id\":0,\"amount\":5000}}", "A lottery prize: 5,000 RUR")]
    [InlineData("gamble.prize", "{\"prize\":{\"type\":\"item\",\"id\":361,\"amount\":1},\"name\":\"x\"}", "A lottery prize: Nitro")]
    [InlineData("gamble.prize", "{\"name\":\"x\"}", "A lottery prize: %prize")]
    [InlineData("race.win", "{\"name\":\"$bot3$\"}", "You beat Max Drift in a race")]
    [InlineData("race.win", "{\"name\":\"$bot2$ and $bot4$\"}", "You beat Lena Boost and $bot4$ in a race")]
    [InlineData("no.text", "{\"name\":\"Anna\"}", "PDA_LOG_no.text")]
    public void A_line_is_the_types_text_with_the_entrys_values(string type, string? json, string line)
    {
        Assert.Equal(line, UIPDALogPage.EntryText(Entry(type, json)));
    }

    [Fact]
    public void A_race_line_names_the_opponent_from_the_profile_unless_the_opponent_is_the_player()
    {
        var other = Entry("race.lose", "{\"name\":\"server name\"}", Profile("12", "Ivan", "Petrov"));
        Assert.Equal("Ivan Petrov beat you", UIPDALogPage.EntryText(other));
        // Making the line also hands the opponent's profile to the provider.
        Assert.True(SocialNetwork.mProvider!.HasProfileData("12", "VK"));

        // Id 77 is the player, so the name sent by the server stays and the profile is not stored.
        var self = Entry("race.win", "{\"name\":\"server name\"}", Profile("77", "Me", "Myself"));
        Assert.Equal("You beat server name in a race", UIPDALogPage.EntryText(self));
        Assert.False(SocialNetwork.mProvider.HasProfileData("77", "VK"));
    }

    [Fact]
    public void Markup_is_taken_out_of_the_line_and_a_players_name_is_drawn_as_it_is()
    {
        var page = new SceneObject("Log").AddComponent<UIPDALogItem>();
        page.labelText = UIFactory.AddLabel(page.SceneObject, string.Empty, 14, Color.White, 1);
        page.labelTime = UIFactory.AddLabel(page.SceneObject, string.Empty, 14, Color.White, 1);
        // The bold tags come from the locale text and are stripped once the values are in, giving
        // +100 and +2 in a plain line.
        var text = TextUtil.StripHTML(UIPDALogPage.EntryText(Entry("bank.buy", "{\"moneyRU\":100,\"moneyEU\":2}")));
        page.SetData("29.12.2026 12:00", text);
        Assert.Equal("A purchase: +100 RUR +2 EUR", page.labelText.Text);
        // With encoding off, the label draws markup-like characters in a name as plain text.
        Assert.False(page.labelText.SupportEncoding);
    }
}
