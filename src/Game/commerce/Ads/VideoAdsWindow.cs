using Engine;
using Velkor;
using Velkor.Ravenbolt;

namespace ravenbolt.ads;

/// <summary>
/// The dialog offered when the player runs out of energy: it shows an energy ad and runs its
/// success action only after the ad was watched.
/// </summary>
public class VideoAdsWindow : ServerEventQueueBehaviour, IOnDialogHide
{
    public const string PATH = "UI/_Panels/VideoAdsWindow";
    public const string WATCH_BUTTON = "BtnWatch";
    public const string CLOSE_BUTTON = "BtnClose";

    public Action? mSuccessCallback;
    public bool mVideoShown;

    private bool mAdRunning;
    private bool mHideHandled;

    public static VideoAdsWindow? Show(Action? successAction)
    {
        var copy = Velkor.UIDialogWindow.Show(PATH, false);
        if (copy?.GetComponent<VideoAdsWindow>() is not { } window)
        {
            return null;
        }

        if (window.GetComponent<Velkor.UIDialogWindow>()?.panel is { } panel)
        {
            panel.SceneObject.GetComponent<TweenAlpha>()?.PlayForward();
            panel.SceneObject.GetComponent<TweenScale>()?.PlayForward();
        }

        if (successAction is not null)
        {
            window.mSuccessCallback = successAction;
        }

        RenderedVinylQuad.SetVisible(false);
        return window;
    }

    /// <summary>The watch button.</summary>
    public void ShowVideoAd()
    {
        if (mAdRunning)
        {
            return;
        }

        mAdRunning = true;
        mVideoShown = false;
        AdsManager.ShowAd(AdsManager.PlacementId.energy, OnAdResult);
    }

    /// <summary>The close control: no ad, no success action.</summary>
    public void Close() => GetComponent<Velkor.UIDialogWindow>()?.Hide();

    public void OnDialogHide()
    {
        if (mHideHandled)
        {
            return;
        }

        mHideHandled = true;

        // back as it was: opened from the garage, the editor's car must not appear over it
        RenderedVinylQuad.RestoreVisible();
        var action = mSuccessCallback;
        mSuccessCallback = null;
        if (mVideoShown)
        {
            action?.Invoke();
        }
    }

    protected override void Awake()
    {
        // a copy of the template: its buttons still point at the template's window
        VinylWindowsTemplate.Bind(SceneObject, WATCH_BUTTON, ShowVideoAd);
        VinylWindowsTemplate.Bind(SceneObject, CLOSE_BUTTON, Close);
    }

    protected override void Update() => ProcessEventQueue();

    private void OnAdResult(bool success)
    {
        mAdRunning = false;
        if (!IsAlive)
        {
            return;
        }

        if (!success)
        {
            GetComponent<Velkor.UIDialogWindow>()?.Hide();
            return;
        }

        mVideoShown = true;
        OnDialogHide();
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        Destroy(SceneObject);
    }
}
