using System.Collections.Concurrent;

namespace Engine;

/// <summary>Where one world's log lines go; sinks are added and called from any thread.</summary>
internal sealed class LogSinks
{
    private int _nextId;

    public ConcurrentDictionary<int, Action<LogEntry>> Sinks { get; } = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public IDisposable Add(Action<LogEntry> sink)
    {
        var id = Interlocked.Increment(ref _nextId);
        Sinks[id] = sink;
        return new Handle(this, id);
    }

    private sealed class Handle(LogSinks owner, int id) : IDisposable
    {
        public void Dispose() => owner.Sinks.TryRemove(id, out _);
    }
}
