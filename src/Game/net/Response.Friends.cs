/*
 * Keeps the user table in step with the social network and finds out which friends are online.
 * Profile lists arrive as social network events, are stored through SetUser and marked as friends
 * or app friends. App friends then go through CheckOnline, whose replies OnCheckOnline counts down
 * until it can raise CheckOnlineAllPortionsReceived. On VKONTAKTE a second path asks the server
 * for a list of friend ids, held in mWebFriendsUids, and loads their profiles before the same
 * check. Where there is nobody to check, that event is raised directly, so that its listeners do
 * not wait for replies.
 */
using System.Collections;
using Engine;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;
using Velkor;

public partial class Response
{
    private const int OnlinePortion = 50;

    private void SubscribeSocial()
    {
        // one set of handlers per component, however many times the application logs in again
        UnsubscribeSocial();
        SocialNetwork.FriendsEvent += OnFriends;
        SocialNetwork.ApplicationFriendsEvent += OnAppFriends;
        SocialNetwork.InvitableFriendsEvent += OnInvitableFriends;
        SocialNetwork.WallPostEvent += OnWallPost;
        SocialNetwork.UsersInvitedEvent += OnSocUsersInvited;
        SocialNetwork.UsersRequestSentEvent += OnSocUsersRequestSent;
        SocialNetwork.ErrorEvent += OnSocNetError;
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this can run before the first
    /// subscription.
    /// </summary>
    private void UnsubscribeSocial()
    {
        SocialNetwork.FriendsEvent -= OnFriends;
        SocialNetwork.ApplicationFriendsEvent -= OnAppFriends;
        SocialNetwork.InvitableFriendsEvent -= OnInvitableFriends;
        SocialNetwork.WallPostEvent -= OnWallPost;
        SocialNetwork.UsersInvitedEvent -= OnSocUsersInvited;
        SocialNetwork.UsersRequestSentEvent -= OnSocUsersRequestSent;
        SocialNetwork.ErrorEvent -= OnSocNetError;
        // Attached by OnWebAppFriends, not by SubscribeSocial; removed here too in case its
        // profiles have not arrived yet.
        SocialNetwork.ProfilesEvent -= OnWebAppFriendsProfiles;
    }

    public void OnFriends(DataEventArgs? e)
    {
        Debug.Log(">>>> OnFriends:" + (e?.Data is { } d ? LogRedactor.ToSafeJSON(d) : "null"));
        foreach (var profile in Profiles(e))
        {
            SetUser(profile, false).friend = true;
        }

        GameEventDispatcher.GameEvent(ClientEvent.ResponseGetFriends);
        // A provider without a request for invitable friends sends no such list, so this answer
        // completes both.
        if (SocialNetwork.mProvider is not ISocNetInvitableFriendsRequester)
        {
            GameEventDispatcher.GameEvent(ClientEvent.ResponseGetInvitableFriends);
        }
    }

    public void OnInvitableFriends(DataEventArgs? e)
    {
        Debug.Log(">>>> OnInvitableFriends");
        foreach (var profile in Profiles(e))
        {
            var user = SetUser(profile, false);
            user.friend = true;
            // Invitable friends do not have the application yet; OnAppFriends sets the flag to
            // true for those who do.
            user.friendApp = false;
        }

        GameEventDispatcher.GameEvent(ClientEvent.ResponseGetInvitableFriends);
    }

    public void OnAppFriends(DataEventArgs? e)
    {
        Debug.Log(">>>> OnAppFriends");
        GameEventDispatcher.GameEvent(ClientEvent.ResponseGetAppFriends);
        var profiles = Profiles(e);
        var empty = profiles.Count == 0;
        if (!empty)
        {
            foreach (var profile in profiles)
            {
                var user = SetUser(profile, true);
                user.friend = true;
                user.friendApp = true;
            }

            // The ids come from the user table, not from this answer's profiles.
            var appFriends = User.GetAppFriends();
            Debug.Log(("OnAppFriends: " + appFriends.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)).SetFormating("color:magenta"));
            // A missing id becomes an empty string, which CheckOnline filters out.
            CheckOnline(appFriends.Select(u => u.networkInfo.id ?? string.Empty));
        }

        var vk = SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE);
        // The stored ids survive only if a friend list exists and is past its first update. With
        // no list, or one still at its first update, they are dropped and the blob is asked for
        // again below.
        if (mWebFriendsUids is not null && vk && FindObjectOfType<UIFriendList>() is not { FirstUpdate: false })
        {
            mWebFriendsUids = null;
        }

        // The ids are already known, so the blob is not requested again. An empty answer started
        // no online check above, so the closing event has to be raised here.
        if (mWebFriendsUids is not null)
        {
            if (empty)
            {
                GameEventDispatcher.GameEvent(ClientEvent.CheckOnlineAllPortionsReceived);
            }

            return;
        }

        if (vk)
        {
            // The reply goes through OnFriendsBlob to OnWebAppFriends, which ends in an online
            // check or the closing event.
            Direct(server, "common/friendsBlob.get");
        }
        else if (empty)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CheckOnlineAllPortionsReceived);
        }
    }

    private void OnFriendsBlob(ExpandoObject data)
    {
        // Strips brackets and quotes and splits at the commas: ["12","34"] becomes 12 and 34. An
        // empty list [] gives a single empty string, which OnWebAppFriends treats as no friends.
        var blob = RecordConvert.ToText(data["blob"]).Replace("[", string.Empty, StringComparison.Ordinal)
            .Replace("]", string.Empty, StringComparison.Ordinal).Replace("\"", string.Empty, StringComparison.Ordinal);
        OnWebAppFriends(blob.Split(','));
    }

    public void OnWebAppFriends(string[] uids)
    {
        ArgumentNullException.ThrowIfNull(uids);
        // Stored even when there are no friends: a value that is not null tells OnAppFriends that
        // the ids have arrived.
        mWebFriendsUids = [.. uids];
        if (uids.Length == 0 || uids[0].Length == 0)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CheckOnlineAllPortionsReceived);
            return;
        }

        // Removing first leaves exactly one subscription after repeated calls, and subscribing
        // before the request means that an answer raised at once is not missed.
        SocialNetwork.ProfilesEvent -= OnWebAppFriendsProfiles;
        SocialNetwork.ProfilesEvent += OnWebAppFriendsProfiles;
        SocialNetwork.RequestProfiles(uids);
    }

    public void OnWebAppFriendsProfiles(DataEventArgs? e)
    {
        var data = e?.Data;
        Crumb("[Response::OnWebAppFriendsProfiles] 1; e is null:" + Flag(e is null) + "; e.Data is null:" + Flag(data is null));
        if (data is null || !data.HasMember("data"))
        {
            return;
        }

        Crumb("[Response::OnWebAppFriendsProfiles] 2; Got member 'data' success");
        // A string is enumerable too, character by character, so it is ruled out by name.
        if (data["data"] is not IEnumerable list || data["data"] is string)
        {
            Crumb("[Response::OnWebAppFriendsProfiles] 3; member 'data' is not list!!!");
            return;
        }

        var uids = mWebFriendsUids;
        Crumb("[Response::OnWebAppFriendsProfiles] 3; member 'data' is list; mWebFriendsUids is nul:" + Flag(uids is null));
        Debug.Log("[Response::OnWebAppFriendsProfiles] mWebFriendsUids is null:" + Flag(uids is null));
        var matched = false;
        foreach (var profile in ProfilesOf(list))
        {
            var user = SetUser(profile, true);
            // ProfilesEvent also carries profiles asked for elsewhere, as by
            // ShowUsernameNotifyWindow. Those are stored but not marked as friends.
            if (uids is not null && uids.Contains(profile.id))
            {
                user.friend = true;
                user.friendApp = true;
                matched = true;
            }
        }

        Crumb("[Response::OnWebAppFriendsProfiles] 4;");
        // No match means the answer was for another request, so the handler stays attached and
        // waits for its own.
        if (!matched || uids is null)
        {
            return;
        }

        Crumb("[Response::OnWebAppFriendsProfiles] 5;");
        SocialNetwork.ProfilesEvent -= OnWebAppFriendsProfiles;
        // Checks all the stored ids, not only those whose profiles came with this answer.
        CheckOnline(uids);
        Crumb("[Response::OnWebAppFriendsProfiles] 6;");
    }

    private void OnCheckOnline(ExpandoObject data)
    {
        var answer = DataClass.Parse<DC_CheckOnlineGet>(data);
        foreach (var item in answer.list ?? [])
        {
            User.SetOnline(item.networkid, item.on, item.rating);
        }

        // One reply answers one portion sent by UserCheckOnline: for 120 ids there are three
        // replies, and the third brings the count to zero and raises the event.
        Request.CheckOnlinePortionsCount--;
        if (Request.CheckOnlinePortionsCount == 0)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CheckOnlineAllPortionsReceived);
        }
    }

    private void OnNetworkInfos(ExpandoObject data)
    {
        if (data["list"] is IEnumerable list and not string)
        {
            foreach (var entry in list)
            {
                var profile = SocialUserProfile.FromObject((entry as ExpandoObject)?["info"]);
                // The profile goes both to the social network layer and to the user table, before
                // the event tells the listeners.
                SocialNetwork.SetProfileData(profile);
                SetUser(profile, false);
            }
        }

        Raise(ClientEvent.UserNetworkInfos, data);
    }

    /// <summary>Asks about the app friends at start, a second later and then every 3000 s.</summary>
    public IEnumerator GetOnline()
    {
        yield return new WaitSeconds(1f);
        // The loop has no end of its own and runs for as long as the coroutine is advanced. Each
        // round is answered through OnAppFriends, so the online states are refreshed as well.
        while (true)
        {
            SocialNetwork.mProvider?.RequestAppFriends();
            yield return new WaitSeconds(3000f);
        }
    }

    public void OnWallPost(DataEventArgs? e)
    {
        // The server hears of the post only if the network reports a true result; missing data or
        // a missing result sends nothing.
        if (e?.Data?["result"] is { } result && RecordConvert.ToBool(result))
        {
            var data = new ExpandoObject();
            data["get"] = new List<object?> { "moneyRU", "moneyEU", "reputation" };
            Direct(server, "user.postWall", data);
        }
    }

    public void OnSocUsersInvited(DataEventArgs? e) => Direct(Global.Server, "common/invite.sent");

    public void OnSocUsersRequestSent(DataEventArgs? e) => Direct(Global.Server, "common/invite.sent");

    public void OnSocNetError(DataEventArgs? e)
    {
    }

    /// <summary>A garage push names another player: once that player's profile arrives, the notice shows the name.</summary>
    public void ShowUsernameNotifyWindow(string text, string networkid, string networktype)
    {
        // Declared before the lambda is assigned, because the lambda names the variable in order
        // to detach itself.
        SocialNetwork.SocNetEventHandler? handler = null;
        handler = e =>
        {
            var match = Profiles(e).FirstOrDefault(p => p.id == networkid);
            if (match is null)
            {
                // Profiles of other players pass by; the handler stays attached until the right id
                // arrives, then detaches so that the notice is shown once.
                return;
            }

            SocialNetwork.ProfilesEvent -= handler;
            var notice = new DC_Message
            {
                title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER"),
                text = text.Replace("%username%", Global.PrepareName(match.name), StringComparison.Ordinal),
            };
            GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [notice]);
        };
        // Attached before the request, so an immediate answer is not missed.
        SocialNetwork.ProfilesEvent += handler;
        SocialNetwork.RequestProfiles(networktype + networkid);
    }

    // sends the ids for the online check, each once and in list order, 50 to a request
    private static void CheckOnline(IEnumerable<string> ids)
    {
        // For example "7", "", "7", "9" becomes "7", "9" with a count of 2.
        var distinct = ids.Where(id => id.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        Request.UserCheckOnline(new DC_CheckOnlineSend { count = distinct.Count, list = distinct });
    }

    /// <summary>
    /// Missing data or a member that is not a list gives an empty list, so callers can loop without
    /// a null check.
    /// </summary>
    private static List<SocialUserProfile> Profiles(DataEventArgs? e) =>
        e?.Data?["data"] is IEnumerable list and not string ? ProfilesOf(list) : [];

    /// <summary>
    /// Accepts ready profiles and raw records alike; entries of another kind, null included, are
    /// skipped.
    /// </summary>
    private static List<SocialUserProfile> ProfilesOf(IEnumerable list) =>
        list.Cast<object?>().Where(p => p is SocialUserProfile or ExpandoObject).Select(SocialUserProfile.FromObject).ToList();

    private static DC_User SetUser(SocialUserProfile profile, bool loadAvatar) => SocialUsers.SetUser(profile, loadAvatar);
}
