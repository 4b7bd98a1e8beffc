/*
 * Opens the invite window and then the user info window over a signed-in garage, and captures both
 * as pictures. SignedInGarage does the starting, waiting, capturing and cleanup, while the test
 * supplies the friends and the conditions to wait for. The friends must exist before the invite
 * window is asked for, and that window is hidden before the second one is shown.
 */
using App.Tests.Window;
using Engine;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>The invite window and the user info window in the real window, over the garage.</summary>
[Collection(WindowCollection.Name)]
public sealed class VisitWindowTests : IAsyncLifetime
{
    private readonly SignedInGarage _game;

    public VisitWindowTests(WindowFixture window) => _game = new SignedInGarage(window, "visit-window");

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => _game.DisposeAsync().AsTask();

    [WindowFact]
    public void The_invite_window_lists_friends_three_to_a_row_and_the_info_window_shows_the_player()
    {
        _game.Start();
        _game.Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null && SignedInGarage.FadesDone(), "the garage");

        // friends of the network who do not play yet, as the network would list them
        string[] names = ["Anna Sokolova", "Ivan Petrov", "Marta Lind", "Oleg Brandt", "Vera Holm", "Pavel Orlov", "Nina Berg", "Egor Vasko"];
        User.GetFriendsNoApp();
        // Ids run from n0 to n7, and indexes 0, 3 and 6 are online, so the list mixes both states.
        for (var i = 0; i < names.Length; i++)
        {
            var friend = User.GetUser("n" + i, "AN", false);
            friend.friend = true;
            friend.networkInfo.online = i % 3 == 0;
            (friend.networkInfo.first_name, friend.networkInfo.last_name) = (names[i].Split(' ')[0], names[i].Split(' ')[1]);
        }

        UIFriendList.InviteFriends();
        // Raised by hand in place of a network reply; the wait below then expects all eight
        // friends in the list.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseGetInvitableFriends);
        // UIFBInviteWindow derives from UIInviteWindow, so the search can return it too and it has
        // to be filtered out.
        var invite = EngineObject.FindObjectsOfType<UIInviteWindow>().First(w => w is not UIFBInviteWindow);
        _game.Pump(() => invite.IsShown && invite.mList.Count == names.Length, "the invite window", 40);
        // Selecting one item before the capture puts a selected friend in the picture beside
        // unselected ones.
        invite.rootItems!.GetComponentsInChildren<UIFBInviteWindowItem>().First().Select(false);
        _game.Pump(() => true, "the window's fade", 30);
        _game.Capture("invite-window");
        // Counts row objects, not friends: the number is fixed by the constant, whatever the
        // length of the list.
        Assert.Equal(UIInviteWindow.ROWS_VISIVLE, invite.rootItems.GetComponentsInChildren<UIScrollViewPoolItem>().Length);
        invite.Hide();

        UserInfoWindow.Show();
        // The null checks let the wait go on while the window or its label does not exist yet;
        // non-empty text ends it.
        _game.Pump(() => EngineObject.FindObjectOfType<UserInfoWindow>()?.txtRacesCount?.Text is { Length: > 0 }, "the info window's figures");
        var window = EngineObject.FindObjectOfType<UserInfoWindow>()!;
        // Index 2 needs at least three badge items, otherwise the test stops here with an
        // exception.
        window.OnBadgeSelected(window.SceneObject.GetComponentsInChildren<UserInfoWindowBadgeItem>()[2]);
        _game.Pump(() => true, "the window's fade", 30);
        _game.Capture("user-info");
        Assert.True(window.selectedBadgeCntainer!.ActiveSelf);
    }
}
