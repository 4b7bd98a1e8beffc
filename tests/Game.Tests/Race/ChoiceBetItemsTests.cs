/*
 * Checks how RaceBetItems turns locale texts into the eight stakes of the race list, and how a
 * stake's popularity becomes a bar fill. The locale table is static state shared by the code under
 * test, so the constructor loads it before each test and a test that needs other texts replaces it
 * first.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Race;

public sealed class ChoiceBetItemsTests
{
    private const string Texts = """
        MONEY_RUR=silver
        MONEY_EUR=gold
        BET_WIN_BET_FREE=Free race
        BET_WIN_BET_EUR_1=5
        BET_WIN_BET_RUR_2=500
        BET_WIN_BET_EUR_2=10
        BET_WIN_BET_RUR_3=1000
        BET_WIN_BET_EUR_3=25
        BET_WIN_BET_RUR_4=5000
        BET_WIN_BET_EUR_4=100
        """;

    private static readonly Color Ru = new(0.48f, 0.84f, 0.29f);
    private static readonly Color Eu = new(0f, 0.74f, 1f);

    public ChoiceBetItemsTests() => LocaleManager.SetLocaleData(Texts);

    [Fact]
    public void The_stake_list_starts_free_and_alternates_currencies()
    {
        var items = RaceBetItems.Build(Ru, Eu);
        var rows = items.Select(i => (i.name, i.betCurrency, i.bet, i.color)).ToArray();
        Assert.Equal(
        [
            ("Free race", 2, 0, Ru),
            ("5 gold", 1, 5, Eu),
            ("500 silver", 0, 500, Ru),
            ("10 gold", 1, 10, Eu),
            ("1,000 silver", 0, 1000, Ru),
            ("25 gold", 1, 25, Eu),
            ("5,000 silver", 0, 5000, Ru),
            ("100 gold", 1, 100, Eu),
        ], rows);
    }

    [Fact]
    public void A_stake_missing_from_the_locale_table_is_zero()
    {
        // Only the names are left, so each amount lookup fails. The list still has eight rows, and
        // the label is built from the parsed amount, which gives "0 gold".
        LocaleManager.SetLocaleData("BET_WIN_BET_FREE=Free\nMONEY_EUR=gold\nMONEY_RUR=silver");
        var items = RaceBetItems.Build(Ru, Eu);
        Assert.Equal(8, items.Count);
        Assert.All(items, i => Assert.Equal(0, i.bet));
        Assert.Equal("0 gold", items[1].name);
    }

    public static TheoryData<string, int, float> Rates => new()
    {
        { "100", 3, 0.6f },
        { "500", 5, 1f },
        { "1000", 0, 0f },
        { "0", 0, 0f },
        { "25", 0, 0f }, // not an Int32 in the table
        { "7", 9, 1f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Popularity_is_the_count_at_the_stake_over_five(string bet, int rate, float fill)
    {
        var list = new ExpandoObject();
        list["100"] = 3;
        list["500"] = 5;
        // A string on purpose: only an Int32 count is accepted, so stake 25 reads as 0.
        list["25"] = "2";
        list["7"] = 9;
        Assert.Equal(rate, RaceBetItems.GetRate(list, bet));
        // The fill is the count over five, capped at one: 3 gives 0.6, while 9 would give 1.8 and
        // is held at 1.
        Assert.Equal(fill, RaceBetItems.Fill(rate), 3);
    }

    [Fact]
    public void Without_a_table_every_stake_is_unpopular() =>
        Assert.Equal(0, RaceBetItems.GetRate(null, "100"));
}
