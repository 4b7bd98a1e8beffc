/*
 * Feeds replies with an error word through the fixture and checks which notice, window or event
 * comes out. The outcome depends on the reply type and the word together, so the same word can
 * give different texts or none at all. Notices are compared as header|text|word lines from
 * f.Events.Messages, and Response.message holds the last word and text between replies. "ok" and
 * "notInClan" do not count as errors and go on to the normal reply handling.
 */
using Engine;
using Velkor;

namespace Game.Tests.Reply;

public sealed class ReplyErrorTests : IDisposable
{
    private readonly DispatcherFixture f = new();

    public void Dispose()
    {
        f.Dispose();
    }

    // the fixture's locale texts are the keys in lower case; a missing text shows its key
    [Theory]
    [InlineData("shop.buy", "notEnoughMoney", "not_enough_money")]
    [InlineData("garage.callCops", "userInTop", "garage_other_call_cops_fail_in_top")]
    [InlineData("user.rating", "userInTop", null)]
    [InlineData("garage.giveMoney", "notEnoughReputation", "GARAGE_OTHER_GIVE_MONEY_FAIL_REPUTATION")]
    [InlineData("race.start", "notEnoughReputation", "RACE_NOT_ENOUGH_REPUTATION")]
    [InlineData("shop.unlock", "notEnoughReputation", "NOT_ENOUGH_REPUTATION")]
    [InlineData("garage.giveBeer", "beerReceivedMax", "GARAGE_OTHER_GIVE_BEER_LIMIT")]
    [InlineData("shop.unlock", "parentLocked", "CARSHOP_CAR_UNLOCK_PARENT_LOCKED")]
    [InlineData("quest.snsGroupJoined", "notInGroup", "GROUP_JOINED_FAILED")]
    [InlineData("shop.sellCar", "notEnoughMoneyForNewCar", "CARSHOP_CAR_SELL_NO_MONEY")]
    [InlineData("shop.buy", "someNewWord", null)]
    [InlineData("shop.buy", "noPoints", null)]
    [InlineData("race.accept", "inPool", null)]
    [InlineData("race.challenge", "challengerNotIdle", "race_challenge_canceled")]
    [InlineData("race.challenge", "userNotOnline", "RACE_CHALLENGE_OFFLINE")]
    [InlineData("race.challenge", "notInGroup", null)]
    [InlineData("track.start", "wrongCar", "RACE_TRACK_WRONG_CAR")]
    [InlineData("track.start", "somethingElse", "race_track_init_failed")]
    [InlineData("track.start", "notEnoughReputation", "RACE_TRACK_NOT_ENOUGH_REPUTATION")]
    public void An_error_word_by_reply_type_gives_its_notice_or_none(string type, string word, string? text)
    {
        // The same word is tried under several types: notEnoughReputation has one text for
        // race.start, another for track.start and another for shop.unlock.
        f.Reply(("type", type), ("errorCode", word));

        // A shown notice is exactly one line, for example
        // system_message_header|not_enough_money|notEnoughMoney for shop.buy. A null text means no
        // message at all, not an empty one.
        Assert.Equal(text is null ? [] : ["system_message_header|" + text + "|" + word], f.Events.Messages);
        // The word is kept even when nothing was shown, while the text must be used up once a
        // notice has displayed it.
        Assert.Equal(word, f.Response.message.error);
        if (text is not null)
        {
            Assert.Equal(string.Empty, f.Response.message.text);
        }
    }

    [Theory]
    [InlineData("race.challenge", "notEnoughMoney", true)]
    [InlineData("track.start", "noCar", true)]
    [InlineData("shop.buy", "notEnoughMoney", false)]
    public void Notices_that_leave_a_race_carry_the_way_back(string type, string word, bool withCallback)
    {
        f.Reply(("type", type), ("errorCode", word));

        var args = Assert.Single(f.Events.Of(ClientEvent.WindowMessageShow))!;
        // The event carries the message alone or the message plus an action, so the argument count
        // tells whether closing the notice does something.
        Assert.Equal(withCallback ? 2 : 1, args.Length);
        if (withCallback)
        {
            // Delegates are equal when target and method match, so this proves the action is
            // LoadSceneGarage itself.
            Assert.Equal(Response.LoadSceneGarage, Assert.IsType<Action>(args[1]));
        }
    }

    [Fact]
    public void Too_many_cars_offers_a_slot_when_closed()
    {
        f.Reply(("type", "shop.buy"), ("errorCode", "tooManyCars"));

        // The second argument is the action tied to closing the notice. Calling it by hand stands
        // for the player closing it and must raise the slot event.
        var args = Assert.Single(f.Events.Of(ClientEvent.WindowMessageShow))!;
        ((Action)args[1])();
        Assert.Single(f.Events.Of(ClientEvent.ErrorCodeTooManyCars));
    }

    [Fact]
    public void The_lower_money_limit_names_its_value()
    {
        f.Reply(("type", "garage.giveMoney"), ("errorCode", "minMoneyRU"), ("minMoneyRU", 500));

        // The fixture's text has no %value% slot, so the 500 is not visible yet. The second round
        // installs a text with the slot to show the replacement.
        Assert.Equal(["system_message_header|min_money_limit_note|minMoneyRU"], f.Events.Messages);
        LocaleManagerText("MIN_MONEY_LIMIT_NOTE=At least %value%");
        // Cleared so that the second comparison sees the second notice alone. Its header is now
        // the bare key, because the new locale data replaced the fixture's texts.
        f.Events.Messages.Clear();
        f.Reply(("type", "garage.giveMoney"), ("errorCode", "minMoneyRU"), ("minMoneyRU", 500));
        Assert.Equal(["SYSTEM_MESSAGE_HEADER|At least 500|minMoneyRU"], f.Events.Messages);
    }

    [Fact]
    public void Low_energy_opens_its_window_asks_for_the_info_and_blocks_the_steal_event()
    {
        // Registered before the reply, since handling it has to bring up a live
        // NotEnoughEnergyWindow.
        GadgetTemplates.Register();
        f.Reply(("type", "garage.steal"), ("errorCode", "notEnoughEnergy"));

        Assert.True(NotEnoughEnergyWindow.shown);
        Assert.Contains(Engine.EngineObject.FindObjectsOfType<NotEnoughEnergyWindow>(), w => w.IsAlive);
        Assert.Equal(["user.info"], f.Commands);
        // Low energy has its own window, so neither the usual failure event nor a notice may come
        // on top of it.
        Assert.Empty(f.Events.Of(ClientEvent.GarageStealFailed));
        Assert.Empty(f.Events.Messages);
    }

    [Theory]
    [InlineData("notEnoughMoney", 1)]
    [InlineData("noPoints", 0)]
    public void A_failed_steal_is_reported_unless_the_word_is_silent(string word, int raised)
    {
        f.Reply(("type", "garage.steal"), ("errorCode", word));

        // A failed steal is told through this event and not by a notice: notEnoughMoney raises it
        // once here without a message, although the same word does show one for shop.buy.
        Assert.Equal(raised, f.Events.Of(ClientEvent.GarageStealFailed).Count());
        Assert.Empty(f.Events.Messages);
    }

    [Fact]
    public void User_not_found_is_remembered_and_shows_nothing()
    {
        f.Reply(("type", "user.info"), ("errorCode", "userNotFound"));

        // The flag is static, so code that runs after this reply can still tell that the account
        // was missing.
        Assert.True(Response.userNotFound);
        Assert.Empty(f.Events.Messages);
        Assert.Empty(f.Events.Of(ClientEvent.ResponseUserInfo));
    }

    [Fact]
    public void A_text_left_by_an_unshown_error_never_surfaces_with_a_later_one()
    {
        // notInGroup has a text for quest.snsGroupJoined but must stay silent for race.challenge.
        // The unknown word that follows has no text of its own, so a leftover one would show up
        // here.
        f.Reply(("type", "race.challenge"), ("errorCode", "notInGroup"));
        f.Reply(("type", "garage.giveBeer"), ("errorCode", "brandNewWord"));

        Assert.Empty(f.Events.Messages);
    }

    [Fact]
    public void A_success_notice_followed_by_an_unlisted_error_shows_nothing_more()
    {
        // The success reply asks for the info of the current friend, so one has to be set; its id
        // and network turn up in the payload checked below.
        Player.curFriend = new DC_User("9", "VK");
        f.Reply(("type", "garage.giveBeer"), ("errorCode", "ok"));
        // The success text from the reply before must not be shown a second time under this
        // unknown word.
        f.Reply(("type", "garage.giveBeer"), ("errorCode", "brandNewWord"));

        Assert.Equal(["system_message_header|garage_other_give_beer_success|"], f.Events.Messages);
        Assert.Equal(["user.info"], f.Commands);
        Assert.Equal("oy9:networkidy1:9y11:networktypey2:VKg", Velkor.Quill.HaxeSerializer.Run(f.Sent[0].Data));
    }

    [Fact]
    public void Ok_and_not_in_clan_go_to_the_reply_table()
    {
        // Being in no clan is an ordinary answer for a rating, so the event is raised and no error
        // word is kept.
        f.Reply(("type", "user.rating"), ("errorCode", "notInClan"));

        Assert.Single(f.Events.Of(ClientEvent.ResponseUserRating));
        Assert.Null(f.Response.message.error);
    }

    private static void LocaleManagerText(string text) => Velkor.Utils.LocaleManager.SetLocaleData(text);
}
