/*
 * Keeps string, int and float preferences as JSON nodes in a dictionary that is filled from the
 * file on first use. Getters read that dictionary, setters and deletes change it and mark it
 * dirty, and no change reaches the file until Save. One lock guards the dictionary and the dirty
 * flag, file work included, so a slow load or save holds up other callers. Values of another shape
 * are dropped on load, and a damaged file leaves an empty store that is already dirty.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>The preferences of one host, kept in memory between saves; any thread.</summary>
internal sealed class PreferenceStore(ApplicationState application)
{
    private readonly Lock _gate = new();
    /// <summary>
    /// Null means not loaded yet, which differs from loaded and empty; go through Values unless
    /// loading is unwanted, as in Save.
    /// </summary>
    private Dictionary<string, JsonNode>? _values;
    private bool _dirty;

    public string FilePath => Path.Combine(Engine.Application.ConfigFolder(application), Preferences.FileName);

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            // A missing key and a value of another type both give the default, so a stored int 5
            // is not read as "5".
            return Values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<string>(out var s) ? s : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return Values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<int>(out var i) ? i : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            // Expects the wrapped form, {"float": 1.5}; a bare int under the key gives the
            // default.
            if (!Values.TryGetValue(key, out var node) || node is not JsonObject o || !o.TryGetPropertyValue("float", out var f) || f is null)
            {
                return defaultValue;
            }

            return f.GetValueKind() == JsonValueKind.Number ? f.GetValue<float>() : defaultValue;
        }
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? string.Empty));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    // floats are wrapped so 1.0 does not read back as an int
    public void SetFloat(string key, float value) => Set(key, new JsonObject { ["float"] = value });

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            // Or-ing keeps an earlier unsaved change marked when this key does not exist.
            _dirty |= Values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            Values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the file when something changed; a failed write is logged and retried by the next save.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (_values is null || !_dirty)
            {
                return;
            }

            var root = new JsonObject();
            foreach (var (key, value) in _values)
            {
                // A JsonNode can have one parent, so a clone goes into the output; attaching the
                // stored node itself would make the next save throw.
                root[key] = value.DeepClone();
            }

            try
            {
                AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                // Must stay after the write: cleared earlier, it would make the next Save return
                // without writing after a failure.
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("[Preferences] save failed: " + e.Message);
            }
        }
    }

    /// <summary>Forgets unsaved changes and reads the file again on next use (the folder may have changed).</summary>
    public void Reload()
    {
        lock (_gate)
        {
            _values = null;
            _dirty = false;
        }
    }

    /// <summary>
    /// Callers must hold _gate, since the first read loads the file and assigns the field.
    /// </summary>
    private Dictionary<string, JsonNode> Values => _values ??= Load();

    private void Set(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            Values[key] = value;
            _dirty = true;
        }
    }

    private Dictionary<string, JsonNode> Load()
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
            // Makes the next Save replace the damaged file even if no preference is set before it.
            _dirty = true;
            return new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Accepts what the setters produce: a string, a number that fits an int, or an object with
    /// "float" as its single, numeric member. A bare 1.5 or 3000000000 is refused, so it is not
    /// loaded.
    /// </summary>
    private bool IsKnownShape(JsonNode value) =>
        value.GetValueKind() switch
        {
            JsonValueKind.String => true,
            JsonValueKind.Number => value.AsValue().TryGetValue<int>(out _),
            JsonValueKind.Object => value is JsonObject o && o.Count == 1 && o["float"]?.GetValueKind() == JsonValueKind.Number,
            _ => false,
        };

    private void KeepAside(string path)
    {
        try
        {
            // An older .corrupt copy is overwritten, so just the latest damaged file is kept.
            File.Copy(path, path + ".corrupt", overwrite: true);
            PrivateFiles.MakePrivate(path + ".corrupt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("[Preferences] cannot keep the damaged file: " + e.Message.ToString(CultureInfo.InvariantCulture));
        }
    }
}
