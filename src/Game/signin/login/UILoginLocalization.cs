using Engine;
using Velkor.Utils;
using zrtools;

/// <summary>The language choice of the login screen, and the download of its texts.</summary>
public class UILoginLocalization : Behaviour
{
    public const string LOCALIZATION_KEY = "localization";
    public const string LOGIN_TEXTS_PATH = "/rb2/mobile/locale/";

    /// <summary>The interface's language code; the configuration loader reads it.</summary>
    public static string localization { get => State.localization; set => State.localization = value; }

    public ITextLabel? labelLoc;

    private WebRequest? mRequest;

    public static string CodeForSystem(SystemLanguage language) =>
        language switch
        {
            SystemLanguage.French => "fr",
            SystemLanguage.German => "de",
            SystemLanguage.Italian => "it",
            SystemLanguage.Russian => "ru",
            SystemLanguage.Spanish => "es",
            _ => "en",
        };

    /// <summary>The stored choice, or the system's language when none is stored.</summary>
    public static string InitialCode() =>
        Preferences.HasKey(LOCALIZATION_KEY)
            ? Preferences.GetString(LOCALIZATION_KEY, "en")
            : CodeForSystem(ZRTools.GetSystemLanguage() == SystemLanguage.Russian ? SystemLanguage.Russian : Engine.Application.SystemLanguage);

    public void SetRU()
    {
        localization = "ru";
        SetLocale();
    }

    public void SetEN()
    {
        localization = "en";
        SetLocale();
    }

    public void SetLocale()
    {
        if (labelLoc is not null)
        {
            labelLoc.Text = localization.ToUpperInvariant();
        }

        GameEventDispatcher.GameEvent(ClientEvent.LocaleSelect, [localization]);
        Preferences.SetString(LOCALIZATION_KEY, localization);
        Preferences.Save();
        StopAllRoutines();
        StartRoutine(LoadLoginTexts(localization));
    }

    /// <summary>True while the login texts of the last choice are being downloaded.</summary>
    public bool Loading => mRequest is { IsDone: false };

    protected override void Start()
    {
        localization = InitialCode();
        SetLocale();
    }

    private System.Collections.IEnumerator LoadLoginTexts(string code)
    {
        using var request = WebRequest.Get(Velkor.Social.SigninSettings.Current.ContentPath(LOGIN_TEXTS_PATH + code + "/login.properties"));
        request.TimeoutSeconds = Velkor.Social.SigninSettings.Current.DownloadTimeoutSeconds;
        mRequest = request;
        var table = LocaleManager.TableVersion;
        yield return request.Send();
        mRequest = null;
        if (request.Error is not null)
        {
            Debug.Log("[UILoginLocalization] login texts not loaded: " + request.Error);
            yield break;
        }

        // the game's texts (the login screen's among them) may have come while these were on their way: the
        // login texts alone would replace them, and every other text would show its key
        if (LocaleManager.TableVersion != table)
        {
            Debug.Log("[UILoginLocalization] login texts arrived after newer texts: the newer stay");
            yield break;
        }

        LocaleManager.SetLocaleData(request.Text);
        LocaleLabel.UpdateAll();
    }

    private static Values State => GameState.Current.UILoginLocalization;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string localization = "en";
    }
}
