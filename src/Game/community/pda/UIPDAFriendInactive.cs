using System.Globalization;
using Engine;
using Velkor.Social;
using Velkor;

/// <summary>The phone's page of friends who stopped playing: the chosen ones are called back for a reward each.</summary>
public class UIPDAFriendInactive : UIPDAFriendPage
{
    public const int MIN_ENTRIES = 8;

    public UIPDAFriendInactiveItem? prefInactiveItem;
    public UIPDAEmptyItem? prefEmptyItem;
    public SceneObject? rootInactive;
    public UILabel? labelInactiveValue1;
    public UILabel? labelInactiveValue2;
    public UILabel? labelInactiveValue3;
    public UIButton? btnSend;

    // the friends bar checks friends in batches of 50: the answers of one check add up
    private readonly List<DC_User> mInactive = [];

    protected override UIPDABaseListItem? ItemTemplate => prefInactiveItem;

    protected override SceneObject? FillerTemplate => prefEmptyItem?.SceneObject;

    protected override SceneObject? ListRoot => rootInactive;

    /// <summary>The cached user of a network id on the current network, created (and asked for) when missing.</summary>
    public static DC_User? UserOf(string? networkId) =>
        string.IsNullOrEmpty(networkId) ? null : User.GetUser(networkId, SocialNetwork.NetworkType.StringID, true);

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ResponseUserCheckInactive && args is [ExpandoObject data, ..])
        {
            OnCheckInactive(DataClass.Parse<DC_UserCheckInactive>(data));
        }
    }

    public void OnCheckInactive(DC_UserCheckInactive answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        prefInactiveItem?.SceneObject.SetActive(false);
        prefEmptyItem?.SceneObject.SetActive(false);
        foreach (var entry in answer.list ?? [])
        {
            if (!entry.active && UserOf(entry.networkid) is { } user && !mInactive.Contains(user))
            {
                mInactive.Add(user);
            }
        }

        Rebuild(mInactive, MIN_ENTRIES);
        var reward = RewardPerFriend;
        SetText(labelInactiveValue2, mInactive.Count.ToString(CultureInfo.InvariantCulture));
        SetText(labelInactiveValue3, TextUtil.GetEUR(reward));
        SetText(labelInactiveValue1, TextUtil.GetEUR(mInactive.Count * reward));
    }

    public override void Show()
    {
        base.Show();
        btnSend?.SceneObject.SetActive(!IsVK);
        // a fresh check starts: its batches make the new list
        mInactive.Clear();
        GameEventDispatcher.GameEvent(ClientEvent.FriendListGetListInactive);
    }

    public void Send() => Invite(SelectedIds());

    /// <summary>Calls the friends back; each one the network reached is recorded on the game server for the reward.</summary>
    public void Invite(List<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        Debug.Log("Invited inactive count: " + ids.Count.ToString(CultureInfo.InvariantCulture));
        if (ids.Count == 0)
        {
            return;
        }

        SendRequest([.. ids], Text("INVITE_INACTIVE_POST_TITLE"), Text("INVITE_INACTIVE_POST_TEXT"), data =>
        {
            if (data is null)
            {
                return;
            }

            Debug.Log("Inactive onUsersRequestSent " + Velkor.LogRedactor.ToSafeJSON(data));
            foreach (var id in Recipients(data))
            {
                Request.ReturnFriend(id);
            }
        }, "Inactive onUsersRequestFailed ");
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
