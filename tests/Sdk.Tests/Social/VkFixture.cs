using System.Text.Json.Nodes;
using Sdk.Common;
using Sdk.Tests.Common;
using Sdk.Vk;

namespace Sdk.Tests.Social;

/// <summary>A simulated VK with its scripted surroundings, signed in as the first test account unless told otherwise.</summary>
public sealed class VkFixture
{
    public VkFixture(bool signIn = true, string? dataFolder = null)
    {
        Social = new SocialFixture(dataFolder);
        Sdk = new SimulatedVkSdk(Social.Context, new VkSdkSettings { UploadAddress = "http://img.test/upload" });
        if (signIn)
        {
            Sdk.Authorize();
            Social.Run();
        }
    }

    public SocialFixture Social { get; }

    public SimulatedVkSdk Sdk { get; }

    /// <summary>Calls a method with escaped parameters and gives back the answered request.</summary>
    public VkRequest Call(string method, params (string Name, string Value)[] parameters)
    {
        var request = new VkRequest(VkQuery.Build(method, parameters.Select(p => new KeyValuePair<string, string>(p.Name, p.Value))));
        VkRequest? answered = null;
        Sdk.Call(request, r => answered = r);
        Social.Run();
        return answered ?? throw new InvalidOperationException(method + " got no answer");
    }

    public static JsonNode? Response(VkRequest r) => SdkJson.TryParse(r.ResponseText)?["response"];
}
