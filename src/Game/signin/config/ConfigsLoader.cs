/*
 * Runs the whole load as one routine: Load clears the source flags and starts LoadRoutine, which
 * repeats the configuration fetch until one is usable, applies it, settles the server, installs
 * the texts and reports through the callback. Downloads go through loadText, which leaves its
 * result in mLoadedText and mLoadedTextFromStreamingAssets. A caller must use both before the next
 * download overwrites them. The static members hold nothing themselves; they forward to the Values
 * object of the current GameState.
 */
using System.Collections;
using System.Xml;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace ravenbolt;

/// <summary>
/// Downloads the game configuration, the server list and the texts, falling back to the copies
/// in the package, fills the connection settings and chooses a game server.
/// </summary>
public static partial class ConfigsLoader
{
    public const string CONFIG_PATH = "/rb2/game_mobile.config";
    public const string CLIENT_ADDRESS_TEMPLATE = "/rb2/%locale%/client/";

    public static bool mMainLoadedFromWeb { get => State.mMainLoadedFromWeb; set => State.mMainLoadedFromWeb = value; }
    public static bool mServersListLoadedFromWeb { get => State.mServersListLoadedFromWeb; set => State.mServersListLoadedFromWeb = value; }
    public static bool mLocalizationLoadedFromWeb { get => State.mLocalizationLoadedFromWeb; set => State.mLocalizationLoadedFromWeb = value; }
    /// <summary>
    /// Result of the latest loadText call only; empty while a download runs and after one whose
    /// attempts all failed.
    /// </summary>
    public static string mLoadedText { get => State.mLoadedText; set => State.mLoadedText = value; }
    public static bool mLoadedTextFromStreamingAssets { get => State.mLoadedTextFromStreamingAssets; set => State.mLoadedTextFromStreamingAssets = value; }

    private static ServerParameters? mServerParams { get => State.mServerParams; set => State.mServerParams = value; }
    private static Routine? mRoutine { get => State.mRoutine; set => State.mRoutine = value; }

    /// <summary>
    /// A file URI and not a plain path, because loadText gives web and packaged addresses to the
    /// same WebRequest.Get.
    /// </summary>
    public static string CONFIG_URL_LOCAL => GetLocalStreamingAssetsPath() + "configs/game_mobile.config";

    public static string CONFIG_SERVERS_LIST_LOCAL => GetLocalStreamingAssetsPath() + "configs/servers.config";

    /// <summary>
    /// Set as soon as a configuration is accepted, before the server list is read, so a non-null
    /// value does not yet mean that the host is filled in.
    /// </summary>
    public static ServerParameters? ServerParams => mServerParams;

    /// <summary>The configuration values of the last load.</summary>
    public static GameConfigValues? LastConfig { get => State.LastConfig; private set => State.LastConfig = value; }

    /// <summary>How many times an unreadable configuration is fetched before the load gives up.</summary>
    public static int MaxConfigAttempts => State.MaxConfigAttempts;

    /// <summary>Wait before the second fetch of an unreadable configuration; doubled each time.</summary>
    public static float ConfigRetryDelaySeconds => State.ConfigRetryDelaySeconds;

    public static bool IsLoading => mRoutine is { IsRunning: true };

    /// <summary>Where the packaged copies lie: the folder of the game's files.</summary>
    public static string GetLocalStreamingAssetsPath()
    {
        var dir = AppContext.BaseDirectory;
        // The closing separator lets callers append a relative name directly and land inside this
        // folder.
        if (!dir.EndsWith(Path.DirectorySeparatorChar))
        {
            dir += Path.DirectorySeparatorChar;
        }

        // The URI form also escapes characters: a folder "My Game" appears as "My%20Game".
        return new Uri(dir).AbsoluteUri;
    }

    /// <summary>
    /// Starts a load; <paramref name="completeCallback"/> runs once, with false when no usable
    /// configuration could be read after the capped retries.
    /// </summary>
    public static void Load(Action<bool> completeCallback)
    {
        // Only the source flags are cleared; LastConfig and ServerParams keep the previous load's
        // values until a new configuration is accepted.
        mMainLoadedFromWeb = false;
        mServersListLoadedFromWeb = false;
        mLocalizationLoadedFromWeb = false;
        mRoutine = RoutineRunner.Start(LoadRoutine(completeCallback), "ConfigsLoader");
    }

    /// <summary>The packaged copy of a text file; languages the package has no texts for read the English ones.</summary>
    public static string PackagedLocalePath(string code, string file)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "configs", "locale", code);
        // Only lowercase ASCII letters pass, which keeps the code a single folder name. "de" is
        // used if its folder exists, while "pt-BR" falls back to "en". The length test is needed
        // because All is true for empty text.
        var shipped = code.Length > 0 && code.All(char.IsAsciiLetterLower) && Directory.Exists(folder) ? code : "en";
        return GetLocalStreamingAssetsPath() + "configs/locale/" + shipped + "/" + file;
    }

    /// <summary>The root <c>game</c> element of the text, or null.</summary>
    public static XmlElement? parseGameConfig(string? config_string) => ParseRoot(config_string, "game", "[ConfigsLoader parseGameConfig from string error]");

    /// <summary>
    /// Gives null for blank text, malformed XML or a root of another name, so callers have one
    /// failure case to handle. Only malformed XML writes the error line.
    /// </summary>
    internal static XmlElement? ParseRoot(string? text, string rootName, string errorLine)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            // documents from the network never get to pull in other files or entities
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            return doc.DocumentElement is { } root && root.Name == rootName ? root : null;
        }
        catch (XmlException)
        {
            Debug.Log(errorLine);
            return null;
        }
    }

    private static IEnumerator LoadRoutine(Action<bool> completeCallback)
    {
        yield return WaitEndOfFrame.Instance;
        GameConfigValues? values = null;
        var delay = ConfigRetryDelaySeconds;
        // With the default settings the waits are 0.5, 1, 2 and 4 seconds, 7.5 in all. The fifth
        // failure reports false at once, without another wait.
        for (var attempt = 1; values is null; attempt++)
        {
            yield return loadText(SigninSettings.Current.ContentPath(CONFIG_PATH), CONFIG_URL_LOCAL);
            // Must be taken before any later loadText call, which resets the flag it is derived
            // from.
            mMainLoadedFromWeb = !mLoadedTextFromStreamingAssets;
            var game = parseGameConfig(mLoadedText);
            Debug.Log("[ConfigsLoader GameConfig] config parsing finshed");
            values = game is null ? null : ReadGameConfig(game);
            if (values is not null)
            {
                break;
            }

            if (attempt >= MaxConfigAttempts)
            {
                Debug.LogError("[ConfigsLoader GameConfig] no usable configuration after " + attempt + " attempts");
                completeCallback?.Invoke(false);
                yield break;
            }

            yield return new WaitSeconds(delay);
            delay *= 2;
        }

        // Reached only with a usable configuration, so a load that gives up leaves the earlier
        // values and parameters in place.
        LastConfig = values;
        var parameters = new ServerParameters { WebSocketURL = values.WebSocketURL };
        mServerParams = parameters;
        ApplyGameConfig(values, parameters);
        yield return WaitEndOfFrame.Instance;

        yield return loadAndParseServerList(values, parameters);
        yield return WaitEndOfFrame.Instance;

        var localeUrl = values.LocaleHost + "/locale/" + UILoginLocalization.localization + "/strings.properties";
        Debug.Log("[ConfigsLoader] Loading locale: ", localeUrl);
        yield return loadText(localeUrl, PackagedLocalePath(UILoginLocalization.localization, "strings.properties"));
        mLocalizationLoadedFromWeb = !mLoadedTextFromStreamingAssets;
        // Uses the shared text straight away, since the post images download would replace it.
        LocaleManager.SetLocaleData(mLoadedText);
        // Getting the key itself back is taken as the sign that the texts are not there. This
        // affects only the log; the load continues.
        if (LocaleManager.GetString("STRINGS_LOADED_LOCALE") != "STRINGS_LOADED_LOCALE")
        {
            Debug.Log("[ConfigsLoader GameConfig] strings loaded");
        }
        else
        {
            Debug.LogError("[ConfigsLoader GameConfig] strings loaded incorrectly");
        }

        yield return WaitEndOfFrame.Instance;
        if (values.PostImagesPath.Length > 0 && values.PostImagesConfig.Length > 0)
        {
            yield return LoadPostImages(values);
        }

        // The three flags were copied after their own downloads, so the post images download does
        // not alter what is reported here.
        AMPManager.LogEvent(new AMPManagerEventConfigsLoaded(
            mMainLoadedFromWeb ? AMPManagerEventConfigsLoaded.LoadTypes.WEB : AMPManagerEventConfigsLoaded.LoadTypes.LOCAL,
            mServersListLoadedFromWeb ? AMPManagerEventConfigsLoaded.LoadTypes.WEB : AMPManagerEventConfigsLoaded.LoadTypes.LOCAL,
            mLocalizationLoadedFromWeb ? AMPManagerEventConfigsLoaded.LoadTypes.WEB : AMPManagerEventConfigsLoaded.LoadTypes.LOCAL));
        yield return WaitEndOfFrame.Instance;
        // True means that a configuration was read and applied; it is also sent when the server
        // list was empty or the texts failed the check above.
        completeCallback?.Invoke(true);
    }

    private static IEnumerator LoadPostImages(GameConfigValues values)
    {
        SetWallPostImagesPath(values.PostImagesPath);
        // The same address is passed for both sources, so there is no packaged copy and the fourth
        // attempt asks it once more.
        yield return loadText(values.PostImagesConfig, values.PostImagesConfig);
        // If the file is missing or unusable the earlier postImagesConfig stays, although the new
        // images path is already set.
        if (mLoadedText.Length > 0 && ParseRoot(mLoadedText, "postimages", "[ConfigsLoader] post images config is not well-formed") is { } root)
        {
            SetPostImagesConfig(root);
        }
    }

    /// <summary>Three tries on the web, then the packaged copy; each with a time limit.</summary>
    public static IEnumerator loadText(string webpath, string localpath)
    {
        // Cleared first so that a download whose attempts all fail cannot pass off the previous
        // file's text as its own.
        mLoadedText = string.Empty;
        mLoadedTextFromStreamingAssets = false;
        // Attempts 1 to 3 use the web and 4 the local path. At the default limit of 10 seconds, a
        // silent web server can delay the packaged copy by about 30 seconds.
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            var path = attempt < 4 ? webpath : localpath;
            using var request = WebRequest.Get(path);
            request.TimeoutSeconds = SigninSettings.Current.DownloadTimeoutSeconds;
            yield return request.Send();
            if (request.Error is not null)
            {
                Debug.Log("[ConfigsLoader::loadText] load error:" + request.Error + "; path: " + path);
                continue;
            }

            Debug.Log("[ConfigsLoader GameConfig] config loaded.... parsing");
            // Copied out here because the request is disposed when the routine leaves this block.
            mLoadedText = request.Text;
            mLoadedTextFromStreamingAssets = attempt == 4;
            yield break;
        }
    }

    /// <summary>
    /// Looked up on each access, so the static members follow whichever game is current.
    /// </summary>
    private static Values State => GameState.Current.ConfigsLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mMainLoadedFromWeb;
        public bool mServersListLoadedFromWeb;
        public bool mLocalizationLoadedFromWeb;
        public string mLoadedText = string.Empty;
        public bool mLoadedTextFromStreamingAssets;
        public ServerParameters? mServerParams;
        public Routine? mRoutine;
        public GameConfigValues? LastConfig;
        /// <summary>
        /// Counts rounds of loadText, not single requests: 5 rounds of up to 4 attempts make at
        /// most 20 requests.
        /// </summary>
        public int MaxConfigAttempts = 5;
        public float ConfigRetryDelaySeconds = 0.5f;
    }
}
