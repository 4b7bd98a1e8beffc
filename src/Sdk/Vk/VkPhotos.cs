/*
 * Keeps albums and photos in memory and runs the two-step upload between them. GetUploadServer or
 * WallUploadAddress issues an address whose random key is remembered with its user and album; once
 * the upload server has answered, Save or SaveUpload trades that key for photo records.
 * UploadAddress has to be set before the first address is issued. A refused call throws
 * VkApiException with VK's code instead of returning an error value.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Sdk.Common;
using Sdk.Social;

namespace Sdk.Vk;

/// <summary>
/// The albums and photos of a simulated VK, and the one-time upload addresses it hands out: an
/// address's key must come back as the upload's "hash" in photos.save, once.
/// </summary>
public sealed class VkPhotos(SocialWorld world, TimeProvider clock)
{
    /// <summary>The system album wall pictures go to; albums lists leave it out.</summary>
    public const long WallAlbumId = -7;

    private readonly List<VkAlbum> albums = [];
    private readonly List<VkPhoto> photos = [];
    /// <summary>
    /// Keys issued and not yet used, each tied to the user and album it was issued for.
    /// IssueAddress adds entries and SaveUpload removes them.
    /// </summary>
    private readonly Dictionary<string, (string Owner, long Album)> keys = new(StringComparer.Ordinal);

    /// <summary>
    /// A snapshot: albums added later do not show up in an array already handed out.
    /// </summary>
    public IReadOnlyList<VkAlbum> Albums => albums.ToArray();

    public IReadOnlyList<VkPhoto> Photos => photos.ToArray();

    /// <summary>The upload base address; the empty text when no upload server is known.</summary>
    public string UploadAddress { get; set; } = string.Empty;

    /// <summary>
    /// Does not check the title; CreateAlbum does that for API calls before coming here.
    /// </summary>
    public VkAlbum AddAlbum(string ownerId, string title, string description = "")
    {
        var album = new VkAlbum(world.NewId(), ownerId, title, description, Now());
        albums.Add(album);
        return album;
    }

    /// <summary>
    /// Matches the whole attachment text, so "photo5_12" finds photo 12 of owner 5; null when there
    /// is none.
    /// </summary>
    public VkPhoto? Find(string attachment) => photos.FirstOrDefault(p => p.Attachment == attachment);

    public JsonNode GetAlbums(string viewer, string? ownerId)
    {
        // A missing or empty owner means the caller's own albums.
        var owner = string.IsNullOrEmpty(ownerId) ? viewer : ownerId;
        var items = albums.Where(a => a.OwnerId == owner).Select(a => (JsonNode)Album(a)).ToArray();
        return new JsonObject { ["count"] = items.Length, ["items"] = new JsonArray(items) };
    }

    public JsonNode CreateAlbum(string viewer, string? title, string? description)
    {
        if (string.IsNullOrWhiteSpace(title))
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: title is undefined");
        }

        return Album(AddAlbum(viewer, title, description ?? string.Empty));
    }

    public JsonNode GetUploadServer(string viewer, string? albumId)
    {
        var album = OwnAlbum(viewer, albumId);
        return new JsonObject { ["upload_url"] = IssueAddress(viewer, album), ["album_id"] = album, ["user_id"] = Id(viewer) };
    }

    /// <summary>A one-time address for a picture of the user's wall.</summary>
    public string WallUploadAddress(string viewer) => IssueAddress(viewer, WallAlbumId);

    public JsonNode Save(string viewer, VkRequest request)
    {
        var album = OwnAlbum(viewer, request.Parameter("album_id"));
        // Only a missing caption falls back to the description; an empty caption that was sent is
        // kept.
        var caption = request.Parameter("caption") ?? request.Parameter("description") ?? string.Empty;
        var saved = SaveUpload(viewer, album, request.Parameter("server"), request.Parameter("photos_list"), request.Parameter("hash"), caption);
        return new JsonArray(saved.Select(p => (JsonNode)Photo(p)).ToArray());
    }

    /// <summary>Turns an upload server's answer into photos of the album, using up its key.</summary>
    public IReadOnlyList<VkPhoto> SaveUpload(string viewer, long album, string? server, string? photosList, string? hash, string caption)
    {
        // An upload without stored pictures is refused before the key is looked at, so the key
        // stays usable for another try.
        if (string.IsNullOrEmpty(server) || string.IsNullOrEmpty(photosList) || photosList == "[]")
        {
            throw new VkApiException(100, "One of the parameters specified was missing or invalid: photos_list is invalid");
        }

        // The empty check comes first because a dictionary lookup throws on null. A key presented
        // by another user or for another album is refused without being used up.
        if (string.IsNullOrEmpty(hash) || !keys.TryGetValue(hash, out var issued) || issued.Owner != viewer || issued.Album != album)
        {
            throw new VkApiException(121, "Invalid hash");
        }

        // Removed only after every check has passed; a second save with the same hash then ends in
        // error 121.
        keys.Remove(hash);
        // List entries may be records with a "url" or the bare value itself. Text that does not
        // parse to a list still yields one photo, with an empty address.
        var urls = SdkJson.TryParse(photosList) is JsonArray list
            ? list.Select(e => e is JsonObject o ? SdkJson.Text(o["url"]) : SdkJson.Text(e)).ToArray()
            : [string.Empty];
        var saved = urls.Select(u => new VkPhoto(world.NewId(), viewer, album, caption, u, Now())).ToArray();
        photos.AddRange(saved);
        return saved;
    }

    public static JsonObject Photo(VkPhoto p) => new()
    {
        ["id"] = p.Id,
        ["album_id"] = p.AlbumId,
        ["owner_id"] = Id(p.OwnerId),
        ["text"] = p.Text,
        ["date"] = p.Date,
        ["sizes"] = new JsonArray(new JsonObject { ["type"] = "x", ["url"] = p.Url }),
    };

    private static JsonObject Album(VkAlbum a) => new()
    {
        ["id"] = a.Id,
        ["owner_id"] = Id(a.OwnerId),
        ["title"] = a.Title,
        ["description"] = a.Description,
        ["created"] = a.Created,
        ["size"] = 0,
    };

    /// <summary>
    /// Accepts the wall album for every user, though no album record is looked up for it, and
    /// otherwise only an album the viewer owns. Missing or non-numeric text gives the same error
    /// 114.
    /// </summary>
    private long OwnAlbum(string viewer, string? albumId)
    {
        // The leading sign must be allowed, or the wall album's -7 would not parse.
        if (!long.TryParse(albumId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            || (id != WallAlbumId && !albums.Any(a => a.Id == id && a.OwnerId == viewer)))
        {
            throw new VkApiException(114, "Invalid album id");
        }

        return id;
    }

    private string IssueAddress(string viewer, long album)
    {
        if (UploadAddress.Length == 0)
        {
            throw new VkApiException(10, "Internal server error: no upload server");
        }

        // Twelve random bytes become 24 hex digits, which need no escaping in the address.
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        // Earlier keys for the same user and album stay valid; each is used up on its own.
        keys[key] = (viewer, album);
        // A base address that already has a query is extended with "&" instead of starting a
        // second one.
        var sep = UploadAddress.Contains('?', StringComparison.Ordinal) ? "&" : "?";
        return UploadAddress + sep + "album_id=" + album.ToString(CultureInfo.InvariantCulture) + "&user_id=" + Uri.EscapeDataString(viewer) + "&key=" + key;
    }

    private long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// An id that is not a number is written as 0 rather than failing the call.
    /// </summary>
    private static long Id(string id) => long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
