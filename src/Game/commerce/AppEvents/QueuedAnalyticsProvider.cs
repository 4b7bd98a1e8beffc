/*
 * Maps each milestone method to an Enqueue call with its AppEventNames constant, and leaves
 * storage, the readiness check and sending to the subclass.
 */
using Engine;

namespace ravenbolt.analytics;

/// <summary>A provider that queues each milestone by name and sends it once its service is ready.</summary>
public abstract class QueuedAnalyticsProvider : Behaviour, IAnlyticsProvider
{
    public abstract void Init();

    public void LOG_EVENT_ADS_VIEWS_COUNT_1() => Enqueue(AppEventNames.ADS_VIEWS_COUNT_1);

    public void LOG_EVENT_ADS_VIEWS_COUNT_5() => Enqueue(AppEventNames.ADS_VIEWS_COUNT_5);

    public void LOG_EVENT_ADS_VIEWS_COUNT_10() => Enqueue(AppEventNames.ADS_VIEWS_COUNT_10);

    public void LOG_EVENT_ADS_VIEWS_COUNT_20() => Enqueue(AppEventNames.ADS_VIEWS_COUNT_20);

    public void LOG_EVENT_ADS_VIEWS_COUNT_40() => Enqueue(AppEventNames.ADS_VIEWS_COUNT_40);

    public void LOG_EVENT_RACES_COUNT_5() => Enqueue(AppEventNames.RACES_COUNT_5);

    public void LOG_EVENT_RACES_COUNT_10() => Enqueue(AppEventNames.RACES_COUNT_10);

    public void LOG_EVENT_RACES_COUNT_20() => Enqueue(AppEventNames.RACES_COUNT_20);

    /// <summary>
    /// The milestone methods do not check readiness, so this can run before the service has
    /// started; an implementation must keep the name until it can be sent.
    /// </summary>
    protected abstract void Enqueue(string eventName);
}
