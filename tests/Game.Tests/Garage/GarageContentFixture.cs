using Engine;
using Engine.Media;
using LocalServer.Content;
using Velkor.Ravenbolt;

namespace Game.Tests.Garage;

/// <summary>
/// A headless world with the local content server behind the client's addresses, and a folder
/// of vinyl pictures standing in for the upload server. Downloads are counted by the server.
/// </summary>
public abstract class GarageContentFixture : IAsyncLifetime
{
    protected const string CarsPath = "/rb2/client/Android/cars/";

    // made here, not in InitializeAsync: what an async override sets up must land in this host
    protected HeadlessHost Host { get; } = new();

    internal FolderHttpServer Uploads { get; private set; } = null!;

    protected ContentServer Content { get; private set; } = null!;

    protected string VinylFolder { get; } = Path.Combine(Path.GetTempPath(), "garage-vinyls-" + Guid.NewGuid().ToString("N"));

    public virtual Task InitializeAsync()
    {
        Content = ContentServer.Start();
        AppConfig.ResourceServerAddress = Content.BaseUrl + "/rb2/";
        AppConfig.ClientServerAddress = Content.BaseUrl + "/rb2/en/client/";
        Directory.CreateDirectory(VinylFolder);
        Uploads = new FolderHttpServer(VinylFolder);
        AppConfig.UploadServerAddress = Uploads.BaseUrl;
        return Task.CompletedTask;
    }

    public virtual async Task DisposeAsync()
    {
        Host.Dispose();
        await Content.DisposeAsync();
        Uploads.Dispose();
        Directory.Delete(VinylFolder, recursive: true);
    }

    /// <summary>Steps frames until the condition holds; loopback answers in milliseconds, the limit is a safety net.</summary>
    protected void StepUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>A few frames with time for any download to land, for things that must not happen.</summary>
    protected void Settle(int frames = 15)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(3);
        }
    }

    protected int Downloads(string path) => Content.RequestCount(path);

    protected CarSpritesManager MakeManager()
    {
        var manager = new SceneObject("CarSpritesManager").AddComponent<CarSpritesManager>();
        Host.Step();
        Assert.Same(manager, CarSpritesManager.instance);
        return manager;
    }

    /// <summary>Writes the three view pictures of a vinyl where the client looks for them.</summary>
    protected void PutVinyl(int userId, int vinylId, params int[] views)
    {
        var folder = Path.Combine(VinylFolder, "upload", "custom", (userId / 10000).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        foreach (var view in views)
        {
            var image = new Image(8, 8);
            image.Fill(new Color32((byte)(vinylId * 20), (byte)view, 0));
            File.WriteAllBytes(Path.Combine(folder, FormattableString.Invariant($"{userId}_{vinylId}_{view}.png")), ImageCodec.EncodeToPng(image));
        }
    }

    protected static DC_User UserWithId(int infoUID) => new(infoUID.ToString(System.Globalization.CultureInfo.InvariantCulture), "VK") { userInfo = new DC_UserInfo { infoUID = infoUID } };
}
