/*
 * Opens, closes and retries the facade's connections and turns the common communicator's events
 * into its own. A failed first connection can lead to one retry over IPv6, run from a timer;
 * mTryIPv6OnFail says whether that retry is still owed. The retry and relogin timers run off the
 * caller's thread, so their fields are changed under mTimerLock. Disconnect cancels both timers
 * before it closes the communicators.
 */
namespace Velkor.Ravenbolt.Net;

public partial class Server
{
    public void Connect() => mCommunicatorCommon.Connect(false);

    public void Reconnect()
    {
        // The handlers come off so that closing the old connection is not taken for a loss, and go
        // back on before Connect so that its outcome is heard.
        DetachCommon();

        // an explicit reconnect keeps whatever IPv6 retry was still owed
        var tryIPv6 = mTryIPv6OnFail;
        Disconnect();
        mTryIPv6OnFail = tryIPv6;
        AttachCommon();
        mCommunicatorCommon.Connect(false);
    }

    public void Disconnect()
    {
        // Read before anything is closed; afterwards it could no longer tell whether listeners
        // need a ConnectionFailed event.
        var wasConnected = mCommunicatorCommon.Connected;

        // a facade closed before its first connection must not come back by itself over IPv6
        mTryIPv6OnFail = false;
        lock (mTimerLock)
        {
            mIPv6RetryTimer?.Dispose();
            mIPv6RetryTimer = null;
            mReloginTimer?.Dispose();
            mReloginTimer = null;
        }

        Logout();
        mCommunicatorRace?.Disconnect();
        mCommunicatorChat?.Disconnect();
        mCommunicatorCommon.Disconnect();
        // Another facade may have become the instance by now, and that one must stay.
        if (mGame.mInstance == this)
        {
            mGame.mInstance = null;
        }

        Debug.Log("<b>DISCONNECT called</b>");
        if (wasConnected)
        {
            DispatchEvent(ConnectionFailed);
        }
    }

    public void DisconnectRace()
    {
        if (mCommunicatorRace is { } race)
        {
            // The logout has to be sent while the race connection is still open.
            race.Request("race.logout");
            race.Disconnect();
        }
    }

    private void AttachCommon()
    {
        mCommunicatorCommon.ConnectionSucceeded += OnConnection;
        mCommunicatorCommon.ConnectionFailed += OnConnectionFailed;
        mCommunicatorCommon.ConnectionLost += OnConnectionLost;
        mCommunicatorCommon.DataReceived += OnResponse;
    }

    private void DetachCommon()
    {
        mCommunicatorCommon.ConnectionSucceeded -= OnConnection;
        mCommunicatorCommon.ConnectionFailed -= OnConnectionFailed;
        mCommunicatorCommon.ConnectionLost -= OnConnectionLost;
        mCommunicatorCommon.DataReceived -= OnResponse;
    }

    private void OnConnection(object sender, DataEventArgs e)
    {
        // Restores the instance that Disconnect cleared during a reconnect, without displacing
        // another facade.
        mGame.mInstance ??= this;
        mTryIPv6OnFail = false;
        DispatchEvent(ConnectionSucceeded);
    }

    private void OnConnectionFailed(object sender, DataEventArgs e)
    {
        var tryIPv6 = mTryIPv6OnFail;
        Debug.Log("<b>Server OnConnectionFailed</b> mTryIPv6OnFail=" + (tryIPv6 ? "True" : "False"));
        if (!tryIPv6)
        {
            DispatchEvent(ConnectionFailed);
            return;
        }

        // Only the common communicator has an IPv6 retry; a failure from another sender leaves the
        // flag as it is.
        if (!ReferenceEquals(sender, mCommunicatorCommon))
        {
            return;
        }

        if (string.IsNullOrEmpty(mServerParams.Host6))
        {
            mTryIPv6OnFail = false;
            DispatchEvent(ConnectionFailed);
            return;
        }

        lock (mTimerLock)
        {
            mIPv6RetryTimer?.Dispose();
            Timer? timer = null;
            // The timer is created stopped, so the variable its callback uses and the field are
            // both set before Change lets it fire after 1 ms.
            timer = new Timer(_ => OnIPv6Retry(timer!), null, Timeout.Infinite, Timeout.Infinite);
            mIPv6RetryTimer = timer;
            timer.Change(1, Timeout.Infinite);
        }
    }

    private void OnIPv6Retry(Timer timer)
    {
        lock (mTimerLock)
        {
            // disconnected or superseded meanwhile
            if (!ReferenceEquals(mIPv6RetryTimer, timer) || !mTryIPv6OnFail)
            {
                return;
            }

            mIPv6RetryTimer = null;
        }

        timer.Dispose();
        Debug.Log("Trying IPv6");
        // Cleared before connecting, so a failure over IPv6 is reported as ConnectionFailed and
        // does not start another retry.
        mTryIPv6OnFail = false;
        mCommunicatorCommon.Init6(mServerParams.Host6, mServerParams.Port6);
        mCommunicatorCommon.Connect(false);
    }

    private void OnConnectionLost(object sender, DataEventArgs e)
    {
        Debug.Log("<b>Server OnConnectionLost</b>");
        DispatchEvent(ConnectionFailed);
    }

    private void OnReloginTimer()
    {
        // Without stored login data the tick does nothing, and the timer keeps running.
        if (mGame.dataLogin is { } data)
        {
            mCommunicatorCommon.Login(data);
        }
    }

    private void StartRelogin()
    {
        lock (mTimerLock)
        {
            mReloginTimer ??= new Timer(_ => OnReloginTimer(), null, Timeout.Infinite, Timeout.Infinite);
            // A repeated call reuses the timer and starts its interval afresh, so two relogin
            // timers never run side by side.
            mReloginTimer.Change(mServerParams.ReloginIntervalMs, mServerParams.ReloginIntervalMs);
        }
    }

    private void StopRelogin()
    {
        lock (mTimerLock)
        {
            mReloginTimer?.Dispose();
            mReloginTimer = null;
        }
    }

    private void DestroyRaceCommunicator()
    {
        if (mCommunicatorRace is { } race)
        {
            // Unsubscribed before closing, so data arriving during the shutdown no longer reaches
            // OnResponse.
            race.DataReceived -= OnResponse;
            race.Disconnect();
            mCommunicatorRace = null;
        }
    }
}
