/*
 * Reacts to editor events by showing or hiding its content and refreshing the prices, and carries
 * out the buttons' actions. The car is reached through VinylScreen.Instance, so with no live
 * screen the prices read zero and a save does nothing. A save passes the wallet check, then
 * VinylSaveDiff, then sends the changes and has the car render its pictures. On enabling, a
 * routine keeps the preloader up until the car is initialized.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Utils;

/// <summary>
/// The editor's main panel: the price of the stickers added, the catalogue and the list of
/// applied stickers, clearing, saving and leaving. A save sends only what changed against the
/// stored vinyl; a second press while one runs is ignored.
/// </summary>
public class VinylPanel : GameEvent
{
    public UILabel? labelPriceRU;
    public UILabel? labelPriceEU;
    public UIButton? buttonEditSticker;
    public UIButton? buttonClear;
    public SceneObject? preloader;
    public SceneObject? panel;

    private static VinylCar? Car => VinylScreen.Instance?.car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Hides the panel only for scenes that map to a sticker view (index 0 or more) while a
            // sticker is active; other scene changes leave it as it is.
            case ClientEvent.SceneSetted when args is [GarageSceneType screen, ..] && MeshViewParams.ViewOf(screen) >= 0 && StickerController.IsActive:
                Show(false);
                break;
            case ClientEvent.VinylStickersLoaded:
                preloader?.SetActive(false);
                break;
            case ClientEvent.VinylsStickerSelect:
                Show(false);
                UpdatePriceText();
                break;
            case ClientEvent.VinylsStickerDeselect or ClientEvent.VinylsUpdatePrice:
                // A price update can arrive while a sticker is still active, so visibility is
                // worked out afresh instead of just showing the panel.
                Show(!StickerController.IsActive);
                UpdatePriceText();
                break;
        }
    }

    public void UpdatePriceText()
    {
        var car = Car;
        if (labelPriceRU is not null)
        {
            labelPriceRU.Text = TextUtil.GetRUR(car?.TotalPriceRU ?? 0);
        }

        if (labelPriceEU is not null)
        {
            labelPriceEU.Text = TextUtil.GetEUR(car?.TotalPriceEU ?? 0);
        }

        var any = StickerController.mAppliedStickers.Exists(s => s is { IsAlive: true });
        if (buttonEditSticker is not null)
        {
            buttonEditSticker.IsEnabled = any;
        }

        if (buttonClear is not null)
        {
            buttonClear.IsEnabled = any;
        }
    }

    public void ShowChooseStickerWindow() => VinylChooseWindow.Show();

    public void ShowChooseAppliedStickerWindow() => VinylChooseAppliedWindow.Show();

    public void ClearVinyls()
    {
        StickerController.Deinit();
        Car?.mStickersContainers.Clear();
        // Comes last because it reads the applied list and the car's totals, which the two calls
        // above act on.
        UpdatePriceText();
    }

    public void SaveVinyl()
    {
        if (Car is not { Initialized: true } car || car.mSaving)
        {
            return;
        }

        var own = Player.UserInfo;
        // Both currencies must cover their totals; being short in either one opens the wallet,
        // before anything is compared or sent.
        if (own is null || own.moneyEU < car.TotalPriceEU || own.moneyRU < car.TotalPriceRU)
        {
            GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [true]);
            return;
        }

        var exported = new List<ExpandoObject>();
        foreach (var sticker in StickerController.mAppliedStickers)
        {
            // a sticker the catalogue does not know exports nothing, and is in none of the lists
            if (sticker is { IsAlive: true } && sticker.Export(false) is { } record)
            {
                exported.Add(record);
            }
        }

        var diff = VinylSaveDiff.Compute(exported, car.CurrentVinylData?.list, car.mShownStoredIds.Contains);
        // With no sticker changes but outdated pictures the save still goes on: VinylSet is
        // skipped and only the pictures are rendered.
        if (diff.IsEmpty && !car.mPicturesOutdated)
        {
            QuitVinylScreen();
            return;
        }

        // Nothing in this class clears the flag again; the preloader comes down on
        // VinylStickersLoaded.
        car.mSaving = true;
        preloader?.SetActive(true);
        if (!diff.IsEmpty)
        {
            Request.VinylSet(diff.listAdd, diff.listRemove, diff.listChange);
        }

        car.PrepareRenderedVinylImages();
    }

    public void OnBtnQuitVinylScreen()
    {
        // Ignores the button while a closing fader is active and still visible; SaveVinyl leaves
        // through QuitVinylScreen directly and skips this check.
        if (FindObjectOfType<UIFaderClose>() is { panel: { } fader } && fader.SceneObject.ActiveInHierarchy && fader.Alpha > 0f)
        {
            return;
        }

        QuitVinylScreen();
    }

    public void QuitVinylScreen() => VinylScreen.Instance?.QuitVinylScreen();

    protected override void OnEnable()
    {
        preloader?.SetActive(true);
        UpdatePriceText();
        StartRoutine(WaitForCar(), "VinylPanel");
    }

    private IEnumerator WaitForCar()
    {
        while (Car is not { Initialized: true })
        {
            yield return null;
        }

        preloader?.SetActive(false);
    }

    /// <summary>
    /// Without a separate content object this switches the component's own object, preloader and
    /// all if that hangs below it.
    /// </summary>
    private void Show(bool show) => (panel ?? SceneObject).SetActive(show);
}
