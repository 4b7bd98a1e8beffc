/*
 * Shows the active sticker's panel according to game events and passes its buttons on to the car,
 * the sticker or other listeners. Opening the palette hides the panel and closing it brings the
 * panel back, through the same events VinylPalette listens to.
 */
using Engine;

/// <summary>The panel of the active sticker: close, palette, remove, and its layer up and down.</summary>
public class VinylEditPanel : GameEvent
{
    public StickerControl? mStickerControl;
    public SceneObject? panel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Screens for which ViewOf gives a negative number leave the panel as it is.
            case ClientEvent.SceneSetted when args is [GarageSceneType screen, ..] && MeshViewParams.ViewOf(screen) >= 0:
                Show(StickerController.IsActive && !VinylPalette.Shown);
                break;
            case ClientEvent.VinylsStickerSelect or ClientEvent.VinylsPaletteClose:
                Show(true);
                Control()?.SyncWithSticker();
                break;
            case ClientEvent.VinylsStickerDeselect or ClientEvent.VinylsPaletteOpen:
                Show(false);
                break;
        }
    }

    public void Close()
    {
        StickerController.Deactivate();
        GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerDeselect);
    }

    public void OpenPalette() => GameEventDispatcher.GameEvent(ClientEvent.VinylsPaletteOpen);

    public void RemoveSticker()
    {
        // Removal comes before Close, which deactivates the sticker.
        VinylScreen.Instance?.car?.RemoveCurrentSticker();
        Close();
    }

    public void LayerUp() => StickerController.ActiveSticker?.LayerUp();

    public void LayerDown() => StickerController.ActiveSticker?.LayerDown();

    public void SelectPrev() => VinylScreen.Instance?.car?.OnBtnSelectPrev();

    public void SelectNext() => VinylScreen.Instance?.car?.OnBtnSelectNext();

    /// <summary>
    /// Looked up on first need and then kept; while none is found, each call searches again.
    /// </summary>
    private StickerControl? Control() => mStickerControl ??= FindObjectOfType<StickerControl>();

    private void Show(bool show) => (panel ?? SceneObject).SetActive(show);
}
