/*
 * Shows the visited friend and sends the four daily actions to the server. Game events drive it:
 * entering a friend's garage slides the panel in and fills it, a changed record of that friend
 * refreshes the buttons, and leaving slides it out. UpdateButtons takes the current friend into
 * the user field, which the avatar event, the clicks and the requests then rely on. An action
 * switches its own button off at once, and UpdateButtons alone can switch it on again.
 */
using System.Globalization;
using Engine;
using Velkor.Utils;

/// <summary>
/// The side panel of a friend's garage: who the friend is, the four daily actions the server
/// limits, the friend's clan and the friend's cars.
/// </summary>
public class UIUserActionPanel : GameEvent
{
    /// <summary>
    /// The four ids are the values looked up in the friend's garageDisabled list, so they must
    /// match what the server sends.
    /// </summary>
    public const int ACTION_BEER = 1;
    public const int ACTION_TIRE = 2;
    public const int ACTION_COPS = 5;
    public const int ACTION_MONEY = 10;

    public TweenPosition? panel;
    public UITexture? avatar;
    public UILabel? labelName;
    public UILabel? labelLevel;
    public UIButton? buttonGiveBeer;
    public UIButton? buttonGiveMoney;
    public UIButton? buttonPunctureTire;
    public UIButton? buttonCallCops;
    public UIButton? buttonOpenClanWindow;
    /// <summary>
    /// The friend last taken over by UpdateButtons; null until then or when nobody is visited.
    /// </summary>
    public DC_User? user;

    /// <summary>Which of the four actions the friend's garage takes now: beer, money, tyre, cops.</summary>
    public static (bool Beer, bool Money, bool Tire, bool Cops) Allowed(DC_User? friend)
    {
        if (friend?.userInfo is not { } info)
        {
            return (false, false, false, false);
        }

        // A missing list disables nothing. A list of 1 and 10 gives false, false, true, true: beer
        // and money are off, tyre and cops stay on.
        var off = info.garageDisabled ?? [];
        return (!off.Contains(ACTION_BEER), !off.Contains(ACTION_MONEY), !off.Contains(ACTION_TIRE), !off.Contains(ACTION_COPS));
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Compared by reference, so a change to another player's record leaves the buttons
            // alone.
            case ClientEvent.UserDataChanged when args is [DC_User changed, ..] && ReferenceEquals(changed, Player.curFriend):
                UpdateButtons();
                break;
            // Answers the LoadAvatar call in SetData; a picture that arrives after the panel moved
            // on to another friend is ignored.
            case ClientEvent.UserAvatarLoaded when args is [DC_User loaded, ..] && ReferenceEquals(loaded, user):
                if (avatar is not null)
                {
                    avatar.MainTexture = loaded.avatar;
                }

                break;
            case ClientEvent.FriendGarageEnter:
                Show();
                SetData();
                break;
            case ClientEvent.FriendGarageExit or ClientEvent.FriendCarsPanelHide:
                Hide();
                break;
            case ClientEvent.FriendCarsPanelShow:
                Show();
                break;
            case ClientEvent.SceneSetted when Player.curFriend is null:
                // the bottom bar leaves a visit without an exit event
                Hide();
                break;
        }
    }

    public void UpdateButtons()
    {
        user = Player.curFriend;
        var (beer, money, tire, cops) = Allowed(user);
        SetButton(buttonGiveBeer, beer);
        SetButton(buttonGiveMoney, money);
        SetButton(buttonPunctureTire, tire);
        SetButton(buttonCallCops, cops);
    }

    public void SetData()
    {
        // Comes first because it sets user, which the rest of the method reads.
        UpdateButtons();
        if (user is not { } shown)
        {
            return;
        }

        if (avatar is not null)
        {
            // The user's own picture wins over the one from the social network. With neither,
            // loading starts and the texture is set later by the UserAvatarLoaded event.
            avatar.MainTexture = shown.avatar ?? shown.networkInfo.avatar;
            if (avatar.MainTexture is null)
            {
                shown.LoadAvatar();
            }
        }

        if (labelName is not null)
        {
            labelName.SupportEncoding = false;
            labelName.Text = NameOf(shown);
        }

        if (labelLevel is not null)
        {
            labelLevel.Text = LocaleManager.GetString("TOPPANEL_LEVEL") + " " + shown.level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>First name over last name; a player with no social profile shows the game name.</summary>
    public static string NameOf(DC_User shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var info = shown.networkInfo;
        // One filled name is enough to use the profile; with an empty last name the result is the
        // first name and an empty second line.
        if (string.IsNullOrEmpty(info.first_name) && string.IsNullOrEmpty(info.last_name))
        {
            return shown.userInfo?.name ?? string.Empty;
        }

        return info.first_name + "\n" + info.last_name;
    }

    public void GiveBeer() => Act(buttonGiveBeer, Request.GiveBeer);

    public void GiveMoney() => Act(buttonGiveMoney, Request.GiveMoney);

    public void PunctureTire() => Act(buttonPunctureTire, Request.PunctureTire);

    public void CallCops() => Act(buttonCallCops, Request.CallCops);

    public void ShowClanWindow() => ClanWindow.instance?.ToggleClanWindow();

    /// <summary>
    /// The panel holds no reference to the cars window; UIFriendCarsWindow listens for this event
    /// and opens itself.
    /// </summary>
    public void ShowFriendCars() => GameEventDispatcher.GameEvent(ClientEvent.FriendGarageCarsShow);

    public void OnAvatarClick()
    {
        if (user is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
        }
    }

    public void Show()
    {
        if (panel is null)
        {
            return;
        }

        // The object has to be active before its tweens are played, or they would not run.
        panel.SceneObject.SetActive(true);
        WidgetUtil.PlayAllTweens(panel.SceneObject, true);
    }

    public void Hide()
    {
        // An exit event can arrive while the scene is being torn down, so a destroyed panel is
        // skipped.
        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, false);
        }
    }

    protected override void Start()
    {
        // Parks the panel at the slide's start and makes it transparent, but just when no visit is
        // under way; otherwise it would undo a Show that came before Start.
        if (panel is not null && Player.curFriend is null)
        {
            panel.Transform.LocalPosition = panel.From;
            if (panel.SceneObject.GetComponent<UIPanel>() is { } look)
            {
                look.Alpha = 0f;
            }
        }
    }

    // the buttons come back only with the friend's next record, which says what the server still takes
    private void Act(UIButton? button, Action<string?> send)
    {
        // Switched off before sending, so a second click can't send the same action twice. Without
        // a userInfo nothing is sent, yet the button still goes off.
        SetButton(button, false);
        if (user?.userInfo is { } info)
        {
            send(info.infoUID.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void SetButton(UIButton? button, bool enabled)
    {
        if (button is not null && button.IsAlive)
        {
            button.IsEnabled = enabled;
        }
    }
}
