/*
 * Records engine callbacks as text so tests can assert the exact order in which hooks ran. Make
 * builds a scene object, optionally parents it, and attaches a Recorder that shares the caller's
 * list, so several recorders can interleave their entries in one log. The second behaviour throws
 * from Update, to provoke a failing hook.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>Writes every hook it gets into a shared log as "name:Hook".</summary>
internal class Recorder : Behaviour
{
    [ThreadStatic]
    private static List<string>? _nextLog;

    /// <summary>
    /// The initializer runs during construction, so the shared list is in place before any hook can
    /// write; without a pending list the recorder gets its own empty one.
    /// </summary>
    public List<string> Log = _nextLog ?? [];
    public Action? OnUpdate;

    protected override void Awake() => Log.Add(Name + ":Awake");

    protected override void OnEnable() => Log.Add(Name + ":OnEnable");

    protected override void Start() => Log.Add(Name + ":Start");

    protected override void Update()
    {
        Log.Add(Name + ":Update");
        OnUpdate?.Invoke();
    }

    /// <summary>
    /// Fixed steps stay out of the log unless a test sets this.
    /// </summary>
    public bool LogFixed;

    protected override void FixedUpdate()
    {
        if (LogFixed)
        {
            Log.Add(Name + ":FixedUpdate@" + Time.GameTime.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    protected override void LateUpdate() => Log.Add(Name + ":LateUpdate");

    protected override void OnDisable() => Log.Add(Name + ":OnDisable");

    protected override void OnDestroy() => Log.Add(Name + ":OnDestroy");

    protected override void OnApplicationPause(bool paused) => Log.Add(Name + ":Pause=" + paused);

    protected override void OnApplicationFocus(bool focused) => Log.Add(Name + ":Focus=" + focused);

    protected override void OnApplicationQuit() => Log.Add(Name + ":Quit");

    public static Recorder Make(string name, List<string> log, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        // The list travels through a thread-static field because AddComponent takes no arguments;
        // the finally block clears it so that a later recorder cannot pick it up.
        _nextLog = log;
        try
        {
            return obj.AddComponent<Recorder>();
        }
        finally
        {
            _nextLog = null;
        }
    }
}

internal sealed class Thrower : Behaviour
{
    protected override void Update() => throw new InvalidOperationException("boom");
}
