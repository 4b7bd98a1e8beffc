/*
 * Supplies the event names that QueuedAnalyticsProvider passes to Enqueue, one constant per
 * LOG_EVENT method; the number ending each text repeats the milestone in the constant's name, so
 * the two must stay in step.
 */
namespace ravenbolt.analytics;

/// <summary>The milestone names both app-event services receive.</summary>
public static class AppEventNames
{
    public const string ADS_VIEWS_COUNT_1 = "custom_ads_views_count_1";
    public const string ADS_VIEWS_COUNT_5 = "custom_ads_views_count_5";
    public const string ADS_VIEWS_COUNT_10 = "custom_ads_views_count_10";
    public const string ADS_VIEWS_COUNT_20 = "custom_ads_views_count_20";
    public const string ADS_VIEWS_COUNT_40 = "custom_ads_views_count_40";
    public const string RACES_COUNT_5 = "custom_races_count_5";
    public const string RACES_COUNT_10 = "custom_races_count_10";
    public const string RACES_COUNT_20 = "custom_races_count_20";
}
