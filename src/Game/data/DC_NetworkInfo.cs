using Engine;
using Velkor.Social;

/// <summary>A user's social identity.</summary>
public class DC_NetworkInfo : DataClass
{
    public string? id;
    public string? networktype;
    public string? first_name;
    public string? last_name;
    public string? link;
    public string? photo_small;
    private string? mPhotoMedium;
    public string? mPhotoBig;
    public int gender;
    public bool online;
    public Texture? avatar;
    public DC_UserInfo? userInfo;

    /// <summary>The medium photo, or the small one while there is none.</summary>
    public string? photo_medium
    {
        get => string.IsNullOrEmpty(mPhotoMedium) ? photo_small : mPhotoMedium;
        set => mPhotoMedium = value;
    }

    /// <summary>The big photo, else the medium one, else the small one.</summary>
    public string? photo_big
    {
        get => !string.IsNullOrEmpty(mPhotoBig) ? mPhotoBig : photo_medium;
        set => mPhotoBig = value;
    }

    public string? netid
    {
        get => networktype;
        set => networktype = value;
    }

    /// <summary>The identity as a network profile; a loaded avatar serves as both small and medium photo.</summary>
    public SocialUserProfile ToSocialUserProfile()
    {
        var profile = new SocialUserProfile(id, networktype)
        {
            first_name = first_name ?? string.Empty,
            last_name = last_name ?? string.Empty,
            link = link ?? string.Empty,
            photo_big = photo_big ?? string.Empty,
            photo_medium = photo_medium ?? string.Empty,
            photo_small = photo_small ?? string.Empty,
            gender = gender,
            online = online,
        };
        if (avatar is not null)
        {
            profile.loaded_photo_small = avatar;
            profile.loaded_photo_medium = avatar;
        }

        return profile;
    }
}
