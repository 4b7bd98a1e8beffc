namespace Engine;

/// <summary>The application as game code sees it, whichever host runs it.</summary>
public static partial class Application
{
    public static bool IsFocused => HostBase.Current?.IsFocused ?? true;

    public static bool IsPaused => HostBase.Current?.IsPaused ?? false;

    /// <summary>Ends the application after the current frame.</summary>
    public static void Quit() => HostBase.Current?.RequestQuit();

    /// <summary>The post-to-main-thread queue the host drains at the start of every frame.</summary>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        World.Current.Post(action);
    }
}
