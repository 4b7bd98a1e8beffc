/*
 * Starts the second analytics service, publishes it for SecondaryAnalyticsManager and keeps its
 * session in step with the application. Awake claims the single instance, and Start goes on only
 * for that instance: it activates the service, then publishes it, reports crashes from earlier and
 * begins forwarding logged errors. The sdk field is set only after activation succeeds, so the
 * later callbacks do nothing without it. OnDestroy undoes the registration.
 */
using System.Globalization;
using Engine;
using Sdk.Analytics;
using Sdk.Crash;

namespace harrowfield.analytics.gameevents;

/// <summary>Activates the second analytics service and runs its session with the application.</summary>
public class SecondaryAnalyticsLifeCycleModule : Behaviour
{
    public const string InstallSessionKey = "savedata_install_session_saved";

    public static SecondaryAnalyticsLifeCycleModule? mInstance { get => State.mInstance; set => State.mInstance = value; }

    /// <summary>The service key, set on the component in the scene.</summary>
    public string key = string.Empty;

    private ISecondaryAnalytics? sdk;
    private IDisposable? errorSink;

    protected override void Awake() => Singletons.Claim(ref State.mInstance, this, keepAcrossScenes: true);

    protected override void Start()
    {
        // A copy that lost the claim in Awake must not activate the service or add another error
        // sink.
        if (mInstance != this)
        {
            return;
        }

        var service = AnalyticsServices.Secondary;
        // On failure sdk stays null and nothing is published, so mirrored events are dropped and
        // pausing has no effect.
        if (!Try(() => Activate(service)))
        {
            return;
        }

        sdk = service;
        SecondaryAnalyticsManager.Active = service;
        ReportEarlierCrashes(service);
        // The returned handle is kept because disposing it in OnDestroy is how the forwarding is
        // ended.
        errorSink = EngineLog.AddSink(ForwardError);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (sdk is { } service)
        {
            Try(paused ? service.PauseSession : service.ResumeSession);
        }
    }

    protected override void OnDestroy()
    {
        errorSink?.Dispose();
        errorSink = null;
        // Clears the published service only if it is still the one this object activated.
        if (sdk is not null && SecondaryAnalyticsManager.Active == sdk)
        {
            SecondaryAnalyticsManager.Active = null;
        }

        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    private void Activate(ISecondaryAnalytics service)
    {
        service.Activate(key);
        // An unset preference reads as 0, which marks the first run. The flag is written after
        // StartInstallSession returns, so if that call throws, the next start tries the install
        // session again.
        if (Preferences.GetInt(InstallSessionKey, 0) == 0)
        {
            service.StartInstallSession();
            Preferences.SetInt(InstallSessionKey, 1);
            Preferences.Save();
        }
        else
        {
            service.ResumeSession();
        }
    }

    private static void ReportEarlierCrashes(ISecondaryAnalytics service)
    {
        // Starts empty so that a failed TakeReports leaves the loop with nothing to do.
        IReadOnlyList<CrashReport> reports = [];
        Try(() => reports = CrashServices.Reporter.TakeReports());
        foreach (var report in reports)
        {
            var text = string.Format(CultureInfo.InvariantCulture, "Time: {0}\nText: {1}", report.Time, report.Text);
            // Each report has its own guard, so one that fails does not hold back the rest.
            Try(() => service.ReportError("Crash", text));
        }
    }

    // any thread may log an error; the service call is made where it was logged
    private void ForwardError(LogEntry entry)
    {
        // The "or" belongs to the level pattern, so the sdk test applies to both levels.
        if (entry.Level is LogLevel.Error or LogLevel.Exception && sdk is { } service)
        {
            // The text is redacted before it is handed to the service, since log lines can hold
            // anything.
            service.ReportError(entry.Level.ToString(), LogRedactorText(entry.Text));
        }
    }

    private static string LogRedactorText(string text) => Velkor.LogRedactor.Redact(text);

    private static bool Try(Action call)
    {
        try
        {
            call();
            return true;
        }
#pragma warning disable CA1031 // a broken analytics service must not stop the game
        catch (Exception ex)
#pragma warning restore CA1031
        {
            // Logged as a warning on purpose of level: ForwardError passes on only errors and
            // exceptions, so a failing service is not sent its own failure.
            EngineLog.Warning("[SecondaryAnalytics] " + ex.Message);
            return false;
        }
    }

    private static Values State => GameState.Current.SecondaryAnalyticsLifeCycleModule;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public SecondaryAnalyticsLifeCycleModule? mInstance;
    }
}
