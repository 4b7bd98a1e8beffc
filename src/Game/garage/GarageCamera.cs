using System.Numerics;
using Engine;

/// <summary>Keeps the camera at its distance in front of the car.</summary>
public class GarageCamera : Behaviour
{
    public Transform? cam;
    public float length;

    protected override void Update()
    {
        if (cam is not null)
        {
            cam.LocalPosition = new Vector3(0f, 0f, -length);
        }
    }
}
