using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;

namespace Velkor.Quill;

/// <summary>
/// Cuts the server's byte stream into frame payloads: marker AA BB CD EF, a 16-bit big-endian
/// length, a flag byte (1 = zlib) and the payload. A frame that cannot be read is dropped on its
/// own and the stream resynchronises on the next marker, so one bad frame never costs the
/// frames around it. Runs on one thread (the receive thread).
/// </summary>
public sealed class FrameAssembler
{
    public const int HeaderSize = 7;
    public const int MaxPayloadLength = 65535;
    public const int DefaultMaxInflatedSize = 16 * 1024 * 1024;

    /// <summary>What one frame may inflate to: this many bytes a compressed byte, plus the allowance, within the cap.</summary>
    public const int InflatePerByte = 64;

    public const int InflateAllowance = 64 * 1024;

    private const int MarkerLength = 4;
    private const int InitialInflateBuffer = 64 * 1024;

    private byte[] mBuffer;
    private int mStart;
    private int mEnd;
    private bool mHeaderRead;
    private int mMessageLength;
    private bool mCompressed;
    private bool mSyncLost;
    private byte[] mInflateBuffer = [];
    private char[] mChars = [];

    private readonly Action<string>? mWarn;

    /// <param name="warn">Receives the log line of each dropped frame.</param>
    public FrameAssembler(int initialCapacity = WireFormat.MESSAGE_BUFFER_SIZE, int maxInflatedSize = DefaultMaxInflatedSize, Action<string>? warn = null)
    {
        mWarn = warn;
        ArgumentOutOfRangeException.ThrowIfLessThan(maxInflatedSize, 1);
        mBuffer = new byte[Math.Max(initialCapacity, HeaderSize)];
        MaxInflatedSize = maxInflatedSize;
    }

    internal static ReadOnlySpan<byte> Marker => WireFormat.MESSAGE_MARKER;

    /// <summary>Largest payload one compressed frame may inflate to; more is a bad frame.</summary>
    public int MaxInflatedSize { get; }

    /// <summary>Frames dropped since the start: lost sync, bad zlib, too large, unreadable text.</summary>
    public int BadFrames { get; private set; }

    /// <summary>Bytes received and not consumed yet.</summary>
    public int Buffered => mEnd - mStart;

    public int Capacity => mBuffer.Length;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (mStart == mEnd)
        {
            mStart = mEnd = 0;
        }

        if (mBuffer.Length - mEnd < bytes.Length)
        {
            MakeRoom(bytes.Length);
        }

        bytes.CopyTo(mBuffer.AsSpan(mEnd));
        mEnd += bytes.Length;
    }

    /// <summary>The text of the next complete frame; false when more bytes are needed.</summary>
    public bool TryNext([NotNullWhen(true)] out string? text)
    {
        if (!TryNextPayload(out var payload))
        {
            text = null;
            return false;
        }

        text = Encoding.UTF8.GetString(payload);
        return true;
    }

    /// <summary>
    /// The text of the next complete frame in a buffer the assembler reuses: it holds until the next call.
    /// False when more bytes are needed.
    /// </summary>
    public bool TryNextText(out ReadOnlySpan<char> text)
    {
        if (!TryNextPayload(out var payload))
        {
            text = default;
            return false;
        }

        var needed = Encoding.UTF8.GetMaxCharCount(payload.Length);
        if (mChars.Length < needed)
        {
            mChars = new char[Math.Max(needed, Math.Min(mChars.Length * 2, MaxInflatedSize))];
        }

        text = mChars.AsSpan(0, Encoding.UTF8.GetChars(payload, mChars));
        return true;
    }

    private bool TryNextPayload(out ReadOnlySpan<byte> payload)
    {
        while (true)
        {
            if (!mHeaderRead)
            {
                if (Buffered < HeaderSize)
                {
                    payload = default;
                    return false;
                }

                if (!mBuffer.AsSpan(mStart, MarkerLength).SequenceEqual(Marker))
                {
                    Resync();
                    continue;
                }

                mSyncLost = false;
                mMessageLength = (mBuffer[mStart + 4] << 8) | mBuffer[mStart + 5];
                mCompressed = mBuffer[mStart + 6] == 1;
                mStart += HeaderSize;
                mHeaderRead = true;
            }

            if (Buffered < mMessageLength)
            {
                payload = default;
                return false;
            }

            var offset = mStart;
            var length = mMessageLength;
            mStart += length;
            mHeaderRead = false;
            mMessageLength = 0;
            if (length == 0)
            {
                continue;
            }

            if (!mCompressed)
            {
                payload = mBuffer.AsSpan(offset, length);
                return true;
            }

            if (TryInflate(offset, length, out var inflated, out var error))
            {
                payload = mInflateBuffer.AsSpan(0, inflated);
                return true;
            }

            ReportBadFrame(error);
        }
    }

    /// <summary>Counts and logs a frame that was cut out correctly but could not be used.</summary>
    public void ReportBadFrame(string reason)
    {
        BadFrames++;
        mWarn?.Invoke("[TCPClassic] Bad frame skipped: " + reason);
    }

    /// <summary>Drops everything received; the next bytes must begin with a marker.</summary>
    public void Clear()
    {
        mStart = mEnd = 0;
        mHeaderRead = false;
        mMessageLength = 0;
        mSyncLost = false;
    }

    private void Resync()
    {
        if (!mSyncLost)
        {
            mSyncLost = true;
            BadFrames++;
            mWarn?.Invoke("[TCPClassic] Message marker not found");
        }

        var next = mBuffer.AsSpan(mStart + 1, Buffered - 1).IndexOf(Marker);
        if (next >= 0)
        {
            mStart += next + 1;
            return;
        }

        // keep a tail that may be the first bytes of a marker still on its way
        mStart = Math.Max(mStart + 1, mEnd - (MarkerLength - 1));
    }

    private void MakeRoom(int incoming)
    {
        var pending = Buffered;
        if (mBuffer.Length - pending >= incoming && mStart > 0)
        {
            Buffer.BlockCopy(mBuffer, mStart, mBuffer, 0, pending);
        }
        else
        {
            var capacity = mBuffer.Length;
            while (capacity - pending < incoming)
            {
                capacity *= 2;
            }

            var grown = new byte[capacity];
            Buffer.BlockCopy(mBuffer, mStart, grown, 0, pending);
            mBuffer = grown;
        }

        mStart = 0;
        mEnd = pending;
    }

    // .NET's zlib reader hands back partial data for a cut-off stream without a word, so the
    // header and the Adler-32 trailer are checked here and the raw deflate body read in between.
    private bool TryInflate(int offset, int length, out int inflated, [NotNullWhen(false)] out string? error)
    {
        inflated = 0;
        if (length < 6)
        {
            error = "zlib stream too short";
            return false;
        }

        var cmf = mBuffer[offset];
        var flg = mBuffer[offset + 1];
        if ((cmf & 0x0F) != 8 || (cmf >> 4) > 7 || ((cmf << 8) | flg) % 31 != 0 || (flg & 0x20) != 0)
        {
            error = "not a zlib stream";
            return false;
        }

        // a few bytes of deflate can stand for megabytes: what a frame may inflate to is kept in
        // proportion to what it weighs, as for every reader of received text
        var limit = (int)Math.Min(MaxInflatedSize, ((long)InflatePerByte * length) + InflateAllowance);
        if (mInflateBuffer.Length == 0)
        {
            mInflateBuffer = new byte[Math.Min(InitialInflateBuffer, limit)];
        }

        try
        {
            using var body = new MemoryStream(mBuffer, offset + 2, length - 6, writable: false);
            using var deflate = new DeflateStream(body, CompressionMode.Decompress);
            while (true)
            {
                if (inflated >= limit)
                {
                    Span<byte> probe = stackalloc byte[1];
                    if (deflate.Read(probe) > 0)
                    {
                        error = "inflated payload above " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes";
                        return false;
                    }

                    break;
                }

                if (inflated == mInflateBuffer.Length)
                {
                    Array.Resize(ref mInflateBuffer, (int)Math.Min((long)mInflateBuffer.Length * 2, limit));
                }

                var read = deflate.Read(mInflateBuffer, inflated, Math.Min(mInflateBuffer.Length, limit) - inflated);
                if (read == 0)
                {
                    break;
                }

                inflated += read;
            }
        }
        catch (InvalidDataException e)
        {
            error = "zlib stream does not inflate: " + e.Message;
            return false;
        }

        var trailer = mBuffer.AsSpan(offset + length - 4, 4);
        var expected = (uint)((trailer[0] << 24) | (trailer[1] << 16) | (trailer[2] << 8) | trailer[3]);
        if (Adler32.Compute(mInflateBuffer.AsSpan(0, inflated)) != expected)
        {
            error = "zlib stream truncated or corrupt (checksum mismatch)";
            return false;
        }

        error = null;
        return true;
    }
}
