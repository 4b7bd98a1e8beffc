using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Media;

namespace LocalServer.Pictures;

/// <summary>
/// Every garage picture the content server hands out, drawn on first request and kept: the
/// car layers per model, colour and side, wheel sets, small car pictures, the car shop's
/// pictures, paint and wheel previews and the garage background. Paths are those the client
/// builds below the resource-server address ("client/Android/cars/…") and below its client
/// folder ("Android/colors/…", "Android/disks/…", "Android/cars/N/shop", "Android/backs/garage").
/// </summary>
public sealed partial class GaragePictures
{
    /// <summary>Paint and wheel ids the previews cover.</summary>
    public const int Colours = 12;
    public const int WheelSets = 8;

    // ids come from the address: bounded so that no request can make the server draw without end
    private const int MaxId = 999;

    // the pictures drawn most lately; a path that names no picture is not kept, so made-up paths cost nothing
    private readonly LruCache<string, byte[]> mCache;
    private readonly PictureStore? mStore;
    // a picture asked for again while it is being drawn waits for that drawing
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<byte[]?>> mDrawing = new(StringComparer.Ordinal);

    /// <summary>How many drawn pictures are kept in memory for the next request.</summary>
    public const int CacheCapacity = 512;

    /// <summary>How many are kept in memory when the disk keeps them all: the few a screen shows.</summary>
    public const int StoredCacheCapacity = 16;

    /// <param name="store">Where painted pictures are kept between runs; none keeps them in memory only.</param>
    public GaragePictures(PictureStore? store = null)
    {
        mStore = store;
        mCache = new LruCache<string, byte[]>(store is null ? CacheCapacity : StoredCacheCapacity, StringComparer.Ordinal);
    }

    /// <summary>How many pictures were read back from the disk instead of drawn.</summary>
    public int Loaded => mLoaded;

    private int mLoaded;

    /// <summary>How many pictures have been drawn (a cached answer draws nothing).</summary>
    public int Drawn => mDrawn;

    /// <summary>How many pictures are kept now.</summary>
    public int Kept => mCache.Count;

    private int mDrawn;

    /// <summary>The bundle at a path, or null when the path names no picture.</summary>
    public byte[]? Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var key = Normalise(path);
        if (key is null)
        {
            return null;
        }

        if (mCache.TryGet(key, out var kept))
        {
            return kept;
        }

        var drawing = mDrawing.GetOrAdd(key, k => new Lazy<byte[]?>(() => Fetch(k)));
        try
        {
            return drawing.Value;
        }
        finally
        {
            if (mDrawing.TryRemove(new KeyValuePair<string, Lazy<byte[]?>>(key, drawing)) && mDrawing.IsEmpty && Interlocked.Exchange(ref mPaintedSinceCollect, 0) > 0)
            {
                ReturnPaintingMemory();
            }
        }
    }

    // Painting a bundle takes tens of megabytes of canvases and encoder buffers that are garbage once it
    // is packed; the servers share the game's process, so that memory goes back as soon as a burst of
    // painting is over instead of staying with the process.
    private static void ReturnPaintingMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private int mPaintedSinceCollect;

    /// <summary>Paints (or reads back) pictures in the background, side by side; a request for one meanwhile waits for that painting.</summary>
    public Task PaintAhead(IReadOnlyList<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        return paths.Count == 0 ? Task.CompletedTask : Task.WhenAll(paths.Select(path => Task.Run(() => Get(path))));
    }

    /// <summary>The paths of the four picture bundles the garage shows first for a car.</summary>
    public static IReadOnlyList<string> GarageOf(int model, int colour, int disk) =>
    [
        $"client/Android/cars/{Num(model)}/garage_{Num(colour)}_side",
        $"client/Android/cars/{Num(model)}/garage_{Num(colour)}_front",
        $"client/Android/cars/{Num(model)}/garage_disks_w{Num(disk)}",
        "en/client/Android/backs/garage",
    ];

    private byte[]? Fetch(string key)
    {
        if (mStore?.TryRead(key) is { } stored)
        {
            Interlocked.Increment(ref mLoaded);
            mCache.Set(key, stored);
            return stored;
        }

        var drawn = Draw(key);
        if (drawn is not null)
        {
            Interlocked.Increment(ref mPaintedSinceCollect);
            mStore?.Write(key, drawn);
            mCache.Set(key, drawn);
        }

        return drawn;
    }

    private static string? Normalise(string path)
    {
        path = path.TrimStart('/');
        var at = path.IndexOf("Android/", StringComparison.Ordinal);
        if (at < 0 || !path[..at].EndsWith("client/", StringComparison.Ordinal))
        {
            return null;
        }

        // car layers live below the resource server's "client/"; shop pictures below the localised client folder "xx/client/"
        return (LocalisedFolder().IsMatch(path[..at]) ? "shop:" : "car:") + path[at..];
    }

    private byte[]? Draw(string key)
    {
        var picture = DrawBundle(key);
        if (picture is not null)
        {
            Interlocked.Increment(ref mDrawn);
        }

        return picture;
    }

    private static byte[]? DrawBundle(string key)
    {
        if (key.StartsWith("car:", StringComparison.Ordinal))
        {
            var rest = key[4..];
            if (CarLayer().Match(rest) is { Success: true } m && Id(m, 1) is { } model && Id(m, 2) is { } colour)
            {
                return m.Groups[3].Value == "front"
                    ? PictureBundle.Pack(("close", FrontPainter.Close(model, colour, false)), ("open", FrontPainter.Close(model, colour, true)), ("under", FrontPainter.Under(model, colour)))
                    : PictureBundle.Pack(("angle", SidePainter.Body(model, colour, true)), ("side", SidePainter.Body(model, colour, false)));
            }

            if (WheelLayer().Match(rest) is { Success: true } w && Id(w, 1) is { } wm && Id(w, 2) is { } disk)
            {
                return PictureBundle.Pack(("angle", SidePainter.Wheels(wm, disk, true)), ("side", SidePainter.Wheels(wm, disk, false)));
            }

            if (SmallCar().Match(rest) is { Success: true } s && Id(s, 1) is { } sm && Id(s, 2) is { } sc)
            {
                return PictureBundle.Pack(("close_s" + Num(sc), ShopPainter.CarPicture(sm, sc, 1, 4)));
            }

            return null;
        }

        var shop = key[5..];
        switch (shop)
        {
            case "Android/colors/preview":
                return PictureBundle.Pack(Enumerable.Range(1, Colours).Select(i => ("color" + Num(i), ShopPainter.PaintSwatch(i, 128))).ToArray());
            case "Android/disks/preview":
                return PictureBundle.Pack(Enumerable.Range(1, WheelSets).Select(i => ("wheel" + Num(i), ShopPainter.WheelPicture(i, 128))).ToArray());
            case "Android/backs/garage":
                return PictureBundle.Pack(("garage", GaragePainter.Interior()));
        }

        if (FullPicture().Match(shop) is { Success: true } f && Id(f, 2) is { } id)
        {
            var name = "full" + Num(id);
            return PictureBundle.Pack((name, f.Groups[1].Value == "colors" ? ShopPainter.PaintSwatch(id, 256) : ShopPainter.WheelPicture(id, 256)));
        }

        if (ShopCar().Match(shop) is { Success: true } c && Id(c, 1) is { } shopModel)
        {
            return PictureBundle.Pack(("shop", ShopPainter.CarPicture(shopModel, 3, 2, 2)));
        }

        return null;
    }

    private static int? Id(Match m, int group) =>
        int.TryParse(m.Groups[group].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is > 0 and <= MaxId ? v : null;

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Android/cars/(\d{1,4})/garage_(\d{1,4})_(front|side)$")]
    private static partial Regex CarLayer();

    [GeneratedRegex(@"^Android/cars/(\d{1,4})/garage_disks_w(\d{1,4})$")]
    private static partial Regex WheelLayer();

    [GeneratedRegex(@"^Android/cars/(\d{1,4})/small/close_s(\d{1,4})$")]
    private static partial Regex SmallCar();

    [GeneratedRegex(@"^Android/(colors|disks)/full(\d{1,4})$")]
    private static partial Regex FullPicture();

    [GeneratedRegex(@"(^|/)[a-z]{2}/client/$")]
    private static partial Regex LocalisedFolder();

    [GeneratedRegex(@"^Android/cars/(\d{1,4})/shop$")]
    private static partial Regex ShopCar();
}
