/*
 * Keeps what providers have in common: the viewer id, a profile cache, the cached friend lists and
 * the relay of events to SocialNetwork. The public Request methods answer from a cache where they
 * can and otherwise call the DoRequest methods, which subclasses fill in. Answers travel as
 * SocialNetwork events, and the friend requests listen to those same events to fill their caches.
 * A subclass sets mInitialized once its sign-in is done, and the facade forwards requests only
 * after that.
 */
using Engine;

namespace Velkor.Social;

/// <summary>Base of the providers behind <see cref="SocialNetwork"/>.</summary>
public abstract class SocNetProvider
{
    public delegate void DataCallback(ExpandoObject data);

    protected bool mInitialized;
    protected string mViewerID = string.Empty;
    protected Dictionary<string, SocialUserProfile> mProfilesCache = new(StringComparer.Ordinal);
    /// <summary>
    /// When true, RequestProfiles asks the network even after a full cache hit, so listeners can
    /// hear two answers to one request.
    /// </summary>
    protected bool mRequestCachedProfiles;
    protected SocialNetworkType mNetworkType;
    protected bool mCacheAppFriends = true;
    protected ExpandoObject? mCachedAppFriends;
    protected ExpandoObject? mCachedFriends;

    protected SocNetProvider(int networkType)
    {
        mNetworkType = new SocialNetworkType(networkType);
    }

    public bool IsViralProcessActive { get; set; }

    public bool Initialized => mInitialized;

    public string ViewerID => GetViewerID();

    public SocialUserProfile? ViewerProfile => GetCachedProfile(ViewerID, null);

    public SocialUserProfile? ViewerInfo => ViewerProfile;

    public bool ForceRequestCachedProfiles => mRequestCachedProfiles;

    public SocialNetworkType NetworkType => mNetworkType ??= new SocialNetworkType(SocialNetworkType.NONE);

    public virtual string GetViewerID() => mViewerID;

    public virtual void OnProfiles(ExpandoObject data) => DispatchEvent(SocialNetwork.ProfilesEventHandlers, data);

    public virtual void DoRequestProfiles(string[] userids, DataCallback callback)
    {
    }

    /// <summary>
    /// Clears the friend lists only; SocialNetwork.Logout drops the whole provider afterwards, and
    /// the profile cache goes with it.
    /// </summary>
    public virtual void Logout()
    {
        mCachedFriends = null;
        mCachedAppFriends = null;
    }

    public abstract void Init(ExpandoObject? parameters, string? private_key);

    public abstract void DoRequestAppFriends();

    public abstract void DoRequestFriends();

    public abstract void ShowInviteWindow(string text);

    public abstract void WallPost(string title, string text, string image, ExpandoObject? extra_params);

    /// <summary>
    /// An empty nt stands for this provider's own network, so id "42" on VK gives "VK42".
    /// SetProfileData stores under CombinedUserID, which has to have the same form for a lookup to
    /// hit.
    /// </summary>
    public string GetProfilesCacheKey(string? id, string? nt) =>
        (string.IsNullOrEmpty(nt) ? NetworkType.StringID : nt) + id;

    public bool HasProfileData(string? id, string? nt) => mProfilesCache.ContainsKey(GetProfilesCacheKey(id, nt));

    public SocialUserProfile? GetCachedProfile(string? id, string? nt) =>
        mProfilesCache.TryGetValue(GetProfilesCacheKey(id, nt), out var profile) ? profile : null;

    /// <summary>The cached profiles in the order asked, or null when any one is missing.</summary>
    public List<SocialUserProfile>? ProfilesCached(string[] userids)
    {
        // An empty request yields an empty list and not null, so RequestProfiles treats it as
        // fully cached.
        var found = new List<SocialUserProfile>(userids.Length);
        foreach (var id in userids)
        {
            var profile = GetCachedProfile(id, null);
            if (profile is null)
            {
                return null;
            }

            found.Add(profile);
        }

        return found;
    }

    /// <summary>
    /// Turns "12, 34,,56" into the ids 12, 34 and 56: spaces are removed first, then empty pieces
    /// are dropped.
    /// </summary>
    public void RequestProfiles(string userids) =>
        RequestProfiles(userids.Replace(" ", string.Empty, StringComparison.Ordinal).Split(',', StringSplitOptions.RemoveEmptyEntries));

    public void RequestProfiles(string[] userids)
    {
        // All or nothing: if one of five profiles is missing, all five ids go to the network.
        var cached = ProfilesCached(userids);
        if (cached is not null)
        {
            DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["data"] = cached });
            if (!ForceRequestCachedProfiles)
            {
                return;
            }
        }

        // OnProfiles serves as the callback, so a fresh answer reaches listeners through the same
        // event as a cached one.
        DoRequestProfiles(userids, OnProfiles);
    }

    public void RequestFriends()
    {
        if (mCachedFriends is not null)
        {
            DispatchEvent(SocialNetwork.FriendsEventHandlers, mCachedFriends);
            return;
        }

        SocialNetwork.SocNetEventHandler? keep = null;
        // A one-time listener: it removes itself at the next friends event and keeps that event's
        // data as the cache. The variable is declared first so that the lambda can name itself
        // when unsubscribing.
        keep = e =>
        {
            SocialNetwork.FriendsEvent -= keep;
            mCachedFriends = e.Data;
        };
        // Subscribed before the request, since a provider that answers at once would otherwise
        // raise the event before anyone keeps its data.
        SocialNetwork.FriendsEvent += keep;
        DoRequestFriends();
    }

    public void RequestAppFriends()
    {
        // With caching off, each call goes to the provider and nothing is kept.
        if (!mCacheAppFriends)
        {
            DoRequestAppFriends();
            return;
        }

        if (mCachedAppFriends is not null)
        {
            DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, mCachedAppFriends);
            return;
        }

        SocialNetwork.SocNetEventHandler? keep = null;
        // Same one-time listener as in RequestFriends, but on the application friends event.
        keep = e =>
        {
            SocialNetwork.ApplicationFriendsEvent -= keep;
            mCachedAppFriends = e.Data;
        };
        SocialNetwork.ApplicationFriendsEvent += keep;
        DoRequestAppFriends();
    }

    public void SetProfileData(SocialUserProfile? profile)
    {
        // A profile without id or first name is not cached, so ProfilesCached goes on reporting it
        // as missing and the network is asked again.
        if (profile is null || profile.id.Length == 0 || profile.first_name.Length == 0)
        {
            return;
        }

        // A newer profile with the same key replaces the older one whole; fields are not merged.
        mProfilesCache[profile.CombinedUserID] = profile;
    }

    public void SetProfileData(ExpandoObject? data) => SetProfileData(SocialUserProfile.FromObject(data));

    /// <summary>
    /// The arguments are not passed on: listeners of the error event get null data.
    /// </summary>
    public void OnError(DataEventArgs? event_args) => DispatchEvent(SocialNetwork.ErrorEventHandlers, (ExpandoObject?)null);

    public void DispatchEvent(Delegate? handler, ExpandoObject? data) => SocialNetwork.DispatchEvent(handler, data);

    public void DispatchEvent(Delegate? handler, string? text) => SocialNetwork.DispatchEvent(handler, text);

    /// <summary>The device account keeps the id of its first start, whatever the device reports later.</summary>
    protected void comparePlayerPrefsUserId(SocialUserProfile profile)
    {
        if (profile.id.Length == 0)
        {
            return;
        }

        var stored = Preferences.GetString(PlatformSocialAPIFakeProvider.GC_ID_KEY, string.Empty);
        if (stored == profile.id)
        {
            return;
        }

        // Nothing stored yet means a first start, so the reported id becomes the lasting one.
        if (stored.Length == 0)
        {
            Preferences.SetString(PlatformSocialAPIFakeProvider.GC_ID_KEY, profile.id);
            Preferences.Save();
            Debug.Log("[SocNetProvider] device id stored");
            return;
        }

        // Changes the caller's profile in place. With "A" stored and "B" reported, the profile
        // leaves with "A" and the preferences keep "A".
        profile.id = stored;
        Debug.Log("[SocNetProvider] device id taken from the preferences");
    }
}
