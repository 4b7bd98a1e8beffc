/*
 * Collects log entries in a thread-safe queue from construction until Dispose removes the sink;
 * what was caught stays readable afterwards.
 */
using System.Collections.Concurrent;
using Engine;

namespace Game.Tests.Core;

/// <summary>Catches the engine's log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly IDisposable sink;

    public LogCapture() => sink = EngineLog.AddSink(entries.Enqueue);

    /// <summary>
    /// Returns a snapshot, so entries logged later do not show up in it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries.ToArray();

    public IReadOnlyList<string> Lines(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Text).ToArray();

    public void Dispose() => sink.Dispose();
}
