/*
 * Shows the clan held in ClanDataForLeagues by pointing the base's Record at it, so the inherited
 * drawing works on that clan instead of the user's own. Events go to OnJoinEvent alone, and
 * fromLeagues makes it redraw when the opened clan's answer arrives.
 */
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>A clan opened from the leagues list, with the button to ask to join it.</summary>
public class ChoosenClanController : ClanInfoController
{
    protected override DC_ClanData? Record => Clans?.ClanDataForLeagues;

    public override void OnGameEvent(ClientEvent eName, object[]? args) => OnJoinEvent(eName, fromLeagues: true);

    public override void UpdateInfo(object? data)
    {
        // A clanID of zero or less counts as having no clan: 0 shows the join button, 17 hides it.
        mBtnJoin?.SceneObject.SetActive(RecordConvert.ReadInt(Global.Server?.Pers.Info["clanID"]) <= 0);
        base.UpdateInfo(data);
        ChangeJoinLabel();
    }

    public override void FillItemInfo(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile) =>
        FillWithClickDialogs(row, member, profile, Record);

    public void OnBtnLeaveClick()
    {
        if (Clans?.UserClanData is not null)
        {
            // this question names what it asks in its title
            var dialog = ClanWindow.SureDialog("CLAN_SURE_LEAVE", LeaveClan);
            (dialog.title, dialog.text) = (dialog.text, null);
            ClanWindow.Dialog(dialog);
        }
    }

    public void LeaveClan()
    {
        // A request still pending is withdrawn; otherwise the membership itself is ended.
        if (Clans?.UserClanData.isRequest == true)
        {
            Request.Clan.RemoveRequest();
        }
        else
        {
            Request.Clan.Leave();
        }
    }
}
