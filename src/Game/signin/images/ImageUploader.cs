/*
 * Sends encoded pictures as multipart form posts, over two separate paths. Most uploads run
 * FormRoutine on a helper component, which yields until the request ends. The overload that takes
 * field and file names as arrays goes through CustomUploadImagesData instead, which builds the
 * body itself and blocks the caller until the answer is read. On both paths the callback runs only
 * after a success; the routine logs a failure, the blocking path throws.
 */
using System.Collections;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Engine;

namespace Velkor.Utils;

/// <summary>Posts pictures of the player's car to an upload address and hands the answer back as text.</summary>
public class ImageUploader : Behaviour
{
    public delegate void ImageUploaderCallback(string text);

    public static ImageUploader? mInstance { get => State.mInstance; set => State.mInstance = value; }

    /// <summary>
    /// FormRoutine compares the start of each picture with these bytes to choose the content type
    /// of its part.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>
    /// Shared by the blocking uploads, which can therefore hold their caller for up to 60 seconds;
    /// the routine path does not use it.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// The field is named imagename and the file imagename plus ".png".
    /// </summary>
    public static void UploadPNG(Texture texture, string url, string imagename, ImageUploaderCallback? callback) =>
        UploadImageData(texture.EncodeToPng(), "image/png", "png", url, imagename, callback);

    public static void UploadJPEG(Texture texture, string url, string imagename, ImageUploaderCallback? callback) =>
        UploadImageData(texture.EncodeToJpg(90), "image/jpeg", "jpg", url, imagename, callback);

    /// <summary>
    /// All textures are encoded before the routine starts, so later changes to them do not reach
    /// the upload.
    /// </summary>
    public static void UploadPNGs(IList<Texture> textures, string url, string baseimagename, ImageUploaderCallback? callback) =>
        Helper().StartRoutine(UploadImagesData(textures.Select(t => t.EncodeToPng()).ToList(), "image/png", "png", url, baseimagename, callback));

    public static void UploadJPEGs(IList<Texture> textures, string url, string baseimagename, ImageUploaderCallback? callback) =>
        Helper().StartRoutine(UploadImagesData(textures.Select(t => t.EncodeToJpg(90)).ToList(), "image/jpeg", "jpg", url, baseimagename, callback));

    /// <summary>
    /// Unlike the overload above, this one blocks: the callback has already run when it returns,
    /// and a failed request throws to the caller.
    /// </summary>
    public static void UploadPNGs(IList<Texture> textures, string url, string[] fieldnames, string[] filenames, ImageUploaderCallback? callback) =>
        CustomUploadImagesData(textures.Select(t => t.EncodeToPng()).ToList(), "image/png", url, fieldnames, filenames, callback);

    public static void UploadImageData(byte[] image_bytes, string contenttype, string extension, string url, string imagename, ImageUploaderCallback? callback) =>
        Helper().StartRoutine(FormRoutine([image_bytes], url, [imagename], [imagename + "." + extension], callback, "[ImageUploader] image upload complete"));

    /// <summary>
    /// Only prepares the routine; nothing is sent until the returned enumerator is run by
    /// StartRoutine. Numbers start at 1: two pictures with the name "car" and the extension "png"
    /// get the fields car1.png and car2.png and the file names car1 and car2.
    /// </summary>
    public static IEnumerator UploadImagesData(IList<byte[]> images_bytes, string contenttype, string extension, string url, string imagename, ImageUploaderCallback? callback)
    {
        var fields = new string[images_bytes.Count];
        var files = new string[images_bytes.Count];
        for (var i = 0; i < images_bytes.Count; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            fields[i] = imagename + n + "." + extension;
            files[i] = imagename + n;
        }

        return UploadImagesData(images_bytes, contenttype, url, fields, files, callback);
    }

    public static IEnumerator UploadImagesData(IList<byte[]> images_bytes, string contenttype, string url, string[] fieldnames, string[] filenames, ImageUploaderCallback? callback) =>
        FormRoutine(images_bytes, url, fieldnames, filenames, callback, "[ImageUploader] images upload complete");

    /// <summary>The multipart body written byte for byte and sent with a blocking request.</summary>
    public static void CustomUploadImagesData(IList<byte[]> images_bytes, string contenttype, string url, string[] fieldnames, string[] filenames, ImageUploaderCallback? callback)
    {
        // The same boundary must go into the body and into the content type header, or the
        // receiver cannot split the parts. The body puts two more dashes before it, the header
        // does not.
        var boundary = "-----------------" + DateTime.Now.Ticks.ToString("x", CultureInfo.InvariantCulture);
        var body = BuildMultipartBody(images_bytes, contenttype, boundary, fieldnames, filenames);
        Debug.Log("BYTES:" + body.Length.ToString(CultureInfo.InvariantCulture));
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
        using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        // Sends the body straight away instead of first asking the server for a 100 Continue.
        message.Headers.ExpectContinue = false;
        using var response = Client.Send(message);
        // A status outside 200 to 299 throws here, before the callback is reached.
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
        var text = reader.ReadToEnd();
        Debug.Log("[ImageUploader] images upload complete");
        callback?.Invoke(text);
    }

    /// <summary>
    /// Writes for each picture a delimiter line, two headers, an empty line and the raw bytes. Both
    /// name arrays are read by picture index, so they need at least as many entries as images. With
    /// the boundary "B", one picture gives "--B", its headers, an empty line, the bytes and, on a
    /// line of its own, "--B--".
    /// </summary>
    public static byte[] BuildMultipartBody(IList<byte[]> images, string contenttype, string boundary, string[] fieldnames, string[] filenames)
    {
        using var body = new MemoryStream();
        var crlf = "\r\n"u8.ToArray();
        for (var i = 0; i < images.Count; i++)
        {
            // The line break before a delimiter belongs to the delimiter, not to the picture
            // before it, so the first part has none.
            if (i > 0)
            {
                body.Write(crlf);
            }

            body.Write(Encoding.UTF8.GetBytes("--" + boundary + "\r\n"));
            body.Write(Encoding.UTF8.GetBytes(string.Format(
                CultureInfo.InvariantCulture,
                "Content-Disposition: form-data; name=\"{0}\"; filename=\"{1}\"\r\nContent-Type: {2}\r\n\r\n",
                fieldnames[i],
                filenames[i],
                contenttype)));
            body.Write(images[i]);
        }

        // Closes the last part and the whole body; with no pictures this is all the body holds.
        body.Write(Encoding.UTF8.GetBytes("\r\n--" + boundary + "--\r\n"));
        return body.ToArray();
    }

    /// <summary>
    /// A routine needs a live component to run on, so one is created on a new scene object when
    /// there is none or the old one has died.
    /// </summary>
    private static ImageUploader Helper()
    {
        if (!EngineObject.IsLive(mInstance))
        {
            mInstance = new SceneObject("__image_uploader_helper__").AddComponent<ImageUploader>();
        }

        return mInstance!;
    }

    /// <summary>
    /// Entry i of both name arrays belongs to picture i, so neither may be shorter than images.
    /// </summary>
    private static IEnumerator FormRoutine(IList<byte[]> images, string url, string[] fieldnames, string[] filenames, ImageUploaderCallback? callback, string doneLine)
    {
        var form = new MultipartForm();
        for (var i = 0; i < images.Count; i++)
        {
            var bytes = images[i];
            // The type is read from the bytes themselves: a PNG signature gives image/png,
            // anything else application/octet-stream.
            var type = bytes.AsSpan().StartsWith(PngSignature) ? "image/png" : "application/octet-stream";
            form.AddFile(fieldnames[i], bytes, filenames[i], type);
        }

        // The request stays open across the yield and is disposed when the routine ends, after its
        // text has been read.
        using var request = WebRequest.PostMultipart(url, form);
        yield return request.Send();
        if (request.Error is not null)
        {
            Debug.Log("[ImageUploader] Error during upload: " + request.Error);
            // The callback is not called after an error, so a caller gets no sign of it beyond the
            // log.
            yield break;
        }

        Debug.Log(doneLine);
        callback?.Invoke(request.Text);
    }

    private static Values State => GameState.Current.ImageUploader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ImageUploader? mInstance;
    }
}
