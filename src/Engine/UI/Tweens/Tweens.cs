/*
 * Concrete tweens, each moving one property of its own scene object between From and To. UITweener
 * advances the clock, shapes the progress and calls OnUpdate with the resulting factor; the
 * classes here only turn that factor into a value and write it. The typed Begin methods first let
 * the base Begin add or reuse the component and rewind it, then take the property's present value
 * as From, so a new tween continues from what is on screen.
 */
using System.Numerics;

namespace Engine;

/// <summary>Fades a widget, or a panel when there is no widget on the object.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public float Value
    {
        // A widget wins over a panel, matching the setter; with neither, reading gives 1 and
        // writing does nothing.
        get => SceneObject.GetComponent<UIWidget>()?.Alpha ?? SceneObject.GetComponent<UIPanel>()?.Alpha ?? 1f;
        set
        {
            if (SceneObject.TryGetComponent<UIWidget>(out var w))
            {
                w.Alpha = value;
            }
            else if (SceneObject.TryGetComponent<UIPanel>(out var p))
            {
                p.Alpha = value;
            }
        }
    }

    public static TweenAlpha Begin(SceneObject obj, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(obj, duration);
        // The base Begin rewinds the tween without sampling it, so this still reads the alpha as
        // it was before the call.
        t.From = t.Value;
        t.To = alpha;
        return t;
    }

    /// <summary>
    /// From 1 to 0 at factor 0.25 gives 0.75. The factor isn't clamped here, so an AnimationCurve
    /// that returns more than 1 overshoots To.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + ((To - From) * factor);
}

public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool WorldSpace { get; set; }

    public static TweenPosition Begin(SceneObject obj, float duration, Vector3 pos)
    {
        var t = Begin<TweenPosition>(obj, duration);
        // A new component has WorldSpace false, so pos is taken as local. A reused one keeps its
        // earlier setting, and pos is then read in that space.
        t.From = t.WorldSpace ? t.Transform.Position : t.Transform.LocalPosition;
        t.To = pos;
        return t;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var v = Vector3.Lerp(From, To, factor);
        if (WorldSpace)
        {
            Transform.Position = v;
        }
        else
        {
            Transform.LocalPosition = v;
        }
    }
}

public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public static TweenScale Begin(SceneObject obj, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(obj, duration);
        t.From = t.Transform.LocalScale;
        t.To = scale;
        return t;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Transform.LocalScale = Vector3.Lerp(From, To, factor);
}

/// <summary>Turns through Euler angles in degrees (so a full turn is possible).</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public static TweenRotation Begin(SceneObject obj, float duration, Vector3 euler)
    {
        var t = Begin<TweenRotation>(obj, duration);
        t.From = t.Transform.LocalEulerAngles;
        t.To = euler;
        return t;
    }

    /// <summary>
    /// Angles are interpolated as plain numbers: 0 to 360 passes through 180 at the halfway point,
    /// where a shortest-path rotation would not move at all.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Transform.LocalEulerAngles = Vector3.Lerp(From, To, factor);
}

public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public static TweenColor Begin(SceneObject obj, float duration, Color color)
    {
        var t = Begin<TweenColor>(obj, duration);
        // Without a widget the start falls back to white, and OnUpdate then has nothing to write
        // to.
        t.From = obj.GetComponent<UIWidget>()?.Color ?? Color.White;
        t.To = color;
        return t;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (SceneObject.TryGetComponent<UIWidget>(out var w))
        {
            w.Color = Color.LerpUnclamped(From, To, factor);
        }
    }
}

public sealed class TweenWidth : UITweener
{
    public int From { get; set; } = 100;

    public int To { get; set; } = 100;

    public static TweenWidth Begin(SceneObject obj, float duration, int width)
    {
        var t = Begin<TweenWidth>(obj, duration);
        // Without a widget both ends become the requested width.
        t.From = obj.GetComponent<UIWidget>()?.Width ?? width;
        t.To = width;
        return t;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (SceneObject.TryGetComponent<UIWidget>(out var w))
        {
            // Sizes are whole units, and MathF.Round takes halves to the even number: 100 to 101
            // at factor 0.5 gives 100.
            w.Width = (int)MathF.Round(From + ((To - From) * factor));
        }
    }
}

/// <summary>
/// Has no typed Begin: after the inherited generic one, the caller sets From and To itself, as they
/// otherwise keep their previous values, or 100 on a new component.
/// </summary>
public sealed class TweenHeight : UITweener
{
    public int From { get; set; } = 100;

    public int To { get; set; } = 100;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (SceneObject.TryGetComponent<UIWidget>(out var w))
        {
            w.Height = (int)MathF.Round(From + ((To - From) * factor));
        }
    }
}
