using System.Globalization;
using System.Text;
using Engine;

namespace App;

/// <summary>Log lines to the console and to a file in the state folder.</summary>
public sealed class AppLogging : IDisposable
{
    public const string FileName = "client.log";

    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly IDisposable _sink;

    public AppLogging(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            FilePath = Path.Combine(folder, FileName);
            _file = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file not opened: " + e.Message);
        }

        _sink = EngineLog.AddSink(Write);
    }

    public string? FilePath { get; }

    public void Dispose()
    {
        _sink.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
        }
    }

    private void Write(LogEntry e)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{e.TimeUtc:HH:mm:ss.fff} {Level(e.Level)} {e.Text}");
        lock (_gate)
        {
            (e.Level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warning => "warn ",
        LogLevel.Error => "error",
        _ => "EXC  ",
    };
}
