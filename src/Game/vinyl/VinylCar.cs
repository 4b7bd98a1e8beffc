/*
 * Loads the car for the vinyl editor and holds the state that the view, sticker and picture code
 * share. Init asks the server for the vinyl and an upload key; the answers arrive in OnGameEvent,
 * where the vinyl starts InitRoutine. That routine fetches masks, mesh, atlases and stored
 * stickers in this order, over many frames, and OnMeshLoaded makes the car usable by filling the
 * three mesh arrays. Deinit stops the work and releases what was loaded; mLoadAttempt keeps a mesh
 * that arrives afterwards from being taken.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Media;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// The editor's 3D car: it loads the server's vinyl, the three view masks, the car's mesh, the
/// sticker atlases and the stored stickers, shows the car in one of its three views, keeps the
/// price of the stickers added, and on a save makes and uploads the view pictures. A mesh that
/// does not come, or does not read, ends the loading with a message instead of a loading screen
/// that never goes.
/// </summary>
public partial class VinylCar : GameEvent
{
    /// <summary>
    /// Ends in a slash because the model id is appended directly, giving a folder such as
    /// /rb2/client/cars/14.
    /// </summary>
    public const string CAR_FOLDER = "/rb2/client/cars/";

    /// <summary>The layer only the mesh camera draws and casts against.</summary>
    public const int CAR_LAYER = 9;

    /// <summary>Seconds of game time the mesh may take before the editor gives up.</summary>
    public const float MESH_TIME_LIMIT = 30f;

    /// <summary>
    /// The order is that of the views: file i is loaded into masks[i], which is read with
    /// mCurrentViewIndex.
    /// </summary>
    public static readonly string[] MASK_FILES = ["angle_vinyl.png", "side_vinyl.png", "close_vinyl.png"];

    public string urlBase = string.Empty;
    public string modelID = "14";
    public Camera? meshCamera;
    public Transform? renderedQuad;
    public MeshViewParams[] views = [];
    /// <summary>
    /// An empty slot means that the mask did not load; drawing then uses WhiteMask and MaskShows
    /// lets every point through.
    /// </summary>
    public Texture?[] masks = new Texture?[3];
    public int mCurrentViewIndex;
    /// <summary>
    /// PlaceQuad sets scale and offset together for the current view; the hit test and the saved
    /// pictures read the same pair, so they agree with the screen.
    /// </summary>
    public Vector2 mQuadMaskScale = Vector2.One;
    public Vector2 mQuadMaskOffset;
    public Shader? mVinylResultRenderShader;
    public bool mQuitOnUserInfoUpdate;
    /// <summary>
    /// The three mesh arrays are null until OnMeshLoaded and again after Deinit; Initialized
    /// depends on all of them.
    /// </summary>
    public Vector3[]? mMeshVertices;
    public Vector2[]? mMeshUV;
    public int[]? mMeshTriangles;
    public Material? mCarMaterial;
    public int mSelectedStickerindex = -1;
    public List<SceneObject> mStickersContainers = [];
    public DC_Vinyl? CurrentVinylData;
    /// <summary>
    /// Empty means no key: a save waits for it to fill, and it is emptied again once its upload
    /// address is built.
    /// </summary>
    public string mUploadToken = string.Empty;

    /// <summary>Ids of the stored stickers the editor put on the car; only these can have been removed by the player.</summary>
    public readonly HashSet<int> mShownStoredIds = [];

    /// <summary>
    /// Raised by each load and by Deinit, so a mesh callback can tell whether its load is still the
    /// current one.
    /// </summary>
    private int mLoadAttempt;

    public int TotalPriceEU { get; set; }

    public int TotalPriceRU { get; set; }

    /// <summary>The content server's car folder unless the scene set another.</summary>
    public string UrlBase => urlBase.Length > 0 ? urlBase : AppConfig.ContentServerAddress.TrimEnd('/') + CAR_FOLDER;

    /// <summary>
    /// Null while the server's views have not arrived, since the index then points past the empty
    /// array.
    /// </summary>
    public MeshViewParams? CurrentMeshView => mCurrentViewIndex >= 0 && mCurrentViewIndex < views.Length ? views[mCurrentViewIndex] : null;

    public bool Initialized => mMeshVertices is not null && mMeshUV is not null && mMeshTriangles is not null;

    public float initialStickerYCoef => mCurrentViewIndex == 1 ? 0.5f : 0.3f;

    public RenderedVinylQuad? Quad => renderedQuad?.SceneObject.GetComponent<RenderedVinylQuad>();

    public void Init()
    {
        Quad?.Init();
        Request.VinylGet();
        // Cleared before asking, so a save cannot pick up a key left from an earlier visit.
        mUploadToken = string.Empty;
        Request.GetKey(this);
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // The flag is set when an upload completes, just before the user info is requested.
            // ChangeView clears it, so turning the car in between keeps the editor open.
            case ClientEvent.ResponseUserInfo when mQuitOnUserInfoUpdate:
                mQuitOnUserInfoUpdate = false;
                VinylScreen.Instance?.QuitVinylScreen();
                break;
            // a key asked for by another screen (the graffiti wall) is that screen's to spend
            case ClientEvent.ResponseCustomizeGetKey when args is [ExpandoObject data, ..] && (args.Length == 1 || args[1] is null || ReferenceEquals(args[1], this)):
                // A missing key becomes the empty string, which the waiting save reads as not
                // there yet.
                mUploadToken = DataClass.Parse<DC_CustomizeGetKey>(data).key ?? string.Empty;
                break;
            case ClientEvent.ResponseVinylGet when args is [DC_Vinyl vinyl, ..] && VinylScreen.Instance is { IsShown: true }:
                CurrentVinylData = vinyl;
                views = MeshViewParams.FromParams(vinyl.carVinylParams);
                // A second answer replaces a load still under way, so two routines never fill the
                // same masks and stickers.
                StopAllRoutines();
                StartRoutine(InitRoutine(++mLoadAttempt), "VinylCar init");
                break;
            // A garage scene that is not one of the car's views gives a negative index and is
            // ignored, as is any scene before the mesh is there.
            case ClientEvent.SceneSetted when args is [GarageSceneType screen, ..] && MeshViewParams.ViewOf(screen) >= 0 && Initialized:
                ChangeView(MeshViewParams.ViewOf(screen));
                break;
        }
    }

    public void OnMeshLoaded(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        // The arrays must be filled before ChangeView below, which returns at once while
        // Initialized is false.
        mMeshVertices = mesh.Vertices;
        mMeshUV = mesh.Uv;
        mMeshTriangles = mesh.Triangles;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        // Mirrored in x, as ChangeView also does; this placing remains only when there are no
        // views to apply.
        Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        if (GetComponent<MeshCollider>() is null)
        {
            SceneObject.AddComponent<MeshCollider>();
        }

        // Taken before any sticker is made, because CreateSticker hands it on to each one.
        mCarMaterial = GetComponent<MeshRenderer>()?.Material;
        ChangeView(1);
    }

    public void Deinit()
    {
        StopAllRoutines();
        // Stopping the routines does not stop a mesh already being fetched; the new number makes
        // its callback do nothing.
        mLoadAttempt++;
        mMeshVertices = null;
        mMeshUV = null;
        mMeshTriangles = null;
        if (GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh = null;
            Destroy(filter);
        }

        if (GetComponent<MeshCollider>() is { } collider)
        {
            Destroy(collider);
        }

        Quad?.Deinit();
        foreach (var container in mStickersContainers)
        {
            Destroy(container);
        }

        mStickersContainers.Clear();
        mShownStoredIds.Clear();
        mQuitOnUserInfoUpdate = false;
        mSaving = false;
        foreach (var mask in masks)
        {
            mask?.Dispose();
        }

        // The slots must still number three, because the view code indexes them without checking
        // the length.
        masks = new Texture?[3];
    }

    private static void Message(string key) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [new DC_Message { title = LocaleManager.GetString("VINYL_TITLE"), text = LocaleManager.GetString(key) }]);

    private IEnumerator InitRoutine(int attempt)
    {
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        var folder = VinylDownloads.Secure(UrlBase) + modelID;
        for (var i = 0; i < MASK_FILES.Length; i++)
        {
            using var request = TextureRequest.Get(folder + "/" + MASK_FILES[i]);
            yield return request;
            // The mask of an earlier load is released before its slot is overwritten. A failed
            // request leaves null there and loading goes on.
            masks[i]?.Dispose();
            masks[i] = request.Texture;
            if (request.Texture is null)
            {
                Debug.LogWarning("[VinylCar] no mask " + MASK_FILES[i] + ": " + request.Error);
            }
        }

        Mesh? mesh = null;
        var arrived = false;
        ObjLoader.LoadMesh(folder + "/car.obj", m =>
        {
            // Without this test a slow mesh from an abandoned load could still be accepted.
            if (attempt == mLoadAttempt)
            {
                mesh = m;
                arrived = true;
            }
        });
        var deadline = Time.UnscaledTime + MESH_TIME_LIMIT;
        // Ends on arrival or at the deadline; arrived is kept apart from mesh because the callback
        // may bring a mesh that cannot be used.
        while (!arrived && Time.UnscaledTime < deadline)
        {
            yield return null;
        }

        // Covers both no mesh in time and one without triangles; the log line tells them apart by
        // arrived.
        if (mesh is not { Triangles.Length: > 0 })
        {
            Debug.LogError("[VinylCar] the car " + modelID + (arrived ? " has no usable body" : " did not arrive in time"));
            // The normal end of the routine is not reached from here, so the fader has to be taken
            // away on this path too.
            GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
            Message("VINYL_CAR_NOT_LOADED");
            VinylScreen.Instance?.QuitVinylScreen();
            yield break;
        }

        // The masks are loaded by now, which matters because this places the quad from the current
        // mask's size.
        OnMeshLoaded(mesh);
        yield return VinylChooseWindow.InitAtlases();
        RenderedVinylQuad.SetVisible(true);
        var records = new List<ExpandoObject>();
        // A null list counts as empty, and a null entry falls to the warning below.
        foreach (var stored in CurrentVinylData?.list ?? [])
        {
            if (stored is { position: not null, matrix: not null })
            {
                records.Add(stored.ToExpandoObject());
            }
            else
            {
                Debug.LogWarning("[VinylCar] stored sticker " + stored?.id + " has no place on the car and is left as it is");
            }
        }

        if (records.Count > 0)
        {
            // No prices are added, so stored stickers are not marked as Priced and removing one
            // takes nothing off the totals.
            yield return CreateStickers(records, false, false, stored: true);
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
    }
}
