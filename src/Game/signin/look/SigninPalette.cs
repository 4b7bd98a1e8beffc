/*
 * Gathers the colours of the sign-in screens, taking the general ones from UISkin and fixing the
 * three network colours itself.
 */
using Engine;

/// <summary>The skin's palette as the sign-in screens use it, with the networks' own button colours.</summary>
internal static class SigninPalette
{
    /// <summary>
    /// Read once, when the class is initialized; a UISkin colour reassigned afterwards does not
    /// show here.
    /// </summary>
    public static readonly Color Panel = UISkin.PanelColor;
    public static readonly Color PanelRaised = UISkin.PanelRaised;
    public static readonly Color Line = UISkin.Line;
    public static readonly Color Text = UISkin.Text;
    public static readonly Color TextDim = UISkin.TextDim;
    public static readonly Color Accent = UISkin.Accent;
    public static readonly Color AccentHover = UISkin.AccentHover;
    public static readonly Color AccentPressed = UISkin.AccentPressed;
    public static readonly Color Warning = UISkin.Warning;
    /// <summary>
    /// These three do not follow the skin.
    /// </summary>
    public static readonly Color Vk = Color.Hex("2E77D0");
    public static readonly Color Ok = Color.Hex("EE8208");
    public static readonly Color Fb = Color.Hex("3B5B9A");
}
