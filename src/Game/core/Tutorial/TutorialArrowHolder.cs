using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// A place in a screen where the tutorial's arrow can appear, pointing at one control. The screen
/// templates set the arrow's offset, turn and size; the tutorial shows and hides arrows by place.
/// </summary>
public class TutorialArrowHolder : Behaviour
{
    public const string TEMPLATE_PATH = "UI/_Panels/TutorialArrow";

    public TutorialArrowPlace place;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public SceneObject? mArrow;

    /// <summary>The live holders of this game.</summary>
    public static List<TutorialArrowHolder>? mInstances { get => State.mInstances; set => State.mInstances = value; }

    private static Values State => GameState.Current.TutorialArrowHolder;

    /// <summary>Puts a holder into a screen template: the arrow appears at that offset from the node, turned by that many degrees.</summary>
    public static TutorialArrowHolder Add(SceneObject node, TutorialArrowPlace place, float x, float y, float degrees = 0f)
    {
        ArgumentNullException.ThrowIfNull(node);
        var holder = node.AddComponent<TutorialArrowHolder>();
        holder.place = place;
        holder.position = new Vector3(x, y, 0f);
        holder.rotation = new Vector3(0f, 0f, degrees);
        return holder;
    }

    /// <summary>The place whose arrow is up; a screen built again while it is (the garage rebuilds its screens on the way back from a race) shows it again.</summary>
    public static TutorialArrowPlace? mShownPlace { get => State.mShownPlace; set => State.mShownPlace = value; }

    /// <summary>The arrow shows at every holder of that place and nowhere else.</summary>
    public static void Show(TutorialArrowPlace place)
    {
        mShownPlace = place;
        foreach (var holder in Live())
        {
            if (holder.place == place)
            {
                holder.ShowArrow();
            }
            else
            {
                holder.HideArrow();
            }
        }
    }

    public static void Hide(TutorialArrowPlace place)
    {
        if (mShownPlace == place)
        {
            mShownPlace = null;
        }

        foreach (var holder in Live())
        {
            if (holder.place == place)
            {
                holder.HideArrow();
            }
        }
    }

    public static void HideAll()
    {
        mShownPlace = null;
        foreach (var holder in Live())
        {
            holder.HideArrow();
        }
    }

    public void ShowArrow()
    {
        if (EngineObject.IsLive(mArrow) || !IsAlive || !SceneObject.IsAlive)
        {
            return;
        }

        if (Templates.Load(TEMPLATE_PATH) is not { } template || SceneObject.Instantiate(template, Transform) is not { } arrow)
        {
            return;
        }

        arrow.Transform.LocalPosition = position;
        arrow.Transform.LocalEulerAngles = rotation;
        arrow.Transform.LocalScale = scale;
        mArrow = arrow;
    }

    public void HideArrow()
    {
        if (EngineObject.IsLive(mArrow))
        {
            Destroy(mArrow);
        }

        mArrow = null;
    }

    protected override void Awake() => (mInstances ??= []).Add(this);

    protected override void Start()
    {
        if (mShownPlace == place)
        {
            ShowArrow();
        }
    }

    protected override void OnDestroy() => mInstances?.Remove(this);

    // a copy, since hiding destroys objects and a destroyed holder leaves the list
    private static List<TutorialArrowHolder> Live() => mInstances is { } list ? list.Where(h => h.IsAlive).ToList() : [];

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public List<TutorialArrowHolder>? mInstances;
        public TutorialArrowPlace? mShownPlace;
    }
}
