/*
 * Runs one scenario through three server starts that share a temporary data folder: the first
 * uploads a wall, the second serves it and wipes it, the third finds it gone. Only the folder
 * carries state from one run to the next. The addresses come from static AppConfig values, so
 * Configure must follow each start before an address is built.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Xml;
using Engine;
using Engine.Media;
using Microsoft.Data.Sqlite;
using Velkor.Ravenbolt;

namespace LocalServer.Tests;

/// <summary>A wall the game uploads, in the game's own body, is kept in the world's folder: a restart serves it and a wipe lasts.</summary>
public sealed class GraffitiWallStorageTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("graffiti-world").FullName;
    private readonly HttpClient mHttp = new();

    // the game whose address builders the uploads are made with
    private readonly HeadlessHost mGame = new();

    public void Dispose()
    {
        mGame.Dispose();
        mHttp.Dispose();
        // Pooled SQLite connections can keep the database file open after the servers are
        // disposed, and on Windows an open file would make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    private LocalServers Start() => LocalServers.Start(new LocalServersOptions { Game = new LocalServer.Game.GameServerOptions { DataDirectory = mFolder } });

    // the addresses follow the running servers: their ports change with every start
    private async Task Configure(LocalServers servers)
    {
        var config = new XmlDocument();
        config.LoadXml(await mHttp.GetStringAsync(new Uri(servers.Content.BaseUri, "/rb2/game_mobile.config")));
        AppConfig.UploadServerAddress = config.SelectSingleNode("game/uploadserver/address")!.InnerText.Trim();
        AppConfig.serverHost = "127.0.0.1";
        AppConfig.serverPort = servers.Game.GameEndPoint.Port;
    }

    /// <summary>
    /// Any status other than 200 becomes null, so null means only that no picture was served.
    /// </summary>
    private async Task<byte[]?> Fetch(int owner)
    {
        using var response = await mHttp.GetAsync(new Uri(GarageScene.GraffitiImagePath(owner)));
        return response.StatusCode == HttpStatusCode.OK ? await response.Content.ReadAsByteArrayAsync() : null;
    }

    private static byte[] Png()
    {
        var image = new Image(64, 40);
        // Alpha is 0 everywhere but one red pixel. The test compares encoded bytes, so the server
        // has to return the file exactly as it was sent.
        image.Fill(new Color32(0x56, 0x60, 0x6E, 0));
        image.SetPixel(10, 10, new Color32(255, 0, 0, 255));
        return ImageCodec.EncodeToPng(image);
    }

    [Fact]
    public async Task A_saved_wall_is_served_after_a_restart_and_a_wiped_one_stays_wiped()
    {
        var wall = Png();
        int id;
        // The block ends the run: the servers are disposed before the next start opens the same
        // folder.
        await using (var servers = Start())
        {
            await Configure(servers);
            using var client = RawGameClient.SignIn(servers.Game.GameEndPoint, "5000");
            id = (int)client.Login!["id"]!;
            var key = (string)client.Request("customize.getKey")["key"]!;
            using var content = new ByteArrayContent(UIGraffiti.UploadBody(wall));
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(UIGraffiti.CONTENT_TYPE);
            using var saved = await mHttp.PostAsync(new Uri(AppConfig.GetDrawingImageUploadPath(id, id, 0, key, true)), content);
            Assert.Equal(HttpStatusCode.OK, saved.StatusCode);
        }

        await using (var servers = Start())
        {
            await Configure(servers);
            Assert.Equal(wall, await Fetch(id));
            using var client = RawGameClient.SignIn(servers.Game.GameEndPoint, "5000");
            // The same sign-in must lead to the same id after the restart, or the wipe below would
            // name another player's wall.
            Assert.Equal(id, (int)client.Login!["id"]!);
            var key = (string)client.Request("customize.getKey")["key"]!;
            using var wiped = await mHttp.GetAsync(new Uri(AppConfig.GetDeleteImagePath(id, id, 0, key)));
            Assert.Equal(HttpStatusCode.OK, wiped.StatusCode);
        }

        await using (var servers = Start())
        {
            await Configure(servers);
            Assert.Null(await Fetch(id));
        }
    }
}
