using Engine;

/// <summary>
/// The page's rectangle on the screen, between two corner marks at opposite corners of the page;
/// the page camera's viewport follows it. Tries once a frame while enabled, until it succeeds.
/// </summary>
public class PhotoMagazineCameraSize : Behaviour
{
    public Camera? mCamera;
    public Transform? corner1;
    public Transform? corner2;

    /// <summary>The page in screen pixels from the bottom left, as last measured.</summary>
    public Rect PixelRect { get; private set; }

    /// <summary>The rectangle between two points in screen pixels, kept inside a screen of the size given.</summary>
    public static Rect Between(System.Numerics.Vector2 a, System.Numerics.Vector2 b, int screenWidth, int screenHeight)
    {
        var x0 = Math.Clamp(MathF.Round(MathF.Min(a.X, b.X)), 0f, screenWidth);
        var y0 = Math.Clamp(MathF.Round(MathF.Min(a.Y, b.Y)), 0f, screenHeight);
        var x1 = Math.Clamp(MathF.Round(MathF.Max(a.X, b.X)), 0f, screenWidth);
        var y1 = Math.Clamp(MathF.Round(MathF.Max(a.Y, b.Y)), 0f, screenHeight);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public bool UpdateSize()
    {
        if (corner1 is null || corner2 is null || !corner1.SceneObject.IsAlive || !corner2.SceneObject.IsAlive)
        {
            return false;
        }

        var eye = UIRoot.Find(corner1)?.Camera;
        if (eye is null)
        {
            return false;
        }

        var a = eye.WorldToScreenPoint(corner1.Position);
        var b = eye.WorldToScreenPoint(corner2.Position);
        PixelRect = Between(new(a.X, a.Y), new(b.X, b.Y), Screen.Width, Screen.Height);
        if (mCamera is not null && Screen.Width > 0 && Screen.Height > 0)
        {
            mCamera.ViewportRect = new Rect(0f, 0f, PixelRect.Width / Screen.Width, MathF.Min(1f, PixelRect.Height / Screen.Height));
        }

        return true;
    }

    protected override void Awake() => Enabled = false;

    protected override void Update()
    {
        if (UpdateSize())
        {
            Enabled = false;
        }
    }
}
