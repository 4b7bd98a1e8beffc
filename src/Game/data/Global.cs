using System.Globalization;
using System.Xml;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>Shared state that belongs to no one screen, and the level curve, money format and time text.</summary>
public static class Global
{
    public const string EUR_COLOR_TEXT = "[01bdfe]";
    public const float KM_PER_MILE = 1.609344f;

    /// <summary>The highest level of the curve.</summary>
    public const int MAX_LEVEL = 199;

    private static NumberFormatInfo? mMoneyFormatter;

    /// <summary>The privacy-policy page opened by the privacy button (a setting).</summary>
    public static string PRIVACY_URL { get => State.PRIVACY_URL; set => State.PRIVACY_URL = value; }

    public static Server? Server { get => State.Server; internal set => State.Server = value; }

    public static DC_Quests? Quests { get => State.Quests; private set => State.Quests = value; }

    /// <summary>The race chosen in the garage is the 1600 m one rather than the 402 m one.</summary>
    public static bool race_distance_long { get => State.race_distance_long; set => State.race_distance_long = value; }

    /// <summary>The device-account provider kept beside the active social provider.</summary>
    public static object? mGameCenterSocialProvider { get => State.mGameCenterSocialProvider; set => State.mGameCenterSocialProvider = value; }

    public static bool ignore_daily_bonus { get => State.ignore_daily_bonus; set => State.ignore_daily_bonus = value; }

    /// <summary>Last state of the wall-post toggle of the success windows.</summary>
    public static bool boast_checker_state { get => State.boast_checker_state; set => State.boast_checker_state = value; }

    /// <summary>The challenge dialog was answered yes; the race scene reads it.</summary>
    public static bool mAcceptChallenge { get => State.mAcceptChallenge; set => State.mAcceptChallenge = value; }

    /// <summary>The player to challenge from the race scene; empty for a race from the pool.</summary>
    public static string challenge_user_network_id { get => State.challenge_user_network_id; set => State.challenge_user_network_id = value; }

    /// <summary>The two-letter network code of the player to challenge.</summary>
    public static string challenge_user_network_type { get => State.challenge_user_network_type; set => State.challenge_user_network_type = value; }

    /// <summary>The stake of the next race; 0 or less is a free race.</summary>
    public static int race_bet { get => State.race_bet; set => State.race_bet = value; }

    /// <summary>The stake is in the hard currency.</summary>
    public static bool race_bet_eur { get => State.race_bet_eur; set => State.race_bet_eur = value; }

    public static string? WALL_POST_IMAGES_PATH { get => State.WALL_POST_IMAGES_PATH; set => State.WALL_POST_IMAGES_PATH = value; }
    public static XmlNode? postImagesConfig { get => State.postImagesConfig; set => State.postImagesConfig = value; }

    /// <summary>Appended to addresses of pictures players upload and replace; changes with every start.</summary>
    public static string AntiCacheURLSuffix { get => State.AntiCacheURLSuffix; set => State.AntiCacheURLSuffix = value; }

    public static int RepetiteveRaceWinsCount { get => State.RepetiteveRaceWinsCount; set => State.RepetiteveRaceWinsCount = value; }

    /// <summary>"en-US" numbers without decimals: 1,234,567.</summary>
    public static NumberFormatInfo MoneyFormatter
    {
        get
        {
            if (mMoneyFormatter is null)
            {
                var format = (NumberFormatInfo)CultureInfo.GetCultureInfo("en-US").NumberFormat.Clone();
                format.NumberDecimalDigits = 0;
                mMoneyFormatter = format;
            }

            return mMoneyFormatter;
        }
    }

    public static void UpdateQuests(ExpandoObject? data) => Quests = DataClass.Parse<DC_Quests>(data);

    /// <summary>The rating a player needs to reach the level.</summary>
    public static int CalculateUserLevelLimit(int level)
    {
        if (level <= 0)
        {
            return 0;
        }

        double a = level == 1 ? 2 : level;
        double value = (a * -0.0461680489014829) + 0.7512296897
            + (16.5796791334275 * Math.Pow((a * 0.3682732157) + 3.6366230544, 3.6650945438));
        return (int)Math.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The level of a rating: at least 1, and the top level above the curve's end.</summary>
    public static int CalculateUserLevel(double rating)
    {
        for (int level = 1; level <= MAX_LEVEL; level++)
        {
            if (CalculateUserLevelLimit(level) >= rating)
            {
                return Math.Max(level - 1, 1);
            }
        }

        // past the last limit a player has reached the top, not fallen back to the start
        return MAX_LEVEL;
    }

    /// <summary>Hours, minutes and seconds, two digits at least; hours do not wrap at a day.</summary>
    public static string TimeToString(int seconds) =>
        (seconds / 3600).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The name in Latin letters unless the game speaks Russian.</summary>
    public static string PrepareName(string? name) =>
        AppConfig.locale == "ru" ? name ?? string.Empty : Translit.Transliterate(name);

    private static Values State => GameState.Current.Global;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string PRIVACY_URL = string.Empty;
        public Server? Server;
        public DC_Quests? Quests;
        public bool race_distance_long;
        public object? mGameCenterSocialProvider;
        public bool ignore_daily_bonus;
        public bool boast_checker_state = true;
        public bool mAcceptChallenge;
        public string challenge_user_network_id = string.Empty;
        public string challenge_user_network_type = string.Empty;
        public int race_bet;
        public bool race_bet_eur;
        public string? WALL_POST_IMAGES_PATH;
        public XmlNode? postImagesConfig;
        public string AntiCacheURLSuffix = string.Empty;
        public int RepetiteveRaceWinsCount;
    }
}
