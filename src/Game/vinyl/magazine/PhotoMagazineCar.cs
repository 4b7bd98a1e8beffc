using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;
using zrtools;

/// <summary>
/// One photo of the player's car being gathered: the garage background, the body, the wheels
/// (not from the front) and the livery when one is set. It is ready once every layer it asked
/// for has arrived.
/// </summary>
public class PhotoMagazineCar : Behaviour
{
    public enum CarView
    {
        Front = 0,
        Angle = 1,
        Side = 2,
    }

    public CarView view;
    public UITexture? textureBack;
    public UITexture? textureCar;
    public UITexture? textureWheels;
    public UITexture? textureVinyl;
    public int mAwaitingLoadingTexturesCount = -1;
    public bool mHasVinyl;
    public bool mReady;

    // layers that stand in for a failed download are never shown on a post
    private bool mBodyReal;
    private bool mWheelsReal;
    private bool mVinylReal;
    private Texture? mPlaceholder;

    public bool Ready => mReady;

    /// <summary>Every layer asked for has arrived, and each one the view needs holds a picture.</summary>
    public bool TexturesLoaded =>
        mAwaitingLoadingTexturesCount == 0
        && HasTexture(textureCar)
        && (!mHasVinyl || HasTexture(textureVinyl))
        && (view == CarView.Front || HasTexture(textureWheels));

    /// <summary>The body, and the wheels beside it, are real pictures: a photo without them is left out of the post.</summary>
    public bool Usable => mBodyReal && (view == CarView.Front || mWheelsReal);

    /// <summary>The livery picture that arrived, or none.</summary>
    public Texture? Vinyl => mVinylReal ? textureVinyl?.MainTexture : null;

    public Texture? Wheels => mWheelsReal ? textureWheels?.MainTexture : null;

    public Texture? Body => mBodyReal ? textureCar?.MainTexture : null;

    /// <summary>The name the car pictures give the view.</summary>
    public static string ViewName(CarView view) => view switch
    {
        CarView.Angle => "angle",
        CarView.Side => "side",
        _ => "close",
    };

    public static string BackName(CarView view) => view switch
    {
        CarView.Angle => "garage_angle.jpg",
        CarView.Side => "garage_side.jpg",
        _ => "garage_front.jpg",
    };

    /// <summary>The livery picture of the view: 2 front, 3 three-quarter, 4 side.</summary>
    public static int VinylPicture(CarView view) => (int)view + 2;

    protected override void Start()
    {
        if (Global.Server is not { LoggedIn: true } server)
        {
            return;
        }

        mReady = false;
        mPlaceholder = new Texture(2, 2) { Name = "UI/Meterials/empty.png" };
        foreach (var widget in new[] { textureCar, textureWheels, textureVinyl })
        {
            if (widget is not null)
            {
                widget.MainTexture = mPlaceholder;
                widget.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }

        mAwaitingLoadingTexturesCount = 1;
        var info = server.Pers.Info;
        if (textureBack is not null)
        {
            mAwaitingLoadingTexturesCount++;
            SourceLoader.LoadTextureFromURL(AppConfig.GetMagazineBacksPath() + BackName(view), OnBackground);
        }

        var carId = RecordConvert.ReadInt(info["carID"]);
        Load(AppConfig.GetCarSpritePath(carId, ViewName(view), RecordConvert.ReadInt(info["carColorID"]), false), textureCar, () => mBodyReal = true);
        if (view != CarView.Front)
        {
            mAwaitingLoadingTexturesCount++;
            Load(AppConfig.GetWheelsSpritePath(carId, ViewName(view), RecordConvert.ReadInt(info["carDiskID"]), false), textureWheels, () => mWheelsReal = true);
        }

        if (RecordConvert.ReadBool(info["carVinylSet"]))
        {
            mHasVinyl = true;
            mAwaitingLoadingTexturesCount++;
            Load(AppConfig.GetVinylImagePath(RecordConvert.ToText(info["infoUID"]), RecordConvert.ReadInt(info["carVinylID"]), VinylPicture(view)), textureVinyl, () => mVinylReal = true);
        }
    }

    protected override void Update()
    {
        if (!mReady && TexturesLoaded)
        {
            mReady = true;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var widget in new[] { textureBack, textureCar, textureWheels, textureVinyl })
        {
            widget?.MainTexture?.Dispose();
        }

        mPlaceholder?.Dispose();
    }

    private static bool HasTexture(UITexture? widget) => widget?.MainTexture is { IsDisposed: false };

    private void OnBackground(Texture? texture)
    {
        if (!IsAlive)
        {
            texture?.Dispose();
            return;
        }

        // a garage that could not be fetched becomes a plain studio wall
        if (texture is null)
        {
            Debug.LogWarning("[PhotoMagazine] no garage picture for the " + ViewName(view) + " view: a plain background is used");
        }

        if (textureBack is not null)
        {
            textureBack.MainTexture = texture ?? new Texture(PhotoMagazineArt.PlainBackground());
        }

        mAwaitingLoadingTexturesCount--;
    }

    private void Load(string url, UITexture? widget, Action real)
    {
        // no address (no car, no livery owner): the placeholder stays and the layer counts as arrived
        if (string.IsNullOrEmpty(url))
        {
            mAwaitingLoadingTexturesCount--;
            return;
        }

        SimpleImageLoader.Load(url, texture =>
        {
            if (!IsAlive)
            {
                texture.Dispose();
                return;
            }

            // a failed download comes as an unnamed blank: it is not a picture of the car
            if (texture.Name.Length > 0 && widget is not null)
            {
                widget.MainTexture = texture;
                real();
            }
            else
            {
                Debug.LogWarning("[PhotoMagazine] a layer of the " + ViewName(view) + " view could not be downloaded: " + LogText.Cap(url, 200));
                texture.Dispose();
            }

            mAwaitingLoadingTexturesCount--;
        });
    }
}
