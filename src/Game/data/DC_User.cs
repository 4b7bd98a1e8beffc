using Engine;

/// <summary>One known user: social identity, game profile and friendship flags. One object per user.</summary>
public class DC_User
{
    public string id;
    public string nt;
    public DC_NetworkInfo networkInfo;
    public DC_UserInfo? userInfo;
    public Texture? avatar;
    public bool friend;
    public bool friendApp;
    public bool invited;

    private Action? mOnProfileUpdated;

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

    public void SetAvatar(Texture? texture)
    {
        avatar = texture;
        GameEventDispatcher.GameEvent(ClientEvent.UserAvatarLoaded, [this]);
    }

    public void LoadAvatar() => DataServices.LoadAvatar(this);

    public void SetNetworkInfo(DC_NetworkInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        networkInfo = info;
        if (avatar is null && !string.IsNullOrEmpty(info.photo_small))
        {
            LoadAvatar();
        }
    }

    /// <summary>The social layer calls this once the user's profile was copied in.</summary>
    public void RaiseProfileUpdated() => mOnProfileUpdated?.Invoke();
}
