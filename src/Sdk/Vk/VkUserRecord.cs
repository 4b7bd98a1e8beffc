/*
 * Turns a test account into the JSON record VK returns for a user. Fields splits the request's
 * comma-separated list, and Write adds one member per field it knows, skipping unknown names. City
 * ids are computed from the city's name, so no table of cities is needed.
 */
using System.Text.Json.Nodes;
using Sdk.Social;

namespace Sdk.Vk;

/// <summary>
/// Writes a person the way VK's API does for the fields asked. The older API's names ("uid",
/// "photo_rec", "photo_medium", a bare city id) are written when <paramref name="legacy"/> is set.
/// </summary>
public static class VkUserRecord
{
    public static JsonObject Write(SocialTestAccount a, IReadOnlyCollection<string> fields, SocialPictures pictures, bool legacy)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(pictures);
        // The id must be numeric text; anything else throws here.
        var o = new JsonObject { [legacy ? "uid" : "id"] = long.Parse(a.Id, System.Globalization.CultureInfo.InvariantCulture) };
        o["first_name"] = a.FirstName;
        o["last_name"] = a.LastName;
        foreach (var f in fields)
        {
            switch (f)
            {
                case "domain":
                    o["domain"] = "id" + a.Id;
                    break;
                case "sex":
                    o["sex"] = a.Female ? 1 : 2;
                    break;
                // Either name asks for the same picture; the member's name follows the legacy
                // flag, not the name asked for.
                case "photo_50" or "photo_rec":
                    o[legacy ? "photo_rec" : "photo_50"] = pictures.For(a.Network, a.Id, "50");
                    break;
                case "photo_100" or "photo_medium":
                    o[legacy ? "photo_medium" : "photo_100"] = pictures.For(a.Network, a.Id, "100");
                    break;
                case "online":
                    o["online"] = a.Online ? 1 : 0;
                    break;
                case "city":
                    o["city"] = legacy ? CityId(a.City) : new JsonObject { ["id"] = CityId(a.City), ["title"] = a.City };
                    break;
                case "country":
                    o["country"] = legacy ? 1 : new JsonObject { ["id"] = 1, ["title"] = "Россия" };
                    break;
            }
        }

        return o;
    }

    /// <summary>
    /// Null or blank text gives an empty list, so Write then returns only the id and names.
    /// </summary>
    public static IReadOnlyCollection<string> Fields(string? text) =>
        (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Gives 0 for no city, otherwise 1 to 999. The cast to uint keeps a negative hash from
    /// producing a negative remainder. "A" hashes to 17 * 31 + 65 = 592, giving id 593.
    /// </summary>
    private static int CityId(string city) => city.Length == 0 ? 0 : 1 + (int)((uint)StableHash(city) % 999);

    /// <summary>
    /// string.GetHashCode differs from one process to the next; this sum gives a city the same id
    /// in every run.
    /// </summary>
    private static int StableHash(string s)
    {
        var h = 17;
        foreach (var c in s)
        {
            h = unchecked((h * 31) + c);
        }

        return h;
    }
}
