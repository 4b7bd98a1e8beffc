using System.Numerics;

namespace Engine;

public enum DrawCommandKind
{
    /// <summary>A camera starts: target, viewport, clear and matrices.</summary>
    CameraBegin,
    CameraEnd,

    /// <summary>A textured quad: <see cref="DrawCommand.Rect"/> in local space placed by the matrix.</summary>
    Quad,

    /// <summary>A run of text; the local origin is the top-left corner of its box, lines go down.</summary>
    Text,
    Mesh,

    /// <summary>Clip to a rectangle in the camera's world plane (z = 0), intersected with the outer clip.</summary>
    ClipPush,
    ClipPop,

    /// <summary>Switches the target outside of a camera (null: the screen).</summary>
    SetTarget,
}

[Flags]
public enum ClearFlags
{
    None = 0,
    Color = 1,
    Depth = 2,
    ColorAndDepth = Color | Depth,
}

/// <summary>One entry of a draw list. A struct so that a frame fills a reused list without allocating.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Local-to-world for quads, text and meshes; the view for a camera.</summary>
    public Matrix4x4 Matrix;

    /// <summary>The projection of a camera.</summary>
    public Matrix4x4 Projection;

    /// <summary>The quad's local rectangle, the clip rectangle, or the camera's viewport in target pixels.</summary>
    public Rect Rect;

    /// <summary>Texture coordinates of the quad, v counting upward from the texture's bottom row.</summary>
    public Rect Uv;

    public Color Color;
    public Texture? Texture;
    public Material? Material;
    public Mesh? Mesh;
    public Font? Font;
    public string? Text;
    public float FontSize;
    public float Spacing;

    /// <summary>The camera of a CameraBegin.</summary>
    public Camera? Camera;

    /// <summary>The target of a CameraBegin or SetTarget; null is the screen.</summary>
    public RenderTarget? Target;
    public ClearFlags Clear;

    /// <summary>True for a perspective camera: meshes are depth-tested.</summary>
    public bool Perspective;

    /// <summary>A mesh whose nearest surface alone shows: its depth is laid down before its colour.</summary>
    public bool DepthPrepass;

    public override readonly string ToString() => Kind switch
    {
        DrawCommandKind.Quad => $"Quad {Texture?.Name} {Rect}",
        DrawCommandKind.Text => $"Text \"{Text}\" {FontSize}",
        DrawCommandKind.Mesh => $"Mesh {Mesh?.Name}",
        DrawCommandKind.CameraBegin => $"CameraBegin {Camera?.Name} {Rect}",
        _ => Kind.ToString(),
    };
}
