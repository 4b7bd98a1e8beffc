using System.Globalization;
using System.Text;
using Engine;

namespace App;

/// <summary>
/// Log lines to the console and to a file in the state folder, readable by the player alone. The file
/// rotates at a size (the last one kept as client.log.1), and values handed to <see cref="Conceal"/>
/// (the device id and what is made from it) are blanked in every line.
/// </summary>
public sealed class AppLogging : IDisposable
{
    public const string FileName = "client.log";
    public const long DefaultMaxFileBytes = 8L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly long _maxFileBytes;
    private readonly List<string> _concealed = [];
    private readonly IDisposable _sink;
    private StreamWriter? _file;
    private long _written;

    public AppLogging(string folder, long maxFileBytes = DefaultMaxFileBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFileBytes, 1024);
        _maxFileBytes = maxFileBytes;
        try
        {
            PrivateFiles.EnsureFolder(folder);
            FilePath = Path.Combine(folder, FileName);
            _file = Open(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file not opened: " + e.Message);
        }

        _sink = EngineLog.AddSink(Write);
    }

    public string? FilePath { get; }

    /// <summary>Blanks the value wherever it appears in a later line; values shorter than 8 characters are too common to blank.</summary>
    public void Conceal(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Length < 8)
        {
            return;
        }

        lock (_gate)
        {
            if (!_concealed.Contains(value))
            {
                _concealed.Add(value);
            }
        }
    }

    public void Dispose()
    {
        _sink.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static StreamWriter Open(string path) =>
        new(PrivateFiles.Create(path, FileMode.Create, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };

    private void Write(LogEntry e)
    {
        lock (_gate)
        {
            var text = e.Text;
            foreach (var value in _concealed)
            {
                text = text.Replace(value, Velkor.LogRedactor.Mask, StringComparison.Ordinal);
            }

            var line = string.Create(CultureInfo.InvariantCulture, $"{e.TimeUtc:HH:mm:ss.fff} {Level(e.Level)} {text}");
            (e.Level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
            if (_file is null)
            {
                return;
            }

            _file.WriteLine(line);
            _written += line.Length + 1;
            if (_written >= _maxFileBytes)
            {
                Rotate();
            }
        }
    }

    // the full file moves aside, replacing the one kept before it, and a new one starts
    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        _written = 0;
        try
        {
            File.Move(FilePath!, FilePath + ".1", overwrite: true);
            _file = Open(FilePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file not rotated: " + e.Message);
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
