namespace Engine;

/// <summary>What one host tells the game about its application: names, folders, devices.</summary>
internal sealed class ApplicationState
{
    public string FolderName { get; set; } = "racing-client";

    public string Version { get; set; } = "1.0.0";

    public string Identifier { get; set; } = "racing.client";

    public Action<Uri> UrlOpener { get; set; } = Engine.Application.OpenWithDesktop;

    public string? DataOverride { get; set; }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public double WebTimeoutSeconds { get; set; } = 30;

    public IGraphicsDevice? Graphics { get; set; }

    /// <summary>Stands in for a missing device; it remembers the target set, so it is one per host.</summary>
    public IGraphicsDevice? NullGraphics { get; set; }

    public IAudioBackend Audio { get; set; } = new SilentAudioBackend();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The language the device reports; none: the environment's (LC_ALL, LC_MESSAGES, LANG).</summary>
    public SystemLanguage? Language { get; set; }

    public Lock DeviceIdLock { get; } = new();

    public string? DeviceId { get; set; }

    public string? DeviceIdFolder { get; set; }
}
