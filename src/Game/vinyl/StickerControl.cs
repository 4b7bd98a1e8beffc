using System.Numerics;
using Engine;

/// <summary>
/// Holds the scale and angle the transform frame edits and writes them to the active sticker;
/// tints it from a palette picture, and picks a sticker by its layer with the number keys.
/// </summary>
public class StickerControl : Behaviour
{
    /// <summary>The row of the palette picture colours are read from.</summary>
    public const int PALETTE_ROW = 5;

    private static readonly KeyCode[] NumberKeys =
        [KeyCode.Digit0, KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3, KeyCode.Digit4, KeyCode.Digit5, KeyCode.Digit6, KeyCode.Digit7, KeyCode.Digit8];

    public StickerController? sticker;
    public UITransformFrame? transformFrame;
    public UITexture? imagePalette;
    public Vector2 scale = Vector2.One;
    public float minScale = 0.1f;
    public float maxScale = 10f;
    public float angle;

    /// <summary>The highest number key pressed this frame, −1 for none.</summary>
    public static int PressedNumber(Func<KeyCode, bool> pressed)
    {
        ArgumentNullException.ThrowIfNull(pressed);
        for (var n = NumberKeys.Length - 1; n >= 0; n--)
        {
            if (pressed(NumberKeys[n]))
            {
                return n;
            }
        }

        return -1;
    }

    public void OnValuesChanged()
    {
        // with nothing to edit a drag of the frame changes nothing at all
        if (StickerController.ActiveSticker is not { } active)
        {
            return;
        }

        sticker = active;
        scale = new Vector2(Math.Clamp(scale.X, minScale, maxScale), Math.Clamp(scale.Y, minScale, maxScale));
        angle = StickerRecord.FoldAngle(angle);
        active.StickerScale = scale;
        active.StickerAngle = angle;
        if (transformFrame is not null)
        {
            transformFrame.angle = active.StickerAngle;
        }

        active.OnStickerParametersChanged();
    }

    /// <summary>Takes the active sticker's scale and angle, and puts the frame round it.</summary>
    public void SyncWithSticker()
    {
        if (StickerController.ActiveSticker is not { } active)
        {
            return;
        }

        sticker = active;
        scale = active.StickerScale;
        angle = active.StickerAngle;
        if (transformFrame is not null)
        {
            transformFrame.defaultSize = new Vector2(active.mStickerTextureWidth, active.mStickerTextureHeight);
            transformFrame.size = transformFrame.mDefaultSize * scale;
            transformFrame.angle = angle;
            transformFrame.position = active.mMouseWorldPosition3D;
        }
    }

    /// <summary>Tints the active sticker with the palette's colour under the pointer; outside the picture nothing is read.</summary>
    public void PickColor()
    {
        if (StickerController.ActiveSticker is not { } active || imagePalette?.MainTexture?.Image is not { } picture || imagePalette.Width <= 0)
        {
            return;
        }

        if (UIRoot.Find(imagePalette.Transform)?.Camera is not { } camera)
        {
            return;
        }

        var rect = imagePalette.WorldRect;
        var left = camera.WorldToScreenPoint(new Vector3(rect.X, rect.Y, 0f)).X;
        var right = camera.WorldToScreenPoint(new Vector3(rect.XMax, rect.Y, 0f)).X;
        var x = (int)MathF.Floor((Input.PointerPosition.X - left) / Math.Max(1f, right - left) * picture.Width);
        if (x >= 0 && x < picture.Width && picture.Contains(x, PALETTE_ROW))
        {
            active.SetTintColor(picture.GetPixel(x, PALETTE_ROW), true);
        }
    }

    protected override void Update()
    {
        var n = PressedNumber(Input.GetKeyDown);
        var applied = StickerController.mAppliedStickers;
        if (n >= 1 && n <= applied.Count && applied[n - 1] is { IsAlive: true } picked)
        {
            picked.Active = true;
            GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerSelect, [picked]);
        }
    }
}
