namespace Engine;

/// <summary>
/// Key-value preferences in one JSON file (prefs.json in the config folder), loaded on first
/// use and written atomically by <see cref="Save"/>. A damaged file is logged, kept aside as
/// prefs.json.corrupt and replaced by the next save.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private static PreferenceStore Store => World.Current.Preferences;

    public static string FilePath => Store.FilePath;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the file when something changed; a failed write is logged and retried by the next save.</summary>
    public static void Save() => Store.Save();

    /// <summary>Forgets unsaved changes and reads the file again on next use (the folder may have changed).</summary>
    public static void Reload() => Store.Reload();
}
