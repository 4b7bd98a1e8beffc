/*
 * Lists friends to invite, with the count and the total reward for them. UpdateList reads the
 * friends from the user cache, and runs when the page opens, when the invitable friends arrive and
 * after an invitation. Send marks the chosen users and sends the social request; its success, like
 * the network's own invited event, goes through OnInvited to a delayed UpdateList. The invited
 * event is listened to between Show and Hide.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Social;

/// <summary>The phone's page of friends who do not play yet: the chosen ones are invited, and drop off the list once invited.</summary>
public class UIPDANewFriends : UIPDAFriendPage
{
    public const int MIN_ENTRIES = 10;

    public UIPDANewFriendsItem? prefItem;
    public UIButtonFriendAdd? prefAdd;
    public SceneObject? rootItems;
    public UILabel? labelNewFriendsPrize;
    public UILabel? labelNewFriendsCount;
    public UILabel? labelNewFriendsAward;
    public UIButton? btnSendInvite;

    /// <summary>
    /// True while OnUsersInvited is attached; Show and StopListening keep it in step with the
    /// event.
    /// </summary>
    private bool mListening;

    protected override UIPDABaseListItem? ItemTemplate => prefItem;

    protected override SceneObject? FillerTemplate => prefAdd?.SceneObject;

    protected override SceneObject? ListRoot => rootItems;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // The event's arguments are not read; it only signals that the cached friends may have
        // changed.
        if (eName == ClientEvent.ResponseGetInvitableFriends)
        {
            UpdateList();
        }
    }

    public override void Show()
    {
        base.Show();
        UpdateList();
        var type = SocialNetwork.NetworkType;
        btnSendInvite?.SceneObject.SetActive(type != SocialNetworkType.VKONTAKTE && type != SocialNetworkType.FACEBOOK);
        // Show can run again without a Hide between, and a second subscription would start the
        // update twice per invitation.
        if (!mListening)
        {
            mListening = true;
            SocialNetwork.UsersInvitedEvent += OnUsersInvited;
        }
    }

    public override void Hide()
    {
        base.Hide();
        // A request already sent by Send keeps its own listeners, so its answer still arrives
        // after the page is hidden.
        StopListening();
    }

    /// <summary>The friends who neither play nor were invited, unselected, padded to ten and to whole rows.</summary>
    public void UpdateList()
    {
        var friends = User.GetFriendsNoApp();
        // the invite buttons that fill the rows show only once set up
        prefAdd?.Init();
        Rebuild(friends, MIN_ENTRIES);
        var count = friends.Count;
        SetText(labelNewFriendsCount, count.ToString(CultureInfo.InvariantCulture));
        // The total if every listed friend joins: 12 friends at a reward of 5 show 60. The filler
        // cells are not counted.
        SetText(labelNewFriendsAward, TextUtil.GetEUR(count * RewardPerFriend));
    }

    public void Send()
    {
        // Takes the users out of the cells into a list of their own, so a later rebuild of the
        // cells can't change who is marked and sent.
        var chosen = mList.Where(c => c is { selected: true }).Select(c => c!.user).ToList();
        foreach (var user in chosen)
        {
            // The mark is what lets the next UpdateList leave the friend out, so it must be set
            // before that runs.
            user.invited = true;
        }

        Debug.Log("Invite count: " + chosen.Count.ToString(CultureInfo.InvariantCulture));
        if (chosen.Count == 0)
        {
            return;
        }

        SendRequest([.. chosen.Select(u => u.id)], Text("FRIENDS_INVITE_TITLE"), Text("FRIENDS_INVITE_MESSAGE"), data =>
        {
            Debug.Log("New onUsersRequestSent " + (data is null ? "null" : Velkor.LogRedactor.ToSafeJSON(data)));
            // An answer without data still refreshes the list, because the marks on the users
            // decide what is dropped, not the ids in the answer.
            OnInvited();
        }, "New onUsersRequestFailed ");
    }

    /// <summary>An invitation went out: once the next physics step has run, the list drops the invited friends.</summary>
    public void OnInvited()
    {
        // The answer may come after the page is destroyed or switched off, when a routine should
        // not be started on it. Show rebuilds the list anyway.
        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(UpdateAfterStep());
        }
    }

    protected override void Start()
    {
        SetText(labelNewFriendsPrize, TextUtil.GetEUR(RewardPerFriend));
    }

    protected override void OnDestroy()
    {
        // Covers a page destroyed without Hide; the static event would otherwise keep calling it.
        // The base call then ends a request still waiting.
        StopListening();
        base.OnDestroy();
    }

    private void OnUsersInvited(Velkor.DataEventArgs e) => OnInvited();

    private IEnumerator UpdateAfterStep()
    {
        yield return new WaitFixedStep();
        UpdateList();
    }

    private void StopListening()
    {
        if (mListening)
        {
            mListening = false;
            SocialNetwork.UsersInvitedEvent -= OnUsersInvited;
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
