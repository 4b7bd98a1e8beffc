/*
 * Moves a vinyl's stickers between table rows and the nested records that the editor exchanges.
 * Load builds those records, and Apply takes them apart again, using Text, Int and Number to turn
 * loosely typed members into column values. The member names on both sides must stay the same, for
 * instance "index" for the layer column.
 */
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Storage;

/// <summary>The stickers of each vinyl, in the form "vinyl.get" answers with and "vinyl.set" changes.</summary>
internal static class VinylRows
{
    /// <summary>
    /// The most stickers one vinyl keeps; Apply enforces it after each save.
    /// </summary>
    private const int MaxStickers = 500;

    /// <summary>
    /// The order is by layer, then by id within a layer, the same order Apply uses to decide which
    /// stickers stay. "vinylID" is not stored: it is looked up in the catalogue from the string id,
    /// and is 0 when the catalogue has no such entry.
    /// </summary>
    public static List<object?> Load(SqliteConnection connection, int vinylId) =>
        Sql.Rows(connection, """
            SELECT sticker_id, string_id, color, layer, x, y, z, a, b, c, d, tx, ty
            FROM vinyl_stickers WHERE vinyl_id = $p0 ORDER BY layer, sticker_id
            """, r => (object?)Record(
            ("id", r.GetInt32(0)),
            ("stringID", r.GetString(1)),
            ("color", r.GetInt32(2)),
            ("index", r.GetInt32(3)),
            ("vinylID", LocalServer.Game.Data.Catalogue.VinylByString(r.GetString(1))?.Look ?? 0),
            ("position", Record(("x", r.GetFloat(4)), ("y", r.GetFloat(5)), ("z", r.GetFloat(6)))),
            ("matrix", Record(("a", r.GetFloat(7)), ("b", r.GetFloat(8)), ("c", r.GetFloat(9)), ("d", r.GetFloat(10)),
                ("tx", r.GetFloat(11)), ("ty", r.GetFloat(12))))), vinylId);

    /// <summary>Adds, removes and changes stickers as the editor saved them; a record without an id is skipped.</summary>
    public static void Apply(SqlWriter writer, int userId, int vinylId, IEnumerable<ExpandoObject> added, IEnumerable<int> removed, IEnumerable<ExpandoObject> changed)
    {
        // Removal comes first, so an id that is both removed and added in one save ends up
        // present.
        foreach (var id in removed)
        {
            writer.Execute("DELETE FROM vinyl_stickers WHERE vinyl_id = $p0 AND sticker_id = $p1", vinylId, id);
        }

        // Added and changed stickers are written alike. When an id is in both, the changed one
        // comes later and wins.
        foreach (var sticker in added.Concat(changed))
        {
            if (sticker["id"] is not int id)
            {
                continue;
            }

            // A position or matrix that is not a record is replaced by an empty one, so the
            // sticker is not lost for it.
            var position = sticker["position"] as ExpandoObject ?? new ExpandoObject();
            var matrix = sticker["matrix"] as ExpandoObject ?? new ExpandoObject();
            // The whole row is replaced, so a changed sticker must bring all its members; nothing
            // is carried over from the old row.
            writer.Execute("""
                INSERT OR REPLACE INTO vinyl_stickers (vinyl_id, sticker_id, user_id, string_id, color, layer, x, y, z, a, b, c, d, tx, ty)
                VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6, $p7, $p8, $p9, $p10, $p11, $p12, $p13, $p14)
                """, vinylId, id, userId, Text(sticker, "stringID"), Int(sticker, "color"), Int(sticker, "index"),
                Number(position, "x"), Number(position, "y"), Number(position, "z"),
                Number(matrix, "a"), Number(matrix, "b"), Number(matrix, "c"), Number(matrix, "d"), Number(matrix, "tx"), Number(matrix, "ty"));
        }

        // a vinyl holds a bounded number of stickers; the highest layers past it are dropped
        writer.Execute("""
            DELETE FROM vinyl_stickers WHERE vinyl_id = $p0 AND rowid NOT IN
                (SELECT rowid FROM vinyl_stickers WHERE vinyl_id = $p0 ORDER BY layer, sticker_id LIMIT $p1)
            """, vinylId, MaxStickers);
    }

    /// <summary>
    /// Anything but a string becomes empty text, and a longer string is cut to its first 64
    /// characters.
    /// </summary>
    private static string Text(ExpandoObject record, string name)
    {
        var text = record[name] as string ?? string.Empty;
        return text.Length <= 64 ? text : text[..64];
    }

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 gives 2 and -2.9 gives -2. NaN, infinities and other
    /// types give 0.
    /// </summary>
    private static int Int(ExpandoObject record, string name) => record[name] switch
    {
        int i => i,
        float f when float.IsFinite(f) => (int)f,
        double d when double.IsFinite(d) => (int)d,
        _ => 0,
    };

    /// <summary>
    /// Like Int, but fractions are kept. NaN must not pass, because SQLite has no such value and
    /// the columns do not accept NULL.
    /// </summary>
    private static double Number(ExpandoObject record, string name) => record[name] switch
    {
        int i => i,
        float f when float.IsFinite(f) => f,
        double d when double.IsFinite(d) => d,
        _ => 0d,
    };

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
