/*
 * Tests how server events reach game code, first through the per-component queue and then through
 * the facade's dispatch. CreateQueuedListener wraps a handler so that calling it only stores the
 * event, and ProcessEventQueue later runs the stored events on the thread that calls it. Two small
 * components cover both sides: DrainingListener empties its queue in Update, and IdleListener
 * leaves that to the test. The facade tests check the order in which modules and listeners get a
 * record, and what they share. The last tests cover the platform word and the single services
 * manager.
 */
using System.Collections.Concurrent;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public sealed class ServerEventQueueTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    private static DataEventArgs Args(string type) => new(Make(("type", type)));

    [Fact]
    public void Events_queued_on_another_thread_run_in_order_in_the_next_update_and_not_before()
    {
        var listener = new SceneObject("listener").AddComponent<DrainingListener>();
        var queued = listener.CreateQueuedListener(e => listener.Handled.Add(e.Data!["type"] as string));

        var producer = new Thread(() =>
        {
            queued(Args("a"));
            queued(Args("b"));
            queued(Args("c"));
        });
        producer.Start();
        // Joining first means all three events are queued, so the empty list below shows that
        // queuing alone runs no handler.
        Assert.True(producer.Join(Wait.Safety));

        Assert.Empty(listener.Handled);
        mHost.Step();
        Assert.Equal(["a", "b", "c"], listener.Handled);
        // The step runs on the test thread, so the update that drains the queue must report that
        // same thread and not the producer's.
        Assert.Equal(Environment.CurrentManagedThreadId, listener.HandlerThread);
    }

    [Fact]
    public void A_component_that_never_drains_keeps_its_events()
    {
        var listener = new SceneObject("idle").AddComponent<IdleListener>();
        var ran = 0;
        var queued = listener.CreateQueuedListener(_ => ran++);

        queued(Args("a"));
        // Three updates pass without a drain, and the event must be neither run nor dropped.
        mHost.Step(3);

        Assert.Equal(0, ran);
        Assert.Equal(1, listener.Pending);
    }

    [Fact]
    public void An_event_queued_by_a_handler_runs_in_the_same_drain()
    {
        var listener = new SceneObject("listener").AddComponent<DrainingListener>();
        Server.ServerEventHandler? second = null;
        second = listener.CreateQueuedListener(e => listener.Handled.Add("second"));
        var first = listener.CreateQueuedListener(e =>
        {
            listener.Handled.Add("first");
            // Queues a new event while the drain is still running. One Step must handle both, so
            // the drain has to go on until the queue is empty instead of stopping at the events it
            // started with.
            second(e);
        });

        first(Args("x"));
        mHost.Step();

        Assert.Equal(["first", "second"], listener.Handled);
    }

    [Fact]
    public void A_failing_handler_ends_the_drain_and_the_rest_waits_for_the_next_one()
    {
        var listener = new SceneObject("idle").AddComponent<IdleListener>();
        var handled = new List<string>();
        var failing = listener.CreateQueuedListener(_ => throw new InvalidOperationException("handler fault"));
        var fine = listener.CreateQueuedListener(e => handled.Add(e.Data!["type"] as string ?? ""));
        failing(Args("bad"));
        fine(Args("good"));

        // The exception leaves the drain at once, before "good" is reached. The failed event is
        // already off the queue, so the second call starts with "good" and does not throw again.
        Assert.Throws<InvalidOperationException>(listener.ProcessEventQueue);
        Assert.Empty(handled);
        listener.ProcessEventQueue();
        Assert.Equal(["good"], handled);
    }

    [Fact]
    public void A_producer_can_queue_while_no_drain_holds_the_lock()
    {
        var listener = new SceneObject("idle").AddComponent<IdleListener>();
        var queued = listener.CreateQueuedListener(_ => { });
        // Four threads queue 1000 events each. An unguarded queue could lose some, so exactly 4000
        // must be pending after the joins.
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                queued(Args("n"));
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => Assert.True(t.Join(Wait.Safety)));

        Assert.Equal(4000, listener.Pending);
    }

    [Fact]
    public void The_modules_take_each_record_first_in_creation_order_and_pass_it_on_unchanged()
    {
        var facade = new Server(new ServerParameters());
        var order = new ConcurrentQueue<string>();
        // Subscribed after the facade is built. The modules hook themselves in while it is
        // constructed, so they stand before this one in the invocation list.
        facade.DataReceived += e => order.Enqueue("later listener");
        var data = Make(("type", "user.info"), ("id", 5));

        facade.DispatchEvent(facade.DataReceived, data);

        // The target of each delegate is the object that subscribed, so its type name tells which
        // module holds which place.
        var receivers = facade.DataReceived!.GetInvocationList().Select(d => d.Target?.GetType().Name).ToList();
        Assert.Equal(["Pers", "Race", "Chat", "PDALog", "Payment", "Tournament", "Offers"], receivers.Take(7));
        Assert.Equal(["later listener"], order);
        // Seven modules have seen the record by now, and none may have added or removed a member.
        Assert.Equal(["type", "id"], data.GetDynamicMemberNames());
        facade.Disconnect();
    }

    [Fact]
    public void A_module_gets_every_record_through_its_one_virtual_operation()
    {
        var facade = new Server(new ServerParameters());
        var order = new ConcurrentQueue<string>();
        // Constructing the module is enough to register it with the facade, so the instance can be
        // discarded.
        _ = new RecordingModule(facade, order);

        facade.DispatchEvent(facade.DataReceived, Make(("type", "a")));
        // A raise without a record does not reach OnResponse, which is why "module" appears once
        // and not twice.
        facade.DispatchEvent(facade.DataReceived);

        Assert.Equal(["module"], order);
        facade.Disconnect();
    }

    [Fact]
    public void Each_callback_of_a_raise_gets_its_own_argument_around_the_same_record()
    {
        var facade = new Server(new ServerParameters());
        var seen = new List<DataEventArgs>();
        facade.UserInfoReceived += e =>
        {
            seen.Add(e);
            e.Data!["touched"] = true;
        };
        facade.UserInfoReceived += e => seen.Add(e);
        // Throws on purpose: the raise passes the exception on and the fourth callback never runs,
        // so only two arguments are seen.
        facade.UserInfoReceived += _ => throw new InvalidOperationException("stops the raise");
        facade.UserInfoReceived += e => seen.Add(e);

        Assert.Throws<InvalidOperationException>(() => facade.DispatchEvent(facade.UserInfoReceived, Make(("type", "user.info"))));

        Assert.Equal(2, seen.Count);
        Assert.NotSame(seen[0], seen[1]);
        Assert.Same(seen[0].Data, seen[1].Data);
        // The mark set by the first callback is visible to the second, because the arguments
        // differ but the record is one object.
        Assert.Equal(true, seen[1].Data!["touched"]);
        facade.Disconnect();
    }

    [Fact]
    public void The_platform_word_of_a_desktop_build_is_web() => Assert.Equal("web", Platforms.Current);

    [Fact]
    public void A_second_services_manager_removes_itself_and_the_first_stays()
    {
        var first = new SceneObject("services").AddComponent<ServicesManager>();
        // The step between the two lets the first manager establish itself before the rival
        // appears.
        mHost.Step();
        var second = new SceneObject("services again").AddComponent<ServicesManager>();
        mHost.Step();

        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.Same(first, ServicesManager.mInstance);
    }

    private sealed class DrainingListener : ServerEventQueueBehaviour
    {
        public List<string?> Handled { get; } = [];

        /// <summary>
        /// Recorded at each update, so a test can tell which thread drained the queue.
        /// </summary>
        public int HandlerThread { get; private set; }

        protected override void Update()
        {
            HandlerThread = Environment.CurrentManagedThreadId;
            ProcessEventQueue();
        }
    }

    private sealed class IdleListener : ServerEventQueueBehaviour
    {
        public int Pending
        {
            get
            {
                // Locks the queue object itself, since other threads may be adding to it while it
                // is counted.
                lock (mEventQueue)
                {
                    return mEventQueue.Count;
                }
            }
        }
    }

    /// <summary>
    /// Hands the server on to the base constructor, which does the registration, and notes each
    /// call to OnResponse.
    /// </summary>
    private sealed class RecordingModule(Server server, ConcurrentQueue<string> order) : ServerModule(server)
    {
        public override void OnResponse(ExpandoObject data) => order.Enqueue("module");
    }
}
