/*
 * Serves picture requests through one scene component, with listWait as the shared state. The
 * static Load overloads end in LoadImage, which either joins the entry already waiting for the
 * address or adds one and starts Loader. Loader waits for loadTexture, takes the entry out,
 * answers its callbacks and then its widgets, and finally raises the ImageLoaded event. A missing
 * address or a scene without a loader ends a request silently, with no callback.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Media;
using Velkor.Social;

/// <summary>
/// Downloads each picture once per address at a time, keeps the bytes in a disk cache and
/// hands the texture to callbacks and texture widgets.
/// </summary>
public partial class ImageLoader : Behaviour
{
    public static ImageLoader? mInstance { get => State.mInstance; set => State.mInstance = value; }
    public static Dictionary<string, DataImageWait> listWait { get => State.listWait; set => State.listWait = value; }

    public static void Load(string? urlImage, Action<DataImage>? callBack) => Load(urlImage, callBack, null, false);

    public static void Load(string? urlImage, UITexture? uiTexture, bool resize) => Load(urlImage, null, uiTexture, resize);

    /// <summary>
    /// The loader is looked up in the scene, not created. A newly found one starts with an empty
    /// listWait, because an entry left from the previous loader would make new requests for that
    /// address queue without starting a routine.
    /// </summary>
    public static void Load(string? urlImage, Action<DataImage>? callBack, UITexture? uiTexture, bool resize)
    {
        if (!EngineObject.IsLive(mInstance))
        {
            mInstance = SceneObject.FindObjectOfType<ImageLoader>();
            listWait = new Dictionary<string, DataImageWait>(StringComparer.Ordinal);
        }

        mInstance?.LoadImage(urlImage, callBack, uiTexture, resize);
    }

    /// <summary>
    /// XORs three 64-bit words of the SHA-256 digest of the UTF-16 text, those at offsets 0, 8 and
    /// 24. The result names the cache files, so a change here makes the files already on disk
    /// unfindable. Null or empty text gives 0.
    /// </summary>
    public static long GetInt64HashCode(string? strText)
    {
        if (string.IsNullOrEmpty(strText))
        {
            return 0;
        }

        var digest = SHA256.HashData(Encoding.Unicode.GetBytes(strText));
        return BinaryPrimitives.ReadInt64LittleEndian(digest.AsSpan(0))
            ^ BinaryPrimitives.ReadInt64LittleEndian(digest.AsSpan(8))
            ^ BinaryPrimitives.ReadInt64LittleEndian(digest.AsSpan(24));
    }

    /// <summary>
    /// The invariant culture keeps the name the same under every locale, including the minus sign
    /// of a negative hash.
    /// </summary>
    public static string GetCahchedFilePath(string url) =>
        Application.PersistentDataPath + "/" + GetInt64HashCode(url).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Touches the disk only: textures already handed out and requests still waiting stay as they
    /// are.
    /// </summary>
    public static void RemoveFromCache(string url)
    {
        var path = GetCahchedFilePath(url);
        if (File.Exists(path))
        {
            File.Delete(path);
            Debug.Log("CACHED FILE DELETED " + url + "   " + path);
        }
    }

    public void LoadImage(string? url, Action<DataImage>? callBack, UITexture? uiTexture, bool resize)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        Debug.Log("[ImageLoader] loading img url:" + url);
        // A second request for a waiting address only adds its widget and callback. Either may be
        // null here, which Loader checks before use.
        if (listWait.TryGetValue(url, out var waiting))
        {
            waiting.uiTextures.Add(new DataUITexture { uiTexture = uiTexture, resize = resize });
            waiting.callBacks.Add(callBack);
            return;
        }

        var wait = new DataImageWait { dataImage = new DataImage { url = url } };
        if (uiTexture is not null)
        {
            wait.uiTextures.Add(new DataUITexture { uiTexture = uiTexture, resize = resize });
        }

        if (callBack is not null)
        {
            wait.callBacks.Add(callBack);
        }

        // The entry has to be in place before the routine ends, since Loader finds whom to answer
        // only through it.
        listWait[url] = wait;
        StartRoutine(Loader(url));
    }

    /// <summary>
    /// Adds no waiting entry, so unless someone already waits for the address, a success shows only
    /// as the ImageLoaded event.
    /// </summary>
    public void RetryLoad(string url) => StartRoutine(Loader(url));

    private IEnumerator Loader(string url)
    {
        Texture? texture = null;
        var error = string.Empty;
        yield return loadTexture(url, (t, e) => (texture, error) = (t, e));
        var image = new DataImage { url = url, texture = texture, error = texture is null ? error : string.Empty };
        // The entry is removed before the callbacks run. A callback that asks for the same address
        // again then starts a new load instead of changing the lists walked here.
        if (listWait.Remove(url, out var wait))
        {
            foreach (var callBack in wait.callBacks)
            {
                // A callback bound to an engine object that has since died is skipped.
                if (callBack is not null && !(callBack.Target is EngineObject owner && !owner.IsAlive))
                {
                    callBack(image);
                }
            }

            // After a failure the widgets keep what they show; only the callbacks learn of it, by
            // a null texture and the error.
            if (texture is not null)
            {
                foreach (var target in wait.uiTextures)
                {
                    if (target.uiTexture is { IsAlive: true } widget)
                    {
                        widget.MainTexture = texture;
                        if (target.resize)
                        {
                            widget.SetDimensions(texture.Width, texture.Height);
                        }
                    }
                }
            }
        }

        if (texture is not null)
        {
            // Yields once, so the event goes out in a later step than the callbacks and widget
            // updates.
            yield return null;
            GameEventDispatcher.GameEvent(ClientEvent.ImageLoaded, [image]);
        }
    }

    private static Values State => GameState.Current.ImageLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ImageLoader? mInstance;
        public Dictionary<string, DataImageWait> listWait = new(StringComparer.Ordinal);
    }
}
