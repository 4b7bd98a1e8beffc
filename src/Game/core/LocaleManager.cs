using System.Globalization;

namespace Velkor.Utils;

/// <summary>The locale texts of the chosen language, looked up by key; a missing text shows its key.</summary>
public static class LocaleManager
{
    private static IniReader? mLocaleStrings { get => State.mLocaleStrings; set => State.mLocaleStrings = value; }

    /// <summary>How many tables this game has been handed; a download can tell whether a newer table came meanwhile.</summary>
    public static int TableVersion => State.TableVersion;

    public static void SetLocaleData(string? text)
    {
        mLocaleStrings = new IniReader(text ?? string.Empty);
        State.TableVersion++;
        LocaleLabel.UpdateAll();
    }

    public static string GetString(string? key)
    {
        if (key is null)
        {
            return string.Empty;
        }

        return mLocaleStrings?.GetValue(key, string.Empty, key) ?? key;
    }

    public static int GetInt(string? key)
    {
        var text = key is null ? null : mLocaleStrings?.GetValue(key, string.Empty, null);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    private static Values State => GameState.Current.LocaleManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public IniReader? mLocaleStrings;
        public int TableVersion;
    }
}
