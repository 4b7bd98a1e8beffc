namespace TestSupport;

/// <summary>What a window test needs beyond a display.</summary>
[Flags]
public enum WindowNeeds
{
    Display = 0,

    /// <summary>Moves and clicks the real X pointer with xdotool.</summary>
    Pointer = 1,

    /// <summary>Plays through a sound device.</summary>
    Sound = 2,

    /// <summary>Starts a virtual screen of its own with Xvfb.</summary>
    VirtualScreen = 4,
}
