/*
 * Answers VK API methods by name from a simulated world. Run picks the handler, which reads its
 * text parameters, checks them, and returns the value of the "response" member or throws a
 * VkApiException that SimulatedVkSdk turns into an error record. The album and upload methods go
 * to VkPhotos, and WallPost is also called directly by the SDK's wall share. Legacy and
 * AnnouncedFriendsListCount change how answers are written, not which people are listed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Sdk.Social;

namespace Sdk.Vk;

/// <summary>
/// The API methods of a simulated VK, answered from its world the way VK answers them: the
/// "response" member's value, or a <see cref="VkApiException"/> with VK's error code.
/// </summary>
public sealed class VkApi(SocialWorld world, VkPhotos photos, SocialPictures pictures)
{
    /// <summary>
    /// Applies to the ids as listed, repeats included: 1000 pass, 1001 fail the whole call.
    /// </summary>
    private const int MaxUserIds = 1000;

    /// <summary>Write the older API's member names and bare lists.</summary>
    public bool Legacy { get; set; }

    /// <summary>A "count" apps.getFriendsList announces instead of the true one, as VK does when it lists fewer than it counts.</summary>
    public int? AnnouncedFriendsListCount { get; set; }

    public JsonNode? Run(string viewer, VkRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Names match with exact case; anything else is error 3.
        return request.MethodName switch
        {
            "users.get" => UsersGet(viewer, request),
            "friends.get" => FriendsGet(viewer, request),
            "friends.getAppUsers" => new JsonArray(world.AppFriendsOf(viewer).Select(a => (JsonNode)Id(a.Id)).ToArray()),
            "apps.getFriendsList" => FriendsList(viewer, request),
            "wall.post" => WallPost(viewer, request.Parameter("owner_id"), request.Parameter("message"), request.Parameter("attachments"), string.Empty),
            "apps.sendRequest" => SendRequest(viewer, request),
            "photos.getAlbums" => photos.GetAlbums(viewer, request.Parameter("owner_id")),
            "photos.createAlbum" => photos.CreateAlbum(viewer, request.Parameter("title"), request.Parameter("description")),
            "photos.getUploadServer" => photos.GetUploadServer(viewer, request.Parameter("album_id")),
            "photos.save" => photos.Save(viewer, request),
            _ => throw new VkApiException(3, "Unknown method passed"),
        };
    }

    /// <summary>Publishes on a wall the viewer may post to; attachments naming photos must exist.</summary>
    public JsonNode WallPost(string viewer, string? ownerId, string? message, string? attachments, string link)
    {
        // An absent or empty owner means the viewer's own wall.
        var owner = string.IsNullOrEmpty(ownerId) ? viewer : ownerId;
        if (world.Find(owner) is null)
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: owner_id not integer");
        }

        // Posting is allowed on the viewer's own wall and on those of friends. The owner's
        // existence is checked first, so an unknown owner gives 100 and a stranger 214.
        if (owner != viewer && !world.AreFriends(viewer, owner))
        {
            throw new VkApiException(214, "Access to adding post denied");
        }

        // Blank items drop out: "a, ,b" gives "a" and "b".
        var list = (attachments ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One of text, attachments or link is enough for a post.
        if (string.IsNullOrEmpty(message) && list.Length == 0 && link.Length == 0)
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: message is empty or invalid");
        }

        foreach (var a in list)
        {
            // Only items starting with "photo" are looked up; others, such as a link, are stored
            // as given. These checks run before AddPost, so a refused call leaves no post behind.
            if (a.StartsWith("photo", StringComparison.Ordinal) && photos.Find(a) is null)
            {
                throw new VkApiException(100, "One of the parameters specified was missing or invalid: attachments is invalid");
            }
        }

        var post = world.AddPost(owner, viewer, message ?? string.Empty, list, link);
        return new JsonObject { ["post_id"] = post.Id };
    }

    private JsonNode UsersGet(string viewer, VkRequest request)
    {
        var fields = VkUserRecord.Fields(request.Parameter("fields"));
        // The first parameter present wins, and the viewer is used only when all three are absent.
        // An empty user_ids is present, so it yields an empty list.
        var text = request.Parameter("user_ids") ?? request.Parameter("user_id") ?? request.Parameter("uids") ?? viewer;
        var ids = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (ids.Length > MaxUserIds)
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: too many user_ids");
        }

        // NumberStyles.None accepts digits only, so "-5", "12a" and numbers too large for a long
        // are invalid, and one bad id fails the whole call.
        if (ids.Any(id => !long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            throw new VkApiException(113, "Invalid user id");
        }

        // unknown ids are left out, as VK leaves out deleted pages
        return new JsonArray(ids.Select(world.Find).OfType<SocialTestAccount>().Select(a => (JsonNode)User(a, fields)).ToArray());
    }

    private JsonNode FriendsGet(string viewer, VkRequest request)
    {
        var owner = request.Parameter("user_id") is { Length: > 0 } u ? u : viewer;
        var fields = VkUserRecord.Fields(request.Parameter("fields"));
        var all = world.FriendsOf(owner);
        var page = Page(all, request, 5000);
        // Without fields the items are bare ids; naming any field switches to user records.
        JsonNode[] items = fields.Count == 0
            ? page.Select(a => (JsonNode)Id(a.Id)).ToArray()
            : page.Select(a => (JsonNode)User(a, fields)).ToArray();
        // The count is the total, not the page size: 12 friends with count=5 give count 12 and
        // five items. The legacy form is the bare list, with no total.
        return Legacy ? new JsonArray(items) : new JsonObject { ["count"] = all.Count, ["items"] = new JsonArray(items) };
    }

    private JsonNode FriendsList(string viewer, VkRequest request)
    {
        var type = request.Parameter("type") is { Length: > 0 } t ? t : "invite";
        if (type is not ("invite" or "request"))
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: type is invalid");
        }

        // "invite", also the default, lists friends who can be invited; "request" lists friends
        // who use the app.
        var all = type == "invite" ? world.InvitableFriendsOf(viewer) : world.AppFriendsOf(viewer);
        var page = Page(all, request, 20);
        var extended = request.Parameter("extended") == "1";
        var fields = VkUserRecord.Fields(request.Parameter("fields"));
        // The fields matter only when extended is exactly "1"; otherwise ids are returned.
        JsonNode[] items = extended ? page.Select(a => (JsonNode)User(a, fields)).ToArray() : page.Select(a => (JsonNode)Id(a.Id)).ToArray();
        // The announced count replaces only the number, so it can disagree with the items on
        // purpose.
        return new JsonObject { ["count"] = AnnouncedFriendsListCount ?? all.Count, ["items"] = new JsonArray(items) };
    }

    private JsonNode SendRequest(string viewer, VkRequest request)
    {
        var to = request.Parameter("user_id") ?? string.Empty;
        if (world.Find(to) is null)
        {
            throw new VkApiException(113, "Invalid user id");
        }

        // Runs after the existence check, so an unknown user gives 113 and a known one who is no
        // friend 15.
        if (!world.AreFriends(viewer, to))
        {
            throw new VkApiException(15, "Access denied: the user is not a friend");
        }

        var type = request.Parameter("type") is { Length: > 0 } t ? t : "request";
        // The response is the bare request id, not an object as in WallPost.
        return world.AddRequest(viewer, to, request.Parameter("text") ?? string.Empty, type, request.Parameter("key") ?? string.Empty).Id;
    }

    /// <summary>
    /// Cuts one page out of the list. With 12 people, offset=10 and count=5 give the last two, and
    /// an offset past the end gives an empty page. A count above 5000 is lowered to 5000, and 0
    /// gives no items.
    /// </summary>
    private static IReadOnlyList<SocialTestAccount> Page(IReadOnlyList<SocialTestAccount> all, VkRequest request, int defaultCount)
    {
        var offset = Number(request.Parameter("offset"), 0);
        var count = Math.Clamp(Number(request.Parameter("count"), defaultCount), 0, 5000);
        return all.Skip(offset).Take(count).ToArray();
    }

    /// <summary>
    /// Absent, signed, non-numeric or overflowing text gives the fallback rather than an error, so
    /// Page never gets a negative offset and count=-1 means the default count.
    /// </summary>
    private static int Number(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    private JsonObject User(SocialTestAccount a, IReadOnlyCollection<string> fields) => VkUserRecord.Write(a, fields, pictures, Legacy);

    /// <summary>
    /// Ids are text in the world but numbers in the answers. An account id that is not a number
    /// throws FormatException, which callers do not turn into a VK error.
    /// </summary>
    private static long Id(string id) => long.Parse(id, CultureInfo.InvariantCulture);
}
