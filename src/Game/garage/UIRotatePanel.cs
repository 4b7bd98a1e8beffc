using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>
/// Steps the car view around: front, three-quarter, side and back to the front, and the editor's
/// three views in their own ring. Turning to the three-quarter and side views is counted. On the
/// player's own car views it offers the photo magazine.
/// </summary>
public class UIRotatePanel : GameEvent
{
    public UIButton? button;
    public UIPanel? buttonScreenShot;
    public GarageSceneType type = GarageSceneType.None;
    private TweenAlpha? mShotFade;

    /// <summary>The view after the one given and the section counted for the turn, if any.</summary>
    public static (GarageSceneType Next, AMPManagerEventGarageClick.AngleTypes? Section) NextOf(GarageSceneType current) => current switch
    {
        GarageSceneType.CarFront => (GarageSceneType.CarAngle, AMPManagerEventGarageClick.AngleTypes.Angle),
        GarageSceneType.CarAngle => (GarageSceneType.CarSide, AMPManagerEventGarageClick.AngleTypes.Side),
        _ => (GarageSceneViewer.NextOf(current), null),
    };

    /// <summary>The photo button is offered on the three views of the player's own car.</summary>
    public static bool OffersShot(GarageSceneType type, bool visiting) => type <= GarageSceneType.CarSide && type >= GarageSceneType.CarFront && !visiting;

    public void NextScene()
    {
        // the screen's own panel may have been asleep when the view changed: the switcher's view is the one shown
        var current = ListGUI.curScene;
        var (next, section) = NextOf(current);
        if (next == current)
        {
            return;
        }

        if (section is { } counted)
        {
            AMPManager.LogEvent(new AMPManagerEventGarageClick(counted));
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [next]);
    }

    public void ShowPhotoMagazine() => PhotoMagazineWindow.Show();

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SceneSetted && args is [GarageSceneType setted, ..])
        {
            var previous = type;
            type = setted;
            ShowShotButton(previous);
        }

        // Facebook takes no magazine post
        buttonScreenShot?.SceneObject.SetActive(!SocialNetwork.NetworkType.Equals(SocialNetworkType.FACEBOOK));
    }

    protected override void Awake()
    {
        button?.OnClickList.Add(NextScene);
        if (buttonScreenShot is not null)
        {
            buttonScreenShot.GetComponentInChildren<UIButton>()?.OnClickList.Add(ShowPhotoMagazine);
            mShotFade = buttonScreenShot.GetComponent<TweenAlpha>();
        }
    }

    protected override void Start()
    {
        // a panel copied in after its screen was announced takes the view shown
        if (type == GarageSceneType.None)
        {
            type = ListGUI.curScene;
        }

        ShowShotButton(GarageSceneType.None);
        buttonScreenShot?.SceneObject.SetActive(!SocialNetwork.NetworkType.Equals(SocialNetworkType.FACEBOOK));
    }

    private void ShowShotButton(GarageSceneType previous)
    {
        if (buttonScreenShot is null)
        {
            return;
        }

        if (!OffersShot(type, Player.curFriend is not null))
        {
            Fade(false);
        }
        else if (!OffersShot(previous, false))
        {
            Fade(true);
        }
        else
        {
            // from one car view to the next the button stays where it is
            if (mShotFade is not null)
            {
                mShotFade.Enabled = false;
                mShotFade.TweenFactor = 1f;
                mShotFade.Sample(1f, true);
            }

            buttonScreenShot.Alpha = 1f;
        }
    }

    private void Fade(bool show)
    {
        if (mShotFade is null)
        {
            buttonScreenShot!.Alpha = show ? 1f : 0f;
            return;
        }

        if (show)
        {
            mShotFade.PlayForward();
        }
        else
        {
            mShotFade.PlayReverse();
        }
    }
}
