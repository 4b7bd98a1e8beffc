/*
 * Shows one applied sticker as a row and turns a press on it into a selection.
 * VinylChooseAppliedWindow calls Init on each row before activating it; the press bound in Awake
 * runs Select and then hides that window.
 */
using System.Numerics;
using Engine;

/// <summary>One applied sticker in the list: its picture in its tint; choosing it makes it active.</summary>
public class VinylChooseAppliedWindowItem : Behaviour
{
    public UISprite? sprite;
    public WeakReference<StickerController>? mSticker;

    protected override void Awake() => VinylWindowsTemplate.Bind(SceneObject, null, () =>
    {
        Select();
        GetComponentInParent<VinylChooseAppliedWindow>()?.Hide();
    });

    public void Init(StickerController sticker)
    {
        ArgumentNullException.ThrowIfNull(sticker);
        // Held weakly, so the row does not keep a removed sticker in memory; Select therefore
        // checks again that it still exists and is alive.
        mSticker = new WeakReference<StickerController>(sticker);
        if (sprite is null)
        {
            return;
        }

        UIAtlas? atlas = null;
        sticker.mAtlas?.TryGetTarget(out atlas);
        // Without a live atlas of its own, the sticker is drawn from the first loaded atlas with a
        // sprite of that name.
        sprite.Atlas = atlas ?? VinylChooseWindow.StickersAtlases?.Find(a => a.GetSprite(sticker.stickerPath) is not null);
        sprite.SpriteName = sticker.stickerPath;
        sprite.Color = sticker.mTintColor;
        sprite.MakePixelPerfect();
        var scale = VinylChooseWindowItem.ScaleFor(sprite);
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void Select()
    {
        if (sprite is null || mSticker is null || !mSticker.TryGetTarget(out var sticker) || !sticker.IsAlive)
        {
            return;
        }

        sticker.Active = true;
        GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerSelect, [sticker]);
    }
}
