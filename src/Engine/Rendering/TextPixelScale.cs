using System.Numerics;

namespace Engine;

/// <summary>How many target pixels one unit of a text run's local y spans, so glyphs are rasterised at their drawn size.</summary>
public static class TextPixelScale
{
    public static float Of(in Matrix4x4 model, in Matrix4x4 viewProjection, Rect viewport)
    {
        var a = Vector4.Transform(new Vector4(Vector3.Transform(Vector3.Zero, model), 1f), viewProjection);
        var b = Vector4.Transform(new Vector4(Vector3.Transform(Vector3.UnitY, model), 1f), viewProjection);
        if (MathF.Abs(a.W) < 1e-9f || MathF.Abs(b.W) < 1e-9f)
        {
            return 1f;
        }

        var dy = ((b.Y / b.W) - (a.Y / a.W)) * 0.5f * viewport.Height;
        var dx = ((b.X / b.W) - (a.X / a.W)) * 0.5f * viewport.Width;
        var s = MathF.Sqrt((dx * dx) + (dy * dy));
        return float.IsFinite(s) && s > 0.01f ? s : 1f;
    }
}
