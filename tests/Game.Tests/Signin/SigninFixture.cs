using Engine;
using Game.Tests.Core;
using LocalServer;
using ravenbolt;
using Sdk;
using Sdk.Social;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Signin;

/// <summary>
/// A headless host with its own game, preferences and data folder, short sign-in time limits, and
/// the local servers on free ports when a test asks for them.
/// </summary>
public abstract class SigninFixture : IAsyncLifetime
{
    private readonly string mDataDir = Directory.CreateTempSubdirectory("signin-").FullName;
    private LocalServers? mServers;

    protected SigninFixture()
    {
        Host = new HeadlessHost();
        Application.DataDirectoryOverride = mDataDir;
        Log = new LogCapture();
        Game = GameState.Of(Host);
        // generous: a loaded CI machine can take seconds for a first answer; tests of a time-out set their own
        Game.SigninSettings.DownloadTimeoutSeconds = 30f;
        Game.SigninSettings.SignInTimeoutSeconds = 30f;
        Game.SigninSettings.MergeWaitSeconds = 30f;
        Game.PlatformSocialAPIFakeProvider.DeviceId = () => "device-1";
        UseSdks(new SimulatedSdkOptions());
    }

    /// <summary>The game's simulated networks, store and ads, scripted by the test.</summary>
    protected SimulatedSdks Sdks { get; private set; } = null!;

    protected GameState Game { get; }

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

        try
        {
            Directory.Delete(mDataDir, true);
        }
        catch (IOException)
        {
        }
    }

    protected LocalServers StartServers(LocalServersOptions? options = null)
    {
        mServers = LocalServers.Start(options);
        Game.SigninSettings.ContentServer = mServers.Content.BaseUrl;
        var content = mServers.Content.BaseUrl;
        UseSdks(new SimulatedSdkOptions
        {
            UploadAddress = LocalServer.Content.ContentServer.SocialUploadAddress(content),
            PictureBaseAddress = LocalServer.Content.ContentServer.SocialPictureBase(content),
            DataFolder = mDataDir,
        });
        Game.SigninSettings.FacebookGraphBaseAddress = LocalServer.Content.ContentServer.SocialGraphBase(content);
        return mServers;
    }

    protected void UseSdks(SimulatedSdkOptions options)
    {
        Sdks = new SimulatedSdks(options);
        SdkServices.Of(Host).Sdks = Sdks.ToSet();
    }

    /// <summary>The language the device reports, as LC_ALL would give it.</summary>
    protected void SystemLanguage(string locale) => Host.SystemLanguage = DeviceInfo.LanguageFromLocale(locale);

    /// <summary>Steps frames, giving the network time between them, until the condition holds.</summary>
    protected bool Pump(Func<bool> until, double seconds = 60)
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
}
