using System.Collections.Concurrent;
using Engine;
using harrowfield.analytics.gameevents;
using Sdk.Analytics;

/// <summary>
/// The analytics event log. Anything may log from any thread; the queues are sent to the primary
/// service on the main thread once a frame, and every event is mirrored to the second service.
/// </summary>
public partial class AMPManager : Behaviour
{
    private static AMPManager? mLive { get => State.mLive; set => State.mLive = value; }

    private readonly ConcurrentQueue<AMPManagerLateEvent> waitEvents = new();
    private readonly ConcurrentQueue<AMPManagerLateSetUserProps> waitSetUserProps = new();
    private readonly ConcurrentQueue<AMPManagerLateIncrementUserProps> waitIncrementUserProps = new();
    private readonly ConcurrentQueue<AMPManagerLateSetOnceUserProps> waitSetOnceUserProps = new();
    private readonly ConcurrentQueue<AMPManagerLateRevenueEvent> waitRevenueEvents = new();

    // an immediate drain may meet the frame drain; one at a time keeps the order
    private readonly Lock drainGate = new();

    private IPrimaryAnalyticsClient? client;

    public static bool loginPropsSetted { get => State.loginPropsSetted; set => State.loginPropsSetted = value; }

    /// <summary>The service's key (32 lowercase hex digits); a setting of the installation.</summary>
    public static string ApiKey => State.ApiKey;

    /// <summary>The player's profile for <see cref="SetUserProperties()"/>; the player model provides it.</summary>
    public static Func<AnalyticsUserProfile?>? PlayerProfile { get => State.PlayerProfile; set => State.PlayerProfile = value; }

    public static AMPManager? instance => mLive;

    public static void LogEvent(AMPManagerEventBase? e)
    {
        var live = mLive;
        if (live is null || e is null)
        {
            return;
        }

        live.waitEvents.Enqueue(new AMPManagerLateEvent { eventName = e.EventName, props = e.EventProps });
    }

    public static void LogEventImmediate(AMPManagerEventBase? e)
    {
        LogEvent(e);
        mLive?.ProcessQueues();
    }

    public static void SetUserProperties()
    {
        var profile = PlayerProfile?.Invoke();
        if (profile is not null)
        {
            SetUserProperties(profile);
        }
    }

    public static void SetUserProperties(AnalyticsUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        mLive?.waitSetUserProps.Enqueue(new AMPManagerLateSetUserProps { props = profile.ToProperties() });
    }

    public static void SetUserPropertiesOnLogin()
    {
        if (mLive is null || loginPropsSetted)
        {
            return;
        }

        loginPropsSetted = true;
        SetUserProperties();
    }

    public static void SetUserProperty(string name, object value)
    {
        var props = new OrderedDictionary<string, object>(StringComparer.Ordinal) { [name] = value };
        mLive?.waitSetUserProps.Enqueue(new AMPManagerLateSetUserProps { props = props });
    }

    public static void SetUserSocNetProperty() => mLive?.waitSetUserProps.Enqueue(new AMPManagerLateSetUserProps());

    public static void SetOnceUserProperty(string name, string value) =>
        mLive?.waitSetOnceUserProps.Enqueue(new AMPManagerLateSetOnceUserProps { propName = name ?? string.Empty, propValue = value ?? string.Empty });

    public static void IncrementUserProperty(string name) =>
        mLive?.waitIncrementUserProps.Enqueue(new AMPManagerLateIncrementUserProps { propName = name ?? string.Empty, propValue = 1 });

    public static void LogRevenueEvent(string productName, double price, int quantity) =>
        mLive?.waitRevenueEvents.Enqueue(new AMPManagerLateRevenueEvent { productName = productName ?? string.Empty, price = price, quantity = quantity });

    /// <summary>Sends everything queued, in the fixed order: events, property sets, increments, set-once values, revenue.</summary>
    internal void ProcessQueues()
    {
        var sdk = TakeClient();
        if (sdk is null)
        {
            return;
        }

        lock (drainGate)
        {
            while (waitEvents.TryDequeue(out var e))
            {
                Send(() => sdk.LogEvent(e.eventName, e.props), e.eventName);
                Send(() => SecondaryAnalyticsManager.SendEvent(e.eventName, e.props), e.eventName);
            }

            while (waitSetUserProps.TryDequeue(out var set))
            {
                Send(() => sdk.SetUserProperties(set.props), "user properties");
            }

            while (waitIncrementUserProps.TryDequeue(out var inc))
            {
                Send(() => sdk.IncrementUserProperty(inc.propName, inc.propValue), inc.propName);
            }

            while (waitSetOnceUserProps.TryDequeue(out var once))
            {
                Send(() => sdk.SetOnceUserProperty(once.propName, once.propValue), once.propName);
            }

            while (waitRevenueEvents.TryDequeue(out var revenue))
            {
                Send(() => sdk.LogRevenue(revenue.productName, revenue.quantity, revenue.price), revenue.productName);
            }
        }
    }

    // a failing service loses that one record; the game and the rest of the queue carry on
    private static void Send(Action call, string what)
    {
        try
        {
            call();
        }
#pragma warning disable CA1031
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Debug.LogError("[AMPManager] sending " + what + " failed: " + ex.Message);
        }
    }

    private static Values State => GameState.Current.AMPManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public volatile AMPManager? mLive;
        public bool loginPropsSetted;
        public string ApiKey = string.Empty;
        public Func<AnalyticsUserProfile?>? PlayerProfile;
        public Func<string> DeviceId = () => Engine.Application.DeviceUniqueIdentifier;
    }
}
