/*
 * Drives a message window from two events: one copies the message, fills the labels and plays the
 * window and its fader in; the other plays both out. Closing also runs the optional action stored
 * with the message, and a message marked as short of money leads on to the wallet. Play and
 * SetAlpha skip a panel that is missing or no longer alive, so a scene may lack either one.
 */
using Engine;
using Velkor.Utils;

/// <summary>The scene's message window: a title and a text, an OK button, and an optional action run on closing.</summary>
public class UIMessageWindow : GameEvent
{
    public UIPanel? panel;
    public UIPanel? panelFader;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public Action? callBack;
    public DC_Message? dataMessage;

    public bool IsShown { get; private set; }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // The first argument must be a message; without one the event is ignored and the
            // window stays as it is.
            case ClientEvent.WindowMessageShow when args is [DC_Message message, ..]:
                Show(message);
                if (args.Length > 1 && args[1] is Action action)
                {
                    callBack = action;
                }

                break;
            case ClientEvent.WindowMessageHide:
                Hide();
                break;
        }
    }

    public void Show(DC_Message message)
    {
        ArgumentNullException.ThrowIfNull(message);

        // the sender clears its shared record right after raising the event: keep a copy
        dataMessage = new DC_Message { title = message.title, text = message.text, error = message.error };
        IsShown = true;
        Play(panel, true);
        Play(panelFader, true);
        if (labelTitle is not null)
        {
            labelTitle.Text = dataMessage.title ?? string.Empty;
        }

        if (labelMessage is not null)
        {
            labelMessage.Text = dataMessage.text ?? string.Empty;
        }
    }

    /// <summary>The OK button and <see cref="ClientEvent.WindowMessageHide"/>.</summary>
    public void Hide()
    {
        var action = callBack;
        // Cleared before the call, so the action runs once even if it closes this window again
        // itself.
        callBack = null;
        action?.Invoke();
        IsShown = false;
        Play(panelFader, false);
        Play(panel, false);
        if (dataMessage?.error == "notEnoughMoney")
        {
            GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [true]);
        }
    }

    protected override void Start()
    {
        // Both start transparent, so nothing is seen until Show plays the tweens.
        SetAlpha(panel, 0f);
        SetAlpha(panelFader, 0f);
    }

    internal static void Play(UIPanel? target, bool forward)
    {
        if (target is not null && target.IsAlive)
        {
            WidgetUtil.PlayAllTweens(target.SceneObject, forward);
        }
    }

    internal static void SetAlpha(UIPanel? target, float alpha)
    {
        if (target is not null && target.IsAlive)
        {
            target.Alpha = alpha;
        }
    }
}
