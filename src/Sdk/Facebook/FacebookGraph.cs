/*
 * Answers Graph-style GET paths with JSON built from a simulated social world. Get splits the
 * path: one part yields a profile, while two parts yield a page of the viewer's friends or
 * invitable friends; other paths end in a FacebookGraphException. Profile, Invitable and Picture
 * build the nodes, and Cursor and Number write and read the paging positions. Invitable friends
 * are listed under tokens from InviteToken, which FromInviteToken turns back into account ids. No
 * state changes between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Sdk.Social;

namespace Sdk.Facebook;

/// <summary>
/// The Graph paths of a simulated Facebook, answered from its world: profiles by id or "me",
/// "me/friends" (friends who have the game) and "me/invitable_friends" (the others, under
/// invite tokens the app-request dialog takes in place of ids).
/// </summary>
public sealed class FacebookGraph(SocialWorld world, SocialPictures pictures, string userCurrency)
{
    private const string InvitePrefix = "AVinv";

    /// <summary>
    /// The id is wrapped as "invite:" plus id in URL-friendly Base64 without padding. This is an
    /// encoding, not encryption: FromInviteToken needs no key to reverse it.
    /// </summary>
    public static string InviteToken(string id) =>
        InvitePrefix + Convert.ToBase64String(Encoding.UTF8.GetBytes("invite:" + id)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The account an invite token names, or none.</summary>
    public static string? FromInviteToken(string token)
    {
        if (token is null || !token.StartsWith(InvitePrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var b = token[InvitePrefix.Length..].Replace('-', '+').Replace('_', '/');
        try
        {
            // Restores the stripped padding, as Convert rejects Base64 whose length is not a
            // multiple of four. "invite:7" is 8 bytes, encoded as 11 characters after trimming, so
            // one '=' is added; a length already divisible by four gets none.
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(b.PadRight(b.Length + ((4 - (b.Length % 4)) % 4), '=')));
            return text.StartsWith("invite:", StringComparison.Ordinal) ? text["invite:".Length..] : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The viewer is the signed-in account's id, which "me" stands for. The permissions affect only
    /// the friend lists, not profiles.
    /// </summary>
    public JsonNode Get(string viewer, IReadOnlyList<string> permissions, string path, IReadOnlyDictionary<string, string> form)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(form);
        var parts = path.Trim('/').Split('/');
        var node = parts[0] == "me" ? viewer : parts[0];
        var fields = Fields(form.GetValueOrDefault("fields"));
        if (parts.Length == 1)
        {
            var who = world.Find(node) ?? throw new FacebookGraphException(803, "(#803) Some of the aliases you requested do not exist: " + parts[0]);
            return Profile(who, fields, who.Id == viewer);
        }

        // Lists are served for the viewer alone, whether named as "me" or by id; another account's
        // friends get the same error as an unknown path.
        if (parts.Length != 2 || node != viewer || parts[1] is not ("friends" or "invitable_friends"))
        {
            throw new FacebookGraphException(2500, "Unknown path components: /" + string.Join("/", parts.Skip(1)));
        }

        // A missing permission is not an error: the caller gets an empty data array, no paging
        // and, for friends, a total of 0.
        var allowed = permissions.Contains("user_friends");
        var all = parts[1] == "friends" ? world.AppFriendsOf(viewer) : world.InvitableFriendsOf(viewer);
        var offset = Number(form.GetValueOrDefault("after"), 0);
        // A limit of 0 becomes 1, so a page can be empty only when the permission is missing or
        // the offset is past the end.
        var limit = Math.Clamp(Number(form.GetValueOrDefault("limit"), 25), 1, 5000);
        var page = allowed ? all.Skip(offset).Take(limit).ToArray() : [];
        var data = parts[1] == "friends"
            ? page.Select(a => (JsonNode)Profile(a, fields.Count == 0 ? ["id", "name"] : fields, false)).ToArray()
            : page.Select(a => (JsonNode)Invitable(a)).ToArray();
        var result = new JsonObject { ["data"] = new JsonArray(data) };
        if (page.Length > 0)
        {
            var paging = new JsonObject
            {
                ["cursors"] = new JsonObject { ["before"] = Cursor(offset), ["after"] = Cursor(offset + page.Length) },
            };
            // With 30 entries and a limit of 25, the first page links on with the cursor for 25,
            // "MjU="; the second holds 5 and has no "next", which tells a caller to stop.
            if (offset + page.Length < all.Count)
            {
                paging["next"] = "me/" + parts[1] + "?limit=" + limit.ToString(CultureInfo.InvariantCulture) + "&after=" + Cursor(offset + page.Length);
            }

            result["paging"] = paging;
        }

        if (parts[1] == "friends")
        {
            // Counted from FriendsOf, while data is paged from AppFriendsOf, so the total need not
            // match the entries a caller can page through.
            result["summary"] = new JsonObject { ["total_count"] = allowed ? world.FriendsOf(viewer).Count : 0 };
        }

        return result;
    }

    private JsonObject Profile(SocialTestAccount a, IReadOnlyCollection<string> fields, bool isViewer)
    {
        var o = new JsonObject();
        // Unknown field names are skipped silently. "installed" for someone without the game and
        // "currency" for anyone but the viewer are left out too, so callers must test for the key.
        foreach (var f in fields.Count == 0 ? ["id", "name"] : fields)
        {
            switch (f)
            {
                case "id":
                    o["id"] = a.Id;
                    break;
                case "name":
                    o["name"] = a.Name;
                    break;
                case "first_name":
                    o["first_name"] = a.FirstName;
                    break;
                case "last_name":
                    o["last_name"] = a.LastName;
                    break;
                case "gender":
                    o["gender"] = a.Female ? "female" : "male";
                    break;
                case "link":
                    o["link"] = "https://facebook.example/app_scoped_user_id/" + a.Id + "/";
                    break;
                case "installed" when a.PlaysGame:
                    o["installed"] = true;
                    break;
                case "picture":
                    o["picture"] = Picture(a);
                    break;
                case "currency" when isViewer:
                    o["currency"] = Currency();
                    break;
            }
        }

        return o;
    }

    private JsonObject Invitable(SocialTestAccount a) =>
        new() { ["id"] = InviteToken(a.Id), ["name"] = a.Name, ["picture"] = Picture(a) };

    private JsonObject Picture(SocialTestAccount a)
    {
        // An empty address means there is no picture, which is reported as a silhouette.
        var url = pictures.For(a.Network, a.Id, "50");
        return new JsonObject
        {
            ["data"] = new JsonObject { ["height"] = 50, ["width"] = 50, ["is_silhouette"] = url.Length == 0, ["url"] = url },
        };
    }

    private JsonObject Currency()
    {
        // Units of the user's currency per US dollar; any code but RUB and USD uses 0.92. For RUB,
        // usd_exchange is 1 / 90 = 0.011111 and currency_exchange is 10 / 90 = 0.111111.
        var perUsd = userCurrency switch { "RUB" => 90.0, "USD" => 1.0, _ => 0.92 };
        return new JsonObject
        {
            ["user_currency"] = userCurrency,
            ["currency_exchange"] = Math.Round(10 / perUsd, 6),
            ["currency_exchange_inverse"] = Math.Round(perUsd / 10, 6),
            ["usd_exchange"] = Math.Round(1 / perUsd, 6),
            ["usd_exchange_inverse"] = perUsd,
            ["currency_offset"] = 100,
        };
    }

    private static string Cursor(int offset) => Convert.ToBase64String(Encoding.UTF8.GetBytes(offset.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Reads a plain number or a Cursor value, so "after" takes either. A cursor begins with a
    /// letter, because its first byte is a digit character, and so cannot be mistaken for a plain
    /// number. Signs are refused, which keeps offsets from going negative; text that fits neither
    /// form gives the fallback.
    /// </summary>
    private static int Number(string? text, int fallback)
    {
        if (text is null)
        {
            return fallback;
        }

        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        try
        {
            return int.TryParse(Encoding.UTF8.GetString(Convert.FromBase64String(text)), NumberStyles.None, CultureInfo.InvariantCulture, out var c) ? c : fallback;
        }
        catch (FormatException)
        {
            return fallback;
        }
    }

    /// <summary>
    /// Null or blank text gives an empty collection, which Get and Profile read as "id" and "name".
    /// </summary>
    private static IReadOnlyCollection<string> Fields(string? text) =>
        (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
