/*
 * Builds databases as versions 1, 2 and 3 of the schema left them, opens each with the current
 * server and checks the upgraded world. WriteOldWorld runs the real migration steps up to the
 * wanted version and inserts rows between them, so that each row goes through the later steps as
 * old data would. The test then reads the tables and the server's own objects, and opens the world
 * a second time to see that new data stays.
 */
using System.Globalization;
using LocalServer.Game;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace LocalServer.Tests;

/// <summary>A world kept by an older server is brought up to date step by step when the server opens it.</summary>
public sealed class WorldUpgradeTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("world-upgrade").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    // a world as an older server left it: one player with a car and two parts fitted, and a friend's
    // request as those servers meant it, all kept before the part move of step 3 (when that step was taken)
    private void WriteOldWorld(int version)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(mFolder, WorldDatabase.FileName) + ";Pooling=False");
        connection.Open();
        // The steps, rows and version number are committed together, so the file never holds half
        // a world.
        using var transaction = connection.BeginTransaction();
        var writer = new SqlWriter(connection, transaction);
        // Runs the steps from one number to another, both included; nothing happens when the first
        // is the greater, as in Steps(3, 1).
        void Steps(int from, int to)
        {
            for (var step = from; step <= to; step++)
            {
                foreach (var statement in WorldSchema.Migration(step))
                {
                    writer.Execute(statement);
                }
            }
        }

        // Stops at step 2 even for version 3, so that the rows below exist before step 3 runs over
        // them.
        Steps(1, Math.Min(version, 2));
        writer.Execute("INSERT INTO players (id, name, network_type, network_id, password_hash, started, current_car_id) VALUES (7, 'old', 'VK', '7007', 'x', 1, 70)");
        writer.Execute("""
            INSERT INTO cars (id, user_id, item_id, color_id, disk_id, disks, vinyl_id, vinyl_set, rpm_max, rpm_max_max, max_speed, moment_bonus)
            VALUES (70, 7, 105, 1, 1, '1', 0, 0, 0, 0, 0, 0)
            """);
        writer.Execute("INSERT INTO car_items (id, user_id, car_id, item_id, grade, life, time_left) VALUES (71, 7, 70, 222, 2, 60, 0)");
        writer.Execute("INSERT INTO car_items (id, user_id, car_id, item_id, grade, life, time_left) VALUES (72, 7, 70, 236, 0, 100, 0)");
        writer.Execute("INSERT INTO friend_invites (user_id, network_id, kind, at) VALUES (7, '8008', 'energy', 1)");
        // The steals table is there only from step 2 on, so a version 1 world cannot hold this
        // row.
        if (version >= 2)
        {
            writer.Execute("INSERT INTO steals (thief_id, victim_id, item_id, outcome, money_ru, at) VALUES (7, 8, 222, 'ok', 50, 1)");
        }

        // Does its work only for version 3; in older worlds this step is left for the server to
        // take.
        Steps(3, version);
        // The payments table and the last_seen_at column need step 3, so they are filled after it.
        if (version >= 3)
        {
            writer.Execute("INSERT INTO payments (token, user_id, service_id, money_ru, money_eu, at) VALUES ('h', 7, 'rbmoney_101', 0, 10, 1)");
            writer.Execute("UPDATE players SET last_seen_at = 1 WHERE id = 7");
        }

        writer.Execute("PRAGMA user_version = " + version.ToString(CultureInfo.InvariantCulture));
        transaction.Commit();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task An_older_world_is_upgraded_in_order_and_its_fitted_parts_become_the_cars_own(int version)
    {
        WriteOldWorld(version);

        await using (var server = GameServer.Start(new GameServerOptions { DataDirectory = mFolder }))
        {
            Assert.Equal(WorldSchema.Version, server.World.Read(c => Sql.Long(c, "PRAGMA user_version")));
            // The row must come through the upgrade; a version 1 world gets the table without any
            // rows.
            Assert.Equal(version >= 2 ? 1 : 0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM steals")));
            Assert.Equal(version >= 3 ? 1 : 0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM payments")));
            // The counts also prove that the tables exist, since SQLite fails a query on a missing
            // one.
            Assert.Equal(0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM lottery_winners") + Sql.Long(c, "SELECT COUNT(*) FROM track_results")
                + Sql.Long(c, "SELECT COUNT(*) FROM player_log")));
            var data = server.Data.For(server.Players.FindById(7)!);
            // In order of id, item 222 became the tires of car 105 and item 236 its body part,
            // with grade and life carried over: 2 and 60, then 0 and 100.
            var fitted = data.Items.OrderBy(i => i.Id).Select(i => (i.ItemId, i.Grade, i.Life)).ToList();
            Assert.Equal(
                [(Catalogue.PartFor(105, PartKinds.Tires)!.Id, 2, 60), (Catalogue.PartFor(105, PartKinds.Body)!.Id, 0, 100)],
                fitted);
            Assert.Equal(["suspension_tires", "weight_panels"], data.Items.OrderBy(i => i.Id).Select(i => Catalogue.PartByItem(i.ItemId)!.StringId));

            // the old requests meant the other way round and go; one the server keeps now stays
            Assert.Equal(0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM friend_invites")));
            // Only the version 3 world recorded when the player was last seen; the others have no
            // value, not zero.
            Assert.Equal(version >= 3 ? 1L : null, server.Community.Friends.LastLogin(7));
            // Written after the upgrade and read by the next server, this request shows that the
            // clearing of old ones is not repeated at each start.
            server.World.Write("test request", w => FriendRequests.Record(w, 7, "8008", FriendRequests.Energy, server.Community.NowSeconds));
        }

        await using var again = GameServer.Start(new GameServerOptions { DataDirectory = mFolder });
        Assert.Equal(["8008"], again.Community.Friends.AskedToday(7));
    }
}
