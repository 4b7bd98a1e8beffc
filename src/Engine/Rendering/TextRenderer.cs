using System.Numerics;

namespace Engine;

/// <summary>A plain run of text (no markup) placed by its pivot; the size is in world units.</summary>
public sealed class TextRenderer : Drawable
{
    public string Text { get; set; } = string.Empty;

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 18f;

    public float Spacing { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>0..1 within the text's box; (0, 1) is the top-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0f, 1f);

    public Vector2 MeasuredSize => (Font ?? Font.Default).Measure(Text, FontSize, Spacing);

    public override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var font = Font ?? Font.Default;
        var size = font.Measure(Text, FontSize, Spacing);
        var offset = Matrix4x4.CreateTranslation(-Pivot.X * size.X, (1f - Pivot.Y) * size.Y, 0f);
        list.AddText(font, Text, FontSize, Color, offset * Transform.LocalToWorld, Spacing);
    }
}
