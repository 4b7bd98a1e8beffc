/*
 * Lists friends who can still be asked for energy and sends the request to the chosen ones. Show
 * asks the server who was asked already, but first waits for the network's friends list if that
 * has not come yet. The server's answer arrives in OnGameEvent, which filters the friends through
 * Candidates and rebuilds the rows. Send passes the selected ids to SendEnergy, and the network's
 * success answer leads to one AskEnergy call per recipient.
 */
using Engine;
using Velkor.Social;
using Velkor;

/// <summary>The phone's energy page: friends not asked yet, online ones first; the chosen ones are asked for energy.</summary>
public class UIPDAFriendEnergy : UIPDAFriendPage
{
    public const int MIN_ENTRIES = 8;

    public UIPDAFriendEnergyItem? prefItem;
    public UIPDAEmptyItem? prefEmptyItem;
    public SceneObject? rootItems;
    public UIButton? btnSendInvite;
    // until the network's friends list first came
    public bool mNeedRequestFriends = true;

    /// <summary>
    /// Set only while the page waits for the friends list; null means no listener is attached.
    /// </summary>
    private SocialNetwork.SocNetEventHandler? mFriendsArrived;

    protected override UIPDABaseListItem? ItemTemplate => prefItem;

    protected override SceneObject? FillerTemplate => prefEmptyItem?.SceneObject;

    protected override SceneObject? ListRoot => rootItems;

    /// <summary>The friends to show: all friends but those asked already, each online one put in front.</summary>
    public static List<DC_User> Candidates(IEnumerable<DC_User> friends, ICollection<string> asked)
    {
        ArgumentNullException.ThrowIfNull(friends);
        ArgumentNullException.ThrowIfNull(asked);
        var list = new List<DC_User>();
        foreach (var friend in friends)
        {
            if (asked.Contains(friend.id))
            {
                continue;
            }

            if (friend.networkInfo.online)
            {
                // Inserting at the front reverses the online friends: A online, B offline, C
                // online gives C, A, B. Offline friends keep their order.
                list.Insert(0, friend);
            }
            else
            {
                list.Add(friend);
            }
        }

        return list;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ResponseFriendGetEnergyInvites && args is [ExpandoObject data, ..])
        {
            // An answer without a list counts as nobody asked, so every friend is shown.
            var asked = DataClass.Parse<DC_FriendGetEnergyInvites>(data).list ?? [];
            Rebuild(Candidates(User.GetAllFriends(), new HashSet<string>(asked, StringComparer.Ordinal)), MIN_ENTRIES);
        }
    }

    public override void Show()
    {
        base.Show();
        // On VK a tap on a cell sends at once, so there is no selection for a button to send.
        btnSendInvite?.SceneObject.SetActive(!IsVK);
        if (!mNeedRequestFriends)
        {
            Request.FriendGetEnergyInvites();
            return;
        }

        // Opening the page again while the list is still awaited neither adds a second listener
        // nor repeats the request.
        if (mFriendsArrived is null)
        {
            mFriendsArrived = _ =>
            {
                // Detaches itself first, so the listener runs for one arrival; later openings skip
                // the wait.
                StopFriends();
                mNeedRequestFriends = false;
                Request.FriendGetEnergyInvites();
            };
            // Attached before the request goes out, so an answer raised during the call is not
            // missed.
            SocialNetwork.FriendsEvent += mFriendsArrived;
            SocialNetwork.RequestFriends();
        }
    }

    public void Send() => SendEnergy(SelectedIds());

    /// <summary>Asks the friends for energy; each one the network reached is recorded on the game server.</summary>
    public void SendEnergy(List<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        Debug.Log("Energy count: " + ids.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ids.Count == 0)
        {
            return;
        }

        var url = Text("URL_GAME_" + SocialNetwork.NetworkType.StringID);
        SendRequest([.. ids], Text("ASK_ENERGY_POST_TITLE"), Text("ASK_ENERGY_POST_TEXT").Replace("%game_url%", url, StringComparison.Ordinal), data =>
        {
            // Records the ids named in the answer rather than the ids sent. An answer without data
            // gives an empty list and records nobody.
            foreach (var id in Recipients(data))
            {
                Request.AskEnergy(id);
            }
        }, "Energy onUsersRequestFailed ");
    }

    protected override void OnDestroy()
    {
        // The event is static, so a listener left on it would hold the destroyed page and still
        // call it.
        StopFriends();
        base.OnDestroy();
    }

    private void StopFriends()
    {
        if (mFriendsArrived is not null)
        {
            SocialNetwork.FriendsEvent -= mFriendsArrived;
            mFriendsArrived = null;
        }
    }
}
