using LocalServer.Game;
using Velkor;

namespace LocalServer.Tests;

/// <summary>"common/mobile.moveUser": a device account and a social one become one, over a connection that is not logged in.</summary>
public sealed class AccountMoveTests : IDisposable
{
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "srv-move-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(mFolder))
        {
            Directory.Delete(mFolder, recursive: true);
        }
    }

    private static string Password(string id) => Velkor.Ravenbolt.Net.Server.CalculateMD5Hash("secret" + id);

    private static void Register(RawGameClient client, string type, string id) =>
        Assert.Equal("ok", client.Request("user.register", ("name", type + id), ("password", Password(id)), ("register", true),
            ("gender", 0), ("networktype", type), ("networkid", id), ("platform", "web"))["errorCode"]);

    private static ExpandoObject Login(RawGameClient client, string type, string id) =>
        client.Request("user.login", ("name", "$" + type + "$"), ("password", Password(id)), ("loginNetworkID", id), ("lang", "en"), ("platform", "web"));

    private static ExpandoObject Move(RawGameClient client, string primaryType, string primaryId, string secondaryType, string secondaryId, string? password = null) =>
        client.Request("common/mobile.moveUser",
            ("primaryNetworkType", primaryType), ("primaryNetworkID", primaryId),
            ("secondaryNetworkType", secondaryType), ("secondaryNetworkID", secondaryId),
            ("newNetworkType", primaryType == "AN" ? secondaryType : primaryType), ("useSecondaryPassword", primaryType == "AN"),
            ("primaryPassword", password ?? Password(primaryId)));

    [Theory]
    [InlineData("AN", "VK")]
    [InlineData("VK", "AN")]
    public async Task The_chosen_accounts_game_signs_in_with_the_social_identity_after_a_restart_and_the_device_one_is_gone(string primary, string secondary)
    {
        var ids = new Dictionary<string, string> { ["AN"] = "device-1", ["VK"] = "555" };
        int keptId;
        await using (var servers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } }))
        {
            using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
            Register(bare, "AN", ids["AN"]);
            Register(bare, "VK", ids["VK"]);
            using (var device = RawGameClient.Connect(servers.Game.GameEndPoint))
            {
                Assert.Equal("ok", Login(device, primary, ids[primary])["errorCode"]);
                keptId = servers.Game.Players.FindByNetwork(primary, ids[primary])!.Id;
                var data = servers.Game.Data.For(servers.Game.Players.FindById(keptId)!);
                lock (data.Lock)
                {
                    data.MoneyRU = 77777;
                    servers.Game.Data.Commit(data);
                }

                // while an account is still connected the client is asked to try again
                Assert.Equal("UserOnline", Move(bare, primary, ids[primary], secondary, ids[secondary])["errorCode"]);
            }

            await WaitUntil(() => !servers.Game.Sessions.Any(s => s.Player is not null));
            Assert.Equal("wrongPassword", Move(bare, primary, ids[primary], secondary, ids[secondary], "nope")["errorCode"]);
            var moved = Move(bare, primary, ids[primary], secondary, ids[secondary]);
            Assert.Equal(("common/mobile.moveUser", "ok"), (moved["type"], moved["errorCode"]));
        }

        await using (var again = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } }))
        {
            using var client = RawGameClient.Connect(again.Game.GameEndPoint);
            var login = Login(client, "VK", "555");
            Assert.Equal(("ok", keptId), (login["errorCode"], login["id"]));
            Assert.Equal(77777, client.Request("user.info")["moneyRU"]);
            Assert.Equal("userNotFound", Login(RawGameClient.Connect(again.Game.GameEndPoint), "AN", "device-1")["errorCode"]);
            var asked = client.Request("user.info", ("networkid", "device-1"), ("networktype", "AN"));
            Assert.Equal(("noSuchUser", "device-1", "AN"), (asked["errorCode"], asked["networkid"], asked["networktype"]));
        }
    }

    [Fact]
    public async Task A_request_that_does_not_add_up_changes_nothing()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var sink = Engine.EngineLog.AddSink(e => lines.Enqueue(e.Text));
        await using var servers = LocalServers.Start();
        using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
        Register(bare, "AN", "d2");
        Register(bare, "VK", "v2");

        Assert.Equal("userNotFound", Move(bare, "AN", "d2", "VK", "nobody")["errorCode"]);
        Assert.Equal("badRequest", Move(bare, "AN", "d2", "AN", "d2")["errorCode"]);
        var wrongType = bare.Request("common/mobile.moveUser", ("primaryNetworkType", "AN"), ("primaryNetworkID", "d2"),
            ("secondaryNetworkType", "VK"), ("secondaryNetworkID", "v2"), ("newNetworkType", "AN"), ("useSecondaryPassword", true), ("primaryPassword", Password("d2")));
        Assert.Equal("badRequest", wrongType["errorCode"]);
        Assert.NotNull(servers.Game.Players.FindByNetwork("AN", "d2"));
        Assert.NotNull(servers.Game.Players.FindByNetwork("VK", "v2"));

        // the request carries the kept account's password: the log shows the request, not the password
        Assert.Contains(lines, l => l.Contains("common/mobile.moveUser", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(Password("d2"), StringComparison.Ordinal));
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            await Task.Delay(25);
        }

        Assert.True(condition());
    }
}
