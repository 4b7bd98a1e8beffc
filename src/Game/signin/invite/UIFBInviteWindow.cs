/*
 * Extends the invite list with a count of the requests the network has confirmed. Send remembers
 * the size of the batch and listens for the answer; OnSent adds the batch to mSentCount and
 * redraws the progress, while OnFailed only stops listening. List, search and selection come from
 * the base class, whose UpdateInvite ends in the UpdateList override here and so refreshes the
 * total too.
 */
using System.Globalization;
using Engine;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

/// <summary>The invite list with a sent/total progress line; opened by its own <see cref="Show"/>.</summary>
public class UIFBInviteWindow : UIInviteWindow
{
    public UILabel? labelProgress;
    public UIProgressBar? progress;
    /// <summary>
    /// Grows by each confirmed batch; showing the window again does not reset it.
    /// </summary>
    public int mSentCount;

    /// <summary>
    /// Size of the batch waiting for its answer, added to mSentCount once confirmed.
    /// </summary>
    private int mSending;

    /// <summary>The progress text and bar value for so many sent of so many friends.</summary>
    public static (string Text, float Value) Progress(int sent, int total) =>
        (LocaleManager.GetString("GIFT_MONEY_WINDOW_PROGRESS")
            .Replace("%sent%", sent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("%total%", total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        total <= 0 ? 0f : Math.Clamp(sent / (float)total, 0f, 1f));

    // it does not follow the friends bar's invite button nor the network's friend answer
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
    }

    /// <summary>
    /// Unlike the base version it neither sets IsShown nor listens to UsersInvitedEvent.
    /// </summary>
    public override void Show()
    {
        Localise();
        if (panel is not null)
        {
            panel.SceneObject.SetActive(true);
            UIMessageWindow.Play(panel, true);
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        UpdateInvite();
    }

    /// <summary>
    /// The listeners of a running request stay, so an answer that arrives after hiding still
    /// counts.
    /// </summary>
    public override void Hide()
    {
        UIMessageWindow.Play(panel, false);
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
    }

    /// <summary>One request to the chosen friends; those the network confirms count as sent.</summary>
    public override void Send()
    {
        // The friends are not marked as invited here, unlike in the base class.
        var ids = SelectedIds(markInvited: false);
        Debug.Log("[UIFBInviteWindow] Send " + ids.Length.ToString(CultureInfo.InvariantCulture));
        if (ids.Length == 0)
        {
            return;
        }

        // Set before the request goes out, so an answer raised within the call already finds the
        // right size.
        mSending = ids.Length;
        // Removing before adding keeps a single subscription when a second batch is sent before
        // the first is answered; two would run OnSent twice.
        SocialNetwork.UsersRequestSentEvent -= OnSent;
        SocialNetwork.UsersRequestSentEvent += OnSent;
        SocialNetwork.UsersRequestFailedEvent -= OnFailed;
        SocialNetwork.UsersRequestFailedEvent += OnFailed;
        SocialNetwork.SendUserRequest(ids, LocaleManager.GetString("INVITE_INACTIVE_POST_TITLE"), LocaleManager.GetString("INVITE_INACTIVE_POST_TEXT"), null);
    }

    public override void UpdateList(List<DC_User> friends)
    {
        base.UpdateList(friends);
        // The count is that of the whole list passed in, so a search does not lower the total.
        ShowProgress(friends.Count);
    }

    protected override void Start()
    {
        base.Start();
        ShowProgress(0);
    }

    /// <summary>
    /// The network's events would otherwise keep calling into the destroyed window.
    /// </summary>
    protected override void OnDestroy()
    {
        SocialNetwork.UsersRequestSentEvent -= OnSent;
        SocialNetwork.UsersRequestFailedEvent -= OnFailed;
        base.OnDestroy();
    }

    private void OnSent(DataEventArgs? e)
    {
        // Called only to drop both subscriptions. With 2 sent before, a batch of 3 and 10 friends,
        // the lines below then show 5 of 10 and a bar value of 0.5.
        OnFailed(e);
        mSentCount += mSending;
        mSending = 0;
        ShowProgress(mTotalList.Count);
    }

    /// <summary>
    /// Leaves the count and the shown progress alone; the next Send overwrites mSending.
    /// </summary>
    private void OnFailed(DataEventArgs? e)
    {
        SocialNetwork.UsersRequestSentEvent -= OnSent;
        SocialNetwork.UsersRequestFailedEvent -= OnFailed;
    }

    private void ShowProgress(int total)
    {
        var (text, value) = Progress(mSentCount, total);
        if (labelProgress is not null)
        {
            labelProgress.Text = text;
        }

        if (progress is not null)
        {
            progress.Value = value;
        }
    }
}
