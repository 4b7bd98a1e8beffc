/*
 * Slides the front view's button panel in and out as scenes change. OnGameEvent decides, Slide
 * plays the tweens, and Start puts the panel in its hidden pose without motion.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

/// <summary>The two buttons of the garage's front view: the player's cars and the clan window.</summary>
public class UIUserCarsPanel : GameEvent
{
    public UIPanel? panel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                // The buttons belong to the player's own garage, so the front view of a friend's
                // garage hides them too.
                Slide(type == GarageSceneType.CarFront && Player.curFriend is null);
                break;
            case ClientEvent.PlayerCarsPanelShow:
                Slide(true);
                break;
            case ClientEvent.PlayerCarsPanelHide or ClientEvent.FriendGarageEnter:
                Slide(false);
                break;
        }
    }

    public void ShowUserCars() => GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowShow);

    public void ShowClanWindow() => ClanWindow.instance?.ToggleClanWindow();

    private void Slide(bool show)
    {
        if (panel is null || !panel.IsAlive)
        {
            return;
        }

        WidgetUtil.PlayAllTweens(panel.SceneObject, show);
    }

    protected override void Start()
    {
        if (panel is not null && !(ListGUI.curScene == GarageSceneType.CarFront && Player.curFriend is null))
        {
            panel.Alpha = 0f;
            // The tween's From is the hidden position, so the first Slide(true) starts from the
            // right place; without a tween the origin is used.
            panel.Transform.LocalPosition = panel.SceneObject.GetComponent<TweenPosition>()?.From ?? Vector3.Zero;
        }
    }
}
