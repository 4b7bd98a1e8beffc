/*
 * Reacts to two events that show or hide a pop-up for one user, and offers three actions on that
 * user: garage visit, race challenge and profile page. Each action hides the pop-up first, then
 * works on the kept user, which Hide leaves in place. During a race the garage and challenge
 * actions only record the target in Player and load the main scene; elsewhere they raise events,
 * and the garage visit also requests the user's data.
 */
using Engine;
using Velkor.Utils;
using Velkor;

/// <summary>The small pop-up on another user: visit the garage, challenge to a race, open the social profile.</summary>
public class UIPopUp : GameEvent
{
    public DC_User? user;

    public bool IsShown { get; private set; }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.PopUpShow when args is [DC_User shown, ..]:
                user = shown;
                Show();
                break;
            case ClientEvent.PopUpHide:
                Hide();
                break;
        }
    }

    public void Hide()
    {
        IsShown = false;
        WidgetUtil.PlayAllTweens(SceneObject, false);
    }

    public void FriendGarage()
    {
        Hide();
        GameEventDispatcher.GameEvent(ClientEvent.FriendListHide);
        GameEventDispatcher.GameEvent(ClientEvent.LotteryWinnersHide);
        CloseOverlays();
        if (user is not { } target)
        {
            return;
        }

        if (InRace)
        {
            // The target is needed after the scene change, so it is left in Player before the load
            // starts.
            Player.goFriendGarage = target;
            SceneLoader.Load(SceneLoader.SCENE_MAIN);
            return;
        }

        // A user record with an id above 0 is visited without loading a scene; a user with only
        // network details falls through to the branch below.
        if (target.userInfo is { id: > 0 } info)
        {
            // A carID of 0 means there is no car to show: the player gets a message and curFriend
            // stays unchanged.
            if (info.carID == 0)
            {
                GameEventDispatcher.GameEvent(ClientEvent.FriendGarageExit);
                GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow,
                [
                    new DC_Message { title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER"), text = LocaleManager.GetString("GARAGE_USER_HAS_NO_CAR") },
                ]);
                return;
            }

            // Set before the request and the scene event, so handlers of either already find the
            // new friend.
            Player.curFriend = target;
            Request.GetUserInfo(target.networkInfo.id, target.networkInfo.networktype);
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
            return;
        }

        if (target.networkInfo is { } network)
        {
            Player.curFriend = target;
            Request.GetUserInfo(network.id, network.networktype);
            ClanWindow.RequestFromPopUp = true;
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
            SceneLoader.Load(SceneLoader.SCENE_MAIN);
        }
    }

    public void Race()
    {
        Hide();
        CloseOverlays();
        if (user is not { } target)
        {
            return;
        }

        // The same hand-over as in FriendGarage, but through goRace; the challenge event is not
        // raised on this path.
        if (InRace)
        {
            Player.goRace = target;
            SceneLoader.Load(SceneLoader.SCENE_MAIN);
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.FriendListHide);
        GameEventDispatcher.GameEvent(ClientEvent.RaceChallenge, [target]);
    }

    /// <summary>Opens the user's profile page; the address comes from another player, so only a web page is opened.</summary>
    public void Link()
    {
        Hide();
        GameEventDispatcher.GameEvent(ClientEvent.FriendListHide);
        var link = user?.networkInfo.link;
        if (!IsWebAddress(link))
        {
            Debug.LogWarning("[UIPopUp] not a web address, not opened: " + link);
            return;
        }

        Application.OpenUrl(link);
    }

    /// <summary>
    /// True only for an absolute http or https address: null, a relative path or an app scheme such
    /// as vk: gives false.
    /// </summary>
    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static bool InRace => SceneManager.ActiveSceneName == SceneLoader.SCENE_RACE;

    private static void CloseOverlays()
    {
        Velkor.UIDialogWindow.TryHide<TournamentRatingWindow>();
        Velkor.UIDialogWindow.TryHide<Velkor.Ravenbolt.RaceMapPointWindow>();
        Velkor.UIDialogWindow.TryHide<Velkor.Ravenbolt.RaceMapWindow>();
        if (ClanWindow.instance is { IsShown: true } clan)
        {
            clan.Hide();
        }
    }

    private void Show()
    {
        IsShown = true;
        if (UICamera.CurrentCamera is { } camera)
        {
            var world = camera.ScreenToWorldPoint(new System.Numerics.Vector3(Input.PointerPosition, 0f));
            // The pop-up moves to the pointer but keeps its own Z, so its depth in the scene does
            // not change.
            Transform.Position = new System.Numerics.Vector3(world.X, world.Y, Transform.Position.Z);
        }

        WidgetUtil.PlayAllTweens(SceneObject, true);
    }
}
