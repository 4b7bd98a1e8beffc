/*
 * Runs two headless games against one local server and follows a chat message and a mute from one
 * to the other. Do runs an action inside a game, In reads a value from it, and Until polls until
 * the server's answer or push has arrived. The steps depend on their order: both players need
 * level 3 and the same channel before they talk, and the moderator's right is entered on the
 * server before the chat opens.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Net;
using LocalServer;
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor.Ravenbolt;

namespace Game.Tests.Chat;

/// <summary>Two games on one local server open the chat, talk in a public channel, and a moderator mutes the other.</summary>
public sealed class ChatEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// The garage scene alone is not enough: money above zero shows that the player's info has
    /// arrived too.
    /// </summary>
    private static bool InGarage(HeadlessHost host) =>
        In(host, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront);

    private static int Id(HeadlessHost host) => In(host, () => Response.userLogin!.id);

    private PlayerState Account(HeadlessHost host) => Servers.Game.Players.FindById(Id(host))!;

    private static UIChat? Chat(HeadlessHost host) => In(host, () => EngineObject.FindObjectOfType<UIChat>());

    /// <summary>
    /// Gives an empty list while no chat exists, so Until can poll it without failing.
    /// </summary>
    private static List<string> Texts(HeadlessHost host) => In(host, () => Chat(host)?.items.Select(r => r.labelMessage!.Text).ToList() ?? []);

    private void MakeWriter(HeadlessHost host)
    {
        // The server's data is changed under its lock and committed, since the running server may
        // use the same record.
        var data = Servers.Game.Data.For(Account(host));
        lock (data.Lock)
        {
            // One point above the limit for level 3; the test then waits until both games report
            // at least that level.
            data.Reputation = PlayerLevels.LimitOf(3) + 1;
            Servers.Game.Data.Commit(data);
        }

        // The game holds its own copy of the info and must ask again to see the new reputation.
        Do(host, Request.GetUserInfo);
    }

    [Fact]
    public void Two_players_talk_in_a_public_channel_and_a_moderator_mutes_one()
    {
        var moder = NewGame("device-moder");
        var writer = NewGame("device-writer");
        Until(() => InGarage(moder) && InGarage(writer), "both garages");
        var moderAccount = Account(moder);
        // The key is built from the account's network type and id, so the account must exist,
        // hence the wait for both garages first.
        Servers.Game.Options.Moderators.Add(PlayerStore.NetworkKey(moderAccount.NetworkType, moderAccount.NetworkId));
        MakeWriter(moder);
        MakeWriter(writer);
        Until(() => In(moder, () => Player.Data?.level >= 3) && In(writer, () => Player.Data?.level >= 3), "both at level 3");

        foreach (var host in new[] { moder, writer })
        {
            Do(host, () => GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Chat]));
        }

        // Both must be in channel 1 before anything is said, or one could miss the other's
        // message.
        Until(() => In(moder, () => UIChat.IsShown && Global.Server!.Chat.ChannelID == 1) && In(writer, () => UIChat.IsShown && Global.Server!.Chat.ChannelID == 1), "both in the second channel");

        // a device account is asked to sign in before it writes; what it would send reaches the other player
        Do(writer, () =>
        {
            Chat(writer)!.input!.SetValue("[ff0000]hello[-] from the writer", false);
            Chat(writer)!.Submit();
        });
        // Submit opened the sign-in window, so the same text is sent next by a direct request.
        Assert.NotNull(In(writer, () => EngineObject.FindObjectOfType<Velkor.Social.SocialAuthNeededWindow>()));
        Do(writer, () => Request.ChatSay("[ff0000]hello[-] from the writer"));
        Until(() => Texts(moder).Contains("[ff0000]hello[-] from the writer"), "the message at the moderator");
        // With encoding off, the colour tag in the text is shown as typed and does not colour the
        // row.
        Assert.False(In(moder, () => Chat(moder)!.items[^1].labelMessage!.SupportEncoding));
        Assert.True(In(moder, () => Chat(moder)!.items[^1].buttonMute!.SceneObject.ActiveSelf));
        Do(moder, () => Request.ChatSay("welcome"));
        Until(() => Texts(writer).Contains("welcome"), "the answer at the writer");

        // the moderator mutes the writer through the window; the writer's input gives way to the reason
        Do(moder, () =>
        {
            // The answer "welcome" may be the last row by now, so the writer's row is found by its
            // text.
            var row = Chat(moder)!.items.Last(r => r.labelMessage!.Text.EndsWith("from the writer", StringComparison.Ordinal));
            row.MuteWindowShow();
            var window = EngineObject.FindObjectOfType<UIMuteWindow>()!;
            window.labelMessage!.SetValue("spam", false);
            window.Yes();
        });
        // The reason typed in the window must arrive at the writer as the text of the mute label.
        Until(() => In(writer, () => UIChat.playerMuted && Chat(writer)!.labelMute!.Text == "spam"), "the writer muted");
        Until(() => In(moder, () => Chat(moder)!.items.Any(r => r.IsMuted)), "the writer's rows marked at the moderator");
        // The input is checked after the wait for the mute, as the push reaches the writer some
        // time after Yes.
        Assert.False(In(writer, () => Chat(writer)!.input!.Enabled));
    }
}
