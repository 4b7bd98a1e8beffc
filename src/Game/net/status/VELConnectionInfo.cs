/*
 * Awake subscribes to the server's login event and OnEnable starts a routine that calls Check.
 * Check turns connection state, lag and reply age into a status, and SetStatus passes changes on
 * to the label and the tween. A login sets ONLINE directly, without waiting for the next check.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;

/// <summary>
/// The connection indicator: every half second it weighs the lag of the main connection and
/// the age of the last reply, and ends all connections when the server has gone silent.
/// </summary>
public class VELConnectionInfo : Behaviour
{
    public const float SilenceSeconds = 20f;

    public static VELConnectionInfo? instance { get => State.instance; set => State.instance = value; }

    public int lagBad = 300;
    public int lagCritical = 3000;
    public UILabel? label;
    public UITweener? tweenAlpha;
    public VELConnectionStatus status = VELConnectionStatus.NONE;
    private Routine? mStatusRoutine;
    private Velkor.Ravenbolt.Net.Server? mSubscribed;

    public void SetStatus(VELConnectionStatus value)
    {
        // Repeated checks mostly bring the same status; returning here keeps the running tween
        // from being set up again each time.
        if (value == status)
        {
            return;
        }

        status = value;
        if (label is not null && label.IsAlive)
        {
            label.Text = value.ToString();
        }

        if (tweenAlpha is null || !tweenAlpha.IsAlive)
        {
            return;
        }

        switch (value)
        {
            case VELConnectionStatus.DISCONNECTED:
                tweenAlpha.SceneObject.SetActive(false);
                break;
            case VELConnectionStatus.BAD_CONNECTION:
                tweenAlpha.SceneObject.SetActive(true);
                tweenAlpha.Style = UITweenStyle.PingPong;
                tweenAlpha.PlayForward();
                break;
            case VELConnectionStatus.ONLINE:
                tweenAlpha.SceneObject.SetActive(true);
                // Stops the pulse and samples the tween at its end, so the indicator does not stay
                // at whatever alpha the pulse had reached.
                tweenAlpha.Enabled = false;
                tweenAlpha.Sample(1f, true);
                break;
        }
    }

    public void OnLoginSucceeded(DataEventArgs e) => SetStatus(VELConnectionStatus.ONLINE);

    /// <summary>One look at the connection; the routine makes it every half second.</summary>
    public void Check()
    {
        if (Global.Server is { } server)
        {
            // Disconnect is handed over as a delegate and runs only if the check finds the server
            // silent.
            Check(server.Connected, server.Lag, Time.RealtimeSinceStartup, server.Disconnect);
        }
    }

    /// <summary>The check on given readings: the connection state, its lag in milliseconds and the real time now.</summary>
    internal void Check(bool connected, int lag, float now, Action disconnect)
    {
        if (connected)
        {
            // Low lag alone gives ONLINE, whatever the age of the last reply. With the default
            // 300, a lag of 450 goes on to the age test: a last reply at 100 s gives
            // BAD_CONNECTION at 112 s and DISCONNECTED from 120 s on. Before any reply time is
            // recorded, the status stays as it was.
            if (lag < lagBad)
            {
                SetStatus(VELConnectionStatus.ONLINE);
            }
            else if (Response.LastResponseTime > 0f)
            {
                if (now - Response.LastResponseTime < SilenceSeconds)
                {
                    SetStatus(VELConnectionStatus.BAD_CONNECTION);
                }
                else
                {
                    SetStatus(VELConnectionStatus.DISCONNECTED);
                    // With the reconnect window already open, only the status changes.
                    if (!UIConnectWindow.shown)
                    {
                        Debug.Log("<b>DISCONNECT detected</b>");
                        disconnect();
                    }
                }
            }
        }
        else if (status != VELConnectionStatus.DISCONNECTED)
        {
            Debug.Log("<b>DISCONNECT detected by Global.Server</b>");
            SetStatus(VELConnectionStatus.DISCONNECTED);
        }
    }

    protected override void Awake()
    {
        instance = this;
        tweenAlpha ??= SceneObject.GetComponentInChildren<UITweener>(true);
        if (Global.Server is { } server)
        {
            // Remembered so that OnDestroy unsubscribes from this same server even if
            // Global.Server has changed by then.
            mSubscribed = server;
            server.LoginSucceeded += OnLoginSucceeded;
        }
    }

    protected override void OnEnable() => mStatusRoutine = StartRoutine(StatusRoutine());

    protected override void OnDisable() => StopRoutine(mStatusRoutine);

    protected override void OnDestroy()
    {
        if (mSubscribed is not null)
        {
            mSubscribed.LoginSucceeded -= OnLoginSucceeded;
        }

        // Another indicator may have taken over the instance since; only its own entry is cleared.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private IEnumerator StatusRoutine()
    {
        while (true)
        {
            Check();
            yield return new WaitSeconds(0.5f);
        }
    }

    private static Values State => GameState.Current.VELConnectionInfo;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public VELConnectionInfo? instance;
    }
}
