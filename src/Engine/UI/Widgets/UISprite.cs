/*
 * Draws one named region of an atlas into the widget's rectangle. OnFill looks the region up from
 * the atlas and the sprite name, then picks one of four ways to emit quads by Type: a single
 * stretched quad, nine slices, repeated tiles or a cut-off part. The fill helpers work out
 * matching pairs of widget rectangle and texture rectangle, so position and picture must be cut by
 * the same share. UIProgressBar drives the filled mode through FillAmount, and UISpriteAnimation
 * drives SpriteName and MakePixelPerfect.
 */
using System.Numerics;

namespace Engine;

public enum UISpriteType
{
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The picture repeats at its own size.</summary>
    Tiled,

    /// <summary>Only a part shows, by <see cref="UISprite.FillAmount"/> along <see cref="UISprite.FillDirection"/>.</summary>
    Filled,
}

public enum UIFillDirection
{
    Horizontal,
    Vertical,
}

/// <summary>A widget that shows a named sprite of an atlas, tinted by its colour.</summary>
public class UISprite : UIWidget
{
    private string? _spriteName;
    /// <summary>
    /// Stays within 0..1 because the FillAmount setter clamps it; FillPart multiplies sizes by it
    /// without checking again.
    /// </summary>
    private float _fillAmount = 1f;

    public UIAtlas? Atlas { get; set; }

    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            // The comparison is ordinal, so names differing only in case count as different;
            // setting the same name again does not mark the widget as changed.
            if (!string.Equals(_spriteName, value, StringComparison.Ordinal))
            {
                _spriteName = value;
                MarkAsChanged();
            }
        }
    }

    public UISpriteType Type { get; set; } = UISpriteType.Simple;

    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    /// <summary>0..1 of the sprite shown when filled.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UIMath.Clamp01(value);
    }

    /// <summary>Fill from the right (or top) instead of the left (or bottom).</summary>
    public bool Invert { get; set; }

    /// <summary>When false, a sliced sprite leaves its centre out (frames).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>
    /// Looked up again on each read, so a new atlas or name takes effect without a cache to
    /// refresh; null when there is no atlas.
    /// </summary>
    public UISpriteData? SpriteData => Atlas?.GetSprite(_spriteName);

    public bool IsValid => SpriteData is not null && Atlas?.Texture is not null;

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        // Sliced and tiled sprites keep the size the base call leaves, since they are meant to
        // cover areas other than the sprite's own size.
        if (SpriteData is { } s && Type is UISpriteType.Simple or UISpriteType.Filled)
        {
            SetDimensions(s.Width, s.Height);
        }
    }

    protected internal override void OnFill(DrawList list, in Matrix4x4 world, Color color)
    {
        var atlas = Atlas;
        var s = atlas?.GetSprite(_spriteName);
        var tex = atlas?.Texture;
        // A non-null texture implies a non-null atlas, which is why the calls below may use atlas!
        // without a check.
        if (s is null || tex is null)
        {
            return;
        }

        var r = LocalRect;
        switch (Type)
        {
            // A sliced sprite with all borders zero fails this guard and falls to the default
            // case, where it is drawn as one stretched quad.
            case UISpriteType.Sliced when s.HasBorder:
                FillSliced(list, in world, color, atlas!, s, r);
                break;
            case UISpriteType.Tiled:
                FillTiled(list, in world, color, atlas!, s, r);
                break;
            case UISpriteType.Filled:
                FillPart(list, in world, color, atlas!, s, r);
                break;
            default:
                list.AddQuad(tex, r, atlas!.Uv(s.X, s.Y, s.Width, s.Height), color, in world);
                break;
        }
    }

    private void FillSliced(DrawList list, in Matrix4x4 world, Color color, UIAtlas atlas, UISpriteData s, Rect r)
    {
        // borders shrink evenly when the widget is smaller than the two of them
        float bl = s.BorderLeft, br = s.BorderRight, bb = s.BorderBottom, bt = s.BorderTop;
        // With borders of 20 and 20 on a widget 30 wide, kx is 30 / 40 = 0.75, so both corners
        // become 15 wide and the middle column has no width left.
        var kx = bl + br > r.Width ? r.Width / (bl + br) : 1f;
        var ky = bb + bt > r.Height ? r.Height / (bb + bt) : 1f;
        Span<float> xs = [r.X, r.X + (bl * kx), r.XMax - (br * kx), r.XMax];
        Span<float> ys = [r.Y, r.Y + (bb * ky), r.YMax - (bt * ky), r.YMax];
        // Four cut lines per axis bound three columns and three rows. These are in atlas pixels
        // and are not scaled by kx or ky, so a squeezed corner still shows its whole picture.
        Span<int> px = [s.X, s.X + s.BorderLeft, s.X + s.Width - s.BorderRight, s.X + s.Width];
        Span<int> py = [s.Y, s.Y + s.BorderBottom, s.Y + s.Height - s.BorderTop, s.Y + s.Height];
        var tex = atlas.Texture;
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !FillCenter)
                {
                    continue;
                }

                var w = xs[ix + 1] - xs[ix];
                var h = ys[iy + 1] - ys[iy];
                // Drops slices without area, such as the column of a border that is 0 or a middle
                // squeezed away by the scaling above.
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                var uv = atlas.Uv(px[ix], py[iy], px[ix + 1] - px[ix], py[iy + 1] - py[iy]);
                list.AddQuad(tex, new Rect(xs[ix], ys[iy], w, h), uv, color, in world);
            }
        }
    }

    private static void FillTiled(DrawList list, in Matrix4x4 world, Color color, UIAtlas atlas, UISpriteData s, Rect r)
    {
        var tex = atlas.Texture;
        var full = atlas.Uv(s.X, s.Y, s.Width, s.Height);
        // The 0.01 margin keeps rounding in the running sum from adding a sliver of a tile at the
        // far edge.
        for (var y = r.Y; y < r.YMax - 0.01f; y += s.Height)
        {
            var h = MathF.Min(s.Height, r.YMax - y);
            for (var x = r.X; x < r.XMax - 0.01f; x += s.Width)
            {
                var w = MathF.Min(s.Width, r.XMax - x);
                // The last tile is cut, not squeezed: a 40 pixel sprite on a width of 100 gives
                // tiles of 40, 40 and 20, and the last one takes 20 / 40 = half of the texture
                // width.
                var uv = new Rect(full.X, full.Y, full.Width * (w / s.Width), full.Height * (h / s.Height));
                list.AddQuad(tex, new Rect(x, y, w, h), uv, color, in world);
            }
        }
    }

    private void FillPart(DrawList list, in Matrix4x4 world, Color color, UIAtlas atlas, UISpriteData s, Rect r)
    {
        var f = _fillAmount;
        // A nearly empty fill emits no quad at all.
        if (f <= 0.001f)
        {
            return;
        }

        var uv = atlas.Uv(s.X, s.Y, s.Width, s.Height);
        if (FillDirection == UIFillDirection.Horizontal)
        {
            var w = r.Width * f;
            var uw = uv.Width * f;
            // Rectangle and texture are cut from the same side, so the picture is uncovered, not
            // stretched. At a width of 200 and a fill of 0.25 the quad is 50 wide, starting at
            // r.X, or at r.XMax - 50 when inverted.
            r = Invert ? new Rect(r.XMax - w, r.Y, w, r.Height) : r with { Width = w };
            uv = Invert ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : uv with { Width = uw };
        }
        else
        {
            var h = r.Height * f;
            var uh = uv.Height * f;
            r = Invert ? new Rect(r.X, r.YMax - h, r.Width, h) : r with { Height = h };
            uv = Invert ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : uv with { Height = uh };
        }

        list.AddQuad(atlas.Texture, r, uv, color, in world);
    }
}
