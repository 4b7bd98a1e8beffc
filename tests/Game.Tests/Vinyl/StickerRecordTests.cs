/*
 * Checks how StickerRecord turns a sticker into a keyed record and back. Written composes a matrix
 * and builds a record from it, and Read decodes that record and fails the test with the decoder's
 * own message if it is refused. The rounded flag has to be the same on both sides, since the
 * rounded form holds whole thousandths and the other holds floats. The remaining tests pin the
 * helpers for rounding, tints and angles, and spoil a good record in one place at a time to see it
 * refused.
 */
using System.Numerics;
using Engine;
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Vinyl;

public class StickerRecordTests
{
    /// <summary>
    /// Stands in for the sticker catalogue: an id is known when it starts with shape_, compared by
    /// ordinal and so case-sensitive.
    /// </summary>
    private static readonly Func<string, bool> Catalogue = id => id.StartsWith("shape_", StringComparison.Ordinal);

    /// <summary>
    /// The picture is 256 by 128, so width and height cannot be swapped unnoticed. The position is
    /// made of whole thousandths (500, 250, -1125) and survives rounding exactly.
    /// </summary>
    private static ExpandoObject Written(float angle, Vector2 scale, bool rounded, Vector2? uv = null)
    {
        var m = StickerRecord.ComposeMatrix(256f, 128f, scale, angle, uv ?? new Vector2(0.3f, 0.6f));
        return StickerRecord.Build(13, "shape_circle", 7, 0xFF7F3F, 2, m, new Vector3(0.5f, 0.25f, -1.125f), rounded);
    }

    private static DecodedSticker Read(ExpandoObject record, bool rounded)
    {
        Assert.True(StickerRecord.TryDecode(record, rounded, Catalogue, out var sticker, out var error), error);
        return sticker;
    }

    [Theory]
    [InlineData(120f, false)]
    [InlineData(-120f, false)]
    [InlineData(90f, false)]
    [InlineData(-90f, false)]
    [InlineData(0f, false)]
    [InlineData(180f, false)]
    [InlineData(120f, true)]
    [InlineData(-120f, true)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    [InlineData(-179f, true)]
    public void A_written_sticker_reads_back_with_its_angle_and_scale(float angle, bool rounded)
    {
        var sticker = Read(Written(angle, new Vector2(1.5f, 0.5f), rounded), rounded);
        // A rounded matrix entry can be off by half a thousandth, which shifts the recovered angle
        // and scale, so that form gets wider limits. The angle difference is folded first, so 180
        // read back as -180 counts as equal.
        var tolerance = rounded ? 0.05f : 1e-3f;
        Assert.True(MathF.Abs(StickerRecord.FoldAngle(sticker.Angle - angle)) < tolerance, $"angle {sticker.Angle} for {angle}");
        Assert.Equal(1.5f, sticker.Scale.X, rounded ? 0.002f : 1e-4f);
        Assert.Equal(0.5f, sticker.Scale.Y, rounded ? 0.002f : 1e-4f);
        Assert.Equal(new Vector3(0.5f, 0.25f, -1.125f), sticker.Position);
        Assert.Equal((7, "shape_circle"), (sticker.Id, sticker.StringID));
    }

    /// <summary>
    /// The float cosine of 90 degrees is a tiny non-zero number that rounds to 0 thousandths. The
    /// diagonal entries then say nothing, and the angle has to come out of the sine entries,
    /// exactly 90 and not merely near it.
    /// </summary>
    [Fact]
    public void A_quarter_turn_in_thousandths_has_no_cosine_and_still_reads_as_ninety_degrees()
    {
        var record = Written(90f, Vector2.One, rounded: true);
        Assert.Equal(0, ((ExpandoObject)record["matrix"]!)["a"]);
        Assert.Equal(90f, Read(record, rounded: true).Angle);
    }

    /// <summary>
    /// With row vectors the picture is turned before it is scaled: sx multiplies both terms that
    /// make x, and sy both that make y. Scaling first would put sx into m01 instead. The
    /// translation sends the picture's centre (128, 64) to 2048 times the uv, here (512, 1536), and
    /// its numbers are large enough to need a looser tolerance.
    /// </summary>
    [Fact]
    public void The_matrix_centres_the_picture_turns_scales_and_moves_it_onto_the_texture_space()
    {
        var (w, h, sx, sy, angle, u, v) = (256f, 128f, 1.5f, 0.5f, 30f, 0.25f, 0.75f);
        var m = StickerRecord.ComposeMatrix(w, h, new Vector2(sx, sy), angle, new Vector2(u, v));
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        Assert.Equal(sx * cos, m.m00, 1e-5f);
        Assert.Equal(sy * sin, m.m01, 1e-5f);
        Assert.Equal(-sx * sin, m.m10, 1e-5f);
        Assert.Equal(sy * cos, m.m11, 1e-5f);
        Assert.Equal((-(w / 2) * sx * cos) + ((h / 2) * sx * sin) + (2048 * u), m.m20, 1e-3f);
        Assert.Equal((-(w / 2) * sy * sin) - ((h / 2) * sy * cos) + (2048 * v), m.m21, 1e-3f);
    }

    [Fact]
    public void The_written_record_keeps_the_key_order_and_the_rounded_form_writes_thousandths()
    {
        // At uv 0.5 the centre lands on 1024, and with no turn the corner lies half a picture
        // back: 1024 - 128 = 896, written as 896000.
        var record = Written(0f, Vector2.One, rounded: true, uv: new Vector2(0.5f, 0.5f));
        Assert.Equal(["vinylID", "stringID", "id", "color", "index", "matrix", "position"], record.GetDynamicMemberNames());
        var m = (ExpandoObject)record["matrix"]!;
        Assert.Equal(["a", "b", "c", "d", "tx", "ty"], m.GetDynamicMemberNames());
        Assert.Equal((1000, 0, (1024 - 128) * 1000, (1024 - 64) * 1000), (m["a"], m["b"], m["tx"], m["ty"]));
        Assert.Equal([500, 250, -1125], ((ExpandoObject)record["position"]!).GetDynamicMemberNames().Select(k => ((ExpandoObject)record["position"]!)[k]));
        Assert.IsType<float>(((ExpandoObject)Written(0f, Vector2.One, rounded: false)["matrix"]!)["a"]);
    }

    /// <summary>
    /// The argument is already multiplied by 1000. Exact halves go to the even side, so 2.5 falls
    /// to 2 while 3.5 climbs to 4; other values go to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(1.4999f, 1)]
    [InlineData(-0.6f, -1)]
    public void Thousandths_round_halves_to_the_even_neighbour(float product, int expected) =>
        Assert.Equal(expected, StickerRecord.RoundHalfEven(product));

    /// <summary>
    /// Red takes bits 16 to 23, green 8 to 15 and blue the lowest eight. 0.5 * 255 = 127.5 is cut
    /// to 127 and 0.25 * 255 = 63.75 to 63, so a tint can come back slightly darker. Alpha is not
    /// stored: 0.2 goes in and unpacking gives 1.
    /// </summary>
    [Fact]
    public void A_tint_packs_its_channels_truncated_and_unpacks_opaque()
    {
        var packed = StickerRecord.PackColor(new Color(1f, 0.5f, 0.25f));
        Assert.Equal((255 << 16) | (127 << 8) | 63, packed);
        Assert.Equal(new Color(1f, 127 / 255f, 63 / 255f, 1f), StickerRecord.UnpackColor(packed));
        Assert.Equal(0xFFFFFF, StickerRecord.PackColor(new Color(1f, 1f, 1f, 0.2f)));
    }

    /// <summary>
    /// Whole turns are taken off until the angle lies within -180 to 180, and both ends stay as
    /// they are: -540 gives -180, while 180 is not flipped. A value that is not finite becomes 0,
    /// so it cannot spread into a matrix.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-540f, -180f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(725f, 5f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Angles_fold_into_a_half_turn_either_way(float angle, float folded) =>
        Assert.Equal(folded, StickerRecord.FoldAngle(angle));

    /// <summary>
    /// Each action spoils one thing in a record that would otherwise decode. The test builds a
    /// fresh record for its row, so the changes do not add up.
    /// </summary>
    public static TheoryData<string, Action<ExpandoObject>> Broken => new()
    {
        { "no string id", r => r.Remove("stringID") },
        { "an address", r => r["stringID"] = "http://example.org/evil.png" },
        { "an address in capitals", r => r["stringID"] = "HTTPS://example.org/evil.png" },
        { "not in the catalogue", r => r["stringID"] = "sticker_unknown" },
        { "a fractional colour", r => r["color"] = 1.5 },
        { "a colour in text", r => r["color"] = "255" },
        { "an id in text", r => r["id"] = "7" },
        { "an id beyond 32 bits", r => r["id"] = 1L << 40 },
        { "no matrix", r => r.Remove("matrix") },
        { "a matrix that is a list", r => r["matrix"] = L(1, 2, 3) },
        { "a matrix number missing", r => ((ExpandoObject)r["matrix"]!).Remove("tx") },
        { "a matrix number in text", r => ((ExpandoObject)r["matrix"]!)["a"] = "1" },
        { "a position that is not finite", r => ((ExpandoObject)r["position"]!)["y"] = double.NaN },
        { "no position", r => r.Remove("position") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_record_that_cannot_be_read_is_refused_with_a_reason(string what, Action<ExpandoObject> spoil)
    {
        var record = Written(45f, Vector2.One, rounded: false);
        spoil(record);
        Assert.False(StickerRecord.TryDecode(record, false, Catalogue, out _, out var error), what);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Only a missing id is let through as null; an id that is text or too large for 32 bits is
    /// refused by the rows above.
    /// </summary>
    [Fact]
    public void A_record_without_an_id_reads_with_none_so_the_sticker_gets_a_new_one()
    {
        var record = Written(0f, Vector2.One, rounded: false);
        record.Remove("id");
        Assert.Null(Read(record, rounded: false).Id);
    }
}
