/*
 * Checks how GameEventDispatcher delivers events to listeners, both at once through the static
 * GameEvent and at the next frame through CallGameEvent. Listeners made by the BusFixture write
 * "name:kind" into a shared journal, so most tests raise events, step the host where a queue or a
 * destroy is involved, and compare the journal in order. The listener list and the dispatcher
 * instance are static, so the fixture is disposed after each test.
 */
using Engine;

namespace Game.Tests.Core;

public sealed class GameEventBusTests : IDisposable
{
    private readonly BusFixture bus = new();

    public void Dispose() => bus.Dispose();

    private List<string> Journal => bus.Journal;

    [Fact]
    public void Immediate_delivery_reaches_every_listener_in_registration_order_with_the_same_array()
    {
        var a = bus.Make("a");
        var b = bus.Make("b");
        object[] args = [GarageSceneTypeLike.CarShop, 5, true];

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, args);
        GameEventDispatcher.GameEvent(ClientEvent.FirstLoad);

        Assert.Equal(["a:SceneSet", "b:SceneSet", "a:FirstLoad", "b:FirstLoad"], Journal);
        // The caller's array is handed on without a copy, so a listener that changed it would
        // change it for those after it and for the caller. An event raised without arguments
        // arrives with null.
        Assert.Same(args, a.Args[0]);
        Assert.Same(args, b.Args[0]);
        Assert.Null(a.Args[1]);
    }

    [Fact]
    public void Raising_before_any_listener_does_nothing_and_creates_nothing()
    {
        // Raising must not create the dispatcher as a side effect: both the static list and the
        // scene object are still absent afterwards.
        GameEventDispatcher.GameEvent(ClientEvent.LocaleSelect, ["en"]);
        Assert.Null(GameEventDispatcher.objects);
        Assert.Null(SceneObject.Find("GameEventDispatcher"));
    }

    /// <summary>
    /// A pass runs over the listeners as they were when it began. One created meanwhile is first
    /// heard in the next pass, and one removed still hears the current pass. A destroyed one is the
    /// exception and is skipped at once. A nested raise is delivered to all listeners before the
    /// outer pass goes on to "b".
    /// </summary>
    public static TheoryData<string, string[]> PassChanges => new()
    {
        // what the handler of "a" does to the others during the pass, and what then is heard
        { "destroy next", ["a:WalletShow", "c:WalletShow", "a:WalletHide", "c:WalletHide"] },
        { "create new", ["a:WalletShow", "b:WalletShow", "c:WalletShow", "a:WalletHide", "b:WalletHide", "c:WalletHide", "new:WalletHide"] },
        { "remove next", ["a:WalletShow", "b:WalletShow", "c:WalletShow", "a:WalletHide", "c:WalletHide"] },
        { "nested raise", ["a:WalletShow", "a:FaderShow", "b:FaderShow", "c:FaderShow", "b:WalletShow", "c:WalletShow", "a:WalletHide", "b:WalletHide", "c:WalletHide"] },
    };

    [Theory]
    [MemberData(nameof(PassChanges))]
    public void Listeners_changed_during_a_pass_follow_the_snapshot_rules(string change, string[] heard)
    {
        // Declared ahead because the handler of "a" uses it, yet "a" has to be registered first
        // for "b" to be the next one in the pass. It is assigned before any event is raised.
        BusFixture.Listener? b = null;
        var done = false;
        bus.Make("a", (_, kind, _) =>
        {
            if (kind != ClientEvent.WalletShow || done)
            {
                return;
            }

            // Set before the change is made, so the change happens once.
            done = true;
            switch (change)
            {
                case "destroy next": EngineObject.Destroy(b!.SceneObject); break;
                case "create new": bus.Make("new"); break;
                case "remove next": b!.RemoveEvent(); break;
                case "nested raise": GameEventDispatcher.GameEvent(ClientEvent.FaderShow); break;
            }
        });
        b = bus.Make("b");
        bus.Make("c");

        GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [true]);
        GameEventDispatcher.GameEvent(ClientEvent.WalletHide);

        Assert.Equal(heard, Journal);
    }

    [Fact]
    public void A_listener_registered_twice_hears_twice_until_removed_once_then_nothing_once_destroyed()
    {
        var twice = bus.Make("x");
        GameEventDispatcher.Add(twice);

        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        // Takes away one of the two registrations: two deliveries before and one after make the
        // three journal entries.
        twice.RemoveEvent();
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        Assert.Equal(["x:FaderHide", "x:FaderHide", "x:FaderHide"], Journal);

        EngineObject.Destroy(twice.SceneObject);
        bus.Host.Step();
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        Assert.Equal(3, Journal.Count);
        // Destroying the listener also unregisters it, so the list is left empty but not null.
        Assert.Empty(GameEventDispatcher.objects!);
    }

    [Fact]
    public void A_destroyed_listener_that_stayed_listed_is_skipped()
    {
        // This listener's own OnDestroy leaves it registered, so the destroyed object stays in the
        // list and the dispatcher itself has to pass over it.
        var stays = new SceneObject("stays").AddComponent<KeepsItsOwnDestroyHook>();
        stays.Journal = Journal;
        EngineObject.Destroy(stays.SceneObject);
        bus.Host.Step();

        GameEventDispatcher.GameEvent(ClientEvent.PopUpHide);

        Assert.Contains(stays, GameEventDispatcher.objects!);
        Assert.Empty(Journal);
    }

    [Fact]
    public void Queued_events_wait_for_the_next_frame_and_keep_their_order()
    {
        bus.Make("a", (_, kind, _) =>
        {
            if (kind == ClientEvent.PlayerDataChanged)
            {
                // Queues a further event while the queue is being drained. It goes behind
                // WindowDialogShow, which was already waiting.
                GameEventDispatcher.Instance.CallGameEvent(ClientEvent.ClanListUpdated);
            }
        });
        var dispatcher = GameEventDispatcher.CreateInstance();
        dispatcher.CallGameEvent(ClientEvent.PlayerDataChanged, []);
        dispatcher.CallGameEvent(ClientEvent.WindowDialogShow, ["dialog"]);
        Assert.Empty(Journal);

        bus.Host.Step();

        // the event queued by a handler during the drain goes out in the same frame
        Assert.Equal(["a:PlayerDataChanged", "a:WindowDialogShow", "a:ClanListUpdated"], Journal);
        Assert.Equal(0, dispatcher.QueuedCount);
    }

    [Fact]
    public void A_throwing_listener_neither_repeats_earlier_deliveries_nor_stalls_the_queue()
    {
        bus.Make("a");
        bus.Make("bad", (_, kind, _) =>
        {
            if (kind == ClientEvent.SceneSet)
            {
                throw new InvalidOperationException("broken handler");
            }
        });
        bus.Make("c");
        var errors = new List<string>();
        // Disposed at the end of the test, so the sink doesn't go on collecting errors from later
        // tests.
        using var sink = EngineLog.AddSink(e =>
        {
            if (e.Level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(e.Text);
                }
            }
        });

        // The queue holds two events and "bad" throws on the first. "c" must still hear that one,
        // and the second event must follow in the same frame.
        GameEventDispatcher.Instance.CallGameEvent(ClientEvent.SceneSet, [1]);
        GameEventDispatcher.Instance.CallGameEvent(ClientEvent.SceneSetted, [1]);
        bus.Host.Step();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [2]);

        Assert.Equal(
            ["a:SceneSet", "bad:SceneSet", "c:SceneSet", "a:SceneSetted", "bad:SceneSetted", "c:SceneSetted", "a:SceneSet", "bad:SceneSet", "c:SceneSet"],
            Journal);
        // One error comes from the queued SceneSet and one from the immediate one. SceneSetted
        // would match the prefix as well, but "bad" doesn't throw on it.
        Assert.Equal(2, errors.Count(t => t.StartsWith("[LOG ERROR] [GameEventDispatcher] Listener failed on SceneSet", StringComparison.Ordinal)));

        bus.Host.Step();
        // Three events for three listeners make nine entries. A further frame adds none, so the
        // failed event wasn't kept in the queue for another try.
        Assert.Equal(9, Journal.Count);
    }

    [Fact]
    public void The_dispatcher_survives_scene_loads_and_is_made_again_when_destroyed()
    {
        var first = GameEventDispatcher.Instance;
        Assert.Same(first, GameEventDispatcher.Instance);
        Assert.Equal("GameEventDispatcher", first.SceneObject.Name);

        first.CallGameEvent(ClientEvent.FirstLoad);
        // The new dispatcher is asked for without a step in between, so a destroyed instance must
        // count as gone right away, not at the end of the frame.
        EngineObject.Destroy(first.SceneObject);
        bus.Make("a");
        var second = GameEventDispatcher.Instance;
        Assert.NotSame(first, second);
        bus.Host.Step();

        // the queue that died with the old dispatcher is lost
        Assert.Empty(Journal);
    }

    [Fact]
    public void Kinds_are_numbered_as_the_game_and_its_peers_know_them()
    {
        Assert.Equal(178, Enum.GetValues<ClientEvent>().Length);
        Assert.Equal(0, (int)ClientEvent.LocaleSelect);
        Assert.Equal(43, (int)ClientEvent.PlayerDataChanged);
        Assert.Equal(74, (int)ClientEvent.SceneSet);
        Assert.Equal(159, (int)ClientEvent.WalletPurchaseInitiated);
        Assert.Equal(177, (int)ClientEvent.ReturnToGarage);
        // GetValues returns the values in ascending order, so equality with 0 to 177 rules out
        // gaps and duplicates. The single checks above pin names to numbers: a kind inserted in
        // the middle would shift those after it and fail them.
        Assert.Equal(Enumerable.Range(0, 178), Enum.GetValues<ClientEvent>().Select(k => (int)k));
    }

    /// <summary>
    /// Gives the argument array an enum value to carry next to a number and a flag.
    /// </summary>
    private enum GarageSceneTypeLike
    {
        CarShop = 4,
    }

    /// <summary>
    /// A listener that replaces the base class's OnDestroy without calling it, and so stays listed
    /// after its object is destroyed. Its journal is null until the test sets it, and events before
    /// that are dropped.
    /// </summary>
    private sealed class KeepsItsOwnDestroyHook : GameEvent
    {
        public List<string>? Journal { get; set; }

        public override void OnGameEvent(ClientEvent eName, object[]? args) => Journal?.Add("stays:" + eName);

        protected override void OnDestroy()
        {
            // does not unregister
        }
    }
}
