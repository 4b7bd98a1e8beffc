using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Media;

namespace Velkor.Ravenbolt;

/// <summary>
/// One car of the race drawn from the side: body in its paint, two wheels with shadows, an optional
/// livery overlay, the nitro flame and headlights. It turns its wheels with the distance driven and
/// leans the body with the acceleration.
/// </summary>
public partial class RaceCar : Behaviour
{
    public const string RESOURCE_URL_SUBPATH = "/client/cars/";
    public const float WheelBase = 210f;

    private const float WheelTurnMetres = 4.5615926f;
    private const float DegreesPerMetre = 0.012671091f;

    public readonly int NITRO_ANIMATION_TRIGGER;
    public bool mInitialized;
    public SceneObject? mContainer;
    public SceneObject? mBodyContainer;
    public SceneObject? mBody;
    public SceneObject? mWheelRear;
    public SceneObject? mWheelFront;
    public SceneObject? mLights;
    public SceneObject? mVinyl;
    public SceneObject? mVinylGO;
    public SceneObject? mNitroFlame;
    public float mStartX;
    public int mModelID = 1;
    public int mColorID = 1;
    public int mWheelsID = 1;
    public string mVinylImageURL = string.Empty;
    public float mVinylX;
    public float mVinylY;
    public float mVinylScaleX = 1f;
    public float mVinylScaleY = 1f;
    public Texture? mVinylTexture;
    public Texture? mBodyTexture;
    public Texture? mPrerendereredBodyTexture;

    private bool mStartXTaken;
    private Routine? mLoading;

    public RaceCar()
    {
        NITRO_ANIMATION_TRIGGER = StringComparer.Ordinal.GetHashCode("nitro");
    }

    public bool Initialized => mInitialized;

    /// <summary>Draw order of the car's pictures; the opponent sits behind the player.</summary>
    public int SortingBase { get; set; }

    protected override void Awake() => TakeStartX();

    private void TakeStartX()
    {
        if (!mStartXTaken)
        {
            mStartX = Transform.LocalPosition.X;
            mStartXTaken = true;
        }
    }

    public void Init(int model_id, int color_id, int whells_id, string user_id, int vinyl_id)
    {
        TakeStartX();
        mInitialized = false;
        mModelID = model_id;
        mColorID = color_id;
        mWheelsID = whells_id;
        // a car without a livery asks for no picture
        mVinylImageURL = vinyl_id > 0 ? AppConfig.GetVinylImagePath(user_id, vinyl_id, 4) : string.Empty;
        mContainer = SceneObject;

        // the engine sound's players live under the car and survive a reload
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!child.Name.StartsWith("EngineSound", StringComparison.Ordinal))
            {
                child.Transform.SetParent(null);
                Destroy(child);
            }
        }

        mBodyContainer = mBody = mWheelRear = mWheelFront = mLights = mVinyl = mNitroFlame = mVinylGO = null;
        StopRoutine(mLoading);
        mLoading = StartRoutine(LoadAssets());
    }

    private IEnumerator LoadAssets()
    {
        var root = PictureFolder(AppConfig.mResourceServerAddress, mModelID);
        Debug.Log("[RaceCar] loading car", root + "/" + AppConfig.RaceCarBundleName);

        // the car's template: the content server ships none for race cars, so it is assembled here
        var template = RaceCarTemplate.Build(mModelID, SortingBase);
        template.Transform.SetParent(mContainer!.Transform, false);
        template.Transform.LocalPosition = Vector3.Zero;
        template.Transform.LocalScale = Vector3.One;
        yield return null;

        mBodyContainer = template.Transform.Find("Body")?.SceneObject;
        mBody = mBodyContainer?.Transform.Find("BodySprite")?.SceneObject;
        if (mBodyContainer is null || mBody is null)
        {
            yield break;
        }

        mBodyTexture = RaceCarPainter.Body(mModelID, mColorID);
        SetPicture(mBody, mBodyTexture);
        yield return LoadSprite(mBody, root + "/race_car_" + Num(mColorID) + ".png", isBody: true);

        mNitroFlame = mBodyContainer.Transform.Find("Nitro")?.SceneObject;
        mNitroFlame?.SetActive(false);
        var wheel = RaceCarPainter.Wheel(mWheelsID);
        mWheelRear = template.Transform.Find("RearWheelSprite")?.SceneObject;
        mWheelFront = template.Transform.Find("FrontWheelSprite")?.SceneObject;
        SetPicture(mWheelRear, wheel);
        SetPicture(mWheelFront, wheel);
        yield return LoadSprite(mWheelRear, root + "/wheel_" + Num(mWheelsID) + ".png", isBody: false);
        yield return LoadSprite(mWheelFront, root + "/wheel_" + Num(mWheelsID) + ".png", isBody: false);

        mLights = mBodyContainer.Transform.Find("Lights")?.SceneObject;
        mLights?.SetActive(false);
        if (mVinylImageURL.Length > 0)
        {
            yield return LoadVinyl(mVinylImageURL);
            setVinyl();
        }

        Debug.Log("[RaceCar] initialization complete");
        mInitialized = true;
    }

    /// <summary>Replaces a drawn picture by the content server's one; without a content address nothing is asked.</summary>
    private IEnumerator LoadSprite(SceneObject? holder, string address, bool isBody)
    {
        if (holder is null)
        {
            Debug.LogError("[RaceCar] LoadSprite container == null " + address);
            yield break;
        }

        if (AppConfig.mResourceServerAddress.Length == 0 || holder.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            yield break;
        }

        using var request = TextureRequest.Get(address);
        yield return request;
        if (request.IsSuccess && renderer.IsAlive)
        {
            renderer.Texture = request.Texture;
            if (isBody)
            {
                mBodyTexture = request.Texture;
            }
        }
        else
        {
            // the drawn picture stays, so a missing file never leaves the car invisible
            Debug.LogError("[RaceCar] Could not load texture " + address);
        }
    }

    private IEnumerator LoadVinyl(string address)
    {
        using var request = TextureRequest.Get(address);
        yield return request;
        if (request.IsSuccess)
        {
            mVinylTexture = request.Texture;
        }
        else
        {
            Debug.LogError("[RaceCar] Could not load vinyl texture " + address);
        }
    }

    private static void SetPicture(SceneObject? holder, Texture texture)
    {
        if (holder?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Texture = texture;
        }
    }

    /// <summary>Where a model's race pictures lie: below the resource address, whose stored form ends with a slash, with no empty segment.</summary>
    public static string PictureFolder(string resourceAddress, int modelId) =>
        (resourceAddress ?? string.Empty).TrimEnd('/') + RESOURCE_URL_SUBPATH + Num(modelId);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
