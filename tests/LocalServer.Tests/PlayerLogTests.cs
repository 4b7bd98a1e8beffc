using System.Text.Json;
using LocalServer.Game.Community;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Tests;

/// <summary>The event log: pages of twenty, newest first, named values as JSON text and the other player as Haxe text.</summary>
public sealed class PlayerLogTests
{
    [Fact]
    public async Task Pages_come_newest_first_in_twenties_and_an_entry_about_someone_carries_his_profile()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1501");
        using var bob = world.SignIn("1502");
        bob.Request("user.setInfo", ("data", RawGameClient.Record(("first_name", "Bob"), ("last_name", "Ray"))));
        var annId = world.IdOf("1501");
        var at = world.Server.Community.NowSeconds;
        world.Server.World.Write("test lines", w =>
        {
            for (var i = 0; i < 24; i++)
            {
                PlayerLog.Add(w, annId, at, "track.medal", 0, ("track", "Pier"), ("medal", i));
            }

            PlayerLog.Add(w, annId, at, "race.win", world.IdOf("1502"), ("name", "Bob Ray"), ("bet", 500));
        });

        var first = CommunityWorld.List(ann.Request("log.get", ("offset", 0)));
        var second = CommunityWorld.List(ann.Request("log.get", ("offset", PlayerLog.Portion)));

        Assert.Equal((PlayerLog.Portion, 5), (first.Count, second.Count));
        var newest = first[0];
        Assert.Equal("race.win", newest["type"]);
        var values = JsonDocument.Parse((string)newest["params"]!).RootElement;
        Assert.Equal(("Bob Ray", 500), (values.GetProperty("name").GetString(), values.GetProperty("bet").GetInt32()));
        var info = (ExpandoObject)((ExpandoObject)HaxeUnserializer.Run((string)newest["infostr"]!)!)["data"]!;
        Assert.Equal(("1502", "VK", "Bob", "Ray"), (info["id"], info["networktype"], info["first_name"], info["last_name"]));
        Assert.Matches(@"^\d\d\.\d\d\.\d{4} \d\d:\d\d$", (string)newest["date"]!);
        Assert.False(first[1].HasMember("infostr"));
        Assert.Equal(["medal"], JsonDocument.Parse((string)second[^1]["params"]!).RootElement.EnumerateObject().Select(p => p.Name).Skip(1));
        Assert.Equal(0, JsonDocument.Parse((string)second[^1]["params"]!).RootElement.GetProperty("medal").GetInt32());
        Assert.Empty(CommunityWorld.List(bob.Request("log.get", ("offset", 0))));
    }

    [Fact]
    public async Task A_player_keeps_the_last_two_hundred_lines()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1511");
        var annId = world.IdOf("1511");
        world.Server.World.Write("test lines", w =>
        {
            for (var i = 0; i < PlayerLog.Kept + 5; i++)
            {
                PlayerLog.Add(w, annId, i, "friend.energy", 0, ("n", i));
            }
        });

        var last = CommunityWorld.List(ann.Request("log.get", ("offset", PlayerLog.Kept - 1)));

        var oldest = Assert.Single(last);
        Assert.Equal(5, JsonDocument.Parse((string)oldest["params"]!).RootElement.GetProperty("n").GetInt32());
    }
}
