using System.Globalization;

namespace Velkor.Quill;

public partial class QuillClientClassic
{
    /// <summary>How long a server may stay silent while the client waits on it before the connection counts as lost.</summary>
    public static readonly TimeSpan DefaultReplyTimeout = TimeSpan.FromSeconds(30);

    private long mWaitingSince;
    private long mLastReceived;
    private volatile bool mMidFrame;
    private Timer? mWatchdog;

    /// <summary>
    /// Silence allowed after a request (or in the middle of a frame); past it the connection is lost,
    /// as when the server closes it. A server that stops answering with its socket open is noticed so.
    /// </summary>
    public TimeSpan ReplyTimeout { get; set; } = DefaultReplyTimeout;

    private static long Now => Environment.TickCount64;

    private void StartWatchdog()
    {
        Interlocked.Exchange(ref mWaitingSince, 0);
        Interlocked.Exchange(ref mLastReceived, Now);
        mMidFrame = false;
        var period = (int)Math.Clamp(ReplyTimeout.TotalMilliseconds / 4, 10, 1000);
        var watchdog = new Timer(_ => CheckSilence(), null, period, period);
        Interlocked.Exchange(ref mWatchdog, watchdog)?.Dispose();
    }

    private void StopWatchdog() => Interlocked.Exchange(ref mWatchdog, null)?.Dispose();

    private void NoteSent()
    {
        // the wait runs from the first request since the server last said anything
        Interlocked.CompareExchange(ref mWaitingSince, Now, 0);
    }

    private void NoteReceived(bool wholeRecord, bool midFrame)
    {
        Interlocked.Exchange(ref mLastReceived, Now);
        mMidFrame = midFrame;
        if (wholeRecord)
        {
            Interlocked.Exchange(ref mWaitingSince, 0);
        }
    }

    private void CheckSilence()
    {
        if (!mConnected)
        {
            StopWatchdog();
            return;
        }

        var waiting = Interlocked.Read(ref mWaitingSince);
        if (waiting == 0 && !mMidFrame)
        {
            return;
        }

        var silentFrom = Math.Max(waiting, Interlocked.Read(ref mLastReceived));
        if (Now - silentFrom < (long)ReplyTimeout.TotalMilliseconds)
        {
            return;
        }

        Debug.LogWarning("[TCPClassic] no data from " + host + ":" + port.ToString(CultureInfo.InvariantCulture) + " for "
            + ((long)ReplyTimeout.TotalSeconds).ToString(CultureInfo.InvariantCulture) + " s " + (mMidFrame ? "in the middle of a frame" : "after a request")
            + ": the connection is lost");
        StopWatchdog();
        OnReadFailure();
    }
}
