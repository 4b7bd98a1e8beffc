/// <summary>Running CRC-32 (the zlib and PNG one); pieces fed one after another give the CRC of the whole.</summary>
public class UIntCRC32
{
    public static readonly uint[] CRCTable = MakeCrcTable();

    public uint crc;

    public uint Value => crc;

    public void Reset() => crc = 0;

    public void Update(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Update(bytes.AsSpan());
    }

    public void Update(ReadOnlySpan<byte> bytes)
    {
        var c = ~crc;
        foreach (var b in bytes)
        {
            c = CRCTable[(b ^ c) & 0xFF] ^ (c >> 8);
        }

        crc = ~c;
    }

    public static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
