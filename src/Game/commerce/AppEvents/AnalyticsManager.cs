/*
 * Passes usage milestones from static methods to the providers held by one live manager. Awake
 * claims the instance, and Start runs a routine that creates the providers as child objects and
 * initialises them. The static methods go through Each, which calls the providers in list order.
 * RacesMilestone returns the matching method without calling it, so the caller has to invoke the
 * result; a count of 4 selects the fifth-race milestone.
 */
using System.Collections;
using Engine;

namespace ravenbolt.analytics;

/// <summary>Fans each usage milestone out to the app-event providers: Facebook first, then the cloud service.</summary>
public class AnalyticsManager : Behaviour
{
    /// <summary>
    /// Set once the providers have been through Init; Start checks it so they are not created
    /// twice.
    /// </summary>
    public bool inited;
    /// <summary>
    /// List order is call order, so the order of the Add calls decides which provider hears of a
    /// milestone first.
    /// </summary>
    public readonly List<IAnlyticsProvider> providersList = [];

    public static AnalyticsManager? instance { get => State.instance; set => State.instance = value; }

    private static Values State => GameState.Current.AnalyticsManager;

    public static void LOG_EVENT_ADS_VIEWS_COUNT_1() => Each(p => p.LOG_EVENT_ADS_VIEWS_COUNT_1());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_5() => Each(p => p.LOG_EVENT_ADS_VIEWS_COUNT_5());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_10() => Each(p => p.LOG_EVENT_ADS_VIEWS_COUNT_10());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_20() => Each(p => p.LOG_EVENT_ADS_VIEWS_COUNT_20());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_40() => Each(p => p.LOG_EVENT_ADS_VIEWS_COUNT_40());

    public static void LOG_EVENT_RACES_COUNT_5() => Each(p => p.LOG_EVENT_RACES_COUNT_5());

    public static void LOG_EVENT_RACES_COUNT_10() => Each(p => p.LOG_EVENT_RACES_COUNT_10());

    public static void LOG_EVENT_RACES_COUNT_20() => Each(p => p.LOG_EVENT_RACES_COUNT_20());

    /// <summary>The milestone a race result fires, by the "race.count" it was shown with.</summary>
    public static Action? RacesMilestone(int raceCount) => raceCount switch
    {
        4 => LOG_EVENT_RACES_COUNT_5,
        9 => LOG_EVENT_RACES_COUNT_10,
        19 => LOG_EVENT_RACES_COUNT_20,
        _ => null,
    };

    protected override void Awake()
    {
        // A property cannot be passed by ref, so the claim works on a local copy and a successful
        // claim is written back.
        var current = instance;
        if (Singletons.Claim(ref current, this, keepAcrossScenes: true))
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        // A copy that did not win the claim creates no providers.
        if (ReferenceEquals(instance, this) && !inited)
        {
            StartRoutine(CreateProviders(), nameof(CreateProviders));
        }
    }

    private static void Each(Action<IAnlyticsProvider> call)
    {
        // Without a live manager the milestone is dropped, not stored. The same happens before
        // CreateProviders has run, when the list is still empty.
        if (instance is not { IsAlive: true } manager)
        {
            return;
        }

        foreach (var provider in manager.providersList)
        {
            call(provider);
        }
    }

    private IEnumerator CreateProviders()
    {
        providersList.Add(Child<FacebookAnalyticsProvider>("FacebookAnalyticsProvider"));
        providersList.Add(Child<CloudAnalyticsManager>("CloudAnalyticsManager"));
        // Init starts only after both providers are in the list.
        foreach (var provider in providersList)
        {
            provider.Init();
        }

        inited = true;
        // Makes this method an iterator, as StartRoutine needs, although it has nothing to wait
        // for.
        yield break;
    }

    private T Child<T>(string name)
        where T : Behaviour, new()
    {
        var child = new SceneObject(name);
        // Parented before the component is added, so the provider already sits under the manager's
        // object when it is created.
        child.Transform.SetParent(SceneObject.Transform);
        return child.AddComponent<T>();
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public AnalyticsManager? instance;
    }
}
