/*
 * Adds an online mark to the friend's cell and keeps buttonOver visible while the cell is not
 * selected. Select asks through the page on VK and flips the selection elsewhere.
 */
using Engine;

/// <summary>A friend to ask for energy; on VK a tap asks at once.</summary>
public class UIPDAFriendEnergyItem : UIPDAFriendItem
{
    public SceneObject? buttonOver;
    public SceneObject? online;

    public override void SetData(DC_User data)
    {
        base.SetData(data);
        online?.SetActive(data.networkInfo.online);
        // Set here too, since new data may arrive without a change of selection.
        buttonOver?.SetActive(!selected);
    }

    public override void Select()
    {
        if (IsVKPage())
        {
            (controller as UIPDAFriendEnergy)?.SendEnergy([netID]);
            return;
        }

        selected = !selected;
    }

    protected override void OnSelectedChanged() => buttonOver?.SetActive(!selected);

    private static bool IsVKPage() => Velkor.Social.SocialNetwork.NetworkType == Velkor.Social.SocialNetworkType.VKONTAKTE;
}
