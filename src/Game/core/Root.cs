using System.Collections;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The root of "Main": creates the application object on the first visit and holds the
/// anchored containers that screen parts are placed under.
/// </summary>
public class Root : Behaviour
{
    public const string MAIN_APP_TEMPLATE = "MainApp";

    public SceneObject? mainApp;
    public Transform? rootCenter;
    public Transform? rootTop;
    public Transform? rootBottom;
    public Transform? rootLeft;
    public Transform? rootRight;
    public Transform? rootTopLeft;
    public Transform? rootTopRight;
    public Transform? rootBottomLeft;
    public Transform? rootBottomRight;
    public Transform? rootBackGUI;
    public Transform? rootVinyls;
    public List<SceneObject> listGUI = [];

    private bool mStarted;
    private bool mFirstVisit;

    public static Root? Current { get => State.Current; private set => State.Current = value; }

    public SceneObject? AddObject(SceneObject template, bool main)
    {
        var container = ContainerOf(template.GetComponent<Anchor>()?.anchor ?? AnchorType.Center);
        var copy = SceneObject.Instantiate(template, container);
        if (copy is null)
        {
            return null;
        }

        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = PixelShift(Screen.Width, Screen.Height);
        if (!main)
        {
            listGUI.Add(copy);
        }

        return copy;
    }

    private Transform? ContainerOf(AnchorType anchor) =>
        anchor switch
        {
            AnchorType.TopLeft => rootTopLeft,
            AnchorType.Top => rootTop,
            AnchorType.TopRight => rootTopRight,
            AnchorType.Left => rootLeft,
            AnchorType.Right => rootRight,
            AnchorType.BottomLeft => rootBottomLeft,
            AnchorType.Bottom => rootBottom,
            AnchorType.BottomRight => rootBottomRight,
            _ => rootCenter,
        };

    /// <summary>Builds a registered screen template straight into its container.</summary>
    public SceneObject? AddTemplate(string path, AnchorType anchor, bool main)
    {
        var copy = Templates.Instantiate(path, ContainerOf(anchor));
        if (copy is null)
        {
            return null;
        }

        copy.Transform.LocalPosition = PixelShift(Screen.Width, Screen.Height);
        if (!main)
        {
            listGUI.Add(copy);
        }

        return copy;
    }

    /// <summary>Half a pixel on each axis whose screen size is even, so sprites land on whole pixels.</summary>
    public static System.Numerics.Vector3 PixelShift(int width, int height) =>
        new(0.5f - (width % 2) * 0.5f, 0.5f - (height % 2) * 0.5f, 0f);

    public void Clear()
    {
        foreach (var part in listGUI)
        {
            if (!EngineObject.IsLive(part) || part.Transform.ChildCount == 0)
            {
                continue;
            }

            if (part.Transform.GetChild(0).SceneObject.GetComponent<UIPanel>() is { } panel)
            {
                RoutineRunner.Start(RemovePanel(panel));
            }
        }

        listGUI.Clear();
        RemoveChildren(rootBackGUI);
        RemoveChildren(rootVinyls);
        GC.Collect();
    }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    protected override void OnEnable()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;

        // every visit of "Main" builds its screens anew: the screen shown before a race is gone with its scene
        ListGUI.curScene = GarageSceneType.None;
        mFirstVisit = !EngineObject.IsLive(MainApp.Instance);
        if (mFirstVisit)
        {
            if (mainApp is not null)
            {
                SceneObject.Instantiate(mainApp);
            }
            else
            {
                Templates.Instantiate(MAIN_APP_TEMPLATE);
            }

            listGUI = [];
        }
    }

    // the screen lists and the garage's services come alive and first run after the root: the switch waits a frame for all of them
    protected override void Start() => StartRoutine(SetFirstScreen());

    private IEnumerator SetFirstScreen()
    {
        yield return null;
        if (mFirstVisit)
        {
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Login]);
        }
        else
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpHide);
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Main]);
        }
    }

    private static void RemoveChildren(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(parent.GetChild(i).SceneObject);
        }
    }

    private static IEnumerator RemovePanel(UIPanel panel)
    {
        foreach (var texture in panel.SceneObject.GetComponentsInChildren<UITexture>(true))
        {
            EngineObject.Destroy(texture.SceneObject);
        }

        yield return WaitEndOfFrame.Instance;
        if (panel.Transform.Parent is { } parent)
        {
            EngineObject.Destroy(parent.SceneObject);
        }

        yield return WaitEndOfFrame.Instance;
    }

    private static Values State => GameState.Current.Root;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Root? Current;
    }
}
