/*
 * Loads people from VK as SocialUserProfile lists and hands them out through facade events.
 * DoRequestProfiles splits ids into portions, and ProcessProfilesResponce gathers the answers
 * until the batch is complete; one batch runs at a time, the others wait in a queue. App friends
 * arrive as ids and pass through that same batch, while friends come complete in one answer.
 * Invitable friends are read page by page into a list that is kept and served again.
 */
using System.Collections;
using System.Globalization;

namespace Velkor.Social;

public partial class VKProvider
{
    /// <summary>Profile requests go out in portions of this many ids.</summary>
    public const int PortionSize = 100;

    /// <summary>The invitable list is complete at this many people, whatever VK counts.</summary>
    public const int MaxInvitableFriends = 400;

    /// <summary>
    /// Answers the running batch still waits for; above 0 it also bars a new batch from starting.
    /// </summary>
    private int mProfilesPortionsCount;
    private readonly Queue<RequestProfilesQueueItem> mRequestProfilesQueue = new();
    private List<SocialUserProfile>? mProfiles;
    private int mRequestInvitableFriendsOffset;
    /// <summary>
    /// Null until a page has arrived; from then on RequestInvitabeFriends hands out this list
    /// instead of asking VK.
    /// </summary>
    private List<SocialUserProfile>? mInvitableFriendsProfiles;

    /// <summary>
    /// The arguments of a DoRequestProfiles call put off until the running batch ends.
    /// </summary>
    public sealed class RequestProfilesQueueItem
    {
        public string[] userids = [];
        public DataCallback? callback;
    }

    /// <summary>The VK site's address of a person's page, before the person's "domain".</summary>
    public static string ProfileBaseAddress => SigninSettings.Current.VkProfileBaseAddress;

    public override void DoRequestProfiles(string[] userids, DataCallback callback)
    {
        // No ids means no request and no event, so a caller that owes its listeners an answer must
        // raise it itself, as OnAppFriends does.
        if (userids is null || userids.Length == 0)
        {
            return;
        }

        // The counter and the list serve one batch, so mixing in a second would blend their
        // profiles and events.
        if (mProfilesPortionsCount > 0)
        {
            mRequestProfilesQueue.Enqueue(new RequestProfilesQueueItem { userids = userids, callback = callback });
            return;
        }

        // Rounds up: 250 ids give (250 + 99) / 100 = 3 portions of 100, 100 and 50, and exactly
        // 100 ids give 1.
        var portions = (userids.Length + PortionSize - 1) / PortionSize;
        // The full count is set before the first request goes out, so an early answer cannot end
        // the batch while portions are still to be sent.
        mProfilesPortionsCount = portions;
        // each batch collects into a list of its own: the list handed out with the event never grows
        mProfiles = [];
        for (var i = 0; i < portions; i++)
        {
            var ids = string.Join(",", userids.Skip(i * PortionSize).Take(PortionSize));
            // The callback takes the place of OnProfiles for each portion, so it must pass its
            // answer to ProcessProfilesResponce, as OnAppFriendsProfiles does; otherwise the
            // counter never falls and the queue stands still.
            Request("users.get", new ExpandoObject { ["user_ids"] = ids, ["fields"] = PROFILE_FIELDS }, callback ?? OnProfiles);
        }
    }

    public override void OnProfiles(ExpandoObject data) => ProcessProfilesResponce(data, SocialNetwork.ProfilesEventHandlers);

    public void OnAppFriendsProfiles(ExpandoObject data)
    {
        Debug.Log("[VK Provider] OnAppFriendsProfiles");
        ProcessProfilesResponce(data, SocialNetwork.ApplicationFriendsEventHandlers);
    }

    /// <summary>The friends answer is no portion of a batch: it gets a list of its own.</summary>
    public void OnFriendsProfiles(ExpandoObject data)
    {
        Debug.Log("[VK Provider] OnFriendsProfiles");
        // An answer without a list raises no friends event, while an empty list raises one with no
        // profiles.
        if (Items(data) is not { } items)
        {
            return;
        }

        // ToList builds the profiles once; the bare query would build new ones each time a
        // listener went through it.
        var friends = items.Select(PrepareProfile).ToList();
        DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = friends });
    }

    /// <summary>
    /// One portion of the running batch. Every answer counts, a failed one too (it brings no
    /// profiles), so a batch always ends and the queued requests go on.
    /// </summary>
    public void ProcessProfilesResponce(ExpandoObject data, Delegate? event_type)
    {
        if (mProfilesPortionsCount <= 0)
        {
            // an answer of no running batch: nothing waits for it
            return;
        }

        mProfiles ??= [];
        if (Items(data) is { } items)
        {
            mProfiles.AddRange(items.Select(PrepareProfile));
        }

        // With 3 portions the counter goes 3, 2, 1, 0 and the event is raised once, at 0. Profiles
        // stand in the order the answers came, which need not be that of the ids.
        mProfilesPortionsCount--;
        if (mProfilesPortionsCount > 0)
        {
            return;
        }

        mProfilesPortionsCount = 0;
        // The counter is 0 by now, so a listener may start a new batch from within this event.
        DispatchEvent(event_type, new ExpandoObject { ["data"] = mProfiles });
        if (mRequestProfilesQueue.Count > 0)
        {
            var next = mRequestProfilesQueue.Dequeue();
            // If a listener's batch is still running, this call puts the item back at the end of
            // the queue. A null callback is fine here: DoRequestProfiles falls back to OnProfiles.
            DoRequestProfiles(next.userids, next.callback!);
        }
    }

    public SocialUserProfile PrepareProfile(ExpandoObject data)
    {
        // Accepts two sets of field names: "uid", "photo_rec" and "photo_medium" are read when
        // "id", "photo_50" and "photo_100" are absent.
        var idValue = data.HasMember("id") ? data["id"] : data["uid"];
        // For the gender, "sex" 1 becomes 2; another value, or none, becomes 1.
        var profile = new SocialUserProfile(RecordConvert.ReadInt(idValue).ToString(CultureInfo.InvariantCulture), mNetworkType.mValue)
        {
            first_name = RecordConvert.ToText(data["first_name"]),
            last_name = RecordConvert.ToText(data["last_name"]),
            photo_small = RecordConvert.ToText(data.HasMember("photo_50") ? data["photo_50"] : data["photo_rec"]),
            photo_medium = RecordConvert.ToText(data.HasMember("photo_100") ? data["photo_100"] : data["photo_medium"]),
            link = ProfileBaseAddress + RecordConvert.ToText(data["domain"]),
            gender = data.HasMember("sex") && RecordConvert.ReadInt(data["sex"]) == 1 ? 2 : 1,
            online = data.HasMember("online") && RecordConvert.ReadBool(data["online"]),
        };
        SetProfileData(profile);
        return profile;
    }

    public override void DoRequestFriends() =>
        Request("friends.get", new ExpandoObject { ["fields"] = PROFILE_FIELDS }, OnFriendsProfiles);

    public override void DoRequestAppFriends() => Request("friends.getAppUsers", null, OnAppFriends);

    public void OnAppFriends(ExpandoObject data)
    {
        if (!data.HasMember("response"))
        {
            Debug.Log("[VK Provider] OnAppFriends - invalid response format");
            return;
        }

        // The ids may come as a bare list or as a record with the list under "items"; another
        // shape counts as no friends.
        var list = data["response"] switch
        {
            IList l => l,
            ExpandoObject r when r["items"] is IList l => l,
            _ => null,
        };
        // The empty result is dispatched here because DoRequestProfiles would return on an empty
        // array without raising an event.
        if (list is not { Count: > 0 })
        {
            DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile>() });
            return;
        }

        var ids = list.Cast<object?>().Select(v => ((uint)SocialJson.ReadLong(v)).ToString(CultureInfo.InvariantCulture)).ToArray();
        // The ids become profiles through the shared batch, so this may wait in the queue behind
        // other requests.
        DoRequestProfiles(ids, OnAppFriendsProfiles);
    }

    public void RequestInvitabeFriends()
    {
        if (!mInitialized)
        {
            return;
        }

        if (mInvitableFriendsProfiles is not null)
        {
            DispatchEvent(SocialNetwork.InvitableFriendsEventHandlers, new ExpandoObject { ["data"] = mInvitableFriendsProfiles });
            return;
        }

        mRequestInvitableFriendsOffset = 0;
        RequestInvitablePage();
    }

    public void OnInvitableFriendsPortion(ExpandoObject data)
    {
        if (data["response"] is not ExpandoObject response)
        {
            // a failed page ends the list with what arrived; nothing arrived: ask again next time
            if (mInvitableFriendsProfiles is { Count: > 0 })
            {
                DispatchEvent(SocialNetwork.InvitableFriendsEventHandlers, new ExpandoObject { ["data"] = mInvitableFriendsProfiles });
            }
            else
            {
                mInvitableFriendsProfiles = null;
            }

            return;
        }

        // VK's count, capped: 1000 gives 400, while 250 gives 250 and is reached with full pages
        // at offsets 0, 100 and 200.
        var target = Math.Min(RecordConvert.ReadInt(response["count"]), MaxInvitableFriends);
        mInvitableFriendsProfiles ??= [];
        if (response["items"] is not IList items)
        {
            return;
        }

        foreach (var item in items.OfType<ExpandoObject>())
        {
            var profile = PrepareProfile(item);
            profile.invitable = true;
            mInvitableFriendsProfiles.Add(profile);
        }

        // VK may list fewer than it counts: an empty page is the end
        if (mInvitableFriendsProfiles.Count >= target || items.Count == 0)
        {
            DispatchEvent(SocialNetwork.InvitableFriendsEventHandlers, new ExpandoObject { ["data"] = mInvitableFriendsProfiles });
            return;
        }

        // Moves on by the size asked for, not by the number received: after a first page of 80
        // people the next offset is still 100.
        mRequestInvitableFriendsOffset += PortionSize;
        RequestInvitablePage();
    }

    private void RequestInvitablePage() =>
        Request("apps.getFriendsList", new ExpandoObject
        {
            ["extended"] = 1,
            ["count"] = PortionSize,
            ["type"] = "invite",
            ["fields"] = PROFILE_FIELDS,
            ["offset"] = mRequestInvitableFriendsOffset,
        }, OnInvitableFriendsPortion);

    /// <summary>
    /// Null means the answer held no list, which callers tell apart from an empty one; entries that
    /// are not records are dropped. The query is lazy and runs when the caller goes through it.
    /// </summary>
    private static IEnumerable<ExpandoObject>? Items(ExpandoObject data) =>
        data["response"] switch
        {
            IList l => l.OfType<ExpandoObject>(),
            ExpandoObject r when r["items"] is IList l => l.OfType<ExpandoObject>(),
            _ => null,
        };
}
