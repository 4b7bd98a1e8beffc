/*
 * Fills one button of the friends bar from a user record and keeps its level current. SetData
 * stores the record and sets every widget from it; later UserDataChanged events for that same
 * record refresh the level alone. A click sends the stored user along with a pop-up event.
 */
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;

/// <summary>A friend on the friends bar: picture, name, level and whether the friend is online.</summary>
public class UIButtonFriend : GameEvent
{
    /// <summary>Characters kept of a first or a last name.</summary>
    public const int NAME_LENGTH = 11;

    public DC_User? user;
    public UITexture? avatar;
    public UILabel? labelName;
    public UILabel? labelLevel;
    public SceneObject? online;
    public SceneObject? preloader;
    public UISprite? background;

    /// <summary>The two-line name of the bar: each name cut to its first eleven characters.</summary>
    public static string NameOf(DC_NetworkInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // A null name becomes an empty line, so the text has two lines before PrepareName gets it.
        return Global.PrepareName(Cut(info.first_name) + "\n" + Cut(info.last_name));
    }

    public void SetData(DC_User data)
    {
        ArgumentNullException.ThrowIfNull(data);
        user = data;
        if (labelName is not null)
        {
            labelName.SupportEncoding = false;
            labelName.Text = NameOf(data.networkInfo);
        }

        ShowLevel();
        online?.SetActive(data.networkInfo.online);
        // The object's name encodes state and level, a higher level giving a lower number: level 7
        // is 93 when online and off93 when offline.
        SceneObject.Name = (data.networkInfo.online ? string.Empty : "off") + (100 - data.level).ToString(CultureInfo.InvariantCulture);
        preloader?.SetActive(true);
        if (avatar is not null)
        {
            avatar.MainTexture = data.avatar ?? data.networkInfo.avatar;
            // The preloader goes off at once if a picture is there or none can be fetched;
            // otherwise it stays until the loader calls back.
            if (avatar.MainTexture is not null || string.IsNullOrEmpty(data.networkInfo.photo_small))
            {
                preloader?.SetActive(false);
            }
            else
            {
                ImageLoader.Load(data.networkInfo.photo_small, _ => preloader?.SetActive(false), avatar, false);
            }
        }
    }

    public void SetPopUp()
    {
        if (user is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
        }
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // The row is reused for other friends, so the event counts just when it concerns the
        // record shown now.
        if (eName == ClientEvent.UserDataChanged && args is [DC_User changed, ..] && ReferenceEquals(changed, user))
        {
            ShowLevel();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject.GetComponent<UIButton>(), SetPopUp);
    }

    /// <summary>
    /// Names of up to 11 characters pass unchanged; one of 14 loses its last three.
    /// </summary>
    private static string Cut(string? name) => name is null ? string.Empty : name.Length > NAME_LENGTH ? name[..NAME_LENGTH] : name;

    private void ShowLevel()
    {
        if (labelLevel is not null && user is not null)
        {
            labelLevel.Text = user.level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
