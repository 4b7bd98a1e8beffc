using Engine;
using Engine.Media;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace App.Tests.Window;

/// <summary>
/// A game signed in in the shared window against local servers of its own, in a data folder
/// of its own: the window tests of the garage and its screens walk from here.
/// </summary>
internal sealed class SignedInGarage : IAsyncDisposable
{
    private readonly WindowFixture _window;
    private readonly string _data;
    private LocalServers? _servers;

    public SignedInGarage(WindowFixture window, string name)
    {
        _window = window;
        _data = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));
    }

    public static bool FadesDone() => EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f };

    /// <summary>Starts the servers and the game's first scene; the game then signs in on its own.</summary>
    public void Start()
    {
        _ = _window.Host;
        Application.DataDirectoryOverride = _data;
        Preferences.Reload();
        _servers = LocalServers.Start();
        SigninSettings.Current.ContentServer = _servers.Content.BaseUrl;
        SigninScenes.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
    }

    /// <summary>Runs frames until the condition holds (a minute at most), then a few more for the fades to settle.</summary>
    public void Pump(Func<bool> until, string what, int settle = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            if (DateTime.UtcNow >= deadline)
            {
                Capture("timed-out");
                Assert.Fail("timed out waiting for " + what + " (the screen then: timed-out.png)");
            }

            _window.Host.Step();
        }

        for (var i = 0; i < settle; i++)
        {
            _window.Host.Step();
        }
    }

    /// <summary>The screen now, also written beside the tests to look at.</summary>
    public Image Capture(string name)
    {
        var frame = _window.Frame(3);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodeToPng(frame));
        return frame;
    }

    public async ValueTask DisposeAsync()
    {
        Global.Server?.Disconnect();
        _window.Clear();
        if (_servers is not null)
        {
            await _servers.DisposeAsync();
        }

        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }
}
