using Sdk.Ads;
using Sdk.Analytics;
using Sdk.CloudAnalytics;
using Sdk.Crash;
using Sdk.Facebook;
using Sdk.Odnoklassniki;
using Sdk.Push;
using Sdk.Store;
using Sdk.Vk;

namespace Sdk;

/// <summary>
/// Every third-party service a game uses, held by one host's game state. Build the simulated
/// ones with <see cref="Simulated"/>, or swap single services with <c>with</c>-style copies.
/// </summary>
public sealed record SdkSet
{
    public required IVkSdk Vk { get; init; }

    public required IOdnoklassnikiSdk Odnoklassniki { get; init; }

    public required IFacebookSdk Facebook { get; init; }

    public required IStoreService Store { get; init; }

    public required IAdMediationSdk Ads { get; init; }

    public required IPushSdk Push { get; init; }

    public required ICloudAnalyticsSdk CloudAnalytics { get; init; }

    public required IPrimaryAnalyticsSdk PrimaryAnalytics { get; init; }

    public required ISecondaryAnalytics SecondaryAnalytics { get; init; }

    public required ICrashReporter CrashReporter { get; init; }

    /// <summary>A fresh set of simulated services.</summary>
    public static SdkSet Simulated(SimulatedSdkOptions? options = null) => new SimulatedSdks(options ?? new SimulatedSdkOptions()).ToSet();
}
