using Engine;
using Velkor;
using Velkor.Social;

/// <summary>One known user: social identity, game profile and friendship flags. One object per user.</summary>
public class DC_User
{
    public string id;
    public string nt;
    public DC_NetworkInfo networkInfo;
    public DC_UserInfo? userInfo;
    private SocialUserProfile? mProfile;
    private Action? mOnProfileUpdated;
    public Texture? avatar;
    public bool friend;
    public bool friendApp;
    public bool invited;

    public DC_User(string id, string nt)
    {
        this.id = id;
        this.nt = nt;
        networkInfo = new DC_NetworkInfo { id = id, networktype = nt };
    }

    /// <summary>Raised after the user's social profile arrived.</summary>
    public event Action? OnProfileUpdated
    {
        add => mOnProfileUpdated += value;
        remove => mOnProfileUpdated -= value;
    }

    public int level => userInfo is null ? 0 : Velkor.Ravenbolt.Global.CalculateUserLevel(userInfo.reputation);

    /// <summary>Takes the network's profile in; the online state stays what the game server said.</summary>
    public void SetProfile(SocialUserProfile profile, bool loadAvatar)
    {
        ArgumentNullException.ThrowIfNull(profile);
        mProfile = profile;
        networkInfo.first_name = Velkor.Ravenbolt.Global.PrepareName(profile.first_name);
        networkInfo.last_name = Velkor.Ravenbolt.Global.PrepareName(profile.last_name);
        networkInfo.link = profile.link;
        networkInfo.photo_small = profile.photo_small;
        networkInfo.photo_medium = profile.photo_medium;
        networkInfo.photo_big = profile.photo_big;
        networkInfo.gender = profile.gender;
        if (profile.loaded_photo_small is not null)
        {
            SetAvatar(profile.loaded_photo_small);
        }
        else if (loadAvatar)
        {
            LoadAvatar();
        }
    }

    /// <summary>
    /// With a profile held, the profile's photo is announced first (it takes this one when it has none);
    /// then this texture becomes the avatar and is announced.
    /// </summary>
    public void SetAvatar(Texture? texture)
    {
        if (mProfile is not null)
        {
            mProfile.loaded_photo_small ??= texture;
            avatar = mProfile.loaded_photo_small;
            GameEventDispatcher.GameEvent(ClientEvent.UserAvatarLoaded, [this]);
        }

        avatar = texture;
        GameEventDispatcher.GameEvent(ClientEvent.UserAvatarLoaded, [this]);
    }

    public void SetAvatar(DataImage? image) => SetAvatar(image?.texture);

    public void LoadAvatar() => DataServices.Current.LoadAvatar(this);

    public void SetNetworkInfo(DC_NetworkInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        networkInfo = info;
        if (avatar is null && !string.IsNullOrEmpty(info.photo_small))
        {
            LoadAvatar();
        }
    }

    /// <summary>Answer to the profile request: the first profile of this user is taken, then the user stops listening.</summary>
    public void OnSocNetProfiles(DataEventArgs e)
    {
        if (e?.Data?["data"] is not System.Collections.IEnumerable profiles || profiles is string)
        {
            return;
        }

        foreach (object? item in profiles)
        {
            if (item is SocialUserProfile profile && string.Equals(profile.id, networkInfo.id, StringComparison.Ordinal))
            {
                SocialNetwork.ProfilesEvent -= OnSocNetProfiles;
                SetProfile(profile, true);
                mOnProfileUpdated?.Invoke();
                return;
            }
        }
    }
}
