using System.Collections;
using Engine;
using Sdk;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// Takes the three photos of the car one after the other and posts them after the page: the
/// pictures end as page, front, angle, side. One run at a time; every wait has its limit.
/// </summary>
public class PhotoMagazineRoot : Behaviour
{
    public const string PATH_FRONT = "PhotoMagazine/PhotoMagazineCar Front";
    public const string PATH_ANGLE = "PhotoMagazine/PhotoMagazineCar Angle";
    public const string PATH_SIDE = "PhotoMagazine/PhotoMagazineCar Side";

    /// <summary>A car view that is not ready by then (signed out, a download that hangs) ends the run.</summary>
    public const float CAR_VIEW_TIME_LIMIT = 30f;

    /// <summary>The network's answer to the post is not awaited longer than this.</summary>
    public const float POST_TIME_LIMIT = 300f;

    public const float RELEASE_RETRY_SECONDS = 2f;

    /// <summary>The pictures are released at the latest after this many retries while the network's dialog stays open.</summary>
    public const int RELEASE_RETRIES = 60;

    public static PhotoMagazineRoot? mInstance { get => State.mInstance; set => State.mInstance = value; }

    public PhotoMagazineCar? mCarView;
    public Camera? mCamera;
    public List<Texture>? mImages;
    public string mPostTitle = string.Empty;
    public string mPostText = string.Empty;
    private Routine? mSequence;

    public static string PathOf(PhotoMagazineCar.CarView view) => view switch
    {
        PhotoMagazineCar.CarView.Angle => PATH_ANGLE,
        PhotoMagazineCar.CarView.Side => PATH_SIDE,
        _ => PATH_FRONT,
    };

    /// <summary>The view shot after this one; none after the side.</summary>
    public static PhotoMagazineCar.CarView? NextOf(PhotoMagazineCar.CarView view) => view switch
    {
        PhotoMagazineCar.CarView.Front => PhotoMagazineCar.CarView.Angle,
        PhotoMagazineCar.CarView.Angle => PhotoMagazineCar.CarView.Side,
        _ => null,
    };

    public static void TakeShots(Texture? pagePicture)
    {
        PhotoMagazineTemplates.Register();
        var root = Instance();
        root.Abandon();
        root.mImages = new List<Texture>(4);
        if (pagePicture is not null)
        {
            root.mImages.Add(pagePicture);
        }

        SetView(PhotoMagazineCar.CarView.Front);
    }

    public static void SetView(PhotoMagazineCar.CarView view)
    {
        if (!IsLive(mInstance) || Templates.Load(PathOf(view)) is null)
        {
            Debug.LogWarning("[PhotoMagazine] no template for the " + view + " view: nothing is posted");
            mInstance?.Release(mInstance.mImages);
            return;
        }

        var root = mInstance!;
        var copy = Templates.Instantiate(PathOf(view), root.Transform)!;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        root.mCarView = copy.GetComponent<PhotoMagazineCar>();
        root.mSequence = root.StartRoutine(root.WaitPicturesAndPost(), "PhotoMagazineRoot.WaitPicturesAndPost");
    }

    /// <summary>Posts the current run's pictures (again, when the album window calls back).</summary>
    public static void postImages()
    {
        if (IsLive(mInstance) && mInstance!.mImages is { } images)
        {
            mInstance.StartRoutine(mInstance.PostRoutine(images), "PhotoMagazineRoot.postImages");
        }
    }

    /// <summary>Releases the pictures once the network's own dialog no longer reads them, or after the last retry.</summary>
    public void DestroyTextures(List<Texture>? images, int retries = 0)
    {
        if (images is null)
        {
            return;
        }

        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.ODNOKLASSNIKI) && SdkServices.Current.Sdks.Odnoklassniki.IsWidgetActive && retries < State.ReleaseRetries)
        {
            Invoke(() => DestroyTextures(images, retries + 1), RELEASE_RETRY_SECONDS);
            return;
        }

        Release(images);
    }

    protected override void Awake()
    {
        if (IsLive(mInstance) && mInstance != this)
        {
            Destroy(this);
            return;
        }

        mInstance = this;
        mCamera = GetComponent<Camera>();
    }

    protected override void Start()
    {
        if (mCamera is not null)
        {
            mCamera.Enabled = false;
        }
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    private static PhotoMagazineRoot Instance()
    {
        if (IsLive(mInstance))
        {
            return mInstance!;
        }

        var go = new SceneObject("PhotoMagazine");
        go.AddComponent<Camera>();
        return go.AddComponent<PhotoMagazineRoot>();
    }

    private IEnumerator WaitPicturesAndPost()
    {
        yield return new WaitSeconds(0.5f);
        if (!IsLive(mCarView))
        {
            yield break;
        }

        var deadline = Time.UnscaledTime + State.CarViewTimeLimit;
        while (!mCarView!.Ready)
        {
            if (Time.UnscaledTime > deadline || !IsLive(mCarView))
            {
                Debug.LogWarning("[PhotoMagazine] the " + mCarView.view + " view did not get its pictures in time: nothing is posted");
                Abandon();
                yield break;
            }

            yield return WaitFixedStep.Instance;
        }

        var car = mCarView;
        var view = car.view;
        if (car.Usable && car.textureBack?.MainTexture is { } back && car.Body is { } body)
        {
            mImages?.Add(new Texture(PhotoMagazineComposer.Compose(view, back, body, car.Wheels, car.Vinyl)) { Name = "magazine_" + PhotoMagazineCar.ViewName(view) });
        }
        else
        {
            Debug.LogWarning("[PhotoMagazine] the " + view + " view has no picture of the car: it is left out");
        }

        Destroy(car.SceneObject);
        mCarView = null;
        if (NextOf(view) is { } next)
        {
            SetView(next);
        }
        else
        {
            postImages();
        }
    }

    private IEnumerator PostRoutine(List<Texture> images)
    {
        Debug.Log("[PhotoMagazine] All images are ready. Trying to post");
        if (!SocialNetwork.Initialized)
        {
            Release(images);
            yield break;
        }

        var network = SocialNetwork.NetworkType;
        var url = LocaleManager.GetString("URL_GAME_" + network.StringID);
        mPostTitle = LocaleManager.GetString("PHOTO_MAGAZINE_POST_TITLE").Replace("%game_url%", url, StringComparison.Ordinal);
        mPostText = LocaleManager.GetString("PHOTO_MAGAZINE_POST_TEXT").Replace("%game_url%", url, StringComparison.Ordinal);
        var done = false;
        void Complete() => done = true;
        var album = SocialNetwork.Provider is VKProvider { AppPhotoAlbumID: <= 0 } && network.Equals(SocialNetworkType.VKONTAKTE);
        if (!album && ReferenceEquals(images, mImages))
        {
            // the post owns its pictures now: a new run cannot release them under it
            mImages = null;
        }

        switch (SocialNetwork.Provider)
        {
            case VKProvider vk when network.Equals(SocialNetworkType.VKONTAKTE):
                if (vk.AppPhotoAlbumID <= 0)
                {
                    VKCreatePhotoAlbumConfirmWindow.Show(postImages);
                    yield break;
                }

                vk.UploadImagesToAppAlbumAndWallPost(images, mPostText, mPostTitle, mPostText, Complete, null);
                break;
            case OdnoklassnikiProvider od when network.Equals(SocialNetworkType.ODNOKLASSNIKI):
                od.UploadImagesToAppAlbumAndWallPost([.. images], mPostText, mPostTitle, mPostText, Complete, null);
                break;
            default:
                // Facebook and the rest take no magazine post: it is done at once
                done = true;
                break;
        }

        var deadline = Time.UnscaledTime + State.PostTimeLimit;
        while (!done && Time.UnscaledTime <= deadline)
        {
            yield return null;
        }

        if (!done)
        {
            Debug.LogWarning("[PhotoMagazine] the network did not answer the post in time");
        }

        DestroyTextures(images);
    }

    // ends the run under way: its car view goes, its pictures are let go
    private void Abandon()
    {
        StopRoutine(mSequence);
        mSequence = null;
        if (IsLive(mCarView))
        {
            Destroy(mCarView!.SceneObject);
        }

        mCarView = null;
        Release(mImages);
    }

    private void Release(List<Texture>? images)
    {
        if (images is null)
        {
            return;
        }

        foreach (var texture in images)
        {
            texture.Dispose();
        }

        images.Clear();
        if (ReferenceEquals(images, mImages))
        {
            mImages = null;
        }
    }

    private static Values State => GameState.Current.PhotoMagazineRoot;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public PhotoMagazineRoot? mInstance;
        public float CarViewTimeLimit = CAR_VIEW_TIME_LIMIT;
        public float PostTimeLimit = POST_TIME_LIMIT;
        public int ReleaseRetries = RELEASE_RETRIES;
    }
}
