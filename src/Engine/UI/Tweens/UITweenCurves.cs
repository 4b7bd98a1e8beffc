/*
 * Reshapes linear progress in 0..1 for UITweener.Sample, which clamps the input and comes here
 * only when no AnimationCurve is set.
 */
namespace Engine;

internal static class UITweenCurves
{
    public static float Apply(UITweenMethod method, float t) => method switch
    {
        UITweenMethod.EaseIn => t * t,
        UITweenMethod.EaseOut => 1f - ((1f - t) * (1f - t)),
        UITweenMethod.EaseInOut => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
        UITweenMethod.BounceIn => 1f - Bounce(1f - t),
        UITweenMethod.BounceOut => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// Four parabolas that join up: at t = 1/d the first gives 1, and the second gives 0.25 + 0.75.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
