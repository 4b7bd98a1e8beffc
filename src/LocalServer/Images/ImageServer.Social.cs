/*
 * Takes picture uploads for the simulated social networks and gives them back from the world's
 * database. MapSocial ties the POST route to UploadSocial and the GET route to ServeSocial. An
 * upload has its query checked, its picture read and decoded, and is then kept under a name made
 * of network, person and a running number. The address in the answer carries the same three
 * values, and ServeSocial rebuilds the name from them, so the two sides have to change together.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Images;

/// <summary>
/// The upload server of the simulated social networks. A VK upload carries the album, the
/// person and the network's one-time key, and is answered with what photos.save takes back:
/// {server, photos_list, aid, hash}, the key as the hash. The network checks the key itself.
/// </summary>
public sealed partial class ImageServer
{
    /// <summary>
    /// The base address is asked for on each upload rather than while mapping, so it may become
    /// known after the routes are set up.
    /// </summary>
    public void MapSocial(WebApplication app, Func<string> baseUrl)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapPost("/upload/social.n", (Delegate)(Func<HttpContext, Task<IResult>>)(context => UploadSocial(context, baseUrl())));
        app.MapGet("/upload/social/{file}", ServeSocial);
    }

    private async Task<IResult> UploadSocial(HttpContext context, string baseUrl)
    {
        var query = context.Request.Query;
        // An absent query value turns into an empty string here, so both a missing and an empty
        // network mean "vk".
        var network = query["network"].ToString() is { Length: > 0 } n ? n : "vk";
        var person = query["user_id"].ToString();
        if (network is not ("vk" or "od") || !IsId(person))
        {
            return Refuse(StatusCodes.Status400BadRequest, "the network must be vk or od and the person's id a number");
        }

        // For "od" the test below stops at the network, so the album stays 0 and the key is not
        // looked at. A VK album may be negative, such as "-7", because a leading sign is allowed.
        var album = 0L;
        var key = query["key"].ToString();
        if (network == "vk" && (!long.TryParse(query["album_id"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out album) || key.Length is 0 or > 64))
        {
            return Refuse(StatusCodes.Status400BadRequest, "a VK upload names its album and carries its key");
        }

        var (picture, refused) = await ReadOnePicture(context).ConfigureAwait(false);
        if (refused is not null)
        {
            return refused;
        }

        var number = 0L;
        var prefix = "social_" + network + "_" + person + "_";
        // The number is counted over the social pictures of both networks and all persons, all
        // kept under owner 0. With four rows kept, the next one from person 123 on VK is
        // "social_vk_123_5".
        world.Write("pictures", writer =>
        {
            number = 1 + (long)(writer.Scalar("SELECT COUNT(*) FROM pictures WHERE owner_id = 0 AND kind = 'social'") ?? 0L);
            PictureRows.Put(writer, 0, prefix + number.ToString(CultureInfo.InvariantCulture), "social", 0,
                PictureCheck.IsPng(picture) ? "image/png" : "image/jpeg", picture);
        });
        // The address ends in ".jpg" even for a PNG; the content type kept with the row is what a
        // browser is told.
        var url = baseUrl.TrimEnd('/') + "/upload/social/" + network + "_" + person + "_" + number.ToString(CultureInfo.InvariantCulture) + ".jpg";
        if (network == "od")
        {
            return Results.Text(new JsonObject { ["url"] = url }.ToJsonString(), "application/json");
        }

        // The list is JSON inside a JSON string: it is serialised here and escaped again as part
        // of the answer, so the receiver has to parse it a second time.
        var list = new JsonArray(new JsonObject { ["url"] = url }).ToJsonString();
        var answer = new JsonObject { ["server"] = 1, ["photos_list"] = list, ["aid"] = album, ["hash"] = key };
        return Results.Text(answer.ToJsonString(new JsonSerializerOptions { WriteIndented = false }), "application/json");
    }

    private IResult ServeSocial(string file)
    {
        // "{network}_{person}_{n}.jpg", numbers only: the name is made here, never taken as a path
        var parts = file.EndsWith(".jpg", StringComparison.Ordinal) ? file[..^4].Split('_') : [];
        // A name without ".jpg" leaves an empty array and fails on its length. "vk_123_5.jpg"
        // splits into three pieces and is looked up as "social_vk_123_5".
        if (parts.Length != 3 || parts[0] is not ("vk" or "od") || !IsId(parts[1]) || !IsId(parts[2]))
        {
            return Results.NotFound();
        }

        return world.Read(c => PictureRows.Get(c, 0, "social_" + parts[0] + "_" + parts[1] + "_" + parts[2])) is { } picture
            ? Results.Bytes(picture.Bytes, picture.ContentType)
            : Results.NotFound();
    }

    // the first "file..." field of a multipart form, checked as a picture; or why it is refused
    private static async Task<(byte[] Picture, IResult? Refused)> ReadOnePicture(HttpContext context)
    {
        var body = await ReadBody(context).ConfigureAwait(false);
        if (body.Refused is { } tooLarge)
        {
            return ([], tooLarge);
        }

        var boundary = MultipartBody.Boundary(context.Request.ContentType);
        // Find gives a default tuple when no field matches, and its Bytes are null, so one null
        // test covers both a missing boundary and a missing picture.
        var picture = boundary is null ? null : MultipartBody.Parts(body.Bytes, boundary).Find(p => p.Field.StartsWith("file", StringComparison.Ordinal)).Bytes;
        if (picture is null)
        {
            return ([], Refuse(StatusCodes.Status400BadRequest, "the form holds no picture"));
        }

        return PictureCheck.Any(picture, MaxPicture, MaxSide) is { } bad
            ? ([], Refuse(StatusCodes.Status415UnsupportedMediaType, bad))
            : (picture, null);
    }

    /// <summary>
    /// Ids stay text and may have twelve digits, more than an int holds, so they are not parsed.
    /// </summary>
    private static bool IsId(string? text) => text is { Length: > 0 and <= 12 } && text.All(char.IsAsciiDigit);
}
