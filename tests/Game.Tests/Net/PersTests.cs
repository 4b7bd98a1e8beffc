/*
 * Tests how Pers keeps the player's own record and a cache of other players in step with server
 * replies. Most checks hand a made-up record straight to OnResponse, UpdateUserInfo or
 * UpdateMoney, then look at the stored members and at the facade events collected in mPersEvents.
 * The own record is Pers.Info, and other players are found by id or by network id and type. Only
 * the tests that connect involve a server, through the base class.
 */
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public sealed class PersTests : FacadeTestBase
{
    private readonly List<(string Event, ExpandoObject? Data)> mPersEvents = [];

    private Pers Pers => Facade.Pers;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Names come from nameof on Server, so renaming an event breaks the build instead of
        // quietly breaking a comparison.
        Facade.PersInfoUpdated += e => mPersEvents.Add((nameof(Server.PersInfoUpdated), e.Data));
        Facade.PersNewLevel += e => mPersEvents.Add((nameof(Server.PersNewLevel), e.Data));
        Facade.UserInfoReceived += e => mPersEvents.Add((nameof(Server.UserInfoReceived), e.Data));
        Facade.UserInfoReceiveError += e => mPersEvents.Add((nameof(Server.UserInfoReceiveError), e.Data));
        Facade.PremiumBought += e => mPersEvents.Add((nameof(Server.PremiumBought), e.Data));
    }

    private List<string> EventNames => mPersEvents.Select(e => e.Event).ToList();

    [Fact]
    public void The_own_record_starts_with_zero_money_and_takes_the_own_info_reply()
    {
        Assert.Equal(["gender", "moneyRUR", "moneyEUR"], Pers.Info.GetDynamicMemberNames());
        ConnectAndLogIn("300");
        // Drops whatever the login raised, so that the counts below cover only the replies fed in
        // by hand.
        mPersEvents.Clear();

        // The name equals the login name, which is how the reply is taken as the player's own.
        Pers.OnResponse(Make(("type", "user.info"), ("errorCode", "ok"), ("name", Facade.MyLoginName), ("infoUID", 7), ("moneyRU", 500), ("moneyEU", 3)));

        // Money is kept under two names: moneyRU 500 also fills moneyRUR, and moneyEU 3 also fills
        // moneyEUR. The infoUID of 7 becomes the id.
        Assert.Equal((500, 500, 3, 3, 7), (Pers.Info["moneyRU"], Pers.Info["moneyRUR"], Pers.Info["moneyEU"], Pers.Info["moneyEUR"], Pers.Info["id"]));
        // The reply had no carID, so the member is present but null, and HasCar reads that as no
        // car.
        Assert.True(Pers.Info.HasMember("carID"));
        Assert.Null(Pers.Info["carID"]);
        Assert.False(Pers.HasCar);
        Assert.Same(Pers.Info, Assert.Single(mPersEvents).Data);
        Assert.Same(Pers.Info, Pers.GetUserInfo(7));
        Assert.Equal(7, Pers.GetUserID(string.Empty, string.Empty));

        Pers.OnResponse(Make(("type", "user.setCurrentCar"), ("errorCode", "ok"), ("carID", 4), ("carName", "Orca"), ("carColorID", 2)));
        Assert.True(Pers.HasCar);
        // The colour arrives as carColorID and is stored as boughtCarColorID.
        Assert.Equal(2, Pers.Info["boughtCarColorID"]);
        Assert.Equal(2, mPersEvents.Count);
    }

    /// <summary>
    /// Columns are the stored level, the incoming level and whether an event is expected. A stored
    /// 0 or a missing level counts as unknown, so moving to 5 stays silent. Equal or higher stored
    /// levels are silent too, and a float 4.0 compares like the integer 4.
    /// </summary>
    public static TheoryData<object?, object, bool> LevelCases => new()
    {
        { 4, 5, true },
        { 0, 5, false },
        { null, 5, false },
        { 5, 5, false },
        { 6, 5, false },
        { 4.0f, 5, true },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void A_new_level_is_announced_only_over_a_known_lower_one(object? stored, object level, bool announced)
    {
        var record = Make(("name", "me"));
        if (stored is not null)
        {
            record["level"] = stored;
        }

        Pers.UpdateUserInfo(record, Make(("level", level)));

        // The incoming level is stored in every case, even when it is lower: 6 becomes 5 without a
        // notice.
        Assert.Equal(level, record["level"]);
        if (announced)
        {
            var notice = Assert.Single(mPersEvents).Data!;
            Assert.Equal(("me", level), (notice["name"], notice["level"]));
        }
        else
        {
            Assert.Empty(mPersEvents);
        }
    }

    [Fact]
    public void Merges_copy_every_member_and_a_full_reply_without_a_car_clears_it()
    {
        var record = Make(("carID", 5), ("keep", "x"));
        // This update carries neither id nor infoUID, so it counts as partial and carID 5
        // survives.
        Pers.UpdateUserInfo(record, Make(("moneyEU", 2), ("extra", Make(("a", 1)))));
        Assert.Equal((5, 2, 2, "x"), (record["carID"], record["moneyEU"], record["moneyEUR"], record["keep"]));

        // An id marks a full reply. Since it names no car, the stored carID is set to null rather
        // than left stale.
        Pers.UpdateUserInfo(record, Make(("id", 3)));
        Assert.Null(record["carID"]);
        Pers.UpdateUserInfo(record, Make(("infoUID", ""), ("carID", 8)));
        Assert.Equal(8, record["carID"]);
        // A null record or null data must simply be accepted, without an exception.
        Pers.UpdateUserInfo(null, Make(("a", 1)));
        Pers.UpdateUserInfo(record, null);
    }

    [Fact]
    public void Two_replies_for_another_player_end_in_one_cached_record()
    {
        Pers.OnResponse(Make(("type", "user.info"), ("errorCode", "ok"), ("name", "bob"), ("id", 9), ("networkid", "42"), ("networktype", "vk"), ("moneyRU", 1)));
        // This reply has only the name to go by. It must land in the record made by the first one,
        // which then holds moneyRU 1, energy 80 and id 9 together.
        Pers.OnResponse(Make(("type", "user.info"), ("errorCode", "ok"), ("name", "bob"), ("energy", 80)));

        var bob = Pers.GetUserInfoByNetworkID("42", "vk")!;
        Assert.Equal((1, 80, 9), (bob["moneyRU"], bob["energy"], bob["id"]));
        Assert.Equal([nameof(Server.UserInfoReceived), nameof(Server.UserInfoReceived)], EventNames);
        Assert.Same(bob, mPersEvents[1].Data);
        // The network id alone is not enough: "42" under another type is unknown and gives id 0,
        // while an unknown id gives a null record.
        Assert.Equal(0, Pers.GetUserID("42", "od"));
        Assert.Null(Pers.GetUserInfo(10));
    }

    [Theory]
    [InlineData("noSuchUser", true)]
    [InlineData("serverError", false)]
    public void Failed_info_replies_report_only_a_missing_user(string errorCode, bool reported)
    {
        var reply = Make(("type", "user.info"), ("errorCode", errorCode), ("name", "bob"));
        Pers.OnResponse(reply);
        // A record without a type is ignored even though its errorCode is ok, so it adds no event.
        Pers.OnResponse(Make(("errorCode", "ok"), ("name", "typeless")));

        Assert.Equal(reported ? [nameof(Server.UserInfoReceiveError)] : [], EventNames);
        Assert.Null(Pers.GetUserInfo(0));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void Bought_premium_is_merged_and_marked_when_time_is_left(int left, bool premium)
    {
        Pers.OnResponse(Make(("type", "premium.buy"), ("errorCode", "ok"), ("premiumLeft", left)));
        // A refused purchase must change nothing: premiumLeft keeps the earlier value instead of
        // 99, and no second event is raised.
        Pers.OnResponse(Make(("type", "premium.buy"), ("errorCode", "notEnoughMoney"), ("premiumLeft", 99)));

        Assert.Equal(left, Pers.Info["premiumLeft"]);
        // The pattern treats a missing isPremium the same as false, so the case with 0 left passes
        // either way.
        Assert.Equal(premium, Pers.Info["isPremium"] is true);
        Assert.Equal([nameof(Server.PremiumBought)], EventNames);
    }

    [Fact]
    public void Money_updates_vinyl_replies_and_counters()
    {
        // Only some members are taken over: money and energy are, level 99 is not. The flag
        // decides whether an event is raised, false here and true in the call below.
        Pers.UpdateMoney(Make(("moneyRU", 10), ("energy", 50), ("level", 99)), false);
        Assert.Equal((10, 10, 50, 0), (Pers.Info["moneyRU"], Pers.Info["moneyRUR"], Pers.Info["energy"], Pers.Info["moneyEUR"]));
        Assert.False(Pers.Info.HasMember("level"));
        Assert.Empty(mPersEvents);
        Pers.UpdateMoney(Make(("reputation", 5)), true);
        Assert.Single(mPersEvents);

        // This reply has no errorCode and is still applied.
        Pers.OnResponse(Make(("type", "vinyl.get"), ("carVinylID", 12)));
        Assert.Equal(12, Pers.Info["carVinylID"]);

        Assert.Null(Pers.GetUserVariable("race.count"));
        // Two entries share one stringid, and the lookup returns the first, 4.
        Pers.Info["variables"] = new List<object?> { Make(("stringid", "race.count"), ("value", 4)), Make(("stringid", "race.count"), ("value", 5)) };
        Assert.Equal(4, Pers.GetUserVariable("race.count"));
        Assert.Null(Pers.GetUserVariable("other"));
    }

    [Fact]
    public void Info_requests_name_a_known_player_by_id_and_others_by_network_id()
    {
        Facade.Connect();
        Until(() => Count(nameof(Server.ConnectionSucceeded)) == 1, "the connection");
        Pers.Update();
        // The player is not known yet, so the request names networkid 42. The reply on the next
        // line teaches Pers id 9, and the same call then sends the id in place of the network id.
        Pers.Request("42", "vk");
        Pers.OnResponse(Make(("type", "user.info"), ("errorCode", "ok"), ("name", "bob"), ("id", 9), ("networkid", "42"), ("networktype", "vk")));
        Pers.Request("42", "vk");
        // Sent last as a fence: once the server has seen the marker, the info requests sent before
        // it have arrived, so the count of 2 is final.
        Facade.Request("marker");

        Until(() => Received(ServerRole.Common, "marker").Count == 1, "the marker");
        var sent = Received(ServerRole.Common, "user.info").Select(m => m.Data).ToList();
        Assert.Equal(2, sent.Count);
        Assert.Equal(("42", "vk", false), (sent[0]["networkid"], sent[0]["networktype"], sent[0].HasMember("id")));
        Assert.Equal((9, "vk", false), (sent[1]["id"], sent[1]["networktype"], sent[1].HasMember("networkid")));

        Pers.SetTutorialStage(Make(("garage", 2)));
        Until(() => Received(ServerRole.Common, "user.setTutorialStage").Count == 1, "the tutorial stage");
        Assert.Equal(2, ((ExpandoObject)Pers.Info["tutorialStage"]!)["garage"]);
    }
}
