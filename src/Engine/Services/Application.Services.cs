using System.Diagnostics;

namespace Engine;

// each host has its own: a test's folders and opener are not another's
public static partial class Application
{
    private static ApplicationState State => World.Current.Application;

    /// <summary>Folder name under the user's config and data folders.</summary>
    public static string FolderName
    {
        get => State.FolderName;
        set => State.FolderName = value;
    }

    /// <summary>The application's version, set by the executable at start.</summary>
    public static string Version
    {
        get => State.Version;
        set => State.Version = value;
    }

    /// <summary>The package id, set by the executable at start.</summary>
    public static string Identifier
    {
        get => State.Identifier;
        set => State.Identifier = value;
    }

    /// <summary>Opens addresses for <see cref="OpenUrl"/>; the default hands them to the desktop.</summary>
    public static Action<Uri> UrlOpener
    {
        get => State.UrlOpener;
        set => State.UrlOpener = value ?? OpenWithDesktop;
    }

    /// <summary>
    /// When set, preferences, data and caches live in this one folder instead of the user's
    /// (tests and the --data-dir option).
    /// </summary>
    public static string? DataDirectoryOverride
    {
        get => State.DataOverride;
        set
        {
            State.DataOverride = string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
            Preferences.Reload();
        }
    }

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows :
        OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS :
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android :
        OperatingSystem.IsIOS() ? RuntimePlatform.IPhone : RuntimePlatform.Linux;

    public static SystemLanguage SystemLanguage => DeviceInfo.SystemLanguage;

    public static string DeviceUniqueIdentifier => DeviceInfo.DeviceUniqueIdentifier;

    /// <summary>The user's data folder for this application ($XDG_DATA_HOME), made on first use.</summary>
    public static string PersistentDataPath => DataFolder(State);

    /// <summary>The user's config folder for this application ($XDG_CONFIG_HOME), made on first use.</summary>
    public static string ConfigPath => ConfigFolder(State);

    /// <summary>The user's state folder (logs), $XDG_STATE_HOME, made on first use.</summary>
    public static string StatePath => Ensure(State.DataOverride ?? Path.Combine(XdgFolder("XDG_STATE_HOME", ".local/state"), State.FolderName));

    internal static string DataFolder(ApplicationState state) =>
        Ensure(state.DataOverride ?? Path.Combine(XdgFolder("XDG_DATA_HOME", ".local/share"), state.FolderName));

    internal static string ConfigFolder(ApplicationState state) =>
        Ensure(state.DataOverride ?? Path.Combine(XdgFolder("XDG_CONFIG_HOME", ".config"), state.FolderName));

    /// <summary>Opens a web address in the browser. Only absolute http and https addresses are opened; anything else is refused and logged.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning("[Application] refused to open address: " + url);
            return false;
        }

        try
        {
            State.UrlOpener(uri);
            return true;
        }
#pragma warning disable CA1031 // no browser is a log line, not a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Error("[Application] cannot open address " + uri.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }

    internal static void OpenWithDesktop(Uri uri)
    {
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var _ = Process.Start(start);
    }

    private static string XdgFolder(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);
    }

    private static string Ensure(string folder)
    {
        try
        {
            PrivateFiles.EnsureFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("[Application] cannot create folder " + folder + ": " + e.Message);
        }

        return folder;
    }
}
