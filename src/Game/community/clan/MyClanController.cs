/*
 * Shows the player's own clan and lets the player leave it after a confirmation. OnEnable and show
 * draw the record at hand, and ClanInfoUpdated redraws it when the answer concerns that same clan.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace Ravenbolt.Clan;

/// <summary>A member's view of the own clan, with the button to leave it.</summary>
public class MyClanController : ClanInfoController
{
    public UIButton? mBtnLeaveClan;
    public UILabel? mBtnLeaveClanLabel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        base.OnGameEvent(eName, args);
        if (eName == ClientEvent.ClanInfoUpdated)
        {
            onClanInfoUpdated(args is [ExpandoObject reply, ..] ? reply : null);
        }
    }

    public void onClanInfoUpdated(ExpandoObject? reply)
    {
        var own = Clans?.UserClanData.clanID ?? -1;
        if (reply is not null && own <= 0)
        {
            Debug.Log("=== --- not in clan");
        }
        else if (reply is not null && RecordConvert.ReadInt(reply["id"]) == own)
        {
            UpdateInfo(null);
        }
    }

    public void onBtnLeaveClanClick() => ClanWindow.Dialog(ClanWindow.SureDialog("CLAN_SURE_LEAVE", Request.Clan.Leave));

    public void show()
    {
        SceneObject.SetActive(true);
        // The known data is drawn first, so the panel is filled while the request is under way.
        UpdateInfo(null);
        Request.Clan.Update(false);
    }

    public void hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        UpdateInfo(null);
        if (mBtnLeaveClan is not null)
        {
            // OnEnable can run many times; without Clear, each run would add another handler and
            // one click would ask repeatedly.
            mBtnLeaveClan.OnClickList.Clear();
            mBtnLeaveClan.OnClickList.Add(onBtnLeaveClanClick);
        }

        if (mBtnLeaveClanLabel is not null)
        {
            mBtnLeaveClanLabel.Text = ClanWindow.Text("CLAN_BTN_LEAVE_CLAN");
        }
    }
}
