using Engine;

/// <summary>The game's palette, as the sign-in screens use it.</summary>
internal static class SigninPalette
{
    public static readonly Color Background = Color.Hex("101318");
    public static readonly Color Panel = Color.Hex("1B2029");
    public static readonly Color PanelRaised = Color.Hex("252C38");
    public static readonly Color Line = Color.Hex("333C4A");
    public static readonly Color Text = Color.Hex("E9EDF3");
    public static readonly Color TextDim = Color.Hex("9AA4B2");
    public static readonly Color Accent = Color.Hex("FF7A1A");
    public static readonly Color AccentHover = Color.Hex("FF9445");
    public static readonly Color AccentPressed = Color.Hex("D9600A");
    public static readonly Color Warning = Color.Hex("FFC83D");
    public static readonly Color Error = Color.Hex("FF4D4F");
    public static readonly Color Vk = Color.Hex("2E77D0");
    public static readonly Color Ok = Color.Hex("EE8208");
    public static readonly Color Fb = Color.Hex("3B5B9A");
}
