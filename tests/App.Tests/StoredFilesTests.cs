/*
 * Checks what a run of the App leaves in its data folder, and how its logger rotates and masks.
 * The first test plants a device id with loose permissions, runs the App as a separate headless
 * process, then searches its log and output and reads the file modes. The second drives AppLogging
 * directly inside the test process. Both work under one temporary root, which Dispose deletes.
 */
using Engine;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>What the App leaves on disk: no device id in its logs, and its stored files the player's alone.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoredFilesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("app-files").FullName;

    private string Data => Path.Combine(_root, "data");

    public void Dispose()
    {
        // Pooled SQLite connections can keep database files open after use, so the pools are
        // emptied before the folder is deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void After_a_sign_in_the_logs_hold_no_device_id_and_the_stored_files_are_private()
    {
        // an older version left the folder and the id readable by everyone
        Directory.CreateDirectory(Data);
        // Mode 755, set explicitly because the process umask would otherwise decide it; the run
        // has to tighten it for the checks at the end to pass.
        File.SetUnixFileMode(Data, (UnixFileMode)0b111_101_101);
        var deviceId = Guid.NewGuid().ToString("N");
        // Planting a known id gives the test an exact string to search for afterwards.
        File.WriteAllText(Path.Combine(Data, "device-id"), deviceId);
        File.SetUnixFileMode(Path.Combine(Data, "device-id"), (UnixFileMode)0b110_100_100);

        // about eight seconds of the game, enough to sign in and open the garage
        var (code, output) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--headless", "--frames", "480", "--data-dir", Data);

        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(Data, AppLogging.FileName));
        // Proves that the sign-in happened and was logged; without it, a log missing the secrets
        // would prove nothing.
        Assert.Contains("user.login (ok)", log, StringComparison.Ordinal);
        // The password is derived from the device id, so finding either one counts as a leak.
        foreach (var secret in new[] { deviceId, UILogin.GeneratePassword(deviceId) })
        {
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, output, StringComparison.Ordinal);
        }

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(Data));
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(Path.Combine(Data, "server")));
        foreach (var stored in new[] { Preferences.FileName, "device-id", AppLogging.FileName, Path.Combine("server", "world.db") })
        {
            Assert.True(File.GetUnixFileMode(Path.Combine(Data, stored)) == PrivateFiles.FileMode, stored + " is " + File.GetUnixFileMode(Path.Combine(Data, stored)));
        }
    }

    [Fact]
    public void The_log_file_rotates_at_its_size_and_blanks_concealed_values()
    {
        var folder = Path.Combine(_root, "logs");
        // The block disposes the logger before the files are read.
        using (var logging = new AppLogging(folder, maxFileBytes: 4096))
        {
            logging.Conceal("0123456789abcdef");
            // Masked and with line ends, the 200 messages come to about 3,090 characters, so
            // passing 4096 also depends on what the logger adds to each line.
            for (var i = 0; i < 200; i++)
            {
                EngineLog.Info("line " + i + " id=0123456789abcdef");
            }
        }

        var current = File.ReadAllText(Path.Combine(folder, AppLogging.FileName));
        var kept = File.ReadAllText(Path.Combine(folder, AppLogging.FileName + ".1"));
        // The kept file may pass the limit by less than about one line, hence the allowance of
        // 200.
        Assert.InRange(kept.Length, 4096, 4096 + 200);
        Assert.True(current.Length < 4096 + 200);
        Assert.Contains("line 199 id=***", current, StringComparison.Ordinal);
        Assert.DoesNotContain("0123456789abcdef", kept + current, StringComparison.Ordinal);
    }
}
