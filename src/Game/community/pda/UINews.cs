/*
 * Fills the news pager from the player's calendar and turns its pages. Events enter through
 * OnGameEvent, which sets inPDA and calls Show or Hide; Show rebuilds the pages, and SetPage aims
 * the spring at the one under index. A page that a swipe ended on sends WindowNewsItemSet with
 * itself, which brings index back in step with the view. This relies on each page's own index
 * being its position in items.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The news pager: one page per calendar entry worth telling, paged with the arrows or a swipe.
/// It opens by itself once per run after the first loading fade, and as the phone's news page.
/// </summary>
public class UINews : GameEvent
{
    /// <summary>Calendar entries that are prices or contests, not news.</summary>
    public static readonly string[] SkippedTypes = ["action.simple", "customize.buyRPM", "customize.buyMoment", "race.competition", "rent.car"];

    /// <summary>
    /// Kept in the current game's state and not in a static field, so the value belongs to one game
    /// and outlives this component.
    /// </summary>
    public static bool shown { get => State.shown; set => State.shown = value; }

    public UIPanel? panel;
    public UINewsItem? prefItem;
    public SceneObject? rootList;
    public UIButton? buttonPrev;
    public UIButton? buttonNext;
    public SceneObject? bg1;
    public SceneObject? bg2;
    public SceneObject? blankItem;
    public SceneObject? fader;
    public DC_Calendar? calendar;
    public SpringPanel? springPanel;
    public List<UINewsItem> items = [];
    /// <summary>
    /// Position in items, not in the calendar: skipped entries take no number.
    /// </summary>
    public int index;
    public bool inPDA;
    /// <summary>
    /// Whether this pager is open now; shown, by contrast, stays true after Hide.
    /// </summary>
    private bool mOpen;

    public bool IsOpen => mOpen;

    private static Values State => GameState.Current.UINews;

    /// <summary>Whether the news may open by itself now: not for a player the server just registered, nor over the choose-account window.</summary>
    public static bool MayOpenAlone =>
        !Response.userNotFound && !UIChooseAccountWindow.mShown && !EngineObject.IsLive(EngineObject.FindObjectOfType<UIChooseAccountWindow>());

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Show can return early, on an empty calendar for example, and then shown stays false,
            // so a later fade tries again.
            case ClientEvent.LoaderFadeHide when !shown && !Response.userNotFound:
                inPDA = false;
                Show();
                break;
            case ClientEvent.WindowNewsShow:
                // The presence of any argument means the phone asked; its value is not read.
                inPDA = args is { Length: > 0 };
                Show();
                break;
            case ClientEvent.WindowNewsHide:
                inPDA = args is { Length: > 0 };
                Hide();
                break;
            case ClientEvent.WindowNewsItemSet when args is [UINewsItem item, ..]:
                index = item.index;
                SetPage();
                break;
        }
    }

    public void Show()
    {
        // Without a player or a calendar the entries are simply an empty list.
        calendar = Player.instance?.calendar;
        var entries = calendar?.list ?? [];
        // In the phone an empty list still opens, with the blank page. Leaving here comes before
        // any state is changed.
        if (!inPDA && (!MayOpenAlone || entries.Count == 0))
        {
            return;
        }

        // Set on opening from the phone too, so the news no longer opens by itself afterwards.
        shown = true;
        bg1?.SetActive(!inPDA);
        bg2?.SetActive(!inPDA);
        if (rootList is not null)
        {
            Lib.RemoveObjects(rootList.Transform);
        }

        items.Clear();
        index = 0;
        if (rootList is not null && prefItem is not null)
        {
            foreach (var entry in entries)
            {
                // The type is tested first, so no page object is created for a skipped entry.
                if (SkippedTypes.Contains(entry.type) || Lib.AddObject(prefItem, rootList.Transform, true) is not { } item)
                {
                    continue;
                }

                // index serves as the counter here: for the types rent.car, premium.price,
                // payment.money the last two get 0 and 1.
                item.index = index;
                item.mGrid = rootList.GetComponent<UIGrid>();
                item.mSpring = springPanel;
                item.SetData(entry, calendar!);
                items.Add(item);
                index++;
            }

            if (inPDA && items.Count == 0 && blankItem is not null)
            {
                Lib.AddObject(blankItem, rootList.Transform, true);
            }

            if (rootList.GetComponent<UIGrid>() is { } grid)
            {
                // Must come before SetPage, which reads the page positions the grid assigns.
                grid.Reposition();
            }
        }

        // After the loop index equals the number of pages, so it goes back to the first.
        index = 0;
        SetPage();
        mOpen = true;
        PhonePanel.Show(panel);
        ShowFader(!inPDA);
    }

    public void Hide()
    {
        mOpen = false;
        ShowFader(false);
        PhonePanel.Hide(panel);
    }

    public void SetPage()
    {
        if (index >= items.Count)
        {
            return;
        }

        if (springPanel is not null)
        {
            var target = springPanel.Target;
            // The view moves against the page: a page at x = 500 needs the view at -500. Y and Z
            // keep the values of the old target.
            springPanel.Target = new Vector3(-items[index].Transform.LocalPosition.X, target.Y, target.Z);
            springPanel.Enabled = true;
        }

        Enable(buttonPrev, index > 0);
        Enable(buttonNext, index < items.Count - 1);
    }

    public void Prev()
    {
        // Stops at the first page instead of wrapping round to the last.
        index = Math.Max(0, index - 1);
        SetPage();
    }

    public void Next()
    {
        index = Math.Min(items.Count - 1, index + 1);
        SetPage();
    }

    /// <summary>Closes the news shown by itself.</summary>
    public void Close() => Hide();

    protected override void Start()
    {
        if (springPanel is not null)
        {
            // Takes the view's built position as target, which supplies the Y and Z that SetPage
            // carries along.
            springPanel.Target = springPanel.Transform.LocalPosition;
            springPanel.Enabled = false;
        }

        // opened before its first frame: the event came first and the news stays
        if (!mOpen)
        {
            panel?.SceneObject.SetActive(false);
        }
    }

    private void ShowFader(bool show)
    {
        // Without a fader, or without a panel on it, veil is null and both branches do nothing.
        var veil = fader?.GetComponent<UIPanel>();
        if (show)
        {
            PhonePanel.Show(veil);
        }
        else if (veil is not null && veil.SceneObject.ActiveSelf)
        {
            PhonePanel.Hide(veil);
        }
    }

    // an arrow that leads nowhere fades with its icon
    private static void Enable(UIButton? button, bool enabled)
    {
        if (button is null)
        {
            return;
        }

        button.IsEnabled = enabled;
        foreach (var icon in button.SceneObject.GetComponentsInChildren<UISprite>(true))
        {
            // The search also returns a sprite on the button object itself; that one is left alone
            // and only the child icons are dimmed.
            if (!ReferenceEquals(icon.SceneObject, button.SceneObject))
            {
                icon.Alpha = enabled ? 1f : 0.3f;
            }
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
