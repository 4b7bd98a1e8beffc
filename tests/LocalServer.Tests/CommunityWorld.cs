using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>
/// A game server on free ports with a clock the test moves, bot races that answer at once, and the
/// steps the community tests share: players of a given level, races won, chat connections.
/// </summary>
internal sealed class CommunityWorld : IAsyncDisposable
{
    private CommunityWorld(ClockedServer clocked) => Clocked = clocked;

    public ClockedServer Clocked { get; }

    public GameServer Server => Clocked.Game;

    public FakeClock Clock => Clocked.Clock;

    /// <summary>Noon of a fixed day, so a day's start and a tournament round are never a step away.</summary>
    public static DateTimeOffset Start { get; } = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public static CommunityWorld Open(string? folder = null, FakeClock? clock = null, params string[] moderators)
    {
        var clocked = ClockedServer.Start(clock ?? new FakeClock(Start), folder, options =>
        {
            foreach (var moderator in moderators)
            {
                options.Moderators.Add(moderator);
            }
        });
        clocked.Game.Races.PoolWait = TimeSpan.Zero;
        return new CommunityWorld(clocked);
    }

    public static string Password(string networkId) => Velkor.Ravenbolt.Net.Server.CalculateMD5Hash("secret" + networkId);

    public RawGameClient SignIn(string networkId, int reputation = -1)
    {
        var client = RawGameClient.SignIn(Server.GameEndPoint, networkId);
        if (reputation >= 0)
        {
            Change(networkId, d => d.Reputation = reputation);
        }

        return client;
    }

    public int IdOf(string networkId) => Server.Players.FindByNetwork("VK", networkId)!.Id;

    public PlayerData DataOf(string networkId) => Server.Data.For(Server.Players.FindByNetwork("VK", networkId)!);

    /// <summary>Changes a player's game the way a handler does: under its lock, kept at once.</summary>
    public void Change(string networkId, Action<PlayerData> change) => Clocked.Change(networkId, change);

    /// <summary>The player's connection to the chat listener, logged in.</summary>
    public RawGameClient Chat(RawGameClient main)
    {
        var chat = RawGameClient.Connect(Server.ChatEndPoint);
        var id = main.Login!["id"];
        var networkId = Server.Players.FindById((int)id!)!.NetworkId;
        Assert.Equal("ok", chat.Request("user.login", ("id", id), ("password", Password(networkId)))["errorCode"]);
        return chat;
    }

    /// <summary>Races the bot that a race.start (or a track.start) set up and crosses the line in the given time.</summary>
    public static ExpandoObject Drive(RawGameClient client, float timeMs)
    {
        Assert.Equal("ok", client.WaitFor("race.start")["errorCode"]);
        Assert.Equal("ok", client.Request("race.ready")["errorCode"]);
        client.WaitFor("race.go");
        client.Send("race.finish", ("time", timeMs), ("speed", 50f), ("timeTo100kph", 4f));
        return client.WaitFor("race.finished");
    }

    public static ExpandoObject RaceBot(RawGameClient client, float timeMs = 1000f, bool longDistance = false)
    {
        client.Send("race.start", ("raceType", longDistance ? 1 : 0), ("bet", 0), ("betCurrency", 2));
        return Drive(client, timeMs);
    }

    public static ExpandoObject RaceTrack(RawGameClient client, int trackId, float timeMs)
    {
        Assert.Equal("ok", client.Request("track.start", ("trackID", trackId))["errorCode"]);
        return Drive(client, timeMs);
    }

    public static List<ExpandoObject> List(ExpandoObject reply, string member = "list") =>
        ((System.Collections.IList)reply[member]!).Cast<ExpandoObject>().ToList();

    public ValueTask DisposeAsync() => Clocked.DisposeAsync();
}
