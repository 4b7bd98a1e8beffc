/*
 * Runs a game server in-process and talks to its chat listener over raw connections, checking both
 * the answers and the messages pushed to other players. A player first signs in on the main
 * connection, and CommunityWorld.Chat then logs a second connection in from that player's id and
 * password. The tests read answers with Request and pushes with WaitFor, so the order of the calls
 * decides which message each one sees. Time comes from the world's fake clock, which is how a mute
 * can run out without waiting.
 */
using LocalServer.Game.Handlers;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The chat: rooms with their history, lines passed to everyone in the room, the clan's room, and moderators' mutes.</summary>
public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// Reputation given to players who have to speak. Player 1404 signs in without it and is
    /// answered notAllowed when saying a line.
    /// </summary>
    private const int Writer = 100000;

    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string mFolder = Directory.CreateTempSubdirectory("chat-tests").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after the server is disposed.
        // Without this the delete below can fail on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    [Fact]
    public async Task A_line_reaches_everyone_in_the_room_only_and_a_late_joiner_reads_it_in_the_history()
    {
        // The block disposes the first server before a second one opens the same folder, so the
        // history read later can only come from what was stored.
        await using (var world = CommunityWorld.Open(mFolder))
        {
            using var ann = world.SignIn("1401", Writer);
            using var bob = world.SignIn("1402", Writer);
            using var cid = world.SignIn("1403", Writer);
            using var annChat = world.Chat(ann);
            using var bobChat = world.Chat(bob);
            using var cidChat = world.Chat(cid);
            Assert.Equal("ok", annChat.Request("chat.join", ("id", 1))["errorCode"]);
            Assert.Equal("ok", bobChat.Request("chat.join", ("id", 1))["errorCode"]);
            Assert.Equal("ok", cidChat.Request("chat.join", ("id", 0))["errorCode"]);
            // Takes the list pushed on joining off the connection. Left there, it would be what
            // the bare Receive further down returns.
            cidChat.WaitFor("user.list");

            // The spaces at both ends and the control character must be gone from what the others
            // hear: "who races?".
            Assert.Equal("ok", annChat.Request("chat.say", ("text", "  who races?\u0001 "))["errorCode"]);

            var heard = bobChat.WaitFor("chat.add");
            Assert.Equal(("who races?", "1401", "VK", false, false), (heard["text"], heard["nid"], heard["nt"], heard["isMod"], heard["isKing"]));
            // The date travels as a float. Near 1.9e12 milliseconds neighbouring floats are 131072
            // apart, so an exact match is impossible and the tolerance is 1e6 ms, about 17
            // minutes.
            Assert.Equal(CommunityWorld.Start.ToUnixTimeMilliseconds(), (float)heard["date"]!, 1e6f);
            Assert.Equal("who races?", annChat.WaitFor("chat.add")["text"]);

            // nothing came to the other room before the answer to its next request
            cidChat.Send("chat.getChannels");
            // Messages on one connection arrive in order, so a line leaked into room 0 would be
            // received here in place of the answer.
            Assert.Equal("chat.getChannels", cidChat.Receive()["type"]);
        }

        await using var again = CommunityWorld.Open(mFolder);
        using var late = again.SignIn("1404");
        using var lateChat = again.Chat(late);
        Assert.Equal("ok", lateChat.Request("chat.join", ("id", 1))["errorCode"]);
        var history = lateChat.WaitFor("user.list");
        Assert.Equal(1, history["channelID"]);
        var line = Assert.Single(CommunityWorld.List(history, "msgs"));
        Assert.Equal(("who races?", "1401"), (line["text"], ((ExpandoObject)line["networkInfo"]!)["id"]));
        // Joining and reading the history need no reputation, but speaking does.
        Assert.Equal("notAllowed", lateChat.Request("chat.say", ("text", "hi"))["errorCode"]);
    }

    [Fact]
    public async Task The_clan_room_is_joined_as_channel_100_and_speaks_to_the_clan_s_members()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1411", Writer);
        using var bob = world.SignIn("1412", Writer);
        // Founding a clan costs money, so ann is given enough before she asks.
        world.Change("1411", d => d.MoneyEU = 100);
        var clanId = (int)ann.Request("common/clan.create", ("name", "Wolves"), ("note", ""))["clanID"]!;
        // Membership takes both steps, bob's request and the leader's acceptance, and must be
        // settled before he joins the clan's room.
        bob.Request("common/clan.addRequest", ("clanID", clanId));
        ann.Request("common/clan.acceptRequest", ("userID", world.IdOf("1412")));
        using var annChat = world.Chat(ann);
        using var bobChat = world.Chat(bob);
        using var stranger = world.SignIn("1413", Writer);
        using var strangerChat = world.Chat(stranger);

        Assert.Equal("notInClan", strangerChat.Request("chat.join", ("id", ChatHandlers.ClanChannel))["errorCode"]);
        Assert.Equal("ok", annChat.Request("chat.join", ("id", ChatHandlers.ClanChannel))["errorCode"]);
        Assert.Equal(ChatHandlers.ClanChannel, annChat.WaitFor("user.list")["channelID"]);
        Assert.Equal("ok", bobChat.Request("chat.join", ("id", ChatHandlers.ClanChannel))["errorCode"]);
        Assert.Equal("ok", bobChat.Request("chat.say", ("text", "tonight at the docks"))["errorCode"]);
        Assert.Equal("tonight at the docks", annChat.WaitFor("chat.add")["text"]);

        // once out of the clan its room is closed to the former member
        ann.Request("common/clan.kick", ("userID", world.IdOf("1412")));
        // Bob joined while he was a member and has not left the room, so this shows that
        // membership is checked again for a line and not only on joining.
        Assert.Equal("notInClan", bobChat.Request("chat.say", ("text", "still here?"))["errorCode"]);
    }

    [Fact]
    public async Task A_moderator_mutes_a_writer_who_is_told_and_may_write_again_once_the_mute_runs_out()
    {
        // Moderators are named as network and id, "VK:1421". The two nulls keep the world in
        // memory and on the default clock.
        await using var world = CommunityWorld.Open(null, null, "VK:1421");
        using var moderator = world.SignIn("1421", Writer);
        using var writer = world.SignIn("1422", Writer);
        using var reader = world.SignIn("1423", Writer);
        using var writerChat = world.Chat(writer);
        // The reader joins no room, yet must still get the notice of the mute.
        using var readerChat = world.Chat(reader);
        writerChat.Request("chat.join", ("id", 0));
        Assert.Equal(true, moderator.Request("user.info")["isModerator"]);

        Assert.Equal("notModerator", writer.Request("chat.mute", ("name", "1423"), ("networktype", "VK"), ("msg", "no"))["errorCode"]);
        var muted = moderator.Request("chat.mute", ("name", "1422"), ("networktype", "VK"), ("msg", "spam"));
        Assert.Equal(("ok", "1422", "VK", "spam"), (muted["errorCode"], muted["nid"], muted["nt"], muted["msg"]));
        // The muted player gets chat.muted, while the others get chat.mute, which also names who
        // was muted.
        Assert.Equal("spam", writerChat.WaitFor("chat.muted")["msg"]);
        var notice = readerChat.WaitFor("chat.mute");
        Assert.Equal(("1422", "VK", "spam"), (notice["nid"], notice["nt"], notice["msg"]));
        Assert.Equal("muted", writerChat.Request("chat.say", ("text", "hey"))["errorCode"]);
        // A second mute is refused while the first still runs, so it neither extends it nor
        // replaces its note.
        Assert.Equal("muteTimeout", moderator.Request("chat.mute", ("name", "1422"), ("networktype", "VK"), ("msg", "again"))["errorCode"]);
        Assert.Equal("notAllowed", moderator.Request("chat.mute", ("name", "1421"), ("networktype", "VK"), ("msg", "me"))["errorCode"]);
        // A new login during the mute must carry both the flag and the moderator's note.
        using (var again = world.SignIn("1422"))
        {
            Assert.Equal((true, "spam"), (again.Login!["isMuted"], again.Login["muteNote"]));
        }

        // Moves the clock by exactly the length of the mute, so its last moment already counts as
        // over.
        world.Clock.Advance(ChatHandlers.MuteLength);
        Assert.Equal("ok", writerChat.Request("chat.say", ("text", "back"))["errorCode"]);
        Assert.Equal(false, world.SignIn("1422").Login!["isMuted"]);
    }

    [Fact]
    public async Task A_sender_s_profile_is_there_to_ask_for_and_a_channel_that_is_not_there_is_refused()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1431");
        using var chat = world.Chat(ann);

        // Player 9001 is not signed in by this test, so a profile can be asked for without that
        // player being online.
        var info = chat.Request("chat.getNetworkInfo", ("id", "9001"), ("networktype", "VK"));
        Assert.Equal(("ok", "9001", "Max"), (info["errorCode"], ((ExpandoObject)info["networkInfo"]!)["id"], ((ExpandoObject)info["networkInfo"]!)["first_name"]));
        Assert.Equal("noSuchUser", chat.Request("chat.getNetworkInfo", ("id", "nobody"), ("networktype", "VK"))["errorCode"]);
        Assert.Equal("noSuchChannel", chat.Request("chat.join", ("id", 5))["errorCode"]);
        // Ann also lacks the reputation to write, so this answer shows that being in a channel is
        // checked before the right to speak.
        Assert.Equal("notInChannel", chat.Request("chat.say", ("text", "hi"))["errorCode"]);
    }
}
