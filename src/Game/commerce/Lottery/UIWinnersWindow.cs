/*
 * Keeps the latest lottery reply and turns it into rows when the window is shown. A
 * ResponseGambleGet event only stores the parsed data; LotteryWinnersShow leads through Show to
 * Rebuild, which reads that data and fills the row list. The same list serves UserAvatarLoaded,
 * which redraws the rows of the user whose picture arrived. The shown flag pairs the fader's show
 * and hide events.
 */
using System.Globalization;
using Engine;
using Velkor;

/// <summary>The lottery's recent winners: the super winner on top, then the others, latest first.</summary>
public class UIWinnersWindow : GameEvent
{
    public UIPanel? panel;
    public UIWinner? superWinner;
    public UIWinner? winnerTemplate;
    public Transform? rootWinners;
    public UIGrid? grid;
    public DC_GambleGet? gambleGet;
    private readonly List<UIWinner> mRows = [];
    private bool mShown;

    public bool IsShown => mShown;

    public IReadOnlyList<UIWinner> Rows => mRows;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseGambleGet when args is [ExpandoObject data, ..]:
                gambleGet = DataClass.Parse<DC_GambleGet>(data);
                break;
            case ClientEvent.UserAvatarLoaded when args is [DC_User loaded, ..]:
                foreach (var row in mRows)
                {
                    // One user can have won more than once, so the loop goes on after a match. A
                    // destroyed row is skipped before its widgets are touched.
                    if (row.IsAlive && row.user?.id == loaded.id)
                    {
                        row.ShowUser();
                    }
                }

                break;
            case ClientEvent.LotteryWinnersShow:
                Show();
                break;
            case ClientEvent.LotteryWinnersHide:
                Hide();
                break;
        }
    }

    public void Show()
    {
        // The template is only a source for copies, so it stays hidden and Rebuild activates each
        // copy itself.
        winnerTemplate?.SceneObject.SetActive(false);
        Rebuild();
        mShown = true;
        UIMessageWindow.Play(panel, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
    }

    public void Hide()
    {
        // A repeated Hide, or one before any Show, stops here, so FaderHide is not sent without a
        // Show before it.
        if (!mShown)
        {
            return;
        }

        mShown = false;
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        UIMessageWindow.Play(panel, false);
    }

    public void Rebuild()
    {
        foreach (var row in mRows)
        {
            // The super winner's row is in the list too, but it belongs to the window and is
            // reused; destroying it would leave nothing to fill next time.
            if (row.IsAlive && row != superWinner)
            {
                Destroy(row.SceneObject);
            }
        }

        mRows.Clear();
        if (superWinner is not null)
        {
            // With no reply yet, or a reply without a super winner, the row is hidden and stays
            // out of the list.
            superWinner.SceneObject.SetActive(gambleGet?.superWinner is not null);
            if (gambleGet?.superWinner is { } best)
            {
                superWinner.SetData(best, UIWinner.Style.Medium);
                mRows.Add(superWinner);
            }
        }

        if (winnerTemplate is not null && rootWinners is not null)
        {
            foreach (var winner in SortByTime(gambleGet?.winnersList))
            {
                if (Instantiate(winnerTemplate.SceneObject, rootWinners)?.GetComponent<UIWinner>() is not { } row)
                {
                    continue;
                }

                row.SceneObject.SetActive(true);
                row.SetData(winner, UIWinner.Style.Small);
                mRows.Add(row);
            }
        }

        grid?.Reposition();
    }

    /// <summary>Latest first by the "hh:mm" time; a time that is no number goes last, in its order.</summary>
    public static List<DC_GambleWinner> SortByTime(IEnumerable<DC_GambleWinner?>? winners) =>
        (winners ?? []).OfType<DC_GambleWinner>().OrderByDescending(TimeKey).ToList();

    /// <summary>
    /// Drops the colon and reads the digits as one number: "21:30" gives 2130 and "09:45" gives
    /// 945, so the later time sorts first. NumberStyles.None accepts no sign, so a parsed key is
    /// never below zero and -1 stays last.
    /// </summary>
    private static long TimeKey(DC_GambleWinner winner) =>
        long.TryParse((winner.time ?? string.Empty).Replace(":", string.Empty, StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out var key)
            ? key
            : -1;

    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject, "BtnClose", Hide);
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }
    }
}
