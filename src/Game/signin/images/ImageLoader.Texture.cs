/*
 * Fetches the bytes for one address and turns them into a texture, as the step Loader waits for. A
 * failed read, request or decode leads on to the next attempt, while a failed cache write does
 * not. The result leaves through complete, which is called once: with a texture and an empty
 * error, or with null and the last error.
 */
using System.Collections;
using Engine;
using Engine.Media;
using Velkor.Social;

public partial class ImageLoader
{
    /// <summary>
    /// At most two attempts: the cache file first when there is one, then the web. Only bytes
    /// that decode as a picture are cached or delivered.
    /// </summary>
    private static IEnumerator loadTexture(string url, Action<Texture?, string> complete)
    {
        var path = GetCahchedFilePath(url);
        var fromCache = File.Exists(path);
        var lastError = string.Empty;
        // The loop step also clears fromCache, so an existing file is tried once and then the web
        // once; without a file both attempts go to the web.
        for (var attempt = 0; attempt < 2; attempt++, fromCache = false)
        {
            byte[]? bytes = null;
            if (fromCache)
            {
                Debug.Log("TRYING FROM CACHE " + url + "  file file://" + path);
                try
                {
                    bytes = File.ReadAllBytes(path);
                }
                catch (IOException e)
                {
                    lastError = e.Message;
                }
            }
            else
            {
                using var request = WebRequest.Get(url);
                request.TimeoutSeconds = SigninSettings.Current.DownloadTimeoutSeconds;
                yield return request.Send();
                if (request.Error is null)
                {
                    bytes = request.Bytes;
                }
                else
                {
                    lastError = request.Error;
                }
            }

            var image = bytes is null ? null : ImageCodec.Decode(bytes);
            if (image is null)
            {
                // Bytes that arrived but did not decode set their own error; without bytes the
                // message of the read or the request stays.
                if (bytes is not null)
                {
                    lastError = "not a picture";
                }

                if (fromCache)
                {
                    // Left in place, the bad file would be tried first again by the next load of
                    // this address.
                    TryDelete(path);
                }

                Debug.Log("WWW ERROR " + path + "  " + lastError);
                continue;
            }

            if (fromCache)
            {
                Debug.Log("SUCCESS CACHE LOAD OF file://" + path);
            }
            else
            {
                Debug.Log("SAVING DOWNLOAD  " + url + " to " + path);
                try
                {
                    File.WriteAllBytes(path, bytes!);
                    Debug.Log("SAVING DONE  " + url + " to " + path);
                }
                catch (IOException e)
                {
                    // a full disk costs the cache, not the picture
                    Debug.LogWarning("[ImageLoader] cache not written: " + e.Message);
                }
            }

            complete(new Texture(image) { Name = url }, string.Empty);
            // Ends the routine, so neither a second attempt nor the failure call below follows a
            // success.
            yield break;
        }

        complete(null, lastError);
    }

    /// <summary>
    /// An IOException can be ignored here: the second attempt uses the web whether or not the file
    /// is gone, and a good download overwrites it.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
