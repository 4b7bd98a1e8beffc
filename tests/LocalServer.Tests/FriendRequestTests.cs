/*
 * Checks what friends can ask of each other through a shared CommunityWorld helper, which each
 * test opens for itself. Players sign in by network id, their stored data is shaped with
 * world.Change, and replies are compared with pushes, log lines and stored balances. The daily and
 * inactivity rules are reached by advancing world.Clock, so the order of sign-ins and clock moves
 * matters.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;

namespace LocalServer.Tests;

/// <summary>Requests to friends: energy once a friend a day, calling back friends who stopped playing, and invitations counted.</summary>
public sealed class FriendRequestTests
{
    [Fact]
    public async Task Energy_asked_of_a_friend_who_plays_here_arrives_at_once_and_each_friend_is_asked_once_a_day()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1601");
        using var bob = world.SignIn("1602");
        // 95 is close enough to the top that the gift is cut off at MaxEnergy. The last assertion
        // starts from 50 and sees the whole EnergyGift.
        world.Change("1601", d => d.Energy = 95);

        var asked = ann.Request("friend.inviteEnergy", ("networkid", "1602"));
        Assert.Equal(("ok", FriendRequests.MaxEnergy), (asked["errorCode"], asked["energy"]));
        Assert.Equal(FriendRequests.MaxEnergy, ann.WaitFor("user.info")["energy"]);
        // The newest log line comes first on page 0.
        var line = world.Server.Community.Log.Page(world.IdOf("1601"), 0)[0];
        Assert.Equal(("friend.energy", world.IdOf("1602")), (line.Type, line.OtherId));

        // a friend who does not play here is asked as well, but gives nothing
        world.Change("1601", d => d.Energy = 50);
        Assert.Equal(50, ann.Request("friend.inviteEnergy", ("networkid", "777"))["energy"]);
        // The list keeps the order of asking and includes 777, although that request brought no
        // energy.
        Assert.Equal(["1602", "777"], ((System.Collections.IList)ann.Request("friend.getEnergyInvites")["list"]!).Cast<string>());
        Assert.Equal("alreadyAsked", ann.Request("friend.inviteEnergy", ("networkid", "1602"))["errorCode"]);
        Assert.Equal("badRequest", ann.Request("friend.inviteEnergy", ("networkid", ""))["errorCode"]);

        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty((System.Collections.IList)ann.Request("friend.getEnergyInvites")["list"]!);
        // The sum starts from 50, so a day passing restores no energy by itself.
        Assert.Equal(50 + FriendRequests.EnergyGift, ann.Request("friend.inviteEnergy", ("networkid", "1602"))["energy"]);
    }

    [Fact]
    public async Task A_friend_called_back_while_away_pays_the_caller_once_when_he_returns()
    {
        await using var world = CommunityWorld.Open();
        // Signing in creates the account and disposing closes the connection, which leaves a known
        // player who is away.
        world.SignIn("1611").Dispose();
        using var ann = world.SignIn("1612");
        var money = world.DataOf("1612").MoneyEU;

        var fresh = CommunityWorld.List(ann.Request("user.checkInactive", ("list", new List<object?> { "1611", "9001", "777" })));
        Assert.Equal([true, true, true], fresh.Select(i => i["active"]));
        Assert.Equal("notInactive", ann.Request("user.invite", ("networkid", "1611"))["errorCode"]);

        // One day past InactiveAfter puts 1611 clearly over the limit. Only that player turns
        // inactive; the other two ids are still reported active.
        world.Clock.Advance(FriendRequests.InactiveAfter + TimeSpan.FromDays(1));
        var later = CommunityWorld.List(ann.Request("user.checkInactive", ("list", new List<object?> { "1611", "9001", "777" })));
        Assert.Equal([("1611", false), ("9001", true), ("777", true)], later.Select(i => (i["networkid"], i["active"])));
        Assert.Equal("ok", ann.Request("user.invite", ("networkid", "1611"))["errorCode"]);
        Assert.Equal("noSuchUser", ann.Request("user.invite", ("networkid", "777"))["errorCode"]);

        // This sign-in is the return that pays the caller. The one after it must leave the balance
        // unchanged, since a call back is rewarded once.
        world.SignIn("1611").Dispose();
        Assert.Equal(money + Prices.FriendRewardEU, ann.WaitFor("user.info")["moneyEU"]);
        world.SignIn("1611").Dispose();
        Assert.Equal(money + Prices.FriendRewardEU, world.DataOf("1612").MoneyEU);
        Assert.Equal("friend.returned", world.Server.Community.Log.Page(world.IdOf("1612"), 0)[0].Type);
    }

    [Fact]
    public async Task Invitations_to_the_game_are_counted()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1621");

        ann.Request("common/invite.sent");

        // The first reply is ignored; a 2 here shows that the count is kept between requests.
        Assert.Equal(2, ann.Request("common/invite.sent")["sent"]);
    }
}
