/*
 * Sends real HTTP requests to the content server to check which picture uploads it takes, what it
 * answers and which picture addresses exist. xUnit makes a new instance for each test case and
 * awaits InitializeAsync first, so every case has its own running servers and mServers is set
 * before a test body uses it. The upload tests go through Upload, which builds the multipart form,
 * while the picture addresses are fetched directly with the shared client.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Engine;
using Engine.Media;
using LocalServer.Content;

namespace LocalServer.Tests;

/// <summary>The simulated networks' upload server and their people's pictures, on the content server's host.</summary>
public sealed class SocialUploadTests : IAsyncLifetime
{
    private readonly HttpClient mHttp = new();
    private LocalServers mServers = null!;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        mHttp.Dispose();
        await mServers.DisposeAsync();
    }

    /// <summary>
    /// Posts the form to the upload address with the query appended as it stands. A null picture
    /// sends a form with no parts, which is how the missing-picture case is made; the caller
    /// disposes the answer.
    /// </summary>
    private async Task<HttpResponseMessage> Upload(string query, byte[]? picture)
    {
        using var form = new MultipartFormDataContent();
        if (picture is not null)
        {
            var file = new ByteArrayContent(picture);
            file.Headers.ContentType = new MediaTypeHeaderValue("image/jpeg");
            form.Add(file, "file1", "file1.jpg");
        }

        return await mHttp.PostAsync(new Uri(ContentServer.SocialUploadAddress(mServers.Content.BaseUrl) + query), form);
    }

    /// <summary>
    /// Encodes the same blank 40 by 30 image at the same quality on each call, so separate calls
    /// can be compared by length.
    /// </summary>
    private static byte[] Jpeg() => ImageCodec.EncodeToJpg(new Image(40, 30), 90);

    [Fact]
    public async Task A_VK_upload_is_answered_for_photos_save_and_kept_at_the_address_it_names()
    {
        using var answer = await Upload("?album_id=12&user_id=1001&key=abc123", Jpeg());
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        var record = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();
        // The album and the key from the query come back as aid and hash. The query names no
        // network, and the answer still has the VK form.
        Assert.Equal((12L, "abc123", 1), (record["aid"]!.GetValue<long>(), record["hash"]!.GetValue<string>(), record["server"]!.GetValue<int>()));
        // photos_list is a string that itself holds JSON, so it is parsed a second time before the
        // first photo's url can be read.
        var url = JsonNode.Parse(record["photos_list"]!.GetValue<string>())![0]!["url"]!.GetValue<string>();
        Assert.StartsWith(mServers.Content.BaseUrl + "/upload/social/vk_1001_", url, StringComparison.Ordinal);

        using var stored = await mHttp.GetAsync(new Uri(url));
        Assert.Equal("image/jpeg", stored.Content.Headers.ContentType?.MediaType);
        // Only the length is compared, against a fresh encoding of the same image.
        Assert.Equal(Jpeg().Length, (await stored.Content.ReadAsByteArrayAsync()).Length);
    }

    /// <summary>
    /// In order, the refused rows lack a key, carry path characters in the person's id, name an
    /// unknown network and bring no picture. The last row shows that the od network needs neither
    /// an album nor a key.
    /// </summary>
    [Theory]
    [InlineData("?album_id=12&user_id=1001", true, HttpStatusCode.BadRequest)]
    [InlineData("?album_id=12&user_id=../x&key=k", true, HttpStatusCode.BadRequest)]
    [InlineData("?network=xx&user_id=1001&key=k&album_id=1", true, HttpStatusCode.BadRequest)]
    [InlineData("?album_id=12&user_id=1001&key=k", false, HttpStatusCode.BadRequest)]
    [InlineData("?network=od&user_id=2002&photo_id=5", true, HttpStatusCode.OK)]
    public async Task Uploads_name_a_network_a_person_and_carry_a_picture(string query, bool withPicture, HttpStatusCode expected)
    {
        using var answer = await Upload(query, withPicture ? Jpeg() : null);
        Assert.Equal(expected, answer.StatusCode);
    }

    /// <summary>
    /// The escaped slash in the fifth row keeps the climbing path inside one segment, so it reaches
    /// the server as part of a picture's name. The last row asks for an upload that this case never
    /// made.
    /// </summary>
    [Theory]
    [InlineData("/social/vk/1001_50.png", HttpStatusCode.OK)]
    [InlineData("/social/od/2002_128.png", HttpStatusCode.OK)]
    [InlineData("/social/fb/graph/3003/picture?type=square", HttpStatusCode.OK)]
    [InlineData("/social/xx/1001_50.png", HttpStatusCode.NotFound)]
    [InlineData("/social/vk/..%2Fsecret_50.png", HttpStatusCode.NotFound)]
    [InlineData("/upload/social/vk_1001_999.jpg", HttpStatusCode.NotFound)]
    public async Task The_networks_people_have_pictures_and_nothing_else_is_there(string path, HttpStatusCode expected)
    {
        using var answer = await mHttp.GetAsync(new Uri(mServers.Content.BaseUrl + path));
        Assert.Equal(expected, answer.StatusCode);
        // The type is checked only for pictures that exist; a refused address has just its status
        // to show.
        if (expected == HttpStatusCode.OK)
        {
            Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        }
    }
}
