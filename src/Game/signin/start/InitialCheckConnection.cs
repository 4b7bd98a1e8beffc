using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Social;
using zrtools;

/// <summary>
/// The first scene: checks that the internet can be reached and that no newer client exists,
/// then loads "Main"; otherwise shows the no-connection sign or the update panel.
/// </summary>
public class InitialCheckConnection : Behaviour
{
    public const string SCENE_MAIN = "Main";
    public const string VERSION_PATH = "/rb2/version_android.txt";

    public SceneObject? noConnectionSign;
    public float timeout = 6f;
    public SceneObject? panelNewVersion;
    public ITextLabel? labelConnectionError;
    public ITextLabel? labelVersion;
    public ITextLabel? labelBtnDownload;

    public bool mLoading;
    public float mTimeout;
    public Routine? mLoadCoroutine;

    /// <summary>The store page of the game, opened by the update button.</summary>
    public static Func<string> StoreUrl => State.StoreUrl;

    /// <summary>Where the player's language comes from; tests pin it.</summary>
    public static Func<SystemLanguage> Language => State.Language;

    /// <summary>True when the available version is newer than the installed one by its first three numbers.</summary>
    public static bool? IsNewer(string installed, string available)
    {
        if (!TryVersion(installed, out var own) || !TryVersion(available, out var offered))
        {
            return null;
        }

        for (var i = 0; i < 3; i++)
        {
            if (offered[i] != own[i])
            {
                return offered[i] > own[i];
            }
        }

        return false;
    }

    /// <summary>Seconds the check shows before a retry probes: a refused connection answers at once, and the sign would only blink.</summary>
    public const float RETRY_PAUSE = 0.8f;

    public void OnBtnRestart()
    {
        noConnectionSign?.SetActive(false);
        StartRoutine(Retry());
    }

    private IEnumerator Retry()
    {
        yield return new WaitSeconds(RETRY_PAUSE);
        InternetChecker.InternetCheck(OnInternetChecked);
    }

    public void GoToDownload() => Application.OpenUrl(StoreUrl());

    public void GoToMainScene() => SceneManager.LoadScene(SCENE_MAIN, LoadSceneMode.Single);

    protected override void OnEnable()
    {
        Debug.Log("[InitialCheckConnection] Version: " + Application.Version);
        InternetChecker.InternetCheck(OnInternetChecked);
    }

    protected override void Start() => AMPManager.LogEvent(new AMPManagerEventGameStarted());

    private void OnInternetChecked(bool reachable)
    {
        if (!IsAlive)
        {
            return;
        }

        if (!reachable)
        {
            noConnectionSign?.SetActive(true);
            return;
        }

        noConnectionSign?.SetActive(false);
        panelNewVersion?.SetActive(false);
        if (labelConnectionError is not null)
        {
            labelConnectionError.Text = string.Empty;
        }

        mLoadCoroutine = StartRoutine(LoadVersion());
    }

    private IEnumerator LoadVersion()
    {
        mLoading = true;
        mTimeout = timeout;
        var url = SigninSettings.Current.ContentPath(VERSION_PATH) + "?v=" + Random.Shared.Next(0, int.MaxValue).ToString(CultureInfo.InvariantCulture);
        string answer;
        using (var request = WebRequest.Get(url))
        {
            // the wait ends with the time limit: a server that never answers counts as no answer
            request.TimeoutSeconds = timeout > 0 ? timeout : SigninSettings.Current.DownloadTimeoutSeconds;
            yield return request.Send();
            if (request.Error is not null)
            {
                AMPManager.LogEvent(new AMPManagerEventLoginScreen(AMPManagerEventLoginScreen.LoginScreenTypes.VersionLoadFail));
                answer = Application.Version;
            }
            else
            {
                answer = request.Text;
            }
        }

        mLoadCoroutine = null;
        OnLoadComplete(answer);
    }

    private void OnLoadComplete(string answer)
    {
        AMPManager.LogEvent(new AMPManagerEventLoginScreen(AMPManagerEventLoginScreen.LoginScreenTypes.VersionLoadSuccess));
        if (!(mTimeout > 0))
        {
            return;
        }

        mLoading = false;
        answer = answer.Trim();
        Debug.Log("[InitialCheckConnection] OnLoadComplete - Available Version: " + answer);
        if (IsNewer(Application.Version, answer) == true && panelNewVersion is not null)
        {
            panelNewVersion.SetActive(true);
            if (labelVersion is not null)
            {
                if (Language() == SystemLanguage.Russian)
                {
                    labelVersion.Text = "Для продолжения необходимо обновить игру.\n (Версия " + answer + ")";
                    if (labelBtnDownload is not null)
                    {
                        labelBtnDownload.Text = "Обновить";
                    }
                }
                else
                {
                    labelVersion.Text = "New version is available\n(" + answer + ")";
                }
            }

            return;
        }

        GoToMainScene();
    }

    private static bool TryVersion(string text, out int[] parts)
    {
        parts = new int[3];
        var pieces = text.Trim().Split('.');
        if (pieces.Length < 3)
        {
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out parts[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static Values State => GameState.Current.InitialCheckConnection;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Func<string> StoreUrl = () => "https://play.google.com/store/apps/details?id=" + Application.Identifier;
        public Func<SystemLanguage> Language = ZRTools.GetSystemLanguage;
    }
}
