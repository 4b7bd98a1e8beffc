using System.Numerics;
using Engine;

/// <summary>
/// Shows the editor's 3D car over the 2D garage car: the render camera draws the car into a
/// screen-sized target, and this quad shows that target masked by the view. Windows that open
/// over the editor hide it and put it back. Its <see cref="camera"/> is the render camera itself
/// (the interface camera draws the quad), so a hidden quad also spares the car's drawing.
/// </summary>
public class RenderedVinylQuad : GameEvent
{
    public const float LAYOUT_HEIGHT = 570f;

    public Camera? camera;
    public Camera? renderCamera;
    public RenderTarget? mRenderTexure;
    public UITexture? mRenderer;
    public bool mPrevVisible;
    public WeakReference<TweenAlpha>? mFaderTween;
    public bool mFaderTweenStarted;

    public static RenderedVinylQuad? Instance
    {
        get => State.Instance is { IsAlive: true } quad ? quad : null;
        private set => State.Instance = value;
    }

    public bool Visible
    {
        get => mRenderer is not null && mRenderer.Enabled;
        set
        {
            if (mRenderer is not null)
            {
                mPrevVisible = value || mRenderer.Enabled;
                mRenderer.Enabled = value;
            }

            camera?.SceneObject.SetActive(value);
        }
    }

    private static Values State => GameState.Current.RenderedVinylQuad;

    public static void SetVisible(bool visible)
    {
        if (Instance is { } quad)
        {
            quad.Visible = visible;
        }
    }

    public static void RestoreVisible()
    {
        if (Instance is { } quad)
        {
            quad.Visible = quad.mPrevVisible;
        }
    }

    public void Init()
    {
        SceneObject.SetActive(true);
        MakeTarget();
        if (renderCamera is not null)
        {
            renderCamera.SceneObject.SetActive(true);
            renderCamera.Enabled = true;
        }

        mRenderer ??= GetComponentInChildren<UITexture>(true);
        if (mRenderer is not null)
        {
            mRenderer.Enabled = true;
        }

        // the whole screen, in the units of the layout the views are measured in
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = new Vector3(LAYOUT_HEIGHT / Math.Max(1, Screen.Height) * Screen.Width, LAYOUT_HEIGHT, 1f);
        if (camera is not null)
        {
            camera.Enabled = true;
        }
    }

    public void Deinit()
    {
        if (renderCamera is not null)
        {
            renderCamera.TargetTexture = null;
            renderCamera.Enabled = false;
            renderCamera.SceneObject.SetActive(false);
        }

        if (camera is not null)
        {
            camera.Enabled = false;
        }

        if (mRenderer is not null)
        {
            mRenderer.Material?.SetTexture(Material.MainTextureName, null);
            mRenderer.Enabled = false;
        }

        mRenderTexure?.Dispose();
        mRenderTexure = null;
        SetVisible(false);
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.SceneSet or ClientEvent.SceneSetted
            && FindObjectOfType<LoaderFade>() is { panel: { } panel } && panel.SceneObject.GetComponent<TweenAlpha>() is { } tween)
        {
            mFaderTween = new WeakReference<TweenAlpha>(tween);
            mFaderTweenStarted = false;
        }
    }

    /// <summary>The quad's alpha for a fade value: a fade at rest counts as fully on or off.</summary>
    public static float AlphaFor(float fade, bool fading) => 1f - (fading ? fade : MathF.Round(fade, MidpointRounding.ToEven));

    protected override void Awake()
    {
        base.Awake();
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        mRenderer ??= GetComponentInChildren<UITexture>(true);
        SetVisible(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(State.Instance, this))
        {
            Instance = null;
        }

        mRenderTexure?.Dispose();
    }

    protected override void Update()
    {
        // a resized window needs a target of its size, or the pointer and the picture drift apart
        if (mRenderTexure is { } target && (target.Width != Screen.Width || target.Height != Screen.Height) && Screen.Width > 0 && Screen.Height > 0)
        {
            MakeTarget();
        }

        Fade();
    }

    private void MakeTarget()
    {
        mRenderTexure?.Dispose();
        mRenderTexure = new RenderTarget(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) { Name = "VinylRender" };
        if (renderCamera is not null)
        {
            renderCamera.TargetTexture = mRenderTexure;
        }

        mRenderer?.Material?.SetTexture(Material.MainTextureName, mRenderTexure);
    }

    private void Fade()
    {
        if (mFaderTween is null || !mFaderTween.TryGetTarget(out var tween) || !tween.IsAlive || mRenderer?.Material is not { } material)
        {
            return;
        }

        var alpha = AlphaFor(tween.Value, tween.IsActiveAndEnabled);
        material.SetFloat("_Alpha", alpha);
        if (!mFaderTweenStarted)
        {
            mFaderTweenStarted = alpha is > 0f and < 1f;
        }
        else if (alpha is <= 0f or >= 1f)
        {
            mFaderTween = null;
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public RenderedVinylQuad? Instance;
    }
}
