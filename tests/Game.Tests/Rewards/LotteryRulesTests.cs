/*
 * Checks the lottery rules without a running game: the reels, icon and text for each prize, the
 * currency a win adds, prize names, the order of winners and the picture of a wall post. Each test
 * builds its input with Prize or as loose objects and compares what the static methods of
 * LotterySlots, UILotteryWinWindow and UIWinnersWindow return. The constructor loads the locale
 * texts first, because the expected names come from them. The picture test also sets the static
 * image configuration and social provider before it asks for a picture.
 */
using System.Xml;
using Engine;
using Game.Tests.Reply;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Rewards;

/// <summary>What the slot machine shows for each prize, how prizes are named, and how the winners are listed.</summary>
public sealed class LotteryRulesTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the host exists by the time the
    /// locale data is set.
    /// </summary>
    private readonly HeadlessHost mHost = new();

    /// <summary>
    /// One key=value pair per line; %value% is where the amount goes, so a reputation prize of 100
    /// reads "100 rep".
    /// </summary>
    public LotteryRulesTests() => LocaleManager.SetLocaleData(
        "SLOTMACHINE_PRIZE_NITRO=Nitro\nSLOTMACHINE_PRIZE_FUEL=Fuel\nSLOTMACHINE_PRIZE_COFFEE=Coffee\nSLOTMACHINE_PRIZE_REPUTATION=%value% rep\n"
        + "SLOTMACHINE_PRIZE_GARAGESLOT=Slot\nSLOTMACHINE_PRIZE_RUR=%value% RUR\nSLOTMACHINE_PRIZE_EUR=%value% EUR\nSLOTMACHINE_PRIZE_CAR=Car");

    public void Dispose() => mHost.Dispose();

    private static DC_GambleRollPrize Prize(string type, int id = 0, int amount = 0) => new() { type = type, id = id, amount = amount };

    // reels: "all n" on every reel, "two n" on exactly two, "different" three different, "zero" unset
    [Theory]
    [InlineData("item", 364, 1, "Coffee", "Coffee", "all 9", true)]
    [InlineData("item", 363, 1, "Fuel", "Fuel", "two 11", true)]
    [InlineData("item", 361, 1, "Nitro", "Nitro", "all 11", true)]
    [InlineData("item", 500, 1, null, null, "zero", true)]
    [InlineData("reputation", 0, 100, "Reputation", "100 rep", "two 9", false)]
    [InlineData("garageSlot", 0, 1, "Slot", "Slot", "two 4", true)]
    [InlineData("moneyRU", 0, 100000, "RUR", "100000 RUR", "all 6", false)]
    [InlineData("moneyRU", 0, 20000, "RUR", "20000 RUR", "two 6", false)]
    [InlineData("moneyRU", 0, 7, "RUR", "7 RUR", "zero", false)]
    [InlineData("moneyEU", 0, 2, "EUR", "2 EUR", "two 8", false)]
    [InlineData("moneyEU", 0, 10, "EUR", "10 EUR", "all 4", false)]
    [InlineData("moneyEU", 0, 100, "EUR", "100 EUR", "all 8", false)]
    [InlineData("moneyEU", 0, 200, "EUR", "200 EUR", "two 2", false)]
    [InlineData("moneyEU", 0, 3, "EUR", "3 EUR", "zero", false)]
    [InlineData("car", 112, 1, "Tools", "Car", "all 2", true)]
    [InlineData("nothing", 0, 0, null, "", "different", false)]
    [InlineData("jackpot", 0, 0, null, null, "zero", false)]
    public void Each_prize_sets_its_icon_text_and_reels(string type, int id, int amount, string? icon, string? text, string reels, bool asksUserInfo)
    {
        // The reels are drawn at random, so each prize is tried with twenty fixed seeds; a failure
        // repeats with the same seed.
        for (var seed = 0; seed < 20; seed++)
        {
            var slots = LotterySlots.For(Prize(type, id, amount), new Random(seed));
            Assert.Equal((icon, text, asksUserInfo), (slots.Win.iconName, slots.Win.price, slots.AskUserInfo));
            var r = slots.Reels;
            // An unset prize must leave the reels at 0, while a known prize must keep them within
            // 1 to 12, filler symbols included.
            Assert.All(r, s => Assert.InRange(s, reels == "zero" ? 0 : 1, reels == "zero" ? 0 : 12));
            // "two 11" splits into the kind and the symbol number. "zero" matches no case here,
            // because the range check above already pins its reels to 0.
            switch (reels.Split(' '))
            {
                case ["all", var n]:
                    Assert.All(r, s => Assert.Equal(int.Parse(n, System.Globalization.CultureInfo.InvariantCulture), s));
                    break;
                case ["two", var n]:
                    // Exactly two, not at least two: a filler that happened to equal the paired
                    // symbol would turn the row into three of a kind.
                    Assert.Equal(2, r.Count(s => s == int.Parse(n, System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                case ["different"]:
                    Assert.Equal(3, r.Distinct().Count());
                    break;
            }
        }
    }

    [Fact]
    public void A_win_adds_only_its_own_currency_or_reputation()
    {
        // One generator serves all four wins, since the amounts added must not depend on the draw.
        var random = new Random(1);
        Assert.Equal((100000, 0, 0), Adds(LotterySlots.For(Prize("moneyRU", 0, 100000), random).Win));
        Assert.Equal((0, 10, 0), Adds(LotterySlots.For(Prize("moneyEU", 0, 10), random).Win));
        Assert.Equal((0, 0, 100), Adds(LotterySlots.For(Prize("reputation", 0, 100), random).Win));
        Assert.Equal((0, 0, 0), Adds(LotterySlots.For(Prize("car", 112, 1), random).Win));
        static (int, int, int) Adds(DC_LotteryWin w) => (w.addMoneyRU, w.addMoneyEU, w.addReputation);
    }

    /// <summary>
    /// Item 362 has no name and must give an empty text, not a raw key or null.
    /// </summary>
    [Theory]
    [InlineData("item", 361, 1, "Nitro")]
    [InlineData("item", 362, 1, "")]
    [InlineData("reputation", 0, 250, "250 rep")]
    [InlineData("garageSlot", 0, 1, "Slot")]
    [InlineData("moneyRU", 0, 100000, "# RUR")]
    [InlineData("moneyEU", 0, 200, "# EUR")]
    [InlineData("car", 3, 1, "Car")]
    [InlineData("nothing", 0, 0, "")]
    public void Prize_names_read_the_same_from_a_record_and_from_the_wire(string type, int id, int amount, string expected)
    {
        // money is written the way the game writes prices
        expected = expected.Replace("#", TextUtil.FormatPriceValue(amount), StringComparison.Ordinal);
        var name = UILotteryWinWindow.GetPrizeName(type, id, amount);
        Assert.Equal(expected, name);
        // The wire form carries the id as a string and the amount as a float, so 100000 arrives as
        // 100000f and must still print without a change in the name.
        var wire = new ExpandoObject { ["type"] = type, ["id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["amount"] = (float)amount };
        Assert.Equal(name, UILotteryWinWindow.GetPrizeName(wire));
        Assert.Equal(name, UILotteryWinWindow.GetPrizeName(Prize(type, id, amount)));
    }

    [Fact]
    public void Winners_are_listed_latest_first_and_a_time_that_is_no_number_goes_last()
    {
        var winners = new DC_GambleWinner?[]
        {
            new() { networkid = "a", time = "09:15" },
            new() { networkid = "bad", time = "soon" },
            null,
            new() { networkid = "b", time = "10:02" },
            new() { networkid = "none", time = null },
            new() { networkid = "huge", time = "99999999999999999999:00" },
            new() { networkid = "c", time = "00:01" },
        };
        // Times sort downwards, 10:02, 09:15, 00:01. The null entry is dropped, and the three
        // unreadable times keep their input order at the end. The "huge" hour is too large even
        // for a 64-bit integer, so it has to be treated as unreadable instead of throwing.
        var sorted = UIWinnersWindow.SortByTime(winners).Select(w => w.networkid);
        Assert.Equal(["b", "a", "c", "bad", "none", "huge"], sorted);
        Assert.Empty(UIWinnersWindow.SortByTime(null));
    }

    [Fact]
    public void The_prize_post_takes_its_picture_by_item_id_or_by_prize_type()
    {
        var doc = new XmlDocument { XmlResolver = null };
        doc.LoadXml("<postimages><VK><gamble><moneyEU>eu.png</moneyEU><item id=\"361\">nitro.png</item></gamble></VK><OD><gamble/></OD></postimages>");
        // PostPicture takes no configuration argument, so the XML and the provider must both be in
        // their static fields before the first call. The provider's network selects the VK or OD
        // block.
        Global.postImagesConfig = doc.DocumentElement;
        SocialNetwork.Provider = new TestSocNetProvider(SocialNetworkType.VKONTAKTE);
        Assert.Equal("nitro.png", UILotteryWinWindow.PostPicture(Prize("item", 361)));
        // Item 363 has no entry, and the picture of item 361 must not be used in its place.
        Assert.Equal(string.Empty, UILotteryWinWindow.PostPicture(Prize("item", 363)));
        Assert.Equal("eu.png", UILotteryWinWindow.PostPicture(Prize("moneyEU", 0, 10)));
        Assert.Equal(string.Empty, UILotteryWinWindow.PostPicture(Prize("car")));
        // This type contains quotes and path syntax that would select other nodes if it were
        // pasted into an XPath query. It has to be treated as an unknown type and give an empty
        // string.
        Assert.Equal(string.Empty, UILotteryWinWindow.PostPicture(Prize("item']|//*[@id='", 1)));
        SocialNetwork.Provider = new TestSocNetProvider(SocialNetworkType.ODNOKLASSNIKI);
        // The OD block has an empty gamble element, so the result is empty although the VK block
        // holds a moneyEU picture.
        Assert.Equal(string.Empty, UILotteryWinWindow.PostPicture(Prize("moneyEU", 0, 10)));
    }
}
