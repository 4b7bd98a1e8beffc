using System.Collections;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// Fetches the garage's car pictures and holds the current ones: one car body, one wheel set and
/// one vinyl. Asking for another replaces the held one; requests for a picture still loading
/// wait for the one download. It also hands out shop previews and small car pictures, which it
/// does not hold.
/// </summary>
public partial class CarSpritesManager : Behaviour
{
    public enum CarSpriteNames
    {
        angle = 0,
        close = 1,
        open = 2,
        side = 3,
        under = 4,
        none = 255,
    }

    public enum DiskSpriteNames
    {
        angle = 0,
        side = 1,
        none = 255,
    }

    public static CarSpritesManager? instance { get => State.instance; set => State.instance = value; }

    public CarGarageSprites? cachedCarGarageSprites;
    public GarageDisksSprites? cachedGarageDisksSprites;
    public VinylTextures? cachedVinylTexture;

    public static void GetGarageCarSprite(int carModelId, int colorId, string? spriteName, Action<Sprite?>? completeCallback) =>
        Live()?.getGarageCarSprite(carModelId, colorId, spriteName, completeCallback);

    public static Sprite? TryGetGarageCarSprite(int carModelId, int colorId, string? spriteName) =>
        Live()?.cachedCarGarageSprites is { } car && car.IsActual(carModelId, colorId) && car.IsLoaded
            ? car.TryGetSprite(getCarSpriteNameByString(spriteName))
            : null;

    public static void GetGarageDisksSprite(int carModelId, int disksId, string? spriteName, Action<Sprite?>? completeCallback) =>
        Live()?.getGarageDisksSprite(carModelId, disksId, spriteName, completeCallback);

    public static Sprite? TryGetGarageDisksSprite(int carModelId, int disksId, string? spriteName) =>
        Live()?.cachedGarageDisksSprites is { } disks && disks.IsActual(carModelId, disksId) && disks.IsLoaded
            ? disks.TryGetSprite(getDisksSpriteNameByString(spriteName))
            : null;

    public static CarSpriteNames getCarSpriteNameByString(string? name) => name switch
    {
        "angle" => CarSpriteNames.angle,
        "close" => CarSpriteNames.close,
        "open" => CarSpriteNames.open,
        "side" => CarSpriteNames.side,
        "under" => CarSpriteNames.under,
        _ => CarSpriteNames.none,
    };

    public static DiskSpriteNames getDisksSpriteNameByString(string? name) => name switch
    {
        "angle" => DiskSpriteNames.angle,
        "side" => DiskSpriteNames.side,
        _ => DiskSpriteNames.none,
    };

    // the garage screens only ask from the scene that holds the manager; elsewhere a request is dropped
    private static CarSpritesManager? Live() => instance is { IsAlive: true } live ? live : null;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        StopAllRoutines();
        cachedCarGarageSprites?.ClearAll();
        cachedCarGarageSprites = null;
        cachedGarageDisksSprites?.ClearAll();
        cachedGarageDisksSprites = null;
        getVinylCallbacksDict.Clear();
        cachedVinylTexture?.ClearTexture();
        cachedVinylTexture = null;
    }

    private void getGarageCarSprite(int carModelId, int colorId, string? spriteName, Action<Sprite?>? completeCallback)
    {
        if (cachedCarGarageSprites is null || !cachedCarGarageSprites.IsActual(carModelId, colorId))
        {
            cachedCarGarageSprites?.ClearAll();
            cachedCarGarageSprites = new CarGarageSprites(carModelId, colorId);
        }

        StartRoutine(WaitForSprite<CarSpriteNames>(cachedCarGarageSprites.GetSprite, getCarSpriteNameByString(spriteName), completeCallback));
    }

    private void getGarageDisksSprite(int carModelId, int disksId, string? spriteName, Action<Sprite?>? completeCallback)
    {
        if (cachedGarageDisksSprites is null || !cachedGarageDisksSprites.IsActual(carModelId, disksId))
        {
            cachedGarageDisksSprites?.ClearAll();
            cachedGarageDisksSprites = new GarageDisksSprites(carModelId, disksId);
        }

        StartRoutine(WaitForSprite<DiskSpriteNames>(cachedGarageDisksSprites.GetSprite, getDisksSpriteNameByString(spriteName), completeCallback));
    }

    // the first check runs inside the call, so a held, loaded picture is answered before it returns
    private static IEnumerator WaitForSprite<TName>(Action<TName, Action<Sprite?>?> getSprite, TName name, Action<Sprite?>? completeCallback)
    {
        var done = false;
        Sprite? result = null;
        getSprite(name, s =>
        {
            result = s;
            done = true;
        });
        while (!done)
        {
            yield return null;
        }

        completeCallback?.Invoke(result);
    }

    private static Values State => GameState.Current.CarSpritesManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public CarSpritesManager? instance;
    }
}
