using Engine;

namespace Velkor.Ravenbolt;

/// <summary>Shows one step of the countdown at a time ("3", "2", "1", "GO!"), each fading over its share.</summary>
public class RaceCountdownText : Behaviour
{
    public float StepSeconds = 0.625f;

    private float mStart;

    protected override void OnEnable()
    {
        mStart = Time.GameTime;
        Show(0f);
    }

    protected override void Update() => Show(Time.GameTime - mStart);

    private void Show(float elapsed)
    {
        int current = (int)(elapsed / StepSeconds);
        float within = (elapsed - (current * StepSeconds)) / StepSeconds;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<UIWidget>() is { } widget)
            {
                // the last step lingers a little past the start
                widget.Alpha = i == current ? 1f - (within * (i == Transform.ChildCount - 1 ? 0.5f : 0.8f)) : 0f;
            }
        }
    }
}
