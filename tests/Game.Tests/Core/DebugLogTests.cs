/*
 * Checks the text, level and context that Debug's calls leave in a LogCapture. xUnit builds a new
 * instance of the class for a test case and disposes it afterwards, so a case starts with its own
 * capture. The single-thread tests keep only entries carrying their own managed thread id, so
 * lines logged elsewhere in the process don't disturb the count. The concurrent test can't do
 * that, because its lines come from worker threads, and picks its lines by prefix instead.
 */
using Engine;

namespace Game.Tests.Core;

public sealed class DebugLogTests : IDisposable
{
    private readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The rows hold delegates, so nothing is logged while the table is built, before a capture
    /// exists to see it. Pieces are joined with a comma and a space. With no pieces, or a null
    /// array, just the prefix and its trailing space remain.
    /// </summary>
    public static TheoryData<string, Action, LogLevel, string> Lines => new()
    {
        { "two pieces", () => Debug.Log("[SceneLoader] StartLoad scene:", "Main"), LogLevel.Info, "[LOG] [SceneLoader] StartLoad scene:, Main" },
        { "one empty piece", () => Debug.Log(string.Empty), LogLevel.Info, "[LOG] " },
        { "no pieces", () => Debug.Log(), LogLevel.Info, "[LOG] " },
        { "null array", () => Debug.Log((string[]?)null), LogLevel.Info, "[LOG] " },
        { "markup kept", () => Debug.Log("<color=red>x</color>"), LogLevel.Info, "[LOG] <color=red>x</color>" },
        { "object message", () => Debug.Log(1.5, null), LogLevel.Info, "[LOG] 1.5" },
        { "warning", () => Debug.LogWarning("low memory"), LogLevel.Warning, "[LOG WARNING] low memory" },
        { "error", () => Debug.LogError("[MainApp::initApp] configs load failed!!!"), LogLevel.Error, "[LOG ERROR] [MainApp::initApp] configs load failed!!!" },
        { "null error", () => Debug.LogError(null), LogLevel.Error, "[LOG ERROR] Null" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_call_writes_one_line_with_its_prefix(string why, Action write, LogLevel level, string line)
    {
        write();
        // Single fails on no match as well as on two, so this also proves that a call isn't split
        // into several lines. The level filter relies on the order of the LogLevel values.
        var entry = Assert.Single(log.Entries, e => e.Level >= LogLevel.Info && e.ThreadId == Environment.CurrentManagedThreadId);
        Assert.True(entry.Level == level, why);
        Assert.Equal(line, entry.Text);
    }

    [Fact]
    public void An_exception_is_written_without_prefix_with_its_context()
    {
        var context = new object();
        Debug.LogException(new InvalidOperationException("bad state"), context);
        var entry = Assert.Single(log.Entries, e => e.Level == LogLevel.Exception && e.ThreadId == Environment.CurrentManagedThreadId);
        // Just the start is compared, which leaves open what follows the type and message.
        Assert.StartsWith("System.InvalidOperationException: bad state", entry.Text, StringComparison.Ordinal);
        Assert.Same(context, entry.Context);
    }

    [Fact]
    public void Lines_from_many_threads_arrive_whole()
    {
        const int threads = 8;
        const int perThread = 400;
        // Holds the workers until all eight have arrived, so that their writes overlap instead of
        // running one thread after another.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                Debug.Log("[T" + t + "]", i.ToString(System.Globalization.CultureInfo.InvariantCulture), new string('x', 64));
            }
        })).ToArray();
        foreach (var w in workers)
        {
            w.Start();
        }

        // Joining needs its own loop: a join right after the first start would wait forever, as
        // that worker stays at the barrier until the other seven arrive.
        foreach (var w in workers)
        {
            w.Join();
        }

        var lines = log.Lines(LogLevel.Info).Where(l => l.StartsWith("[LOG] [T", StringComparison.Ordinal)).ToArray();
        Assert.Equal(threads * perThread, lines.Length);
        var x64 = new string('x', 64);
        for (var t = 0; t < threads; t++)
        {
            // Order is checked within one thread, not between threads. For t = 2 the first
            // expected line is "[LOG] [T2], 0, " followed by 64 x's; a torn or mixed line would
            // break the match.
            var own = lines.Where(l => l.StartsWith("[LOG] [T" + t + "], ", StringComparison.Ordinal)).ToArray();
            Assert.Equal(
                Enumerable.Range(0, perThread).Select(i => "[LOG] [T" + t + "], " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + x64),
                own);
        }
    }
}
