using Engine;

namespace Sdk.Common;

/// <summary>Uploads with the engine's web requests, as the network's own servers would receive them.</summary>
public sealed class WebUploader : ISdkUploader
{
    public void Upload(string address, MultipartForm form, Action<SdkUploadResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var request = WebRequest.PostMultipart(address, form);
        request.Completed += r =>
        {
            var result = r.IsSuccess && r.StatusCode is >= 200 and < 300
                ? new SdkUploadResult(r.Text, null)
                : new SdkUploadResult(r.Text, r.Error ?? "HTTP " + r.StatusCode);
            r.Dispose();
            done(result);
        };
        request.Send();
    }
}
