/*
 * Shows one friend in a cell of the invite list and handles the tap on it. The window copies the
 * prototype and calls SetData, which stores the user and fills the widgets through SetInfo. A tap
 * enters by OnClick and reaches Select, which either flips the mark through SetSelected or, on VK,
 * hands the invitation to the provider. Select-all calls SetSelected directly.
 */
using Engine;
using Velkor.Social;
using Velkor.Utils;

/// <summary>A friend to invite: picture, name and online state; a tap marks the friend, or on VK invites at once.</summary>
public class UIFBInviteWindowItem : UIPDABaseListItem
{
    public string netID = string.Empty;
    public UILabel? labelName;
    public UITexture? avatar;
    public SceneObject? indicatorOnline;
    public SceneObject? indicatorOffline;

    /// <summary>
    /// Null only clears the user; the id and the widgets keep their last content.
    /// </summary>
    public override void SetData(DC_User data)
    {
        user = data;
        if (data is null)
        {
            return;
        }

        netID = data.networkInfo.id ?? string.Empty;
        SetInfo(data);
        // The argument true keeps this call from inviting anyone on VK while the list is being
        // filled.
        Select(true);
    }

    public void SetInfo(DC_User data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (labelName is not null)
        {
            labelName.SupportEncoding = false;
            // First and last name on two lines; a null part counts as empty text.
            labelName.Text = data.networkInfo.first_name + "\n" + data.networkInfo.last_name;
        }

        if (avatar is not null)
        {
            // A texture already held by the user or the network info is taken first. Otherwise
            // ImageLoader fills the widget later without resizing it, or leaves it as it is when
            // there is no address.
            if ((data.avatar ?? data.networkInfo.avatar) is { } loaded)
            {
                avatar.MainTexture = loaded;
            }
            else
            {
                ImageLoader.Load(data.networkInfo.photo_small, avatar, false);
            }
        }

        if (indicatorOnline is not null && indicatorOffline is not null)
        {
            indicatorOnline.SetActive(data.networkInfo.online);
            indicatorOffline.SetActive(!data.networkInfo.online);
        }
    }

    /// <summary>The cell's tap: marks the friend, or on VK sends the invitation to this one friend.</summary>
    public void Select(bool dont_send)
    {
        if (dont_send || !SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE))
        {
            SetSelected(!selected);
            return;
        }

        if (user is not null)
        {
            // Set before the call to the provider, without waiting for an answer.
            user.invited = true;
        }

        (SocialNetwork.Provider as VKProvider)?.Invite(LocaleManager.GetString("FRIENDS_INVITE_MESSAGE"), netID);
    }

    public void OnClick() => Select(false);

    public void SetSelected(bool value)
    {
        selected = value;
        buttonSelect?.SetActive(selected);
    }
}
