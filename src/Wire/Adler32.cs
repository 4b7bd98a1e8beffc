using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velkor.Quill;

/// <summary>The zlib stream checksum (RFC 1950), sixteen bytes at a time where the machine has vectors.</summary>
public static class Adler32
{
    private const uint Modulus = 65521;

    // largest run of bytes whose sums cannot overflow 32 bits before the modulo
    private const int BlockSize = 5552;

    private const int Lane = 16;

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var whole = data.Length - (data.Length % Lane);
            Vectors(data[..whole], ref a, ref b);
            data = data[whole..];
        }

        Scalar(data, ref a, ref b);
        return (b << 16) | a;
    }

    /// <summary>The plain byte-by-byte sums; the reference the vector path must agree with.</summary>
    internal static uint ComputeScalar(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        Scalar(data, ref a, ref b);
        return (b << 16) | a;
    }

    private static void Scalar(ReadOnlySpan<byte> data, ref uint a, ref uint b)
    {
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
    }

    // Over n chunks of 16 bytes, b grows by 16·n·a, by 16 times the running byte sums before each chunk,
    // and by each byte weighted 16 down to 1 by its place in its chunk.
    private static void Vectors(ReadOnlySpan<byte> data, ref uint a, ref uint b)
    {
        var weightsLow = Vector128.Create(16u, 15u, 14u, 13u);
        var weightsMid = Vector128.Create(12u, 11u, 10u, 9u);
        var weightsHigh = Vector128.Create(8u, 7u, 6u, 5u);
        var weightsTop = Vector128.Create(4u, 3u, 2u, 1u);
        ref var start = ref MemoryMarshal.GetReference(data);
        var offset = 0;
        while (offset < data.Length)
        {
            var chunks = Math.Min((data.Length - offset) / Lane, BlockSize / Lane);
            var sums = Vector128<uint>.Zero;
            var before = Vector128<uint>.Zero;
            var weighted = Vector128<uint>.Zero;
            for (var k = 0; k < chunks; k++, offset += Lane)
            {
                var bytes = Vector128.LoadUnsafe(ref Unsafe.Add(ref start, offset));
                var (low, high) = Vector128.Widen(bytes);
                var (x0, x1) = Vector128.Widen(low);
                var (x2, x3) = Vector128.Widen(high);
                before += sums;
                sums += (x0 + x1) + (x2 + x3);
                weighted += (x0 * weightsLow) + (x1 * weightsMid) + (x2 * weightsHigh) + (x3 * weightsTop);
            }

            var bytesSum = (ulong)Vector128.Sum(sums);
            var total = b + ((ulong)Lane * (ulong)chunks * a) + ((ulong)Lane * Vector128.Sum(before)) + Vector128.Sum(weighted);
            a = (uint)((a + bytesSum) % Modulus);
            b = (uint)(total % Modulus);
        }
    }
}
