using System.Numerics;

namespace Engine;

/// <summary>A plain rectangle of its colour (faders, carets, selections, dividers).</summary>
public sealed class UIColorRect : UIWidget
{
    protected internal override void OnFill(DrawList list, in Matrix4x4 world, Color color) =>
        list.AddQuad(null, LocalRect, new Rect(0f, 0f, 1f, 1f), color, in world);
}
