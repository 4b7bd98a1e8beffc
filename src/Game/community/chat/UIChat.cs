/*
 * Runs the chat screen: opening and closing it, picking a channel, sending text and routing game
 * events to the message handling. The scene event for the chat calls Show, which joins channel 1;
 * a user list event then refreshes the moderator and mute flags and rebuilds the rows. Later add,
 * mute and network info events change single rows or held messages. IsShown, playerModer and
 * playerMuted live in the current game's state, while rows, held messages and the scroll request
 * belong to the component.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// The chat screen: the last messages of the joined channel with the sender's picture, name and a
/// bubble; players from level 3 write, moderators mute writers, a muted player sees why.
/// </summary>
public partial class UIChat : GameEvent
{
    /// <summary>Players at this level or below only read.</summary>
    public const int MAX_READ_ONLY_LEVEL = 2;

    /// <summary>Seconds a message waits for its sender's picture data before it is shown without.</summary>
    public const float HOLD_SECONDS = 5f;

    public UIPanel? panel;
    public UIChatMessageItem? itemBoy;
    public UIChatMessageItem? itemGirl;
    public UIChatMessageItem? itemKing;
    public UIChatMessageItem? itemModer;
    public SceneObject? rootList;
    public UIInput? input;
    public UISlider? chatSlider;
    public UILabel? labelInput;
    public UILabel? labelMute;
    public int maxMessages = 30;
    public UIScrollView? messagesScrollView;
    public UIButton? buttonClanRoom;
    /// <summary>
    /// Messages waiting for their sender's data, oldest first; mHeldSince holds the arrival time at
    /// the same index.
    /// </summary>
    public List<DC_ChatAdd> tempMsgs = [];
    public List<UIChatMessageItem> items = [];
    /// <summary>
    /// A request to scroll to the end, raised by new rows, a grid layout or Show and carried out in
    /// the next LateUpdate.
    /// </summary>
    public bool sliderDown;
    public Player? player;
    public UIGrid? mGrid;

    private readonly List<float> mHeldSince = [];
    /// <summary>
    /// Null until the first scroll to the end records where the list rests.
    /// </summary>
    private float? mListTop;

    /// <summary>
    /// Read by each row when its data is set, so a later change does not reach rows already built.
    /// </summary>
    public static bool playerModer { get => State.playerModer; set => State.playerModer = value; }

    public static bool playerMuted { get => State.playerMuted; set => State.playerMuted = value; }

    /// <summary>The chat screen is shown.</summary>
    public static bool IsShown { get => State.IsShown; set => State.IsShown = value; }

    private static Values State => GameState.Current.UIChat;

    /// <summary>The row template of a message: moderators first, then kings, then by the sender's gender.</summary>
    public static ChatRowKind KindOf(bool isMod, bool isKing, int gender) =>
        isMod ? ChatRowKind.Moder : isKing ? ChatRowKind.King : gender == 2 ? ChatRowKind.Girl : ChatRowKind.Boy;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // Each case also checks the payload's type, so an event with missing or different
        // arguments is ignored.
        switch (eName)
        {
            case ClientEvent.ImageLoaded when args is [DataImage image, ..]:
                OnImageLoaded(image);
                break;
            case ClientEvent.ResponseUserList when args is [ExpandoObject data, ..]:
                // Both flags are set before SetMessages, because the rows read playerModer for
                // their mute button and SetMessages reads playerMuted for the input line.
                playerModer = Player.UserInfo?.isModerator ?? false;
                playerMuted = Response.userLogin?.isMuted ?? false;
                SetMessages(DataClass.Parse<DC_UserList>(data));
                break;
            case ClientEvent.ResponseChatAdd when args is [ExpandoObject data, ..]:
                AddMessage(DataClass.Parse<DC_ChatAdd>(data));
                break;
            case ClientEvent.ResponseChatMute when args is [ExpandoObject data, ..]:
                Mute(DataClass.Parse<DC_ChatMute>(data));
                break;
            case ClientEvent.ResponseChatMuted when args is [ExpandoObject data, ..]:
                // A reason that is not a string becomes null, and ShowMute then shows an empty
                // label.
                Muted(data["msg"] as string);
                break;
            case ClientEvent.ResponseChatGetNetworkInfo when args is [DC_NetworkInfo info, ..]:
                ReleaseHeld(info);
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type == GarageSceneType.Chat)
                {
                    Show();
                }
                else if (IsShown)
                {
                    // Reached for every scene other than the chat, hence the check that the chat
                    // was open.
                    Hide();
                }

                break;
        }
    }

    public void Show()
    {
        IsShown = true;
        if (panel is not null)
        {
            panel.SceneObject.SetActive(true);
            WidgetUtil.PlayAllTweens(panel.SceneObject, true);
        }

        sliderDown = true;
        // Opening the screen selects channel 1, whichever channel was joined before.
        JoinChannel(1);
        if (buttonClanRoom is not null)
        {
            // Missing user info or a clanID of 0 or less leaves the clan channel's button
            // disabled.
            buttonClanRoom.IsEnabled = Player.UserInfo is { clanID: > 0 };
        }

        updateInputState();
    }

    public void Hide()
    {
        IsShown = false;
        // The scene change that calls this may already have destroyed the panel, so it is checked
        // before its tweens are played.
        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, false);
        }
    }

    public void SelectGroup0() => JoinChannel(0);

    public void SelectGroup1() => JoinChannel(1);

    public void SelectGroupClan() => JoinChannel(Velkor.Ravenbolt.Net.Chat.FIRST_CHANNEL_ID);

    public void Submit()
    {
        // On this network type nothing is sent; the player gets the sign-in window and the typed
        // text stays in the input.
        if (SocialNetwork.NetworkType == SocialNetworkType.PLATFORM_SOCIAL_API)
        {
            SocialAuthNeededWindow.Show();
            return;
        }

        var text = input?.Value ?? string.Empty;
        // Level 2 is refused and level 3 may write; a player without data counts as level 0.
        if (PlayerLevel <= MAX_READ_ONLY_LEVEL || text.Length == 0)
        {
            return;
        }

        // No row is added here: the list grows only when a chat add event arrives.
        Request.ChatSay(text);
        Debug.Log("SUBMIT " + text);
        // The input cannot be null here, since a missing one gives an empty text and returns
        // above.
        input!.SetValue(string.Empty, false);
    }

    public void updateInputState()
    {
        // This method only takes the input away. Enabling it again is left to SetMessages, which
        // knows about the mute, so a muted player is not let back in here.
        var canWrite = PlayerLevel > MAX_READ_ONLY_LEVEL;
        if (input is null)
        {
            return;
        }

        // The colliders are switched along with the level so that a click cannot focus the input
        // of a player who only reads.
        foreach (var collider in input.SceneObject.GetComponentsInChildren<BoxCollider>(true))
        {
            collider.Enabled = canWrite;
        }

        if (!canWrite)
        {
            input.Enabled = false;
            if (labelInput is not null)
            {
                labelInput.Text = LocaleManager.GetString("CHAT_TEXT_ENTER_NOT_ENOUGH_LEVEL");
            }
        }
    }

    public void SlideChanged()
    {
        // At the end of the list the scroll request is already met, so it is dropped.
        if (chatSlider is not null && chatSlider.Value >= 1f)
        {
            sliderDown = false;
        }
    }

    public void DelayedRepositionGrid() => StartRoutine(RepositionGrid(), nameof(RepositionGrid));

    public IEnumerator RepositionGrid()
    {
        // Waits one frame so that the rows added by the caller are in place before the layout.
        yield return null;
        Grid?.Reposition();
    }

    // a copy of the template calls its own component, not the template's
    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject, "ButtonRoom0", SelectGroup0);
        WindowButtons.Bind(SceneObject, "ButtonRoom1", SelectGroup1);
        WindowButtons.Bind(SceneObject, "ButtonClanRoom", SelectGroupClan);
        WindowButtons.Bind(SceneObject, "ButtonSend", Submit);
        // Cleared before adding, so one submit does not run handlers left from the template or
        // send the text twice.
        input?.OnSubmit.Clear();
        input?.OnSubmit.Add(Submit);
        chatSlider?.OnChange.Clear();
        chatSlider?.OnChange.Add(SlideChanged);
        if (Grid is { } grid)
        {
            // Each layout can change how far the list reaches, so it asks for a new scroll to the
            // end.
            grid.OnReposition = () => sliderDown = true;
        }
    }

    private static int PlayerLevel => Player.Data?.level ?? 0;

    /// <summary>
    /// Looked up on first use and kept; without a list root it stays null and callers skip the
    /// layout.
    /// </summary>
    private UIGrid? Grid => mGrid ??= rootList?.GetComponent<UIGrid>();

    private static void JoinChannel(int channel)
    {
        // Without a server connection the choice is dropped and not remembered.
        if (Global.Server is { } server)
        {
            server.Chat.Channel = channel;
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool IsShown;
        public bool playerModer;
        public bool playerMuted;
    }
}
