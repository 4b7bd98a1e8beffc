using System.Collections.Concurrent;

namespace Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Text, object? Context, DateTime TimeUtc, int ThreadId);

/// <summary>The engine's log. Every line goes to each sink; sinks may be called from any thread.</summary>
public static class EngineLog
{
    private static readonly ConcurrentDictionary<int, Action<LogEntry>> Sinks = new();
    private static int _nextSinkId;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a sink and returns a handle that removes it again.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        var id = Interlocked.Increment(ref _nextSinkId);
        Sinks[id] = sink;
        return new SinkHandle(id);
    }

    public static void Write(LogLevel level, string text, object? context = null)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, text, context, DateTime.UtcNow, Environment.CurrentManagedThreadId);
        foreach (var sink in Sinks.Values)
        {
            try
            {
                sink(entry);
            }
#pragma warning disable CA1031 // a broken sink must not take the caller down with it
            catch (Exception)
#pragma warning restore CA1031
            {
            }
        }
    }

    public static void Debug(string text) => Write(LogLevel.Debug, text);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Exception, exception.ToString(), context);

    private sealed class SinkHandle(int id) : IDisposable
    {
        public void Dispose() => Sinks.TryRemove(id, out _);
    }
}
