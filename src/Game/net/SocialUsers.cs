using Velkor.Social;

/// <summary>Social profiles taken into the user cache.</summary>
public static class SocialUsers
{
    // the user cache keeps the profile as the user's network info; the avatar only where the caller shows it
    public static DC_User SetUser(SocialUserProfile profile, bool loadAvatar)
    {
        var user = User.GetUser(profile.id, profile.network_type.StringID, false);
        var info = user.networkInfo;
        info.id = profile.id;
        info.networktype = profile.network_type.StringID;
        info.first_name = profile.first_name;
        info.last_name = profile.last_name;
        info.link = profile.link;
        info.photo_small = profile.photo_small;
        info.photo_medium = profile.photo_medium;
        info.photo_big = profile.photo_big;
        info.gender = profile.gender;
        if (loadAvatar && user.avatar is null && !string.IsNullOrEmpty(info.photo_small))
        {
            user.LoadAvatar();
        }

        return user;
    }
}
