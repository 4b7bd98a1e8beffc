/*
 * Delivers milestones to the cloud analytics SDK once its dependency check has succeeded. Init
 * starts a routine that requests the check, and the callback raises the ready flag only when the
 * status is Available. Enqueue meanwhile adds events to a queue kept in the game's state, and
 * Update empties it in arrival order once the flag is up. If the check fails, the flag stays down
 * and the events remain queued.
 */
using System.Collections;
using Engine;
using Sdk;
using Sdk.CloudAnalytics;

namespace ravenbolt.analytics;

/// <summary>
/// Milestones to the cloud analytics service. Its dependency check may answer on a worker
/// thread, so the ready flag is read and written through a barrier.
/// </summary>
public class CloudAnalyticsManager : QueuedAnalyticsProvider
{
    private volatile bool mIsInited;

    public CloudApp? app;

    public bool isInited => mIsInited;

    /// <summary>The queue shared by every instance of one game.</summary>
    public static Queue<CloudAnalyticsEvent> eventQueue => State.eventQueue;

    private static Values State => GameState.Current.CloudAnalyticsManager;

    public override void Init() => StartRoutine(CheckDependencies(), nameof(CheckDependencies));

    protected override void Enqueue(string eventName)
    {
        lock (eventQueue)
        {
            eventQueue.Enqueue(new CloudAnalyticsEvent { eventName = eventName });
        }
    }

    protected override void Update()
    {
        if (!mIsInited)
        {
            return;
        }

        var sdk = SdkServices.Current.Sdks.CloudAnalytics;
        while (true)
        {
            CloudAnalyticsEvent e;
            // The lock covers only the dequeue, so a slow SDK call in Send does not hold up a
            // caller in Enqueue.
            lock (eventQueue)
            {
                if (!eventQueue.TryDequeue(out e!))
                {
                    return;
                }
            }

            Send(sdk, e);
        }
    }

    private static void Send(ICloudAnalyticsSdk sdk, CloudAnalyticsEvent e)
    {
        if (e.paramName.Length == 0)
        {
            sdk.LogEvent(e.eventName);
        }
        else
        {
            switch (e.paramValue)
            {
                case double d: sdk.LogEvent(e.eventName, e.paramName, d); break;
                case int i: sdk.LogEvent(e.eventName, e.paramName, i); break;
                case long l: sdk.LogEvent(e.eventName, e.paramName, l); break;
                case string s: sdk.LogEvent(e.eventName, e.paramName, s); break;
                // A null or a value of another type is neither sent nor logged, and the event has
                // already left the queue. Events from Enqueue have an empty paramName and do not
                // reach this switch.
                default: return;
            }
        }

        EngineLog.Info("[CloudAnalytics] event " + e.eventName + "; " + e.paramName + ": " + e.paramValue);
    }

    private IEnumerator CheckDependencies()
    {
        var sdk = SdkServices.Current.Sdks.CloudAnalytics;
        sdk.CheckAndFixDependencies(status =>
        {
            if (status == CloudDependencyStatus.Available)
            {
                app = sdk.DefaultApp;
                sdk.SetAnalyticsCollectionEnabled(true);
                // Set last: a thread that reads true from this volatile field also sees app
                // assigned and collection enabled.
                mIsInited = true;
            }
            else
            {
                EngineLog.Error("[CloudAnalytics] Could not resolve all dependencies: " + status);
            }
        });
        yield break;
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public readonly Queue<CloudAnalyticsEvent> eventQueue = new();
    }
}
