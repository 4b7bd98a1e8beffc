/*
 * Builds a fixed list of reply records and turns it into one continuous byte stream. Replies
 * interleaves the kinds by loop index, with UserInfo and Catalogue supplying the larger records
 * and Record assembling each of them. Stream then serializes and frames each record in list order
 * and joins the bytes. No random values are used, so each call yields the same content.
 */
using System.Globalization;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;

namespace Bench.Net;

/// <summary>
/// A stream of server frames shaped like a session: many pings and small replies, some
/// player records, and now and then a large compressed catalogue.
/// </summary>
internal static class ReplyMix
{
    /// <summary>
    /// The loop gives 100 pings, 50 chat messages (even i), 20 player records (every fifth i) and 2
    /// catalogues (i = 0 and 50), 172 replies in all. At i = 0 all four kinds are added in a row.
    /// </summary>
    public static List<ExpandoObject> Replies()
    {
        var replies = new List<ExpandoObject>();
        for (var i = 0; i < 100; i++)
        {
            replies.Add(Record(("type", "user.ping"), ("errorCode", "ok"), ("_clientTime", 123456 + i)));
            if (i % 2 == 0)
            {
                replies.Add(Record(("type", "chat.add"), ("errorCode", "ok"), ("text", "Привет, гонщик " + i.ToString(CultureInfo.InvariantCulture)), ("channel", 101)));
            }

            if (i % 5 == 0)
            {
                replies.Add(UserInfo(i));
            }

            if (i % 50 == 0)
            {
                replies.Add(Catalogue());
            }
        }

        return replies;
    }

    /// <summary>The frames of the replies, as the server writes them.</summary>
    public static byte[] Stream(IEnumerable<ExpandoObject> replies) =>
        replies.SelectMany(r => ServerFrameWriter.Encode(HaxeSerializer.Run(r))).ToArray();

    private static ExpandoObject UserInfo(int n)
    {
        var cars = new List<object?>();
        for (var c = 0; c < 8; c++)
        {
            cars.Add(Record(("id", c), ("carID", 100 + c), ("name", "Car " + c.ToString(CultureInfo.InvariantCulture)), ("tuning", 0.75f * c), ("parts", new List<object?> { 1, 2, 3, 4, 5 })));
        }

        return Record(
            ("type", "user.info"), ("errorCode", "ok"), ("id", 1000 + n), ("name", "VK" + n.ToString(CultureInfo.InvariantCulture)),
            ("level", 12), ("moneyRU", 150000), ("moneyEU", 320), ("energy", 45), ("reputation", 12.5f), ("cars", cars));
    }

    private static ExpandoObject Catalogue()
    {
        var items = new List<object?>();
        for (var i = 0; i < 1500; i++)
        {
            // The remainders keep values in range while varying them: priceRU stays within 1000 to
            // 9999, so i = 243 gives 9991 and i = 244 wraps to 1028.
            items.Add(Record(
                ("id", i), ("stringid", "part_" + i.ToString(CultureInfo.InvariantCulture)), ("group", i % 12),
                ("priceRU", 1000 + (i * 37 % 9000)), ("priceEU", i % 40), ("power", 1.5f + (i % 17)), ("level", i % 30)));
        }

        return Record(("type", "shop.get"), ("errorCode", "ok"), ("items", items));
    }

    private static ExpandoObject Record(params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }
}
