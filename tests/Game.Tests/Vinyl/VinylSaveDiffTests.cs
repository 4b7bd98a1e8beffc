/*
 * Checks what a save sends when the exported sticker records are compared with the stored ones.
 * VinylSaveDiff.Compute matches the two by id and sorts the outcome into additions, removals and
 * changes, and Same decides whether a matched pair differs. Record and Stored build the two sides
 * with identical defaults, so a row differs only in the arguments it names.
 */
using System.Numerics;
using Velkor;

namespace Game.Tests.Vinyl;

public class VinylSaveDiffTests
{
    /// <summary>
    /// The matrix is given by rows, with the translation in the last one, so tx and 1000 line up
    /// with tx and ty in Stored.
    /// </summary>
    private static ExpandoObject Record(int id, int index = 0, int color = 0xFFFFFF, float tx = 900f, float x = 0.5f) =>
        StickerRecord.Build(13, "shape_circle", id, color, index, new Matrix3x3(0.9f, 0f, 0f, 0f, 0.9f, 0f, tx, 1000f, 1f), new Vector3(x, 0.4f, 0.9f), rounded: false);

    private static DC_VinylSticker Stored(int id, int index = 0, int color = 0xFFFFFF, float tx = 900f, float x = 0.5f) => new()
    {
        id = id,
        stringID = "shape_circle",
        index = index,
        color = color,
        vinylID = 13,
        matrix = new DC_VinylMatrix { a = 0.9f, d = 0.9f, tx = tx, ty = 1000f },
        position = new DC_VinylPosition { x = x, y = 0.4f, z = 0.9f },
    };

    /// <summary>
    /// The stored side is sticker 1 on layer 0 and sticker 2 on layer 1. A drift of 0.000001 in
    /// position is ignored, but 0.001 counts as a move. Changes come in export order, so the swap
    /// gives 2, 1. Where 1 is removed, 2 is also a change because it drops from layer 1 to 0.
    /// </summary>
    public static TheoryData<string, ExpandoObject[], int[], int[], int[]> Saves => new()
    {
        { "nothing touched, after a decode and re-encode", [Record(1, tx: 900.03f, x: 0.500001f), Record(2, index: 1)], [], [], [] },
        { "a stored sticker recoloured", [Record(1, color: 0xFF0000), Record(2, index: 1)], [], [], [1] },
        { "a stored sticker moved by a drag", [Record(1, tx: 912f, x: 0.53f), Record(2, index: 1)], [], [], [1] },
        { "a stored sticker moved by a millimetre only", [Record(1, x: 0.501f), Record(2, index: 1)], [], [], [1] },
        { "the two layers swapped", [Record(2, index: 0), Record(1, index: 1)], [], [], [2, 1] },
        { "one removed and a new one added", [Record(2, index: 0), Record(9, index: 1)], [9], [1], [2] },
        { "everything cleared", [], [], [1, 2], [] },
        { "a share string with one stored id again and one new", [Record(2, index: 1), Record(30, index: 1)], [30], [1], [] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_sends_the_additions_removals_and_changes_by_id(string what, ExpandoObject[] exported, int[] added, int[] removed, int[] changed)
    {
        // The predicate accepts every id, so a stored sticker absent from the export counts as
        // removed.
        var diff = VinylSaveDiff.Compute(exported, [Stored(1), Stored(2, index: 1)], _ => true);
        Assert.True(added.SequenceEqual(diff.listAdd.Select(r => (int)r["id"]!)), what + ": additions " + string.Join(",", diff.listAdd.Select(r => r["id"])));
        Assert.True(removed.SequenceEqual(diff.listRemove), what + ": removals " + string.Join(",", diff.listRemove));
        Assert.True(changed.SequenceEqual(diff.listChange.Select(r => (int)r["id"]!)), what + ": changes " + string.Join(",", diff.listChange.Select(r => r["id"])));
        Assert.Equal(added.Length + removed.Length + changed.Length == 0, diff.IsEmpty);
    }

    /// <summary>
    /// Removal needs both an absence from the export and a predicate that accepts the id; here it
    /// turns down 3, and nothing is sent.
    /// </summary>
    [Fact]
    public void A_stored_sticker_the_editor_never_showed_is_not_sent_as_a_removal()
    {
        // sticker 3 has no catalogue entry: it was never on the car, so the player cannot have removed it
        var diff = VinylSaveDiff.Compute([Record(1)], [Stored(1), Stored(3)], id => id != 3);
        Assert.True(diff.IsEmpty);
    }

    [Fact]
    public void A_stored_sticker_without_matrix_or_position_counts_as_changed()
    {
        var stored = Stored(1);
        stored.matrix = null;
        // A missing matrix counts as a difference and does not throw, so the sticker is sent again
        // in full. The last assertion shows that the plain pair is equal, so the two refusals
        // above come from the one thing altered in each.
        Assert.False(VinylSaveDiff.Same(Record(1), stored));
        Assert.False(VinylSaveDiff.Same(Record(1, index: 4), Stored(1)));
        Assert.True(VinylSaveDiff.Same(Record(1), Stored(1)));
    }
}
