/*
 * Keeps the pictures players upload (car vinyl views, graffiti walls and album photos) and serves
 * them from the world's database. Map ties the routes to their handlers, which all go the same
 * way: check the numbers in the query, read the body under a size cap, decode the picture, spend
 * the one-time key, then write. The Name methods and the album naming turn ids into row names, and
 * Serve works back from a requested address to the same name. ReadBody, Refuse and the size limits
 * also serve the social routes of this class.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LocalServer.Game;
using LocalServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Velkor;

namespace LocalServer.Images;

/// <summary>
/// The image server on the content server's host. Uploads carry numeric ids and a one-time key from
/// "customize.getKey"; every picture is decoded before it is kept, and kept in the world's database
/// under names the server makes from those numbers. Nothing a request sends names a file.
/// </summary>
public sealed partial class ImageServer(WorldDatabase world, UploadKeys keys)
{
    /// <summary>The largest body an upload may have: three car views with room to spare.</summary>
    public const int MaxBody = 12 * 1024 * 1024;

    /// <summary>The largest single picture, in bytes and in pixels on a side.</summary>
    public const int MaxPicture = 4 * 1024 * 1024;

    /// <summary>
    /// Applies to width and height separately and is inclusive: 2048 passes, 2049 is refused.
    /// </summary>
    public const int MaxSide = 2048;

    /// <summary>
    /// The position in this array is added to the view number of the request, so with n=3 the field
    /// "file2" is view 4. Changing the order would move pictures to other views.
    /// </summary>
    private static readonly string[] ViewFields = ["file", "file2", "file3"];

    /// <summary>Told of a wall picture kept with the long-drawing mark ("r=1"): sender, then wall owner.</summary>
    public Action<int, int>? LongDrawing { get; set; }

    public void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        // The cast to Delegate picks the overload that runs the returned IResult. A method from
        // HttpContext to a Task also fits RequestDelegate, and mapped that way its result would be
        // dropped.
        app.MapPost("/upload/index.n", (Delegate)Upload);
        app.MapGet("/upload/index.n", (Delegate)Delete);
        app.MapPost("/upload/album.n", (Delegate)UploadAlbum);
        // The number of route values is the same for both addresses; the pattern and the extension
        // tell Serve which naming rule applies.
        app.MapGet("/upload/custom/{folder}/{file}", (string folder, string file) => Serve(folder, file, CustomName(), ".png"));
        app.MapGet("/upload/album/{folder}/{file}", (string folder, string file) => Serve(folder, file, AlbumName(), ".jpg"));
    }

    /// <summary>The view upload writes its address after a base that ends in "/"; the doubled slash means the same.</summary>
    public static void Normalise(HttpContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var path = context.Request.Path.Value ?? string.Empty;
        // One slash is cut, and only for upload paths: "//upload/index.n" becomes
        // "/upload/index.n". Routing matches on Request.Path, so this has to run before it.
        if (path.StartsWith("//upload/", StringComparison.Ordinal))
        {
            context.Request.Path = new PathString(path[1..]);
        }
    }

    /// <summary>
    /// Handles two kinds of upload, told apart by "g" in the query: with it the pictures are views
    /// of a vinyl, without it one picture of a wall. Both fill the same list, so the checks and the
    /// write after it are shared.
    /// </summary>
    private async Task<IResult> Upload(HttpContext context)
    {
        var query = context.Request.Query;
        if (Ids(query, out var sender, out var owner, out var number) is { } refused)
        {
            return refused;
        }

        // -1 stands for a wall picture. TryNumber takes no sign, so a request cannot send that
        // value itself, and a "g" that is present but empty is refused.
        var group = -1;
        if (query.ContainsKey("g") && !TryNumber(query["g"], out group))
        {
            return Refuse(StatusCodes.Status400BadRequest, "the vinyl group must be a number");
        }

        var body = await ReadBody(context).ConfigureAwait(false);
        if (body.Refused is { } tooLarge)
        {
            return tooLarge;
        }

        var boundary = MultipartBody.Boundary(context.Request.ContentType);
        if (boundary is null)
        {
            return Refuse(StatusCodes.Status415UnsupportedMediaType, "the upload must be a multipart form");
        }

        var parts = MultipartBody.Parts(body.Bytes, boundary);
        // Names and bytes are gathered first and written together later, so one bad view refuses
        // the whole upload with nothing kept.
        var pictures = new List<(string Name, byte[] Bytes)>();
        if (group >= 0)
        {
            // the three car views of one vinyl, as view numbers from the one given
            if (owner != sender || number is < 0 or > 8)
            {
                return Refuse(StatusCodes.Status403Forbidden, "a vinyl's pictures belong to its own car");
            }

            // The vinyl has to be on a car of this owner, otherwise pictures could be kept for a
            // vinyl id nobody has.
            if (world.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM cars WHERE user_id = $p0 AND vinyl_id = $p1", owner, group)) == 0)
            {
                return Refuse(StatusCodes.Status404NotFound, "no such vinyl");
            }

            // Views left out of the form are skipped: with n=6, "file" and "file3" alone give
            // views 6 and 8. The first view is at most 8, so the highest name ends in 10.
            for (var i = 0; i < ViewFields.Length; i++)
            {
                // When no field matches, Find gives a default tuple with null Bytes, which this
                // pattern does not match.
                if (parts.Find(p => p.Field == ViewFields[i]) is { Bytes: { } view })
                {
                    pictures.Add((Name(owner, group, number + i), view));
                }
            }
        }
        else
        {
            // a graffiti wall: a friend may paint on it
            if (number is < 0 or > 9)
            {
                return Refuse(StatusCodes.Status400BadRequest, "no such wall picture");
            }

            if (parts.Find(p => p.Field == "file") is { Bytes: { } wall })
            {
                pictures.Add((Name(owner, number), wall));
            }
        }

        if (pictures.Count == 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the form holds no picture");
        }

        // Only PNG passes here, unlike the album, because the rows below are written as
        // "image/png". The query is lazy and stops at the first refused picture.
        if (pictures.Select(p => PictureCheck.Png(p.Bytes, MaxPicture, MaxSide)).FirstOrDefault(e => e is not null) is { } bad)
        {
            return Refuse(StatusCodes.Status415UnsupportedMediaType, bad);
        }

        // the key goes last, so a refused upload does not use it up
        if (!keys.Spend(query["key"], sender))
        {
            return Refuse(StatusCodes.Status403Forbidden, "the upload key is unknown, spent or not the sender's");
        }

        // The row belongs to the wall's or car's owner and also records the sender, who differs
        // when a friend paints on a wall.
        world.Write("pictures", writer =>
        {
            foreach (var (name, bytes) in pictures)
            {
                PictureRows.Put(writer, owner, name, group >= 0 ? "vinyl" : "graffiti", sender, "image/png", bytes);
            }
        });
        ServerLog.Log("[ImageServer] " + pictures.Count.ToString(CultureInfo.InvariantCulture) + " picture(s) of player "
            + owner.ToString(CultureInfo.InvariantCulture) + " kept");

        // a wall that took more than a few seconds of drawing earns its painter something
        if (group < 0 && query["r"] == "1")
        {
            // Reached only after the picture is written, and run within the request before "ok" is
            // sent. Vinyl uploads do not raise it.
            LongDrawing?.Invoke(sender, owner);
        }

        return Results.Text("ok");
    }

    /// <summary>
    /// Clearing a wall picture comes as a GET on the upload address with a=delete, so a GET without
    /// that mark is answered as a mistaken upload.
    /// </summary>
    private IResult Delete(HttpContext context)
    {
        var query = context.Request.Query;
        if (query["a"] != "delete")
        {
            return Refuse(StatusCodes.Status400BadRequest, "pictures are sent with POST");
        }

        if (Ids(query, out var sender, out var owner, out var number) is { } refused)
        {
            return refused;
        }

        if (sender != owner)
        {
            return Refuse(StatusCodes.Status403Forbidden, "only the owner clears a wall");
        }

        // As with uploads, the key is spent after the other checks. It is used up even when there
        // turns out to be no picture and the answer is "none".
        if (!keys.Spend(query["key"], sender))
        {
            return Refuse(StatusCodes.Status403Forbidden, "the upload key is unknown, spent or not the sender's");
        }

        var removed = 0;
        // The two-number name reaches wall pictures only: owner 12 and number 3 give "12_3", while
        // a vinyl view has three numbers, such as "12_4_3".
        world.Write("pictures", writer => removed = PictureRows.Delete(writer, owner, Name(owner, number)));
        return Results.Text(removed > 0 ? "ok" : "none");
    }

    // a picture for the player's social album: the answer carries what the album keeps of it
    private async Task<IResult> UploadAlbum(HttpContext context)
    {
        var query = context.Request.Query;
        if (!TryNumber(query["id"], out var owner) || owner <= 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the player id must be a number");
        }

        var (picture, refused) = await ReadOnePicture(context).ConfigureAwait(false);
        if (refused is not null)
        {
            return refused;
        }

        if (!keys.Spend(query["key"], owner))
        {
            return Refuse(StatusCodes.Status403Forbidden, "the upload key is unknown, spent or not the sender's");
        }

        // The number follows from how many album pictures the owner has: with three kept, the next
        // is "album_4". It is set inside the write callback and read afterwards for the answer.
        var number = 0L;
        world.Write("pictures", writer =>
        {
            number = 1 + (long)(writer.Scalar("SELECT COUNT(*) FROM pictures WHERE owner_id = $p0 AND kind = 'album'", owner) ?? 0L);
            PictureRows.Put(writer, owner, "album_" + number.ToString(CultureInfo.InvariantCulture), "album", owner,
                PictureCheck.IsPng(picture) ? "image/png" : "image/jpeg", picture);
        });
        var id = owner.ToString(CultureInfo.InvariantCulture);
        var photo = id + "_" + number.ToString(CultureInfo.InvariantCulture);
        // The JSON can be put together by hand because its values hold only digits and an
        // underscore, which need no escaping. The list is a string containing an array, as in
        // "[\"12_4\"]" for owner 12 and picture 4.
        return Results.Text("{\"server\":1,\"aid\":" + id + ",\"photos_list\":\"[\\\"" + photo + "\\\"]\",\"hash\":\"" + photo + "\"}", "application/json");
    }

    /// <summary>
    /// Finds the row for an address whose folder is the owner's id divided by 10000: pictures of
    /// player 123456 are found under folder 12, and under any other folder the answer is 404.
    /// </summary>
    private IResult Serve(string folder, string file, Regex pattern, string extension)
    {
        var match = pattern.Match(file);
        if (!match.Success || !TryNumber(folder, out var bucket) || !TryNumber(match.Groups[1].Value, out var owner) || owner / 10000 != bucket)
        {
            return Results.NotFound();
        }

        // Album rows are named without the owner, so "12_4.jpg" becomes "album_4" of owner 12.
        // Other names are kept whole, and only the extension is cut off.
        var name = extension == ".jpg" ? "album_" + match.Groups[2].Value : file[..^extension.Length];
        return world.Read(c => PictureRows.Get(c, owner, name)) is { } picture
            ? Results.Bytes(picture.Bytes, picture.ContentType)
            : Results.NotFound();
    }

    /// <summary>
    /// Gives null when all three numbers are good, otherwise the refusal to send back. The ids must
    /// be above zero, while the range of the picture number is left to the caller.
    /// </summary>
    private static IResult? Ids(IQueryCollection query, out int sender, out int owner, out int number)
    {
        // Set beforehand because the chain of tests below may stop before TryNumber has filled
        // them.
        owner = 0;
        number = 0;
        if (!TryNumber(query["id"], out sender) || !TryNumber(query["id2"], out owner) || !TryNumber(query["n"], out number)
            || sender <= 0 || owner <= 0)
        {
            return Refuse(StatusCodes.Status400BadRequest, "the player ids and picture number must be numbers");
        }

        return null;
    }

    /// <summary>
    /// Reads the whole body into memory, or gives a 413 answer. The size is checked against the
    /// declared length first and then against what really arrives, since the declared length may be
    /// absent.
    /// </summary>
    private static async Task<(byte[] Bytes, IResult? Refused)> ReadBody(HttpContext context)
    {
        // A body sent without a length has null here; the comparison is then false and the loop
        // below does the limiting.
        if (context.Request.ContentLength > MaxBody)
        {
            return ([], TooLarge());
        }

        // One byte above the cap lets the loop see that the body is too long and answer by itself.
        // The limit is read-only once reading has begun, and setting it then would throw.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = MaxBody + 1L;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, read);
                // Checked after each chunk, so the buffer goes past the cap by at most one chunk.
                if (buffer.Length > MaxBody)
                {
                    return ([], TooLarge());
                }
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // The web server may hit its own limit first and throw; the client gets the same
            // answer either way.
            return ([], TooLarge());
        }

        return (buffer.ToArray(), null);
    }

    private static IResult TooLarge() =>
        Refuse(StatusCodes.Status413PayloadTooLarge, "the upload is larger than " + (MaxBody / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + " MB");

    /// <summary>
    /// The reason goes both to the log and to the client as plain text, so it has to be fit for
    /// both.
    /// </summary>
    private static IResult Refuse(int status, string why)
    {
        ServerLog.LogWarning("[ImageServer] refused (" + status.ToString(CultureInfo.InvariantCulture) + "): " + why);
        return Results.Text(why, "text/plain", statusCode: status);
    }

    // decimal digits only: no sign, no blanks, no letters, at most nine of them
    private static bool TryNumber(string? text, out int value)
    {
        // Nine digits at most give 999999999, which fits an int, so parsing cannot overflow. On
        // failure the value is 0, and callers have to go by the result.
        value = 0;
        return text is { Length: > 0 and <= 9 } && text.All(char.IsAsciiDigit)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Three numbers name a vinyl view and two a wall picture. CustomName has to accept both forms,
    /// or kept pictures could not be fetched.
    /// </summary>
    private static string Name(int owner, int group, int view) =>
        string.Create(CultureInfo.InvariantCulture, $"{owner}_{group}_{view}");

    private static string Name(int owner, int number) => string.Create(CultureInfo.InvariantCulture, $"{owner}_{number}");

    /// <summary>
    /// The first group is the owner. The third number is optional, so one pattern covers walls and
    /// vinyl views.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,9})_[0-9]{1,9}(?:_[0-9]{1,9})?\\.png$")]
    private static partial Regex CustomName();

    /// <summary>
    /// The groups are the owner and the picture number, in the order UploadAlbum writes them into
    /// its answer.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,9})_([0-9]{1,9})\\.jpg$")]
    private static partial Regex AlbumName();
}
