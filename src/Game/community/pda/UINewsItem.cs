/*
 * Turns one calendar entry into a news page and carries out its button. SetData loads the picture
 * and lets ActionOf pick the target, which is kept in Action as the name of one of the Open
 * methods; Click switches over those same names. A new target therefore needs a case in both
 * ActionOf and Click. The Open methods call Leave before they open their window or scene. Update
 * reports the page to UINews when the pointer is released while the pager is aimed at it.
 */
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor;

/// <summary>A news page: the entry's picture and, for entries that lead somewhere, a button that goes there.</summary>
public class UINewsItem : Behaviour
{
    /// <summary>
    /// SetData puts the entry's id in place of %id% and the client path in front: id 42 gives
    /// calendar/42.jpg.
    /// </summary>
    public const string IMAGE_PATH = "calendar/%id%.jpg";

    public int index;
    public UITexture? texture;
    public UIButton? button;
    public UIGrid? mGrid;
    /// <summary>
    /// Filled by SetData and read only by OpenCarShop; 0 when the entry names no model.
    /// </summary>
    public int mCarShopModelID;

    /// <summary>The spring mover of the pager the page sits in.</summary>
    public SpringPanel? mSpring;

    /// <summary>Where the page's button leads: the name of the operation, or none.</summary>
    public string? Action { get; private set; }

    /// <summary>The operation of an entry's button and the car it shows: the entry's own "goto", its type, or a raw "shopCar…" goto.</summary>
    public static (string? Action, int Model) ActionOf(DC_GlobalInfo entry, DC_Calendar? calendar)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Null when the entry has no parameters; its type can still choose the wallet or premium.
        var go = entry.param?.buttonGoto;
        // The type counts as much as the goto and is tested early: a payment.money entry whose
        // goto is "shop" still opens the wallet.
        if (go == "money" || entry.type == "payment.money")
        {
            return (nameof(OpenWallet), 0);
        }

        if (go == "premium" || entry.type == "premium.price")
        {
            return (nameof(OpenPremium), 0);
        }

        switch (go)
        {
            case "style":
                return (nameof(OpenStyling), 0);
            case "shop":
                return (nameof(OpenShop), 0);
            case "shopCar":
                // go was read from param, so a match here proves param is not null.
                return (nameof(OpenCarShop), entry.param!.gotoModelID);
            case "track":
                return (nameof(OpenTournament), 0);
        }

        // Reached only when neither type nor goto matched; the raw record with the same id is then
        // searched for a goto.
        foreach (var raw in calendar?.rawList ?? [])
        {
            if (raw is ExpandoObject record && record["id"] is { } id && RecordConvert.ToInt(id) == entry.id)
            {
                // A prefix test, so it also accepts values that merely begin with shopCar, which
                // the exact case above does not.
                if (record["params"] is ExpandoObject p && p["goto"] is string text && text.StartsWith("shopCar", StringComparison.Ordinal))
                {
                    return (nameof(OpenCarShop), p["gotoModelID"] is { } model ? RecordConvert.ToInt(model) : 0);
                }

                // The record with this id has been found, so the search ends even if it had no
                // usable goto.
                break;
            }
        }

        return (null, 0);
    }

    public void SetData(DC_GlobalInfo entry, DC_Calendar? calendar)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var id = entry.id.ToString(CultureInfo.InvariantCulture);
        SceneObject.Name = id;
        if (texture is not null)
        {
            // The grid is laid out again from the callback, once the loader reports back.
            ImageLoader.Load(AppConfig.ClientPath + IMAGE_PATH.Replace("%id%", id, StringComparison.Ordinal), _ => mGrid?.Reposition(), texture, false);
        }

        if (button is null)
        {
            return;
        }

        // Hidden first and shown again only if an action is found, so an entry without a target
        // has no button.
        button.SceneObject.SetActive(false);
        (Action, var model) = ActionOf(entry, calendar);
        if (Action is not null)
        {
            mCarShopModelID = model;
            button.SceneObject.SetActive(true);
        }
    }

    /// <summary>The page's button.</summary>
    public void Click()
    {
        // With Action null no case matches and the click does nothing.
        switch (Action)
        {
            case nameof(OpenWallet): OpenWallet(); break;
            case nameof(OpenPremium): OpenPremium(); break;
            case nameof(OpenStyling): OpenStyling(); break;
            case nameof(OpenShop): OpenShop(); break;
            case nameof(OpenCarShop): OpenCarShop(); break;
            case nameof(OpenTournament): OpenTournament(); break;
        }
    }

    public void OpenWallet()
    {
        Leave();
        GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [false]);
    }

    public void OpenPremium()
    {
        Leave();
        GameEventDispatcher.GameEvent(ClientEvent.VipDialogShow);
    }

    public void OpenStyling()
    {
        Leave();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Styling]);
    }

    public void OpenShop()
    {
        Leave();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.PartsShop]);
    }

    public void OpenCarShop()
    {
        // Stored before the scene event is sent, so the value is already there when the car shop
        // opens.
        UICarShopCarsList.mCarIDToShowAfterSceneSet = mCarShopModelID;
        Leave();
        Player.curFriend = null;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarShop]);
    }

    public void OpenTournament()
    {
        Leave();
        TournamentRatingWindow.Show();
    }

    protected override void Update()
    {
        // a swipe that ends on this page makes it the current one
        if (!Input.GetButtonUp(0) || mSpring is not { } spring)
        {
            return;
        }

        // Both sides add a half before truncating, so small fractions do not matter: a page at x =
        // 800 gives -799, and so does a target of -799.8. Any release counts, not just a swipe;
        // for the page already current it only repeats SetPage.
        if ((int)(spring.Target.X + 0.5f) == (int)(0.5f - Transform.LocalPosition.X))
        {
            GameEventDispatcher.GameEvent(ClientEvent.WindowNewsItemSet, [this]);
        }
    }

    // the phone closes for the window the button opens; news shown by itself closes too
    private static void Leave()
    {
        if (EngineObject.FindObjectOfType<UIPDA>() is { shown: true })
        {
            GameEventDispatcher.GameEvent(ClientEvent.WindowPDAHide);
        }
        else
        {
            // Sent without arguments, which UINews reads as news outside the phone.
            GameEventDispatcher.GameEvent(ClientEvent.WindowNewsHide);
        }
    }
}
