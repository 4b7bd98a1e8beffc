namespace LocalServer.Game;

/// <summary>
/// The last messages the server read, oldest first, for tests and diagnostics. It holds at most its
/// window of messages and of their text: the oldest drop out as new ones arrive, so a busy server
/// does not keep them all.
/// </summary>
public sealed class MessageRecorder
{
    private readonly object mLock = new();
    private readonly (ReceivedMessage Message, int Size)[] mRing;
    private readonly long mMaxChars;
    private int mNext;
    private int mCount;
    private long mChars;
    private long mTotal;

    /// <param name="window">How many messages it keeps; 0 keeps none.</param>
    /// <param name="maxChars">How much message text it keeps at most, all messages together.</param>
    public MessageRecorder(int window, long maxChars = DefaultMaxChars)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(window);
        ArgumentOutOfRangeException.ThrowIfNegative(maxChars);
        mRing = new (ReceivedMessage, int)[window];
        mMaxChars = maxChars;
    }

    public const long DefaultMaxChars = 4L * 1024 * 1024;

    public int Window => mRing.Length;

    /// <summary>How much message text the window holds now.</summary>
    public long Chars
    {
        get
        {
            lock (mLock)
            {
                return mChars;
            }
        }
    }

    /// <summary>Messages recorded since the start, those dropped out of the window included.</summary>
    public long Total
    {
        get
        {
            lock (mLock)
            {
                return mTotal;
            }
        }
    }

    /// <param name="size">The length of the message's text, which it stands for in the window.</param>
    public void Add(ReceivedMessage message, int size)
    {
        lock (mLock)
        {
            mTotal++;
            if (mRing.Length == 0 || size > mMaxChars)
            {
                return;
            }

            if (mCount == mRing.Length)
            {
                DropOldest();
            }

            mRing[mNext] = (message, size);
            mNext = (mNext + 1) % mRing.Length;
            mCount++;
            mChars += size;
            while (mChars > mMaxChars)
            {
                DropOldest();
            }
        }
    }

    private void DropOldest()
    {
        var first = (mNext - mCount + mRing.Length) % mRing.Length;
        mChars -= mRing[first].Size;
        mRing[first] = default;
        mCount--;
    }

    /// <summary>A copy of what the window holds now, oldest first.</summary>
    public IReadOnlyList<ReceivedMessage> Snapshot()
    {
        lock (mLock)
        {
            var list = new List<ReceivedMessage>(mCount);
            var first = (mNext - mCount + mRing.Length) % Math.Max(mRing.Length, 1);
            for (var i = 0; i < mCount; i++)
            {
                list.Add(mRing[(first + i) % mRing.Length].Message);
            }

            return list;
        }
    }
}
