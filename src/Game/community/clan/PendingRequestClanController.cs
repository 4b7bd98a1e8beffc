/*
 * Shows the clan named in the player's record while a join request is open, and lets the player
 * withdraw the request or send it again. The isRequest flag decides both the button's label and
 * what a click does. UpdateInfo draws the members through FillItemInfo and then fills the list up
 * with empty slots.
 */
using Engine;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>The clan the player has asked to join, with the button to withdraw the request.</summary>
public class PendingRequestClanController : ClanInfoController
{
    public override void ChangeJoinLabel()
    {
        if (mBtnJoinLabel is not null)
        {
            mBtnJoinLabel.Text = ClanWindow.Text(Clans?.UserClanData.isRequest == true ? "CLAN_BTN_REMOVE_REQUEST" : "CLAN_BTN_JOIN_CLAN");
        }
    }

    /// <summary>
    /// Hides the base method instead of overriding it: Start hooks this version, but a call through
    /// a ClanInfoController reference runs the base one.
    /// </summary>
    public new void OnBtnJoinClick()
    {
        if (Clans is not { } clans)
        {
            return;
        }

        var asked = clans.UserClanData.isRequest;
        ChangeJoinLabel();
        if (asked)
        {
            Request.Clan.RemoveRequest();
        }
        else
        {
            Request.Clan.Join(clans.UserClanData.clanID);
        }
    }

    public override void UpdateInfo(object? data)
    {
        if (Clans?.UserClanData is { } clan)
        {
            Show(clan, clan.users, FillItemInfo, cacheTest: false, emptySlots: false);
            // Counting starts at the members present: 3 members of 10 give 7 empty rows. A missing
            // container or row template skips the loop.
            for (var slots = clan.users?.Count ?? 0; mListContainer is not null && gridItem is not null && slots < clan.maxUsers; slots++)
            {
                if (Lib.AddObject(gridItem, mListContainer.Transform, true) is { } empty)
                {
                    EmptySlot(empty, deactivateMenu: true);
                }
            }

            // The empty rows were added after Show, so the grid is laid out again to place them.
            mListContainer?.Reposition();
        }

        ChangeJoinLabel();
    }

    public override void FillItemInfo(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(member);
        var leaderID = Clans?.UserClanData.leaderID ?? 0;
        Scrolls(row);
        if (row.nameValue is { } name)
        {
            var leader = member.id == leaderID;
            // Only the leader's name is recoloured; other rows keep the colour they have.
            name.Color = leader ? ToColor(LEADER_NAME_COLOR) : name.Color;
            // The rank stands in the name label at first; Profile is called further down with
            // whatever profile is at hand.
            name.Text = ClanWindow.Text(leader ? "CLAN_USER_RANK_LEADER" : "CLAN_USER_RANK_MEMBER");
        }

        Level(row, member.rating, member.rating);
        ClickDialogs(row, member, CanManage(member, leaderID));
        Profile(row, member, profile, cacheFirst: false);
        row.clanUser = member;
    }

    protected override void Start()
    {
        UpdateInfo(null);
        mBtnJoin?.OnClickList.Add(OnBtnJoinClick);
        ChangeJoinLabel();
        mBtnCancel?.OnClickList.Add(ShowLeagues);
    }
}
