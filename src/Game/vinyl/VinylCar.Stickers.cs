/*
 * Builds sticker nodes under the car and keeps the container list, the selected index and the
 * price totals in step with them. CreateStickers decodes records one at a time and hands each to
 * CreateSticker, then waits over several frames for its picture, dropping the sticker through
 * Discard if none comes. CreateSticker marks a sticker as Priced when it adds to the totals, and
 * RemoveCurrentSticker relies on that mark to take the same price off again. The previous and next
 * buttons step through StickerController.mAppliedStickers by mSelectedStickerindex.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Velkor;

/// <summary>Stickers on the car: made from the catalogue or from records, their prices, removal and stepping through them.</summary>
public partial class VinylCar
{
    /// <summary>Seconds of game time a sticker may take to get its picture before it is left out.</summary>
    public const float STICKER_TIME_LIMIT = 10f;

    /// <summary>
    /// Made on first use by WhiteMask, and made again if it has been disposed.
    /// </summary>
    private Texture? mWhiteMask;

    /// <summary>Stands in for a mask that did not arrive: the stickers show wherever the car is.</summary>
    private Texture WhiteMask => mWhiteMask is { IsDisposed: false } t ? t : mWhiteMask = WhitePicture();

    /// <summary>
    /// A name missing from the catalogue, or an entry without attributes, costs (0, 0), so it
    /// leaves the totals unchanged.
    /// </summary>
    public static (int RU, int EU) GetStickerPrice(string? stringID) =>
        ShopModule.GetVinylByStringID(stringID) is { attrs: { } attrs } ? ((int)attrs.priceRU, attrs.priceEU) : (0, 0);

    public StickerController CreateSticker(string name, bool makeActive, bool addPrice, Matrix3x3 matrix, Color color, Vector3 position, float angle, Vector2 scale)
    {
        var node = new SceneObject("sticker") { Layer = CAR_LAYER };
        node.Transform.SetParent(Transform, false);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalRotation = Quaternion.Identity;
        node.Transform.LocalScale = Vector3.One;
        var sticker = node.AddComponent<StickerController>();
        sticker.stickerPath = name;
        sticker.mCarMaterial = mCarMaterial;
        sticker.StickerAngle = angle;
        // Both axes must be above the minimum; otherwise the pair is ignored and the controller
        // keeps the scale it has.
        if (scale.X > StickerController.MinScale && scale.Y > StickerController.MinScale)
        {
            sticker.StickerScale = scale;
        }

        // Path, material, angle and scale are set before Init. Before a mesh is loaded the arrays
        // are null, and empty ones are passed instead.
        sticker.Init(mMeshVertices ?? [], mMeshUV ?? [], mMeshTriangles ?? [], position, matrix);
        sticker.SetTintColor(color, false);
        if (makeActive)
        {
            sticker.Active = true;
        }

        // IndexOf gives -1 for a sticker not in the list; from there the previous button does
        // nothing and the next button goes to index 0.
        mSelectedStickerindex = StickerController.mAppliedStickers.IndexOf(sticker);
        mStickersContainers.Add(node);
        if (addPrice)
        {
            var (ru, eu) = GetStickerPrice(name);
            TotalPriceRU += ru;
            TotalPriceEU += eu;
            // Without this mark a later removal would leave the price in the totals.
            sticker.Priced = true;
            GameEventDispatcher.GameEvent(ClientEvent.VinylsUpdatePrice);
        }

        return sticker;
    }

    /// <summary>
    /// Puts the stickers of a list on the car, in order, each waiting for its picture. A record
    /// that does not read, names no catalogue sticker or gets no picture is left out with a line in the log.
    /// </summary>
    public IEnumerator CreateStickers(IReadOnlyList<ExpandoObject> records, bool rounded, bool withPrice, bool stored = false)
    {
        ArgumentNullException.ThrowIfNull(records);
        StickerController.Deinit();
        mStickersContainers.Clear();
        StickerController? last = null;
        foreach (var record in records)
        {
            if (!StickerRecord.TryDecode(record, rounded, id => ShopModule.GetVinylByStringID(id) is not null, out var decoded, out var error))
            {
                Debug.LogWarning("[VinylCar] a sticker is left out: " + error);
                continue;
            }

            var sticker = CreateSticker(decoded.StringID, true, withPrice, decoded.Matrix, decoded.Tint, decoded.Position, decoded.Angle, decoded.Scale);
            // Only a record that carries an id sets one; otherwise the controller's own value
            // stands.
            if (decoded.Id is { } id)
            {
                sticker.StickerID = id;
            }

            // The limit starts anew for each sticker, so three that never get a picture can hold
            // the routine for about 30 seconds.
            var deadline = Time.UnscaledTime + STICKER_TIME_LIMIT;
            // A failed or destroyed sticker ends the wait at once instead of using up the time
            // limit.
            while (!sticker.Initialized && !sticker.Failed && Time.UnscaledTime < deadline && sticker.IsAlive)
            {
                yield return null;
            }

            if (!sticker.Initialized)
            {
                Debug.LogWarning("[VinylCar] sticker " + decoded.StringID + " got no picture and is left out");
                Discard(sticker);
                continue;
            }

            // Noted only after the picture has come, so a stored sticker that was left out is not
            // mistaken for one the player removed.
            if (stored && decoded.Id is { } shown)
            {
                mShownStoredIds.Add(shown);
            }

            last = sticker;
        }

        // An earlier sticker is remembered when later ones are dropped, so this is the last that
        // got its picture, or null when none did.
        if (last is { IsAlive: true })
        {
            last.Active = true;
        }

        StickerController.Deactivate();
        GameEventDispatcher.GameEvent(ClientEvent.VinylsUpdatePrice);
    }

    public void RemoveCurrentSticker()
    {
        if (StickerController.ActiveSticker is not { } sticker)
        {
            return;
        }

        // only stickers added in this visit were counted in the totals
        if (sticker.Priced)
        {
            var (ru, eu) = GetStickerPrice(sticker.stickerPath);
            // The price is looked up again by path, as when it was added; the total is held at
            // zero if the catalogue now names a higher one.
            TotalPriceRU = Math.Max(0, TotalPriceRU - ru);
            TotalPriceEU = Math.Max(0, TotalPriceEU - eu);
        }

        GameEventDispatcher.GameEvent(ClientEvent.VinylsUpdatePrice);
        sticker.RemoveSticker();
        mStickersContainers.Remove(sticker.SceneObject);
        sticker.SceneObject.SetActive(false);
        Destroy(sticker.SceneObject);
    }

    public void OnBtnSelectPrev()
    {
        // Stepping stops at both ends and does not wrap: with three stickers the index stays
        // within 0 and 2.
        if (mSelectedStickerindex > 0)
        {
            Select(--mSelectedStickerindex);
        }
    }

    public void OnBtnSelectNext()
    {
        if (mSelectedStickerindex < StickerController.mAppliedStickers.Count - 1)
        {
            Select(++mSelectedStickerindex);
        }
    }

    private static void Select(int index)
    {
        // A destroyed sticker is not selected, but the index has already moved, so the next press
        // goes past it.
        if (StickerController.mAppliedStickers[index] is { IsAlive: true } sticker)
        {
            sticker.Active = true;
            GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerSelect, [sticker]);
        }
    }

    private static Texture WhitePicture()
    {
        // Every pixel is the same opaque white, so a tiny picture serves for any mask size.
        var image = new Image(4, 4);
        image.Fill(new Color32(255, 255, 255, 255));
        return new Texture(image) { Name = "VinylWhiteMask" };
    }

    private void Discard(StickerController sticker)
    {
        // Deselected and taken out of both lists before its node is destroyed, so neither
        // selection nor stepping meets a dead sticker.
        if (sticker.Active)
        {
            StickerController.Deactivate();
        }

        StickerController.mAppliedStickers.Remove(sticker);
        mStickersContainers.Remove(sticker.SceneObject);
        Destroy(sticker.SceneObject);
    }
}
