using System.Collections;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// One 2D view of the car behind a garage screen: body, wheel and vinyl layers over the garage,
/// reloading only the layers a car change touches, with the hood zoom between the front view
/// and the under-the-hood view. Hides the loading fade when its car is ready.
/// </summary>
public partial class GarageScene : GameEvent
{
    public const string CARSHOP_IMAGE_BUNDLE_PATH = "Android/cars/%model%/shop";
    public const string IMAGE_PATH = "upload/custom/%image%.png";

    /// <summary>Set by the race scene right before it goes back to "Main".</summary>
    public static bool raceFinished { get => State.raceFinished; set => State.raceFinished = value; }

    /// <summary>The under-the-hood view is (or was last) shown: the next front view starts with the hood open.</summary>
    public static bool underSet { get => State.underSet; set => State.underSet = value; }

    /// <summary>A hood zoom is running; a second press waits for it.</summary>
    public static bool mUnderhoodAnimationIsPlaying { get => State.mUnderhoodAnimationIsPlaying; set => State.mUnderhoodAnimationIsPlaying = value; }

    public GarageSceneType sceneType;
    public string carView = "close";
    public UITexture? textureBack;
    public UITexture? spriteCar;
    public UITexture? spriteWheels;
    public UITexture? textureVinyls;
    public UITexture? textureGraffiti;
    public TweenAlpha? carAlpha;
    public SceneObject? iconLoading;
    public AudioSource? soundOpenHood;
    public AudioSource? soundCloseHood;
    public UIButton? buttonUnderhood;
    public UIButton? buttonFront;
    public UIButton? buttonGraffiti;

    public Sprite? imageSpriteCar;
    public Sprite? imageSpriteWheels;
    public Texture? imageVinyls;
    public DC_CarData? carGarage;
    public int colorID;
    public int wheelID;
    public DC_ShopCar? carShop;
    public int modelID;
    public Player? player;

    private Routine? mPreparation;
    private string? mGraffitiAddress;

    /// <summary>The zoom into the hood; its end calls <see cref="EndMoving"/>.</summary>
    public TweenScale? HoodTween => SceneObject.GetComponent<TweenScale>();

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.CarCurrentUpdated when sceneType != GarageSceneType.CarShop && sceneType == ListGUI.curScene:
                if (SceneObject.ActiveInHierarchy)
                {
                    prepareCarImage(args is [DC_CarData car, ..] ? car : null);
                }

                if (Player.curFriend is not null)
                {
                    GameEventDispatcher.GameEvent(ClientEvent.FriendGarageEnter);
                }

                GameEventDispatcher.GameEvent(ClientEvent.GraffitiUpdate);
                break;
            case ClientEvent.CarShopCarSelect when sceneType == GarageSceneType.CarShop && args is [DC_ShopCar shopCar, ..]:
                if (carShop is not null && carShop.id == shopCar.id)
                {
                    break;
                }

                carGarage = null;
                carShop = shopCar;
                if (shopCar.attrs is { } attrs && attrs.carID != modelID)
                {
                    modelID = attrs.carID;
                    loadCarShopImage();
                }

                break;
            case ClientEvent.StylingColorView when sceneType == GarageSceneType.Styling && args is [int colour, ..] && colour != colorID:
                colorID = colour;
                loadCarImageAndApply(null);
                break;
            case ClientEvent.StylingDiskView when sceneType == GarageSceneType.Styling && args is [int wheel, ..] && wheel != wheelID:
                wheelID = wheel;
                loadWheelImageAndApply(null);
                break;
            case ClientEvent.GraffitiUpdate when textureGraffiti is not null:
                LoadGraffitiImage();
                break;
        }
    }

    /// <summary>Where the wall picture of a player is served; empty for no player.</summary>
    public static string GraffitiImagePath(int userId) =>
        userId <= 0
            ? string.Empty
            : AppConfig.UploadServerAddress + IMAGE_PATH.Replace("%image%", (userId / 10000).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "/" + userId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_0", StringComparison.Ordinal) + Global.AntiCacheURLSuffix;

    /// <summary>Loads the wall of the garage shown: the visited friend's, else the player's own.</summary>
    public void LoadGraffitiImage()
    {
        // a friend's garage shows the friend's wall only, never the player's own in its place
        var user = Player.curFriend is { } friend ? friend.userInfo?.infoUID ?? 0 : Player.UserInfo?.infoUID ?? 0;
        var address = GraffitiImagePath(user);
        if (address == mGraffitiAddress)
        {
            return;
        }

        mGraffitiAddress = address;
        textureGraffiti?.Transform.Parent?.SceneObject.SetActive(false);
        ImageLoader.Load(address, OnGraffitiImageLoaded);
    }

    /// <summary>Shows the wall with its picture; a wall never painted, or not reachable, stays hidden.</summary>
    public void OnGraffitiImageLoaded(DataImage image)
    {
        ArgumentNullException.ThrowIfNull(image);

        // an answer for a wall no longer shown (a friend's garage just left) is dropped
        if (textureGraffiti is not { IsAlive: true } wall || image.url != mGraffitiAddress || image.texture is not { } picture)
        {
            if (textureGraffiti is { IsAlive: true } && image.url == mGraffitiAddress)
            {
                textureGraffiti.Transform.Parent?.SceneObject.SetActive(false);
            }

            return;
        }

        // the wall keeps its place and size: a picture of another size is centred on it, never spread over the garage
        var old = wall.MainTexture;
        wall.MainTexture = UIGraffiti.FitToWall(picture, wall.Width, wall.Height);
        old?.Dispose();
        wall.SceneObject.SetActive(true);
        wall.Transform.Parent?.SceneObject.SetActive(true);
    }

    public void prepareCarImage(DC_CarData? newCar)
    {
        if (newCar is not null && carGarage is not null && newCar.modelID == carGarage.modelID && newCar.colorID == carGarage.colorID
            && newCar.diskID == carGarage.diskID && newCar.vinylID == carGarage.vinylID)
        {
            return;
        }

        StopRoutine(mPreparation);
        mPreparation = StartRoutine(Prepare(newCar), "prepare car");
    }

    protected override void Awake()
    {
        base.Awake();
        buttonUnderhood?.OnClickList.Add(SetUnderhood);
        buttonFront?.OnClickList.Add(SetFront);
        buttonGraffiti?.OnClickList.Add(GraffitiEditShow);
        HoodTween?.AddOnFinished(EndMoving);
    }

    protected override void Start()
    {
        if (ListGUI.curScene is GarageSceneType.Chat or GarageSceneType.Party or GarageSceneType.Lottery or GarageSceneType.PartsShop)
        {
            GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        }

        if (textureGraffiti is not null)
        {
            textureGraffiti.Transform.Parent?.SceneObject.SetActive(false);
        }

        LoadBackground();
    }

    private IEnumerator Prepare(DC_CarData? newCar)
    {
        if (newCar is null || spriteCar is null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
            yield break;
        }

        iconLoading?.SetActive(true);
        carGarage ??= new DC_CarData();
        ShowLayers(false);
        bool body = false, wheels = false, vinyl = false;
        if (newCar.modelID == carGarage.modelID)
        {
            body = newCar.colorID == carGarage.colorID;
            wheels = newCar.diskID == carGarage.diskID;
            vinyl = newCar.vinylID == carGarage.vinylID;
            carGarage.colorID = colorID = newCar.colorID;
            carGarage.diskID = wheelID = newCar.diskID;
            carGarage.vinylID = newCar.vinylID;
            carGarage.vinylSet = newCar.vinylSet;
        }
        else
        {
            carGarage = newCar;
            colorID = newCar.colorID;
            wheelID = newCar.diskID;
        }

        if (!body)
        {
            StartRoutine(loadCarImage(false, () => body = true));
        }

        if (!wheels)
        {
            StartRoutine(loadWheelImage(false, () => wheels = true));
        }

        if (!vinyl)
        {
            StartRoutine(loadVinylImage(false, () => vinyl = true));
        }

        if (!(body && wheels && vinyl))
        {
            while (!(body && wheels && vinyl))
            {
                yield return null;
            }

            initState();
            yield return WaitEndOfFrame.Instance;
        }
        else
        {
            initState();
        }

        ShowLayers(true);
        iconLoading?.SetActive(false);
        mPreparation = null;
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
    }

    private void ShowLayers(bool show)
    {
        spriteCar?.SceneObject.SetActive(show);
        spriteWheels?.SceneObject.SetActive(show);
        textureVinyls?.SceneObject.SetActive(show);
    }

    private static Values State => GameState.Current.GarageScene;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool raceFinished;
        public bool underSet;
        public bool mUnderhoodAnimationIsPlaying;
        public Texture? sEmpty;
    }
}
