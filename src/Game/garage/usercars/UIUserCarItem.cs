/*
 * Shows one car in a list and passes on what the user does with it. SetData fills the texts; the
 * picture is loaded apart from them by LoadImg, which LoadVisible calls for rows inside the
 * visible area. LoadImgCoroutine then waits for the sprite and sets it. The click methods change
 * little themselves and send events that windows and panels answer.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Sdk.Crash;
using Velkor.Utils;

/// <summary>A row of a car list: the car's name, mass, power and small picture; chosen, or offered for sale.</summary>
public class UIUserCarItem : Behaviour
{
    public UILabel? labelName;
    public UILabel? labelMass;
    public UILabel? labelPower;
    public UITexture? sprite;
    public SceneObject? preloader;
    public UIToggle? toggle;
    public DC_CarData? car;
    public UIWidget? thisWidget;
    /// <summary>
    /// Set from the start of a load to its end; together with imgLoaded it keeps repeated LoadImg
    /// calls from starting a second one.
    /// </summary>
    public bool nowLoadImg;
    public bool imgLoaded;

    public UIWidget? WidgetComponent => thisWidget;

    /// <summary>
    /// Must run before LoadImg and LoadVisible can do anything, as they need car and thisWidget.
    /// The preloader turned on here stays until the picture routine ends.
    /// </summary>
    public void SetData(DC_CarData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        car = data;
        thisWidget = SceneObject.GetComponent<UIWidget>();
        preloader?.SetActive(true);
        if (labelName is not null)
        {
            labelName.Text = data.name ?? string.Empty;
        }

        if (labelMass is not null)
        {
            labelMass.Text = LocaleManager.GetString("SHOP_MASS_LABEL") + " " + Keyed("SHOP_MASS_VALUE", data.mass.ToString(CultureInfo.InvariantCulture));
        }

        if (labelPower is not null)
        {
            labelPower.Text = LocaleManager.GetString("SHOP_POWER_LABEL") + " " + Keyed("SHOP_POWER_VALUE", data.enginePower.ToString(CultureInfo.InvariantCulture));
        }

        // The price is padded to seven digits, so that names sort like numbers: 4500 becomes
        // "0004500" and comes before "0012000".
        SceneObject.Name = data.priceRU.ToString("D7", CultureInfo.InvariantCulture);
    }

    public void LoadImg()
    {
        if (nowLoadImg || car is null || imgLoaded)
        {
            return;
        }

        nowLoadImg = true;
        StartRoutine(LoadImgCoroutine(car));
    }

    /// <summary>Loads the pictures of the rows that show in their clipped list; each row loads once.</summary>
    public static void LoadVisible(IEnumerable<UIUserCarItem> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            // The list may still hold rows that were removed from the scene, so IsAlive is asked
            // before the widget is touched.
            if (row.IsAlive && row.WidgetComponent is { } widget && widget.Panel is { } clip && clip.IsVisible(widget))
            {
                row.LoadImg();
            }
        }
    }

    /// <summary>Every second, the pictures of the rows scrolled into view.</summary>
    public static IEnumerator LoadVisibleEverySecond(List<UIUserCarItem> rows)
    {
        // Runs until its owner stops it. The first check comes after a second, so a caller that
        // wants pictures at once calls LoadVisible itself.
        while (true)
        {
            yield return new WaitSeconds(1f);
            LoadVisible(rows);
        }
    }

    public void Select()
    {
        if (car is null)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowHide);
        GameEventDispatcher.GameEvent(ClientEvent.UserCarsChangeCar, [car]);
    }

    public void SelectFriendCar()
    {
        if (car is null || Player.curFriend is not { } friend)
        {
            return;
        }

        // The id is changed before the events go out, so that listeners to UserDataChanged already
        // find the new car in the friend's data.
        if (friend.userInfo is { } info)
        {
            info.currentCarID = car.id;
        }

        GameEventDispatcher.GameEvent(ClientEvent.FriendGarageCarsHide);
        GameEventDispatcher.GameEvent(ClientEvent.UserDataChanged, [friend]);
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [car]);
    }

    /// <summary>
    /// Sells nothing yet; it asks for the sell window to open with this car.
    /// </summary>
    public void Sell()
    {
        if (car is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowSellShow, [car]);
        }
    }

    private IEnumerator LoadImgCoroutine(DC_CarData data)
    {
        Crumb("1;");
        Sprite?[]? sprites = null;
        // A flag of its own is needed because the answer may be null, which sprites alone could
        // not tell from no answer yet.
        var answered = false;
        CarSpritesManager.GetCarsSmallPreviewSprites([data], s =>
        {
            sprites = s;
            answered = true;
        });
        // Looks again each frame, and gives up when the sprite manager is gone, as the callback
        // might then never come.
        while (!answered && CarSpritesManager.instance is { IsAlive: true })
        {
            yield return null;
        }

        Crumb("2; _sprites is null:" + (sprites is null ? "True" : "False"));
        // Set even if no sprite came, so a failed picture is not asked for again every second.
        imgLoaded = true;
        Crumb("3;");
        // Passes for an array with at least one entry whose first entry is not null.
        if (sprites is [{ } first, ..] && sprite is not null)
        {
            Crumb("4;");
            sprite.MainTexture = first.texture;
            sprite.SetDimensions(first.Width, first.Height);
            Crumb("5;");
        }

        nowLoadImg = false;
        Crumb("6;");
        preloader?.SetActive(false);
        Crumb("7;");
    }

    private static void Crumb(string step) => CrashServices.Reporter.LeaveBreadcrumb("[UIUserCarItem::loadImgCoroutine] " + step);

    private static string Keyed(string key, string value) => LocaleManager.GetString(key).Replace("%value%", value, StringComparison.Ordinal);
}
