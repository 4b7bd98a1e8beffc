using System.Collections;
using Engine;
using Engine.Media;
using Velkor.Social;

namespace Velkor.Utils;

/// <summary>One picture into a new texture, without any cache; a failure gives a blank 2 x 2 texture.</summary>
public class SimpleImageLoader : Behaviour
{
    public static SimpleImageLoader? mInstance;
    private static SceneObject? mObject;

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
        request.TimeoutSeconds = SigninSettings.DownloadTimeoutSeconds;
        yield return request.Send();
        if (callBack is null)
        {
            yield break;
        }

        var image = request.Error is null ? ImageCodec.Decode(request.Bytes) : null;
        callBack(image is null ? new Texture(2, 2) : new Texture(image) { Name = url });
    }
}
