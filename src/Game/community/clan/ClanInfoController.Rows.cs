/*
 * Draws a clan into the header labels and the member list, and holds the row helpers that the fill
 * callbacks combine. Show empties the list, adds and fills one row per member, pads with empty
 * slots, and then asks for missing profiles in two batches, one to the network and one to the game
 * server. Profile puts an id on a row that has no profile yet, so the row can be matched with a
 * later answer. CanManage decides whether a row offers the leader's buttons, which Buttons then
 * wires.
 */
using System.Globalization;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

public partial class ClanInfoController
{
    /// <summary>Header and rows of a clan: the header from the record, one row per member, and empty slots up to the clan's size.</summary>
    protected void Show(DC_ClanData clan, List<DC_ClanUser>? members, Action<ItemFriend, DC_ClanUser, SocialUserProfile?> fill, bool cacheTest, bool emptySlots, bool header = true)
    {
        if (header)
        {
            Header(clan);
        }

        // A panel without a list or a row template still gets its header, but no rows and no
        // profile requests.
        if (mListContainer is null || gridItem is null)
        {
            return;
        }

        Lib.RemoveObjects(mListContainer.Transform);
        var profiles = new List<string>();
        var infos = new List<string>();
        var rows = 0;
        foreach (var member in members ?? [])
        {
            // With cacheTest, a member whose profile the provider already holds is not asked for
            // again. A missing provider gives null, which is not true, so the member is asked for.
            if (!cacheTest || SocialNetwork.Provider?.HasProfileData(member.networkid, member.networktype) != true)
            {
                if (AsksProfile(member))
                {
                    profiles.Add(member.networkid ?? string.Empty);
                }
                else
                {
                    // The server is asked by the member's game id, the network by its network id,
                    // so the two lists cannot be merged.
                    infos.Add(member.id.ToString(CultureInfo.InvariantCulture));
                }
            }

            if (Lib.AddObject(gridItem, mListContainer.Transform, true) is { } row)
            {
                fill(row, member, null);
                rows++;
            }
        }

        // Only rows really created are counted: with maxUsers 30 and 12 member rows, 18 empty
        // slots follow, and a full clan gets none. A null from AddObject ends the loop, which
        // would otherwise run on without rows rising.
        while (emptySlots && rows < clan.maxUsers && Lib.AddObject(gridItem, mListContainer.Transform, true) is { } empty)
        {
            EmptySlot(empty);
            rows++;
        }

        // The grid is laid out once, after the last row is in, and the scroll position is reset on
        // the finished layout.
        mListContainer.Reposition();
        ScrollView?.ResetPosition();
        // Requests go out only after the rows exist and carry their ids, so an early answer
        // already finds its row. An empty batch sends nothing.
        if (profiles.Count > 0)
        {
            SocialNetwork.RequestProfiles([.. profiles]);
        }

        if (infos.Count > 0)
        {
            Request.Clan.RequestNetworkInfos(infos);
        }
    }

    /// <summary>A member of the signed-in network is asked of the network, others of the game server.</summary>
    /// <remarks>The device account knows no other player's profile, so its players are asked of the server too.</remarks>
    protected static bool AsksProfile(DC_ClanUser member) =>
        member.networktype == SocialNetwork.NetworkType.StringID && SocialNetwork.Provider is not PlatformSocialAPIFakeProvider;

    protected void Header(DC_ClanData clan)
    {
        Set(nameTextInfo, Global.PrepareName(clan.name));
        Set(descriptionTextInfo, clan.note ?? string.Empty);
        // The text key is the prefix plus the league's stringID, so a stringID of "X" would look
        // up CLAN_LEAGUE_X. Without a league the label is emptied.
        Set(leagueTextInfo, clan.mLeague?.stringID is { } league ? ClanWindow.Text("CLAN_LEAGUE_" + league) : string.Empty);
        Set(populationTextInfo, ClanWindow.Text("CLAN_INFO_POPULATION").Replace("%value%", (clan.users?.Count ?? 0).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Set(ratingTextInfo, ClanWindow.Text("CLAN_INFO_RATING").Replace("%value%", clan.rating.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns a fresh row into a placeholder by hiding its picture, spinner and buttons and emptying
    /// its other texts. The menu button is disabled in place unless deactivateMenu asks for its
    /// whole object to be hidden.
    /// </summary>
    protected void EmptySlot(ItemFriend row, bool deactivateMenu = false)
    {
        Set(row.nameValue, ClanWindow.Text("CLAN_EMPTY_SLOT"));
        if (row.nameValue is not null)
        {
            row.nameValue.Color = UISkin.TextDim;
        }

        row.preloader?.SetActive(false);
        Set(row.ratingValue, string.Empty);
        row.ratingValue?.SceneObject.SetActive(false);
        Set(row.UserRoleLabel, string.Empty);
        Set(row.levelValueLabel, string.Empty);
        Set(row.levelLabel, string.Empty);
        row.mLeaderOrAcceptBtn?.SceneObject.SetActive(false);
        row.mKickOrCancelBtn?.SceneObject.SetActive(false);
        row.avatar?.SceneObject.SetActive(false);
        if (row.ShowUserMenuButton is { } menu)
        {
            if (deactivateMenu)
            {
                menu.SceneObject.SetActive(false);
            }
            else
            {
                menu.IsEnabled = false;
            }
        }

        Scrolls(row);
    }

    /// <summary>
    /// The row template is built without a list on its drag components, so each row must be tied to
    /// this panel's ScrollView after it is copied.
    /// </summary>
    protected void Scrolls(ItemFriend row)
    {
        if (row.DragScrollView is not null)
        {
            row.DragScrollView.ScrollView = ScrollView;
        }

        // the parts of the row that take the pointer drag the list too
        foreach (var drag in row.SceneObject.GetComponentsInChildren<UIDragScrollView>(true))
        {
            drag.ScrollView = ScrollView;
        }
    }

    protected static void Role(ItemFriend row, DC_ClanUser member, int leaderID)
    {
        if (row.UserRoleLabel is not { } label)
        {
            return;
        }

        if (member.id == leaderID)
        {
            label.Color = ToColor(LEADER_NAME_COLOR);
            label.Text = ClanWindow.Text("CLAN_USER_RANK_LEADER");
        }
        else
        {
            // Only the leader's branch sets a colour; a member keeps the template's, which relies
            // on the row being freshly copied.
            label.Text = ClanWindow.Text("CLAN_USER_RANK_MEMBER");
        }
    }

    /// <summary>
    /// levelFrom is a reputation, turned into a level here; rating is written as it is.
    /// </summary>
    protected static void Level(ItemFriend row, int levelFrom, int rating)
    {
        Set(row.levelLabel, ClanWindow.Text("ACHIEVEMENTS_USER_LEVEL_LABEL"));
        Set(row.levelValueLabel, CalculateUserLevel(levelFrom).ToString(CultureInfo.InvariantCulture));
        Set(row.ratingValue, rating.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Only the leader, looking at the own clan, manages the others.</summary>
    protected static bool CanManage(DC_ClanUser member, int leaderID)
    {
        var me = Response.userLogin?.id ?? 0;
        // The first test keeps the leader from managing the own row. The other two require that
        // the signed-in user leads the clan being shown and is leader according to the clan state.
        return member.id != me && me == leaderID && Clans?.IsLeader() == true;
    }

    protected static void Buttons(ItemFriend row, bool active, string leaderKey, Action onLeader, string kickKey, Action onKick)
    {
        if (row.mLeaderOrAcceptBtn is { } leader)
        {
            leader.SceneObject.SetActive(active);
            Set(row.mLeaderOrAcceptBtnLabel, ClanWindow.Text(leaderKey));
            // Clearing first leaves one handler however often the row is filled, so a click cannot
            // send its action twice.
            leader.OnClickList.Clear();
            leader.OnClickList.Add(onLeader);
        }

        if (row.mKickOrCancelBtn is { } kick)
        {
            kick.SceneObject.SetActive(active);
            Set(row.mKickOrCancelBtnLabel, ClanWindow.Text(kickKey));
            kick.OnClickList.Clear();
            kick.OnClickList.Add(onKick);
        }
    }

    /// <summary>A row as the base fills it on the given clan, but with its dialogs built at the click and no user menu.</summary>
    protected void FillWithClickDialogs(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile, DC_ClanData? clan)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(member);
        var leaderID = clan?.leaderID ?? 0;
        Scrolls(row);
        Role(row, member, leaderID);
        Level(row, member.reputation, member.rating);
        ClickDialogs(row, member, CanManage(member, leaderID));
        Profile(row, member, profile, cacheFirst: true);
        row.clanUser = member;
        if (row.ShowUserMenuButton is { } menu)
        {
            menu.IsEnabled = false;
        }
    }

    /// <summary>Dialogs built at the click, with the member's name as far as it is known then.</summary>
    protected static void ClickDialogs(ItemFriend row, DC_ClanUser member, bool manage)
    {
        // The lambdas hold the row and not its name, so a name that arrives after the fill still
        // appears in the question.
        Buttons(row, manage,
            "CLAN_BTN_SET_LEADER", () => ClanWindow.Dialog(ClickDialog(row, "CLAN_SURE_SET_LEADER", () => Request.Clan.ChangeLeader(member.id))),
            "CLAN_BTN_KICK", () => ClanWindow.Dialog(ClickDialog(row, "CLAN_SURE_KICK", () => Request.Clan.Kick(member.id, false))));
    }

    private static DC_DialogData ClickDialog(ItemFriend row, string key, Action yes)
    {
        // The question arrives in text and is moved to the title with the name put in. The right
        // side of the tuple is evaluated before either field is assigned, so text is read before
        // it becomes null.
        var dialog = ClanWindow.SureDialog(key, yes);
        (dialog.title, dialog.text) = (dialog.text!.Replace("%username%", row.nameValue?.Text ?? string.Empty, StringComparison.Ordinal), null);
        return dialog;
    }

    /// <summary>The row's name and picture: a profile given or cached now, else the answer the row waits for.</summary>
    protected static void Profile(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile, bool cacheFirst)
    {
        // A profile passed in wins over the cache and works even before the network is
        // initialised.
        if (profile is not null)
        {
            SetUserItemProfileData(row, profile);
            row.SetDialogTexts(profile);
            return;
        }

        if (!SocialNetwork.Initialized)
        {
            return;
        }

        if (cacheFirst && SocialNetwork.Provider?.GetCachedProfile(member.networkid, member.networktype) is { } cached)
        {
            SetUserItemProfileData(row, cached);
            row.SetDialogTexts(cached);
            return;
        }

        // The same test chose the request in Show, so the id lands in the field that belongs to
        // the kind of answer expected.
        if (AsksProfile(member))
        {
            row.UserNetworkId = member.networkid;
        }
        else
        {
            row.UserId = member.networkid;
        }
    }

    /// <summary>
    /// Panels build different sets of labels, so one that was not built is skipped; the leader's
    /// panel, for example, has no description label.
    /// </summary>
    protected static void Set(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
