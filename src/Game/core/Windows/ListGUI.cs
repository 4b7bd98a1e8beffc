/*
 * Each instance hears every SceneSet and acts only on the one for its own scene. SetScene, called
 * directly or handed to the loading fade as a callback, empties the Root, adds this screen's
 * parts, background and vinyl part, then announces SceneSetted. Main is only a way station:
 * EnterMain at once requests the car view or the car shop. The instances share curScene through
 * the game's state, and it tells them which screen is being left.
 */
using System.Collections;
using Engine;
using Velkor.Social;

/// <summary>
/// One garage screen of "Main": its parts, its background and an optional vinyl-editor part.
/// A <see cref="ClientEvent.SceneSet"/> for its type switches to it, at once between the car
/// views and behind the loading fade otherwise.
/// </summary>
public class ListGUI : GameEvent
{
    public static GarageSceneType curScene { get => State.curScene; set => State.curScene = value; }

    public GarageSceneType scene;
    public List<SceneObject> list = [];
    public string backName = string.Empty;
    public SceneObject? vinyl;
    public string sceneName = string.Empty;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.SceneSet || args is not [GarageSceneType requested, ..])
        {
            return;
        }

        sceneName = scene.ToString();
        if (requested != scene)
        {
            return;
        }

        // Depends on the numeric order of GarageSceneType, so reordering its values changes which
        // switches use the fade. curScene still holds the screen being left here.
        if (scene <= GarageSceneType.CarUnder && curScene < GarageSceneType.CarShop)
        {
            SetScene();
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow, [(Action)SetScene]);
    }

    public void SetScene()
    {
        Debug.Log("SetScene -- " + sceneName + " current = " + curScene);
        // Taken over before the check below: a pending friend visit has to rebuild the garage even
        // when the scene stays the same.
        if (Player.goFriendGarage is { } friend)
        {
            Player.curFriend = friend;
            Player.goFriendGarage = null;
        }

        if (scene == curScene && Player.curFriend is null)
        {
            // Nothing gets built on this path, so a fade raised by OnGameEvent is lifted here.
            GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
            return;
        }

        curScene = scene;
        var root = SceneObject.GetComponent<Root>() ?? Root.Current;
        root?.Clear();
        foreach (var template in list)
        {
            if (template is not null && template.IsAlive)
            {
                root?.AddObject(template, scene == GarageSceneType.Main);
            }
        }

        PlaceBackground(root);
        if (vinyl is not null && root?.rootVinyls is { } vinyls)
        {
            Lib.AddObject(vinyl, vinyls, true);
        }

        if (scene != GarageSceneType.CarFront)
        {
            GarageScene.underSet = false;
        }

        // Sent before EnterMain, which requests the next scene, so that Main is announced ahead of
        // its successor.
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [scene]);
        if (scene == GarageSceneType.Main)
        {
            EnterMain();
        }

        // Runs after the parts are placed, so their labels are refreshed along with the older
        // ones.
        foreach (var label in FindObjectsOfType<LocaleLabel>())
        {
            label.SetText(false);
        }
    }

    /// <summary>Asks for the friends who play, two seconds after a race.</summary>
    public IEnumerator FriendsRequest()
    {
        yield return new WaitSeconds(2f);
        SocialNetwork.mProvider?.RequestAppFriends();
    }

    /// <summary>
    /// Missing user info or a missing car list counts as owning no car.
    /// </summary>
    private static bool OwnsACar() => Player.GetUserInfo()?.cars is { Count: > 0 };

    private void PlaceBackground(Root? root)
    {
        if (root?.rootBackGUI is not { } back)
        {
            return;
        }

        // Hidden first, so it stays hidden when there is no background name, no such template, or
        // no car to show in CarFront.
        back.SceneObject.SetActive(false);
        if ((scene != GarageSceneType.CarFront || OwnsACar()) && backName.Length > 0
            && Templates.Load("UI/Backs/" + backName) is { } background)
        {
            Lib.AddObject(background, back, true);
            back.SceneObject.SetActive(true);
        }
    }

    private void EnterMain()
    {
        Player.ready = true;
        if (OwnsACar())
        {
            AMPManager.LogEvent(new AMPManagerEventSectionClick(AMPManagerEventSectionClick.SectionTypes.Garage));
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
        }
        else
        {
            AMPManager.LogEvent(new AMPManagerEventSectionClick(AMPManagerEventSectionClick.SectionTypes.Automarket));
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarShop]);
            // Follows the SceneSet for the shop, so the lock is requested after the switch.
            GameEventDispatcher.GameEvent(ClientEvent.CarShopLockButtons);
        }

        if (GarageScene.raceFinished)
        {
            // Cleared before the requests, so that one finished race triggers them once, however
            // often Main is entered.
            GarageScene.raceFinished = false;
            Request.GetUserInfo();
            StartRoutine(FriendsRequest());
        }
    }

    private static Values State => GameState.Current.ListGUI;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public GarageSceneType curScene = GarageSceneType.None;
    }
}
