using System.Collections;
using Engine;
using Engine.Media;

namespace zrtools;

/// <summary>
/// Sprites of content bundles and single textures by address. An address is downloaded at most
/// once at a time: whoever asks while it downloads waits for the same result. Nothing is kept
/// after delivery; the receivers decide what stays in memory.
/// </summary>
public static class SourceLoader
{
    public static Dictionary<string, List<Action<Sprite[]?>?>> loadSpritesFromBundleCallbacksDict => State.loadSpritesFromBundleCallbacksDict;

    public static Dictionary<string, List<Action<Texture?>>> loadUrlInprocess => State.loadUrlInprocess;

    public static void LoadSpritesFromBundle(string bundleurl, Action<Sprite[]?>? completeCallback)
    {
        ArgumentNullException.ThrowIfNull(bundleurl);
        if (loadSpritesFromBundleCallbacksDict.TryGetValue(bundleurl, out var waiting))
        {
            waiting.Add(completeCallback);
            return;
        }

        loadSpritesFromBundleCallbacksDict[bundleurl] = [completeCallback];
        RoutineRunner.Start(LoadSpritesFromBundleRoutine(bundleurl), "SourceLoader bundle");
    }

    public static void LoadTextureFromURL(string imgURL, Action<Texture?> callback)
    {
        ArgumentNullException.ThrowIfNull(imgURL);
        ArgumentNullException.ThrowIfNull(callback);
        Debug.Log("[SourceLoader::loadTextureFromURL] " + imgURL);
        if (loadUrlInprocess.TryGetValue(imgURL, out var waiting))
        {
            waiting.Add(callback);
            return;
        }

        loadUrlInprocess[imgURL] = [callback];
        RoutineRunner.Start(loadTextureEnumerator(imgURL), "SourceLoader texture");
    }

    internal static void fireLoadSpritesFromBundleCallbacks(string bundleurl, Sprite[]? resultSprites)
    {
        if (!loadSpritesFromBundleCallbacksDict.Remove(bundleurl, out var callbacks))
        {
            return;
        }

        // the address is free before anyone hears of it: a callback asking again starts a new download
        foreach (var callback in callbacks)
        {
            callback?.Invoke(resultSprites);
        }

        callbacks.Clear();
    }

    private static IEnumerator LoadSpritesFromBundleRoutine(string bundleurl)
    {
        Debug.Log("[SourceLoader::loadSpritesFromBundle start] url:" + bundleurl);
        var request = BundleRequest.Get(bundleurl);
        yield return request;
        if (request.Bundle is { } bundle)
        {
            var sprites = SpritesOf(bundle);
            Debug.Log("[SourceLoader::loadSpritesFromBundle] url:" + bundleurl + "; success!");
            fireLoadSpritesFromBundleCallbacks(bundleurl, sprites);
            request.Dispose();
            yield return null;
            yield break;
        }

        Debug.LogError("[SourceLoader::loadSpritesFromBundle] url:" + bundleurl + "; error:" + request.Error);
        fireLoadSpritesFromBundleCallbacks(bundleurl, null);
        request.Dispose();
    }

    private static IEnumerator loadTextureEnumerator(string imgURL)
    {
        var request = TextureRequest.Get(imgURL);
        yield return request;
        Texture? result = null;
        if (request.Texture is { } texture)
        {
            texture.Name = imgURL;
            result = texture;
        }
        else
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "sourceURL = {0}; error = {1}", imgURL, request.Error));
        }

        if (loadUrlInprocess.Remove(imgURL, out var callbacks))
        {
            foreach (var callback in callbacks)
            {
                callback(result);
            }
        }

        request.Dispose();
    }

    // every picture of the bundle becomes a sprite of its own texture; the bundle itself is let go.
    // A bundle's pictures are only shown, so once drawn they live on the GPU alone.
    private static Sprite[] SpritesOf(Bundle bundle)
    {
        var sprites = new List<Sprite>();
        foreach (var name in bundle.Names)
        {
            if (bundle.GetTexture(name) is { } texture)
            {
                texture.Apply(false, makeNoLongerReadable: true);
                sprites.Add(new Sprite(name, texture));
            }
        }

        return [.. sprites];
    }

    private static Values State => GameState.Current.SourceLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public readonly Dictionary<string, List<Action<Sprite[]?>?>> loadSpritesFromBundleCallbacksDict = new(StringComparer.Ordinal);
        public readonly Dictionary<string, List<Action<Texture?>>> loadUrlInprocess = new(StringComparer.Ordinal);
    }
}
