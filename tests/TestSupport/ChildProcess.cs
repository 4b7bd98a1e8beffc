using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace TestSupport;

/// <summary>
/// A built program of ours run as a child process, its output collected, for tests that stop
/// it the way a user or a service manager does. Waits take a bound only so that a hung child
/// fails the test instead of hanging it.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly List<string> _lines = [];

    private ChildProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Starts <c>dotnet</c> on the assembly.</summary>
    public static ChildProcess StartDotnet(string assembly, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return Start(dotnet, [assembly, .. args], environment);
    }

    /// <summary>
    /// Starts the program. SIGINT and SIGTERM are set back to their defaults first: a test run
    /// started in the background ignores SIGINT, and a child would inherit that.
    /// </summary>
    public static ChildProcess Start(string program, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        var info = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["--default-signal=INT,TERM", program, .. args])
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(key);
            }
            else
            {
                info.Environment[key] = value;
            }
        }

        return new ChildProcess(new Process { StartInfo = info });
    }

    /// <summary>Waits until a line containing the text was written; false when the child ended or the bound passed first.</summary>
    public bool WaitForOutput(string text, TimeSpan bound) => WaitForLine(l => l.Contains(text, StringComparison.Ordinal), bound) is not null;

    /// <summary>The first line written that matches; null when the child ended or the bound passed first.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan bound)
    {
        ArgumentNullException.ThrowIfNull(match);
        var deadline = DateTime.UtcNow + bound;
        lock (_output)
        {
            while (true)
            {
                if (_lines.FirstOrDefault(match) is { } line)
                {
                    return line;
                }

                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                {
                    return null;
                }

                Monitor.Wait(_output, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
        }
    }

    /// <summary>Sends a signal, as <c>kill</c> does: 2 is SIGINT (Ctrl+C), 15 SIGTERM.</summary>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"signal {signal} not sent: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>The exit code, or null when the child was still running after the bound (it is then killed).</summary>
    public int? WaitForExit(TimeSpan bound)
    {
        if (!_process.WaitForExit(bound))
        {
            _process.Kill(entireProcessTree: true);
            return null;
        }

        // the last lines are read once the pipes close
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Kill(int pid, int signal);

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
            _lines.Add(line);
            Monitor.PulseAll(_output);
        }
    }
}
