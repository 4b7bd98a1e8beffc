using Engine;

namespace Sdk.Common;

/// <summary>How a simulated network sends the pictures it uploads itself (the image server in play).</summary>
public interface ISdkUploader
{
    /// <summary>Posts the form; <paramref name="done"/> gets the answer text, or the error, on the main thread.</summary>
    void Upload(string address, MultipartForm form, Action<SdkUploadResult> done);
}
