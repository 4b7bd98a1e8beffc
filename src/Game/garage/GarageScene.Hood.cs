/*
 * Draws the loaded layers and runs the trip under the hood and back. Going in, SetUnderhood plays
 * the zoom forward and EndMoving then asks for the CarUnder screen, whose initState sets underSet.
 * Coming back, SetFront asks for the CarFront screen, whose initState sees underSet and plays the
 * zoom in reverse, and EndMoving then draws the normal front view. Both flags are shared through
 * State, not held per screen, which is how one screen tells the next where the player came from.
 */
using Engine;
using Velkor.Ravenbolt;

public partial class GarageScene
{
    /// <summary>Puts the loaded layers on the widgets for this screen.</summary>
    public void initState()
    {
        if (underSet && sceneType == GarageSceneType.CarFront)
        {
            // back from under the hood: start zoomed into the open hood and zoom out
            Put(spriteCar, CarSpritesManager.TryGetGarageCarSprite(carGarage?.modelID ?? 0, colorID, "open"));
            if (HoodTween is { } hood)
            {
                mUnderhoodAnimationIsPlaying = true;
                // The direction is set before the reset, so that the beginning it returns to is
                // the zoomed-in end of the tween.
                hood.PlayReverse();
                hood.ResetToBeginning();
            }

            // The ordinary layers wait: EndMoving calls this method again once the zoom-out is
            // over.
            return;
        }

        switch (sceneType)
        {
            case GarageSceneType.CarUnder:
                Put(spriteCar, imageSpriteCar);
                // Marks that the next front view has to start from the open hood.
                underSet = true;
                break;
            case GarageSceneType.CarFront:
                if (textureVinyls is not null)
                {
                    textureVinyls.MainTexture = imageVinyls;
                }

                Put(spriteCar, imageSpriteCar);
                break;
            default:
                Put(spriteWheels, imageSpriteWheels);
                if (textureVinyls is not null)
                {
                    textureVinyls.MainTexture = imageVinyls;
                }

                Put(spriteCar, imageSpriteCar);
                break;
        }
    }

    /// <summary>Opens the hood and zooms into it; the end of the zoom moves to the under-the-hood screen.</summary>
    public void SetUnderhood()
    {
        if (mUnderhoodAnimationIsPlaying)
        {
            return;
        }

        mUnderhoodAnimationIsPlaying = true;
        iconLoading?.SetActive(true);
        // This lookup returns at once and starts no load here; if it gives null, Put leaves the
        // body without a texture.
        imageSpriteCar = CarSpritesManager.TryGetGarageCarSprite(carGarage?.modelID ?? 0, colorID, "open");
        if (MainApp.sound)
        {
            soundOpenHood?.Play();
        }

        iconLoading?.SetActive(false);
        Put(spriteCar, imageSpriteCar);
        // The vinyl layer stays off during the zoom; ShowLayers switches it on again.
        textureVinyls?.SceneObject.SetActive(false);
        HoodTween?.PlayForward();
        AMPManager.LogEvent(new AMPManagerEventGarageClick(AMPManagerEventGarageClick.AngleTypes.Underhood));
        // EndMoving is normally called by the tween's finish. With no tween nothing would call it,
        // so the flag would stay set and the screen would not change.
        if (HoodTween is null)
        {
            EndMoving();
        }
    }

    /// <summary>Back from under the hood to the front view.</summary>
    public void SetFront()
    {
        if (mUnderhoodAnimationIsPlaying)
        {
            return;
        }

        // Stays set across the screen change and blocks further presses until EndMoving clears it.
        mUnderhoodAnimationIsPlaying = true;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
    }

    /// <summary>The end of a hood zoom, either way.</summary>
    public void EndMoving()
    {
        mUnderhoodAnimationIsPlaying = false;
        // underSet tells the direction: true means the zoom-out to the front has ended, false
        // means the zoom-in has ended.
        if (underSet)
        {
            if (MainApp.sound)
            {
                soundCloseHood?.Play();
            }

            // Must be cleared before initState, which would otherwise take the open-hood branch
            // again and restart the zoom.
            underSet = false;
            initState();
            GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        }
        else
        {
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarUnder]);
        }
    }

    public void GraffitiEditShow() => GameEventDispatcher.GameEvent(ClientEvent.GraffitiEditShow);
}
