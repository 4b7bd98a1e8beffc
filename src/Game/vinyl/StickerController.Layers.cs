/*
 * Selecting a sticker through SetActive drives the rest: it records the active one, rebuilds the
 * merged targets, redraws the active sticker's own target if that was released, then hands three
 * textures to the car material. Stickers that were merged give up their own textures and must be
 * prepared again before they can be drawn alone. The list, the active sticker, the targets and the
 * merge material live in Values on the current GameState, until Deinit releases the targets and
 * empties the list.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The layers: the applied stickers in drawing order, the one being edited, and the two merged
/// targets that hold every other sticker below and above it, so the car shows any number of
/// stickers with three textures and only the active one is drawn again while it moves.
/// </summary>
public partial class StickerController
{
    public const string MERGE_COLOR = "_Color";

    /// <summary>
    /// Index 0 is the bottom layer. Entries can be null or no longer alive, so loops test IsAlive
    /// before using one.
    /// </summary>
    public static List<StickerController?> mAppliedStickers => State.mAppliedStickers;

    public static StickerController? ActiveSticker
    {
        // A destroyed sticker still held in State reads as null here, so callers need no liveness
        // test of their own.
        get => State.ActiveSticker is { IsAlive: true } active ? active : null;
        private set => State.ActiveSticker = value;
    }

    public static RenderTarget? mMergedBackgroundTexture => State.mMergedBackgroundTexture;

    public static RenderTarget? mMergedForegroundTexture => State.mMergedForegroundTexture;

    /// <summary>The packaged clear picture shown where no layer is.</summary>
    public static Texture mTransparentTexture => GarageScene.EmptyTexture;

    public static bool IsActive => ActiveSticker is not null;

    public bool Active
    {
        get => ReferenceEquals(ActiveSticker, this);
        set => SetActive(value);
    }

    private static Values State => GameState.Current.StickerController;

    public static void Deactivate() => ActiveSticker?.SetActive(false);

    public static void MergeInactiveStickers()
    {
        var state = State;
        state.mMergedBackgroundTexture ??= new RenderTarget(RENDER_TEXTURE_WIDTH, RENDER_TEXTURE_HEIGHT, RENDER_TEXTURE_DEPTH) { Name = "VinylBackground" };
        state.mMergedForegroundTexture ??= new RenderTarget(RENDER_TEXTURE_WIDTH, RENDER_TEXTURE_HEIGHT, RENDER_TEXTURE_DEPTH) { Name = "VinylForeground" };
        state.mMergeMaterial ??= new Material(VinylShaders.Merge) { Name = VinylShaders.MERGE };
        // The targets are reused from one merge to the next, so the old layers must be wiped
        // before stickers are drawn in again.
        Graphics.SetRenderTarget(state.mMergedForegroundTexture);
        Graphics.Clear(CLEAR_COLOR, ClearFlags.Color);
        Graphics.SetRenderTarget(state.mMergedBackgroundTexture);
        Graphics.Clear(CLEAR_COLOR, ClearFlags.Color);
        var active = ActiveSticker;
        var list = state.mAppliedStickers;
        // With five stickers and the active one at index 2, 0 and 1 go to the background, 3 and 4
        // to the foreground, and 2 is skipped. With none active the split is 5, so all land in the
        // background.
        var split = active is null ? list.Count : list.IndexOf(active);
        for (var i = 0; i < list.Count; i++)
        {
            if (i != split && list[i] is { IsAlive: true } sticker)
            {
                sticker.MergeInto(i < split ? state.mMergedBackgroundTexture : state.mMergedForegroundTexture, state.mMergeMaterial);
            }
        }

        Graphics.SetRenderTarget(null);
    }

    public static void Deinit()
    {
        var state = State;
        state.mMergedBackgroundTexture?.Dispose();
        state.mMergedBackgroundTexture = null;
        state.mMergedForegroundTexture?.Dispose();
        state.mMergedForegroundTexture = null;
        // Merged stickers released their own targets in MergeInto; the active one is skipped
        // there, so its target is released here.
        if (ActiveSticker is { } active)
        {
            active.mStickerRenderTexture?.Dispose();
            active.mStickerRenderTexture = null;
        }

        state.mMergeMaterial = null;
        if (VinylScreen.Instance?.car is { } car)
        {
            // The car material outlives the targets disposed above, so its three slots are pointed
            // at the clear picture instead.
            if (car.mCarMaterial is { } material)
            {
                material.MainTexture = mTransparentTexture;
                material.SetTexture("_ForeTex", mTransparentTexture);
                material.SetTexture("_StickerTex", mTransparentTexture);
            }

            car.TotalPriceRU = 0;
            car.TotalPriceEU = 0;
        }

        ActiveSticker = null;
        foreach (var sticker in state.mAppliedStickers)
        {
            if (sticker is { IsAlive: true })
            {
                Destroy(sticker.SceneObject);
            }
        }

        state.mAppliedStickers.Clear();
    }

    /// <summary>
    /// Passing false to a sticker that is not active leaves the active one in place and only
    /// rebuilds and shows its layers again. Passing false to the active one returns early, with the
    /// merged targets and the car material left as they were.
    /// </summary>
    public void SetActive(bool value)
    {
        if (value)
        {
            ActiveSticker = this;
        }
        else if (Active)
        {
            ActiveSticker = null;
        }

        if (ActiveSticker is not { } active)
        {
            return;
        }

        // The merge reads ActiveSticker, so it must follow the assignment above; it also bakes in
        // the previously active sticker and frees its textures.
        MergeInactiveStickers();
        // A sticker that was merged earlier has no target left, so it is prepared and drawn anew
        // before the car shows it.
        if (active.mStickerRenderTexture is null)
        {
            active.PrepareStickerTexture();
            active.RenderVinyl();
        }

        active.ShowOnCar();
        active.ResetMousePosition();
    }

    /// <summary>
    /// The sticker's own target is drawn without the tint, so a new colour needs no redraw. With
    /// updateMaterial false the colour is only stored, and reaches the car at the next ShowOnCar or
    /// merge.
    /// </summary>
    public void SetTintColor(Color color, bool updateMaterial)
    {
        mTintColor = color;
        if (updateMaterial && Initialized)
        {
            mCarMaterial?.SetColor("_TintColor", color);
        }
    }

    public void RemoveSticker()
    {
        // The merge runs while the sticker is still listed, because the split is its index.
        // Removed first, an active sticker would give IndexOf −1 and the layers below it would
        // land in the foreground. Its picture is left out because the merge skips the active
        // sticker.
        MergeInactiveStickers();
        if (mCarMaterial is { } material)
        {
            material.MainTexture = State.mMergedBackgroundTexture;
            material.SetTexture("_ForeTex", State.mMergedForegroundTexture);
            material.SetTexture("_StickerTex", mTransparentTexture);
        }

        State.mAppliedStickers.Remove(this);
    }

    public void LayerUp() => Swap(+1);

    public void LayerDown() => Swap(-1);

    /// <summary>Draws the sticker into its own target at its texture point, turned and scaled.</summary>
    public void RenderVinyl()
    {
        if (mStickerRenderTexture is not { } target || mStickerTexture is not { } picture)
        {
            return;
        }

        // A zero X means the car's scale has not been taken yet. It is read once and kept, so
        // later scaling of the car does not change the sticker's size; without a car it counts as
        // one.
        if (mEditViewCarScale.X == 0f)
        {
            mEditViewCarScale = Car?.Transform.LocalScale ?? Vector3.One;
        }

        Graphics.SetRenderTarget(target);
        Graphics.Clear(CLEAR_COLOR, ClearFlags.Color);
        // A 200-pixel picture at scale 1.5 on a car scaled by 2 is drawn 150 pixels wide. The
        // absolute value keeps a mirrored car from giving a negative size, and the lower bound
        // prevents division by zero.
        var w = mStickerScale.X * picture.Width / Math.Max(1e-3f, MathF.Abs(mEditViewCarScale.X));
        var h = mStickerScale.Y * picture.Height / Math.Max(1e-3f, MathF.Abs(mEditViewCarScale.Y));
        // The rect is centred on the origin, so the matrix turns the picture about its own middle
        // before moving it.
        Graphics.DrawTexture(new Rect(-w / 2f, -h / 2f, w, h), picture, PixelMatrix(target.Width, target.Height));
        Graphics.SetRenderTarget(null);
    }

    /// <summary>
    /// Where the picture goes in the target's pixels (rows from the bottom): turned by the angle
    /// and moved to the texture point in the target's top-down layout, the picture kept upright in it.
    /// </summary>
    public Matrix4x4 PixelMatrix(int width, int height)
    {
        // System.Numerics applies the leftmost matrix first. In a target 1000 high and wide, a
        // texture point of (0.2, 0.3) puts the centre at (200, 300) from the top, the second flip
        // makes that (200, −300), and the last move gives (200, 700) from the bottom.
        var flip = Matrix4x4.CreateScale(1f, -1f, 1f);
        var place = Matrix4x4.CreateRotationZ(mStickerAngle * MathF.PI / 180f) * Matrix4x4.CreateTranslation(mStickerUV.X * width, mStickerUV.Y * height, 0f);
        return flip * place * flip * Matrix4x4.CreateTranslation(0f, height, 0f);
    }

    private void MergeInto(RenderTarget merged, Material material)
    {
        if (mStickerRenderTexture is null)
        {
            PrepareStickerTexture();
        }

        // a sticker made this frame has its target but not its picture in it yet
        if (mNeedToRender)
        {
            RenderVinyl();
            mNeedToRender = false;
        }

        if (mStickerRenderTexture is { } own)
        {
            // The tint becomes part of the merged pixels here, since the car's _TintColor serves
            // only the active sticker.
            material.SetColor(MERGE_COLOR, mTintColor);
            Graphics.Blit(own, merged, material);
            own.Dispose();
        }

        // Both textures are dropped once merged, so only the shared targets hold the picture; the
        // null target is what tells SetActive and later merges to prepare it again.
        mStickerRenderTexture = null;
        mStickerTexture?.Dispose();
        mStickerTexture = null;
    }

    private void ShowOnCar()
    {
        if (mCarMaterial is not { } material)
        {
            return;
        }

        material.MainTexture = State.mMergedBackgroundTexture;
        material.SetTexture("_ForeTex", State.mMergedForegroundTexture);
        material.SetTexture("_StickerTex", mStickerRenderTexture);
        material.SetColor("_TintColor", mTintColor);
    }

    private void Swap(int step)
    {
        var list = State.mAppliedStickers;
        var at = list.IndexOf(this);
        var to = at + step;
        // Covers a sticker missing from the list as well as a move past either end: in a list of
        // three, LayerUp from index 2 would need index 3 and does nothing.
        if (at < 0 || to < 0 || to >= list.Count)
        {
            return;
        }

        (list[at], list[to]) = (list[to], list[at]);
        // Selecting again rebuilds both merged targets around the new index; the moved sticker
        // ends up active even if another one was before.
        SetActive(false);
        SetActive(true);
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        /// <summary>
        /// Deinit leaves this number as it is, while it empties or nulls the other fields.
        /// </summary>
        public int mLastStickerID;
        public readonly List<StickerController?> mAppliedStickers = [];
        public StickerController? ActiveSticker;
        public RenderTarget? mMergedBackgroundTexture;
        public RenderTarget? mMergedForegroundTexture;
        public Material? mMergeMaterial;
    }
}
