/*
 * Asks for a reason and then requests that one chat writer be muted. Build assembles the window,
 * fully transparent, under the given parent. The ChatMuteWindowShow event brings a DC_User whose
 * networkInfo is kept in a field, and Show then plays the tweens and calls up the fader. Yes
 * combines that field with the typed reason into the request and closes through Hide, while No
 * goes straight to Hide. The field is not cleared on closing, so it names the last user shown
 * until the next event replaces it.
 */
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Utils;

/// <summary>The moderator's confirmation before a writer is muted, with the reason the moderator enters.</summary>
public class UIMuteWindow : GameEvent
{
    /// <summary>Above the modal fader, as every template window.</summary>
    public const int WINDOW_DEPTH = 110;

    public UIPanel? panel;
    public UIInput? labelMessage;
    public UITexture? avatar;
    public DC_NetworkInfo? networkInfo;

    /// <summary>The window, built into the chat screen above its rows.</summary>
    public static UIMuteWindow Build(SceneObject parent)
    {
        var window = WindowLook.Window(parent, "MuteWindow", 460, 300, WINDOW_DEPTH);
        // The component sits on the parent, not on the window object, so the window is reached
        // only through the panel field.
        var mute = parent.AddComponent<UIMuteWindow>();
        mute.panel = window;
        var go = window.SceneObject;
        WindowLook.Localised(WindowLook.Title(go, LocaleManager.GetString("CHAT_MUTE_TITLE"), 110f, 400), "CHAT_MUTE_TITLE");
        mute.avatar = BoardLayout.Avatar(go, "Avatar", 64, -160f, 20f, 6);
        var reason = UIFactory.AddInput(go, "InputReason", 300, 48, LocaleManager.GetString("CHAT_MUTE_REASON"), 6);
        reason.Transform.LocalPosition = new Vector3(40f, 20f, 0f);
        reason.CharacterLimit = 100;
        mute.labelMessage = reason;
        WindowLook.Button(go, "ButtonYes", "CHAT_MUTE_YES", -100f, -90f, 170, UIButtonStyle.Accent, mute.Yes);
        WindowLook.Button(go, "ButtonNo", "BTN_MSG_WINDOW_CANCEL", 100f, -90f, 170, UIButtonStyle.Outline, mute.No);
        mute.panel.Alpha = 0f;
        return mute;
    }

    // a copy of the template calls its own component, not the template's
    protected override void Awake()
    {
        base.Awake();
        // Build assigns panel after AddComponent returns, so an Awake run inside that call finds
        // null and skips the binding; Build hands Yes and No to the buttons itself.
        if (panel is not null)
        {
            WindowButtons.Bind(panel.SceneObject, "ButtonYes", Yes);
            WindowButtons.Bind(panel.SceneObject, "ButtonNo", No);
        }
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Needs a DC_User as the first argument; null args, an empty array or another type
            // matches no case and the event is ignored.
            case ClientEvent.ChatMuteWindowShow when args is [DC_User user, ..]:
                networkInfo = user.networkInfo;
                // Fills in only a missing picture, and writes it to the user's own networkInfo
                // object, not to a copy.
                if (networkInfo.avatar is null && user.avatar is not null)
                {
                    networkInfo.avatar = user.avatar;
                }

                Show();
                break;
            case ClientEvent.ChatMuteWindowHide:
                Hide();
                break;
        }
    }

    public void Show()
    {
        if (panel is not null)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, true);
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderShow);
        if (labelMessage is not null)
        {
            labelMessage.DefaultText = LocaleManager.GetString("CHAT_MUTE_REASON");
            // Empties the reason typed for the previous user, so that it is not sent along with
            // this one.
            labelMessage.SetValue(string.Empty, false);
        }
        if (avatar is not null && networkInfo?.avatar is { } texture)
        {
            avatar.MainTexture = texture;
        }
    }

    public void Hide()
    {
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, false);
        }
    }

    public void Yes()
    {
        // With no user shown yet nothing is sent, but the window still closes. A blank reason goes
        // out as an empty string.
        if (networkInfo is not null)
        {
            Request.ChatMute(networkInfo.id, networkInfo.networktype, labelMessage?.Value ?? string.Empty);
        }

        Hide();
    }

    public void No() => Hide();
}
