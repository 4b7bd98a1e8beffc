using System.Text.Json.Nodes;
using Engine;

namespace Sdk.Common;

/// <summary>
/// A small JSON file that holds a secret (an access token, a purchase token): readable by the
/// user alone, written whole so a crash leaves the old or the new content. Without a folder it
/// lives in memory only, for tests and for a run that must leave nothing behind.
/// </summary>
public sealed class SecretFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock gate = new();
    private JsonNode? memory;

    public SecretFile(string? folder, string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName.IndexOfAny(['/', '\\']) >= 0 || fileName.StartsWith('.'))
        {
            throw new ArgumentException("a plain file name is expected: " + fileName, nameof(fileName));
        }

        Path = folder is { Length: > 0 } ? System.IO.Path.Combine(folder, fileName) : null;
    }

    /// <summary>The file, or none when the secret lives in memory.</summary>
    public string? Path { get; }

    public JsonNode? Read()
    {
        lock (gate)
        {
            if (Path is null)
            {
                return memory?.DeepClone();
            }

            try
            {
                return File.Exists(Path) ? JsonNode.Parse(File.ReadAllText(Path)) : null;
            }
            catch (System.Text.Json.JsonException)
            {
                // kept aside, not overwritten by the next write: what it held may still be recovered by hand
                var aside = Path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
                File.Move(Path, aside, overwrite: true);
                EngineLog.Warning("[Sdk] unreadable " + System.IO.Path.GetFileName(Path) + ", kept as " + System.IO.Path.GetFileName(aside));
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("[Sdk] unreadable " + System.IO.Path.GetFileName(Path) + ": " + e.GetType().Name);
                return null;
            }
        }
    }

    public void Write(JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            if (Path is null)
            {
                memory = value.DeepClone();
                return;
            }

            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
            Directory.CreateDirectory(folder);
            var temp = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(Path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
            try
            {
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
                if (!OperatingSystem.IsWindows())
                {
                    options.UnixCreateMode = OwnerOnly;
                }

                using (var stream = new FileStream(temp, options))
                using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
                {
                    writer.Write(SdkJson.Write(value));
                    writer.Flush();
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, Path, overwrite: true);
            }
            finally
            {
                if (File.Exists(temp))
                {
                    File.Delete(temp);
                }
            }
        }
    }

    public void Delete()
    {
        lock (gate)
        {
            memory = null;
            if (Path is not null && File.Exists(Path))
            {
                File.Delete(Path);
            }
        }
    }
}
