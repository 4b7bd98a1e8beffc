using Engine;

/// <summary>
/// The one modal background behind template windows. A window hands it the action that
/// closes it; a click on the background then runs the actions of every window shown with
/// click-to-close, in the order they were shown.
/// </summary>
public class UIFaderClose : GameEvent
{
    public static bool transparent { get => State.transparent; set => State.transparent = value; }
    public UIPanel? panel;
    public UIWidget? sprite;
    public bool shown;
    public bool click_to_close;
    public List<Action>? callBacks;

    private UIPanel? mBoundPanel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        Bind();
        switch (eName)
        {
            case ClientEvent.FaderShow:
                OnShow(args);
                break;
            case ClientEvent.FaderHide:
                shown = false;
                transparent = false;
                AlphaTween()?.PlayReverse();
                break;
        }
    }

    /// <summary>A click on the background.</summary>
    public void Close()
    {
        if (!click_to_close || callBacks is not { Count: > 0 })
        {
            return;
        }

        var copy = callBacks.ToArray();
        callBacks.Clear();
        foreach (var action in copy)
        {
            action();
        }
    }

    /// <summary>The end of the background's fade.</summary>
    public void PanelOff()
    {
        if (click_to_close && !shown)
        {
            panel?.SceneObject.SetActive(false);
            Close();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    // the background's click and the end of its fade, wired once for the panel set in the scene
    private void Bind()
    {
        if (panel is not null && panel.IsAlive && !ReferenceEquals(mBoundPanel, panel))
        {
            mBoundPanel = panel;
            UIEventListener.Get(panel.SceneObject).onClick = _ => Close();
            if (AlphaTween() is { } tween)
            {
                tween.AddOnFinished(() =>
                {
                    if (tween.Direction == UITweenDirection.Reverse)
                    {
                        PanelOff();
                    }
                });
            }
        }
    }

    private void OnShow(object[]? args)
    {
        callBacks ??= [];
        var flag = true;
        foreach (var argument in args ?? [])
        {
            switch (argument)
            {
                case bool b:
                    flag = b;
                    break;
                case Action action:
                    callBacks.Add(action);
                    break;
            }
        }

        var clickToClose = callBacks.Count > 0 && flag;
        if (!clickToClose)
        {
            callBacks.Clear();
        }

        shown = true;
        click_to_close = clickToClose;
        if (sprite is not null && sprite.IsAlive)
        {
            sprite.Enabled = !transparent;
        }

        panel?.SceneObject.SetActive(true);
        AlphaTween()?.PlayForward();
    }

    private TweenAlpha? AlphaTween() => panel is not null && panel.IsAlive ? panel.SceneObject.GetComponent<TweenAlpha>() : null;

    private static Values State => GameState.Current.UIFaderClose;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool transparent;
    }
}
