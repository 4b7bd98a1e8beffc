using System.Numerics;

namespace Engine;

/// <summary>A widget that shows a whole texture, or the part of it in <see cref="UvRect"/> (from the bottom left).</summary>
public sealed class UITexture : UIWidget
{
    public Texture? MainTexture { get; set; }

    public Material? Material { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (MainTexture is { } t)
        {
            SetDimensions((int)MathF.Round(t.Width * UvRect.Width), (int)MathF.Round(t.Height * UvRect.Height));
        }
    }

    protected internal override void OnFill(DrawList list, in Matrix4x4 world, Color color)
    {
        if (MainTexture is null && Material is null)
        {
            return;
        }

        list.AddQuad(MainTexture, LocalRect, UvRect, color, in world, Material);
    }
}
