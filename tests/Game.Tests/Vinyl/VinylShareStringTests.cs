/*
 * Checks VinylShareString, which packs sticker records into text that players can paste. Its
 * layout is base64 over a CRC-32 and a zlib stream, and the stream holds an eight-byte header
 * followed by the records in Haxe serialization. The helpers at the end build such strings by hand
 * in the same order: Payload makes header and text, StoredZlib or Deflated wraps them, and Share
 * adds the checksum. This lets the reader be tested without the writer, and lets one layer be
 * broken while the others stay valid.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;
using Velkor;
using Velkor.Quill;

namespace Game.Tests.Vinyl;

/// <summary>The share string's bytes both ways, and every way a pasted string can be refused.</summary>
public sealed class VinylShareStringTests : IDisposable
{
    // one rounded record, as the editor exports it
    private const string OneRecord = "aoy7:vinylIDi12y8:stringIDy6:heart1y2:idi7y5:colori16711680y5:indexzy6:matrixoy1:ai1000y1:bzy1:czy1:di1000y2:txi512y2:tyi-256gy8:positionoy1:xi250y1:yi-125y1:zzggh";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hand_built_string_reads_byte_for_byte()
    {
        // Car 300 does not fit in one byte, so both bytes of its field are used.
        var payload = Payload(0x00, 0x02, "RB", 300, OneRecord);
        var list = VinylShareString.Read(Share(StoredZlib(payload)));

        var record = Assert.Single(list!);
        Assert.Equal("heart1", record["stringID"]);
        Assert.Equal(7, record["id"]);
        Assert.Equal(16711680, record["color"]);
        Assert.Equal(-256, ((ExpandoObject)record["matrix"]!)["ty"]);
        Assert.Equal(250, ((ExpandoObject)record["position"]!)["x"]);
    }

    [Fact]
    public void The_writer_lays_out_the_header_and_round_trips()
    {
        // Dropping the closing h of one copy and the opening a of the other joins them into a
        // single list of two records.
        var records = Records(OneRecord[..^1] + OneRecord[1..]);
        var text = VinylShareString.Write(records, 1027);

        var bytes = Convert.FromBase64String(text);
        // The checksum covers the compressed bytes that follow it, not the inflated text.
        Assert.Equal(VinylShareString.Crc(bytes.AsSpan(4)), BinaryPrimitives.ReadUInt32BigEndian(bytes));
        using var inflated = new MemoryStream();
        new ZLibStream(new MemoryStream(bytes, 4, bytes.Length - 4), CompressionMode.Decompress).CopyTo(inflated);
        var p = inflated.ToArray();
        // 1027 is 4 * 256 + 3, so the bytes 4, 3 show that the high byte comes first. The length
        // after them counts the text only, without the eight header bytes.
        Assert.Equal(new byte[] { 0x00, 0x02, (byte)'R', (byte)'B', 4, 3 }, p[..6]);
        Assert.Equal(p.Length - 8, BinaryPrimitives.ReadUInt16BigEndian(p.AsSpan(6)));

        var back = VinylShareString.Read(text)!;
        Assert.Equal(ExpandoObject.ConvertToJSONString(records), ExpandoObject.ConvertToJSONString(back));
        // An empty list gives an empty string, not a header with no records.
        Assert.Equal(string.Empty, VinylShareString.Write([], 1));
    }

    /// <summary>
    /// 0xCBF43926 is the published check value of CRC-32 for these nine digits.
    /// </summary>
    [Fact]
    public void The_checksum_is_the_zlib_one() =>
        Assert.Equal(0xCBF43926u, VinylShareString.Crc("123456789"u8));

    [Fact]
    public void Any_changed_character_of_the_stream_fails_the_checksum()
    {
        var text = Share(StoredZlib(Payload(0x00, 0x02, "RB", 1, OneRecord)));
        // the first eight characters hold the checksum; the last one before padding may carry only padding bits
        var end = text.TrimEnd('=').Length - 1;
        for (var i = 8; i < end; i++)
        {
            // Swaps in A, or B where A already stands, so the text always differs yet stays valid
            // base64. The reader therefore gets as far as the checksum and answers null without
            // throwing.
            var changed = text[..i] + (text[i] == 'A' ? 'B' : 'A') + text[(i + 1)..];
            Assert.Null(VinylShareString.Read(changed));
        }
    }

    /// <summary>
    /// The flag tells the two refusals apart: true expects a FormatException for malformed data,
    /// false a null for a sound string of another project. The length field is read as signed, so
    /// 0x8000 is negative. Cutting nine bytes takes the four of the Adler-32 and the last five of
    /// the text.
    /// </summary>
    public static TheoryData<string, byte[], bool> Refused => new()
    {
        { "another project", StoredZlib(Payload(0x00, 0x02, "XY", 1, OneRecord)), false },
        { "a length past the text", StoredZlib(Payload(0x00, 0x02, "RB", 1, OneRecord, OneRecord.Length + 1)), true },
        { "a negative length", StoredZlib(Payload(0x00, 0x02, "RB", 1, OneRecord, 0x8000)), true },
        { "a header cut short", StoredZlib([0x00, 0x02, (byte)'R']), true },
        { "text that is not Haxe", StoredZlib(Payload(0x00, 0x02, "RB", 1, "aoy2:id")), true },
        { "a value that is not a list", StoredZlib(Payload(0x00, 0x02, "RB", 1, "oy2:idi1g")), true },
        { "not a zlib stream", Encoding.ASCII.GetBytes("not zlib at all"), true },
        { "a stream cut short", StoredZlib(Payload(0x00, 0x02, "RB", 1, OneRecord))[..^9], true },
        { "a bomb past what a header can announce", Deflated(new byte[4 << 20]), true },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_strings_are_refused(string what, byte[] stream, bool fails)
    {
        // The checksum is computed over the bad stream itself, so it matches and the refusal must
        // come from a later stage.
        var text = Share(stream);
        if (fails)
        {
            Assert.Throws<FormatException>(() => VinylShareString.Read(text));
        }
        else
        {
            Assert.Null(VinylShareString.Read(text));
        }

        Assert.NotEmpty(what);
    }

    /// <summary>
    /// The second string is valid base64 but decodes to two bytes, too few for the four of the
    /// checksum.
    /// </summary>
    [Theory]
    [InlineData("not base64 !")]
    [InlineData("AAA=")]
    public void Text_that_is_no_share_string_is_refused(string text) =>
        Assert.Throws<FormatException>(() => VinylShareString.Read(text));

    [Fact]
    public void The_first_two_bytes_are_not_checked_and_non_records_are_skipped()
    {
        // The list holds the number 3, one record and the string x; only the record comes back.
        // The negative car number does not stop the reader either.
        var list = VinylShareString.Read(Share(StoredZlib(Payload(0x7F, 0x11, "RB", -5, "ai3" + OneRecord[1..^1] + "y1:xh"))));

        Assert.Equal("heart1", Assert.Single(list!)["stringID"]);
    }

    [Fact]
    public void The_writer_refuses_what_the_reader_could_not_take()
    {
        // repeated keys and names are written as references: distinct names keep every record long
        var many = Records("a" + string.Concat(Enumerable.Range(0, 1000).Select(i => OneRecord[1..^1].Replace("y6:heart1", "y10:heart" + i.ToString("D5", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))) + "h");
        // Makes sure the replacement worked. With equal names the text would shrink to references
        // and might fit the 16-bit length after all.
        Assert.Equal("heart00999", many[^1]["stringID"]);

        Assert.Throws<ArgumentException>(() => VinylShareString.Write(many, 1));
    }

    private static List<ExpandoObject> Records(string haxe) =>
        ((List<object?>)HaxeUnserializer.Run(haxe)!).OfType<ExpandoObject>().ToList();

    /// <summary>
    /// The project has to be two bytes, as the car number is written straight after it at offset 4.
    /// A length other than the real one can be passed to build a header that lies about its text; a
    /// negative car number wraps, so -5 is stored as 65531.
    /// </summary>
    private static byte[] Payload(byte first, byte second, string project, int carID, string text, int? length = null)
    {
        var body = Encoding.UTF8.GetBytes(text);
        var header = new byte[8];
        header[0] = first;
        header[1] = second;
        Encoding.UTF8.GetBytes(project, header.AsSpan(2));
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), unchecked((ushort)carID));
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(6), (ushort)(length ?? body.Length));
        return [.. header, .. body];
    }

    // a zlib stream written by hand: header, one stored block, the Adler-32 of the data
    private static byte[] StoredZlib(byte[] data)
    {
        // 0x78 0x01 opens the zlib stream, and the next 0x01 marks a final, uncompressed block.
        // The length follows low byte first, then its complement: three bytes of data give 03 00
        // FC FF. Both are 16 bits wide, so the data must not exceed 65535 bytes.
        var stream = new List<byte> { 0x78, 0x01, 0x01, (byte)data.Length, (byte)(data.Length >> 8), (byte)~data.Length, (byte)(~data.Length >> 8) };
        stream.AddRange(data);
        // The sums start at 1 and 0 and are kept below the prime 65521. Unlike the block length,
        // the result is written high byte first.
        uint a = 1, b = 0;
        foreach (var x in data)
        {
            a = (a + x) % 65521;
            b = (b + a) % 65521;
        }

        var adler = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(adler, (b << 16) | a);
        stream.AddRange(adler);
        return [.. stream];
    }

    private static byte[] Deflated(byte[] data)
    {
        using var packed = new MemoryStream();
        // The inner using has to end before ToArray, because disposing the stream is what writes
        // its last block and checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Any bytes may be passed, valid stream or not; the checksum is made to fit them.
    /// </summary>
    private static string Share(byte[] stream)
    {
        var bytes = new byte[4 + stream.Length];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, VinylShareString.Crc(stream));
        stream.CopyTo(bytes, 4);
        return Convert.ToBase64String(bytes);
    }
}
