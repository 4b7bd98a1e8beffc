using Engine;

/// <summary>Two bars on one scale: where a value stands and how far it can go.</summary>
public class UIBarPotential : Behaviour
{
    public UIProgressBar? bar1;
    public UIProgressBar? bar2;

    public void SetData(int first, int second, float max)
    {
        Fill(bar1, first / max);
        Fill(bar2, second / max);
    }

    /// <summary>A share of a bar; no scale (NaN or infinite) leaves the bar empty.</summary>
    public static float Share(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    public static void Fill(UIProgressBar? bar, float value)
    {
        if (bar is not null && bar.IsAlive)
        {
            bar.Value = Share(value);
        }
    }
}
