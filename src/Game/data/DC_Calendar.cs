/*
 * Turns the calendar answer into typed entries and collects the sale offers found among them.
 * SetData walks the entries in the order received, adds each to the list, and for the sale types
 * sets a flag and, where there are prices, reads them; the list is sorted by id only after the
 * whole walk. GetInfo relies on that order to return the newest entry of a type. Malformed data
 * throws out of SetData, so callers must expect an InvalidCastException.
 */
using System.Collections;
using Velkor;

/// <summary>The "calendar.events" answer: entries newest first, and the sale offers drawn from them.</summary>
public class DC_Calendar : DataClass
{
    public List<DC_GlobalInfo>? list;

    /// <summary>The answer's own entries, unsorted, for members the typed entries lack.</summary>
    public List<object?>? rawList;

    private int[] mPremiumPrices;
    private int[] mRPMPrices;

    public DC_Calendar()
    {
        // The lengths decide how many prices are read: price0 to price2 here, price0 to price4 for
        // the next array.
        mPremiumPrices = new int[3];
        mRPMPrices = new int[5];
        WalletSale = false;
        PremiumSale = false;
        RPMSale = false;
        CPUSale = false;
    }

    public bool WalletSale { get; set; }

    public bool PremiumSale { get; set; }

    public int[] PremiumPrices
    {
        get => mPremiumPrices;
        set => mPremiumPrices = value;
    }

    public bool RPMSale { get; set; }

    public int[] RPMPrices
    {
        get => mRPMPrices;
        set => mRPMPrices = value;
    }

    public bool CPUSale { get; set; }

    public int CPUPrice { get; set; }

    /// <summary>Fills the calendar; a malformed sale entry stops the fill there and keeps what was read.</summary>
    /// <exception cref="InvalidCastException">A sale entry without its parameters or prices.</exception>
    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // An answer without a list leaves the calendar as it was; a list member of another type is
        // an error.
        if (!data.TryGetMember("list", out object? value))
        {
            return;
        }

        if (value is not IList entries)
        {
            throw new InvalidCastException("Calendar member \"list\" is not a list.");
        }

        rawList = value as List<object?> ?? entries.Cast<object?>().ToList();
        // Assigned before the loop, so entries read before a failure stay available, still in the
        // order received.
        list = [];
        foreach (object? item in rawList)
        {
            if (item is not ExpandoObject record)
            {
                throw new InvalidCastException("Calendar entry is not a record.");
            }

            var info = new DC_GlobalInfo();
            info.SetData(record);
            list.Add(info);
            switch (info.type)
            {
                // Without params this entry stays in the list but starts no sale; the other sale
                // types throw instead.
                case "payment.money" when record.HasMember("params"):
                    WalletSale = true;
                    break;
                case "premium.price":
                    PremiumSale = true;
                    ReadPrices(record, mPremiumPrices);
                    break;
                case "customize.buyRPM":
                    RPMSale = true;
                    ReadPrices(record, mRPMPrices);
                    break;
                case "customize.buyMoment":
                    CPUSale = true;
                    CPUPrice = Price(Params(record), "price");
                    break;
            }
        }

        // The higher id goes first: ids 5 and 9 end up as 9, 5. CompareNews counts a null entry as
        // id 0.
        list.Sort(CompareNews);
    }

    /// <summary>The newest entry of that type.</summary>
    public DC_GlobalInfo? GetInfo(string? type) => list?.Find(i => i.type == type);

    /// <summary>Newest first.</summary>
    public static int CompareNews(DC_GlobalInfo? a, DC_GlobalInfo? b) =>
        ((float)(b?.id ?? 0)).CompareTo((float)(a?.id ?? 0));

    /// <summary>
    /// Fills the given array in place, so when a sale type comes twice the later entry in the
    /// answer overwrites the prices.
    /// </summary>
    private static void ReadPrices(ExpandoObject record, int[] prices)
    {
        ExpandoObject param = Params(record);
        for (int i = 0; i < prices.Length; i++)
        {
            prices[i] = Price(param, "price" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static ExpandoObject Params(ExpandoObject record) =>
        record["params"] as ExpandoObject ?? throw new InvalidCastException("Sale entry has no params record.");

    /// <summary>
    /// Only an int passes: a long, a double or a numeric string throws, since nothing is converted.
    /// </summary>
    private static int Price(ExpandoObject param, string name) =>
        param[name] is int price ? price : throw new InvalidCastException("Sale price \"" + name + "\" is not an integer.");
}
