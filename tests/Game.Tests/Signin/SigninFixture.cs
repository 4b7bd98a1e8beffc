using Engine;
using Game.Tests.Core;
using LocalServer;
using ravenbolt;
using Sdk.Social;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Signin;

/// <summary>
/// A headless host with fresh preferences and data folder, the sign-in statics reset, and the
/// local servers on free ports when a test asks for them.
/// </summary>
public abstract class SigninFixture : IAsyncLifetime
{
    private readonly string mDataDir = Directory.CreateTempSubdirectory("signin-").FullName;
    private readonly string? mOldLanguage = Environment.GetEnvironmentVariable("LC_ALL");
    private LocalServers? mServers;

    protected SigninFixture()
    {
        Application.DataDirectoryOverride = mDataDir;
        Preferences.Reload();
        ResetStatics();
        Host = new HeadlessHost();
        Log = new LogCapture();
    }

    protected HeadlessHost Host { get; }

    protected LogCapture Log { get; }

    protected LocalServers Servers => mServers ?? throw new InvalidOperationException("the test did not start the local servers");

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public virtual async Task DisposeAsync()
    {
        Global.Server?.Disconnect();
        Host.Dispose();
        Log.Dispose();
        if (mServers is not null)
        {
            await mServers.DisposeAsync();
        }

        ResetStatics();
        Environment.SetEnvironmentVariable("LC_ALL", mOldLanguage);
        Application.DataDirectoryOverride = null;
        try
        {
            Directory.Delete(mDataDir, true);
        }
        catch (IOException)
        {
        }
    }

    protected LocalServers StartServers()
    {
        mServers = LocalServers.Start();
        SigninSettings.ContentServer = mServers.Content.BaseUrl;
        return mServers;
    }

    protected static void SystemLanguage(string locale) => Environment.SetEnvironmentVariable("LC_ALL", locale);

    /// <summary>Steps frames, giving the network time between them, until the condition holds.</summary>
    protected bool Pump(Func<bool> until, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!until())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    protected bool LogHas(string text) => Log.Entries.Any(e => e.Text.Contains(text, StringComparison.Ordinal));

    private static void ResetStatics()
    {
        SocialNetwork.ResetForTests();
        SocialNetwork.ProviderFactory = SocialNetwork.DefaultProvider;
        SocialServices.Reset();
        SceneLoader.ResetForTests();
        GameEventDispatcher.ResetForTests();
        LocaleManager.ResetForTests();
        LocaleLabel.ResetForTests();
        MainApp.mInstance = null;
        MainApp.locale = null;
        MainApp.userProfile = null;
        MainApp.loginPass = null;
        UILoginLocalization.localization = "en";
        UILogin.CheckMergeHook = (_, done) => done(false);
        Global.Server = null;
        Global.mGameCenterSocialProvider = null;
        ImageLoader.mInstance = null;
        SigninSettings.ContentServer = SigninSettings.DefaultContentServer;
        SigninSettings.ReachabilityProbeUrl = string.Empty;
        SigninSettings.DownloadTimeoutSeconds = 3f;
        SigninSettings.SignInTimeoutSeconds = 2f;
        ConfigsLoader.MaxConfigAttempts = 5;
        ConfigsLoader.ConfigRetryDelaySeconds = 0.5f;
        PlatformSocialAPIFakeProvider.DeviceId = () => "device-1";
    }
}
