using Engine;

namespace Velkor.Ravenbolt;

/// <summary>What answers a touch that begins or ends on its object.</summary>
public interface ITouchScreenButtonTarget
{
    void OnButtonDown();

    void OnButtonUp();
}

/// <summary>
/// Turns touches and mouse presses that begin or end on its own collider into button down and up
/// messages to the components of its object; a touch that moves off and ends elsewhere sends no up.
/// </summary>
public class TouchScreenButton : Behaviour
{
    public Camera? raytrace_camera;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if ((touch.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled) && Hits(touch.Position))
            {
                Send(touch.Phase == TouchPhase.Began);
            }
        }

        if (Input.GetButtonDown(0) && Hits(Input.PointerPosition))
        {
            Send(true);
        }
        else if (Input.GetButtonUp(0) && Hits(Input.PointerPosition))
        {
            Send(false);
        }
    }

    private bool Hits(System.Numerics.Vector2 position)
    {
        var camera = raytrace_camera ?? Camera.Main;
        if (camera is null || GetComponent<Collider>() is not { } own)
        {
            return false;
        }

        return Physics.Raycast(camera.ScreenPointToRay(position), out var hit) && ReferenceEquals(hit.Collider, own);
    }

    private void Send(bool down)
    {
        foreach (var target in SceneObject.GetComponents<Behaviour>().OfType<ITouchScreenButtonTarget>())
        {
            if (down)
            {
                target.OnButtonDown();
            }
            else
            {
                target.OnButtonUp();
            }
        }
    }
}
