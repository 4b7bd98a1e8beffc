/*
 * Drives the signed-in garage game through the chat screen and the friends bar, and captures a
 * picture at each stage. Server replies are imitated by raising client events with hand-built
 * records, and Pump then runs the game until a condition holds. The stages build on each other:
 * the garage must be up before the chat opens, and the history must be in before a row's mute
 * window is shown. Few things are asserted; the looks are left to the captured pictures.
 */
using App.Tests.Window;
using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>The chat screen in the real window: a channel's history in its four row looks, a muted writer and the mute window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ChatWindowTests : IAsyncLifetime
{
    private readonly SignedInGarage _game;

    public ChatWindowTests(WindowFixture window) => _game = new SignedInGarage(window, "chat-window");

    /// <summary>
    /// Nothing is started here; the test body calls Start itself.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => _game.DisposeAsync().AsTask();

    /// <summary>
    /// The writer's id and network stand twice, on the message and in its networkInfo, and both
    /// come from the same argument. The two flags pick the moderator and king rows.
    /// </summary>
    private static ExpandoObject Message(string id, string first, string last, int gender, string text, bool isMod = false, bool isKing = false)
    {
        var info = new ExpandoObject { ["id"] = id, ["networktype"] = "AN", ["first_name"] = first, ["last_name"] = last, ["gender"] = gender };
        return new ExpandoObject { ["nid"] = id, ["nt"] = "AN", ["text"] = text, ["isMod"] = isMod, ["isKing"] = isKing, ["networkInfo"] = info };
    }

    [WindowFact]
    public void The_chat_shows_a_history_a_muted_writer_and_the_mute_window_and_the_garage_a_bar_of_ten_friends()
    {
        _game.Start();
        // The wait includes UserInfo because the next lines write to it.
        _game.Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null && SignedInGarage.FadesDone(), "the garage");
        Player.UserInfo!.reputation = 100000;
        Player.UserInfo.isModerator = true;
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Chat]);
        _game.Pump(() => UIChat.IsShown && SignedInGarage.FadesDone(), "the chat screen");

        var history = new List<object?>
        {
            Message("31", "Anna", "Sokolova", 2, "Anyone up for a quarter-mile race?"),
            Message("32", "Ivan", "Petrov", 1, "Sure, my Kestrel is tuned to the limit"),
            Message("33", "Marta", "Lind", 2, "[ff0000]red?[-] no markup from players"),
            Message("34", "Oleg", "Brandt", 1, "The king of the party is here", isKing: true),
            Message("35", "Moderator", "Team", 1, "Keep it friendly, please", isMod: true),
            Message("32", "Ivan", "Petrov", 1, "Meet you at the strip in five"),
        };
        // The six messages arrive as one reply, the way a channel's history would. One text
        // carries colour markup, to show how a player's markup is drawn.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseUserList, [new ExpandoObject { ["type"] = "user.list", ["errorCode"] = "ok", ["channelID"] = 1, ["msgs"] = history }]);
        // The id 33 is that of Marta, whose message is already in the history, so the mute
        // concerns a writer with a row on the screen.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseChatMute, [new ExpandoObject { ["type"] = "chat.mute", ["nid"] = "33", ["nt"] = "AN", ["msg"] = "spam" }]);
        _game.Pump(() => EngineObject.FindObjectOfType<UIChat>()!.items.Count == 6, "the history rows");
        _game.Capture("chat");

        EngineObject.FindObjectOfType<UIChat>()!.items[1].MuteWindowShow();
        // The condition is true from the start, so no state is checked here; a window that failed
        // to open would show only in the picture.
        _game.Pump(() => true, "the mute window", 40);
        _game.Capture("chat-mute");
        GameEventDispatcher.GameEvent(ClientEvent.ChatMuteWindowHide);

        // This event is about the player's own mute, unlike the one above, which names another
        // writer. Its text must appear in the screen's mute label.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseChatMuted, [new ExpandoObject { ["type"] = "chat.muted", ["msg"] = "Muted for an hour: spam" }]);
        _game.Pump(() => UIChat.playerMuted, "the own mute", 40);
        _game.Capture("chat-muted");
        Assert.Equal("Muted for an hour: spam", EngineObject.FindObjectOfType<UIChat>()!.labelMute!.Text);

        // back in the garage, ten friends who play fill the bar at the left edge
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
        _game.Pump(() => ListGUI.curScene == GarageSceneType.CarFront && SignedInGarage.FadesDone(), "the garage again");
        string[] names = ["Anna Sokolova", "Ivan Petrov", "Marta Lind", "Oleg Brandt", "Konstantinopol Li", "Vera Holm", "Pavel Orlov", "Nina Berg", "Egor Vasko", "Lena Frost"];
        // The friends differ so that the rows do too: reputation falls from 40000 to 4000, and i %
        // 3 != 2 leaves Marta, Vera and Egor offline. Each name needs exactly one space, since its
        // two halves become first and last name.
        for (var i = 0; i < names.Length; i++)
        {
            var friend = User.GetUser("f" + i, "AN", false);
            friend.friend = friend.friendApp = true;
            friend.userInfo = new DC_UserInfo { reputation = 4000 * (10 - i) };
            friend.networkInfo.online = i % 3 != 2;
            friend.networkInfo.first_name = names[i].Split(' ')[0];
            friend.networkInfo.last_name = names[i].Split(' ')[1];
        }

        var bar = EngineObject.FindObjectOfType<UIFriendList>()!;
        // The list is rebuilt only after the users are filled in, so that it is made from their
        // final values.
        bar.UpdateList();
        bar.Show();
        _game.Pump(() => bar.shown, "the friends bar", 40);
        _game.Capture("friends-bar");

        // a device account sees the sign-in panel; the rows are shown here only to look at them
        bar.authPanel!.SetActive(false);
        bar.rootFriends!.SetActive(true);
        _game.Pump(() => true, "the friend rows", 20);
        _game.Capture("friends-bar-rows");

        // The expected count is one more than the ten friends made above, so it has to change
        // along with the list of names.
        Assert.Equal(11, bar.poolController!.dataItemsCount);
    }
}
