/*
 * Awake and UpdateUI both lead to Apply, which measures the sprite's world height once and from
 * then on derives a uniform scale from that height and the current screen height.
 */
using System.Numerics;
using Engine;

/// <summary>Scales a sprite so that it spans the screen's height in pixels.</summary>
public class SpriteScale : Behaviour
{
    public int mScreenWidth;
    public int mScreenHeight;
    public float mInitialHeight;

    protected override void Awake() => Apply();

    public void UpdateUI()
    {
        if (Screen.Width != mScreenWidth || Screen.Height != mScreenHeight)
        {
            Apply();
        }
    }

    private void Apply()
    {
        mScreenWidth = Screen.Width;
        mScreenHeight = Screen.Height;
        var renderer = GetComponent<Drawable>();
        if (renderer is null)
        {
            return;
        }

        // Measured only while it is still 0, before the scale below is written: a later
        // measurement would include that scale and change the result.
        if (mInitialHeight == 0f)
        {
            mInitialHeight = WorldHeight(renderer);
        }

        // A sprite 360 high on a 720 pixel screen gets 2; a drawable that is no sprite, or a
        // height of 0, gets 1.
        var s = renderer is SpriteRenderer && mInitialHeight > 0f ? Screen.Height / mInitialHeight : 1f;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static float WorldHeight(Drawable renderer)
    {
        var scale = renderer.Transform.LossyScale.Y;
        if (renderer is SpriteRenderer sprite)
        {
            return MathF.Abs(sprite.Size.Y * scale);
        }

        if (renderer.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            var (min, max) = mesh.Bounds();
            return MathF.Abs((max.Y - min.Y) * scale);
        }

        return 0f;
    }
}
