using Engine;
using Velkor;
using Velkor.Ravenbolt;

/// <summary>One chat row: the sender's picture, name and the message in a bubble; a moderator sees a mute button.</summary>
public class UIChatMessageItem : Behaviour
{
    /// <summary>The bubble reaches this far past the text on each side together.</summary>
    public const int BUBBLE_PADDING = 24;

    public UITexture? avatar;
    public UILabel? labelName;
    public UILabel? labelMessage;
    public UISprite? bubble;
    public UIButton? buttonMute;
    public UISprite? spriteMute;
    public DC_ChatMessage? msg;
    public DC_User? user;

    /// <summary>The sender's network id, whether or not the sender's data came.</summary>
    public string? SenderID => msg?.networkInfo?.id ?? msg?.nid ?? user?.id;

    public void SetData(DC_ChatMessage message, DC_User sender)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(sender);
        msg = message;
        user = sender;
        buttonMute?.SceneObject.SetActive(UIChat.playerModer);
        if (spriteMute is not null)
        {
            spriteMute.Enabled = false;
        }

        ShowName();
        if (labelMessage is not null)
        {
            // other players write this text: it is shown as written, never read as markup
            labelMessage.SupportEncoding = false;
            labelMessage.Text = message.text ?? string.Empty;
            FitBubble();
        }

        ShowAvatar(sender.avatar ?? sender.networkInfo.avatar);
        if (sender.avatar is null && sender.networkInfo.avatar is null && !string.IsNullOrEmpty(sender.networkInfo.photo_small) && avatar is not null)
        {
            ImageLoader.Load(sender.networkInfo.photo_small, avatar, false);
        }
    }

    /// <summary>The row's name text: first and last name, the network id while both are empty; transliterated outside Russian.</summary>
    public static string NameOf(DC_NetworkInfo info, string? networkID, string? locale)
    {
        ArgumentNullException.ThrowIfNull(info);
        var name = info.first_name + " " + info.last_name;
        if (name.Length == 1)
        {
            return networkID ?? string.Empty;
        }

        return locale == "ru" ? name : Translit.Transliterate(name);
    }

    public void ShowAvatar(Texture? texture)
    {
        if (avatar is not null && texture is not null)
        {
            avatar.MainTexture = texture;
        }
    }

    public void OnProfileUpdated()
    {
        if (user is not null)
        {
            user.OnProfileUpdated -= OnProfileUpdated;
        }

        ShowName();
    }

    public void SetPopUp()
    {
        if (user?.networkInfo is null || Player.Data is not { } viewer || IsViewer(user, viewer))
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
    }

    public void MuteWindowShow()
    {
        if (user is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.ChatMuteWindowShow, [user]);
        }
    }

    public void Mute()
    {
        buttonMute?.SceneObject.SetActive(false);
        if (spriteMute is not null)
        {
            spriteMute.Enabled = true;
        }
    }

    public bool IsMuted => spriteMute is { Enabled: true };

    protected override void Awake()
    {
        WindowButtons.Bind(buttonMute, MuteWindowShow);
        if (avatar is not null)
        {
            WindowButtons.Bind(avatar.SceneObject.GetComponent<UIButton>(), SetPopUp);
        }
    }

    // the text is laid out when drawn: the bubble follows its width once it is known
    protected override void LateUpdate() => FitBubble();

    private void FitBubble()
    {
        if (bubble is not null && labelMessage is not null)
        {
            var width = (int)labelMessage.PrintedSize.X + BUBBLE_PADDING;
            if (bubble.Width != width)
            {
                bubble.Width = width;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (user is not null)
        {
            user.OnProfileUpdated -= OnProfileUpdated;
        }
    }

    private static bool IsViewer(DC_User user, DC_User viewer) =>
        user.id == viewer.id && user.nt == viewer.nt;

    private void ShowName()
    {
        if (user is null || labelName is null)
        {
            return;
        }

        var info = user.networkInfo;
        if ((info.first_name + " " + info.last_name).Length == 1)
        {
            user.OnProfileUpdated -= OnProfileUpdated;
            user.OnProfileUpdated += OnProfileUpdated;
        }

        labelName.SupportEncoding = false;
        labelName.Text = NameOf(info, user.id, AppConfig.locale);
    }
}
