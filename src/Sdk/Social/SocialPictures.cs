namespace Sdk.Social;

/// <summary>
/// Where the simulated networks say their people's pictures are: under a base address the
/// content server answers ("{base}/social/vk/1001_50.png"). Without a base the pictures are left
/// out, as for people with no photo.
/// </summary>
public sealed class SocialPictures(string? baseAddress)
{
    public string? BaseAddress { get; } = string.IsNullOrEmpty(baseAddress) ? null : baseAddress.TrimEnd('/');

    public string For(string network, string id, string size) =>
        BaseAddress is null ? string.Empty : BaseAddress + "/social/" + network.ToLowerInvariant() + "/" + Uri.EscapeDataString(id) + "_" + size + ".png";
}
