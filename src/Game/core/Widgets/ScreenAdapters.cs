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

/// <summary>On nearly square screens (tablets) lays the UI out on a 1280 x 1200 screen fitted by height.</summary>
public class ScreenAspectHelper : Behaviour
{
    /// <summary>Width over height up to which a screen counts as 4:3.</summary>
    private const float StandardAspect = 1.34f;

    public UIRoot? rootUI;

    protected override void Awake()
    {
        rootUI = GetComponent<UIRoot>();
        if (rootUI is null || Screen.Height <= 0 || (float)Screen.Width / Screen.Height > StandardAspect)
        {
            return;
        }

        rootUI.Scaling = UIScaling.Constrained;
        rootUI.FitHeight = true;
        rootUI.FitWidth = false;
        rootUI.ManualHeight = 1200;
        rootUI.ManualWidth = 1280;
    }
}

/// <summary>One background camera for the whole run: the first is kept across scene loads, later ones remove themselves.</summary>
public class BackgroundCamera : Behaviour
{
    public static BackgroundCamera? instance;

    protected override void Awake() => Singletons.Claim(ref instance, this, keepAcrossScenes: true);
}
