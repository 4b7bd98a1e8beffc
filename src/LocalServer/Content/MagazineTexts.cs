using System.Text;

namespace LocalServer.Content;

/// <summary>
/// The cover quotes of the photo magazine, one of which the page shows (and the player may edit),
/// served after the locale file with the other texts the content server adds.
/// </summary>
internal static class MagazineTexts
{
    public static string For(string language)
    {
        string[] quotes = language == "ru"
            ? ["Моя машина не для парковки. Она для того, чтобы её видели.", "Зелёный свет — и город остаётся позади."]
            : ["My car is not for parking. It is for being seen.", "When the light turns green, the city is behind me."];
        var text = new StringBuilder();
        for (var i = 0; i < quotes.Length; i++)
        {
            text.Append("PHOTO_MAGAZINE_QUOT_").Append(i + 1).Append('=').Append(quotes[i]).Append('\n');
        }

        return text.ToString();
    }
}
