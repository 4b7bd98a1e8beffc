/*
 * Downloads a picture for one callback, with a separate request and a separate texture for each
 * call. Load makes sure a live component exists, creating it on its own scene object if needed,
 * and DoLoad starts LoadRoutine on it. Except for a missing address, a finished request always
 * answers a given callback, with a blank texture in place of an error.
 */
using System.Collections;
using Engine;
using Engine.Media;
using Velkor.Social;

namespace Velkor.Utils;

/// <summary>One picture into a new texture, without any cache; a failure gives a blank 2 x 2 texture.</summary>
public class SimpleImageLoader : Behaviour
{
    public static SimpleImageLoader? mInstance { get => State.mInstance; set => State.mInstance = value; }
    private static SceneObject? mObject { get => State.mObject; set => State.mObject = value; }

    /// <summary>
    /// A null or empty address returns at once, without calling the callback.
    /// </summary>
    public static void Load(string? url, Action<Texture>? callBack)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        if (!EngineObject.IsLive(mInstance))
        {
            mObject = new SceneObject("Velkor.Utils.SimpleImageLoader");
            mInstance = mObject.AddComponent<SimpleImageLoader>();
        }

        mInstance!.DoLoad(url, callBack);
    }

    public void DoLoad(string url, Action<Texture>? callBack) => StartRoutine(LoadRoutine(url, callBack));

    private static IEnumerator LoadRoutine(string url, Action<Texture>? callBack)
    {
        using var request = WebRequest.Get(url);
        request.TimeoutSeconds = SigninSettings.Current.DownloadTimeoutSeconds;
        yield return request.Send();
        // Without a callback the request is still made, but its bytes are not decoded.
        if (callBack is null)
        {
            yield break;
        }

        var image = request.Error is null ? ImageCodec.Decode(request.Bytes) : null;
        // Only a loaded picture gets the address as its Name; the blank texture carries none from
        // here.
        callBack(image is null ? new Texture(2, 2) : new Texture(image) { Name = url });
    }

    private static Values State => GameState.Current.SimpleImageLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public SimpleImageLoader? mInstance;
        public SceneObject? mObject;
    }
}
