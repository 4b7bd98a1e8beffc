using Engine;
using Sdk;
using harrowfield.analytics.gameevents;
using Sdk.Analytics;
using Velkor;
using Velkor.Quill;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Reply;

/// <summary>
/// A headless host, an empty event bus, a facade that is never connected and a recorder of
/// every command the builders hand to it, plus the analytics events queued meanwhile.
/// </summary>
public class ReplyFixture : IDisposable
{
    private readonly AMPManager mAnalytics;

    public ReplyFixture()
    {
        Host = new HeadlessHost();
        SdkServices.Current.Primary = Primary;
        mAnalytics = new AMPManager();
        mAnalytics.BecomeInstance();
        GameState.Current.Request.SendsWithoutFacade = true;
        GameState.Current.Request.Sent = (command, data) => Sent.Add((command, data));
    }

    public HeadlessHost Host { get; }

    public SimulatedPrimaryAnalytics Primary { get; } = new();

    public List<(string Command, ExpandoObject? Data)> Sent { get; } = [];

    /// <summary>The commands as "command haxe-text" lines, the form they take on the wire before the client's own keys.</summary>
    public IEnumerable<string> Wire => Sent.Select(s => s.Command + " " + (s.Data is null ? "-" : HaxeSerializer.Run(s.Data)));

    public IEnumerable<string> AnalyticsEvents()
    {
        mAnalytics.ProcessQueues();
        return Primary.Events().Select(e =>
            e.Name + (e.Props is null || e.Props.Count == 0 ? "" : "{" + string.Join(",", e.Props.Select(kv => kv.Key + "=" + kv.Value)) + "}"));
    }

    public void Dispose() => Host.Dispose();
}
