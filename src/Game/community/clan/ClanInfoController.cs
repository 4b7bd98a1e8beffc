/*
 * Fills a clan panel from Record and handles the join and back buttons. Start, OnEnable and the
 * clan events lead to UpdateInfo, which hands the record to Show with FillItemInfo as the callback
 * for each row; a null Record leaves the panel as it was. A subclass changes the clan shown by
 * overriding Record, and the rows by overriding FillItemInfo. The data is read from the shared
 * Response.clanState at each use, so this class keeps no copy that could fall out of step.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>
/// Base of the panels that show one clan: the header (name, league, members, rating, note) and one row
/// per member with level, rating, role and picture, and for the leader the buttons to hand over or expel.
/// </summary>
public partial class ClanInfoController : GameEvent
{
    public const int LEADER_NAME_COLOR = 253695;

    public UIScrollView? ScrollView;
    public UILabel? nameTextInfo;
    public UILabel? leagueTextInfo;
    public UILabel? populationTextInfo;
    public UILabel? ratingTextInfo;
    public UILabel? descriptionTextInfo;
    public UIButton? mBtnJoin;
    public UILabel? mBtnJoinLabel;
    public UIButton? mBtnCancel;
    public UIGrid? mListContainer;
    public ItemFriend? gridItem;

    protected static ClanState? Clans => Response.clanState;

    /// <summary>The clan this panel shows.</summary>
    protected virtual DC_ClanData? Record => Clans?.UserClanData;

    /// <summary>
    /// Takes eight bits per channel with red highest, and fixes alpha at 1. LEADER_NAME_COLOR,
    /// 253695, splits into 3, 222 and 255, which gives about 0.01, 0.87 and 1.
    /// </summary>
    public static Color ToColor(int hexValue) =>
        new(((hexValue >> 16) & 0xFF) / 255f, ((hexValue >> 8) & 0xFF) / 255f, (hexValue & 0xFF) / 255f, 1f);

    public static int CalculateUserLevelLimit(int level) => Global.CalculateUserLevelLimit(level);

    /// <summary>The level of a reputation; past the end of the table the top level, not the one below it.</summary>
    public static int CalculateUserLevel(float value) => Global.CalculateUserLevel(value);

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ClanInfoUpdated:
                Debug.LogWarning("OnGameEvent::ClanInfoUpdated in ClanInfoController");
                UpdateInfo(null);
                break;
            case ClientEvent.ClanCreated:
                // The window switches to the own clan's panel before this one redraws.
                ClanWindow.instance?.ShowMyClanWindow(true);
                UpdateInfo(null);
                break;
        }
    }

    public virtual void ChangeJoinLabel()
    {
        if (mBtnJoinLabel is not null)
        {
            mBtnJoinLabel.Text = ClanWindow.Text(Clans?.ClanDataForLeagues.isRequest == true ? "CLAN_BTN_REMOVE_REQUEST" : "CLAN_BTN_JOIN_CLAN");
        }
    }

    /// <summary>
    /// The data argument is not read here; the content comes from Record, and callers in this class
    /// pass null.
    /// </summary>
    public virtual void UpdateInfo(object? data)
    {
        if (Record is { } record)
        {
            Show(record, record.users, FillItemInfo, cacheTest: true, emptySlots: true);
        }
    }

    public virtual void FillItemInfo(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(member);
        // If the clan has gone by the time a row is filled, a blank record supplies the leader id
        // instead of a null failure.
        var clan = Record ?? new DC_ClanData();
        Scrolls(row);
        Role(row, member, clan.leaderID);
        Level(row, member.reputation, member.rating);
        var manage = CanManage(member, clan.leaderID);
        // Both dialogs are stored on the row before Profile runs, because Profile may call
        // SetDialogTexts on that row.
        row.makeLeaderDialog = ClanWindow.SureDialog("CLAN_SURE_SET_LEADER", () => Request.Clan.ChangeLeader(member.id));
        row.kickDialog = ClanWindow.SureDialog("CLAN_SURE_KICK", () => Request.Clan.Kick(member.id, false));
        // The click handlers capture these locals, so they open the dialogs made for this fill
        // even if the row's fields are replaced later.
        var leaderDialog = row.makeLeaderDialog;
        var kickDialog = row.kickDialog;
        Buttons(row, manage, "CLAN_BTN_SET_LEADER", () => ClanWindow.Dialog(leaderDialog), "CLAN_BTN_KICK", () => ClanWindow.Dialog(kickDialog));
        Profile(row, member, profile, cacheFirst: true);
        row.clanUser = member;
    }

    public virtual void OnBtnJoinClick()
    {
        if (Clans is not { } clans)
        {
            return;
        }

        // Read once before anything is sent, so the choice between joining and withdrawing rests
        // on the state at the click.
        var asked = clans.ClanDataForLeagues.isRequest;
        ChangeJoinLabel();
        if (!asked)
        {
            Request.Clan.Join(clans.ClanDataForLeagues.clanID);
        }
        else
        {
            Request.Clan.RemoveRequest();
            ClanWindow.instance?.topButtons?.EnableMyClanButton();
        }
    }

    /// <summary>The join panels redraw on a sent request (and the opened clan's answer) and relabel on a withdrawn or refused one.</summary>
    protected void OnJoinEvent(ClientEvent eName, bool fromLeagues)
    {
        switch (eName)
        {
            // The when filter belongs to the second label alone: ClanAddRequest redraws for any
            // caller, the leagues answer only when fromLeagues is true.
            case ClientEvent.ClanAddRequest:
            case ClientEvent.ClanFromLeaguesUpdated when fromLeagues:
                UpdateInfo(null);
                break;
            case ClientEvent.ClanRemoveRequest or ClientEvent.ClanRefused:
                ChangeJoinLabel();
                break;
        }
    }

    public void ClearClanInfo()
    {
        Clans?.Reset();
        UpdateInfo(null);
    }

    public static void SetUserItemProfileData(ItemFriend row, SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(profile);
        if (row.nameValue is not null)
        {
            row.nameValue.Text = Global.PrepareName(profile.name);
        }

        row.user = User.GetUser(profile.id, profile.network_type.StringID, true);
        row.LoadAvatar(profile.photo_small);
        // The viewer's own picture gets no click handler. Without a viewer profile own is false,
        // so the handler is added.
        var own = SocialNetwork.ViewerProfile is { } viewer && viewer.Equals(profile.id, profile.network_type);
        if (!own && row.avatar is not null)
        {
            UIEventListener.Get(row.avatar.SceneObject).onClick = _ =>
            {
                // The user is read from the row at the click, so the pop-up opens on whoever the
                // row holds then, and does nothing if that is null.
                if (row.user is { } user)
                {
                    GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
                }
            };
        }
    }

    public static void LoadAvatarWithPreloader(ItemFriend row, string? url, int size) => row?.LoadAvatar(url);

    protected override void Start()
    {
        UpdateInfo(null);
        // Handlers are added in Start and not in OnEnable, where each new showing of the panel
        // would add another.
        mBtnJoin?.OnClickList.Add(OnBtnJoinClick);
        if (mBtnJoinLabel is not null)
        {
            ChangeJoinLabel();
        }

        mBtnCancel?.OnClickList.Add(ShowLeagues);
    }

    protected override void OnEnable() => UpdateInfo(null);

    protected static void ShowLeagues()
    {
        if (ClanWindow.instance is { } window)
        {
            window.showPanel(window.mPanelLeagues);
        }
    }
}
