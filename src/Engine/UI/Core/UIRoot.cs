using System.Numerics;

namespace Engine;

public enum UIScaling
{
    /// <summary>One virtual pixel per screen pixel.</summary>
    Flexible,

    /// <summary>Fits the design size by height, width or both.</summary>
    Constrained,
}

/// <summary>
/// The top of a UI tree. Its children are laid out in virtual pixels of a landscape screen
/// (1280 x 720 by design, fitted to the window's height); its camera looks at them with one
/// world unit per virtual pixel and the origin at the centre of the screen.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public const int UILayer = 5;

    public UIScaling Scaling { get; set; } = UIScaling.Constrained;

    public int ManualWidth { get; set; } = 1280;

    public int ManualHeight { get; set; } = 720;

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    /// <summary>The camera that draws this tree and casts the pointer into it.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The screen's safe area in pixels from the bottom left; the whole screen when unset.</summary>
    public static Rect? SafeAreaOverride
    {
        get => UISystem.Current.SafeAreaOverride;
        set => UISystem.Current.SafeAreaOverride = value;
    }

    public static Rect SafeArea => SafeAreaOverride ?? new Rect(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Height of the screen in virtual pixels.</summary>
    public float ActiveHeight { get; private set; } = 720f;

    /// <summary>Width of the screen in virtual pixels.</summary>
    public float ActiveWidth { get; private set; } = 1280f;

    /// <summary>Virtual pixels per screen pixel.</summary>
    public float PixelSizeAdjustment => Screen.Height > 0 ? ActiveHeight / Screen.Height : 1f;

    public static IReadOnlyList<UIRoot> List => UISystem.Current.Roots;

    /// <summary>Makes a root with its camera and event system, ready for widgets.</summary>
    public static UIRoot Create(string name = "UI Root", float cameraDepth = 10f)
    {
        var go = new SceneObject(name) { Layer = UILayer };
        var root = go.AddComponent<UIRoot>();
        var camGo = new SceneObject("Camera") { Layer = UILayer };
        camGo.Transform.SetParent(go.Transform, false);
        camGo.Transform.LocalPosition = new Vector3(0f, 0f, -500f);
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.Depth = cameraDepth;
        cam.ClearFlags = ClearFlags.Depth;
        cam.NearClipPlane = 1f;
        cam.FarClipPlane = 1000f;
        cam.CullingMask = 1 << UILayer;
        camGo.AddComponent<UICamera>();
        root.Camera = cam;
        root.UpdateScale();
        return root;
    }

    /// <summary>The root above an object, or none.</summary>
    public static UIRoot? Find(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.TryGetComponent<UIRoot>(out var r))
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>Screen pixels (y up) to this root's local virtual pixels.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var k = PixelSizeAdjustment;
        return new Vector2((pixel.X - (Screen.Width / 2f)) * k, (pixel.Y - (Screen.Height / 2f)) * k);
    }

    public Vector2 LocalToScreen(Vector2 local)
    {
        var k = PixelSizeAdjustment;
        return new Vector2((local.X / k) + (Screen.Width / 2f), (local.Y / k) + (Screen.Height / 2f));
    }

    internal void UpdateScale()
    {
        float sw = Math.Max(1, Screen.Width), sh = Math.Max(1, Screen.Height);
        var aspect = sw / sh;
        float h;
        if (Scaling == UIScaling.Flexible)
        {
            h = sh;
        }
        else if (FitWidth && !FitHeight)
        {
            h = ManualWidth / aspect;
        }
        else if (FitWidth && FitHeight)
        {
            h = aspect < (float)ManualWidth / ManualHeight ? ManualWidth / aspect : ManualHeight;
        }
        else
        {
            h = ManualHeight;
        }

        ActiveHeight = h;
        ActiveWidth = h * aspect;
        if (Camera is { IsAlive: true } cam)
        {
            cam.OrthographicSize = h / 2f;
        }
    }

    protected override void OnEnable()
    {
        UISystem.Add(UISystem.For(SceneObject.World).Roots, this);
        UpdateScale();
    }

    protected override void OnDisable() => UISystem.For(SceneObject.World).Roots.Remove(this);
}
