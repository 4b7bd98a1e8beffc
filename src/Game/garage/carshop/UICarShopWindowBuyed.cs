/*
 * Congratulates the player on a new car and, on closing, may publish a wall post about it. Show
 * fills in the texts and offers the boast box where the network allows posts. Hide does the real
 * work: it remembers the box's state in Global, posts if it is ticked, and leads on to the
 * CarFront scene. GetWallPostImage finds the picture for the post in an XML configuration.
 */
using System.Globalization;
using System.Xml;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>The car-bought window: the new car and the reputation it brings, with a wall post to boast of it.</summary>
public class UICarShopWindowBuyed : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage1;
    public UILabel? labelMessage2;
    public UIToggle? chkBoast;
    public SceneObject? checkerBlock;
    public bool mCanPost;
    public DC_ShopCar? car;
    /// <summary>
    /// True between Show and the first Hide after it, so a closing is handled once.
    /// </summary>
    public bool mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.CarShopWindowBuyedShow)
        {
            Show(args is [DC_ShopCar shown, ..] ? shown : null);
        }
    }

    /// <summary>Only networks with a wall take a post: neither the device account nor Facebook.</summary>
    public static bool CanPost(int networkType) => networkType is not (SocialNetworkType.PLATFORM_SOCIAL_API or SocialNetworkType.FACEBOOK);

    public void Show(DC_ShopCar? shown)
    {
        if (shown is null)
        {
            return;
        }

        car = shown;
        ShopWindowMotion.Show(panel);
        labelTitle!.Text = LocaleManager.GetString("CAR_BOUGHT_WIN_HEADER");
        // The reputation is cut to a whole number, so 12.9 reads as 12; missing attributes give 0.
        labelMessage1!.Text = LocaleManager.GetString("CAR_BOUGHT_WIN_TEXT")
            .Replace("%carname%", shown.name ?? string.Empty, StringComparison.Ordinal)
            .Replace("%reputation%", ((int)(shown.attrs?.reputation ?? 0f)).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        labelMessage2!.Text = LocaleManager.GetString("CAR_BOUGHT_WIN_BTN_BOAST");
        mCanPost = CanPost(SocialNetwork.NetworkType.id);
        checkerBlock?.SetActive(mCanPost);
        // The box starts with the choice made last time, which Hide stored.
        chkBoast?.Set(Global.boast_checker_state, false);
        mShown = true;
    }

    public void Hide()
    {
        // A second call would otherwise post again and send the scene change again.
        if (!mShown)
        {
            return;
        }

        mShown = false;
        if (mCanPost && chkBoast is not null)
        {
            // Stored only where the box was on offer, so a network without posts does not
            // overwrite the player's choice.
            Global.boast_checker_state = chkBoast.Value;
            if (SocialNetwork.Initialized && chkBoast.Value && car is { } bought)
            {
                var text = LocaleManager.GetString("CAR_BOUGHT_POST_TEXT");
                if (SocialNetwork.NetworkType.id == SocialNetworkType.VKONTAKTE)
                {
                    text += "\n" + LocaleManager.GetString("URL_GAME_VK");
                }

                // The empty attribute asks for the item element's own text when the configuration
                // lists pictures one by one.
                SocialNetwork.WallPost(LocaleManager.GetString("CAR_BOUGHT_POST_TITLE"), text, GetWallPostImage(bought.itemid, string.Empty), null);
            }
        }

        ShopWindowMotion.Hide(panel);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
    }

    /// <summary>The wall-post picture of a catalogue item from the post pictures configuration; empty when it names none.</summary>
    public static string GetWallPostImage(int itemId, string attribute)
    {
        try
        {
            var network = SocialNetwork.NetworkType;
            var code = network.StringID + (network.id == SocialNetworkType.FACEBOOK ? "_MOBILE" : string.Empty);
            // A missing configuration, network section or cars element ends in an empty picture
            // address instead of an error.
            if (Global.postImagesConfig?[code]?["cars"] is not XmlElement cars)
            {
                return string.Empty;
            }

            var id = itemId.ToString(CultureInfo.InvariantCulture);
            // A filled pattern serves all cars and wins over the single entries. For example,
            // "%img_path%car_%item_id%.png" with the path "p/" and item 12 gives "p/car_12.png".
            if (cars["pattern"] is { InnerText.Length: > 0 } pattern)
            {
                return pattern.InnerText.Replace("%img_path%", Global.WALL_POST_IMAGES_PATH ?? string.Empty, StringComparison.Ordinal)
                    .Replace("%item_id%", id, StringComparison.Ordinal);
            }

            // Without a pattern, the item element with this id is looked up; the id is a formatted
            // integer, so it cannot break the quoting of the query.
            var item = cars.SelectNodes("item[@id=\"" + id + "\"]")?.Item(0);
            // No such item gives an empty string, an empty attribute name gives the element's
            // text, and a missing attribute gives an empty string.
            return item is null ? string.Empty : attribute.Length == 0 ? item.InnerText : item.Attributes?[attribute]?.Value ?? string.Empty;
        }
        catch (XmlException)
        {
            return string.Empty;
        }
        catch (System.Xml.XPath.XPathException)
        {
            return string.Empty;
        }
    }

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
