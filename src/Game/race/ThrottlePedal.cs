using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The on-screen throttle: pressed it holds the throttle, but only once the race is ready.</summary>
public class ThrottlePedal : Behaviour, ITouchScreenButtonTarget, IUIPressHandler
{
    public const string ANIMATOR_VAR_PRESED = "pressing";

    public CarPlayerController? mCarPlayerController;

    /// <summary>The pedal's pressed look; the pedal dips while held.</summary>
    public bool Pressing { get; private set; }

    protected override void OnEnable() =>
        mCarPlayerController ??= SceneObject.Find("CarPlayer")?.GetComponent<CarPlayerController>();

    public void OnButtonDown() => Press(true);

    public void OnButtonUp() => Press(false);

    public void OnPress(bool pressed) => Press(pressed);

    private void Press(bool down)
    {
        Pressing = down;
        Transform.LocalScale = down ? new Vector3(0.92f, 0.92f, 1f) : Vector3.One;
        if (RaceState.mRaceReady && mCarPlayerController is { IsAlive: true } controller)
        {
            controller.Throttle = down;
            if (controller.mEngineSound is { } sound)
            {
                sound.throttle = down ? 1f : 0f;
            }
        }
    }
}
