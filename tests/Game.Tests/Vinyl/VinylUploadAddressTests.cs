/*
 * Checks two static helpers of VinylCar: one builds the upload address from its arguments and
 * three AppConfig values, the other blanks the key for the log. The constructor sets AppConfig
 * again for each case, because xUnit makes a new instance per case.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Vinyl;

public sealed class VinylUploadAddressTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public VinylUploadAddressTests()
    {
        // The value ends in a slash, and the expected addresses have just one slash before
        // "upload".
        AppConfig.UploadServerAddress = "http://pics.local:8080/";
        AppConfig.serverHost = "game.local";
        AppConfig.serverPort = 9123;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An empty sender, a null user or an n of -1 gives an empty address, not an exception. The key
    /// "a&amp;n=9" must come out as a%26n%3D9, or it would add a second n parameter.
    /// </summary>
    [Theory]
    [InlineData("7", "7", 2, "k1", 40, "http://pics.local:8080/upload/index.n?id=7&id2=7&n=2&key=k1&h=game.local&p=9123&g=40")]
    [InlineData("7", "7", 2, "a&n=9", 40, "http://pics.local:8080/upload/index.n?id=7&id2=7&n=2&key=a%26n%3D9&h=game.local&p=9123&g=40")]
    [InlineData("", "7", 2, "k", 40, "")]
    [InlineData("7", null, 2, "k", 40, "")]
    [InlineData("7", "7", -1, "k", 40, "")]
    public void The_upload_address_carries_the_ids_the_key_the_game_server_and_the_vinyl_group(string? sender, string? user, int n, string key, int group, string expected) =>
        Assert.Equal(expected, VinylCar.GetVinylImageUploadPath(sender, user, n, key, group));

    /// <summary>
    /// The key's value is cut up to the next &amp; or the end of the address, while the parameter
    /// name stays.
    /// </summary>
    [Theory]
    [InlineData("http://x/upload/index.n?id=7&key=secret&h=g&p=1", "http://x/upload/index.n?id=7&key=&h=g&p=1")]
    [InlineData("http://x/upload/index.n?id=7&key=secret", "http://x/upload/index.n?id=7&key=")]
    [InlineData("http://x/upload/index.n?id=7", "http://x/upload/index.n?id=7")]
    public void The_logged_address_leaves_the_key_out(string url, string logged) =>
        Assert.Equal(logged, VinylCar.WithoutKey(url));
}
