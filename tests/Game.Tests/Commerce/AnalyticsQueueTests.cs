/*
 * Tests AMPManager's queues without an engine loop: the static logging methods store records, and
 * a drain passes them to the simulated primary and secondary services. Live creates the manager
 * and makes it the shared instance, which must happen before logging, since earlier calls are
 * dropped. ProcessQueues is called by hand in place of a frame, so a test decides when records
 * leave. The recorded calls then show order, loss on failure, waiting for a client and behaviour
 * under several threads.
 */
using Sdk;
using harrowfield.analytics.gameevents;
using Sdk.Analytics;

namespace Game.Tests.Commerce;

public sealed class AnalyticsQueueTests
{
    private readonly SimulatedPrimaryAnalytics primary = new();
    private readonly SimulatedSecondaryAnalytics secondary = new();

    public AnalyticsQueueTests()
    {
        SdkServices.Current.Primary = primary;
        SecondaryAnalyticsManager.Active = secondary;
    }

    /// <summary>
    /// The manager is constructed directly, so no frame will drain it and each test must do so
    /// itself. BecomeInstance returns false if another manager already holds the place, which would
    /// mean state left over from elsewhere.
    /// </summary>
    private static AMPManager Live()
    {
        var manager = new AMPManager();
        Assert.True(manager.BecomeInstance());
        return manager;
    }

    /// <summary>
    /// Turns an event into its name plus its properties in braces, so that the two services' lists
    /// can be compared as text. An event without a map has no braces, while an empty map gives
    /// "{}".
    /// </summary>
    private static IEnumerable<string> Flat(IEnumerable<(string Name, IReadOnlyList<KeyValuePair<string, object>>? Props)> events) =>
        events.Select(e => e.Name + (e.Props is null ? "" : "{" + string.Join(",", e.Props.Select(kv => kv.Key + "=" + kv.Value)) + "}"));

    private static AnalyticsUserProfile Profile(int level) =>
        new(1, level, 5, 1000, 20, "42", "VK", 1300, 17, -1, 2, 3);

    [Fact]
    public void Calls_before_the_manager_exists_are_dropped()
    {
        AMPManager.LogEvent(new AMPManagerEventGameStarted());
        AMPManager.LogEventImmediate(new AMPManagerEventGameClosed());
        AMPManager.LogRevenueEvent("sku_money_1", 1.5, 1);
        AMPManager.IncrementUserProperty("ads_views_count");
        AMPManager.SetUserProperties(Profile(1));

        var manager = Live();
        manager.ProcessQueues();

        // SetLogging is excluded because becoming the instance makes that call itself; any other
        // call would be a record that should have been dropped.
        Assert.DoesNotContain(primary.Calls, c => c.Method != nameof(IPrimaryAnalyticsClient.SetLogging));
        Assert.Empty(secondary.Calls);
    }

    [Fact]
    public void Queued_records_go_out_at_the_next_drain_in_the_fixed_order()
    {
        var manager = Live();
        // Records are queued in nearly the reverse of the order expected below, so the test can
        // tell a fixed order by kind from the order of logging. Within one kind, here the two
        // events, the logging order is kept.
        AMPManager.LogRevenueEvent("sku_money_2", 4.99, 1);
        AMPManager.SetOnceUserProperty("first_network", "VK");
        AMPManager.IncrementUserProperty("ads_views_count");
        AMPManager.SetUserProperty("Level", 3);
        AMPManager.LogEvent(new AMPManagerEventSectionClick(AMPManagerEventSectionClick.SectionTypes.Garage));
        AMPManager.LogEvent(new AMPManagerEventSettingsPopup());

        Assert.Single(primary.Calls); // only the logging switch; nothing before the frame
        manager.ProcessQueues();

        Assert.Equal(
            ["SetLogging", "LogEvent", "LogEvent", "SetUserProperties", "IncrementUserProperty", "SetOnceUserProperty", "LogRevenue"],
            primary.Calls.Select(c => c.Method));
        Assert.Equal(["Section Click", "Settings Window"], primary.Events().Select(e => e.Name));
        Assert.Null(primary.Events()[1].Props);
        Assert.Equal(Flat(primary.Events()), Flat(secondary.Events()));
        var revenue = primary.Calls[^1];
        // The price is passed before the quantity but reaches the service after it.
        Assert.Equal(["sku_money_2", 1, 4.99], revenue.Args);
        // Call 4 is the increment, after the logging switch, two events and the property set; its
        // amount is 1 although the caller gave none.
        Assert.Equal(1, primary.Calls[4].Arg(1));

        // A second drain must add nothing, so the total stays at 7 and no record is sent twice.
        manager.ProcessQueues();
        Assert.Equal(7, primary.Calls.Count);
    }

    [Fact]
    public void LogEventImmediate_sends_at_once_with_everything_queued_before_it()
    {
        Live();
        AMPManager.LogEvent(new AMPManagerEventActivity(AMPManagerEventActivity.ActivityType.Idle));
        // There is no ProcessQueues call in this test. The immediate event drains the queue
        // itself, and the earlier one still goes first.
        AMPManager.LogEventImmediate(new AMPManagerEventSessionFPS(55));

        Assert.Equal(["Activity Idle", "Session FPS"], primary.Events().Select(e => e.Name));
        Assert.Equal("50 - 60 fps", primary.Events()[1].Props!.Single().Value);
    }

    [Fact]
    public void Records_wait_while_the_service_has_no_client()
    {
        // Set before the manager is created, so even the logging switch is not sent and the call
        // list stays empty until the client is available.
        primary.ClientAvailable = false;
        var manager = Live();
        AMPManager.LogEvent(new AMPManagerEventGameStarted());
        manager.ProcessQueues();
        Assert.Empty(primary.Calls);

        primary.ClientAvailable = true;
        manager.ProcessQueues();
        Assert.Equal(["GameStarted"], primary.Events().Select(e => e.Name));
    }

    [Fact]
    public void A_failing_service_call_loses_only_that_record()
    {
        var manager = Live();
        // Only the next LogEvent on the primary service fails, so GameStarted is lost there. The
        // secondary service still gets it, and the later event and the revenue record must go
        // through.
        primary.Failures.FailNext(nameof(IPrimaryAnalyticsClient.LogEvent));
        AMPManager.LogEvent(new AMPManagerEventGameStarted());
        AMPManager.LogEvent(new AMPManagerEventGameClosed());
        AMPManager.LogRevenueEvent("sku_beginner_pack", 2, 1);

        manager.ProcessQueues();

        Assert.Equal(["GameClosed"], primary.Events().Select(e => e.Name));
        Assert.Equal(["GameStarted", "GameClosed"], secondary.Events().Select(e => e.Name));
        Assert.Contains(primary.Calls, c => c.Method == "LogRevenue");
    }

    [Fact]
    public void A_second_manager_does_not_take_over()
    {
        var first = Live();
        Assert.False(new AMPManager().BecomeInstance());
        Assert.Same(first, AMPManager.instance);
    }

    [Fact]
    public void Profile_properties_are_sent_on_every_call_but_on_login_only_once()
    {
        var manager = Live();
        var level = 4;
        // Each request for a profile raises the level by one, so the levels sent reveal how often
        // the profile was asked for.
        AMPManager.PlayerProfile = () => Profile(level++);

        AMPManager.SetUserPropertiesOnLogin();
        AMPManager.SetUserPropertiesOnLogin();
        AMPManager.SetUserProperties();
        manager.ProcessQueues();

        var sets = primary.Calls.Where(c => c.Method == "SetUserProperties")
            .Select(c => (IReadOnlyList<KeyValuePair<string, object>>)c.Args[0]!).ToArray();
        Assert.Equal(2, sets.Length);
        Assert.Equal(
            ["Gender", "Level", "Gold", "Silver", "Energy", "SocialID", "Network Type", "Race Rating", "Race Count", "Clan ID", "Cars Count", "Cars Slots"],
            sets[0].Select(kv => kv.Key));
        Assert.Equal(["male", 4, 5, 1000, 20, "42", "VK", 1300, 17, -1, 2, 3], sets[0].Select(kv => kv.Value));
        // Level 5 shows that the ignored second login call did not even build a profile; had it
        // done so, this set would carry 6.
        Assert.Equal(5, sets[1][1].Value);
    }

    /// <summary>
    /// Only the value 1 maps to male; 2 stands here for the other values.
    /// </summary>
    [Fact]
    public void Gender_other_than_one_is_female() =>
        Assert.Equal("female", new AnalyticsUserProfile(2, 1, 0, 0, 0, "", "", 0, 0, 0, 0, 0).ToProperties()["Gender"]);

    [Fact]
    public void Events_from_many_threads_all_arrive_intact_and_in_each_thread_order()
    {
        var manager = Live();
        const int threads = 8;
        const int perThread = 500;
        // The extra participant is the main thread, so the producers begin logging together and
        // only once it is ready to drain.
        using var start = new Barrier(threads + 1);
        var producers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // The text carries the thread number and a running index, for example 3:120, so
                // loss, damage and reordering can all be detected afterwards.
                AMPManager.LogEvent(new AMPManagerEventBeginServerConnect(t + ":" + i));
                // True for 0, 50 and so on up to 450, so each thread queues 10 increments, 80 in
                // total, alongside its events.
                if (i % 50 == 0)
                {
                    AMPManager.IncrementUserProperty("t" + t);
                }
            }
        })).ToArray();
        foreach (var p in producers)
        {
            p.Start();
        }

        start.SignalAndWait();

        // the main thread drains while the producers are still logging
        while (producers.Any(p => p.IsAlive))
        {
            manager.ProcessQueues();
        }

        // A producer may log its last records after the loop's final drain has passed and then
        // end, so one more drain is needed once all of them have stopped.
        manager.ProcessQueues();

        var addresses = primary.Events().Select(e => (string)e.Props!.Single().Value).ToArray();
        Assert.Equal(threads * perThread, addresses.Length);
        // GroupBy keeps the arrival order inside a group, so each thread's indexes must read 0 to
        // 499 without gaps. The order between threads is left open, because it depends on
        // scheduling.
        foreach (var group in addresses.Select(a => a.Split(':')).GroupBy(a => a[0]))
        {
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(a => int.Parse(a[1], System.Globalization.CultureInfo.InvariantCulture)));
        }

        Assert.Equal(threads * perThread, secondary.Events().Count);
        Assert.Equal(threads * (perThread / 50), primary.Calls.Count(c => c.Method == "IncrementUserProperty"));
    }
}
