/*
 * Opens on ServerConnectFail and closes on ServerConnected. While it is open, Reconnect starts a
 * new attempt and locks the button, and FixedUpdate counts the lock down and gives the button
 * back. The shown flag is kept in GameState, not in the window, and VELConnectionInfo reads it to
 * avoid disconnecting again while the window is open.
 */
using Engine;
using Velkor.Ravenbolt;

/// <summary>The reconnect window: shown when the connection fails; its button is locked for ten seconds after each press.</summary>
public class UIConnectWindow : GameEvent
{
    public const float ReconnectLockSeconds = 10f;

    private static bool sShown { get => State.sShown; set => State.sShown = value; }

    public UIPanel? panel;
    public UIPanel? panelFader;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public SceneObject? buttonReconnect;
    public SceneObject? labelConnecting;
    /// <summary>
    /// Seconds left of the button lock; 0 or less means a press is accepted.
    /// </summary>
    public float mReconnectTimeout;

    public static bool shown
    {
        get => sShown;
        private set => sShown = value;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ServerConnectFail:
                Show();
                break;
            case ClientEvent.ServerConnected:
                // Must be tested before Hide clears the flag, so that only a connection that ends
                // an open window is logged as a completed reconnect.
                if (shown)
                {
                    AMPManager.LogEvent(new AMPManagerEventReConnect(AMPManagerEventReConnect.ReConnectType.Complete));
                }

                Hide();
                break;
        }
    }

    public void Show()
    {
        // A further failure while the window is open changes nothing, so a running lock is not cut
        // short and the button returns only when the countdown ends.
        if (shown)
        {
            return;
        }

        shown = true;
        UIMessageWindow.Play(panelFader, true);
        UIMessageWindow.Play(panel, true);
        buttonReconnect?.SetActive(true);
        labelConnecting?.SetActive(false);
    }

    public void Hide()
    {
        shown = false;
        // Clears the lock, so the next Show starts with a button that works at once.
        mReconnectTimeout = 0f;
        UIMessageWindow.Play(panel, false);
        UIMessageWindow.Play(panelFader, false);
    }

    /// <summary>The Reconnect button.</summary>
    public void Reconnect()
    {
        if (mReconnectTimeout > 0f)
        {
            return;
        }

        Debug.Log("Reconnect button pressed");
        buttonReconnect?.SetActive(false);
        labelConnecting?.SetActive(true);
        Debug.Log("Calling Server.Connect");
        AMPManager.LogEvent(new AMPManagerEventReConnect(AMPManagerEventReConnect.ReConnectType.Start));
        (Request.Facade ?? Global.Server)?.Reconnect();
        mReconnectTimeout = ReconnectLockSeconds;
    }

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);

    protected override void FixedUpdate()
    {
        if (!shown || mReconnectTimeout <= 0f)
        {
            return;
        }

        mReconnectTimeout -= Time.FixedDeltaTime;
        if (mReconnectTimeout <= 0f)
        {
            buttonReconnect?.SetActive(true);
            labelConnecting?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The flag outlives this object; left true, it would make the next Show return early.
        shown = false;
    }

    private static Values State => GameState.Current.UIConnectWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool sShown;
    }
}
