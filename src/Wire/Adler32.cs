namespace Velkor.Quill;

/// <summary>The zlib stream checksum (RFC 1950).</summary>
public static class Adler32
{
    private const uint Modulus = 65521;

    // largest run of bytes whose sums cannot overflow 32 bits before the modulo
    private const int BlockSize = 5552;

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        while (!data.IsEmpty)
        {
            var block = data[..Math.Min(BlockSize, data.Length)];
            foreach (var value in block)
            {
                a += value;
                b += a;
            }

            a %= Modulus;
            b %= Modulus;
            data = data[block.Length..];
        }

        return (b << 16) | a;
    }
}
