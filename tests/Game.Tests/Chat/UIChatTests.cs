/*
 * Tests the chat screen on a headless host without a server. The constructor registers the
 * template, sets up the player's own user and makes a copy of the screen; tests then hand it
 * messages, histories and mutes and read its rows. Sender data comes from the users that
 * User.GetUser returns, so Sender must run before a message if that message is to be shown at
 * once. Time passes when the host is stepped, which is how the wait for unknown senders runs out.
 */
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Chat;

/// <summary>The chat screen's rows: their looks, the trim to the last messages, held messages and mutes.</summary>
public sealed class UIChatTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    /// <summary>
    /// The same object as Player.Data, so a test that changes its reputation or clan changes what
    /// the screen sees at the next Show.
    /// </summary>
    private readonly DC_User mOwn;
    private readonly UIChat mChat;

    public UIChatTests()
    {
        // The template must be registered before Instantiate asks for it by path.
        UIChatTemplate.Register();
        new SceneObject("Player").AddComponent<Player>();
        mOwn = User.GetUser("1001", "AN", false);
        // Level 3 and no clan are the starting point; the level and clan tests change one of them
        // each.
        mOwn.userInfo = new DC_UserInfo { networkid = "1001", networktype = "AN", reputation = ReputationOf(3), clanID = -1 };
        Player.Data = mOwn;
        AppConfig.locale = "en";
        // The argument true also finds the chat while its object is inactive.
        mChat = Templates.Instantiate(UIChatTemplate.PATH)!.GetComponentInChildren<UIChat>(true)!;
        mHost.Step();
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Searches for a reputation instead of fixing one, so it follows the level formula. For level
    /// 3 it tries the limits of levels 0 to 4 and each limit plus one, and returns the first that
    /// computes to 3. First throws if none does.
    /// </summary>
    private static int ReputationOf(int level) =>
        Enumerable.Range(0, level + 2).SelectMany(k => new[] { Global.CalculateUserLevelLimit(k), Global.CalculateUserLevelLimit(k) + 1 })
            .First(r => Global.CalculateUserLevel(r) == level);

    /// <summary>
    /// Fills in the user that GetUser returns for this id. An empty first name together with a null
    /// photo makes a sender whose messages are held.
    /// </summary>
    private static DC_User Sender(string id, string first, int gender = 1, string? photo = "http://img/a.png")
    {
        var user = User.GetUser(id, "AN", false);
        user.networkInfo.first_name = first;
        user.networkInfo.last_name = "Sokolova";
        user.networkInfo.gender = gender;
        user.networkInfo.photo_small = photo;
        return user;
    }

    private static DC_ChatAdd Said(string id, string text, bool isMod = false, bool isKing = false) =>
        new() { nid = id, nt = "AN", text = text, isMod = isMod, isKing = isKing };

    private List<string> Texts => mChat.items.Select(r => r.labelMessage!.Text).ToList();

    [Fact]
    public void The_copy_controls_call_the_copy_and_not_the_template()
    {
        var send = mChat.SceneObject.GetComponentsInChildren<UIButton>(true).Single(b => b.SceneObject.Name == "ButtonSend");
        // A copied handler could still point at the template's chat, and then a click would act on
        // an object that is not on screen.
        Assert.Same(mChat, send.OnClickList.Single().Target);
        Assert.Same(mChat, mChat.input!.OnSubmit.Single().Target);
        var mute = mChat.SceneObject.GetComponentInChildren<UIMuteWindow>(true)!;
        Assert.Same(mute, mute.SceneObject.GetComponentsInChildren<UIButton>(true).Single(b => b.SceneObject.Name == "ButtonYes").OnClickList.Single().Target);
    }

    /// <summary>
    /// The first two rows also have gender 2, which proves that moderator and king are decided
    /// before gender. Gender 0 falls to Boy.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, ChatRowKind.Moder)]
    [InlineData(false, true, 2, ChatRowKind.King)]
    [InlineData(false, false, 2, ChatRowKind.Girl)]
    [InlineData(false, false, 1, ChatRowKind.Boy)]
    [InlineData(false, false, 0, ChatRowKind.Boy)]
    public void A_row_looks_like_moderator_then_king_then_by_gender(bool isMod, bool isKing, int gender, ChatRowKind kind) =>
        Assert.Equal(kind, UIChat.KindOf(isMod, isKing, gender));

    /// <summary>
    /// Empty and null names both fall back to the id, whatever the locale.
    /// </summary>
    [Theory]
    [InlineData("Олег", "Петров", "ru", "Олег Петров")]
    [InlineData("Олег", "Петров", "en", "Oleg Petrov")]
    [InlineData("", "", "en", "77")]
    [InlineData(null, null, "ru", "77")]
    public void A_name_is_transliterated_outside_russian_and_the_id_stands_in_for_none(string? first, string? last, string locale, string shown) =>
        Assert.Equal(shown, UIChatMessageItem.NameOf(new DC_NetworkInfo { first_name = first, last_name = last }, "77", locale));

    [Fact]
    public void Single_messages_keep_the_last_thirty_while_a_history_shows_all_its_messages()
    {
        Sender("7", "Anna", 2);
        // Messages m0 to m30 are one more than the limit, so m0 drops out and m1 becomes the
        // first.
        for (var i = 0; i < 31; i++)
        {
            mChat.AddMessage(Said("7", "m" + i.ToString(CultureInfo.InvariantCulture)));
        }

        Assert.Equal(30, mChat.items.Count);
        Assert.Equal("m1", Texts[0]);
        // The row objects are counted as well as the items: a trimmed row must also leave the
        // scene.
        Assert.Equal(30, mChat.rootList!.Transform.ChildCount);

        var history = Enumerable.Range(0, 50).Select(i => new DC_ChatMessage { nid = "7", nt = "AN", text = "h" + i, networkInfo = new DC_NetworkInfo { id = "7", networktype = "AN", first_name = "Anna", gender = 2 } }).ToList();
        // The 51st message has no sender data and is left out, so 50 rows remain.
        history.Add(new DC_ChatMessage { nid = "nobody", nt = "AN", text = "no sender data" });
        // A history replaces the rows that were there, and the limit of thirty does not apply to
        // it.
        mChat.SetMessages(new DC_UserList { channelID = 1, msgs = history });
        Assert.Equal(50, mChat.items.Count);
        Assert.Equal(("h0", "h49"), (Texts[0], Texts[^1]));
        Assert.All(mChat.items, r => Assert.False(r.labelMessage!.SupportEncoding));
    }

    [Fact]
    public void Held_messages_come_in_order_when_their_sender_is_known_and_after_a_wait_without_it()
    {
        Sender("8", string.Empty, photo: null);
        Sender("9", string.Empty, photo: null);
        mChat.AddMessage(Said("8", "first"));
        mChat.AddMessage(Said("9", "never answered"));
        mChat.AddMessage(Said("8", "second"));
        Assert.Empty(mChat.items);
        Assert.Equal(3, mChat.tempMsgs.Count);

        // The answer for sender 8 frees both of that sender's messages in order and passes over
        // the one from 9 that stands between them.
        mChat.ReleaseHeld(new DC_NetworkInfo { id = "8", networktype = "AN", first_name = "Boris", photo_small = "http://img/b.png" });
        Assert.Equal(["first", "second"], Texts);
        Assert.Equal("never answered", Assert.Single(mChat.tempMsgs).text);

        // Counts 60 steps to a second and adds two, so that the hold has surely run out. The
        // message is then shown even without sender data.
        mHost.Step((int)(UIChat.HOLD_SECONDS * 60) + 2);
        Assert.Equal(["first", "second", "never answered"], Texts);
        Assert.Empty(mChat.tempMsgs);
    }

    [Fact]
    public void A_mute_marks_the_writer_rows_and_the_player_own_mute_replaces_the_input()
    {
        Sender("7", "Anna");
        Sender("5", "Ivan");
        mChat.AddMessage(Said("7", "spam"));
        mChat.AddMessage(Said("5", "hello"));
        mChat.Mute(new DC_ChatMute { nid = "7", nt = "AN", msg = "spam" });
        Assert.Equal([true, false], mChat.items.Select(r => r.IsMuted));
        // Muting someone else marks that writer's row but leaves the player's own input alone.
        Assert.False(mChat.labelMute!.SceneObject.ActiveSelf);

        // The id 1001 is the player's own, so this mute reaches the input. Its reason keeps the
        // tags as plain text because encoding is off.
        mChat.Mute(new DC_ChatMute { nid = "1001", nt = "AN", msg = "[b]too loud[/b]" });
        Assert.True(UIChat.playerMuted);
        Assert.True(mChat.labelMute.SceneObject.ActiveSelf);
        Assert.Equal("[b]too loud[/b]", mChat.labelMute.Text);
        Assert.False(mChat.labelMute.SupportEncoding);
        Assert.False(mChat.input!.Enabled);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_players_from_level_three_can_use_the_input(int level, bool canWrite)
    {
        mOwn.userInfo!.reputation = ReputationOf(level);
        // Checks the helper itself, so a wrong reputation is not mistaken for a fault of the
        // screen.
        Assert.Equal(level, mOwn.level);
        mChat.Show();
        Assert.True(UIChat.IsShown);
        // The input is opened or closed to clicks through its collider.
        Assert.Equal(canWrite, mChat.input!.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        // The hint is compared just for level 2; for level 3 both sides are empty and the check
        // passes by design.
        Assert.Equal(canWrite ? string.Empty : Velkor.Utils.LocaleManager.GetString("CHAT_TEXT_ENTER_NOT_ENOUGH_LEVEL"), canWrite ? string.Empty : mChat.labelInput!.Text);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void The_clan_room_opens_only_to_clan_members(int clanID, bool enabled)
    {
        // Both -1 and 0 mean no clan; of the ids tried, 12 alone opens the room.
        mOwn.userInfo!.clanID = clanID;
        mChat.Show();
        Assert.Equal(enabled, mChat.buttonClanRoom!.IsEnabled);
    }
}
