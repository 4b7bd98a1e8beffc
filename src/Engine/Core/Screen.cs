namespace Engine;

/// <summary>Size of the host's screen in pixels.</summary>
public static class Screen
{
    public static int Width => HostBase.Current?.ScreenWidth ?? 0;

    public static int Height => HostBase.Current?.ScreenHeight ?? 0;
}
