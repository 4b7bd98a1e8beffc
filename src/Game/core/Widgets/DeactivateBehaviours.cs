using Engine;

/// <summary>Switches its object off as soon as it comes alive (objects kept in templates only for editing).</summary>
public class DeactivateNotInEditor : Behaviour
{
    protected override void Awake() => SceneObject.SetActive(false);
}

/// <summary>Switches its object off once its tween has stopped after playing in the chosen direction.</summary>
public class DeactivateOnTweenStop : Behaviour
{
    public UITweener? tween;

    /// <summary>−1 reverse, 0 toggle, 1 forward.</summary>
    public UITweenDirection tweenDirection = UITweenDirection.Reverse;

    protected override void Start() => tween ??= GetComponent<UITweener>();

    protected override void Update()
    {
        if (tween is { IsAlive: true } t && !t.Enabled && t.Direction == tweenDirection)
        {
            SceneObject.SetActive(false);
        }
    }
}

/// <summary>Switches its object off while its panel is practically transparent.</summary>
public class DeactivatePanelOnLowAlpha : Behaviour
{
    public UIPanel? mPanel;

    protected override void Start() => mPanel = GetComponent<UIPanel>();

    protected override void Update()
    {
        if (mPanel is { IsAlive: true } p && p.Alpha < 0.01f)
        {
            SceneObject.SetActive(false);
        }
    }
}

/// <summary>Holds the tweens of its object until something plays them.</summary>
public class StopTweensOnAwake : Behaviour
{
    protected override void Awake()
    {
        foreach (var t in SceneObject.GetComponents<UITweener>())
        {
            t.Enabled = false;
        }
    }
}
