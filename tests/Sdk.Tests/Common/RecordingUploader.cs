using Engine;
using Sdk.Common;
using Sdk.Vk;

namespace Sdk.Tests.Common;

/// <summary>
/// Stands in for the image server: records every upload and answers as a VK upload server does,
/// echoing the address's one-time key, unless told to fail.
/// </summary>
public sealed class RecordingUploader(ISdkDispatcher dispatcher) : ISdkUploader
{
    public List<(string Address, MultipartForm Form)> Uploads { get; } = [];

    public Func<string, SdkUploadResult>? Answer { get; set; }

    public void Upload(string address, MultipartForm form, Action<SdkUploadResult> done)
    {
        Uploads.Add((address, form));
        var n = Uploads.Count;
        var result = Answer?.Invoke(address) ?? new SdkUploadResult(
            VkUploadAnswer.For(VkUploadAnswer.KeyOf(address), long.Parse(new VkRequest(address).Parameter("album_id") ?? "0", System.Globalization.CultureInfo.InvariantCulture), ["http://img.test/p" + n + ".jpg"]),
            null);
        dispatcher.Post(() => done(result));
    }
}
