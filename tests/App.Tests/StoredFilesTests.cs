using Engine;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>What the App leaves on disk: no device id in its logs, and its stored files the player's alone.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoredFilesTests : IAsyncDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("app-files").FullName;

    private string Data => Path.Combine(_root, "data");

    public async ValueTask DisposeAsync()
    {
        Global.Server?.Disconnect();
        Application.DataDirectoryOverride = null;
        Preferences.Reload();
        await Task.Yield();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public async Task After_a_sign_in_the_logs_hold_no_device_id_and_the_stored_files_are_private()
    {
        // an older version left the folder and the id readable by everyone
        Directory.CreateDirectory(Data);
        File.SetUnixFileMode(Data, (UnixFileMode)0b111_101_101);
        var deviceId = Guid.NewGuid().ToString("N");
        File.WriteAllText(Path.Combine(Data, "device-id"), deviceId);
        File.SetUnixFileMode(Path.Combine(Data, "device-id"), (UnixFileMode)0b110_100_100);
        Application.DataDirectoryOverride = Data;
        Preferences.Reload();

        using (AppRunner.StartLogging())
        {
            await using var servers = GameServers.Start(null);
            using var host = new HeadlessHost();
            SigninScenes.Register();
            SceneManager.LoadScene(SigninScenes.SCENE_START);
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!(Global.Server is { LoggedIn: true } && Player.ready))
            {
                Assert.True(DateTime.UtcNow < deadline, "the sign-in never finished");
                host.Step();
                Thread.Sleep(2);
            }

            Preferences.Save();
            Global.Server.Disconnect();
            host.Step();
        }

        var log = File.ReadAllText(Path.Combine(Data, AppLogging.FileName));
        Assert.Contains("user.login", log, StringComparison.Ordinal);
        Assert.DoesNotContain(deviceId, log, StringComparison.Ordinal);
        Assert.DoesNotContain(UILogin.GeneratePassword(deviceId), log, StringComparison.Ordinal);
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(Data));
        var files = Directory.GetFiles(Data);
        Assert.Contains(Path.Combine(Data, Preferences.FileName), files);
        Assert.All(files, f => Assert.True(File.GetUnixFileMode(f) == PrivateFiles.FileMode, f + " is " + File.GetUnixFileMode(f)));
    }

    [Fact]
    public void The_log_file_rotates_at_its_size_and_blanks_concealed_values()
    {
        var folder = Path.Combine(_root, "logs");
        using (var logging = new AppLogging(folder, maxFileBytes: 4096))
        {
            logging.Conceal("0123456789abcdef");
            for (var i = 0; i < 200; i++)
            {
                EngineLog.Info("line " + i + " id=0123456789abcdef");
            }
        }

        var current = File.ReadAllText(Path.Combine(folder, AppLogging.FileName));
        var kept = File.ReadAllText(Path.Combine(folder, AppLogging.FileName + ".1"));
        Assert.InRange(kept.Length, 4096, 4096 + 200);
        Assert.True(current.Length < 4096 + 200);
        Assert.Contains("line 199 id=***", current, StringComparison.Ordinal);
        Assert.DoesNotContain("0123456789abcdef", kept + current, StringComparison.Ordinal);
    }
}
