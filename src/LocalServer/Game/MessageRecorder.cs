namespace LocalServer.Game;

/// <summary>
/// The last messages the server read, oldest first, for tests and diagnostics. It holds at most its
/// window: an older message drops out when a new one arrives, so a busy server does not keep them all.
/// </summary>
public sealed class MessageRecorder
{
    private readonly object mLock = new();
    private readonly ReceivedMessage?[] mRing;
    private int mNext;
    private int mCount;
    private long mTotal;

    /// <param name="window">How many messages it keeps; 0 keeps none.</param>
    public MessageRecorder(int window)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(window);
        mRing = new ReceivedMessage?[window];
    }

    public int Window => mRing.Length;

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

    public void Add(ReceivedMessage message)
    {
        lock (mLock)
        {
            mTotal++;
            if (mRing.Length == 0)
            {
                return;
            }

            mRing[mNext] = message;
            mNext = (mNext + 1) % mRing.Length;
            mCount = Math.Min(mCount + 1, mRing.Length);
        }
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
                list.Add(mRing[(first + i) % mRing.Length]!);
            }

            return list;
        }
    }
}
