using Engine;

/// <summary>The game-event bus: immediate delivery to every listener, or queued to the next frame.</summary>
public class GameEventDispatcher : Behaviour
{
    public sealed class EventQueueItem
    {
        public ClientEvent eName;
        public object[]? args;
    }

    public static List<GameEvent>? objects { get => State.objects; set => State.objects = value; }

    private static GameEventDispatcher? mInstance { get => State.mInstance; set => State.mInstance = value; }

    private readonly Queue<EventQueueItem> mEventQueue = new();

    public static GameEventDispatcher Instance
    {
        get
        {
            if (EngineObject.IsDead(mInstance))
            {
                var holder = new SceneObject("GameEventDispatcher");
                SceneObject.KeepAcrossScenes(holder);
                mInstance = holder.AddComponent<GameEventDispatcher>();
            }

            return mInstance!;
        }
    }

    /// <summary>Events waiting for the next drain.</summary>
    public int QueuedCount => mEventQueue.Count;

    public static GameEventDispatcher CreateInstance() => Instance;

    public static void Add(GameEvent listener) => (objects ??= []).Add(listener);

    public static void Remove(GameEvent listener) => (objects ??= []).Remove(listener);

    public static void GameEvent(ClientEvent eName, object[]? args) => _ = new GameEventRun(objects, eName, args);

    public static void GameEvent(ClientEvent eName) => GameEvent(eName, null);

    public void CallGameEvent(ClientEvent eName, object[]? args) =>
        mEventQueue.Enqueue(new EventQueueItem { eName = eName, args = args });

    public void CallGameEvent(ClientEvent eName) => CallGameEvent(eName, null);

    public void DoCallGameEvent(ClientEvent eName, object[]? args) => GameEvent(eName, args);

    protected override void Update()
    {
        // items queued by handlers during the drain go out in this same drain
        while (mEventQueue.TryDequeue(out var item))
        {
            GameEvent(item.eName, item.args);
        }
    }

    private static Values State => GameState.Current.GameEventDispatcher;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public List<GameEvent>? objects;
        public GameEventDispatcher? mInstance;
    }
}
