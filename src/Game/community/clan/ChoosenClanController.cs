using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>A clan opened from the leagues list, with the button to ask to join it.</summary>
public class ChoosenClanController : ClanInfoController
{
    protected override DC_ClanData? Record => Clans?.ClanDataForLeagues;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ClanAddRequest or ClientEvent.ClanFromLeaguesUpdated:
                UpdateInfo(null);
                break;
            case ClientEvent.ClanRemoveRequest or ClientEvent.ClanRefused:
                ChangeJoinLabel();
                break;
        }
    }

    public override void UpdateInfo(object? data)
    {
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
            ClanWindow.Dialog(new DC_DialogData
            {
                title = ClanWindow.Text("CLAN_SURE_LEAVE"),
                textYes = ClanWindow.Text("CLAN_SURE_BTN_YES"),
                textNo = ClanWindow.Text("BTN_MSG_WINDOW_CANCEL"),
                iconBorder = false,
                callBackYes = LeaveClan,
            });
        }
    }

    public void LeaveClan()
    {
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
