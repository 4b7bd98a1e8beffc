using Engine;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace TestSupport;

/// <summary>
/// The running host's game against local servers of its own, in a data folder of its own, from its
/// first scene on: it then signs in by itself.
/// </summary>
public sealed class LocalGame(string name)
{
    public string Data { get; } = Path.Combine(Path.GetTempPath(), name + "-" + Guid.NewGuid().ToString("N"));

    public LocalServers? Servers { get; private set; }

    public static bool FadesDone() => EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f };

    /// <summary>Starts the servers and loads the first scene; <paramref name="beforeFirstScene"/> sets up what that scene must find.</summary>
    public void Start(Action? beforeFirstScene = null)
    {
        Application.DataDirectoryOverride = Data;
        Preferences.Reload();
        Servers = LocalServers.Start();
        SigninSettings.Current.ContentServer = Servers.Content.BaseUrl;
        beforeFirstScene?.Invoke();
        SigninScenes.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
    }

    /// <summary>
    /// Leaves the game server (the game's host must be the running one), lets the window go as its owner
    /// does, then stops the servers and deletes the data folder.
    /// </summary>
    public async Task StopAsync(Action releaseWindow)
    {
        ArgumentNullException.ThrowIfNull(releaseWindow);
        if (Servers is not null)
        {
            Global.Server?.Disconnect();
        }

        releaseWindow();
        if (Servers is not null)
        {
            await Servers.DisposeAsync();
        }

        if (Directory.Exists(Data))
        {
            Directory.Delete(Data, true);
        }
    }
}
