using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>The clan of the friend whose garage is visited; a player without a clan may ask to join.</summary>
public class FriendClanController : ClanInfoController
{
    protected override DC_ClanData? Record => Clans?.FriendClanData;

    public override void OnGameEvent(ClientEvent eName, object[]? args) => OnJoinEvent(eName, fromLeagues: false);

    public override void UpdateInfo(object? data)
    {
        mBtnJoin?.SceneObject.SetActive(Clans?.UserClanData is null or { clanID: -1 } or { isRequest: true });
        base.UpdateInfo(data);
        ChangeJoinLabel();
    }

    public override void FillItemInfo(ItemFriend row, DC_ClanUser member, SocialUserProfile? profile) =>
        FillWithClickDialogs(row, member, profile, Record);
}
