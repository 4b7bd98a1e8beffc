/*
 * Runs a real server on loopback clients to check that two accounts of one player can be joined.
 * Register creates accounts, Login signs one in, and Move sends the join request from a connection
 * that has not signed in. Results are read from the reply's errorCode and straight from the
 * server's own player and data stores. The two restart tests run one server on mFolder, dispose
 * it, and start a second on the same folder, so what the second one shows must have come from
 * storage. Own and Owned write and read an account's game in a form that compares by value.
 */
using LocalServer.Game;
using Velkor;

namespace LocalServer.Tests;

/// <summary>"common/mobile.moveUser": a device account and a social one become one, over a connection that is not logged in.</summary>
public sealed class AccountMoveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random part gives each case its own
    /// folder. Both directions of the theory reuse the same ids and would collide in a shared one.
    /// </summary>
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "srv-move-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests that call Start without options do not pass this folder on, so it may not
        // exist, and Directory.Delete throws on a missing folder.
        if (Directory.Exists(mFolder))
        {
            Directory.Delete(mFolder, recursive: true);
        }
    }

    /// <summary>
    /// Derived from the id alone, so Register, Login and Move agree on an account's password
    /// without passing it around.
    /// </summary>
    private static string Password(string id) => Velkor.Ravenbolt.Net.Server.CalculateMD5Hash("secret" + id);

    /// <summary>
    /// Asserts success itself, so a failed setup stops here and not later as a puzzling move error.
    /// </summary>
    private static void Register(RawGameClient client, string type, string id) =>
        Assert.Equal("ok", client.Request("user.register", ("name", type + id), ("password", Password(id)), ("register", true),
            ("gender", 0), ("networktype", type), ("networkid", id), ("platform", "web"))["errorCode"]);

    /// <summary>
    /// The name carries only the network type, as in "$VK$"; the account is picked by
    /// loginNetworkID. The whole reply is returned so that callers can also check refusals.
    /// </summary>
    private static ExpandoObject Login(RawGameClient client, string type, string id) =>
        client.Request("user.login", ("name", "$" + type + "$"), ("password", Password(id)), ("loginNetworkID", id), ("lang", "en"), ("platform", "web"));

    /// <summary>
    /// The primary account is the one whose game is kept, while the surviving identity is the
    /// social one in either direction. With AN as primary and VK as secondary it sends
    /// newNetworkType VK and useSecondaryPassword true; the other way round it sends VK and false.
    /// A password left null is replaced by the right one, so a test spells out only the wrong one
    /// it wants.
    /// </summary>
    private static ExpandoObject Move(RawGameClient client, string primaryType, string primaryId, string secondaryType, string secondaryId,
        string? password = null, string? secondaryPassword = null) =>
        client.Request("common/mobile.moveUser",
            ("primaryNetworkType", primaryType), ("primaryNetworkID", primaryId),
            ("secondaryNetworkType", secondaryType), ("secondaryNetworkID", secondaryId),
            ("newNetworkType", primaryType == "AN" ? secondaryType : primaryType), ("useSecondaryPassword", primaryType == "AN"),
            ("primaryPassword", password ?? Password(primaryId)), ("secondaryPassword", secondaryPassword ?? Password(secondaryId)));

    [Theory]
    [InlineData("AN", "VK")]
    [InlineData("VK", "AN")]
    public async Task The_chosen_accounts_game_signs_in_with_the_social_identity_after_a_restart_and_the_device_one_is_gone(string primary, string secondary)
    {
        var ids = new Dictionary<string, string> { ["AN"] = "device-1", ["VK"] = "555" };
        int keptId;
        await using (var servers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } }))
        {
            // This connection registers and moves but does not log in, so it does not itself count
            // as an account being online.
            using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
            Register(bare, "AN", ids["AN"]);
            Register(bare, "VK", ids["VK"]);
            // The inner block closes the signed-in connection at its end; the move can only
            // succeed after that.
            using (var device = RawGameClient.Connect(servers.Game.GameEndPoint))
            {
                Assert.Equal("ok", Login(device, primary, ids[primary])["errorCode"]);
                // Taken before the move, to prove later that the social login opens this same
                // player and not a copy.
                keptId = servers.Game.Players.FindByNetwork(primary, ids[primary])!.Id;
                var data = servers.Game.Data.For(servers.Game.Players.FindById(keptId)!);
                // The change and its commit happen under one hold of the data's lock, so other
                // code that takes this lock cannot get in between them.
                lock (data.Lock)
                {
                    data.MoneyRU = 77777;
                    servers.Game.Data.Commit(data);
                }

                // while an account is still connected the client is asked to try again
                Assert.Equal("UserOnline", Move(bare, primary, ids[primary], secondary, ids[secondary])["errorCode"]);
            }

            // Closing the client does not end its session on the server at once. Without this wait
            // the next move could still answer UserOnline. The bare connection's session has no
            // player and does not hold it up.
            await WaitUntil(() => !servers.Game.Sessions.Any(s => s.Player is not null));
            // One password is wrong at a time, which shows that both are checked. The accepted
            // move afterwards shows that the refusals left both accounts in place.
            Assert.Equal("wrongPassword", Move(bare, primary, ids[primary], secondary, ids[secondary], "nope")["errorCode"]);
            Assert.Equal("wrongPassword", Move(bare, primary, ids[primary], secondary, ids[secondary], secondaryPassword: "nope")["errorCode"]);
            var moved = Move(bare, primary, ids[primary], secondary, ids[secondary]);
            Assert.Equal(("common/mobile.moveUser", "ok"), (moved["type"], moved["errorCode"]));
        }

        await using (var again = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } }))
        {
            using var client = RawGameClient.Connect(again.Game.GameEndPoint);
            // The same login must work for both directions: the social identity with the social
            // account's password, even when the device account's game was the one kept.
            var login = Login(client, "VK", "555");
            Assert.Equal(("ok", keptId), (login["errorCode"], login["id"]));
            Assert.Equal(77777, client.Request("user.info")["moneyRU"]);
            // Uses a new connection because the first one is already signed in.
            Assert.Equal("userNotFound", Login(RawGameClient.Connect(again.Game.GameEndPoint), "AN", "device-1")["errorCode"]);
            var asked = client.Request("user.info", ("networkid", "device-1"), ("networktype", "AN"));
            Assert.Equal(("noSuchUser", "device-1", "AN"), (asked["errorCode"], asked["networkid"], asked["networktype"]));
        }
    }

    [Fact]
    public async Task Nothing_either_account_owned_is_lost_the_kept_game_comes_back_whole_and_the_other_stays_stored()
    {
        int keptId, otherId;
        (int MoneyRU, int MoneyEU, int Reputation, int Races, string Cars) kept, other;
        await using (var servers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } }))
        {
            using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
            Register(bare, "AN", "device-9");
            Register(bare, "VK", "909");
            // Both ids are noted before the move, since afterwards a lookup by network no longer
            // leads to each account as it did.
            keptId = servers.Game.Players.FindByNetwork("AN", "device-9")!.Id;
            otherId = servers.Game.Players.FindByNetwork("VK", "909")!.Id;
            // The two accounts get different values in every field, so a swap or a merge of any of
            // them would show.
            kept = Own(servers, keptId, 12345, 67, 4200, 31);
            other = Own(servers, otherId, 500, 3, 10, 2);
            // Nobody has signed in on this server, so no wait for sessions is needed here.
            Assert.Equal("ok", Move(bare, "AN", "device-9", "VK", "909")["errorCode"]);
        }

        await using var again = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } });
        Assert.Equal(kept, Owned(again, keptId));
        using var client = RawGameClient.Connect(again.Game.GameEndPoint);
        Assert.Equal(keptId, Login(client, "VK", "909")["id"]);
        var info = client.Request("user.info");
        // Sorted and joined in the same way as in Owned, so the two strings match whatever order
        // the cars arrive in.
        var cars = string.Join(',', ((List<object?>)info["cars"]!).Cast<ExpandoObject>().Select(c => (int)c["id"]!).Order());
        Assert.Equal((kept.Reputation, kept.Cars), ((int)info["reputation"]!, cars));

        // the account the player did not keep is set aside, not deleted: its game is still in the world
        Assert.Equal(other, Owned(again, otherId));
        Assert.Equal("moved", again.Game.Players.FindById(otherId)!.NetworkType);
    }

    /// <summary>
    /// Sets the four numbers, leaves the cars as registration gave them, and returns the result
    /// through Owned, so the expected value has the same form as the one read after the restart.
    /// </summary>
    private static (int MoneyRU, int MoneyEU, int Reputation, int Races, string Cars) Own(LocalServers servers, int id, int ru, int eu, int reputation, int races)
    {
        var data = servers.Game.Data.For(servers.Game.Players.FindById(id)!);
        lock (data.Lock)
        {
            (data.MoneyRU, data.MoneyEU, data.Reputation, data.Races) = (ru, eu, reputation, races);
            servers.Game.Data.Commit(data);
        }

        return Owned(servers, id);
    }

    /// <summary>
    /// The car ids are joined into a string because tuple equality would compare two lists by
    /// reference. The snapshot is taken under the lock so that its fields belong together.
    /// </summary>
    private static (int MoneyRU, int MoneyEU, int Reputation, int Races, string Cars) Owned(LocalServers servers, int id)
    {
        var data = servers.Game.Data.For(servers.Game.Players.FindById(id)!);
        lock (data.Lock)
        {
            return (data.MoneyRU, data.MoneyEU, data.Reputation, data.Races, string.Join(',', data.Cars.Select(c => c.Id).Order()));
        }
    }

    [Fact]
    public async Task Before_signing_in_a_connection_may_only_ask_whether_an_account_exists_on_a_network()
    {
        await using var servers = LocalServers.Start();
        using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
        Register(bare, "AN", "d7");
        var known = bare.Request("user.info", ("networkid", "d7"), ("networktype", "AN"));
        Assert.Equal(("user.info", "ok", "d7", "AN"), (known["type"], known["errorCode"], known["networkid"], known["networktype"]));
        var unknown = bare.Request("user.info", ("networkid", "404"), ("networktype", "VK"));
        Assert.Equal(("noSuchUser", "404", "VK"), (unknown["errorCode"], unknown["networkid"], unknown["networktype"]));
        Assert.Equal("notLoggedIn", bare.Request("user.info")["errorCode"]);
        // The account exists, but asking by player id is still refused; only the networkid and
        // networktype form is answered before login.
        Assert.Equal("notLoggedIn", bare.Request("user.info", ("id", servers.Game.Players.FindByNetwork("AN", "d7")!.Id))["errorCode"]);
    }

    [Fact]
    public async Task A_request_that_does_not_add_up_changes_nothing()
    {
        // A concurrent queue, as log lines can arrive from server threads while the test runs. The
        // sink is added before the server starts and, as using declarations are disposed in
        // reverse order, removed after it stops.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var sink = Engine.EngineLog.AddSink(e => lines.Enqueue(e.Text));
        await using var servers = LocalServers.Start();
        using var bare = RawGameClient.Connect(servers.Game.GameEndPoint);
        Register(bare, "AN", "d2");
        Register(bare, "VK", "v2");

        Assert.Equal("userNotFound", Move(bare, "AN", "d2", "VK", "nobody")["errorCode"]);
        Assert.Equal("badRequest", Move(bare, "AN", "d2", "AN", "d2")["errorCode"]);
        // Built by hand because Move would always send VK here. Asking to end up on AN while using
        // the secondary's password contradicts itself, and is answered with badRequest.
        var wrongType = bare.Request("common/mobile.moveUser", ("primaryNetworkType", "AN"), ("primaryNetworkID", "d2"),
            ("secondaryNetworkType", "VK"), ("secondaryNetworkID", "v2"), ("newNetworkType", "AN"), ("useSecondaryPassword", true), ("primaryPassword", Password("d2")));
        Assert.Equal("badRequest", wrongType["errorCode"]);
        Assert.NotNull(servers.Game.Players.FindByNetwork("AN", "d2"));
        Assert.NotNull(servers.Game.Players.FindByNetwork("VK", "v2"));

        // the request carries the kept account's password: the log shows the request, not the password
        Assert.Contains(lines, l => l.Contains("common/mobile.moveUser", StringComparison.Ordinal));
        // The check above matters for this one: it proves the sink caught the request, as an empty
        // queue would pass here too.
        Assert.DoesNotContain(lines, l => l.Contains(Password("d2"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Polls every 25 ms up to 200 times, so about five seconds at most. The last check fails the
    /// test if the condition still does not hold.
    /// </summary>
    private static async Task WaitUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200 && !condition(); i++)
        {
            await Task.Delay(25);
        }

        Assert.True(condition());
    }
}
