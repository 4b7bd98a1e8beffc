/*
 * Keeps the server addresses and game settings in the current GameState, so the static properties
 * read and write the values of whichever game is current. Addresses set through the checked
 * properties pass CheckURL, which supplies the scheme and the trailing slash that several path
 * builders count on. The builders for cars, vinyls and drawings return an empty string for a car
 * or user id that is not positive, so callers should test for an empty result. Nothing here
 * contacts a server.
 */
using System.Globalization;

namespace Velkor.Ravenbolt;

/// <summary>
/// Addresses of the content, resource and upload servers with the builders of every download and
/// upload address; the chosen game server; values of the game configuration. Filled at start-up.
/// </summary>
public static class AppConfig
{
    /// <summary>The client folder on the content server, below <see cref="ContentServerAddress"/>.</summary>
    public const string CLIENT_FOLDER = "/rb2/%locale%/client/";

    /// <summary>
    /// These three store the value as given; only the properties without the "m" add scheme and
    /// slash, so code that sets one directly has to supply both.
    /// </summary>
    public static string mClientServerAddress { get => State.mClientServerAddress; set => State.mClientServerAddress = value; }
    public static string mResourceServerAddress { get => State.mResourceServerAddress; set => State.mResourceServerAddress = value; }
    public static string mUploadServerAddress { get => State.mUploadServerAddress; set => State.mUploadServerAddress = value; }

    public static string serverHost { get => State.serverHost; set => State.serverHost = value; }
    public static int serverPort { get => State.serverPort; set => State.serverPort = value; }
    public static string? locale { get => State.locale; set => State.locale = value; }
    public static int ADS_RACE_EXIT_SHOW_PERIOD { get => State.ADS_RACE_EXIT_SHOW_PERIOD; set => State.ADS_RACE_EXIT_SHOW_PERIOD = value; }
    public static int ADS_RACE_EXIT_RACES_COUNT { get => State.ADS_RACE_EXIT_RACES_COUNT; set => State.ADS_RACE_EXIT_RACES_COUNT = value; }
    public static string RaceCarBundleName { get => State.RaceCarBundleName; set => State.RaceCarBundleName = value; }

    /// <summary>The content server's address (a setting); the client folder lies below it.</summary>
    public static string ContentServerAddress { get => State.ContentServerAddress; set => State.ContentServerAddress = value; }

    public static string ClientServerAddress
    {
        get => mClientServerAddress;
        set => mClientServerAddress = CheckURL(value);
    }

    public static string ResourceServerAddress
    {
        get => mResourceServerAddress;
        set => mResourceServerAddress = CheckURL(value);
    }

    public static string UploadServerAddress
    {
        get => mUploadServerAddress;
        set => mUploadServerAddress = CheckURL(value);
    }

    public static string ClientPath => mClientServerAddress;

    /// <summary>The client folder address the configuration loader stores in <see cref="ClientServerAddress"/>.</summary>
    public static string DefaultClientServerAddress =>
        ContentServerAddress.TrimEnd('/') + CLIENT_FOLDER.Replace("%locale%", "en", StringComparison.Ordinal);

    /// <summary>
    /// The locale picks the folder unless the address already ends in "/en" or "/en/". For an
    /// address ending in "/", locale "de" gives "/de/assets/" and "ru" gives "/assets/".
    /// </summary>
    public static string AssetsPath
    {
        get
        {
            string resource = mResourceServerAddress;
            if (EndsWithEn(resource))
            {
                return resource + "/assets/";
            }

            return resource + LocaleFolder() + "assets/";
        }
    }

    public static string TutorialSoundsPath
    {
        get
        {
            string resource = mResourceServerAddress;
            if (!EndsWithEn(resource))
            {
                return AssetsPath + "voice_tutorial_mobile/";
            }

            // "/en" is taken out first because the voice files follow the chosen locale even on an
            // English address: ".../en/" with locale "de" becomes
            // ".../de/assets/voice_tutorial_mobile/".
            return resource.Replace("/en", string.Empty, StringComparison.Ordinal) + LocaleFolder() + "assets/voice_tutorial_mobile/";
        }
    }

    /// <summary>Adds a trailing "/" and, when no scheme is given, "https://".</summary>
    public static string CheckURL(string? url)
    {
        string text = url ?? string.Empty;
        if (!text.EndsWith('/'))
        {
            text += "/";
        }

        if (!text.ToLowerInvariant().StartsWith("http", StringComparison.Ordinal))
        {
            text = "https://" + text;
        }

        return text;
    }

    public static string GetMagazineBacksPath() => AssetsPath + "photo_post/";

    public static string GetCarSpritePath(int carId, string? view, int colorId, bool small)
    {
        if (carId <= 0 || string.IsNullOrEmpty(view))
        {
            return string.Empty;
        }

        string path = mResourceServerAddress + "/client/cars/" + Num(carId) + "/" + view;
        // The race view, like the shop views below, has one file per car: size and colour are
        // ignored.
        if (view == "race")
        {
            return path + ".swf";
        }

        if (view.Contains("shop", StringComparison.Ordinal))
        {
            return path + ".png";
        }

        // The size mark comes before the colour number: view "side", small, colour 3 gives
        // "side_s3.png". A negative colour leaves the number out, giving "side_s.png", while
        // colour 0 is written.
        return path + (small ? "_s" : string.Empty) + (colorId < 0 ? string.Empty : Num(colorId)) + ".png";
    }

    public static string GetCarSpritePathNew(int carId, string? view, int colorId, bool small) =>
        GetCarSpritePath(carId, view, colorId, small);

    public static string GetWheelsSpritePath(int carId, string? view, int wheelIndex, bool small)
    {
        if (carId <= 0 || string.IsNullOrEmpty(view))
        {
            return string.Empty;
        }

        // Here the size mark follows "_w": view "side", small, wheel 2 gives "side_w_s2.png".
        return mResourceServerAddress + "/client/cars/" + Num(carId) + "/" + view + "_w" + (small ? "_s" : string.Empty) + Num(wheelIndex) + ".png";
    }

    public static string GetCarGarageSpritePathNew(int carId, GarageSceneType viewType, int colorId)
    {
        if (carId <= 0)
        {
            return string.Empty;
        }

        // Several scenes share one picture: the angled and styling scenes use the side one, and
        // the scene under the car uses the front one.
        string side = viewType switch
        {
            GarageSceneType.CarAngle or GarageSceneType.CarSide or GarageSceneType.Styling => "side",
            GarageSceneType.CarFront or GarageSceneType.CarUnder => "front",
            _ => string.Empty,
        };
        // The result has no file extension, and the format relies on the server address ending in
        // "/". Car 12, colour 3, front gives "client/Android/cars/12/garage_3_front" below it.
        return string.Format(CultureInfo.InvariantCulture, "{0}client/{1}/cars/{2}/garage_{3}_{4}", mResourceServerAddress, "Android", carId, colorId, side);
    }

    public static string GetCarGarageSmallSpritePathNew(int carId, int colorId) =>
        carId <= 0
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "{0}client/{1}/cars/{2}/small/close_s{3}", mResourceServerAddress, "Android", carId, colorId);

    public static string GetGarageDisksSpritePathNew(int carId, int diskId) =>
        carId <= 0
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "{0}client/{1}/cars/{2}/garage_disks_w{3}", mResourceServerAddress, "Android", carId, diskId);

    public static string GetVinylImagePath(string? userId, int vinylGroupId, int imageIndex)
    {
        // The id must be plain digits, above 0 and within an unsigned 32-bit value; a sign, a
        // space or a larger number yields an empty address.
        if (string.IsNullOrEmpty(userId)
            || !uint.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out uint uid)
            || uid == 0)
        {
            return string.Empty;
        }

        // Whole division groups users in folders of 10000: id 1234567 goes to folder 123, while
        // the file name keeps the id text as given.
        return mUploadServerAddress + "upload/custom/" + (uid / 10000).ToString(CultureInfo.InvariantCulture) + "/" + userId
            + "_" + Num(vinylGroupId) + "_" + Num(imageIndex) + ".png" + Global.AntiCacheURLSuffix;
    }

    public static string GetDrawingImageUploadPath(int senderId, int userId, int imageIndex, string? key, bool addReputation)
    {
        string path = DrawingPath(senderId, userId, imageIndex, key);
        // An empty path stays empty, so the added parameter cannot turn refused ids into something
        // that looks like an address.
        return path.Length == 0 || !addReputation ? path : path + "&r=1";
    }

    public static string GetDeleteImagePath(int senderId, int userId, int imageIndex, string? key)
    {
        string path = DrawingPath(senderId, userId, imageIndex, key);
        return path.Length == 0 ? path : path + "&a=delete";
    }

    /// <summary>
    /// Shared base of the upload and delete addresses. It reads serverHost and serverPort at the
    /// time of the call, so the game server has to be chosen first.
    /// </summary>
    private static string DrawingPath(int senderId, int userId, int imageIndex, string? key)
    {
        // Image numbers start at 0, so only a negative index is refused; both user ids must be
        // above 0.
        if (senderId <= 0 || userId <= 0 || imageIndex < 0)
        {
            return string.Empty;
        }

        // the key is a query value: escaped, so it cannot add parameters of its own
        return mUploadServerAddress + "upload/index.n?id=" + Num(senderId) + "&id2=" + Num(userId) + "&n=" + Num(imageIndex)
            + "&key=" + Uri.EscapeDataString(key ?? string.Empty) + "&h=" + Uri.EscapeDataString(serverHost) + "&p=" + Num(serverPort);
    }

    private static bool EndsWithEn(string address) =>
        address.EndsWith("/en", StringComparison.Ordinal) || address.EndsWith("/en/", StringComparison.Ordinal);

    /// <summary>
    /// Russian content lies at the root of the resource server, other locales in a folder of their
    /// own.
    /// </summary>
    private static string LocaleFolder() => locale == "ru" ? string.Empty : locale + "/";

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Values State => GameState.Current.AppConfig;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string mClientServerAddress = string.Empty;
        public string mResourceServerAddress = string.Empty;
        public string mUploadServerAddress = string.Empty;
        public string serverHost = string.Empty;
        public int serverPort;
        public string? locale;
        public int ADS_RACE_EXIT_SHOW_PERIOD;
        public int ADS_RACE_EXIT_RACES_COUNT;
        public string RaceCarBundleName = "racecar";
        public string ContentServerAddress = string.Empty;
    }
}
