using System.Collections;
using System.Numerics;
using Engine;
using Engine.Media;
using Velkor.Ravenbolt;

/// <summary>
/// One sticker on the editor car: its picture, tint, scale, angle and place on the car's texture.
/// A point on the screen becomes a place by a ray from the mesh camera onto the car, the hit's
/// triangle and the texture point interpolated in it. The layers and the merging of the
/// stickers that are not being edited are in the other half of the class.
/// </summary>
public partial class StickerController : Behaviour
{
    public const int RENDER_TEXTURE_WIDTH = 1024;
    public const int RENDER_TEXTURE_HEIGHT = 1024;
    public const int RENDER_TEXTURE_DEPTH = 24;
    public const float MinScale = 0.2f;
    public const float MaxScale = 3f;
    public const string DEFAULT_STICKER = "/rb2/client/vinyl/sticker4.png";

    /// <summary>Pixels a start point beside the car moves down at a time to find it.</summary>
    public const float START_PROBE_STEP = 6f;

    /// <summary>How squarely the car must face the camera where a new sticker starts (the cosine of the angle).</summary>
    public const float START_FACING = 0.5f;

    /// <summary>How far the mesh camera's rays reach.</summary>
    public const float RAY_LENGTH = 100f;

    public static readonly Color CLEAR_COLOR = Color.Clear;

    public string stickerPath = AppConfig.ContentServerAddress.TrimEnd('/') + DEFAULT_STICKER;
    public int mStickerID;
    public WeakReference<UIAtlas>? mAtlas;
    public Color mTintColor = Color.White;
    public Vector2 mStickerScale = new(0.9f, 0.9f);
    public float mStickerAngle;
    public Texture? mStickerTexture;
    public int mStickerTextureWidth = 1;
    public int mStickerTextureHeight = 1;
    public RenderTarget? mStickerRenderTexture;
    public Camera? mCamera;
    public Vector3 mEditViewCarScale;
    public Vector3[] mMeshVertices = [];
    public Vector2[] mMeshUV = [];
    public int[] mMeshTriangles = [];
    public Material? mCarMaterial;
    public Vector2 mStickerUV;
    public int mSelectedTriangle;
    public bool mNeedToRender;
    public Vector3 mMouseScreenPosition;
    public Vector3 mMouseScreenPositionDifference;
    public Vector3 mMouseLocalPosition3D;
    public Vector3 mMouseWorldPosition3D;
    public UITransformFrame? mTransformFrame;
    public bool mFirstInitialization = true;
    public bool mInitializeWith3DPosition;
    public Vector3 mInitLocalPosition;
    public Matrix3x3 mInitialStickerMatrix;

    public bool Initialized { get; private set; }

    /// <summary>Added from the catalogue in this visit: its price is in the car's totals.</summary>
    public bool Priced { get; set; }

    /// <summary>The sticker could get no picture (no atlas has it, or the download failed): it shows nothing.</summary>
    public bool Failed { get; private set; }

    public int StickerID
    {
        get => mStickerID;
        set
        {
            mStickerID = value;
            State.mLastStickerID = Math.Max(State.mLastStickerID, value);
        }
    }

    public Vector2 StickerScale
    {
        get => mStickerScale;
        set
        {
            mStickerScale = new Vector2(Math.Clamp(value.X, MinScale, MaxScale), Math.Clamp(value.Y, MinScale, MaxScale));
            OnStickerParametersChanged();
        }
    }

    public float StickerAngle
    {
        get => mStickerAngle;
        set
        {
            mStickerAngle = StickerRecord.FoldAngle(value);
            OnStickerParametersChanged();
        }
    }

    public Color TintColor
    {
        get => mTintColor;
        set => SetTintColor(value, true);
    }

    /// <summary>The editor car this sticker sits on.</summary>
    public VinylCar? Car => Transform.Parent?.SceneObject.GetComponent<VinylCar>();

    public void OnStickerParametersChanged() => mNeedToRender = true;

    public void Init(Vector3[] vertices, Vector2[] uv, int[] triangles, Vector3 position, Matrix3x3 matrix)
    {
        mMeshVertices = vertices ?? [];
        mMeshUV = uv ?? [];
        mMeshTriangles = triangles ?? [];
        mCamera ??= Car?.meshCamera;
        if (matrix.m20 != 0f && matrix.m21 != 0f && matrix.m22 != 0f)
        {
            mMouseLocalPosition3D = position;
            mInitLocalPosition = position;
            mInitialStickerMatrix = matrix;
            mInitializeWith3DPosition = true;
        }
        else
        {
            mMouseScreenPosition = position;
        }

        PrepareStickerTexture();
    }

    public void PrepareStickerTexture()
    {
        if (stickerPath.StartsWith("http", StringComparison.Ordinal))
        {
            StartRoutine(LoadSticker(), "sticker");
        }
        else if (VinylChooseWindow.StickersAtlases is not null)
        {
            GetStickerFromAtlas();
        }
        else
        {
            Fail("the sticker pictures are not loaded");
        }
    }

    public IEnumerator LoadSticker()
    {
        using var request = TextureRequest.Get(VinylDownloads.Secure(stickerPath));
        yield return request;
        if (request.Texture is not { } texture)
        {
            Fail("the picture did not arrive: " + request.Error);
            yield break;
        }

        mStickerTexture = texture;
        Debug.Log("texture loaded: " + texture.Width + " x " + texture.Height);
        InitSticker();
    }

    public void GetStickerFromAtlas()
    {
        UIAtlas? atlas = null;
        if (mAtlas is not null && mAtlas.TryGetTarget(out var held) && held.GetSprite(stickerPath) is not null)
        {
            atlas = held;
        }
        else
        {
            mAtlas = null;
            atlas = VinylChooseWindow.StickersAtlases?.Find(a => a?.GetSprite(stickerPath) is not null);
            if (atlas is null)
            {
                Fail("no sticker atlas has \"" + stickerPath + "\"");
                return;
            }

            mAtlas = new WeakReference<UIAtlas>(atlas);
        }

        var sprite = atlas.GetSprite(stickerPath)!;
        Debug.Log("texture from atlas: " + sprite.Width + " x " + sprite.Height);
        if (GetStickerFromAtlasSpriteData(atlas, sprite) is not { } texture)
        {
            Fail("the atlas of \"" + stickerPath + "\" has no picture");
            return;
        }

        mStickerTexture?.Dispose();
        mStickerTexture = texture;
        InitSticker();
    }

    /// <summary>The sprite's block of the atlas as a texture of its own; the engine's sprite rectangles count rows from the bottom, as textures do.</summary>
    public static Texture? GetStickerFromAtlasSpriteData(UIAtlas atlas, UISpriteData sprite)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(sprite);
        if (atlas.Texture?.Image is not { } image || sprite.Width <= 0 || sprite.Height <= 0)
        {
            return null;
        }

        var picture = new Image(sprite.Width, sprite.Height);
        picture.SetPixels32(0, 0, sprite.Width, sprite.Height, image.GetPixels32(sprite.X, sprite.Y, sprite.Width, sprite.Height));
        return new Texture(picture) { Name = sprite.Name };
    }

    public void InitSticker()
    {
        if (mStickerTexture is null)
        {
            return;
        }

        mStickerTextureWidth = mStickerTexture.Width;
        mStickerTextureHeight = mStickerTexture.Height;
        mStickerRenderTexture ??= new RenderTarget(RENDER_TEXTURE_WIDTH, RENDER_TEXTURE_HEIGHT, RENDER_TEXTURE_DEPTH) { Name = "Sticker " + stickerPath };
        mCarMaterial?.SetTexture("_StickerTex", mStickerRenderTexture);
        mNeedToRender = true;

        // the frame is the control's; a scene without one still gets its stickers
        if (FindObjectOfType<StickerControl>() is { transformFrame: { } frame })
        {
            mTransformFrame = frame;
            frame.defaultSize = new Vector2(mStickerTextureWidth, mStickerTextureHeight);
        }

        if (!mFirstInitialization)
        {
            return;
        }

        mFirstInitialization = false;
        if (mMouseScreenPosition == Vector3.Zero && !mInitializeWith3DPosition)
        {
            var ycoef = Car?.initialStickerYCoef ?? 0.5f;
            mMouseScreenPosition = CalculateShiftedMouseScreenPosition(new Vector3(Screen.Width * 0.5f, Screen.Height * ycoef, 0f));
        }

        if (mInitializeWith3DPosition)
        {
            PlaceStickerToLocalPosition(mInitLocalPosition);
            ResetMousePosition();
        }
        else
        {
            mMouseScreenPosition = FacingStartPoint(mMouseScreenPosition);
            PlaceStickerToMouseScreenPosition(mMouseScreenPosition);
        }

        Initialized = true;
    }

    /// <summary>A pointer position as a screen point of the mesh camera: the view's shift taken off, in whole steps of the 570-row layout.</summary>
    public Vector3 CalculateShiftedMouseScreenPosition(Vector3 p)
    {
        var shift = Car?.CurrentMeshView?.shift ?? Vector2.Zero;
        var k = Screen.Height / 570;
        return new Vector3(p.X - (shift.X * k), p.Y + (shift.Y * k), p.Z);
    }

    public Vector3 GetShiftedMousePosition() => CalculateShiftedMouseScreenPosition(new Vector3(Input.PointerPosition, 0f));

    public bool CheckMouseHitMesh()
    {
        var p = GetShiftedMousePosition();
        return mCamera is not null && Physics.Raycast(mCamera, new Vector2(p.X, p.Y), out _, RAY_LENGTH);
    }

    /// <summary>
    /// Where a new sticker starts: the middle of the longest stretch of the start point's column,
    /// from the start point down, where the car faces the camera and its view's mask shows it. A
    /// low car leaves the middle of the screen on its roof line, its glass or a surface seen
    /// edge-on, where a new sticker would hardly show. Where no stretch qualifies the first hit
    /// holds, and without any hit the start point.
    /// </summary>
    private Vector3 FacingStartPoint(Vector3 start)
    {
        if (mCamera is null)
        {
            return start;
        }

        float? firstHit = null, runTop = null;
        float bestTop = 0f, bestBottom = 0f, bestLength = -1f;
        for (var y = start.Y; y > -START_PROBE_STEP; y -= START_PROBE_STEP)
        {
            var p = new Vector2(start.X, MathF.Max(0f, y));
            var ray = mCamera.ScreenPointToRay(p);
            var hit = y >= 0f && Physics.Raycast(ray, out var h, RAY_LENGTH, mCamera.CullingMask) ? h : (RaycastHit?)null;
            if (hit is not null)
            {
                firstHit ??= p.Y;
            }

            var good = hit is { } g && MathF.Abs(Vector3.Dot(g.Normal, ray.Direction)) >= START_FACING && (Car?.MaskShows(p) ?? true);
            if (good)
            {
                runTop ??= p.Y;
            }
            else if (runTop is { } top)
            {
                var bottom = p.Y + START_PROBE_STEP;
                if (top - bottom > bestLength)
                {
                    (bestTop, bestBottom, bestLength) = (top, bottom, top - bottom);
                }

                runTop = null;
            }
        }

        return bestLength >= 0f ? start with { Y = (bestTop + bestBottom) / 2f }
            : firstHit is { } first ? start with { Y = first }
            : start;
    }

    /// <summary>Places the sticker where the ray through the screen point meets the car; false (and the sticker stays) when it meets nothing.</summary>
    public bool PlaceStickerToMouseScreenPosition(Vector3 p)
    {
        if (mCamera is null || !Physics.Raycast(mCamera, new Vector2(p.X, p.Y), out var hit, RAY_LENGTH))
        {
            return false;
        }

        PlaceStickerToWorldPosition(hit.Point);
        return true;
    }

    public void PlaceStickerToWorldPosition(Vector3 w)
    {
        mMouseWorldPosition3D = w;
        var local = Matrix4x4.Invert(CarMatrix(), out var toLocal) ? Vector3.Transform(w, toLocal) : w;
        var uv = CalculateUVLocal(local, true);
        mStickerUV = new Vector2(uv.X, 1f - uv.Y);
        mNeedToRender = true;
        if (mTransformFrame is not null)
        {
            mTransformFrame.position = w;
        }
    }

    public void PlaceStickerToLocalPosition(Vector3 l)
    {
        var uv = CalculateUVLocal(l, false);
        mStickerUV = new Vector2(uv.X, 1f - uv.Y);
        mNeedToRender = true;
        mMouseWorldPosition3D = Vector3.Transform(l, CarMatrix());
        if (mTransformFrame is not null)
        {
            mTransformFrame.position = mMouseWorldPosition3D;
        }
    }

    public void ResetMousePosition()
    {
        mMouseScreenPositionDifference = Vector3.Zero;
        mMouseWorldPosition3D = Vector3.Transform(mMouseLocalPosition3D, CarMatrix());
        if (mCamera is not null)
        {
            var screen = mCamera.WorldToScreenPoint(mMouseWorldPosition3D);
            mMouseScreenPosition = CalculateShiftedMouseScreenPosition(new Vector3(screen.X, screen.Y, 0f));
        }

        if (mTransformFrame is not null && Active)
        {
            mTransformFrame.position = mMouseWorldPosition3D;
        }
    }

    public void UpdateMousePositionDifference(Vector3 p)
    {
        mMouseScreenPositionDifference = mMouseScreenPosition - p;
        mEditViewCarScale = Car?.Transform.LocalScale ?? Vector3.One;
    }

    public void MoveStickerByMousePosition(Vector3 p)
    {
        mMouseScreenPosition = p + mMouseScreenPositionDifference;
        PlaceStickerToMouseScreenPosition(mMouseScreenPosition);
    }

    /// <summary>The texture point of a car-local point; with the screen-facing test only triangles turned to the camera count.</summary>
    public Vector2 CalculateUVLocal(Vector3 p, bool facingScreen)
    {
        mMouseLocalPosition3D = p;
        mSelectedTriangle = StickerPlacement.FindTriangle(mMeshVertices, mMeshTriangles, p, mSelectedTriangle, facingScreen && mCamera is not null ? FacesCamera : null);
        return StickerPlacement.InterpolateUV(mMeshVertices, mMeshUV, mMeshTriangles, mSelectedTriangle, p);
    }

    /// <summary>The record of the sticker as it stands; none when the catalogue does not know it.</summary>
    public Velkor.ExpandoObject? Export(bool rounded)
    {
        if (ShopModule.GetVinylByStringID(stickerPath) is not { } entry)
        {
            return null;
        }

        var matrix = StickerRecord.ComposeMatrix(mStickerTextureWidth, mStickerTextureHeight, mStickerScale, mStickerAngle, mStickerUV);
        Debug.Log("MATRIX: " + matrix);
        return StickerRecord.Build(entry.attrs?.vinylID ?? 0, stickerPath, mStickerID, StickerRecord.PackColor(mTintColor),
            State.mAppliedStickers.IndexOf(this), matrix, mMouseLocalPosition3D, rounded);
    }

    protected override void Awake()
    {
        // a new sticker is the top layer
        State.mAppliedStickers.Add(this);
    }

    protected override void Start()
    {
        mCamera ??= Car?.meshCamera;
        if (mStickerID <= 0)
        {
            mStickerID = ++State.mLastStickerID;
        }
        else
        {
            State.mLastStickerID = Math.Max(State.mLastStickerID, mStickerID);
        }
    }

    protected override void Update()
    {
        if (mStickerRenderTexture is not null && mNeedToRender)
        {
            RenderVinyl();
            mNeedToRender = false;
        }
    }

    protected override void OnDisable() => Active = false;

    protected override void OnDestroy()
    {
        mStickerRenderTexture?.Dispose();
        mStickerRenderTexture = null;
        mStickerTexture?.Dispose();
        mStickerTexture = null;
    }

    private Matrix4x4 CarMatrix() => Car?.Transform.LocalToWorld ?? Matrix4x4.Identity;

    private bool FacesCamera(Vector3 a, Vector3 b, Vector3 c)
    {
        var toWorld = CarMatrix();
        var sa = mCamera!.WorldToScreenPoint(Vector3.Transform(a, toWorld));
        var sb = mCamera.WorldToScreenPoint(Vector3.Transform(b, toWorld));
        var sc = mCamera.WorldToScreenPoint(Vector3.Transform(c, toWorld));
        return ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sb.Y - sa.Y) * (sc.X - sa.X)) > 0f;
    }

    private void Fail(string why)
    {
        Failed = true;
        Debug.LogWarning("[StickerController] " + stickerPath + ": " + why);
    }
}
