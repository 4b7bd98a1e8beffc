/*
 * Builds the non-garage part of the main screen in code: objects are created, components added,
 * and their public fields filled by hand, since no scene file does it. Build is the entry point
 * and calls one private helper per window. Most helpers follow one pattern: a veil, a window
 * numbered one above it, a component on the window, then labels and buttons tied to that
 * component's methods. After that the windows run themselves, through game events such as
 * WindowDialogShow and through button clicks.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// What "Main" needs to run on replies: the request builders and the reply dispatcher, the
/// player and the user cache, the loading fade, the shared fader, the message, dialog, pop-up
/// and reconnect windows and the connection indicator. The garage screens build their own
/// screen list on top.
/// </summary>
public static class MainWindows
{
    /// <summary>
    /// Only the player and the users are looked up before they are made. Nothing checks for earlier
    /// windows, so a second call on the same screen would add a second set.
    /// </summary>
    public static void Build(UIRoot ui, Root root)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(root);
        // Net is not marked to outlive the scene, unlike the player and the users below, so a call
        // makes new request and reply components.
        var net = new SceneObject("Net");
        net.AddComponent<Request>();
        net.AddComponent<Response>();
        // the player and the user cache outlive the scene: back from a race the garage still knows its player
        if (EngineObject.FindObjectOfType<Player>(true) is null)
        {
            var player = new SceneObject("Player");
            SceneObject.KeepAcrossScenes(player);
            player.AddComponent<Player>();
        }

        if (EngineObject.FindObjectOfType<User>(true) is null)
        {
            var users = new SceneObject("Users");
            SceneObject.KeepAcrossScenes(users);
            users.AddComponent<User>();
        }

        // Velkor.UIDialogWindow finds this object by the name "Anchor Center" and moves template
        // windows under it. Under another name they would stay where they were instantiated.
        var anchor = UIFactory.AddChild(ui.SceneObject, "Anchor Center");
        anchor.AddComponent<UIAnchor>().Side = UIPivot.Center;

        // the tutorial: its notes open in the bottom corners, its arrows on the screens
        UIFactory.AddChild(ui.SceneObject, Tutorial.PANEL_ANCHOR_LEFT).AddComponent<UIAnchor>().Side = UIPivot.BottomLeft;
        UIFactory.AddChild(ui.SceneObject, Tutorial.PANEL_ANCHOR_RIGHT).AddComponent<UIAnchor>().Side = UIPivot.BottomRight;
        TutorialTemplates.Register();
        new SceneObject("Tutorial").AddComponent<Tutorial>();
        // The numbers passed in the helpers set the stacking: shared fader 100, pop-up 120, dialog
        // 130 and 131, message 140 and 141, reconnect 160 and 161, loading fade 200. A message
        // raised over an open dialog therefore covers it, and the loading fade covers them both.
        Fader(ui.SceneObject);
        PopUp(ui.SceneObject);
        Dialog(ui.SceneObject);
        Message(ui.SceneObject);
        ui.SceneObject.AddComponent<UIComingSoon>();
        Connect(ui.SceneObject);
        Indicator(ui.SceneObject);
        Fade(ui.SceneObject);
    }

    private static void Fade(SceneObject parent)
    {
        // LoaderFade runs its queue frame by frame only while the panel's Alpha is at least 1.
        // With a veil that stopped short of that, queued screen switches would wait for a later
        // show or hide event.
        var veil = WindowLook.Veil(parent, "LoaderFade", 200, 1f);
        var rect = veil.SceneObject.GetComponentInChildren<UIColorRect>()!;
        rect.Color = UISkin.Background;
        var icon = UIFactory.AddIcon(veil.SceneObject, UISkin.IconGear, 48, UISkin.Accent, 2).SceneObject;
        icon.Transform.LocalPosition = new Vector3(0f, -260f, 0f);
        var fade = veil.SceneObject.AddComponent<LoaderFade>();
        fade.panel = veil;
        fade.icon = icon;
        // LoaderFade plays this same tween forward and back, so 0.3 is the time of both the
        // covering and the reveal.
        veil.SceneObject.GetComponent<TweenAlpha>()!.Duration = 0.3f;
    }

    private static void Fader(SceneObject parent)
    {
        var veil = WindowLook.Veil(parent, "Fader", 100);
        veil.SceneObject.SetActive(false);
        // The component sits on the parent, not on the veil, because it switches the veil's object
        // off after a fade and must still receive the next FaderShow.
        var fader = parent.AddComponent<UIFaderClose>();
        fader.panel = veil;
        // The veil is already switched off here, so the search has to include inactive objects.
        fader.sprite = veil.SceneObject.GetComponentInChildren<UIColorRect>(true);
        var dark = fader.sprite!.SceneObject;
        // UIFaderClose ties a click on the panel's own object to Close; this does the same for the
        // coloured rectangle. Close empties its list before running the actions, so a repeated
        // click does not run them twice.
        UIEventListener.Get(dark).onClick = _ => fader.Close();
    }

    private static void Message(SceneObject parent)
    {
        var veil = WindowLook.Veil(parent, "MessageFader", 140);
        var panel = WindowLook.Window(parent, "MessageWindow", 560, 300, 141);
        var window = panel.SceneObject.AddComponent<UIMessageWindow>();
        window.panel = panel;
        window.panelFader = veil;
        window.labelTitle = WindowLook.Title(panel.SceneObject, "", 110f, 500);
        window.labelMessage = WindowLook.Body(panel.SceneObject, 10f, 480, 120);
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -100f, 200, UIButtonStyle.Accent, window.Hide);
    }

    private static void Dialog(SceneObject parent)
    {
        var veil = WindowLook.Veil(parent, "DialogFader", 130);
        veil.SceneObject.SetActive(false);
        var panel = WindowLook.Window(parent, "DialogWindow", 620, 340, 131);
        // This is the UIDialogWindow of the global namespace, which is filled from DC_DialogData,
        // not the template base class Velkor.UIDialogWindow.
        var dialog = panel.SceneObject.AddComponent<UIDialogWindow>();
        dialog.panel = panel;
        dialog.panelFader = veil;
        dialog.labelTitle = WindowLook.Title(panel.SceneObject, "", 130f, 560);
        // Text and price share this holder because the dialog moves the parent of labelMessage
        // sideways when there is no icon: from x 60 to 20. A label placed outside it would stay
        // behind.
        var message = UIFactory.AddChild(panel.SceneObject, "Message");
        message.Transform.LocalPosition = new Vector3(60f, 30f, 0f);
        dialog.labelMessage = WindowLook.Body(message, 0f, 400, 110);
        dialog.labelPrice = UIFactory.AddLabel(message, string.Empty, UISkin.HeadSize, UISkin.Text, 5, UISkin.BoldFont);
        dialog.labelPrice.Transform.LocalPosition = new Vector3(0f, -74f, 0f);
        var iconBorder = UIFactory.AddSprite(panel.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 128, 128, 3).SceneObject;
        iconBorder.Transform.LocalPosition = new Vector3(-210f, 30f, 0f);
        // The texture and the sprite are alternatives for one spot, so both border fields get the
        // same object.
        dialog.iconBorder = iconBorder;
        dialog.icon = UIFactory.AddChild(panel.SceneObject, "Icon").AddComponent<UITexture>();
        dialog.icon.Depth = 4;
        dialog.icon.Transform.LocalPosition = iconBorder.Transform.LocalPosition;
        dialog.spriteIcon = UIFactory.AddIcon(panel.SceneObject, UISkin.IconStar, 96, UISkin.Warning, 4);
        dialog.spriteIcon.Transform.LocalPosition = iconBorder.Transform.LocalPosition;
        dialog.spriteIconBorder = iconBorder;
        var yes = WindowLook.Button(panel.SceneObject, "BtnYes", string.Empty, -20f, -120f, 200, UIButtonStyle.Accent, dialog.Yes);
        var no = WindowLook.Button(panel.SceneObject, "BtnNo", string.Empty, 200f, -120f, 180, UIButtonStyle.Outline, dialog.No);
        // The dialog takes the parent of these labels as the button to move, so the label must be
        // a direct child of its button.
        dialog.labelYes = yes.SceneObject.GetComponentInChildren<UILabel>();
        dialog.labelNo = no.SceneObject.GetComponentInChildren<UILabel>();
    }

    /// <summary>The pop-up on another user; the race scene has one too, for its results.</summary>
    public static void PopUp(SceneObject parent)
    {
        var panel = WindowLook.Window(parent, "UserPopUp", 240, 190, 120);
        var popUp = panel.SceneObject.AddComponent<UIPopUp>();
        WindowLook.Button(panel.SceneObject, "BtnGarage", "POPUP_GARAGE", 0f, 56f, 200, UIButtonStyle.Plain, popUp.FriendGarage);
        WindowLook.Button(panel.SceneObject, "BtnRace", "POPUP_RACE", 0f, 0f, 200, UIButtonStyle.Accent, popUp.Race);
        WindowLook.Button(panel.SceneObject, "BtnLink", "POPUP_PROFILE", 0f, -56f, 200, UIButtonStyle.Outline, popUp.Link);
    }

    private static void Connect(SceneObject parent)
    {
        var veil = WindowLook.Veil(parent, "ConnectFader", 160, 0.75f);
        var panel = WindowLook.Window(parent, "ConnectWindow", 560, 300, 161);
        var window = panel.SceneObject.AddComponent<UIConnectWindow>();
        window.panel = panel;
        window.panelFader = veil;
        window.labelTitle = WindowLook.Localised(WindowLook.Title(panel.SceneObject, "", 110f, 500), "CONNECTION_LOST");
        window.labelMessage = WindowLook.Localised(WindowLook.Body(panel.SceneObject, 10f, 480, 110), "CONNECTION_LOST_TEXT");
        window.buttonReconnect = WindowLook.Button(panel.SceneObject, "BtnReconnect", "CONNECTION_RECONNECT", 0f, -100f, 240, UIButtonStyle.Accent, window.Reconnect).SceneObject;
        // The label takes the place of the reconnect button at y -100 and starts switched off, so
        // that the two do not overlap at first.
        var connecting = WindowLook.Localised(UIFactory.AddLabel(panel.SceneObject, string.Empty, UISkin.BodySize, UISkin.Warning, 6), "CONNECTION_CONNECTING");
        connecting.Transform.LocalPosition = new Vector3(0f, -100f, 0f);
        window.labelConnecting = connecting.SceneObject;
        connecting.SceneObject.SetActive(false);
    }

    private static void Indicator(SceneObject parent)
    {
        var holder = UIFactory.AddChild(parent, "ConnectionInfo");
        holder.Transform.LocalPosition = new Vector3(600f, 340f, 0f);
        var dot = UIFactory.AddIcon(holder, UISkin.RadioDot, 14, UISkin.SoftCurrency, 300);
        var blink = dot.SceneObject.AddComponent<TweenAlpha>();
        blink.From = 1f;
        blink.To = 0.2f;
        blink.Duration = 0.5f;
        // Off at the start, so the dot is steady until something enables the tween.
        blink.Enabled = false;
        var info = holder.AddComponent<VELConnectionInfo>();
        info.tweenAlpha = blink;
    }
}
