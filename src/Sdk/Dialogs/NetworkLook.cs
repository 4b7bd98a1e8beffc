/*
 * Maps a network key to its display name, badge text and colour, and hashes a person's id to an
 * avatar tone; unknown keys fall back to the key itself or the UI accent.
 */
using Engine;
using Sdk.Social;

namespace Sdk.Dialogs;

/// <summary>How the dialogs name and colour each simulated network.</summary>
internal static class NetworkLook
{
    public static string Name(string network) =>
        network switch
        {
            SocialTestAccounts.VK => "VK",
            SocialTestAccounts.OD => "Odnoklassniki",
            SocialTestAccounts.FB => "Facebook",
            _ => network,
        };

    /// <summary>
    /// VK has no case here, so its key serves as the badge text.
    /// </summary>
    public static string Badge(string network) =>
        network switch
        {
            SocialTestAccounts.OD => "OK",
            SocialTestAccounts.FB => "f",
            _ => network,
        };

    public static Color Colour(string network) =>
        network switch
        {
            SocialTestAccounts.VK => Color.Hex("4C75A3"),
            SocialTestAccounts.OD => Color.Hex("EE8208"),
            SocialTestAccounts.FB => Color.Hex("1877F2"),
            _ => UISkin.Accent,
        };

    /// <summary>A steady colour per person for the avatar discs, from the palette's warm and cool tones.</summary>
    public static Color Avatar(string id)
    {
        Color[] tones = [Color.Hex("FF7A1A"), Color.Hex("01BDFE"), Color.Hex("7BD64A"), Color.Hex("FFC83D"), Color.Hex("C77DFF"), Color.Hex("FF6B8A")];
        var h = 0;
        foreach (var c in id)
        {
            // Computed by hand because string.GetHashCode differs between .NET processes; overflow
            // simply wraps.
            h = unchecked((h * 31) + c);
        }

        // The uint cast keeps the index from going negative. Id "12" gives 49 * 31 + 50 = 1569,
        // and 1569 % 6 = 3, the fourth tone.
        return tones[(int)((uint)h % tones.Length)];
    }
}
