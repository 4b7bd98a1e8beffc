/*
 * Tests the content server's small text and configuration answers, its post pictures and its
 * request counting over real HTTP. xunit builds a new instance of the class for each test, so
 * InitializeAsync starts a fresh server every time. That is why a test may change Version or
 * Unavailable, or expect exact request counts, without touching the others. Only the HTTP client
 * is shared.
 */
using System.Net;
using System.Xml;
using LocalServer.Content;

namespace LocalServer.Tests;

public sealed class ContentServerTests : IAsyncLifetime
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };
    private ContentServer? mServer;

    /// <summary>
    /// Valid only once InitializeAsync has run, which xunit does before the test method.
    /// </summary>
    private ContentServer Server => mServer!;

    public Task InitializeAsync()
    {
        // No game server is started here; the two end points only have to reappear in the server
        // list, so their ports are arbitrary.
        mServer = ContentServer.Start(new ContentServerOptions
        {
            Version = "1.2.3",
            GameEndPoint = new IPEndPoint(IPAddress.Loopback, 4321),
            GameEndPoint6 = new IPEndPoint(IPAddress.IPv6Loopback, 4322),
        });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();

    private Task<string> Text(string path) => Http.GetStringAsync(new Uri(Server.BaseUrl + path));

    /// <summary>
    /// The query string does not affect the answer, and a Version set while the server runs shows
    /// in the very next request.
    /// </summary>
    [Fact]
    public async Task The_version_file_names_the_configured_version()
    {
        Assert.Equal("1.2.3", (await Text("/rb2/version_android.txt?v=123")).Trim());
        Server.Version = "2.0.0";
        Assert.Equal("2.0.0", (await Text("/rb2/version_android.txt")).Trim());
    }

    /// <summary>
    /// Follows the chain a client would: the configuration yields the list's address, and that
    /// address, taken as given, is then fetched for the game server's end points.
    /// </summary>
    [Fact]
    public async Task The_configuration_points_at_its_own_server_list_and_that_at_the_game_server()
    {
        var doc = new XmlDocument();
        doc.LoadXml(await Text("/rb2/game_mobile.config"));
        var list = doc.SelectSingleNode("game/server/list")!.InnerText;
        Assert.Equal(Server.BaseUrl + "/rb2/servers.config", list);
        foreach (var required in new[] { "resourceserver/address", "uploadserver/address", "ads/race_exit_show_ad/period", "ads/race_exit_show_ad/races_count", "host" })
        {
            Assert.NotNull(doc.SelectSingleNode("game/" + required));
        }

        var servers = await Http.GetStringAsync(new Uri(list));
        // Compared as text, so member order and the lack of spaces count as well as the values.
        Assert.Equal("[{\"cnt\":0,\"host\":\"127.0.0.1\",\"port\":4321,\"host6\":\"::1\",\"port6\":4322}]", servers);
    }

    /// <summary>
    /// The Italian case expects the English Play, which shows the fallback; the Russian ones expect
    /// their own text.
    /// </summary>
    [Theory]
    [InlineData("ru", "login.properties", "LOGIN_BTN_PLAY=Играть")]
    [InlineData("en", "strings.properties", "STRINGS_LOADED_LOCALE=en")]
    [InlineData("it", "login.properties", "LOGIN_BTN_PLAY=Play")]
    [InlineData("en", "strings.properties", "PHOTO_MAGAZINE_QUOT_2=")]
    [InlineData("ru", "strings.properties", "PHOTO_MAGAZINE_QUOT_1=Моя машина")]
    public async Task Locale_texts_with_english_for_languages_without_their_own(string code, string file, string line) =>
        Assert.Contains(line, await Text("/rb2/mobile/locale/" + code + "/" + file), StringComparison.Ordinal);

    /// <summary>
    /// Refused are a language that is not one, a file that is no locale text, a code in the wrong
    /// case and an escaped path into another language.
    /// </summary>
    [Theory]
    [InlineData("/rb2/mobile/locale/..%2F..%2F/strings.properties")]
    [InlineData("/rb2/mobile/locale/en/servers.config")]
    [InlineData("/rb2/mobile/locale/EN/strings.properties")]
    [InlineData("/rb2/mobile/locale/en/..%2Fru%2Fstrings.properties")]
    public async Task Only_known_text_files_are_served(string path)
    {
        using var response = await Http.GetAsync(new Uri(Server.BaseUrl + path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task The_stand_in_avatar_is_a_50_pixel_png()
    {
        var bytes = await Http.GetByteArrayAsync(new Uri(Server.BaseUrl + "/rb2/dummyavatar50.png"));
        var image = Engine.Media.ImageCodec.Decode(bytes);
        Assert.Equal((50, 50), (image!.Width, image.Height));
    }

    [Fact]
    public async Task A_server_marked_unavailable_answers_503_and_counts_the_requests()
    {
        Server.Unavailable = true;
        using var response = await Http.GetAsync(new Uri(Server.BaseUrl + "/rb2/game_mobile.config"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        // The request is counted although it was refused with 503, and the count is kept under the
        // path without the host.
        Assert.Equal(1, Server.RequestCount("/rb2/game_mobile.config"));
    }

    [Fact]
    public async Task Every_network_names_a_post_picture_for_each_kind_of_post_and_each_is_served()
    {
        var config = new XmlDocument();
        config.LoadXml(await Text("/rb2/post/postimages.config"));
        var path = Server.BaseUrl + "/rb2/post/";
        foreach (var network in new[] { "AN", "VK", "OD", "FB_MOBILE" })
        {
            var element = config.DocumentElement![network]!;
            // The placeholders are filled in as the game would have to. The moneyEU and item
            // addresses get no replacement, so the configuration must already hold them as
            // complete URLs.
            var addresses = new[]
            {
                element["levelup"]!.InnerText.Replace("%img_path%", path).Replace("%level%", "7"),
                element["achievements"]!["pattern"]!.InnerText.Replace("%img_path%", path).Replace("%ach_id%", "2"),
                element["quest_complete"]!.InnerText.Replace("%img_path%", path),
                element["gamble"]!["moneyEU"]!.InnerText,
                element["gamble"]!.SelectSingleNode("item[@id='361']")!.InnerText,
                element["cars"]!["pattern"]!.InnerText.Replace("%img_path%", path).Replace("%item_id%", "105"),
            };
            foreach (var address in addresses)
            {
                // GetByteArrayAsync throws on an error status, so a missing picture fails before
                // Decode is reached.
                Assert.NotNull(Engine.Media.ImageCodec.Decode(await Http.GetByteArrayAsync(new Uri(address))));
            }
        }

        using var unknown = await Http.GetAsync(new Uri(path + "car_999.png"));
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    /// <summary>
    /// The line breaks around the text force a whole-line match: a value of 8000 would not pass for
    /// 800, nor a longer key that merely ends in this one.
    /// </summary>
    [Theory]
    [InlineData("AN_BUY_WIN_AMOUNT_RUR_1_FIRST", "20 000")]
    [InlineData("IO_BUY_WIN_AMOUNT_EUR_6", "800")]
    [InlineData("ADS_REWARD_RUR", "1 000")]
    public async Task The_wallet_and_ad_texts_name_what_the_server_credits(string key, string value) =>
        Assert.Contains("\n" + key + "=" + value + "\n", await Text("/rb2/mobile/locale/en/strings.properties"), StringComparison.Ordinal);

    [Fact]
    public async Task Made_up_paths_are_answered_not_found_and_kept_nowhere()
    {
        // The loop has to be long enough for the server to drop its oldest counts: after 1100
        // different paths the first is back at 0, while the last still has its 1.
        for (var i = 0; i < 1100; i++)
        {
            using var reply = await Http.GetAsync(new Uri(Server.BaseUrl + "/rb2/client/Android/cars/no" + i + "/x"));
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }

        Assert.Equal(0, Server.Pictures.Kept);
        Assert.Equal(0, Server.RequestCount("/rb2/client/Android/cars/no0/x"));
        Assert.Equal(1, Server.RequestCount("/rb2/client/Android/cars/no1099/x"));
    }
}
