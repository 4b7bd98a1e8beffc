/*
 * Shows one reusable yes/no dialog that is filled anew for each request. WindowDialogShow stores
 * the data and calls Show, which starts the tweens, sets the texts, picks the icon and then places
 * text and buttons to suit. Yes and No run their callback and close; Hide and the WindowDialogHide
 * event close without running either. MainWindows fills the public fields, and Start must have
 * recorded the default positions before Show can shift anything.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

/// <summary>The scene's yes/no dialog: title, text, price, an icon and two buttons with their actions.</summary>
public class UIDialogWindow : GameEvent
{
    /// <summary>
    /// How far text and buttons move left when no icon is shown, to use the space it leaves.
    /// </summary>
    private const float NoIconShift = 40f;

    /// <summary>The side of the square the dialog's picture fits in.</summary>
    private const int IconFrame = 128;

    public UIPanel? panel;
    public UIPanel? panelFader;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public UITexture? icon;
    public UISprite? spriteIcon;
    public SceneObject? iconBorder;
    public SceneObject? spriteIconBorder;
    public UILabel? labelYes;
    public UILabel? labelNo;
    /// <summary>
    /// The last request shown. It stays set after closing.
    /// </summary>
    public DC_DialogData? data;
    public Transform? mMessageContainer;
    public Transform? mBtnYes;
    public Transform? mBtnNo;
    public float mMessageContainerDefaultX;
    public float mBtnYesDefaultX;
    public float mBtnNoDefaultX;

    public bool IsShown { get; private set; }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // A show event without dialog data matches no case and leaves the dialog as it is.
            case ClientEvent.WindowDialogShow when args is [DC_DialogData dialog, ..]:
                data = dialog;
                Show();
                break;
            case ClientEvent.WindowDialogHide:
                Close();
                break;
        }
    }

    public void Yes()
    {
        data?.callBackYes?.Invoke();
        Close();
    }

    public void No()
    {
        data?.callBackNo?.Invoke();
        Close();
    }

    public void Hide() => Close();

    public void Close()
    {
        // Turns false at once, while the closing tweens are still playing.
        IsShown = false;
        UIMessageWindow.Play(panelFader, false);
        UIMessageWindow.Play(panel, false);
    }

    protected override void Start()
    {
        UIMessageWindow.SetAlpha(panel, 0f);
        // Read in Start because MainWindows assigns the labels only after AddComponent, too late
        // for Awake.
        mMessageContainer = labelMessage?.Transform.Parent;
        mBtnYes = labelYes?.Transform.Parent;
        mBtnNo = labelNo?.Transform.Parent;
        mMessageContainerDefaultX = mMessageContainer?.LocalPosition.X ?? 0f;
        mBtnYesDefaultX = mBtnYes?.LocalPosition.X ?? 0f;
        mBtnNoDefaultX = mBtnNo?.LocalPosition.X ?? 0f;
    }

    private void Show()
    {
        var d = data!;
        IsShown = true;
        UIMessageWindow.Play(panel, true);
        // The veil is built switched off, so its object must be active before its tween can play.
        panelFader?.SceneObject.SetActive(true);
        UIMessageWindow.Play(panelFader, true);
        SetText(labelTitle, d.title);
        SetText(labelMessage, d.text);
        var price = d.price ?? string.Empty;
        var eur = LocaleManager.GetString("MONEY_EUR");
        // A price containing the euro text gets the prefix: if that text is "EUR", "5 EUR" becomes
        // "[01bdfe]5 EUR". The length check on eur matters because Contains is true for an empty
        // string, which would mark any price.
        SetText(labelPrice, price.Length > 0 && eur.Length > 0 && price.Contains(eur, StringComparison.Ordinal) ? "[01bdfe]" + price : price);
        ShowIcons(d);
        // Read after ShowIcons, which has just set these active states. A picture still loading
        // counts as an icon.
        var withIcon = icon is { } i && i.SceneObject.ActiveSelf || spriteIcon is { } s && s.SceneObject.ActiveSelf;
        var shift = withIcon ? 0f : -NoIconShift;
        // Computed from the recorded default, not the current position, so repeated dialogs do not
        // drift: the text sits at 60 with an icon and at 20 without.
        MoveX(mMessageContainer, mMessageContainerDefaultX + shift);
        MoveX(mBtnYes, mBtnYesDefaultX + shift);
        MoveX(mBtnNo, mBtnNoDefaultX + shift);
        iconBorder?.SetActive(d.iconBorder);
        spriteIconBorder?.SetActive(d.iconBorder);
        SetText(labelYes, d.textYes);
        SetText(labelNo, d.textNo);
    }

    private void ShowIcons(DC_DialogData d)
    {
        // Both are switched off first, so an icon from the previous dialog neither stays visible
        // nor affects the layout. A ready texture wins over a URL; the sprite is decided
        // separately.
        icon?.SceneObject.SetActive(false);
        spriteIcon?.SceneObject.SetActive(false);
        if (icon is not null)
        {
            if (d.icon is { } texture)
            {
                icon.SceneObject.SetActive(true);
                icon.MainTexture = texture;
                var (width, height) = IconSize(texture.Width, texture.Height);
                icon.SetDimensions(width, height);
            }
            else if (!string.IsNullOrEmpty(d.iconUrl))
            {
                // the space stays reserved while the picture loads
                icon.SceneObject.SetActive(true);
                // Drops the previous dialog's picture, which would otherwise show until the new
                // one arrives.
                icon.MainTexture = null;
                icon.SetDimensions(0, 0);
                ImageLoader.Load(d.iconUrl, null, icon, true);
            }
        }

        if (spriteIcon is not null && d.SpriteIcon is UISpriteData sprite)
        {
            spriteIcon.SceneObject.SetActive(true);
            spriteIcon.SpriteName = sprite.Name;
            spriteIcon.SetDimensions((int)sprite.Width, (int)sprite.Height);
        }
    }

    /// <summary>A picture larger than the icon frame is shrunk into it, its shape kept.</summary>
    public static (int Width, int Height) IconSize(int width, int height)
    {
        // 256 by 128 gives scale 0.5 and so 128 by 64; 64 by 64 keeps its size, as the scale never
        // exceeds 1. The inner Max keeps a 0 by 0 picture from dividing by zero.
        var scale = Math.Min(1f, IconFrame / (float)Math.Max(1, Math.Max(width, height)));
        return ((int)(width * scale), (int)(height * scale));
    }

    private static void SetText(UILabel? label, string? text)
    {
        if (label is not null)
        {
            // A missing text clears the label, so nothing remains from the previous dialog.
            label.Text = text ?? string.Empty;
        }
    }

    private static void MoveX(Transform? t, float x)
    {
        if (t is not null)
        {
            t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
        }
    }
}
