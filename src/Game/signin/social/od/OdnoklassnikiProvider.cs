/*
 * Signs the player in to Odnoklassniki and turns the SDK's user records into profiles for the
 * SocialNetwork events. Init leads through an optional Login to OnLoggedIn and on to
 * OnGetCurrentUser, where the provider becomes initialised. Friend requests take two steps: the
 * SDK first gives ids, then DoRequestProfiles fetches the records in portions and hands them on
 * together. ProcessProfilesResponce converts them and raises the event that its caller names.
 */
using Engine;
using Sdk;
using Sdk.Odnoklassniki;

namespace Velkor.Social;

/// <summary>
/// The player's Odnoklassniki: sign-in, user records, friends and the network's own invite,
/// suggest and publish dialogs, all through the Odnoklassniki SDK.
/// </summary>
public partial class OdnoklassnikiProvider : SocNetProvider, ISocNetUserWallPoster, ISocNetUserRequestSender
{
    public const int PortionSize = 100;

    private string[]? mProfileFields;
    private IOdnoklassnikiSdk? mSdk;

    /// <summary>The full-screen fader shown behind the network's dialogs; the login screen gives it.</summary>
    public SceneObject? fader;

    public OdnoklassnikiProvider()
        : base(SocialNetworkType.ODNOKLASSNIKI)
    {
    }

    /// <summary>
    /// Split once and then reused: the same array is returned on later calls and sent with each
    /// portion, so changing its contents would change later requests.
    /// </summary>
    public string[] ProfileFields => mProfileFields ??= "uid,first_name,last_name,url_profile,gender,pic_1,pic128x128,pic_3,online".Split(',');

    private IOdnoklassnikiSdk Sdk => mSdk ??= SdkServices.Current.Sdks.Odnoklassniki;

    public override void Init(ExpandoObject? parameters, string? private_key) => Init();

    public void Init()
    {
        // Logout clears this flag, so Init can run again afterwards.
        if (mInitialized)
        {
            Debug.LogWarning("OdnoklassnikiProvider is already initialized");
            return;
        }

        Sdk.Init(success =>
        {
            if (!success)
            {
                Debug.Log("OK.Init() failed :(");
                mInitialized = false;
                DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
                return;
            }

            // An existing session skips the authorisation; both ways meet in OnLoggedIn.
            if (Sdk.IsLoggedIn)
            {
                OnLoggedIn();
            }
            else
            {
                Login();
            }
        });
    }

    public void Login() => Sdk.Authorize(success =>
    {
        if (success)
        {
            OnLoggedIn();
        }
        else
        {
            OnLoginFailed();
        }
    });

    /// <summary>
    /// Being logged in is not enough to count as initialised: the current user is fetched first,
    /// because the viewer's id comes from that record.
    /// </summary>
    public void OnLoggedIn() => Sdk.GetCurrentUser(OnGetCurrentUser);

    public void OnGetCurrentUser(OdUser? user)
    {
        if (!ReferenceEquals(SocialNetwork.Provider, this))
        {
            // replaced while the network signed in: its answer belongs to nobody
            return;
        }

        if (user is null)
        {
            // signed out meanwhile: as a refused sign-in
            OnLoginFailed();
            return;
        }

        // The id, the profile and the flag are set before the event goes out, so its listeners
        // find the viewer ready.
        mViewerID = user.Uid;
        PrepareProfile(user);
        mInitialized = true;
        DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
    }

    /// <summary>
    /// Serves a refused authorisation as well as a login that yields no user record.
    /// </summary>
    public void OnLoginFailed()
    {
        Debug.Log("[OdnoklassnikiProvider] OnLoginFailed");
        mInitialized = false;
        DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
    }

    public override void Logout()
    {
        base.Logout();
        Sdk.Logout();
        mViewerID = string.Empty;
        mInitialized = false;
    }

    public SocialUserProfile PrepareProfile(OdUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        // Online arrives as text, not as a flag: an empty string or one containing "offline" in
        // any letter case gives false, and any other text gives true.
        var profile = new SocialUserProfile(user.Uid, mNetworkType.mValue)
        {
            first_name = user.FirstName,
            last_name = user.LastName,
            photo_small = user.Pic1,
            photo_medium = user.Pic128x128,
            photo_big = user.Pic2,
            online = user.Online.Length > 0 && !user.Online.ToLowerInvariant().Contains("offline", StringComparison.Ordinal),
        };
        SetProfileData(profile);
        return profile;
    }

    /// <summary>User records in portions of 100, all sent at once; the callback gets them together, in arrival order.</summary>
    public void DoRequestProfiles(string[] userids, Action<IReadOnlyList<OdUser>>? callback)
    {
        // With no ids the callback is not called, so callers that owe their listeners an answer
        // must handle that case themselves, as OnAppFriends does.
        if (userids is null || userids.Length == 0)
        {
            return;
        }

        // Without a callback the records go to OnProfiles and so out through the profiles event.
        var done = callback ?? OnProfiles;
        // Rounds up: 250 ids give (250 + 99) / 100 = 3 portions, 100 give 1 and 101 give 2.
        var portions = (userids.Length + PortionSize - 1) / PortionSize;
        // The list and the counter belong to this call and are captured by its callbacks, so
        // requests that overlap do not mix their results.
        var collected = new List<OdUser>();
        // Holds the full count before the first request is sent; counting up inside the loop could
        // reach zero early if an answer came back at once.
        var left = portions;
        for (var i = 0; i < portions; i++)
        {
            // For 250 ids the last round, i = 2, skips 200 and takes the remaining 50.
            var ids = userids.Skip(i * PortionSize).Take(PortionSize).ToArray();
            Sdk.GetUsers(ids, ProfileFields, false, users =>
            {
                collected.AddRange(users);
                // Only the answer that brings the count to zero hands over the records, whichever
                // portion it belongs to.
                if (--left == 0)
                {
                    done(collected.ToArray());
                }
            });
        }
    }

    public override void DoRequestAppFriends() => Sdk.GetAppFriends(OnAppFriends);

    public void OnAppFriends(IReadOnlyList<string> ids)
    {
        if (ids is { Count: > 0 })
        {
            DoRequestProfiles(ids.ToArray(), OnAppFriendsProfiles);
            return;
        }

        // A null or empty answer still raises the event, with an empty list, so listeners learn
        // that there are no such friends.
        DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile>() });
    }

    public override void DoRequestFriends() => Sdk.CallApi("friends.get", null, response =>
    {
        // Null and empty ids are dropped, so that they neither take up room in a portion nor reach
        // the SDK.
        var ids = response.Array.Select(v => v ?? string.Empty).Where(v => v.Length > 0).ToArray();
        // With no ids left the request ends here and no friends event is raised.
        if (ids.Length == 0)
        {
            return;
        }

        // in portions: the SDK gives at most 100 records a request
        DoRequestProfiles(ids, OnFriendsProfiles);
    });

    public void OnProfiles(IReadOnlyList<OdUser> users) => ProcessProfilesResponce(users, SocialNetwork.ProfilesEventHandlers);

    public void OnAppFriendsProfiles(IReadOnlyList<OdUser> users)
    {
        Debug.Log("[OD Provider] OnAppFriendsProfiles");
        ProcessProfilesResponce(users, SocialNetwork.ApplicationFriendsEventHandlers);
    }

    public void OnFriendsProfiles(IReadOnlyList<OdUser> users)
    {
        Debug.Log("[OD Provider] OnFriendsProfiles");
        ProcessProfilesResponce(users, SocialNetwork.FriendsEventHandlers);
    }

    public void ProcessProfilesResponce(IReadOnlyList<OdUser> users, Delegate? event_type)
    {
        // A null or empty list raises no event.
        if (users is not { Count: > 0 })
        {
            return;
        }

        // ToList makes the profiles right here, so PrepareProfile has registered them through
        // SetProfileData before the event goes out.
        DispatchEvent(event_type, new ExpandoObject { ["data"] = users.Select(PrepareProfile).ToList() });
    }
}
