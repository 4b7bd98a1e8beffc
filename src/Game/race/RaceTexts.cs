/*
 * Looks up a race text or whole number by key, taking the loaded locale first and a fixed English
 * table second. GetInt uses Get for its fallback, so both follow one rule for what counts as
 * missing. Nothing here alters the table, so calls may come in any order.
 */
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>The race scene's texts: the locale's, or English when the loaded texts lack a key.</summary>
public static class RaceTexts
{
    private static readonly Dictionary<string, string> Defaults = new(StringComparer.Ordinal)
    {
        ["RACE_BTN_GIVE_UP"] = "GIVE UP",
        ["RACE_BTN_GAS"] = "GAS",
        ["RACE_BTN_NITRO"] = "NOS",
        ["RACE_TRACK_START"] = "START",
        ["RACE_GO"] = "GO!",
        ["RACE_HINT"] = "SPACE gas   release SPACE, tap UP to shift   DOWN shift down   N nitro",
        ["RACE_SHIFT_BAD"] = "BAD SHIFT",
        ["RACE_SHIFT_PERFECT"] = "PERFECT SHIFT",
        ["RACE_SHIFT_COMBO"] = "PERFECT x%value%",
        ["RACE_WAIT_OPPONENT"] = "LOOKING FOR AN OPPONENT",
        ["RACE_DISTANCE_LONG"] = "1600",
        ["RACE_DISTANCE_SHORT"] = "402",
        ["RACE_DISTANCE_LONG_METERS"] = "m",
        ["RACE_DISTANCE_SHORT_METERS"] = "m",
        ["BOTS_COUNT"] = "8",
        ["BOT_NAME_0"] = "Max Drift",
        ["BOT_NAME_1"] = "Lena Boost",
        ["BOT_NAME_2"] = "Ivan Torque",
        ["BOT_NAME_3"] = "Sasha Launch",
        ["BOT_NAME_4"] = "Nika Redline",
        ["BOT_NAME_5"] = "Oleg Clutch",
        ["BOT_NAME_6"] = "Vera Nitro",
        ["BOT_NAME_7"] = "Dima Piston",
        ["SYSTEM_MESSAGE_HEADER"] = "Message",
        ["RACE_BROKEN"] = "The race was broken off.",
        ["RACE_FINISH"] = "FINISH",
        ["RACE_RESULT_WINNER"] = "YOU WIN!",
        ["RACE_RESULT_LOSER"] = "YOU LOSE",
        ["RACE_RESULT_RATING"] = "Rating",
        ["RACE_RESULT_BTN_RACE"] = "RACE AGAIN",
        ["RACE_RESULT_BTN_GARAGE"] = "GARAGE",
    };

    /// <summary>
    /// A null or empty text, or one equal to the key itself, counts as missing. With no default
    /// either, that same text goes back to the caller unchanged.
    /// </summary>
    public static string Get(string key)
    {
        var text = LocaleManager.GetString(key);
        return (string.IsNullOrEmpty(text) || text == key) && Defaults.TryGetValue(key, out var fallback) ? fallback : text;
    }

    public static int GetInt(string key)
    {
        int value = LocaleManager.GetInt(key);
        // Zero counts as missing: when BOTS_COUNT reads 0 and the locale has no text for it, Get
        // gives "8" and the result is 8. A text that is no whole number leaves 0.
        return value == 0 && int.TryParse(Get(key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : value;
    }
}
