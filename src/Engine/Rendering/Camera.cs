using System.Numerics;

namespace Engine;

/// <summary>
/// Looks along its transform's forward (+z) with +y up, in a left-handed space. Orthographic
/// for the UI (<see cref="OrthographicSize"/> is half the visible height in world units),
/// perspective for meshes (<see cref="FieldOfView"/> is vertical, in degrees). The viewport is
/// a rectangle of the target normalised to 0..1 from the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Rect ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Cameras draw in increasing depth; the last one is on top.</summary>
    public float Depth { get; set; }

    public ClearFlags ClearFlags { get; set; } = ClearFlags.ColorAndDepth;

    public Color BackgroundColor { get; set; } = Color.Hex("101318");

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Draws into this target instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The enabled cameras of the running world, in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderRegistry.Current.SortedCameras();

    /// <summary>The first enabled camera by depth; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var all = AllCameras;
            return all.Count > 0 ? all[0] : null;
        }
    }

    /// <summary>Size of what the camera draws into: its target or the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The viewport in target pixels, from the bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var r = ViewportRect.Intersect(new Rect(0f, 0f, 1f, 1f));
            return new Rect(MathF.Round(r.X * size.X), MathF.Round(r.Y * size.Y), MathF.Round(r.Width * size.X), MathF.Round(r.Height * size.Y));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    public bool Draws(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>World to camera space: the inverse of the camera's placement without scale.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(placement, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space with depth from -1 (near) to 1 (far); camera space looks along +z.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.OrthographicLeftHanded(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : Projection.PerspectiveLeftHanded(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>World point to target pixels (from the bottom left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        var r = PixelRect;
        return new Vector3(r.X + (((clip.X / w) + 1f) * 0.5f * r.Width), r.Y + (((clip.Y / w) + 1f) * 0.5f * r.Height), view.Z);
    }

    /// <summary>The ray from the near plane through a point in target pixels (from the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var r = PixelRect;
        var nx = r.Width > 0f ? (((pixel.X - r.X) / r.Width) * 2f) - 1f : 0f;
        var ny = r.Height > 0f ? (((pixel.Y - r.Y) / r.Height) * 2f) - 1f : 0f;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, NearClipPlane);
            return new Ray(pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }

        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dir = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var worldDir = Vector3.Transform(dir, rot);
        return new Ray(pos + (worldDir * NearClipPlane), worldDir);
    }

    public Vector3 ScreenToWorldPoint(Vector3 pixelAndDistance)
    {
        var ray = ScreenPointToRay(new Vector2(pixelAndDistance.X, pixelAndDistance.Y));
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        var along = Vector3.Dot(ray.Direction, forward);
        var start = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.GetPoint(along > 1e-6f ? (pixelAndDistance.Z - start) / along : 0f);
    }

    protected override void OnEnable() => RenderRegistry.For(SceneObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(SceneObject.World).Remove(this);
}
