/*
 * Fills one account card of the choose-account window and tracks whether its toggle is on. Both
 * public ways in, a game user or a social profile, end in Fill, which stores the network code and
 * id, writes the name, picks a picture source and switches the network icon. The window reads
 * Selected to reveal its confirm button, and on merging copies networkType and networkID from both
 * cards, so SetUser has to run before the player confirms. The picture may arrive later through a
 * callback, which is why the setters check that their target is still alive.
 */
using Engine;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>One account of the choose-account window: network, picture, name, level and both currencies; the card's toggle selects it.</summary>
public class UIChooseAccountWindowAccount : Behaviour
{
    public SceneObject? iconVK;
    public SceneObject? iconFB;
    public SceneObject? iconOD;
    public SceneObject? iconAndroid;
    public SceneObject? iconIOS;
    public UITexture? avatar;
    public UILabel? labelName;
    public UILabel? labelLevel;
    public UILabel? labelGold;
    public UILabel? labelSilver;
    public UIWidget? frameSelected;

    /// <summary>The account's two-letter network code.</summary>
    public string networkType = string.Empty;

    /// <summary>The account's id on that network.</summary>
    public string networkID = string.Empty;

    /// <summary>
    /// Cached by Toggle on first use; while no toggle is found it stays null and the lookup runs
    /// again.
    /// </summary>
    private UIToggle? mToggle;

    /// <summary>
    /// The setter draws the frame itself, so the frame is right whether or not Set raises OnChange.
    /// Without a toggle the getter gives false.
    /// </summary>
    public bool Selected
    {
        get => Toggle is { Value: true };
        set
        {
            Toggle?.Set(value, false);
            ShowFrame(value);
        }
    }

    private UIToggle? Toggle => mToggle ??= SceneObject.GetComponent<UIToggle>();

    protected override void Awake()
    {
        if (Toggle is { } toggle)
        {
            toggle.OnChange.Add(OnToggle);
        }
    }

    private void OnToggle()
    {
        // once a card is chosen the player may switch to the other one, not go back to none
        if (Toggle is not { } toggle)
        {
            return;
        }

        // The window never hides its confirm button again once a card is selected, so falling back
        // to no selection would leave that button with nothing to merge.
        toggle.OptionCanBeNone = false;
        ShowFrame(toggle.Value);
    }

    private void ShowFrame(bool on)
    {
        if (frameSelected is { IsAlive: true } frame)
        {
            frame.Alpha = on ? 1f : 0f;
        }
    }

    /// <summary>
    /// A null user leaves the card as it was. A user without userInfo still gets name, picture and
    /// network, but level and currencies keep their earlier text.
    /// </summary>
    public void SetUser(DC_User? user)
    {
        if (user is null)
        {
            return;
        }

        SetProfile(user.networkInfo, user.avatar);
        if (user.userInfo is { } info)
        {
            SetUser(info);
        }
    }

    /// <summary>
    /// Unlike the DC_User overload this one throws on null. The level is not stored in the data but
    /// computed from reputation.
    /// </summary>
    public void SetUser(DC_UserInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SetText(labelGold, info.moneyEU.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + LocaleManager.GetString("MONEY_EUR"));
        SetText(labelSilver, info.moneyRU.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + LocaleManager.GetString("MONEY_RUR"));
        SetText(labelLevel, LocaleManager.GetString("TOPPANEL_LEVEL") + " " + Global.CalculateUserLevel(info.reputation).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetProfile(DC_NetworkInfo info) => SetProfile(info, info?.avatar);

    public void SetProfile(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        Fill(profile.id, profile.network_type.StringID, profile.first_name, profile.last_name, profile.loaded_photo_small, profile.photo_small);
    }

    private void SetProfile(DC_NetworkInfo? info, Texture? picture)
    {
        if (info is not null)
        {
            // The user's own avatar wins over the one in the network info; the photo address is
            // passed along as a last resort.
            Fill(info.id, info.networktype, info.first_name, info.last_name, picture ?? info.avatar, info.photo_small);
        }
    }

    /// <summary>
    /// Missing strings become empty. The line break between the names is written even when one is
    /// missing.
    /// </summary>
    private void Fill(string? id, string? code, string? firstName, string? lastName, Texture? picture, string? photoAddress)
    {
        networkID = id ?? string.Empty;
        networkType = code ?? string.Empty;
        SetText(labelName, (firstName ?? string.Empty) + "\n" + (lastName ?? string.Empty));
        if (picture is not null)
        {
            SetAvatarTexture(picture);
        }
        else if (!string.IsNullOrEmpty(photoAddress))
        {
            // the card may be gone by the time the picture arrives
            var card = this;
            SimpleImageLoader.Load(photoAddress, texture => card.SetAvatarTexture(texture));
        }

        // Reads the field assigned above, so the code has to be stored first.
        SetNetworkType(SocialNetworkType.GetIDByStringID(networkType));
    }

    /// <summary>
    /// A network that matches none of the four constants leaves all the icons hidden.
    /// </summary>
    public void SetNetworkType(int network)
    {
        Show(iconVK, network == SocialNetworkType.VKONTAKTE);
        Show(iconFB, network == SocialNetworkType.FACEBOOK);
        Show(iconOD, network == SocialNetworkType.ODNOKLASSNIKI);
        Show(iconAndroid, network == SocialNetworkType.PLATFORM_SOCIAL_API);
        Show(iconIOS, false);
    }

    /// <summary>A picture that arrives after the card has gone is released, never shown.</summary>
    public void SetAvatarTexture(Texture? texture)
    {
        // The card takes over the texture it is handed: with no live widget to show it, it is
        // disposed here.
        if (!IsAlive || avatar is not { IsAlive: true } picture)
        {
            texture?.Dispose();
            return;
        }

        picture.MainTexture = texture;
        picture.Color = Color.White;
    }

    private static void Show(SceneObject? icon, bool on)
    {
        if (icon is not null && icon.IsAlive)
        {
            icon.SetActive(on);
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is { IsAlive: true })
        {
            label.Text = text;
        }
    }
}
