/*
 * Holds the clan screen's panels, decides which one is visible and opens or closes the whole
 * overlay. Awake creates the ClanState, publishes it in Response.clanState and connects the
 * buttons, so the panel and button fields must be filled before it runs; Start then sends the
 * first clan request. Every choice of panel goes through ChoosePanel or a direct field and ends in
 * showPanel, which hides the others. The panels are switched separately from the overlay, so a
 * clan answer can change the panel while the window is closed.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Ravenbolt.Clan;

/// <summary>
/// The garage's clan screen: an overlay over a fader with nine panels, one shown at a time. It owns
/// the clan state, picks the panel that fits the player, and turns clan pushes into notices even
/// while it is closed.
/// </summary>
public partial class ClanWindow : GameEvent
{
    public ResetTopButtons? topButtons;
    public SceneObject? mBtnOpenCreateClanPanel;
    public SceneObject? mPanelNoClan;
    public SceneObject? mPanelCreateClan;
    public SceneObject? mPanelMyClan;
    public SceneObject? mPanelEditClan;
    public SceneObject? mPanelClanInfoFromLeagues;
    public SceneObject? mPanelClanInfoPendingRequest;
    public SceneObject? mPanelLeagues;
    public SceneObject? mPanelRequests;
    public SceneObject? mPanelFriendClan;
    /// <summary>
    /// Copied from the panel fields once, in Awake. A panel assigned after that is not in the
    /// array, so showPanel would not hide it.
    /// </summary>
    public SceneObject?[] allPanels = [];
    public CreatingClanController? mCreateClanController;
    public MyClanController? mMyClanController;
    public LeaderClanController? mLeaderController;
    public ClanInfoController? mClanInfoController;
    public LeaguesClanController? mLeaguesController;
    public ClanRequestsController? mRequestsController;
    public UIButton? noClanGoToCreateBtn;
    public UIButton? btnShowMyClan;
    public UIButton? btnShowLeagues;
    public SceneObject? panelForToggle;
    public SceneObject? panelFader;

    public static ClanWindow? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The pop-up opened a garage of a user known only by social identity.</summary>
    public static bool RequestFromPopUp { get => State.RequestFromPopUp; set => State.RequestFromPopUp = value; }

    /// <summary>
    /// Tests IsAlive as well, because a reference can outlast its scene object. Without a
    /// panelForToggle the window counts as not shown.
    /// </summary>
    public bool IsShown => panelForToggle is { IsAlive: true, ActiveSelf: true };

    private static ClanState? Clans => Response.clanState;

    /// <summary>Opens or closes the window; in a friend's garage only when the friend's clan is known.</summary>
    public void ToggleClanWindow()
    {
        // With a friend visited whose clan is not known, the window does not toggle. The player
        // gets a plain notice if the user from Player.GetUser has no clan, and otherwise the offer
        // to invite the friend.
        if (Player.curFriend is not null && Clans?.FriendClanData is not { clanID: >= 0 })
        {
            if (Player.GetUser()?.userInfo is not { clanID: > 0 })
            {
                Message("CLAN_USER_NOT_IN_CLAN");
                return;
            }

            Dialog(new DC_DialogData
            {
                title = Text("SYSTEM_MESSAGE_HEADER"),
                text = Text("CLAN_USER_NOT_IN_CLAN_INVITE"),
                textYes = Text("CLAN_USER_NOT_IN_CLAN_BTN_INVITE"),
                textNo = Text("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = InviteFriendToClan,
                price = string.Empty,
                iconBorder = false,
            });
            return;
        }

        // True only if the panel exists and is inactive. The value is read before Play changes the
        // panel, so that fader and panel get the same direction.
        var open = panelForToggle is { ActiveSelf: false };
        Play(panelFader, open);
        Play(panelForToggle, open);
        ShowMyClanWindow(true);
    }

    public void Hide()
    {
        panelFader?.SetActive(false);
        panelForToggle?.SetActive(false);
    }

    public void ShowMyClanWindow() => ShowMyClanWindow(true);

    public void ShowMyClanWindow(bool friendClan)
    {
        showPanel(ChoosePanel(friendClan));
    }

    /// <summary>The panel that fits: the friend's clan, the leader's, the pending, the member's, or none.</summary>
    public SceneObject? ChoosePanel(bool friendClan)
    {
        var clans = Clans;
        // The friend's clan comes first, but only if the caller allows it: onBtnMyClanClick passes
        // false to reach the own clan even in a friend's garage.
        if (friendClan && Player.curFriend is not null && clans?.FriendClanData is { clanID: > 0 })
        {
            return mPanelFriendClan;
        }

        if (clans?.UserClanData is { clanID: > 0 } own)
        {
            // Leadership is tested before isRequest. With leaderID 42, user 42 gets
            // mPanelEditClan; user 7 gets the pending panel while isRequest is set and
            // mPanelMyClan otherwise. Before sign-in the id is null, which equals no leaderID.
            return own.leaderID == Response.userLogin?.id ? mPanelEditClan : own.isRequest ? mPanelClanInfoPendingRequest : mPanelMyClan;
        }

        return mPanelNoClan;
    }

    public void showPanel(SceneObject? panel)
    {
        // A panel that was never built changes nothing, so the one shown before stays visible.
        if (panel is null)
        {
            return;
        }

        foreach (var other in allPanels)
        {
            // Panels are told apart by Name, not by reference, so each needs a name of its own;
            // two with the same name would stay visible together.
            if (other is not null && other.Name != panel.Name)
            {
                other.SetActive(false);
            }
        }

        panel.SetActive(true);
    }

    /// <summary>The panel shown now, if any.</summary>
    public SceneObject? ShownPanel => allPanels.FirstOrDefault(p => p is { ActiveSelf: true });

    public void showClanInfoPanel() => showPanel(mPanelClanInfoPendingRequest);

    public void OnClanLeaveSent() => showPanel(mPanelNoClan);

    public void OnClanNoteChanged() => Request.Clan.RequestClanInfo(-1, -1);

    public void OnClanLeaderChanged() => Request.Clan.RequestClanInfo(-1, -1);

    public void onBtnOpenCreateClanPanelClick() => showPanel(mPanelCreateClan);

    public void onBtnMyClanClick() => ShowMyClanWindow(false);

    public void onBtnLeaguesClick() => mLeaguesController?.Show();

    protected override void Awake()
    {
        base.Awake();
        // The constructor already sends the league request, while Response.clanState is set only
        // once it has returned.
        Response.clanState = new ClanState(this);
        instance = this;
        allPanels = [mPanelNoClan, mPanelCreateClan, mPanelMyClan, mPanelEditClan, mPanelClanInfoFromLeagues, mPanelLeagues, mPanelRequests, mPanelClanInfoPendingRequest, mPanelFriendClan];
        noClanGoToCreateBtn?.OnClickList.Add(onBtnOpenCreateClanPanelClick);
        // Handlers already on these two buttons are removed, so a click runs only the one added
        // below.
        btnShowMyClan?.OnClickList.Clear();
        btnShowLeagues?.OnClickList.Clear();
        btnShowMyClan?.OnClickList.Add(onBtnMyClanClick);
        btnShowLeagues?.OnClickList.Add(() =>
        {
            if (mPanelLeagues is not null)
            {
                showPanel(mPanelLeagues);
            }
        });
    }

    protected override void Start() => Request.Clan.RequestClanInfo(-1, -1);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Another window may have taken over instance in its own Awake; destroying this one must
        // not clear that reference.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void Play(SceneObject? target, bool open)
    {
        if (target is null)
        {
            return;
        }

        target.SetActive(open);
        // The tweens play only on opening. Closing hides the object at once, without an animation.
        if (open)
        {
            WidgetUtil.PlayAllTweens(target, true);
        }
    }

    /// <summary>
    /// Read from GameState.Current at each access and not cached, so the static members follow the
    /// current game when it changes.
    /// </summary>
    private static Values State => GameState.Current.ClanWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ClanWindow? instance;
        public bool RequestFromPopUp;
    }
}
