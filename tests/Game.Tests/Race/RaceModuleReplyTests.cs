/*
 * Feeds hand-made reply records to the race module of a facade that is never connected, then
 * checks the module's state and the events the facade raises. The constructor subscribes a
 * recorder to the race events, and the recorder keeps name and data in the order they are raised.
 * Most tests start from BotStart, a complete start reply whose members can be replaced or removed,
 * and feed further messages with Feed. State carries over between messages within a test, so the
 * order of the calls matters.
 */
using Game.Tests.Net;
using Velkor;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Race;

/// <summary>The race module's handling of replies and pushes, fed straight to it on a facade that never connects.</summary>
public sealed class RaceModuleReplyTests : IDisposable
{
    private readonly Server mFacade;
    /// <summary>
    /// Holds the events in the order raised. Tests that care only about a later message clear it
    /// after the start, which has itself raised RaceInitialized.
    /// </summary>
    private readonly List<(string Name, ExpandoObject? Data)> mEvents = [];

    public RaceModuleReplyTests()
    {
        mFacade = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en" });
        Track(nameof(Server.RaceInitialized), h => mFacade.RaceInitialized += h);
        Track(nameof(Server.RaceInPool), h => mFacade.RaceInPool += h);
        Track(nameof(Server.RaceInitFailed), h => mFacade.RaceInitFailed += h);
        Track(nameof(Server.RaceNotEnoughReputation), h => mFacade.RaceNotEnoughReputation += h);
        Track(nameof(Server.RaceStarted), h => mFacade.RaceStarted += h);
        Track(nameof(Server.RaceBroken), h => mFacade.RaceBroken += h);
        Track(nameof(Server.RaceCanceled), h => mFacade.RaceCanceled += h);
        Track(nameof(Server.RaceFinished), h => mFacade.RaceFinished += h);
        Track(nameof(Server.RaceReport), h => mFacade.RaceReport += h);
        Track(nameof(Server.RaceChallengeOffline), h => mFacade.RaceChallengeOffline += h);
        Track(nameof(Server.RaceChallengeInTop), h => mFacade.RaceChallengeInTop += h);
        Track(nameof(Server.RaceChallenged), h => mFacade.RaceChallenged += h);
        Track(nameof(Server.RaceChallengeCanceled), h => mFacade.RaceChallengeCanceled += h);
        Track(nameof(Server.RaceTracksListReceived), h => mFacade.RaceTracksListReceived += h);
        // A bot without a name of its own borrows the player's car name from here.
        mFacade.Pers.Info["carName"] = "My Coupe";
    }

    /// <summary>
    /// The type is written in full because inside this namespace the plain word Race means the
    /// namespace Game.Tests.Race, not the module's class.
    /// </summary>
    private Velkor.Ravenbolt.Net.Race Module => mFacade.Race;

    public void Dispose() => mFacade.Disconnect();

    /// <summary>
    /// An event cannot be passed as a value, so each caller hands over a lambda that does the
    /// subscribing, and this method supplies the handler that records under the given name.
    /// </summary>
    private void Track(string name, Action<Server.ServerEventHandler> subscribe) => subscribe(e => mEvents.Add((name, e.Data)));

    private List<string> Names => mEvents.Select(e => e.Name).ToList();

    private void Feed(params (string Name, object? Value)[] members) => Module.OnResponse(Make(members));

    private static ExpandoObject BotStart(params (string Name, object? Value)[] extra)
    {
        var reply = Make(("type", "race.start"), ("errorCode", "ok"), ("raceType", 1), ("isBot", true),
            ("carSelf", Make(("modelID", 12), ("enginePower", 150.5f))),
            ("botParams", Make(("log", new List<object?> { Make(("time", 0)) }), ("resultTime", 14000), ("modelID", 5))),
            ("selfHasNitro", true), ("nitroTime", 2500), ("nitroForceBonus", 30));
        // Extras go in through the indexer, so a name already present is replaced: passing
        // raceType 0 turns the 1600 m race into a 402 m one. Members inside botParams have to be
        // changed on the nested record.
        foreach (var (name, value) in extra)
        {
            reply[name] = value;
        }

        return reply;
    }

    [Fact]
    public void A_nameless_bot_takes_the_players_model_and_name_and_gets_colour_and_wheels()
    {
        Module.OnResponse(BotStart());

        var opponent = Module.CarOpponent!;
        Assert.Equal(14000, opponent["resultTime"]);
        // The reply gives the bot model 5, yet 12 from carSelf wins, because without
        // otherNetworkID the bot drives a copy of the player's model.
        Assert.Equal(12, opponent["modelID"]);
        Assert.Equal("My Coupe", opponent["name"]);
        Assert.Equal(1, opponent["colorID"]);
        Assert.Equal(1, opponent["diskID"]);
        // The log moves out of the opponent's record into BotLog, so the car data no longer
        // carries it.
        Assert.False(opponent.HasMember("log"));
        Assert.Single(Module.BotLog!);
        Assert.True(Module.OpponentIsBot);
        Assert.True(Module.Initialized);
        Assert.True(Module.Active);
        Assert.Equal(1600, Module.Distance);
        // The reply gives milliseconds and a percentage: 2500 becomes 2.5 s, and a bonus of 30
        // becomes the factor 1 + 30 / 100 = 1.3.
        Assert.Equal(2.5f, Module.nitroTime);
        Assert.Equal(1.3f, Module.nitroForceCoef);
        Assert.Equal(true, Module.CarPlayer!["nitro"]);
        Assert.Null(opponent["nitro"]);
        // The start reply also refreshes the player's stored profile: enginePower of carSelf ends
        // up as carPower.
        Assert.Equal(150.5f, mFacade.Pers.Info["carPower"]);
        Assert.Equal([nameof(Server.RaceInitialized)], Names);
    }

    [Fact]
    public void A_named_bot_keeps_its_model_and_its_own_colour()
    {
        var start = BotStart(("otherNetworkID", "vk77"));
        ((ExpandoObject)start["botParams"]!)["colorID"] = 3;

        Module.OnResponse(start);

        // With otherNetworkID in the reply, the bot keeps its model 5 and colour 3; only the
        // missing wheels fall back to 1.
        Assert.Equal(5, Module.CarOpponent!["modelID"]);
        Assert.Equal(3, Module.CarOpponent["colorID"]);
        Assert.Equal(1, Module.CarOpponent["diskID"]);
        Assert.Equal("vk77", Module.OpponentNetworkID);
    }

    [Theory]
    [InlineData(0, 402)]
    [InlineData(-4, 402)]
    [InlineData(1, 1600)]
    [InlineData(7, 1600)]
    public void The_race_type_picks_the_distance(int raceType, int distance)
    {
        Module.OnResponse(BotStart(("raceType", raceType)));

        Assert.Equal(distance, Module.Distance);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_live_start_with_a_race_host_waits_for_the_race_login_unless_it_is_a_bot(bool isBot, bool hasHost)
    {
        var start = BotStart(("isBot", isBot), ("raceHost", hasHost ? "127.0.0.1" : null), ("otherID", 5001));

        Module.OnResponse(start);

        // Against a person this reply alone does not raise RaceInitialized, as the race login is
        // still to come; against a bot the race is set up at once.
        Assert.Equal(isBot ? 1 : 0, Names.Count(n => n == nameof(Server.RaceInitialized)));
        // The reply carries the id as the number 5001, while the module keeps it as text.
        Assert.Equal("5001", Module.OpponentUserID);
        Assert.Equal(isBot, Module.BotLog is not null);
    }

    [Fact]
    public void Without_nitro_keys_nitro_burns_no_time_and_adds_no_force()
    {
        var start = BotStart();
        start.Remove("nitroTime");
        start.Remove("nitroForceBonus");

        Module.OnResponse(start);

        Assert.Equal(0f, Module.nitroTime);
        // The neutral value is 1, not 0, because the coefficient multiplies the force.
        Assert.Equal(1f, Module.nitroForceCoef);
    }

    [Theory]
    [InlineData("carSelf")]
    [InlineData("raceType")]
    [InlineData("botParams")]
    public void A_start_missing_what_a_race_needs_fails_the_race_set_up(string key)
    {
        var start = BotStart();
        // Takes one needed member out of an otherwise complete reply, so the failure can only come
        // from that member.
        start.Remove(key);

        Module.OnResponse(start);

        Assert.Equal([nameof(Server.RaceInitFailed)], Names);
        Assert.False(Module.Initialized);
    }

    [Theory]
    [InlineData("inPool", nameof(Server.RaceInPool), true)]
    [InlineData("notEnoughReputation", nameof(Server.RaceNotEnoughReputation), false)]
    [InlineData("noCar", nameof(Server.RaceInitFailed), false)]
    public void Refused_starts_raise_their_events(string errorCode, string expected, bool active)
    {
        Feed(("type", "race.start"), ("errorCode", errorCode));

        Assert.Equal([expected], Names);
        Assert.False(Module.Initialized);
        Assert.Equal(active, Module.Active);
    }

    [Fact]
    public void A_live_report_is_stored_in_metres_and_one_with_both_values_negative_is_ignored()
    {
        // A start against a person is needed first, since it creates the opponent's record and
        // lets reports through; in a bot race they are dropped.
        Module.OnResponse(BotStart(("isBot", false)));

        Feed(("type", "race.report"), ("distance", -1), ("speed", -1), ("accel", 5));
        Assert.DoesNotContain(nameof(Server.RaceReport), Names);

        // One negative value is not enough to skip a report: only distance and speed both below
        // zero are. Here -1 hundredth becomes -0.01 m, and the absent accel reads as zero.
        Feed(("type", "race.report"), ("distance", -1), ("speed", 0));
        Assert.Equal(-0.01f, Module.CarOpponent!["distance"]);
        Assert.Equal(0f, Module.CarOpponent["speed"]);
        Assert.Equal(0f, Module.CarOpponent["acceleration"]);

        // Values arrive in hundredths: 10123 is 101.23 m, 3050 is 30.5 m/s and -100 is -1 m/s².
        Feed(("type", "race.report"), ("distance", 10123), ("speed", 3050), ("accel", -100));
        Assert.Equal(101.23f, Module.CarOpponent["distance"]);
        Assert.Equal(30.5f, Module.CarOpponent["speed"]);
        Assert.Equal(-1f, Module.CarOpponent["acceleration"]);
        Assert.Equal(2, Names.Count(n => n == nameof(Server.RaceReport)));
    }

    [Fact]
    public void A_report_in_a_bot_race_is_ignored()
    {
        Module.OnResponse(BotStart());

        Feed(("type", "race.report"), ("distance", 500), ("speed", 100));

        // The member must not even be created, since the opponent's record in a bot race comes
        // from the start reply alone.
        Assert.False(Module.CarOpponent!.HasMember("distance"));
        Assert.DoesNotContain(nameof(Server.RaceReport), Names);
    }

    [Theory]
    [InlineData("race.broken", null, nameof(Server.RaceBroken))]
    [InlineData("race.stop", "ok", nameof(Server.RaceCanceled))]
    [InlineData("race.finished", null, nameof(Server.RaceFinished))]
    public void A_race_end_resets_the_race_but_keeps_the_cars(string type, string? errorCode, string expected)
    {
        Module.OnResponse(BotStart(("otherNetworkID", "vk1"), ("otherNetworkInfo", Make(("a", 1)))));
        // Drops the RaceInitialized of the start, so that the list below holds only what the end
        // message raised.
        mEvents.Clear();

        Feed(("type", type), ("errorCode", errorCode));

        Assert.Equal([expected], Names);
        Assert.False(Module.Initialized);
        Assert.False(Module.Active);
        Assert.False(Module.OpponentIsBot);
        // The network id falls back to an empty string while the network info falls back to null,
        // so code reading them after a race must test each in its own way.
        Assert.Equal("", Module.OpponentNetworkID);
        Assert.Null(Module.OpponentNetworkInfo);
        // The cars, the bot's log and the distance outlive the race, so they can still be read
        // after the end event.
        Assert.NotNull(Module.CarPlayer);
        Assert.NotNull(Module.BotLog);
        Assert.Equal(1600, Module.Distance);
    }

    [Fact]
    public void A_stop_that_cannot_stop_leaves_the_race_running_and_raises_nothing()
    {
        Module.OnResponse(BotStart());
        mEvents.Clear();

        // This error word means the stop was turned down, so the module must not reset as it does
        // for ok.
        Feed(("type", "race.stop"), ("errorCode", "waitingCannotStop"));

        Assert.Empty(Names);
        Assert.True(Module.Initialized);
        Assert.True(Module.Active);
    }

    [Fact]
    public void Messages_without_a_type_and_finish_and_track_start_replies_change_nothing()
    {
        // Set beforehand so that an unwanted reset would show: an inactive module would look the
        // same either way.
        Module.Active = true;
        Feed(("errorCode", "ok"));
        Feed(("type", "race.finish"), ("errorCode", "ok"));
        Feed(("type", "track.start"), ("errorCode", "ok"));

        Assert.Empty(Names);
        Assert.True(Module.Active);
    }

    [Fact]
    public void Being_dropped_from_the_pool_breaks_the_race_with_a_timeout_record()
    {
        Feed(("type", "race.check"), ("errorCode", "ok"));
        Feed(("type", "race.check"), ("errorCode", "notInPool"));

        // Single covers both replies: the ok raised nothing, and only notInPool broke the race.
        var (name, data) = Assert.Single(mEvents);
        Assert.Equal(nameof(Server.RaceBroken), name);
        // The record is made by the module, as the reply itself has no isTimeout; it lets a
        // listener tell a timeout from another break.
        Assert.Equal(true, data!["isTimeout"]);
    }

    [Theory]
    [InlineData("ok", null)]
    [InlineData("userNotOnline", nameof(Server.RaceChallengeOffline))]
    [InlineData("userInTop", nameof(Server.RaceChallengeInTop))]
    [InlineData("tooPoor", nameof(Server.RaceInitFailed))]
    public void Challenge_replies_raise_by_error_word(string errorCode, string? expected)
    {
        Feed(("type", "race.challenge"), ("errorCode", errorCode));

        Assert.Equal(expected is null ? [] : [expected], Names);
    }

    [Fact]
    public void A_challenge_push_is_kept_whole_and_makes_the_opponent_a_person()
    {
        // The bot start sets OpponentIsBot, so the push has something to turn off.
        Module.OnResponse(BotStart());
        var push = Make(("type", "race.challenged"), ("raceID", 9), ("bet", 100));

        Module.OnResponse(push);
        Feed(("type", "race.accept"), ("errorCode", "ok"));
        Feed(("type", "race.accept"), ("errorCode", "notChallenger"));

        // The push is kept by reference, so members the module does not read itself, such as bet,
        // remain available to listeners.
        Assert.Same(push, Module.ChallengeData);
        Assert.False(Module.OpponentIsBot);
        // Exactly one cancel from two accept replies: ok raises none, and notChallenger raises it.
        Assert.Equal(1, Names.Count(n => n == nameof(Server.RaceChallengeCanceled)));
    }

    [Fact]
    public void Kings_mark_their_tracks_a_later_match_wins_and_an_empty_network_id_marks_nothing()
    {
        var one = Make(("id", 1));
        var two = Make(("id", 2));
        var first = Make(("trackID", 1), ("networkid", "a"));
        var later = Make(("trackID", 1), ("networkid", "b"));
        var empty = Make(("trackID", 2), ("networkid", ""));
        // Kings are matched to tracks by trackID against id. Both first and later name track 1,
        // and the later one overwrites; the king of track 2 is skipped for its empty networkid, so
        // that track gets no member at all.
        Feed(("type", "track.get"), ("errorCode", "ok"), ("tracks", new List<object?> { one, two }),
            ("kings", new List<object?> { first, empty, later }));

        Assert.Same(later, one["kingOfTrack"]);
        Assert.False(two.HasMember("kingOfTrack"));
        Assert.Equal([nameof(Server.RaceTracksListReceived)], Names);

        Feed(("type", "track.get"), ("errorCode", "ok"), ("tracks", new List<object?> { two }));
        Feed(("type", "track.get"), ("errorCode", "fail"), ("tracks", new List<object?>()));
        // The list without kings raised the event again and the failed reply did not, which makes
        // two in all.
        Assert.Equal(2, Names.Count);
    }

    [Fact]
    public void Race_go_starts_the_race_and_ready_ok_makes_it_active()
    {
        Feed(("type", "race.ready"), ("errorCode", "no"));
        Assert.False(Module.Active);
        Feed(("type", "race.ready"), ("errorCode", "ok"));
        Assert.True(Module.Active);

        Feed(("type", "race.go"));
        // Single also shows that neither ready reply raised an event: ready only changes Active,
        // and go alone starts the race.
        var (name, data) = Assert.Single(mEvents);
        Assert.Equal(nameof(Server.RaceStarted), name);
        Assert.Null(data);
    }

    [Fact]
    public void A_championship_start_reads_the_fuel_flag_and_needs_it()
    {
        Module.championship_challenge = true;
        // The default reply has no selfHasFuel, which is fatal only while championship_challenge
        // is set.
        Module.OnResponse(BotStart());
        Assert.Equal([nameof(Server.RaceInitFailed)], Names);

        Module.OnResponse(BotStart(("selfHasFuel", true)));
        Assert.True(Module.championship_player_use_fuel);

        Module.championship_challenge = false;
        // Outside a championship the flag in the reply is ignored, and the true left by the
        // previous start is cleared.
        Module.OnResponse(BotStart(("selfHasFuel", true)));
        Assert.False(Module.championship_player_use_fuel);
    }
}
