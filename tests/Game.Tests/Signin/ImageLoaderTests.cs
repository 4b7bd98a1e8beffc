/*
 * Checks how pictures are fetched, cached on disk and handed to callbacks or widgets by
 * ImageLoader, and how SimpleImageLoader answers. The constructor starts the servers and puts an
 * ImageLoader into the scene; each download test then issues requests and pumps frames until the
 * answers are in. The content server's request counts tell a download from a cache hit or a retry.
 * The cache file's path comes from the loader itself, so a test can plant or inspect the file for
 * an address.
 */
using Engine;
using Velkor.Utils;

namespace Game.Tests.Signin;

public sealed class ImageLoaderTests : SigninFixture
{
    private string AvatarUrl => Servers.Content.BaseUrl + "/rb2/dummyavatar50.png";

    /// <summary>
    /// The servers come first, since AvatarUrl is built from the running content server's address.
    /// </summary>
    public ImageLoaderTests()
    {
        StartServers();
        new SceneObject("ImageLoader").AddComponent<ImageLoader>();
    }

    /// <summary>
    /// The fixed number for "abc" pins the hash across runs, which string.GetHashCode could not
    /// give, as .NET seeds it anew per process. Null and empty both map to 0.
    /// </summary>
    [Theory]
    [InlineData("", 0L)]
    [InlineData(null, 0L)]
    [InlineData("abc", -173450430466873266L)]
    public void Cache_names_are_the_hash_of_the_address(string? url, long hash) => Assert.Equal(hash, ImageLoader.GetInt64HashCode(url));

    [Fact]
    public void Two_requests_for_one_address_share_one_download_and_are_answered_in_order()
    {
        var answers = new List<string>();
        var widget = new SceneObject("Avatar").AddComponent<UITexture>();
        // Both requests are made before any frame is pumped, so the second finds the first still
        // open and joins its download.
        ImageLoader.Load(AvatarUrl, d => answers.Add("first " + d.texture?.Width));
        ImageLoader.Load(AvatarUrl, d => answers.Add("second " + d.texture?.Width), widget, true);
        Assert.True(Pump(() => answers.Count == 2));
        Assert.Equal(["first 50", "second 50"], answers);
        // The request passed true with the widget, and the widget takes the picture's size of 50
        // by 50.
        Assert.Equal((50, 50), (widget.Width, widget.Height));
        Assert.NotNull(widget.MainTexture);
        Assert.Equal(1, Servers.Content.RequestCount("/rb2/dummyavatar50.png"));
        Assert.True(File.Exists(ImageLoader.GetCahchedFilePath(AvatarUrl)));

        // the cached file answers the next request without the network
        DataImage? again = null;
        ImageLoader.Load(AvatarUrl, d => again = d);
        Assert.True(Pump(() => again is not null));
        Assert.Equal(1, Servers.Content.RequestCount("/rb2/dummyavatar50.png"));
    }

    [Fact]
    public void A_cache_file_that_is_no_picture_is_deleted_and_downloaded_again()
    {
        var path = ImageLoader.GetCahchedFilePath(AvatarUrl);
        // Planted before the request, so the loader meets the bad file first and has to replace
        // it.
        File.WriteAllText(path, "garbage");
        DataImage? answer = null;
        ImageLoader.Load(AvatarUrl, d => answer = d);
        Assert.True(Pump(() => answer is not null));
        Assert.Equal(50, answer!.texture!.Width);
        Assert.Equal(1, Servers.Content.RequestCount("/rb2/dummyavatar50.png"));
        // Decoding the file again shows that the downloaded picture, not the garbage, is now in
        // the cache.
        Assert.NotNull(Engine.Media.ImageCodec.Decode(File.ReadAllBytes(path)));
    }

    [Fact]
    public void A_body_that_is_no_picture_is_answered_as_a_failure_and_never_cached()
    {
        // The server does deliver this file, but its text does not decode as a picture.
        var url = Servers.Content.BaseUrl + "/rb2/version_android.txt";
        DataImage? answer = null;
        ImageLoader.Load(url, d => answer = d);
        Assert.True(Pump(() => answer is not null));
        Assert.Null(answer!.texture);
        Assert.False(File.Exists(ImageLoader.GetCahchedFilePath(url)));
        // Two requests mean one retry before the failure is answered with a null texture.
        Assert.Equal(2, Servers.Content.RequestCount("/rb2/version_android.txt"));
    }

    [Fact]
    public void An_address_that_failed_twice_is_answered_and_tried_again_later()
    {
        Servers.Content.Unavailable = true;
        var answers = 0;
        // A failure adds 1 and a picture adds 100, so a total of exactly 1 means one failed answer
        // and nothing else.
        ImageLoader.Load(AvatarUrl, d => answers += d.texture is null ? 1 : 100);
        Assert.True(Pump(() => answers > 0));
        Assert.Equal(1, answers);
        Assert.Equal(2, Servers.Content.RequestCount("/rb2/dummyavatar50.png"));

        // The same address now succeeds, which shows that a failure is not remembered against it.
        Servers.Content.Unavailable = false;
        DataImage? later = null;
        ImageLoader.Load(AvatarUrl, d => later = d);
        Assert.True(Pump(() => later is not null));
        Assert.NotNull(later!.texture);
    }

    [Fact]
    public void Receivers_whose_owner_is_gone_are_skipped()
    {
        var gone = new SceneObject("Gone").AddComponent<UITexture>();
        var kept = new SceneObject("Kept").AddComponent<UITexture>();
        // The doomed widget asks first. Answers go out in request order, so once the second widget
        // has its picture the first one's turn has passed and its empty texture is conclusive.
        ImageLoader.Load(AvatarUrl, gone, false);
        ImageLoader.Load(AvatarUrl, kept, false);
        EngineObject.Destroy(gone.SceneObject);
        Assert.True(Pump(() => kept.MainTexture is not null));
        Assert.Null(gone.MainTexture);
    }

    [Fact]
    public void An_empty_address_is_ignored_by_both_loaders()
    {
        var called = false;
        ImageLoader.Load(string.Empty, _ => called = true);
        SimpleImageLoader.Load(null, _ => called = true);
        // Nothing will call back, so there is no condition to pump for; a few frames give a wrong
        // answer time to appear.
        Host.Step(5);
        Assert.False(called);
        Assert.False(LogHas("[ImageLoader] loading img url:"));
    }

    [Fact]
    public void The_simple_loader_gives_a_blank_texture_after_a_failure()
    {
        Texture? good = null;
        Texture? blank = null;
        SimpleImageLoader.Load(AvatarUrl, t => good = t);
        SimpleImageLoader.Load(Servers.Content.BaseUrl + "/nothing-here.png", t => blank = t);
        Assert.True(Pump(() => good is not null && blank is not null));
        // The failed address still answers with a texture, told from the real one by its width of
        // 2 against 50.
        Assert.Equal((50, 2), (good!.Width, blank!.Width));
    }
}
