/*
 * Switches the phone between its pages and keeps tabs, fader and panel in step. Window events
 * reach Show and Hide through OnGameEvent, while a quest answer replaces the quest data and
 * rebuilds the pager. Show settles curPage and the tabs, then calls the page's method, which
 * closes the other pages before opening its own. mShown and curPage are the shared state: the
 * first tells an opening from a page change, the second names the open page.
 */
using System.Numerics;
using Engine;
using Velkor.Social;
using Velkor;

/// <summary>
/// The phone: six pages under a row of tabs (news, quests, three friend pages, the event log) and
/// the quest pager. It asks for the quests whenever it opens from hidden. The tutorial and others
/// learn that it opened from <see cref="ClientEvent.WindowPDAShow"/>.
/// </summary>
public partial class UIPDA : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelQuestAmount;
    public UIPanel? panelQuests;
    public UIPDAQuest? prefQuestItem;
    public SceneObject? rootQuests;
    public UIPDAFriendInactive? panelInactive;
    public UIPDANewFriends? panelNewFriends;
    public UIPDAFriendEnergy? panelEnergy;
    public UIPDALogPage? panelLog;
    public UIButton? buttonPrev;
    public UIButton? buttonNext;
    public SceneObject? panelRelogin;
    public UIToggle? btnNews;
    public UIToggle? btnQuests;
    public UIToggle? btnFriends;
    public UIToggle? btnNewFriends;
    public UIToggle? btnEnergy;
    public UIToggle? btnLog;
    /// <summary>
    /// The last quest answer; null before one arrives and after an answer that carries no record,
    /// which empties the pager.
    /// </summary>
    public DC_Quests? quests;
    public pagePDA curPage = pagePDA.None;
    /// <summary>
    /// The spring's X when the first card is in view, and so the upper limit for paging.
    /// </summary>
    public float mPageOffset;
    /// <summary>
    /// The distance the spring moves for one card.
    /// </summary>
    public float mPageWidth;
    public SpringPanel? mQuestsSpringPanel;
    public SceneObject? mQuestsPageContainer;
    /// <summary>
    /// Set by Show and cleared by Hide. It decides whether Show asks for the quests again and
    /// whether News may run.
    /// </summary>
    private bool mShown;

    public bool shown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseQuestGet:
                quests = args is [ExpandoObject record, ..] ? DataClass.Parse<DC_Quests>(record) : null;
                UpdateQuests();
                break;
            case ClientEvent.WindowPDAShow:
                Show(args is [pagePDA page, ..] ? page : pagePDA.None);
                break;
            case ClientEvent.WindowPDAHide:
                Hide();
                break;
        }
    }

    /// <summary>
    /// While shown, None or the current page changes nothing, and another page only switches. From
    /// hidden, the page asked for wins: Show(Quests) opens the quests, while Show(None) after an
    /// earlier visit to the quests resets curPage and ends on the news.
    /// </summary>
    public void Show(pagePDA page)
    {
        if (mShown)
        {
            if (page == pagePDA.None || page == curPage)
            {
                return;
            }

            curPage = page;
            UpdateToggles();
        }
        else
        {
            // Skipped just when both are None, since there is then no old page to clear from the
            // tabs.
            if (page != pagePDA.None || curPage != pagePDA.None)
            {
                curPage = page;
                UpdateToggles();
            }

            // Must be set before the switch below, because News returns at once while this is
            // false.
            mShown = true;
            Request.QuestGet();
        }

        switch (curPage)
        {
            case pagePDA.None:
                // the first opening shows the news: its tab is marked too
                curPage = pagePDA.News;
                UpdateToggles();
                News();
                break;
            case pagePDA.News:
                News();
                break;
            case pagePDA.Inactive:
                Inactive();
                break;
            case pagePDA.NewFriends:
                NewFriends();
                break;
            case pagePDA.Energy:
                Energy();
                break;

            // these two open from their tabs, whose change the toggle update above stands for
            case pagePDA.Quests:
                Quests();
                break;
            case pagePDA.Log:
                LogPage();
                break;
        }

        PhonePanel.Show(panel);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
    }

    /// <summary>
    /// Leaves curPage as it was; the next Show overwrites it. The news is told to close by event
    /// because it is opened by event and not held in a field here.
    /// </summary>
    public void Hide()
    {
        mShown = false;
        GameEventDispatcher.GameEvent(ClientEvent.WindowNewsHide, [true]);
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        PhonePanel.Hide(panel);
    }

    /// <summary>
    /// Does nothing while the phone is hidden, so a call from outside can't bring up the news
    /// without the phone.
    /// </summary>
    public void News()
    {
        if (!mShown)
        {
            return;
        }

        ClosePages();
        curPage = pagePDA.News;
        GameEventDispatcher.GameEvent(ClientEvent.WindowNewsShow, [true]);
    }

    public void Quests()
    {
        ClosePages();
        curPage = pagePDA.Quests;
        mQuestsPageContainer?.SetActive(true);
    }

    public void Inactive() => FriendPage(pagePDA.Inactive, panelInactive);

    public void NewFriends() => FriendPage(pagePDA.NewFriends, panelNewFriends);

    public void Energy() => FriendPage(pagePDA.Energy, panelEnergy);

    public void LogPage()
    {
        ClosePages();
        curPage = pagePDA.Log;
        panelLog?.Show();
    }

    public void Relogin() => SceneLoader.GoToLogin();

    protected override void Start()
    {
        if (panelQuests is not null)
        {
            // Reuses a spring already on the panel and adds one otherwise. It starts disabled with
            // the panel's own position as target, so nothing moves before the first page tap, and
            // that tap counts from where the panel stands.
            mQuestsSpringPanel = panelQuests.SceneObject.GetComponent<SpringPanel>() ?? panelQuests.SceneObject.AddComponent<SpringPanel>();
            mQuestsSpringPanel.Enabled = false;
            mQuestsSpringPanel.Target = panelQuests.Transform.LocalPosition;
            // The step is the Z of the clip region, so the cards must be laid out at that spacing
            // for each tap to land on one.
            mPageWidth = panelQuests.BaseClipRegion.Z;
            mPageOffset = panelQuests.ClipOffset.X;
            // The page is switched through the panel's parent; without a parent this stays null
            // and opening or closing the quest page has no effect.
            mQuestsPageContainer = panelQuests.Transform.Parent?.SceneObject;
        }

        // the template starts hidden; hiding it again here would close the news or a fader opened this frame
        if (!mShown)
        {
            panel?.SceneObject.SetActive(false);
        }

        Request.QuestGet();
    }

    /// <summary>
    /// On PLATFORM_SOCIAL_API the relogin panel takes the place of the friend list. curPage is set
    /// before that check, so the tab counts as open either way and choosing it again through Show
    /// changes nothing.
    /// </summary>
    private void FriendPage(pagePDA page, UIPDAFriendPage? friends)
    {
        ClosePages();
        curPage = page;
        if (SocialNetwork.NetworkType == SocialNetworkType.PLATFORM_SOCIAL_API)
        {
            panelRelogin?.SetActive(true);
            return;
        }

        friends?.Show();
    }

    /// <summary>
    /// Leaves curPage alone. Callers run it before opening their own page, since it would close
    /// that page too. A new page must be hidden here as well, or it stays up under the next one.
    /// </summary>
    private void ClosePages()
    {
        GameEventDispatcher.GameEvent(ClientEvent.WindowNewsHide, [true]);
        mQuestsPageContainer?.SetActive(false);
        panelInactive?.Hide();
        panelNewFriends?.Hide();
        panelEnergy?.Hide();
        panelLog?.Hide();
        panelRelogin?.SetActive(false);
    }

    /// <summary>
    /// Marks the tab that matches curPage and clears the rest; with None, every tab is cleared.
    /// curPage must be set before the call.
    /// </summary>
    private void UpdateToggles()
    {
        Set(btnNews, pagePDA.News);
        Set(btnQuests, pagePDA.Quests);
        Set(btnFriends, pagePDA.Inactive);
        Set(btnNewFriends, pagePDA.NewFriends);
        Set(btnEnergy, pagePDA.Energy);
        Set(btnLog, pagePDA.Log);
    }

    private void Set(UIToggle? toggle, pagePDA page) => toggle?.Set(curPage == page, true);
}
