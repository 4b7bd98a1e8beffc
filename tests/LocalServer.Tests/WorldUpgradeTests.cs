using System.Globalization;
using LocalServer.Game;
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

    // a world as an older server left it: its steps only, one player with a car and two parts fitted
    private void WriteOldWorld(int version)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(mFolder, WorldDatabase.FileName) + ";Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var writer = new SqlWriter(connection, transaction);
        for (var step = 1; step <= version; step++)
        {
            foreach (var statement in WorldSchema.Migration(step))
            {
                writer.Execute(statement);
            }
        }

        writer.Execute("INSERT INTO players (id, name, network_type, network_id, password_hash, started, current_car_id) VALUES (7, 'old', 'VK', '7007', 'x', 1, 70)");
        writer.Execute("""
            INSERT INTO cars (id, user_id, item_id, color_id, disk_id, disks, vinyl_id, vinyl_set, rpm_max, rpm_max_max, max_speed, moment_bonus)
            VALUES (70, 7, 105, 1, 1, '1', 0, 0, 0, 0, 0, 0)
            """);
        writer.Execute("INSERT INTO car_items (id, user_id, car_id, item_id, grade, life, time_left) VALUES (71, 7, 70, 222, 2, 60, 0)");
        writer.Execute("INSERT INTO car_items (id, user_id, car_id, item_id, grade, life, time_left) VALUES (72, 7, 70, 236, 0, 100, 0)");
        if (version >= 2)
        {
            writer.Execute("INSERT INTO steals (thief_id, victim_id, item_id, outcome, money_ru, at) VALUES (7, 8, 222, 'ok', 50, 1)");
        }

        writer.Execute("PRAGMA user_version = " + version.ToString(CultureInfo.InvariantCulture));
        transaction.Commit();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task An_older_world_is_upgraded_in_order_and_its_fitted_parts_become_the_cars_own(int version)
    {
        WriteOldWorld(version);

        await using var server = GameServer.Start(new GameServerOptions { DataDirectory = mFolder });

        Assert.Equal(WorldSchema.Version, server.World.Read(c => Sql.Long(c, "PRAGMA user_version")));
        Assert.Equal(version >= 2 ? 1 : 0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM steals")));
        Assert.Equal(0, server.World.Read(c => Sql.Long(c, "SELECT COUNT(*) FROM payments") + Sql.Long(c, "SELECT COUNT(*) FROM lottery_winners")));
        var data = server.Data.For(server.Players.FindById(7)!);
        var fitted = data.Items.OrderBy(i => i.Id).Select(i => (i.ItemId, i.Grade, i.Life)).ToList();
        Assert.Equal(
            [(Catalogue.PartFor(105, PartKinds.Tires)!.Id, 2, 60), (Catalogue.PartFor(105, PartKinds.Body)!.Id, 0, 100)],
            fitted);
        Assert.Equal(["suspension_tires", "weight_panels"], data.Items.OrderBy(i => i.Id).Select(i => Catalogue.PartByItem(i.ItemId)!.StringId));
    }
}
