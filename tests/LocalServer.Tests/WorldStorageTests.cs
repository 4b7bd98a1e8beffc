/*
 * Changes the world through a running game server, stops it and opens the same folder again to see
 * what was kept. StartServer is the common way in, and its optional hook runs before a commit,
 * which lets a test make one change fail. Other tests alter or replace the database file while no
 * server runs, then check whether the server refuses it or sets it aside. Each server must be
 * disposed before the next one opens the folder.
 */
using LocalServer.Game;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The game server keeps the players' world in its data folder, change by change, and opens it again.</summary>
public sealed class WorldStorageTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("world-tests").FullName;

    private string DatabasePath => Path.Combine(mFolder, WorldDatabase.FileName);

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are closed, and on
        // Windows an open file would stop the folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    private GameServer StartServer(Action<string>? beforeCommit = null)
    {
        var server = GameServer.Start(new GameServerOptions { DataDirectory = mFolder, BeforeCommit = beforeCommit });
        // With no wait for other racers, race.start can be answered "ok" at once, which RaceABot
        // relies on.
        server.Races.PoolWait = TimeSpan.Zero;
        return server;
    }

    /// <summary>
    /// Plays one race through to its result. Each step waits for the server's answer before the
    /// next is sent, and returning only on race.finished means that the result is out when the
    /// caller reads the money.
    /// </summary>
    private static ExpandoObject RaceABot(RawGameClient client, int bet)
    {
        var start = client.Request("race.start", ("raceType", 0), ("bet", bet), ("betCurrency", 0));
        Assert.Equal("ok", start["errorCode"]);
        Assert.Equal("ok", client.Request("race.ready")["errorCode"]);
        client.WaitFor("race.go");
        client.Send("race.finish", ("time", 9000f), ("speed", 180f), ("timeTo100kph", 5f));
        return client.WaitFor("race.finished");
    }

    [Fact]
    public async Task A_player_and_everything_bought_and_won_are_there_after_a_restart()
    {
        ExpandoObject before;
        // The block ends the client and then the server before the second server starts on the
        // same folder.
        await using (var server = StartServer())
        {
            using var client = RawGameClient.SignIn(server.GameEndPoint, "300");
            Assert.Equal("ok", client.Request("garage.upgrade", ("stringID", "injection_intake"))["errorCode"]);
            Assert.Equal("ok", client.Request("shop.buy", ("itemID", 1))["errorCode"]);
            // Item 102 is unlocked before it is bought, while item 1 is bought directly.
            Assert.Equal("ok", client.Request("shop.unlock", ("itemID", 102))["errorCode"]);
            Assert.Equal("ok", client.Request("shop.buy", ("itemID", 102))["errorCode"]);
            Assert.Equal("ok", client.Request("user.setTutorialStage", ("stage", RawGameClient.Record(("garage", 3), ("race", -1))))["errorCode"]);
            RaceABot(client, 100);
            // Taken last, so the snapshot includes the purchases and the race.
            before = client.Request("user.info");
        }

        await using (var again = StartServer())
        {
            using var client = RawGameClient.SignIn(again.GameEndPoint, "300");
            var after = client.Request("user.info");
            foreach (var member in new[] { "id", "moneyRU", "moneyEU", "reputation", "carSlots", "currentCarID", "carRating" })
            {
                Assert.Equal(before[member], after[member]);
            }

            foreach (var list in new[] { "cars", "carItems", "inventory", "variables" })
            {
                // Compared as JSON text, so nested values and the order of the entries must match
                // too.
                Assert.Equal(ExpandoObject.ConvertToJSONString(before[list]), ExpandoObject.ConvertToJSONString(after[list]));
            }
            var tutorial = Assert.IsType<ExpandoObject>(client.Login!["tutorialStage"]);
            Assert.Equal(3, tutorial["garage"]);
            Assert.Equal(-1, tutorial["race"]);
            Assert.Equal(1, again.Races.Wallet((int)after["id"]!).Races);
            Assert.Equal(1L, again.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM race_history")));
        }
    }

    [Fact]
    public async Task A_change_that_fails_before_its_commit_leaves_the_world_as_it_was()
    {
        int moneyBefore;
        int userId;
        await using (var server = StartServer(what =>
        {
            // Only the change with this name fails; signing in and starting the race are committed
            // as usual.
            if (what == "race reward")
            {
                throw new IOException("the disk went away");
            }
        }))
        {
            using var client = RawGameClient.SignIn(server.GameEndPoint, "301");
            var info = client.Request("user.info");
            moneyBefore = (int)info["moneyRU"]!;
            userId = (int)info["id"]!;
            var start = client.Request("race.start", ("raceType", 0), ("bet", 500), ("betCurrency", 0));
            Assert.Equal("ok", start["errorCode"]);
            client.Request("race.ready");
            client.WaitFor("race.go");
            client.Send("race.finish", ("time", 9000f), ("speed", 180f));
            // The failed commit is reported to the client as an error on its own race.finish
            // request.
            client.WaitFor("race.finish", "serverError");
            // The running server's memory must match too, not just the file: after a bet of 500
            // the player has exactly the money from before the race.
            Assert.Equal(moneyBefore, server.Data.For(server.Players.FindById(userId)!).MoneyRU);
        }

        await using var again = StartServer();
        var data = again.Data.For(again.Players.FindById(userId)!);
        Assert.Equal(moneyBefore, data.MoneyRU);
        Assert.Equal(0, data.Races);
        Assert.Equal(0L, again.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM race_history")));
    }

    [Fact]
    public async Task A_world_from_a_newer_server_is_refused_and_left_untouched()
    {
        // Starting and stopping a server once leaves a database of the current version to alter.
        await StartServer().DisposeAsync();
        using (var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Leaving write-ahead mode removes the -wal file, so finding one at the end would show
            // that the refused start had touched the database. The version is set one above the
            // newest that this server knows.
            command.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA user_version = " + (WorldSchema.Version + 1);
            command.ExecuteNonQuery();
        }

        // Read once the unpooled connection has closed, so the bytes are the file's final state
        // before the refused start.
        var bytes = File.ReadAllBytes(DatabasePath);

        var refused = Assert.Throws<WorldDatabaseException>(() => StartServer());

        Assert.Contains("newer server", refused.Message, StringComparison.Ordinal);
        Assert.Contains("left as it is", refused.Message, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
        Assert.False(File.Exists(DatabasePath + "-wal"));
    }

    /// <summary>
    /// The first text has no SQLite header. The second begins with the real 16-byte header and so
    /// passes a check of the signature alone, but has no valid pages behind it.
    /// </summary>
    [Theory]
    [InlineData("not a database at all, just text that happens to be long enough to fill a page header")]
    [InlineData("SQLite format 3\0 and then garbage where the pages should be")]
    public async Task A_damaged_file_is_kept_aside_and_a_new_world_starts(string content)
    {
        await File.WriteAllTextAsync(DatabasePath, content);

        await using var server = StartServer();

        // Exactly one file may be set aside, and it must still hold the damaged content unchanged.
        var aside = Assert.Single(Directory.GetFiles(mFolder, WorldDatabase.FileName + ".damaged-*"));
        Assert.Equal(content, await File.ReadAllTextAsync(aside));
        Assert.Equal(aside, server.World.SetAsidePath);
        using var client = RawGameClient.SignIn(server.GameEndPoint, "302");
        Assert.Equal("ok", client.Request("user.info")["errorCode"]);
    }

    [Fact]
    public async Task Clans_and_their_members_are_kept()
    {
        int clanId;
        await using (var server = StartServer())
        {
            using var leader = RawGameClient.SignIn(server.GameEndPoint, "303");
            using var member = RawGameClient.SignIn(server.GameEndPoint, "304");
            var data = server.Data.For(server.Players.FindByNetwork("VK", "303")!);
            // The player's data is changed and committed under its lock, as the running server may
            // be using the same object. The money and reputation let the leader found a clan.
            lock (data.Lock)
            {
                data.MoneyEU = 100;
                data.Reputation = 100000;
                server.Data.Commit(data);
            }

            clanId = (int)leader.Request("common/clan.create", ("name", "Wolves"), ("note", "fast"))["clanID"]!;
            Assert.Equal("ok", member.Request("common/clan.addRequest", ("clanID", clanId))["errorCode"]);
            var memberId = server.Players.FindByNetwork("VK", "304")!.Id;
            Assert.Equal("ok", leader.Request("common/clan.acceptRequest", ("userID", memberId))["errorCode"]);
        }

        await using var again = StartServer();
        using var client = RawGameClient.SignIn(again.GameEndPoint, "304");
        var clan = client.Request("common/clan.get");
        Assert.Equal(clanId, clan["clanID"]);
        Assert.Equal("Wolves", clan["name"]);
        // The leader and the accepted member.
        Assert.Equal(2, ((System.Collections.IList)clan["list"]!).Count);
        // Founding the clan took 50 of the 100 given above, and that payment must survive the
        // restart along with the clan.
        Assert.Equal(50, again.Data.For(again.Players.FindByNetwork("VK", "303")!).MoneyEU);
    }
}
