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

/// <summary>
/// The running host's log. Every line goes to each sink of the host's world; sinks may be called
/// from any thread, and a line written on a thread of no world goes nowhere.
/// </summary>
public static class EngineLog
{
    public static LogLevel MinimumLevel
    {
        get => World.Current.Log.MinimumLevel;
        set => World.Current.Log.MinimumLevel = value;
    }

    /// <summary>Adds a sink to the running host's log and returns a handle that removes it again.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        return World.Current.Log.Add(sink);
    }

    public static void Write(LogLevel level, string text, object? context = null)
    {
        if (World.CurrentOrNull?.Log is not { } log || level < log.MinimumLevel || log.Sinks.IsEmpty)
        {
            return;
        }

        var entry = new LogEntry(level, text, context, DateTime.UtcNow, Environment.CurrentManagedThreadId);
        foreach (var sink in log.Sinks.Values)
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
}
