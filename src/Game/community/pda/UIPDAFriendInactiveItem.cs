/// <summary>A friend who stopped playing; on VK a tap calls the friend back at once.</summary>
public class UIPDAFriendInactiveItem : UIPDAFriendItem
{
    /// <summary>Shows the friend of a network id, as the page caches it, unselected.</summary>
    public void SetData(string networkId)
    {
        if (UIPDAFriendInactive.UserOf(networkId) is { } user)
        {
            SetData(user);
            selected = false;
        }
    }

    public override void Select()
    {
        if (controller is not UIPDAFriendInactive page)
        {
            return;
        }

        if (Velkor.Social.SocialNetwork.NetworkType == Velkor.Social.SocialNetworkType.VKONTAKTE)
        {
            page.Invite([netID]);
            return;
        }

        selected = !selected;
    }
}
