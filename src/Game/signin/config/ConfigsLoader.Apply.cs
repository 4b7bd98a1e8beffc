/*
 * Copies the values of an accepted configuration into the shared settings and the connection
 * parameters. LoadRoutine calls ApplyGameConfig before the server list is read. The server address
 * follows once a host is known, and the wall-post settings come last.
 */
using System.Xml;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;

namespace ravenbolt;

public static partial class ConfigsLoader
{
    private static void ApplyGameConfig(GameConfigValues values, ServerParameters parameters)
    {
        AppConfig.ContentServerAddress = SigninSettings.Current.ContentServer;
        AppConfig.ClientServerAddress = AppConfig.DefaultClientServerAddress;
        AppConfig.ResourceServerAddress = values.ResourceServerAddress;
        AppConfig.UploadServerAddress = values.UploadServerAddress;
        AppConfig.locale = MainApp.locale;
        AppConfig.ADS_RACE_EXIT_SHOW_PERIOD = values.AdsRaceExitShowPeriod;
        AppConfig.ADS_RACE_EXIT_RACES_COUNT = values.AdsRaceExitRacesCount;
        AppConfig.RaceCarBundleName = values.RaceCarBundleName;
        // Uses the login screen's language when MainApp.locale is null. Only the first two
        // characters are kept, so "en-US" becomes "en" and "ru" stays as it is.
        var locale = MainApp.locale ?? UILoginLocalization.localization;
        var shortLocale = locale.Length > 2 ? locale[..2] : locale;
        parameters.Locale = shortLocale;
        MainApp.locale = shortLocale;
    }

    private static void SetServerAddress(string host, int port)
    {
        AppConfig.serverHost = host;
        AppConfig.serverPort = port;
    }

    private static void SetWallPostImagesPath(string path) => Global.WALL_POST_IMAGES_PATH = path;

    private static void SetPostImagesConfig(XmlElement root) => Global.postImagesConfig = root;
}
