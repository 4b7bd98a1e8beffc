/*
 * Drives the garage's two ad buttons. Game events slide the panel in or put it away, and a polling
 * routine switches each button on or off by asking AdsManager whether its placement is ready. A
 * click runs ShowAdRoutine, which waits for the ad to end, hides both buttons and starts the poll
 * again. The poll runs whether or not the panel is in view, but stops while the application is
 * paused.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace ravenbolt.ads;

/// <summary>
/// The garage front view's two watch-an-ad buttons, for energy and for RUR; each shows only while
/// its placement is offered, which the panel asks every tenth of a second until both are up.
/// </summary>
public class UIAdsPanel : GameEvent
{
    public const float POLL_SECONDS = 0.1f;

    public UIPanel? panel;
    public TweenPosition? panelTween;
    public UIGrid? grid;
    public UILabel? labelEnergyReward;
    public UILabel? labelRURReward;
    public UILabel? labelRURTitle;
    public SceneObject? energyAdsBtn;
    public SceneObject? rurAdsBtn;
    /// <summary>
    /// Set by Show and Hide. Start reads it because an event may have shown the panel before Start
    /// runs, and it must not be put away then.
    /// </summary>
    public bool nowShow;

    /// <summary>
    /// The running poll, or null when there is none; StopPoll relies on this.
    /// </summary>
    private Routine? mCheckAdsAvailableCoroutine;
    private bool mAdRunning;
    private bool mQuestsAsked;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // The panel shows only at the front view of the player's own garage; another view or a
            // friend's garage hides it. An event whose first argument is not a GarageSceneType is
            // ignored.
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type != GarageSceneType.CarFront || Player.curFriend is not null)
                {
                    Hide();
                }
                else
                {
                    Show();
                    // The friend list may have left the colliders off.
                    SetCollidersEnabled(true);
                }

                break;
            case ClientEvent.FriendListShowed:
                SetCollidersEnabled(false);
                break;
            case ClientEvent.FriendListHided:
                SetCollidersEnabled(true);
                break;
            case ClientEvent.FriendGarageEnter:
                Hide();
                break;
        }
    }

    public void OnEnergyAdsClick() => Click(AdsManager.PlacementId.energy);

    public void OnSilverAdsClick() => Click(AdsManager.PlacementId.silver);

    public void Show()
    {
        // the buttons follow the quests: "Main" asks for them no sooner than its screens do
        if (Global.Quests is null && !mQuestsAsked)
        {
            mQuestsAsked = true;
            Request.QuestGet();
        }

        nowShow = true;
        panelTween?.PlayForward();
        SetText(labelEnergyReward, "ADS_REWARD_ENERGY");
        SetText(labelRURReward, "ADS_REWARD_RUR");
        SetText(labelRURTitle, "MONEY_RUR");
    }

    public void Hide()
    {
        nowShow = false;
        if (panelTween is { } tween)
        {
            // Puts the panel away without a slide: the tween is set to forward, rewound to its
            // start beyond the screen edge and left disabled, ready for the next PlayForward.
            tween.Enabled = false;
            tween.Play(true);
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    protected override void Start()
    {
        // Both buttons stay hidden until the poll finds their ads ready.
        energyAdsBtn?.SetActive(false);
        rurAdsBtn?.SetActive(false);
        StartPoll();
        Reposition();
        if (!nowShow)
        {
            Hide();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopPoll();
        }
        else
        {
            // The poll starts afresh even if it had finished, so availability is checked again
            // after a pause.
            StartPoll();
        }
    }

    protected override void OnDestroy()
    {
        StopPoll();
        base.OnDestroy();
    }

    private static void SetText(UILabel? label, string key)
    {
        if (label is not null)
        {
            label.Text = LocaleManager.GetString(key);
        }
    }

    private void Click(AdsManager.PlacementId placement)
    {
        // a second press waits for the first ad
        if (mAdRunning)
        {
            return;
        }

        mAdRunning = true;
        StartRoutine(ShowAdRoutine(placement), nameof(ShowAdRoutine));
    }

    private IEnumerator ShowAdRoutine(AdsManager.PlacementId placement)
    {
        RenderedVinylQuad.SetVisible(false);
        var done = false;
        // The result is ignored: a failed or cancelled ad must also end the wait, restore the
        // car's quad and free the buttons.
        AdsManager.ShowAd(placement, _ => done = true);
        yield return new WaitUntil(() => done);
        RenderedVinylQuad.RestoreVisible();
        mAdRunning = false;
        // Readiness may have changed with the ad just shown, so the buttons go off until the new
        // poll brings them back, 0.1 s later at the earliest.
        energyAdsBtn?.SetActive(false);
        rurAdsBtn?.SetActive(false);
        StartPoll();
        Reposition();
    }

    private void StartPoll()
    {
        // Stopping the old routine first keeps a single poll alive, however often this is called.
        StopPoll();
        mCheckAdsAvailableCoroutine = StartRoutine(CheckAdsAvailable(), nameof(CheckAdsAvailable));
    }

    private void StopPoll()
    {
        if (mCheckAdsAvailableCoroutine is { } poll)
        {
            StopRoutine(poll);
            mCheckAdsAvailableCoroutine = null;
        }
    }

    private IEnumerator CheckAdsAvailable()
    {
        while (true)
        {
            yield return new WaitSeconds(POLL_SECONDS);
            energyAdsBtn?.SetActive(AdsManager.AdIsReady(AdsManager.PlacementId.energy));
            rurAdsBtn?.SetActive(AdsManager.AdIsReady(AdsManager.PlacementId.silver));
            Reposition();
            // With only one button up the poll goes on, and that button can still go off again.
            // Once both are up, they stay as they are until an ad ends or the application resumes.
            if (energyAdsBtn is { ActiveSelf: true } && rurAdsBtn is { ActiveSelf: true })
            {
                // The routine clears its own handle, so StopPoll does not try to stop one that has
                // ended.
                mCheckAdsAvailableCoroutine = null;
                yield break;
            }
        }
    }

    private void Reposition()
    {
        if (grid is not null)
        {
            grid.Enabled = true;
            grid.RepositionNow = true;
        }
    }

    private void SetCollidersEnabled(bool enabled)
    {
        // Only clicks are blocked; the buttons stay visible under the friend list. A missing
        // button or collider is skipped.
        foreach (var button in new[] { energyAdsBtn, rurAdsBtn })
        {
            if (button?.GetComponent<BoxCollider>() is { } collider)
            {
                collider.Enabled = enabled;
            }
        }
    }
}
