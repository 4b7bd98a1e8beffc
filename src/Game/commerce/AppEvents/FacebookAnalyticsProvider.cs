/*
 * Holds milestones until the Facebook SDK reports success, then logs them through it. Init passes
 * a callback that stores the result in inited, and Update empties the queue in one go once that is
 * true.
 */
using System.Globalization;
using Engine;
using Sdk;
using Velkor.Social;

namespace ravenbolt.analytics;

/// <summary>Milestones as Facebook app events, sent in order from the first frame the SDK is ready.</summary>
public class FacebookAnalyticsProvider : QueuedAnalyticsProvider
{
    public bool inited;
    public readonly Queue<FacebookEvent> queueEvents = new();

    public override void Init() => FBSDKInitializer.InitFBSDK(success => inited = success);

    protected override void Enqueue(string eventName) => queueEvents.Enqueue(new FacebookEvent { eventName = eventName, valueToSum = 1f });

    protected override void Update()
    {
        if (!inited)
        {
            return;
        }

        var sdk = SdkServices.Current.Sdks.Facebook;
        while (queueEvents.Count > 0)
        {
            var e = queueEvents.Dequeue();
            var parameters = e.paramName.Length > 0 ? new Dictionary<string, object> { [e.paramName] = e.paramValue ?? string.Empty } : null;
            // A sum of 0 or less is passed as null, meaning no value; Enqueue sets 1, so each
            // milestone adds 1 to the event's total.
            sdk.LogAppEvent(e.eventName, e.valueToSum > 0 ? e.valueToSum : null, parameters);
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "[facebookAnalytics::EventLogged] eventName: {0}; paramName: {1}; valueToSum:{2}", e.eventName, e.paramName, e.valueToSum));
        }
    }
}
