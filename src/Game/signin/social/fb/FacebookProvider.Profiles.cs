/*
 * Reads profiles and friend lists through Graph requests and turns the answers into
 * SocialUserProfile objects for the SocialNetwork events. Profiles by id run as one batch at a
 * time: DoRequestProfiles sends a request per id, OnProfile counts the answers down, and the last
 * one raises the event and starts the next queued batch. The friend lists come in a single answer
 * each and bypass that counter and queue. The viewer's currency record is picked up on the way and
 * kept.
 */
using System.Collections;
using Sdk.Facebook;

namespace Velkor.Social;

public partial class FacebookProvider
{
    public const string PROFILE_FIELDS = "id,first_name,last_name,picture,link,gender";
    public const string FRIENDS_LIMIT = "5000";

    /// <summary>
    /// Answers still due in the running batch; above zero it makes DoRequestProfiles queue new
    /// requests instead of sending them.
    /// </summary>
    private int mAwaitingProfilesCount;
    private readonly Queue<ExpandoObject> mRequestProfilesQueue = new();
    private List<SocialUserProfile> mProfiles = [];
    private ExpandoObject? mUserCurrency;

    /// <summary>The "currency" record of the viewer's own profile, once read.</summary>
    public ExpandoObject? UserCurrency => mUserCurrency;

    private static string GraphBase => SigninSettings.Current.FacebookGraphBaseAddress;

    public override void DoRequestProfiles(string[] userids, DataCallback callback)
    {
        if (userids is null || userids.Length == 0)
        {
            return;
        }

        if (mAwaitingProfilesCount > 0)
        {
            mRequestProfilesQueue.Enqueue(new ExpandoObject { ["userids"] = userids, ["callback"] = callback });
            return;
        }

        // Set to the full number before the first request goes out, so an early answer cannot
        // bring it to zero while others are still to be sent.
        mAwaitingProfilesCount = userids.Length;
        // A new list rather than a cleared one, because the previous list was handed to the
        // listeners with the last event.
        mProfiles = [];
        var viewer = ViewerID;
        foreach (var id in userids)
        {
            // Currency is asked for with the viewer's own profile, and no longer once
            // mUserCurrency is set.
            var fields = id == viewer && mUserCurrency is null ? PROFILE_FIELDS + ",currency" : PROFILE_FIELDS;
            Sdk.GraphGet(id, new Dictionary<string, string> { ["fields"] = fields }, OnProfile);
        }
    }

    /// <summary>
    /// One profile of the running batch. A failed one raises <c>ErrorEvent</c> and is left out;
    /// the batch still ends with what arrived, so the queued requests go on.
    /// </summary>
    public void OnProfile(FacebookGraphResult response)
    {
        ArgumentNullException.ThrowIfNull(response);
        // Counted down before the answer is judged, so failures count too: with three ids and one
        // failure it goes 3, 2, 1, 0 and the event carries two profiles.
        mAwaitingProfilesCount--;
        // AssertResult is true on failure and has then raised the error, so the JSON is read just
        // for good answers. Text that Read turns into null adds no profile and raises nothing.
        if (!AssertResult(response.Error) && SocialJson.Read(response.RawResult) is { } record)
        {
            mProfiles.Add(PrepareProfile(record));
        }

        if (mAwaitingProfilesCount > 0)
        {
            return;
        }

        // Back to zero before the event goes out, so a listener that asks for more profiles can
        // start a batch at once.
        mAwaitingProfilesCount = 0;
        DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["data"] = mProfiles });
        if (mRequestProfilesQueue.Count > 0)
        {
            var next = mRequestProfilesQueue.Dequeue();
            // If a listener has already begun a batch by now, DoRequestProfiles puts this request
            // back at the end of the queue.
            DoRequestProfiles((string[])next["userids"]!, (DataCallback)next["callback"]!);
        }
    }

    public SocialUserProfile PrepareProfile(string json) =>
        PrepareProfile(SocialJson.Read(json) ?? new ExpandoObject());

    /// <summary>
    /// Shared by single profiles and friend lists, so it accepts two spellings of a record: "uid"
    /// and "sex" are taken before "id" and "gender".
    /// </summary>
    public SocialUserProfile PrepareProfile(ExpandoObject record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var id = RecordConvert.ToText(record.HasMember("uid") ? record["uid"] : record["id"]);
        var sex = record.HasMember("sex") ? record["sex"] : record["gender"];
        // The photo fields are addresses built from the id, and nothing is downloaded here. The
        // link falls back from "link" to "profile_url" to the site address plus the id. For gender
        // just the exact string "female" gives 2; a missing value gives 1.
        var profile = new SocialUserProfile(id, mNetworkType.mValue)
        {
            first_name = RecordConvert.ToText(record["first_name"]),
            last_name = RecordConvert.ToText(record["last_name"]),
            photo_small = GraphBase + id + "/picture/?type=square",
            photo_medium = GraphBase + id + "/picture/?width=100&height=100",
            photo_big = GraphBase + id + "/picture/?type=large",
            link = record.HasMember("link") ? RecordConvert.ToText(record["link"])
                : record.HasMember("profile_url") ? RecordConvert.ToText(record["profile_url"])
                : SigninSettings.Current.FacebookSiteBaseAddress + id,
            gender = sex is string s && s == "female" ? 2 : 1,
        };
        SetProfileData(profile);
        // Friends' records pass through here as well, so the id is checked before the currency is
        // stored. A viewer record without one leaves the earlier value in place.
        if (id == mViewerID && record["currency"] is ExpandoObject currency)
        {
            mUserCurrency = currency;
        }

        return profile;
    }

    public override void DoRequestAppFriends() =>
        Sdk.GraphGet("me/friends", new Dictionary<string, string> { ["fields"] = "installed," + PROFILE_FIELDS, ["limit"] = FRIENDS_LIMIT }, OnAppFriendsProfiles);

    public override void DoRequestFriends() =>
        Sdk.GraphGet("me/friends", new Dictionary<string, string> { ["fields"] = PROFILE_FIELDS, ["limit"] = FRIENDS_LIMIT }, OnFriendsProfiles);

    /// <summary>
    /// The handlers are read when the answer arrives, so listeners that joined while the request
    /// was under way are served too.
    /// </summary>
    public void OnAppFriendsProfiles(FacebookGraphResult response) => ProcessProfilesResponse(response, SocialNetwork.ApplicationFriendsEventHandlers);

    public void OnFriendsProfiles(FacebookGraphResult response) => ProcessProfilesResponse(response, SocialNetwork.FriendsEventHandlers);

    public void ProcessProfilesResponse(FacebookGraphResult response, Delegate? event_handler)
    {
        ArgumentNullException.ThrowIfNull(response);
        // A failed answer, unreadable JSON or a missing "data" list ends here without the list
        // event; an empty list still goes out as an event with no profiles.
        if (AssertResult(response.Error) || SocialJson.Read(response.RawResult) is not { } record || record["data"] is not IList data)
        {
            return;
        }

        var list = data.OfType<ExpandoObject>().Select(PrepareProfile).ToList();
        DispatchEvent(event_handler, new ExpandoObject { ["data"] = list });
    }

    public void RequestInvitabeFriends() =>
        Sdk.GraphGet("me/invitable_friends", new Dictionary<string, string> { ["limit"] = FRIENDS_LIMIT }, onInvitableFriends);

    /// <summary>People who can be invited: not cached, and asked for again every time.</summary>
    public void onInvitableFriends(FacebookGraphResult response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (AssertResult(response.Error) || SocialJson.Read(response.RawResult) is not { } record || record["data"] is not IList data)
        {
            return;
        }

        var list = new List<SocialUserProfile>();
        foreach (var item in data.OfType<ExpandoObject>())
        {
            // Built by hand instead of through PrepareProfile, so SetProfileData is not called for
            // these people. The single "name" is split into first and last name by the profile's
            // name setter.
            var profile = new SocialUserProfile(RecordConvert.ToText(item["id"]), mNetworkType.mValue)
            {
                invitable = true,
                name = RecordConvert.ToText(item["name"]),
            };
            // The photo address sits two levels down, in picture.data.url; if either level is
            // missing, photo_small stays empty.
            if (item["picture"] is ExpandoObject picture && picture["data"] is ExpandoObject pictureData)
            {
                profile.photo_small = RecordConvert.ToText(pictureData["url"]);
            }

            list.Add(profile);
        }

        DispatchEvent(SocialNetwork.InvitableFriendsEventHandlers, new ExpandoObject { ["data"] = list });
    }
}
