using Engine;

namespace Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _errors = [];
    private readonly IDisposable _sink;

    public PreferencesTests()
    {
        Application.DataDirectoryOverride = _dir;
        _sink = EngineLog.AddSink(e =>
        {
            if (e.Level >= LogLevel.Error)
            {
                lock (_errors)
                {
                    _errors.Add(e);
                }
            }
        });
    }

    public void Dispose()
    {
        _sink.Dispose();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Values_survive_a_save_and_a_reload_with_their_types()
    {
        Preferences.SetString("name", "Гонщик \"1\"");
        Preferences.SetInt("sound", 1);
        Preferences.SetFloat("volume", 1f);
        Preferences.SetInt("gone", 5);
        Preferences.DeleteKey("gone");
        Preferences.Save();
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.json")));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        Preferences.Reload();
        Assert.Equal("Гонщик \"1\"", Preferences.GetString("name"));
        Assert.Equal(1, Preferences.GetInt("sound"));
        Assert.Equal(1f, Preferences.GetFloat("volume"));
        Assert.False(Preferences.HasKey("gone"));
        // a key of another type reads as the default
        Assert.Equal(0, Preferences.GetInt("name"));
        Assert.Equal("x", Preferences.GetString("sound", "x"));
        Assert.Equal(7, Preferences.GetInt("missing", 7));

        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Reload();
        Assert.False(Preferences.HasKey("name"));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        Preferences.SetInt("a", 1);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_logged_kept_aside_and_replaced(string content)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, content);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("sound"));
        Assert.Contains(_errors, e => e.Text.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));

        Preferences.SetInt("sound", 0);
        Preferences.Save();
        Preferences.Reload();
        Assert.True(Preferences.HasKey("sound"));
    }

    [Fact]
    public void The_host_saves_the_preferences_when_the_application_ends()
    {
        using (var host = new HeadlessHost())
        {
            Preferences.SetString("last_login_network", "vk");
            host.Step();
        }

        // read the folder afresh, as the next run would
        Application.DataDirectoryOverride = _dir;
        Assert.Equal("vk", Preferences.GetString("last_login_network"));
    }
}
