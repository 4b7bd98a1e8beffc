using System.Text.Json.Nodes;
using Sdk.Common;

namespace Sdk.Vk;

/// <summary>What an upload server answers VK's upload addresses, and the one-time key such an address carries.</summary>
public static class VkUploadAnswer
{
    /// <summary>The answer for pictures stored at <paramref name="urls"/> under the address's <paramref name="key"/>.</summary>
    public static string For(string key, long albumId, IEnumerable<string> urls, int server = 1)
    {
        var list = new JsonArray(urls.Select(u => (JsonNode)new JsonObject { ["url"] = u }).ToArray());
        return SdkJson.Write(new JsonObject
        {
            ["server"] = server,
            ["photos_list"] = SdkJson.Write(list),
            ["aid"] = albumId,
            ["hash"] = key,
        });
    }

    /// <summary>The "key" of an upload address, or the empty text.</summary>
    public static string KeyOf(string address) => new VkRequest(address ?? string.Empty).Parameter("key") ?? string.Empty;
}
