using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Key-value preferences in one JSON file (prefs.json in the config folder), loaded on first
/// use and written atomically by <see cref="Save"/>. A damaged file is logged, kept aside as
/// prefs.json.corrupt and replaced by the next save.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly Lock Gate = new();
    private static Dictionary<string, JsonNode>? _values;
    private static bool _dirty;

    public static string FilePath => Path.Combine(Application.ConfigPath, FileName);

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
        {
            return Values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<string>(out var s) ? s : defaultValue;
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
        {
            return Values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<int>(out var i) ? i : defaultValue;
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
        {
            if (!Values.TryGetValue(key, out var node) || node is not JsonObject o || !o.TryGetPropertyValue("float", out var f) || f is null)
            {
                return defaultValue;
            }

            return f.GetValueKind() == JsonValueKind.Number ? f.GetValue<float>() : defaultValue;
        }
    }

    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? string.Empty));

    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    // floats are wrapped so 1.0 does not read back as an int
    public static void SetFloat(string key, float value) => Set(key, new JsonObject { ["float"] = value });

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            _dirty |= Values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the file when something changed; a failed write is logged and retried by the next save.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (_values is null || !_dirty)
            {
                return;
            }

            var root = new JsonObject();
            foreach (var (key, value) in _values)
            {
                root[key] = value.DeepClone();
            }

            try
            {
                AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("[Preferences] save failed: " + e.Message);
            }
        }
    }

    /// <summary>Forgets unsaved changes and reads the file again on next use (the folder may have changed).</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            _values = null;
            _dirty = false;
        }
    }

    private static Dictionary<string, JsonNode> Values => _values ??= Load();

    private static void Set(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Values[key] = value;
            _dirty = true;
        }
    }

    private static Dictionary<string, JsonNode> Load()
    {
        var result = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        var path = FilePath;
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return result;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("[Preferences] cannot read " + path + ": " + e.Message);
            return result;
        }

        try
        {
            if (JsonNode.Parse(text) is not JsonObject root)
            {
                throw new JsonException("not an object");
            }

            foreach (var (key, value) in root)
            {
                if (value is not null && IsKnownShape(value))
                {
                    result[key] = value.DeepClone();
                }
            }

            return result;
        }
        catch (JsonException e)
        {
            EngineLog.Error("[Preferences] " + path + " is damaged (" + e.Message + "); starting with empty preferences");
            KeepAside(path);
            _dirty = true;
            return new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        }
    }

    private static bool IsKnownShape(JsonNode value) =>
        value.GetValueKind() switch
        {
            JsonValueKind.String => true,
            JsonValueKind.Number => value.AsValue().TryGetValue<int>(out _),
            JsonValueKind.Object => value is JsonObject o && o.Count == 1 && o["float"]?.GetValueKind() == JsonValueKind.Number,
            _ => false,
        };

    private static void KeepAside(string path)
    {
        try
        {
            File.Copy(path, path + ".corrupt", overwrite: true);
            PrivateFiles.MakePrivate(path + ".corrupt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("[Preferences] cannot keep the damaged file: " + e.Message.ToString(CultureInfo.InvariantCulture));
        }
    }
}
