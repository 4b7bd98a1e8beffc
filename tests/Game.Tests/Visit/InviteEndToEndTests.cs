/*
 * Follows one invitation through a single game: the friends bar opens the window, a tap on a cell
 * sends the request, and the window drops that friend. The result is checked at three places: the
 * window's own list, the requests recorded by the simulated network, and the messages received by
 * the game server. Each wait has to pass before the next step, because the lists fill and shrink
 * only as replies arrive.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Net;
using Velkor.Social;

namespace Game.Tests.Visit;

/// <summary>A VK player opens the invite window from the friends bar and invites a friend with a tap, through the simulated network.</summary>
public sealed class InviteEndToEndTests : GamesOnOneServerTest
{
    /// <summary>
    /// UIFBInviteWindow is also a UIInviteWindow, so a search by type can return it; the filter
    /// leaves it out.
    /// </summary>
    private static UIInviteWindow Window(HeadlessHost host) => In(host, () => EngineObject.FindObjectsOfType<UIInviteWindow>().First(w => w is not UIFBInviteWindow));

    /// <summary>
    /// Reads the window's data list and not its cells, so the result does not depend on which rows
    /// are on screen.
    /// </summary>
    private static List<string> Shown(HeadlessHost host) => In(host, () => Window(host).mList.Select(c => c!.user.networkInfo.id!).ToList());

    [Fact]
    public void A_tap_on_VK_invites_that_friend_and_the_list_loses_him()
    {
        var game = NewVkGame(out var sdks);
        Until(() => In(game, () => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront), "the garage");
        Until(() => In(game, () => User.GetAppFriends().Count) == 4, "the friends who play");

        // the friends bar's invite button; the first opening asks the network for the others
        Do(game, UIFriendList.InviteFriends);
        Until(() => Shown(game).Count == 8, "the friends who do not play");
        Assert.Equal(["1101", "1102", "1103", "1104", "1105", "1106", "1107", "1108"], Shown(game));
        // Here a tap invites at once, so the buttons for choosing many friends and sending to them
        // must be hidden.
        Assert.False(In(game, () => Window(game).btnSelectAll!.ActiveSelf || Window(game).btnSendInvite!.ActiveSelf));

        Do(game, () => Window(game).rootItems!.GetComponentsInChildren<UIFBInviteWindowItem>(true).First(i => i.netID == "1103").OnClick());
        Until(() => !Shown(game).Contains("1103"), "the invited friend gone from the list");
        var request = Assert.Single(sdks.Vk.World.Requests);
        Assert.Equal(("1001", "1103", "invite"), (request.FromId, request.ToId, request.Type));
        Until(() => Servers.Game.Received.Any(m => m.Type == "common/invite.sent"), "the invitation told to the game server");
        // Eight friends less the invited one leaves seven, and none of them may stay marked by the
        // tap.
        Assert.Equal(7, Shown(game).Count);
        Assert.False(In(game, () => Window(game).mList.Any(c => c!.selected)));
    }
}
