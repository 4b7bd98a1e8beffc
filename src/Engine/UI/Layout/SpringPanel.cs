/*
 * Eases an object towards Target a little each frame once Begin has enabled it, moving through the
 * UIScrollView if there is one, and switches itself off on arrival.
 */
using System.Numerics;

namespace Engine;

/// <summary>Springs a scroll view's panel to a local position, keeping the clip region in place.</summary>
public sealed class SpringPanel : Behaviour
{
    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 13f;

    public Action? OnFinished { get; set; }

    /// <summary>
    /// Clears OnFinished, so a callback has to be assigned after this call; calling again midway
    /// redirects the same component.
    /// </summary>
    public static SpringPanel Begin(SceneObject obj, Vector3 localPosition, float strength)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sp = obj.GetComponent<SpringPanel>() ?? obj.AddComponent<SpringPanel>();
        sp.Target = localPosition;
        sp.Strength = strength;
        sp.OnFinished = null;
        sp.Enabled = true;
        return sp;
    }

    protected override void Update()
    {
        var pos = Transform.LocalPosition;
        // Exponential easing on unscaled time: with strength 13 and a frame of 1/60 s, k is about
        // 0.195.
        var k = 1f - MathF.Exp(-Strength * Time.UnscaledDeltaTime);
        var next = Vector3.Lerp(pos, Target, k);
        var done = Vector3.Distance(next, Target) < 0.5f;
        if (done)
        {
            next = Target;
        }

        var delta = next - pos;
        if (SceneObject.GetComponent<UIScrollView>() is { } sv)
        {
            sv.MoveRelative(delta);
        }
        else
        {
            Transform.LocalPosition = next;
            if (SceneObject.GetComponent<UIPanel>() is { } p)
            {
                // A move of +10 lowers the offset by 10, so the two cancel out.
                p.ClipOffset -= new Vector2(delta.X, delta.Y);
            }
        }

        if (done)
        {
            // Disabled before the callback runs, so a callback that calls Begin again is not
            // switched off afterwards.
            Enabled = false;
            OnFinished?.Invoke();
        }
    }
}
