namespace Engine;

/// <summary>An asynchronous scene load or unload; it completes in a later frame, never the one that asked.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    private readonly Action<SceneLoadOperation> _run;

    internal SceneLoadOperation(string sceneName, long requestedFrame, Action<SceneLoadOperation> run)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
        _run = run;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene that was loaded, once done.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal long RequestedFrame { get; }

    internal void Run()
    {
        try
        {
            _run(this);
        }
        finally
        {
            IsDone = true;
            var completed = Completed;
            Completed = null;
            if (completed is not null)
            {
                World.Safe(() => completed(this));
            }
        }
    }

    internal static SceneLoadOperation Done(string name)
    {
        var op = new SceneLoadOperation(name, 0, static _ => { });
        op.IsDone = true;
        return op;
    }
}
