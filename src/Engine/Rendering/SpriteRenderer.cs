using System.Numerics;

namespace Engine;

/// <summary>A textured quad of <see cref="Size"/> world units around its pivot.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>0..1 within the quad; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Part of the texture shown, v from the bottom.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public Material? Material { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        var size = Size;
        var local = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        list.AddQuad(Texture, local, UvRect, Color, Transform.LocalToWorld, Material);
    }
}
