using System.Numerics;
using Engine;

/// <summary>Keeps its object at the current camera's x and y, again whenever the screen size changes.</summary>
public class SpriteCenter : Behaviour
{
    public int mScreenWidth;
    public int mScreenHeight;

    protected override void Start() => Place();

    protected override void Update()
    {
        if (Screen.Width != mScreenWidth || Screen.Height != mScreenHeight)
        {
            Place();
        }
    }

    private void Place()
    {
        // without a camera nothing is stored, so the next frame tries again
        if (Camera.Main is not { } cam)
        {
            return;
        }

        mScreenWidth = Screen.Width;
        mScreenHeight = Screen.Height;
        var c = cam.Transform.Position;
        Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z);
    }
}
