using System.Numerics;

namespace Engine;

public enum UIEventType
{
    /// <summary>Widgets with box colliders under this camera's UI root, by depth.</summary>
    UI,

    /// <summary>3D colliders along the camera's ray, nearest first.</summary>
    World,
}

/// <summary>
/// The event system, on a camera. Each frame the pointer and the touches are cast through the
/// cameras that carry one (highest camera depth first): widgets with colliders in panel and
/// widget depth order, cut by their panels' clip regions, or 3D colliders for world cameras.
/// The object hit receives press, release, click, double click, hover, drag and select messages.
/// </summary>
public sealed partial class UICamera : Behaviour
{
    public UIEventType EventType { get; set; } = UIEventType.UI;

    public bool UseMouse { get; set; } = true;

    public bool UseTouch { get; set; } = true;

    /// <summary>Screen pixels a pointer moves before a press becomes a drag.</summary>
    public float MouseDragThreshold { get; set; } = 4f;

    public float TouchDragThreshold { get; set; } = 40f;

    public float DoubleClickTime { get; set; } = 0.25f;

    public float RaycastDistance { get; set; } = 1000f;

    public Camera? CachedCamera => SceneObject.GetComponent<Camera>();

    /// <summary>The touch whose message is being sent.</summary>
    public static UITouch? CurrentTouch
    {
        get => State.CurrentTouch;
        private set => State.CurrentTouch = value;
    }

    /// <summary>The camera that hit the object of the message being sent.</summary>
    public static Camera? CurrentCamera
    {
        get => State.CurrentCamera;
        private set => State.CurrentCamera = value;
    }

    public static SceneObject? HoveredObject
    {
        get => State.HoveredObject;
        private set => State.HoveredObject = value;
    }

    /// <summary>Pointers held down right now (the mouse counts as one).</summary>
    public static int TouchCount
    {
        get => State.TouchCount;
        private set => State.TouchCount = value;
    }

    public static Vector2 LastTouchPosition
    {
        get => State.LastTouchPosition;
        private set => State.LastTouchPosition = value;
    }

    /// <summary>Raised for every press with what it landed on (none: empty space).</summary>
    public static event Action<SceneObject?>? PressedAnything
    {
        add => State.PressedAnything += value;
        remove => State.PressedAnything -= value;
    }

    /// <summary>The object that has the keyboard (text inputs); changes send OnSelect.</summary>
    public static SceneObject? SelectedObject
    {
        get => State.Selected is { IsAlive: true } selected ? selected : null;
        set
        {
            var old = SelectedObject;
            if (old == value)
            {
                return;
            }

            State.Selected = value;
            if (old is not null)
            {
                Send<IUISelectHandler>(old, static h => h.OnSelect(false));
            }

            if (value is not null)
            {
                Send<IUISelectHandler>(value, static h => h.OnSelect(true));
            }
        }
    }

    private const float FadedOutAlpha = 0.001f;

    /// <summary>True when the pointer is over a widget with a collider.</summary>
    public static bool IsOverUI => Raycast(Input.PointerPosition, out _, out _);

    private static List<UICamera> Cameras => UISystem.Current.EventCameras;

    private static UIEventState State => UISystem.Current.Events;

    private static Dictionary<int, UITouch> Touches => State.Touches;

    private static UITouch Mouse => State.Mouse;

    protected override void OnEnable() => UISystem.Add(UISystem.For(SceneObject.World).EventCameras, this);

    protected override void OnDisable() => UISystem.For(SceneObject.World).EventCameras.Remove(this);

    protected override void Update()
    {
        // several event cameras share one pass per frame
        var system = UISystem.For(SceneObject.World);
        if (system.EventFrame == Time.FrameCount)
        {
            return;
        }

        system.EventFrame = Time.FrameCount;
        Cameras.RemoveAll(static c => !c.IsAlive);
        SortCameras();
        ProcessPointers(this);
    }

    /// <summary>The topmost object with a collider under a screen point, through every event camera.</summary>
    public static bool Raycast(Vector2 screen, out SceneObject? hit, out Camera? camera)
    {
        hit = null;
        camera = null;
        SortCameras();
        for (var i = 0; i < Cameras.Count; i++)
        {
            var ec = Cameras[i];
            if (!ec.IsActiveAndEnabled || ec.CachedCamera is not { IsActiveAndEnabled: true } cam || !cam.PixelRect.Contains(screen))
            {
                continue;
            }

            hit = ec.EventType == UIEventType.UI ? RaycastUI(cam, screen) : RaycastWorld(ec, cam, screen);
            if (hit is not null)
            {
                camera = cam;
                return true;
            }
        }

        return false;
    }

    private static SceneObject? RaycastWorld(UICamera ec, Camera cam, Vector2 screen) =>
        Physics.Raycast(cam.ScreenPointToRay(screen), out var h, ec.RaycastDistance, cam.CullingMask) ? h.Collider.SceneObject : null;

    private static SceneObject? RaycastUI(Camera cam, Vector2 screen)
    {
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        var colliders = UISystem.Current.Colliders;
        SceneObject? best = null;
        int bestPanel = int.MinValue, bestDepth = int.MinValue;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not BoxCollider box || !box.IsActiveAndEnabled || !box.ContainsFlat(world))
            {
                continue;
            }

            var root = UIRoot.Find(box.Transform);
            if (root is null || root.Camera != cam)
            {
                continue;
            }

            var widget = box.SceneObject.GetComponent<UIWidget>();
            var panel = widget?.Panel ?? widget?.FindPanel() ?? FindPanel(box.Transform);
            // a panel faded out but left active (a veil after its fade) must not keep eating
            // clicks; a widget's own clear colour still makes a hit area
            if (panel is not null && (!panel.IsVisible(world) || panel.CalculateFinalAlpha() < FadedOutAlpha))
            {
                continue;
            }

            var panelDepth = panel?.Depth ?? 0;
            var depth = widget?.Depth ?? ChildDepth(box.SceneObject);
            if (panelDepth > bestPanel || (panelDepth == bestPanel && depth >= bestDepth))
            {
                best = box.SceneObject;
                bestPanel = panelDepth;
                bestDepth = depth;
            }
        }

        return best;
    }

    private static UIPanel? FindPanel(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.SceneObject.TryGetComponent<UIPanel>(out var panel) && panel.Enabled)
            {
                return panel;
            }
        }

        return null;
    }

    private static int ChildDepth(SceneObject obj)
    {
        var scratch = State.DepthScratch;
        obj.GetComponentsInChildren(scratch);
        var depth = int.MinValue;
        foreach (var w in scratch)
        {
            depth = Math.Max(depth, w.Depth);
        }

        scratch.Clear();
        return depth == int.MinValue ? 0 : depth;
    }

    private static void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            var d = c.CachedCamera?.Depth ?? 0f;
            var j = i - 1;
            while (j >= 0 && (Cameras[j].CachedCamera?.Depth ?? 0f) < d)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }

            Cameras[j + 1] = c;
        }
    }

    /// <summary>Sends a message to every enabled behaviour of the object that takes it.</summary>
    public static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || !target.IsAlive)
        {
            return;
        }

        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T handler && list[i] is Behaviour { IsActiveAndEnabled: true } b)
            {
                try
                {
                    call(handler);
                }
#pragma warning disable CA1031 // one failing handler must not stop the others or the frame
                catch (Exception e)
#pragma warning restore CA1031
                {
                    EngineLog.Exception(e, b);
                }
            }

            if (!target.IsAlive || i >= list.Count)
            {
                return;
            }
        }
    }
}
