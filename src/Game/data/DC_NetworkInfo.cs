using Engine;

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
}
