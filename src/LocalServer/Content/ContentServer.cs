using System.Net;
using System.Text.RegularExpressions;
using LocalServer.Pictures;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace LocalServer.Content;

/// <summary>
/// The content server on loopback: the version file, the game configuration with a server list
/// that points at the local game server, the locale texts and the pictures it draws itself.
/// </summary>
public sealed partial class ContentServer : IAsyncDisposable
{
    private static readonly string[] TextFiles = ["login.properties", "strings.properties"];
    private readonly WebApplication mApp;
    private readonly ContentServerOptions mOptions;
    // counts of the paths asked for most lately: made-up paths must not grow it without end
    private readonly LruCache<string, int> mRequests = new(1024, StringComparer.Ordinal);
    private readonly Lazy<byte[]> mAvatar = new(() => Avatars.DummyAvatar(50));
    private readonly LocalServer.Pictures.GaragePictures mPictures;
    private readonly ContentFiles mFiles = new();
    private readonly RadioStream mRadio;
    private readonly LruCache<string, byte[]> mPostPictures = new(64, StringComparer.Ordinal);
    private readonly LruCache<string, byte[]> mSocialPictures = new(128, StringComparer.Ordinal);
    private Task mPaintingAhead = Task.CompletedTask;

    /// <summary>The server's pictures, drawn on request.</summary>
    public LocalServer.Pictures.GaragePictures Pictures => mPictures;

    private ContentServer(WebApplication app, ContentServerOptions options)
    {
        mApp = app;
        mOptions = options;
        mRadio = new RadioStream(options.RadioAhead);
        Version = options.Version;
        mPictures = new LocalServer.Pictures.GaragePictures(OpenStore(options.PictureFolder));
    }

    public Uri BaseUri { get; private set; } = new("http://127.0.0.1/");

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string BaseUrl => BaseUri.GetLeftPart(UriPartial.Authority);

    /// <summary>What the version file says; a test may change it while the server runs.</summary>
    public string Version { get; set; }

    /// <summary>Every request answers 503, as a server that is down for maintenance.</summary>
    public bool Unavailable { get; set; }

    /// <summary>The game configuration comes out cut short, no XML a reader accepts.</summary>
    public bool BrokenConfig { get; set; }

    public static ContentServer Start(ContentServerOptions? options = null)
    {
        options ??= new ContentServerOptions();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IHostLifetime, OwnerStopsLifetime>();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        var app = builder.Build();
        var server = new ContentServer(app, options);
        server.Map();
        server.mPaintingAhead = server.mPictures.PaintAhead(options.PaintAhead);
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseUri = new Uri(address.Replace("[::]", "127.0.0.1", StringComparison.Ordinal));
        return server;
    }

    /// <summary>How many requests reached a path (HEAD and GET alike).</summary>
    public int RequestCount(string path) => mRequests.TryGet(path, out var n) ? n : 0;

    public async ValueTask DisposeAsync()
    {
        await mApp.StopAsync().ConfigureAwait(false);
        await mApp.DisposeAsync().ConfigureAwait(false);
        // a painting under way writes into the data folder: it ends before the folder is let go
        await mPaintingAhead.ConfigureAwait(false);
    }

    private void Map()
    {
        mApp.Use(async (context, next) =>
        {
            LocalServer.Images.ImageServer.Normalise(context);
            mRequests.Update(context.Request.Path.Value ?? "/", n => n + 1);
            if (Unavailable)
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }

            await next(context).ConfigureAwait(false);
        });

        // routes are matched after the path is normalised above
        mApp.UseRouting();
        mApp.MapMethods("/", ["GET", "HEAD"], () => Results.Text("ok"));
        mApp.MapGet("/rb2/version_android.txt", () => Results.Text(Version + "\n"));
        mApp.MapGet("/rb2/game_mobile.config", () =>
        {
            var config = ContentDocuments.GameConfig(BaseUrl);
            return Results.Text(BrokenConfig ? config[..(config.Length / 2)] : config, "application/xml");
        });
        mApp.MapGet("/rb2/servers.config", () => Results.Text(ContentDocuments.ServerList(mOptions.GameEndPoint, mOptions.GameEndPoint6), "application/json"));
        mApp.MapGet("/rb2/post/postimages.config", () => Results.Text(ContentDocuments.PostImages(BaseUrl), "application/xml"));
        mApp.MapGet("/rb2/post/{name}", (string name) => PostPicture(name) is { } png ? Results.Bytes(png, "image/png") : Results.NotFound());
        mApp.MapGet("/rb2/dummyavatar50.png", () => Results.Bytes(mAvatar.Value, "image/png"));
        mApp.MapGet("/rb2/mobile/locale/{code}/{file}", (string code, string file) => LocaleText(code, file));
        mOptions.Images?.Map(mApp);
        mOptions.Images?.MapSocial(mApp, () => BaseUrl);
        mApp.MapGet("/social/{network}/{file}", (string network, string file) => SocialPicture(network, file));
        mApp.MapGet("/social/fb/graph/{id}/picture", (string id) => SocialPicture("fb", id + "_100.png"));
        mApp.MapGet("/radio/stream.mp3", mRadio.Serve);
        mApp.MapGet("/rb2/{**picture}", (string picture) =>
            mFiles.Get(picture) is { } file ? Results.Bytes(file.Bytes, file.ContentType)
            : mPictures.Get(picture) is { } bundle ? Results.Bytes(bundle, "application/zip") : Results.NotFound());
    }

    /// <summary>Where the simulated networks' people's pictures are: "{base}/social/vk/1001_50.png".</summary>
    public static string SocialPictureBase(string baseUrl) => baseUrl.TrimEnd('/');

    /// <summary>The Graph base address whose picture paths this server answers.</summary>
    public static string SocialGraphBase(string baseUrl) => baseUrl.TrimEnd('/') + "/social/fb/graph/";

    /// <summary>Where the simulated networks upload their photos.</summary>
    public static string SocialUploadAddress(string baseUrl) => baseUrl.TrimEnd('/') + "/upload/social.n";

    // "{id}_{size}.png" of a person of one of the three networks; anything else is not there
    private IResult SocialPicture(string network, string file)
    {
        var match = SocialFile().Match(file);
        if (network is not ("vk" or "od" or "fb") || !match.Success)
        {
            return Results.NotFound();
        }

        var key = network + "/" + file;
        if (!mSocialPictures.TryGet(key, out var png))
        {
            png = SocialAvatars.Png(network, match.Groups[1].Value, int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
            mSocialPictures.Set(key, png);
        }

        return Results.Bytes(png, "image/png");
    }

    [System.Text.RegularExpressions.GeneratedRegex("^([0-9]{1,12})_([0-9]{1,3})\\.png$")]
    private static partial System.Text.RegularExpressions.Regex SocialFile();

    // the pictures asked for lately are kept; a name no post uses is kept nowhere
    private byte[]? PostPicture(string name)
    {
        if (mPostPictures.TryGet(name, out var kept))
        {
            return kept;
        }

        var png = PostPainter.Png(name);
        if (png is not null)
        {
            mPostPictures.Set(name, png);
        }

        return png;
    }

    private static LocalServer.Pictures.PictureStore? OpenStore(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return null;
        }

        try
        {
            return new LocalServer.Pictures.PictureStore(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.LogWarning("[ContentServer] painted pictures are not kept in " + folder + ": " + e.Message);
            return null;
        }
    }

    // the code and file name come from the address: only known names reach the disk
    private static IResult LocaleText(string code, string file)
    {
        if (!LanguageCode().IsMatch(code) || !TextFiles.Contains(file, StringComparer.Ordinal))
        {
            return Results.NotFound();
        }

        var root = Path.Combine(AppContext.BaseDirectory, "configs", "locale");
        var path = Path.Combine(root, code, file);
        if (!File.Exists(path))
        {
            // languages without texts of their own read the English ones
            path = Path.Combine(root, "en", file);
        }

        if (!File.Exists(path))
        {
            return Results.NotFound();
        }

        var text = File.ReadAllText(path);
        if (file == "strings.properties")
        {
            text += PriceTexts.For(code) + MagazineTexts.For(code);
            text += CommunityTexts.For(code, text);
        }

        return Results.Text(text, "text/plain; charset=utf-8");
    }

    [GeneratedRegex("^[a-z]{2}$")]
    private static partial Regex LanguageCode();
}
