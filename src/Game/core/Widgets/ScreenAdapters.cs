using Engine;

/// <summary>Keeps a camera's viewport inside the screen's safe area (clear of notches and round corners).</summary>
public class CameraSafeAreaAdapter : Behaviour
{
    public Camera? mCamera;

    protected override void Awake()
    {
        mCamera = GetComponent<Camera>();
        if (mCamera is null || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        var safe = UIRoot.SafeArea;
        float w = Screen.Width, h = Screen.Height;
        mCamera.ViewportRect = new Rect(safe.X / w, safe.Y / h, safe.Width / w, safe.Height / h);
    }
}

/// <summary>One background camera for the whole run: the first is kept across scene loads, later ones remove themselves.</summary>
public class BackgroundCamera : Behaviour
{
    public static BackgroundCamera? instance { get => State.instance; set => State.instance = value; }

    protected override void Awake() => Singletons.Claim(ref State.instance, this, keepAcrossScenes: true);

    private static Values State => GameState.Current.BackgroundCamera;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public BackgroundCamera? instance;
    }
}
