/*
 * Runs the App headless twice on one temporary data folder, with a race played over a raw TCP
 * socket in between, and compares the player record that the two runs print. RunTheApp launches a
 * process and parses its output, while RaceOnTheWorld starts the game server inside the test
 * process on the folder's "server" directory. The steps must not overlap: each run and each server
 * has ended before the next one opens the same data.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;

namespace App.Tests;

/// <summary>
/// Play, quit, start again with the same data folder: the App's local servers keep the player, the
/// car, the money and the rating between runs.
/// </summary>
public sealed partial class WorldRestartTests : IDisposable
{
    private readonly string mData = Directory.CreateTempSubdirectory("app-world").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections can keep the database file open, which on some systems makes
        // the directory delete fail, so they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(mData, recursive: true);
    }

    /// <summary>
    /// Group 1 is the JSON object that closes the log line; Multiline makes $ match at a line end
    /// instead of only at the end of the whole output.
    /// </summary>
    [GeneratedRegex(@"user\.info \(ok\)</b> (\{.*\})$", RegexOptions.Multiline)]
    private static partial Regex InfoLine();

    // about eight seconds of the game, enough to sign in and open the garage
    private (string Output, ExpandoObject Info) RunTheApp()
    {
        var (code, output) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--headless", "--frames", "480", "--data-dir", mData);
        Assert.True(code == 0, output);
        var info = InfoLine().Match(output);
        Assert.True(info.Success, "the App never received its player:\n" + output);
        return (output, ExpandoObject.FromJSONString(info.Groups[1].Value)!);
    }

    /// <summary>Between the runs the player races a bot for a stake on the same world, as the game would.</summary>
    private static async Task<(int Rating, int Races)> RaceOnTheWorld(string folder)
    {
        await using var server = GameServer.Start(new GameServerOptions { DataDirectory = folder, ListenIPv6 = false });
        server.Races.PoolWait = TimeSpan.Zero;
        var player = Assert.Single(server.Players.All);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(server.GameEndPoint);
        var frames = new FrameAssembler();
        var buffer = new byte[65536];

        // Sends one zero-terminated request and reads until a message of the awaited type arrives,
        // dropping others on the way; with waitFor null the reply carries the request's own type.
        // The frame assembler is shared by the calls, so bytes received past one reply stay for
        // the next.
        async Task<ExpandoObject> Exchange(string type, string? waitFor, params (string, object?)[] members)
        {
            var request = new ExpandoObject { ["messageType"] = type };
            foreach (var (name, value) in members)
            {
                request[name] = value;
            }

            await socket.SendAsync(Encoding.UTF8.GetBytes(HaxeSerializer.Run(request) + "\0"));
            while (true)
            {
                while (frames.TryNext(out var text))
                {
                    if (HaxeUnserializer.Run(text) is ExpandoObject record && record["type"] as string == (waitFor ?? type))
                    {
                        return record;
                    }
                }

                // Zero bytes mean that the server closed the connection; failing on that, and
                // after 20 seconds without data, keeps the loop from waiting forever.
                var read = await socket.ReceiveAsync(buffer).WaitAsync(TimeSpan.FromSeconds(20));
                Assert.NotEqual(0, read);
                frames.Append(buffer.AsSpan(0, read));
            }
        }

        // the game logs in with the password hash it registered
        Assert.Equal("ok", (await Exchange("user.login", null, ("name", "$" + player.NetworkType + "$"), ("password", player.PasswordHash),
            ("loginNetworkID", player.NetworkId)))["errorCode"]);
        Assert.Equal("ok", (await Exchange("race.start", null, ("raceType", 0), ("bet", 400), ("betCurrency", 0)))["errorCode"]);
        await Exchange("race.ready", "race.go");
        Assert.Equal(true, (await Exchange("race.finish", "race.finished", ("time", 1000f), ("speed", 200f), ("timeTo100kph", 3f)))["isWinner"]);
        var wallet = server.Races.Wallet(player.Id);
        return (wallet.Rating, wallet.Races);
    }

    [Fact]
    public async Task The_player_car_money_and_rating_are_there_on_the_next_start()
    {
        var (first, before) = RunTheApp();
        Assert.Contains("user.register (ok)", first, StringComparison.Ordinal);

        var raced = await RaceOnTheWorld(Path.Combine(mData, "server"));
        Assert.Equal(1, raced.Races);

        // the game asks for Play after its first start; the same device signs in again by itself once that is forgotten
        var prefs = Path.Combine(mData, "prefs.json");
        // The match is literal, spacing and trailing comma included; if the entry is not spelled
        // this way, the file is written back unchanged.
        File.WriteAllText(prefs, File.ReadAllText(prefs).Replace("\"autologin_done\": 1,", string.Empty, StringComparison.Ordinal));
        var (second, after) = RunTheApp();

        // Without a registration in the second run, the equal ids below come from the stored
        // player and not from a newly made one.
        Assert.DoesNotContain("user.register", second, StringComparison.Ordinal);
        Assert.Equal(before["id"], after["id"]);
        Assert.Equal(before["currentCarID"], after["currentCarID"]);
        Assert.Equal(before["carID"], after["carID"]);
        Assert.True((int)after["moneyRU"]! > (int)before["moneyRU"]!, "the stake won between the runs is kept");
        Assert.True((int)after["reputation"]! > (int)before["reputation"]!, "the race's reputation is kept");

        // The second run has exited by now, so a fresh server shows what was stored, independently
        // of what the App printed.
        await using var server = GameServer.Start(new GameServerOptions { DataDirectory = Path.Combine(mData, "server"), ListenIPv6 = false });
        var player = Assert.Single(server.Players.All);
        Assert.Equal(raced, (server.Races.Wallet(player.Id).Rating, server.Races.Wallet(player.Id).Races));
        Assert.Equal(after["moneyRU"], server.Data.For(player).MoneyRU);
    }
}
