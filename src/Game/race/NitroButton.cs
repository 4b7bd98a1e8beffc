using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The on-screen nitro button: a press fires nitro or keeps the request until it can fire (so a press
/// held through the countdown fires at the start); a release forgets a request not yet fired.
/// </summary>
public class NitroButton : Behaviour, ITouchScreenButtonTarget, IUIPressHandler
{
    public const string ANIMATOR_VAR_PRESSED = "pressing";

    public CarPlayerController? mCarPlayerController;

    public void OnButtonDown()
    {
        if (mCarPlayerController?.UseNitro() == true)
        {
            PlayPressed();
        }
    }

    public void OnButtonUp() => mCarPlayerController?.CancelNitro();

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            OnButtonDown();
        }
        else
        {
            OnButtonUp();
        }
    }

    /// <summary>The button's press animation: a short pulse.</summary>
    public void PlayPressed()
    {
        var pulse = TweenScale.Begin(SceneObject, 0.25f, Vector3.One);
        pulse.From = new Vector3(1.25f, 1.25f, 1f);
        pulse.ResetToBeginning();
        pulse.PlayForward();
    }
}
