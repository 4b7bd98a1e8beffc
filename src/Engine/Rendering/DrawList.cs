/*
 * Records what a frame draws as a flat array of commands that is reused between frames. The
 * AddQuad, AddText, AddMesh and clip methods all take a slot from Add and fill it in place through
 * the returned reference. Drawing for a camera goes between BeginCamera and EndCamera, which also
 * keep the count of open clips balanced. Clear starts the next frame.
 */
using System.Numerics;

namespace Engine;

/// <summary>The commands of one frame, in drawing order. Cleared and refilled each frame; it keeps its capacity.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private int _clipDepth;

    public int Count { get; private set; }

    /// <summary>
    /// A view of the current array: take it after the list is filled, since an Add that grows the
    /// list leaves it on the old one.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public ref DrawCommand this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one, so a single comparison rejects both
            // ends.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref _items[index];
        }
    }

    public void Clear()
    {
        // drop references so textures and meshes of destroyed objects can be collected
        Array.Clear(_items, 0, Count);
        Count = 0;
        _clipDepth = 0;
    }

    /// <summary>
    /// The reference points into the array, so finish writing through it before the next Add; if
    /// that one resizes, later writes reach only the abandoned array.
    /// </summary>
    public ref DrawCommand Add(DrawCommandKind kind)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var c = ref _items[Count++];
        c = default;
        c.Kind = kind;
        // A default colour has all channels zero, so white is set for commands that choose none.
        c.Color = Color.White;
        return ref c;
    }

    public void AddQuad(Texture? texture, Rect local, Rect uv, Color color, in Matrix4x4 matrix, Material? material = null)
    {
        ref var c = ref Add(DrawCommandKind.Quad);
        c.Texture = texture;
        c.Rect = local;
        c.Uv = uv;
        c.Color = color;
        c.Matrix = matrix;
        c.Material = material;
    }

    public void AddText(Font font, string text, float size, Color color, in Matrix4x4 matrix, float spacing = 0f)
    {
        ref var c = ref Add(DrawCommandKind.Text);
        c.Font = font;
        c.Text = text;
        c.FontSize = size;
        c.Color = color;
        c.Matrix = matrix;
        c.Spacing = spacing;
    }

    public void AddMesh(Mesh mesh, Material? material, in Matrix4x4 matrix, Color color, bool depthPrepass = false)
    {
        ref var c = ref Add(DrawCommandKind.Mesh);
        c.DepthPrepass = depthPrepass;
        c.Mesh = mesh;
        c.Material = material;
        c.Matrix = matrix;
        c.Color = color;
    }

    public void PushClip(Rect worldRect)
    {
        ref var c = ref Add(DrawCommandKind.ClipPush);
        c.Rect = worldRect;
        _clipDepth++;
    }

    public void PopClip()
    {
        // A pop with no open clip is ignored, so it cannot put an unmatched ClipPop in the list.
        if (_clipDepth == 0)
        {
            return;
        }

        Add(DrawCommandKind.ClipPop);
        _clipDepth--;
    }

    internal void BeginCamera(Camera camera, Rect viewport, in Matrix4x4 view, in Matrix4x4 projection)
    {
        ref var c = ref Add(DrawCommandKind.CameraBegin);
        c.Camera = camera;
        c.Rect = viewport;
        c.Matrix = view;
        c.Projection = projection;
        c.Target = camera.TargetTexture;
        c.Clear = camera.ClearFlags;
        c.Color = camera.BackgroundColor;
        c.Perspective = !camera.Orthographic;
        // Counting restarts here, so EndCamera closes only clips pushed since this camera began.
        _clipDepth = 0;
    }

    internal void EndCamera()
    {
        // Closes clips left open: two unmatched pushes give two ClipPops before the CameraEnd.
        while (_clipDepth > 0)
        {
            PopClip();
        }

        Add(DrawCommandKind.CameraEnd);
    }

    /// <summary>Counts commands of a kind; handy for tests and statistics.</summary>
    public int CountOf(DrawCommandKind kind)
    {
        var n = 0;
        foreach (ref readonly var c in Commands)
        {
            if (c.Kind == kind)
            {
                n++;
            }
        }

        return n;
    }
}
