using Engine;

/// <summary>A friend's cell on a phone page: the name on two lines and the picture.</summary>
public abstract class UIPDAFriendItem : UIPDABaseListItem
{
    public string netID = string.Empty;
    public UILabel? labelName;
    public UITexture? avatar;

    /// <summary>Which picture of the profile the page shows.</summary>
    protected virtual string? PhotoOf(DC_NetworkInfo info) => info.photo_medium;

    public override void SetData(DC_User data)
    {
        ArgumentNullException.ThrowIfNull(data);
        base.SetData(data);
        netID = data.id;
        if (labelName is not null)
        {
            labelName.SupportEncoding = false;
            labelName.Text = data.networkInfo.first_name + "\n" + data.networkInfo.last_name;
        }

        if (avatar is null)
        {
            return;
        }

        avatar.MainTexture = data.avatar ?? data.networkInfo.avatar;
        if (avatar.MainTexture is null && PhotoOf(data.networkInfo) is { Length: > 0 } url)
        {
            ImageLoader.Load(url, null, avatar, false);
        }
    }

    /// <summary>The cell's button.</summary>
    public abstract void Select();

    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject.GetComponent<UIButton>(), Select);
    }
}
