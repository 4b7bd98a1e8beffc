using System.Globalization;

namespace Velkor.Ravenbolt;

/// <summary>How the user info window writes a player's figures and picks a badge's tier look.</summary>
public static class UserInfoFigures
{
    public const double KmPerMile = 1.609344;

    /// <summary>The tier icon a badge shows: 0 none, 1 bronze, 2 silver, 3 gold.</summary>
    public static int TierOf(int level) => level <= 0 ? 0 : Math.Min(level, 3);

    /// <summary>The tier whose colour the selected badge takes: the one above the tier shown, gold at most.</summary>
    public static int NextTier(int shownTier) => Math.Clamp(shownTier + 1, 1, 3);

    /// <summary>Milliseconds as seconds in the template: 12345 gives "12.345".</summary>
    public static string Seconds(string template, int milliseconds) =>
        (template ?? string.Empty).Replace("%value%", (milliseconds / 1000f).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Kilometres as sent, or miles with two decimals in English.</summary>
    public static string Mileage(string template, int kilometres, string locale)
    {
        var value = locale == "en"
            ? Math.Round(kilometres / KmPerMile, MidpointRounding.ToEven).ToString("F2", CultureInfo.InvariantCulture)
            : kilometres.ToString(CultureInfo.InvariantCulture);
        return (template ?? string.Empty).Replace("%value%", value, StringComparison.Ordinal);
    }

    /// <summary>How full the progress bar is; a badge with no next mark shows an empty bar, not a division by zero.</summary>
    public static float Progress(int count, int countMax) =>
        countMax <= 0 ? 0f : Math.Clamp(count / (float)countMax, 0f, 1f);
}
