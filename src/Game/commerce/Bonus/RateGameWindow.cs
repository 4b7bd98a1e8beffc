using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>Asks the player to rate the game in the store: at most once a run, and never again after an answer.</summary>
public class RateGameWindow : Behaviour
{
    public const string RATE_GAME_PERFORMED = "rate_game_performed";
    public const string TEMPLATE_PATH = "UI/_Panels/RateWindow";

    public static bool mDontShowThisGameSession { get => State.mDontShowThisGameSession; set => State.mDontShowThisGameSession = value; }

    public static void Show()
    {
        if (mDontShowThisGameSession || Preferences.GetInt(RATE_GAME_PERFORMED, 0) > 0)
        {
            return;
        }

        // never over a race: it waits for the garage
        if (SceneManager.ActiveSceneName.Contains("Race", StringComparison.Ordinal))
        {
            SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, Show);
            return;
        }

        if (UIDialogWindow.Show(TEMPLATE_PATH, false) is not null)
        {
            mDontShowThisGameSession = true;
        }
    }

    public void GoRate()
    {
        DontAsk();
        OpenStore(LocaleManager.GetString("RATE_APP_URL_ANDROID"));
    }

    public void DontAsk()
    {
        Preferences.SetInt(RATE_GAME_PERFORMED, 1);
        Preferences.Save();
        Hide();
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    /// <summary>Only a web address or the store's own address is opened; a text can name nothing else.</summary>
    public static bool IsStoreAddress(string? text, out Uri? address)
    {
        address = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != "market"))
        {
            return false;
        }

        address = uri;
        return true;
    }

    private static void OpenStore(string text)
    {
        if (!IsStoreAddress(text, out var address))
        {
            Debug.LogWarning("[RateGameWindow] not a store address: " + text);
            return;
        }

        if (address!.Scheme != "market")
        {
            Application.OpenUrl(address.AbsoluteUri);
            return;
        }

        try
        {
            Application.UrlOpener(address);
        }
#pragma warning disable CA1031 // no store on this device is a log line, not a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            Debug.LogWarning("[RateGameWindow] cannot open the store: " + e.Message);
        }
    }

    // the window is a copy of its template: the copy binds its own buttons
    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnRate", GoRate);
        WindowButtons.Bind(SceneObject, "BtnNever", DontAsk);
        WindowButtons.Bind(SceneObject, "BtnClose", Hide);
    }

    private static Values State => GameState.Current.RateGameWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mDontShowThisGameSession;
    }
}
