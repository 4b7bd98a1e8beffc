/*
 * Runs the party screen from two client events and a per-frame update. Entering the Party scene
 * calls Show, which requests the ratings; the reply reaches UpdateData, which fills the king's
 * card and queues the boards. ProcessFillGroupQueue then takes one board, waits until it reports
 * loaded and starts itself again for the next. Separately, Update keeps slider and strip in step
 * and sets the title for the board in view.
 */
using Velkor;
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// The party screen: the king of the party and five rating boards in a strip the player scrolls,
/// filled one board after another from one "user.rating" reply.
/// </summary>
public class UIParty : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UISlider? slider;
    public UIPartyItem? kingItem;
    public UIPartyGroup?[] groupItems = [];
    public SceneObject? rootGroupList;
    public DC_PartyRatings? partyRatings;
    public UIGrid? grid;
    public int mLastVisibleGroupIndex = -1;
    public Queue<FillGroupQueueItem>? mFillGroupQueue;

    /// <summary>The strip the slider follows, and follows it back when the player drags the slider.</summary>
    public UIScrollView? strip;

    private float mStripStartX;
    private float mLastSliderValue = -1f;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseUserRating when args is [ExpandoObject reply, ..]:
                UpdateData(reply);
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type == GarageSceneType.Party)
                {
                    Show();
                }
                else
                {
                    Hide();
                }

                break;
        }
    }

    public void Show()
    {
        Request.UserRating();
        // VisibleGroup returns 0 to 4, so -1 matches no board and makes the next Update write the
        // title again.
        mLastVisibleGroupIndex = -1;
        if (panel is not null)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, true);
        }
    }

    public void Hide()
    {
        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, false);
        }
    }

    public void UpdateData(ExpandoObject data)
    {
        partyRatings = DataClass.Parse<DC_PartyRatings>(data);
        if (kingItem is not null && partyRatings.king is { } king)
        {
            // Place 0 leaves labelPlace untouched and "king" is no board kind, so no rating is
            // written either. That leaves the label free for the level set below.
            kingItem.SetData(0, "king", king);
            if (kingItem.labelPlace is not null)
            {
                kingItem.labelPlace.Text = Global.CalculateUserLevel(king.rating).ToString(CultureInfo.InvariantCulture);
            }
        }

        // a newer reply replaces a fill still under way
        StopRoutine(nameof(ProcessFillGroupQueue));
        mFillGroupQueue ??= new Queue<FillGroupQueueItem>(5);
        // A stopped fill can leave boards of the older reply waiting here.
        mFillGroupQueue.Clear();
        // Values, lists and UIPartyItem.RatingNames are matched by index, so a new board needs an
        // entry at the same position in each. The third value comes from the player's own record,
        // or is 0 without one.
        var values = new[] { partyRatings.eloRating, partyRatings.reputationGainedToday, Player.UserInfo?.reputation ?? 0, partyRatings.bestRaceResult0, partyRatings.bestRaceResult1 };
        var lists = new[] { partyRatings.eloRatings, partyRatings.euroRatings, partyRatings.ratings, partyRatings.races0, partyRatings.races1 };
        for (var i = 0; i < groupItems.Length && i < UIPartyItem.RatingNames.Count; i++)
        {
            if (groupItems[i] is { } group)
            {
                mFillGroupQueue.Enqueue(new FillGroupQueueItem(group, UIPartyItem.RatingNames[i], lists[i], values[i]));
            }
        }

        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ProcessFillGroupQueue(), nameof(ProcessFillGroupQueue));
        }
    }

    public UIPartyGroup FillGroup(UIPartyGroup group, string ratingName, List<DC_Rating>? list, int playerRating)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Only starts the fill: the rows are written by the group's own routine, so the returned
        // group may still be loading.
        group.SetData(ratingName, list, playerRating);
        return group;
    }

    public IEnumerator ProcessFillGroupQueue()
    {
        yield return WaitFixedStep.Instance;
        if (mFillGroupQueue is not { Count: > 0 } queue)
        {
            yield break;
        }

        var item = queue.Dequeue();
        var group = FillGroup(item.group, item.ratingName, item.data, item.playerRating);
        // The group sets loaded after its last row. The IsAlive test ends the wait when the board
        // is destroyed and could no longer report.
        while (!group.loaded && group.IsAlive)
        {
            yield return WaitFixedStep.Instance;
        }

        if (queue.Count > 0)
        {
            // The same routine name is used again so that StopRoutine in UpdateData can stop the
            // chain at whichever board it has reached.
            StartRoutine(ProcessFillGroupQueue(), nameof(ProcessFillGroupQueue));
        }
    }

    /// <summary>The board the strip shows for a slider position.</summary>
    public static int VisibleGroup(float sliderValue) => (int)(Math.Clamp(sliderValue, 0f, 1f) * 4f);

    protected override void Start()
    {
        if (strip is not null)
        {
            // The resting position from which FollowStrip measures the scroll distance.
            mStripStartX = strip.Transform.LocalPosition.X;
        }
    }

    protected override void Update()
    {
        if (slider is null)
        {
            return;
        }

        // Comes before the index is worked out, so the title follows a slider value that a drag
        // has just changed.
        FollowStrip();
        // The position is scaled by 4 and cut down: 0.5 gives board 2, 0.99 gives 3, and only the
        // far end gives 4.
        var index = VisibleGroup(slider.Value);
        if (index != mLastVisibleGroupIndex)
        {
            mLastVisibleGroupIndex = index;
            if (labelTitle is not null)
            {
                labelTitle.Text = LocaleManager.GetString("PARTY_HEADER_" + index.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    // a slider the player moved drives the strip; otherwise it reports where the strip was dragged to
    private void FollowStrip()
    {
        if (strip?.Panel is not { } clip || slider is null)
        {
            return;
        }

        // The distance the strip can travel. Boards spanning 2130 units in a window 860 wide leave
        // 1270. At 0 or below everything fits, and returning early also avoids dividing by zero.
        var range = strip.Bounds.Width - clip.LocalClipRect.Width;
        if (range <= 0f)
        {
            return;
        }

        // How far the content has moved left of its resting position.
        var offset = mStripStartX - strip.Transform.LocalPosition.X;
        // A difference from the value stored last frame means the player moved the slider. The
        // initial -1 sends the first pass to the other branch.
        if (mLastSliderValue >= 0f && Math.Abs(slider.Value - mLastSliderValue) > 0.0001f)
        {
            // The move is relative: with offset 0, slider 0.5 and range 1270 it is -635, which
            // brings the offset to 635.
            strip.MoveRelative(new System.Numerics.Vector3(offset - (slider.Value * range), 0f, 0f));
        }
        else
        {
            // Clamped because a strip with a spring effect can be dragged beyond its ends.
            slider.Value = Math.Clamp(offset / range, 0f, 1f);
        }

        // Stored after both branches, so a value written here is not taken for a player's move in
        // the next frame.
        mLastSliderValue = slider.Value;
    }

    /// <summary>A board waiting its turn to be filled.</summary>
    public sealed class FillGroupQueueItem(UIPartyGroup group, string ratingName, List<DC_Rating>? data, int playerRating)
    {
        public UIPartyGroup group = group;
        public string ratingName = ratingName;
        public List<DC_Rating>? data = data;
        public int playerRating = playerRating;
    }
}
