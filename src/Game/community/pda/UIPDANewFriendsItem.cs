/*
 * Turns a tap on a friend cell into a selection toggle or, when VK is the network and its provider
 * is present, an immediate invite. The outcome arrives through the static
 * SocialNetwork.UsersInvitedEvent, and mInvited keeps the one handler this cell has there.
 * StopListening removes it on the answer, before a new invite and on destroy.
 */
using Velkor.Social;
using Velkor.Utils;
using Velkor;

/// <summary>A friend to invite into the game; on VK a tap invites the friend at once.</summary>
public class UIPDANewFriendsItem : UIPDAFriendItem
{
    private SocialNetwork.SocNetEventHandler? mInvited;

    protected override string? PhotoOf(DC_NetworkInfo info) => info.photo_small;

    public override void Select() => Select(false);

    public void Select(bool dont_send)
    {
        if (dont_send || SocialNetwork.NetworkType != SocialNetworkType.VKONTAKTE || SocialNetwork.mProvider is not VKProvider vk)
        {
            selected = !selected;
            return;
        }

        // The handler marks the friend held at the tap, even if user has changed before the
        // answer.
        var invited = user;
        StopListening();
        mInvited = e =>
        {
            StopListening();
            if (invited is not null && e?.Data?["result"] is { } result && RecordConvert.ToBool(result))
            {
                invited.invited = true;
            }
        };
        SocialNetwork.UsersInvitedEvent += mInvited;
        vk.Invite(LocaleManager.GetString("FRIENDS_INVITE_MESSAGE"), netID);
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        if (mInvited is not null)
        {
            SocialNetwork.UsersInvitedEvent -= mInvited;
            mInvited = null;
        }
    }
}
