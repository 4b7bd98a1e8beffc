/*
 * Tests how DC_Calendar.SetData reads the server's calendar answer. It goes through the entries in
 * the order given, collects them in list, sets a sale flag and prices for known types, and sorts
 * the list by descending id at the end. Because the sort comes last, an entry that cannot be read
 * leaves a partly filled, unsorted calendar behind. The records are built with the RecordBuilder
 * helpers in place of parsed answers.
 */
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Data;

public class CalendarTests
{
    /// <summary>
    /// Without param the "params" key is left out altogether, which is not the same as an empty
    /// record: an empty one is enough to turn on the wallet sale.
    /// </summary>
    private static ExpandoObject Entry(string type, int id, ExpandoObject? param = null) =>
        param is null ? Rec(("type", type), ("id", id)) : Rec(("type", type), ("id", id), ("params", param));

    [Fact]
    public void Entries_sort_newest_first_while_the_raw_list_keeps_the_answers_order()
    {
        var calendar = new DC_Calendar();
        calendar.SetData(Rec(("list", L(Entry("news", 3), Entry("news", 10), Entry("payment.money", 7)))));

        Assert.Equal([10, 7, 3], calendar.list!.Select(e => e.id));
        Assert.Equal([3, 10, 7], calendar.rawList!.Cast<ExpandoObject>().Select(e => e["id"]));
        // Two entries have the type news; GetInfo returns the one with the higher id.
        Assert.Equal(10, calendar.GetInfo("news")!.id);
        Assert.Null(calendar.GetInfo("other"));
        // The payment.money entry has no params, so it does not count as a sale.
        Assert.False(calendar.WalletSale);
    }

    [Fact]
    public void Sale_entries_set_their_flags_and_prices_and_a_later_entry_overwrites()
    {
        var calendar = new DC_Calendar();
        calendar.SetData(Rec(("list", L(
            Entry("payment.money", 1, Rec()),
            Entry("premium.price", 2, Rec(("price0", 1), ("price1", 2), ("price2", 3))),
            Entry("premium.price", 3, Rec(("price0", 10), ("price1", 20), ("price2", 30))),
            Entry("customize.buyRPM", 4, Rec(("price0", 5), ("price1", 6), ("price2", 7), ("price3", 8), ("price4", 9))),
            Entry("customize.buyMoment", 5, Rec(("price", 12), ("shopButton", 1), ("goto", "shop"), ("gotoModelID", "4")))))));

        Assert.True(calendar.WalletSale && calendar.PremiumSale && calendar.RPMSale && calendar.CPUSale);
        // Two premium.price entries are given, and the prices of the one read later remain.
        Assert.Equal([10, 20, 30], calendar.PremiumPrices);
        Assert.Equal([5, 6, 7, 8, 9], calendar.RPMPrices);
        Assert.Equal(12, calendar.CPUPrice);
        var param = calendar.GetInfo("customize.buyMoment")!.param!;
        // The server's forms are converted: shopButton 1 becomes true and the text "4" becomes the
        // number 4.
        Assert.Equal((true, "shop", 4, 12), (param.shopButton, param.buttonGoto, param.gotoModelID, param.price));
    }

    [Fact]
    public void An_answer_without_a_list_leaves_the_calendar_as_made()
    {
        var calendar = new DC_Calendar();
        calendar.SetData(Rec(("other", 1)));

        Assert.Null(calendar.list);
        Assert.False(calendar.WalletSale || calendar.PremiumSale || calendar.RPMSale || calendar.CPUSale);
        // The price arrays exist from the start with their full lengths, so they can be read
        // before a sale has arrived.
        Assert.Equal(new int[3], calendar.PremiumPrices);
        Assert.Equal(new int[5], calendar.RPMPrices);
    }

    /// <summary>
    /// In order: a sale without params, a fractional price, missing prices, a price sent as text,
    /// and params that are not a record. The last shows that params are checked for ordinary
    /// entries as well.
    /// </summary>
    public static TheoryData<ExpandoObject> BadSales => new()
    {
        Entry("premium.price", 9),
        Entry("premium.price", 9, Rec(("price0", 1), ("price1", 2.5f), ("price2", 3))),
        Entry("customize.buyRPM", 9, Rec(("price0", 1))),
        Entry("customize.buyMoment", 9, Rec(("price", "12"))),
        Rec(("type", "news"), ("id", 9), ("params", 5)),
    };

    [Theory]
    [MemberData(nameof(BadSales))]
    public void A_malformed_sale_stops_the_fill_and_keeps_what_was_read(ExpandoObject bad)
    {
        var calendar = new DC_Calendar();

        Assert.Throws<InvalidCastException>(() =>
            calendar.SetData(Rec(("list", L(Entry("news", 1), Entry("customize.buyMoment", 2, Rec(("price", 4))), bad, Entry("news", 50))))));

        // The sale read before the bad entry stays in force, and the entry after it was not
        // reached.
        Assert.True(calendar.CPUSale);
        Assert.Equal(4, calendar.CPUPrice);
        Assert.DoesNotContain(calendar.list!, e => e.id == 50);
        // Id 1 is still in front of id 2, so the sort did not run; a sorted list would not start
        // with 1.
        Assert.Equal(1, calendar.list![0].id);
    }
}
