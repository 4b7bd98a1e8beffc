/*
 * Uploads pictures over HTTP with keys fetched over the game connection, then reads them back from
 * the addresses the game uses. InitializeAsync starts the servers, signs in the main player and
 * reads the upload address from the served configuration; the helpers depend on all three.
 * PostViews sends vinyl views and PostWall sends a graffiti wall, both through Post, while Fetch
 * reads a picture back. Refusals are checked by status, by a reason in the body and by an
 * unchanged row count in the pictures table.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Xml;
using Engine;
using Engine.Media;
using LocalServer.Storage;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace LocalServer.Tests;

/// <summary>
/// The image server takes the game's uploads with a one-time key and gives the pictures back at
/// the addresses the game reads them from; anything else is refused with nothing kept.
/// </summary>
public sealed class ImageServerTests : IAsyncLifetime
{
    /// <summary>
    /// The same text has to stand in the Content-Type header and, after two dashes, in the body; if
    /// they differ, the server cannot find the parts.
    /// </summary>
    private const string GraffitiBoundary = "---------------------------7d76d1b56035e";

    // a refusal of a large body comes before the body is sent, however long a busy server takes to say so
    private readonly HttpClient mHttp = new(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromSeconds(60) });

    // the game whose configured addresses the uploads go to; made here so InitializeAsync fills it
    private readonly HeadlessHost mGame = new();
    private LocalServers mServers = null!;
    private RawGameClient mClient = null!;
    private int mUserId;
    private string mUploadAddress = string.Empty;

    public async Task InitializeAsync()
    {
        // The order matters: the sign-in needs the game server's port, and the configuration is
        // fetched from the content server.
        mServers = LocalServers.Start();
        mClient = RawGameClient.SignIn(mServers.Game.GameEndPoint, "4000");
        mUserId = (int)mClient.Login!["id"]!;

        // the address the game takes from its configuration, normalised as the game does
        var config = new XmlDocument();
        config.LoadXml(await mHttp.GetStringAsync(new Uri(mServers.Content.BaseUri, "/rb2/game_mobile.config")));
        AppConfig.UploadServerAddress = config.SelectSingleNode("game/uploadserver/address")!.InnerText.Trim();
        // Read back from AppConfig rather than from the XML, so the tests use the value as the
        // game holds it. It ends in a slash, which is why VinylAddress gives "//upload/index.n".
        mUploadAddress = AppConfig.UploadServerAddress;
    }

    public async Task DisposeAsync()
    {
        mGame.Dispose();
        mHttp.Dispose();
        mClient.Dispose();
        await mServers.DisposeAsync();
    }

    /// <summary>
    /// Asks for a key on each call, in the main player's name. An accepted upload spends its key,
    /// so each upload that should succeed needs a call of its own.
    /// </summary>
    private string Key() => (string)mClient.Request("customize.getKey")["key"]!;

    /// <summary>
    /// Counts rows in the world's database directly, so a picture that was stored but is not served
    /// would still show up.
    /// </summary>
    private long Pictures() => mServers.Game.World.Read(PictureRowsCount);

    private static long PictureRowsCount(Microsoft.Data.Sqlite.SqliteConnection c) => Sql.Long(c, "SELECT COUNT(*) FROM pictures");

    /// <summary>
    /// The shade sets the red channel, so pictures of equal size still differ and a mixed-up view
    /// is noticed. Green and blue follow x and y and wrap at 256: in a picture 4096 wide, x = 300
    /// gives 44.
    /// </summary>
    private static byte[] Png(byte shade, int width = 76, int height = 57)
    {
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, new Color32(shade, (byte)x, (byte)y, 200));
            }
        }

        return ImageCodec.EncodeToPng(image);
    }

    /// <summary>
    /// Saves one sticker for the main player and returns the id of the vinyl group it went into.
    /// Vinyl uploads must name a group that exists, so tests call this before building an address.
    /// </summary>
    private int VinylGroup()
    {
        var sticker = RawGameClient.Record(("vinylID", 501), ("stringID", "sticker_stripes"), ("id", 1), ("color", 0), ("index", 0));
        return (int)mClient.Request("vinyl.set", ("listAdd", new List<object?> { sticker }), ("listRemove", new List<object?>()),
            ("listChange", new List<object?>()))["carVinylID"]!;
    }

    // the view upload's address: the upload base, then "/upload/index.n" with the player's ids, views from 2 and the vinyl group
    private string VinylAddress(int group, string key, string id = "", string id2 = "") =>
        mUploadAddress + "/upload/index.n?id=" + (id.Length > 0 ? id : mUserId.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + "&id2=" + (id2.Length > 0 ? id2 : mUserId.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + "&n=2&key=" + Uri.EscapeDataString(key) + "&h=127.0.0.1&p=" + mServers.Game.GameEndPoint.Port + "&g=" + group;

    private async Task<HttpResponseMessage> PostViews(string address, IList<byte[]> views)
    {
        // The boundary is made from the clock and handed to both the body builder and Post,
        // because header and body must agree on it.
        var boundary = "-----------------" + DateTime.Now.Ticks.ToString("x", System.Globalization.CultureInfo.InvariantCulture);
        var body = ImageUploader.BuildMultipartBody(views, "image/png", boundary, ["file", "file2", "file3"], ["picture.png", "picture2.png", "picture3.png"]);
        return await Post(address, body, boundary);
    }

    private async Task<HttpResponseMessage> PostWall(string address, byte[] png)
    {
        // The part's headers must end with an empty line, hence the double line break before the
        // picture's bytes.
        var head = Encoding.ASCII.GetBytes("--" + GraffitiBoundary
            + "\r\nContent-Disposition: form-data; name=\"file\"; filename=\"picture.png\"\r\nContent-Type: image/png\r\n\r\n");
        // The body ends with a plain delimiter line, without the two closing dashes of a standard
        // last boundary. The wall tests expect 200, so the server has to accept this ending.
        var tail = Encoding.ASCII.GetBytes("\r\n--" + GraffitiBoundary + "\r\n");
        return await Post(address, [.. head, .. png, .. tail], GraffitiBoundary);
    }

    private async Task<HttpResponseMessage> Post(string address, byte[] body, string boundary)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address)) { Content = content };

        // a refused body is not sent at all, so the refusal is read rather than a broken pipe
        request.Headers.ExpectContinue = true;
        // Without a completion option SendAsync buffers the whole response, so callers can still
        // read its body after the request and content are disposed here.
        return await mHttp.SendAsync(request);
    }

    /// <summary>
    /// Gives null for any status but 200, so tests can compare the bytes or assert that nothing is
    /// served.
    /// </summary>
    private async Task<byte[]?> Fetch(string address)
    {
        using var response = await mHttp.GetAsync(new Uri(address));
        return response.StatusCode == HttpStatusCode.OK ? await response.Content.ReadAsByteArrayAsync() : null;
    }

    [Fact]
    public async Task The_three_vinyl_views_come_back_where_the_game_reads_them_and_the_key_works_once()
    {
        var group = VinylGroup();
        var views = new[] { Png(10), Png(20), Png(30) };
        var address = VinylAddress(group, Key());
        Assert.Contains("//upload/index.n", address, StringComparison.Ordinal);

        using (var response = await PostViews(address, views))
        {
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }

        var id = mUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var view = 2; view <= 4; view++)
        {
            // Views are numbered from 2, so view 3 is checked against views[1], the picture with
            // shade 20. The bytes must match exactly, so a picture encoded anew would fail.
            Assert.Equal(views[view - 2], await Fetch(AppConfig.GetVinylImagePath(id, group, view)));
        }

        // The address still carries the first upload's key. The word "spent" in the answer tells
        // this refusal from others that also give 403.
        using var again = await PostViews(address, views);
        Assert.Equal(HttpStatusCode.Forbidden, again.StatusCode);
        Assert.Contains("spent", await again.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_graffiti_wall_is_kept_for_its_owner_and_the_owner_can_clear_it()
    {
        using var friend = RawGameClient.SignIn(mServers.Game.GameEndPoint, "4001");
        var friendId = (int)friend.Login!["id"]!;
        var wall = Png(99, 128, 64);

        // The main player paints with a key of their own on the friend's wall: the first id is the
        // painter, the second the owner.
        using (var painted = await PostWall(AppConfig.GetDrawingImageUploadPath(mUserId, friendId, 0, Key(), addReputation: true), wall))
        {
            Assert.Equal(HttpStatusCode.OK, painted.StatusCode);
        }

        // where the garage loads the wall from
        var name = (friendId / 10000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + friendId + "_0";
        var wallAddress = mUploadAddress + GarageScene.IMAGE_PATH.Replace("%image%", name, StringComparison.Ordinal);
        Assert.Equal(wall, await Fetch(wallAddress));

        // The wipe is made in the friend's name, so the key is requested on the friend's
        // connection.
        var friendKey = (string)friend.Request("customize.getKey")["key"]!;
        using (var cleared = await mHttp.GetAsync(new Uri(AppConfig.GetDeleteImagePath(friendId, friendId, 0, friendKey))))
        {
            Assert.Equal(HttpStatusCode.OK, cleared.StatusCode);
        }

        Assert.Null(await Fetch(wallAddress));
    }

    [Fact]
    public async Task A_long_drawing_earns_its_painter_reputation_once_a_day_per_wall()
    {
        using var friend = RawGameClient.SignIn(mServers.Game.GameEndPoint, "4002");
        var friendId = (int)friend.Login!["id"]!;
        // Asks the server anew on each call, so the two readings stand before and after the
        // uploads.
        int Reputation() => (int)mClient.Request("user.info")["reputation"]!;
        var before = Reputation();

        // The order carries meaning. The quick drawing comes first, so the total also shows that
        // it does not use up that wall's reward for the day. The repeated long drawing must still
        // be accepted with 200, though it adds nothing.
        foreach (var (owner, longDrawing) in new[] { (friendId, false), (friendId, true), (friendId, true), (mUserId, true) })
        {
            using var painted = await PostWall(AppConfig.GetDrawingImageUploadPath(mUserId, owner, 0, Key(), longDrawing), Png(7, 64, 32));
            Assert.Equal(HttpStatusCode.OK, painted.StatusCode);
        }

        // the quick one earns nothing, the friend's wall once, the own wall once
        Assert.Equal(before + (2 * LocalServer.Game.Handlers.GraffitiReward.Reputation), Reputation());
    }

    /// <summary>
    /// The text selects an arm of the switch in the test below. A name without an arm falls through
    /// to the last one, which posts plain text and is meant for "no form", so a new case needs its
    /// own arm.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> Refusals => new()
    {
        { "spent key", HttpStatusCode.Forbidden },
        { "another player's key", HttpStatusCode.Forbidden },
        { "no key", HttpStatusCode.Forbidden },
        { "letters for an id", HttpStatusCode.BadRequest },
        { "a negative id", HttpStatusCode.BadRequest },
        { "a path for an id", HttpStatusCode.BadRequest },
        { "someone else's vinyl", HttpStatusCode.Forbidden },
        { "a vinyl that is not there", HttpStatusCode.NotFound },
        { "text for a picture", HttpStatusCode.UnsupportedMediaType },
        { "a picture cut short", HttpStatusCode.UnsupportedMediaType },
        { "a picture too large to unpack", HttpStatusCode.UnsupportedMediaType },
        { "a 50 MB body", HttpStatusCode.RequestEntityTooLarge },
        { "no form", HttpStatusCode.UnsupportedMediaType },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_bad_upload_is_refused_with_a_clear_status_and_nothing_is_kept(string what, HttpStatusCode status)
    {
        using var other = RawGameClient.SignIn(mServers.Game.GameEndPoint, "4002");
        var group = VinylGroup();
        var good = Png(1);
        // Each case starts with a fresh key and a valid group, so the request fails for the fault
        // it is named after.
        var key = Key();
        if (what == "spent key")
        {
            using var first = await PostWall(AppConfig.GetDrawingImageUploadPath(mUserId, mUserId, 0, key, false), good);
            Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        }

        // Counted after the spent key's first upload, which is accepted, so the comparison at the
        // end covers the refused request alone.
        var kept = Pictures();
        var me = mUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only the matching arm runs, so one request is sent. The cut picture keeps the first half
        // of a valid PNG, so its start looks right; the 4096 by 2 one is a complete PNG. The large
        // body is 50 x 1024 x 1024 = 52,428,800 zero bytes.
        using var response = what switch
        {
            "spent key" => await PostWall(AppConfig.GetDrawingImageUploadPath(mUserId, mUserId, 0, key, false), good),
            "another player's key" => await PostViews(VinylAddress(group, (string)other.Request("customize.getKey")["key"]!), [good]),
            "no key" => await PostViews(VinylAddress(group, string.Empty), [good]),
            "letters for an id" => await PostViews(VinylAddress(group, key, id: "12ab"), [good]),
            "a negative id" => await PostViews(VinylAddress(group, key, id2: "-5"), [good]),
            "a path for an id" => await PostViews(VinylAddress(group, key, id2: "../../" + me), [good]),
            "someone else's vinyl" => await PostViews(VinylAddress(group, key, id2: other.Login!["id"]!.ToString()!), [good]),
            "a vinyl that is not there" => await PostViews(VinylAddress(group + 1000, key), [good]),
            "text for a picture" => await PostViews(VinylAddress(group, key), [Encoding.UTF8.GetBytes("<html>not a picture</html>")]),
            "a picture cut short" => await PostViews(VinylAddress(group, key), [good[..(good.Length / 2)]]),
            "a picture too large to unpack" => await PostViews(VinylAddress(group, key), [Png(1, 4096, 2)]),
            "a 50 MB body" => await PostViews(VinylAddress(group, key), [new byte[50 * 1024 * 1024]]),
            _ => await mHttp.PostAsync(new Uri(VinylAddress(group, key)), new StringContent("file=picture")),
        };

        Assert.Equal(status, response.StatusCode);
        Assert.False(string.IsNullOrWhiteSpace(await response.Content.ReadAsStringAsync()), "the refusal says why");
        Assert.Equal(kept, Pictures());
    }

    /// <summary>
    /// The cases cover an escaped path, a climbing path, a wrong ending, a wrong folder and a
    /// letter for a number. Player 4000 belongs in folder 0, as 4000 / 10000 is 0, so the address
    /// under 7 names no picture.
    /// </summary>
    [Theory]
    [InlineData("/upload/custom/0/..%2F..%2Fworld.db")]
    [InlineData("/upload/custom/../../world.db")]
    [InlineData("/upload/custom/0/4000_1_2.png.bak")]
    [InlineData("/upload/custom/7/4000_0.png")]
    [InlineData("/upload/album/0/4000_x.jpg")]
    public async Task Only_names_made_of_a_player_and_numbers_are_served(string path)
    {
        // Uri folds plain ".." segments before sending, so the second case reaches the server as
        // "/world.db"; the escaped slashes in the first stay as written.
        using var response = await mHttp.GetAsync(new Uri(mServers.Content.BaseUri, path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task An_album_picture_is_kept_and_answered_with_what_the_album_save_needs()
    {
        using var form = new MultipartFormDataContent();
        var jpeg = ImageCodec.EncodeToJpg(new Image(40, 30), 90);
        form.Add(new ByteArrayContent(jpeg), "file1", "file1.jpg");

        using var response = await mHttp.PostAsync(new Uri(mServers.Content.BaseUri, "/upload/album.n?id=" + mUserId + "&key=" + Key()), form);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var answer = ExpandoObject.FromJSONString(await response.Content.ReadAsStringAsync())!;
        // Converted rather than cast, so the check does not depend on which number type the JSON
        // parser returns.
        Assert.Equal(mUserId, Convert.ToInt32(answer["aid"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(answer.HasMember("photos_list") && answer.HasMember("hash") && answer.HasMember("server"));
        // The player's first album picture is expected under number 1, with the JPEG bytes
        // unchanged.
        Assert.Equal(jpeg, await Fetch(mServers.Content.BaseUrl + "/upload/album/0/" + mUserId + "_1.jpg"));
    }
}
