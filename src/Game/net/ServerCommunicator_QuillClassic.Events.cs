/*
 * Reacts to the messaging client's events and to timers, keeping the connected and logged-in flags
 * in step before passing each event on with this communicator as sender. Connect subscribes these
 * handlers and Detach removes them. A separate one-shot timer reports a connection that was found
 * dead while still marked as connected.
 */
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

public partial class ServerCommunicator_QuillClassic
{
    /// <summary>
    /// Leaves the subscription flag alone; both callers, Connect and Disconnect, reset it
    /// themselves.
    /// </summary>
    private void Detach(QuillClientClassic client)
    {
        client.ConnectionSucceeded -= OnClientConnectionSucceeded;
        client.ConnectionFailed -= OnClientConnectionFailed;
        client.ConnectionLost -= OnClientConnectionLost;
        client.DataReceived -= OnClientDataReceived;
    }

    private void OnPingTimer()
    {
        if (!mPingAlive || !LoggedIn)
        {
            return;
        }

        // Only a request with a record can carry the time stamp, so an empty one is sent when lag
        // is measured. Request also restarts the ping countdown.
        Request(Quill.Async.QuillClient.PING_CMD_STR, MeasureLag ? new ExpandoObject() : null);
    }

    private void OnClientConnectionSucceeded(DataEventArgs e)
    {
        Debug.Log("[ServerCommunicator] " + Name + " - Connection succeeded");
        mConnected = true;
        Lag = 0;
        ConnectionSucceeded?.Invoke(this, e);
    }

    private void OnClientConnectionFailed(DataEventArgs e)
    {
        Debug.Log("[ServerCommunicator] " + Name + " - Connection failed");
        // Flags are cleared before the event, so a handler may call Connect or Login again without
        // being stopped by stale state.
        mConnected = false;
        mLoggedIn = false;
        mLogining = false;
        ConnectionFailed?.Invoke(this, e);
    }

    private void OnClientConnectionLost(DataEventArgs e)
    {
        mClentEventsHandlesSubscribed = false;
        mConnected = false;
        mLoggedIn = false;
        mLogining = false;
        ConnectionLost?.Invoke(this, e);
    }

    private void OnClientDataReceived(DataEventArgs e)
    {
        if (e.Data is { } data)
        {
            if (data.HasMember(CLIENT_TIME_KEY) && TryTicks(data[CLIENT_TIME_KEY], out var sent))
            {
                // Wrapped subtraction stays right when the counter overflows: sent at 2147483637
                // and read back at -2147483639, it gives 20 ms.
                Lag = unchecked(Environment.TickCount - sent);
            }

            var type = data["type"] as string;
            if (type == "user.login")
            {
                // Any login reply, good or bad, releases the guard so that another login can be
                // sent.
                mLogining = false;
                Debug.Log("[ServerCommunicator] " + Name + " - OnLogin");
                if (data["errorCode"] is "ok")
                {
                    mLoggedIn = true;
                }

                Debug.Log("[ServerCommunicator] " + Name + " - logged in = " + (mLoggedIn ? "True" : "False"));
            }
            else if (type == "user.logout")
            {
                mLoggedIn = false;
            }
        }

        // Raised last, so listeners to a login reply already see the new LoggedIn value.
        DataReceived?.Invoke(this, e);
    }

    // the server echoes the stamp as it read it; the counter wraps, so only the low 32 bits count
    private static bool TryTicks(object? value, out int ticks)
    {
        switch (value)
        {
            case int i:
                ticks = i;
                return true;
            case long l:
                // A stamp of -5 echoed as 4294967291 comes back as -5.
                ticks = unchecked((int)l);
                return true;
            case float f when float.IsFinite(f):
                ticks = unchecked((int)(long)f);
                return true;
            case double d when double.IsFinite(d):
                // Going through long keeps the low 32 bits of a value too large for int.
                ticks = unchecked((int)(long)d);
                return true;
            default:
                ticks = 0;
                return false;
        }
    }

    private void ArmDisconnectDetection()
    {
        lock (mTimerLock)
        {
            // Connected may be read many times before the timer fires; one pending timer is
            // enough.
            if (mDisconnectDetection is not null)
            {
                return;
            }

            // Fires once after 1 ms on a pool thread, so reading Connected never runs the
            // ConnectionFailed handlers inside the caller.
            mDisconnectDetection = new Timer(_ => OnDisconnectDetected(), null, 1, Timeout.Infinite);
        }
    }

    private void OnDisconnectDetected()
    {
        Debug.Log("<b>[ServerCommunicator] DISCONNECT detected</b>");
        mClentEventsHandlesSubscribed = false;
        mConnected = false;
        mLoggedIn = false;
        mLogining = false;
        ConnectionFailed?.Invoke(this, new DataEventArgs(null));
        lock (mTimerLock)
        {
            mDisconnectDetection?.Dispose();
            mDisconnectDetection = null;
        }
    }
}
