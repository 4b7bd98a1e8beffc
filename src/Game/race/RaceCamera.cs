using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>Fits the race camera to the screen: one unit per pixel, the road's bottom at the screen's bottom.</summary>
public class RaceCamera : Behaviour
{
    protected override void Awake() => Fit();

    public void Fit()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        int size = Screen.Height / 2;
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(0f, size, p.Z);
    }
}
