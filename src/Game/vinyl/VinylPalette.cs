using System.Collections;
using Engine;

/// <summary>
/// A colour strip repeated round and round in a scroll view: while it is dragged, the colour
/// under the marker tints the active sticker, ten times a second.
/// </summary>
public class VinylPalette : GameEvent
{
    public const float PICK_SECONDS = 0.1f;

    public UIScrollView? palette;
    public UITexture? paletteSprite;
    public UIWidget? colorSprite;
    public UIPanel? palettePanel;
    public int paletteWidth = 349;
    public StickerControl? mStickerControl;
    public SceneObject? panel;

    private Routine? mPicking;

    /// <summary>The palette is open.</summary>
    public static bool Shown
    {
        get => State.Shown;
        set => State.Shown = value;
    }

    private static Values State => GameState.Current.VinylPalette;

    /// <summary>The strip's column under the marker at a clip offset: whole pixels, wrapped round the strip.</summary>
    public static int SampleColumn(float clipOffset, int width)
    {
        if (width <= 0 || !float.IsFinite(clipOffset))
        {
            return 0;
        }

        var c = (long)clipOffset;
        c %= width;
        return (int)(c < 0 ? c + width : c);
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.VinylsPaletteClose:
                Shown = false;
                Show(false);
                break;
            case ClientEvent.VinylsPaletteOpen:
                Shown = true;
                Show(true);

                // the preview starts from the sticker's own colour
                if (colorSprite is not null && StickerController.ActiveSticker is { } active)
                {
                    colorSprite.Color = active.mTintColor;
                }

                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType screen, ..] && MeshViewParams.ViewOf(screen) >= 0:
                Show(StickerController.IsActive && Shown);
                break;
        }
    }

    public void Close() => GameEventDispatcher.GameEvent(ClientEvent.VinylsPaletteClose);

    public void OnSceneLoaded() => Shown = false;

    public void StartPickColorMode()
    {
        StopPickColorMode();
        mPicking = StartRoutine(Picking(), "palette");
    }

    public void StopPickColorMode()
    {
        StopRoutine(mPicking);
        mPicking = null;
    }

    public void PickColor()
    {
        if (StickerController.ActiveSticker is null || palettePanel is null || paletteSprite?.MainTexture?.Image is not { } strip)
        {
            return;
        }

        var column = SampleColumn(palettePanel.ClipOffset.X, paletteWidth);
        var x = (int)((long)column * strip.Width / Math.Max(1, paletteWidth));
        if (strip.Contains(x, StickerControl.PALETTE_ROW))
        {
            SetColor(strip.GetPixel(x, StickerControl.PALETTE_ROW));
        }
    }

    public void SetColor(Color color)
    {
        StickerController.ActiveSticker?.SetTintColor(color, true);
        if (colorSprite is not null)
        {
            colorSprite.Color = color;
        }
    }

    public void SetBlackColor() => SetColor(Color.Black);

    public void SetWhiteColor() => SetColor(Color.White);

    protected override void Awake()
    {
        base.Awake();

        // a new scene starts with the palette closed
        OnSceneLoaded();
    }

    protected override void Start()
    {
        mStickerControl ??= FindObjectOfType<StickerControl>();
        if (palette is not null)
        {
            palettePanel ??= palette.Panel;
            palette.RestrictWithinPanel = false;
            palette.OnDragStarted += StartPickColorMode;
            palette.OnDragFinished += StopPickColorMode;
        }
    }

    private IEnumerator Picking()
    {
        while (true)
        {
            PickColor();
            yield return new WaitSeconds(PICK_SECONDS);
        }
    }

    private void Show(bool show) => (panel ?? SceneObject).SetActive(show);

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool Shown;
    }
}
