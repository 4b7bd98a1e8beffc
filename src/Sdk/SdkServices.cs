using Engine;
using Sdk.Analytics;
using Sdk.Crash;

namespace Sdk;

/// <summary>
/// The third-party services one host's game talks to: the simulations by default. A test gives
/// its own host stand-ins through <see cref="Of"/> or <see cref="Current"/>; other hosts keep theirs.
/// </summary>
public sealed class SdkServices
{
    private static readonly PerHost<SdkServices> PerHost = new(static () => new SdkServices());

    public static SdkServices Current => PerHost.Value;

    public IPrimaryAnalyticsSdk Primary { get; set; } = new SimulatedPrimaryAnalytics();

    public ISecondaryAnalytics Secondary { get; set; } = new SimulatedSecondaryAnalytics();

    public ICrashReporter CrashReporter { get; set; } = new SimulatedCrashReporter();

    /// <summary>The store, ads, push, cloud analytics and network SDKs; simulated ones answering scripts until a host's set-up gives its own.</summary>
    public SdkSet Sdks { get => sdks ??= SdkSet.Simulated(); set => sdks = value; }

    private SdkSet? sdks;

    public static SdkServices Of(HostBase host) => PerHost.Of(host);
}
