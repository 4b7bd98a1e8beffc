/*
 * Fills one row of the fitted-parts list and decides what a click on it does. SetData keeps the
 * part and draws its texts, grade lights, picture and wear frame; OnItemClick later reads the same
 * part to choose between fast install, steal and repair. Pictures arrive through a callback, so
 * ShowPicture checks that the row still wants the image before setting it.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>One fitted part of the under-the-hood list: its picture, grade lights, wear frame and what a click does.</summary>
public class UIUnderhoodItem : Behaviour
{
    public const string PART_IMAGE_PATH = "shopitems/%model%.png";

    public UILabel? labelName;
    public UILabel? labelReputation;
    public UILabel? labelPower;
    public UITexture? texture;
    public List<UISprite> lightPoints = [];
    public SceneObject? frameGreen;
    public SceneObject? frameYellow;
    public SceneObject? frameRed;
    public DC_CarItemData? part;
    public string? iconName;

    /// <summary>The wear frames, by a part's life.</summary>
    public enum Wear
    {
        None = 0,
        Green = 1,
        Yellow = 2,
        Red = 3,
    }

    /// <summary>
    /// The arms are tried from the top, so the bands are 0 and below red, 1 to 20 yellow, 21 to 50
    /// green, and 51 upwards no frame.
    /// </summary>
    public static Wear FrameOf(int life) => life switch
    {
        <= 0 => Wear.Red,
        <= 20 => Wear.Yellow,
        <= 50 => Wear.Green,
        _ => Wear.None,
    };

    /// <summary>
    /// The three labels must be assigned before this call, whereas the picture and the frames may
    /// be missing.
    /// </summary>
    public void SetData(DC_CarItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        part = data;
        labelName!.Text = data.name ?? string.Empty;
        labelReputation!.Text = data.attrs is { } attrs ? TextUtil.GetPartProfit(attrs) : string.Empty;
        // The grade is written into the part itself, and before GetPartPower and the lights read
        // it. Grade 3 lights four points.
        if (data.attrs is { canUpgrade: 0 })
        {
            data.grade = 3;
        }

        labelPower!.Text = data.attrs is { } a ? TextUtil.GetPartPower(data.grade, a) : string.Empty;
        ShowPicture(data);
        for (var i = 0; i < lightPoints.Count; i++)
        {
            // Grade counts from 0, so one light more than the grade is lit: grade 1 lights the
            // points 0 and 1.
            lightPoints[i].Color = data.grade >= i ? UISkin.Accent : UISkin.Line;
        }

        // A part with time left is still being installed: its texts and picture are hidden and it
        // gets no wear frame, whatever its life.
        var installing = data.timeLeft >= 1;
        labelReputation.Enabled = !installing;
        labelPower.Enabled = !installing;
        texture?.SceneObject.SetActive(!installing);
        var wear = installing ? Wear.None : FrameOf(data.life);
        frameGreen?.SetActive(wear == Wear.Green);
        frameYellow?.SetActive(wear == Wear.Yellow);
        frameRed?.SetActive(wear == Wear.Red);
    }

    public void OnItemClick()
    {
        if (part is not { } p)
        {
            return;
        }

        // Tested before life, so a part still being installed offers the fast install and not a
        // repair.
        if (p.timeLeft >= 1)
        {
            Dialog(LocaleManager.GetString("ITEM_FAST_INSTALL_TITLE"),
                LocaleManager.GetString("ITEM_FAST_INSTALL_INFO").Replace("%item%", p.name ?? string.Empty, StringComparison.Ordinal),
                TextUtil.GetEUR(Player.UserInfo?.carItemInstallPrice ?? 0), "BTN_MSG_WINDOW_FASTINSTALL", () => Request.FastInstall(p));
            return;
        }

        // An unworn part has nothing to repair or steal, so the click ends here.
        if (p.life >= 100)
        {
            return;
        }

        if (Player.curFriend is { } friend)
        {
            // A missing inventory counts as having no crowbar and leads to the crowbar window.
            if (Player.UserInfo?.inventory?.Exists(g => g.stringID == UIGadgets.STRINGID_CROWBAR) == true)
            {
                Request.Steal(friend.userInfo?.infoUID ?? 0, friend.userInfo?.currentCarID ?? 0, p.stringID);
            }
            else
            {
                UIGadgets.ShowWindow(UIGadgets.STRINGID_CROWBAR);
            }

            return;
        }

        // The text shows the wear, not the life: a part at life 35 reads 65.
        Dialog(LocaleManager.GetString("ITEM_CRASHED_WIN_CAPTION"),
            LocaleManager.GetString("ITEM_REPAIR_WIN_TEXT").Replace("%crash%", (100 - p.life).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            LocaleManager.GetString("ITEM_REPAIR_WIN_PRICE").Replace("%price%", p.repairPrice.ToString("N", Global.MoneyFormatter), StringComparison.Ordinal),
            "BTN_MSG_WINDOW_REPAIR", () => Request.Repair(p));
    }

    /// <summary>
    /// Title, text and price come in ready to show, while yesKey is a locale key looked up here.
    /// The icon falls back to the row's current picture if the part has none stored.
    /// </summary>
    private void Dialog(string title, string text, string price, string yesKey, Action yes) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData
            {
                icon = part?.icon ?? texture?.MainTexture,
                title = title,
                text = text,
                price = price,
                textYes = LocaleManager.GetString(yesKey),
                textNo = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = yes,
            },
        ]);

    private void ShowPicture(DC_CarItemData data)
    {
        if (texture is null)
        {
            return;
        }

        // A picture loaded earlier is kept on the part, so rows made by a later redraw need no new
        // load.
        if (data.icon is { } icon)
        {
            texture.MainTexture = icon;
            return;
        }

        // Cleared first, so the row does not show another part's picture while loading or when
        // there is no id.
        texture.MainTexture = null;
        if (string.IsNullOrEmpty(data.stringID))
        {
            return;
        }

        iconName = data.stringID;
        // The id is escaped to stay one path segment: a space becomes %20 and a slash %2F.
        ImageLoader.Load(AppConfig.AssetsPath + PART_IMAGE_PATH.Replace("%model%", Uri.EscapeDataString(data.stringID), StringComparison.Ordinal), image =>
        {
            if (image?.texture is not { } loaded)
            {
                return;
            }

            // Stored on the part before the row is checked, so the load is of use even if a redraw
            // has removed the row meanwhile.
            data.icon = loaded;
            if (IsAlive && texture.IsAlive && iconName == data.stringID)
            {
                texture.MainTexture = loaded;
            }
        });
    }
}
