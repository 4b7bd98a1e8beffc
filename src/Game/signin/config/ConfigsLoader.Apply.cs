using System.Xml;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace ravenbolt;

public static partial class ConfigsLoader
{
    private static void ApplyGameConfig(GameConfigValues values, ServerParameters parameters)
    {
        var locale = MainApp.locale ?? "en";
        var shortLocale = locale.Length > 2 ? locale[..2] : locale;
        parameters.Locale = shortLocale;
        MainApp.locale = shortLocale;
    }

    private static void SetServerAddress(string host, int port)
    {
    }

    private static void SetWallPostImagesPath(string path)
    {
    }

    private static void SetPostImagesConfig(XmlElement root)
    {
    }
}
