using System.IO.Compression;
using System.Text.Json;

namespace Engine.Media;

/// <summary>
/// A picture bundle: a zip archive of PNG (or JPEG) files with a JSON index "index.json"
/// naming each picture and its file, <c>{"images":[{"name":"wheel_01","file":"wheel_01.png"}]}</c>.
/// An archive without an index names its pictures by file name without extension. Pictures are
/// decoded when first asked for (a texture's, when first drawn).
/// </summary>
public sealed class Bundle
{
    public const string IndexName = "index.json";

    /// <summary>No entry may inflate to more than this; a hostile archive cannot eat the memory.</summary>
    public const long MaxEntryBytes = 32L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    private Bundle(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyCollection<string> Names => _byName.Keys;

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Reads an archive; null (logged) when it is not a readable bundle.</summary>
    public static Bundle? Read(string name, byte[] zip)
    {
        ArgumentNullException.ThrowIfNull(zip);
        try
        {
            var bundle = new Bundle(name);
            using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                bundle._files[entry.FullName] = ReadEntry(entry);
            }

            bundle.Index();
            return bundle;
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or NotSupportedException)
        {
            EngineLog.Warning($"bundle {name} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The picture by name, decoded on first use; null when the bundle has none or it is broken.</summary>
    public Image? GetImage(string name)
    {
        if (!_byName.TryGetValue(name, out var file) || !_files.TryGetValue(file, out var bytes))
        {
            return null;
        }

        return ImageCodec.Decode(bytes);
    }

    /// <summary>
    /// The picture as a texture, made once and shared, decoded when first drawn or read (the archive's
    /// checksums stand for the body; a picture without a readable header gives null).
    /// </summary>
    public Texture? GetTexture(string name)
    {
        if (_textures.TryGetValue(name, out var t) && !t.IsDisposed)
        {
            return t;
        }

        if (!_byName.TryGetValue(name, out var file) || !_files.TryGetValue(file, out var bytes) || Texture.FromEncodedLater(bytes) is not { } later)
        {
            return null;
        }

        t = later;
        t.Name = name;
        _textures[name] = t;
        return t;
    }

    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        if (entry.Length > MaxEntryBytes)
        {
            throw new InvalidDataException($"entry {entry.FullName} is too large");
        }

        using var stream = entry.Open();
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // the declared length is the archive's claim; count what actually inflates
            if (copy.Length + read > MaxEntryBytes)
            {
                throw new InvalidDataException($"entry {entry.FullName} is too large");
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }

    private void Index()
    {
        if (!_files.TryGetValue(IndexName, out var json))
        {
            foreach (var file in _files.Keys)
            {
                var ext = Path.GetExtension(file);
                if (ext.Equals(".png", StringComparison.OrdinalIgnoreCase) || ext.Equals(".jpg", StringComparison.OrdinalIgnoreCase) || ext.Equals(".jpeg", StringComparison.OrdinalIgnoreCase))
                {
                    _byName[Path.ChangeExtension(file, null)] = file;
                }
            }

            return;
        }

        using var doc = JsonDocument.Parse(json);
        if (!doc.RootElement.TryGetProperty("images", out var images) || images.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("index has no images list");
        }

        foreach (var item in images.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Object &&
                item.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String &&
                item.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String &&
                _files.ContainsKey(f.GetString()!))
            {
                _byName[n.GetString()!] = f.GetString()!;
            }
        }
    }
}
