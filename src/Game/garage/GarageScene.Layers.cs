/*
 * Fetches the body, wheel and vinyl pictures of the car, the shop picture and the garage
 * background. The three layer routines store their result in an image field and invoke their
 * callback on every path that runs to its end. Prepare runs them with apply false, waits for the
 * callbacks and lets initState draw the layers together; the AndApply methods pass true, so a
 * single changed layer is drawn as soon as it arrives. Waiting is done by checking a done flag
 * once per frame.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using zrtools;

public partial class GarageScene
{
    private static Texture? sEmpty { get => State.sEmpty; set => State.sEmpty = value; }

    /// <summary>The packaged "UI/Materials/empty" and "Vinyl/transparent": a clear texture for an absent vinyl.</summary>
    public static Texture EmptyTexture => sEmpty is { IsDisposed: false } t ? t : sEmpty = new Texture(new Image(2, 2)) { Name = "UI/Materials/empty" };

    public void loadCarShopImage() => StartRoutine(CarShopImage());

    /// <summary>
    /// Reads colorID and carView when the routine runs, so a caller changing the colour must set
    /// the field first, as the StylingColorView event does.
    /// </summary>
    public void loadCarImageAndApply(Action? callback) => StartRoutine(loadCarImage(true, callback));

    public void loadWheelImageAndApply(Action? callback) => StartRoutine(loadWheelImage(true, callback));

    public void loadVinylImageAndApply(Action? callback) => StartRoutine(loadVinylImage(true, callback));

    /// <summary>Loads the picture again when the car is not fully shown.</summary>
    public void LoadImage()
    {
        // Returns when the fade has reached 1 or no model is chosen. With modelID 7, a carAlpha
        // value of 0.4 loads again and a value of 1 does not; a missing carAlpha also loads.
        if (carAlpha is not null && carAlpha.Value >= 1f || modelID == 0)
        {
            return;
        }

        if (sceneType == GarageSceneType.CarShop)
        {
            loadCarShopImage();
        }
        else
        {
            loadCarImageAndApply(null);
        }
    }

    /// <summary>The number of the vinyl picture a screen shows: 2 front, 3 angle, 4 side, 0 none.</summary>
    public static int VinylViewOf(GarageSceneType screen) => screen switch
    {
        GarageSceneType.CarFront => 2,
        GarageSceneType.CarAngle => 3,
        GarageSceneType.CarSide or GarageSceneType.Styling => 4,
        _ => 0,
    };

    /// <summary>Screens that draw a wheel layer.</summary>
    public static bool HasWheels(GarageSceneType screen) => screen is GarageSceneType.CarFront or GarageSceneType.CarAngle
        or GarageSceneType.CarSide or GarageSceneType.Styling or GarageSceneType.VinylsSide or GarageSceneType.VinylsAngle or GarageSceneType.VinylsFront;

    private IEnumerator loadCarImage(bool apply, Action? callback)
    {
        var model = carGarage?.modelID ?? 0;
        // A sprite already at hand is used without waiting a frame; only a miss goes on to the
        // request below.
        var sprite = CarSpritesManager.TryGetGarageCarSprite(model, colorID, carView);
        if (sprite is null)
        {
            var done = false;
            CarSpritesManager.GetGarageCarSprite(model, colorID, carView, s =>
            {
                sprite = s;
                done = true;
            });
            // Also stops when the manager is gone, since its answer might then never come; the
            // sprite is null in that case.
            while (!done && CarSpritesManager.instance is not null)
            {
                yield return null;
            }
        }

        imageSpriteCar = sprite;
        if (apply)
        {
            Put(spriteCar, sprite);
        }

        // Invoked even when no sprite was found, because Prepare waits for it and would otherwise
        // never finish.
        callback?.Invoke();
    }

    private IEnumerator loadWheelImage(bool apply, Action? callback)
    {
        // Cleared first, so that a screen without a wheel layer, or a load still running, does not
        // keep the previous wheels.
        imageSpriteWheels = null;
        if (!HasWheels(sceneType))
        {
            // Having no wheels to load counts as finished, so Prepare is released here too.
            callback?.Invoke();
            yield break;
        }

        var model = carGarage?.modelID ?? 0;
        var sprite = CarSpritesManager.TryGetGarageDisksSprite(model, wheelID, carView);
        if (sprite is null)
        {
            var done = false;
            CarSpritesManager.GetGarageDisksSprite(model, wheelID, carView, s =>
            {
                sprite = s;
                done = true;
            });
            while (!done && CarSpritesManager.instance is not null)
            {
                yield return null;
            }
        }

        imageSpriteWheels = sprite;
        if (apply)
        {
            Put(spriteWheels, sprite);
        }

        callback?.Invoke();
    }

    private IEnumerator loadVinylImage(bool apply, Action? callback)
    {
        imageVinyls = null;
        // The pattern also matches a null carGarage, so below this check carGarage is known to be
        // set.
        if (carGarage is not { vinylSet: true } || sceneType == GarageSceneType.CarUnder)
        {
            imageVinyls = EmptyTexture;
            callback?.Invoke();
            yield break;
        }

        if (sceneType is GarageSceneType.VinylsSide or GarageSceneType.VinylsAngle or GarageSceneType.VinylsFront)
        {
            imageVinyls = EmptyTexture;
        }
        else
        {
            // Picks the picture for this angle: the front screen asks for 2, the side and styling
            // screens for 4.
            var view = VinylViewOf(sceneType);
            var done = false;
            Texture? texture = null;
            CarSpritesManager.GetVinyl(carGarage.vinylID, v =>
            {
                texture = v.GetTexture(view);
                done = true;
            });
            while (!done && CarSpritesManager.instance is not null)
            {
                yield return null;
            }

            // Can be null when the wait ended without an answer or the vinyl has no picture for
            // this view.
            imageVinyls = texture;
        }

        if (apply && textureVinyls is not null)
        {
            textureVinyls.MainTexture = imageVinyls;
        }

        callback?.Invoke();
    }

    private IEnumerator CarShopImage()
    {
        // For modelID 12 the path ends in "Android/cars/12/shop". The invariant culture keeps the
        // number's format independent of the player's locale.
        var url = AppConfig.ClientPath + CARSHOP_IMAGE_BUNDLE_PATH.Replace("%model%", modelID.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        var done = false;
        Sprite[]? sprites = null;
        SourceLoader.LoadSpritesFromBundle(url, s =>
        {
            sprites = s;
            done = true;
        });
        while (!done)
        {
            yield return null;
        }

        // An empty or failed load leaves the widget as it was.
        if (sprites is { Length: > 0 })
        {
            Put(spriteCar, CarSpritesManager.Find(sprites, "shop"));
            spriteCar?.SceneObject.SetActive(true);
        }

        // Sent whatever the load brought, so that a missing picture does not leave the loading
        // fade up.
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
    }

    /// <summary>The garage behind the car, from the content server; the plain backdrop stays when it fails.</summary>
    private void LoadBackground()
    {
        if (textureBack is null)
        {
            return;
        }

        // The answer can arrive after the screen is destroyed, so the callback keeps this widget
        // and checks that it is still live before touching it.
        var back = textureBack;
        SourceLoader.LoadSpritesFromBundle(AppConfig.ClientPath + GarageBacks.BACKGROUND_BUNDLE, s =>
        {
            if (EngineObject.IsLive(back) && CarSpritesManager.Find(s, "garage") is { } picture)
            {
                back.MainTexture = picture.texture;
                // Replaces the tint of the plain backdrop, so the picture shows in its own
                // colours.
                back.Color = Color.White;
            }
        });
    }

    private static void Put(UITexture? widget, Sprite? sprite)
    {
        if (widget is not null)
        {
            // A null sprite clears the texture instead of keeping the old one, so a car without
            // this layer does not show the last car's.
            widget.MainTexture = sprite?.texture;
        }
    }
}
