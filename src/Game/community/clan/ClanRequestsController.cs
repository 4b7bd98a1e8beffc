/*
 * Shows the join requests held in UserClanData.requests and lets the leader answer them. OnEnable
 * draws the stored list at once and asks the server for a new one; the reply comes back as
 * ClanRequestsUpdated, replaces the list and redraws it. The two row buttons only send a request,
 * so a row stays until a later reply leaves it out.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>The leader's list of players asking to join, each with accept and refuse.</summary>
public class ClanRequestsController : ClanInfoController
{
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ClanRequestsUpdated && args is [ExpandoObject reply, ..])
        {
            OnClanRequestsUpdated(reply);
        }
    }

    public void OnClanRequestsUpdated(ExpandoObject reply)
    {
        if (Clans is { } clans)
        {
            // The list is replaced as a whole, so a reply without a "list" leaves it empty.
            clans.UserClanData.requests = [.. ClanState.Items(reply).Select(DataClass.Parse<DC_ClanUser>)];
        }

        UpdateInfo(null);
    }

    public override void UpdateInfo(object? data)
    {
        if (Clans?.UserClanData is { } clan)
        {
            Show(clan, clan.requests, FillItemInfo, cacheTest: false, emptySlots: false, header: false);
        }
    }

    public override void FillItemInfo(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile)
    {
        base.FillItemInfo(row, member, profile);
        // With no clan state the leader id passed to CanManage is 0.
        Buttons(row, CanManage(member, Clans?.UserClanData.leaderID ?? 0),
            "CLAN_BTN_ACCEPT_REQUEST", () => Request.Clan.AcceptRequest(member.id),
            "CLAN_BTN_REFUSE_REQUEST", () => Request.Clan.RefuseRequest(member.id));
    }

    public void UpdateRequests() => Request.Clan.RequestRequests();

    public void OnBtnBackClick() => ClanWindow.instance?.ShowMyClanWindow(true);

    protected override void OnEnable()
    {
        UpdateInfo(null);
        Request.Clan.RequestRequests();
    }
}
