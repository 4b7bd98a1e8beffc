/*
 * Gives callers one parameterless method per milestone, so they handle no event names;
 * QueuedAnalyticsProvider implements each by queuing the matching AppEventNames constant.
 */
namespace ravenbolt.analytics;

/// <summary>An app-event service the milestones go to.</summary>
public interface IAnlyticsProvider
{
    void Init();

    void LOG_EVENT_ADS_VIEWS_COUNT_1();

    void LOG_EVENT_ADS_VIEWS_COUNT_5();

    void LOG_EVENT_ADS_VIEWS_COUNT_10();

    void LOG_EVENT_ADS_VIEWS_COUNT_20();

    void LOG_EVENT_ADS_VIEWS_COUNT_40();

    void LOG_EVENT_RACES_COUNT_5();

    void LOG_EVENT_RACES_COUNT_10();

    void LOG_EVENT_RACES_COUNT_20();
}
