/*
 * Builds both race panels in code and hands back the component that drives each. A builder first
 * gets a holder with a sliding panel from Frame and puts the component on the holder. Fill then
 * gives that component its panel, stake label and stake list, and Buttons binds the two distance
 * buttons and the close button to its methods. The order matters, because Fill looks up the slide
 * tween that Frame added. From then on the component drives the widgets, and only the callbacks
 * bound here lead back to it.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The race panels of the garage: the pool panel and the challenge panel, each with the stake
/// button, its slide-down list and a button per distance.
/// </summary>
public static class RaceChoiceTemplate
{
    public const int Width = 620;
    public const int Height = 430;
    /// <summary>
    /// Sets both the grid step and the height of the list's clip region.
    /// UIRaceBetList.endPositionList is a plain number that fits eight rows of 40, so change the
    /// two together.
    /// </summary>
    public const int RowHeight = 40;
    private const float SlideSeconds = 0.25f;

    // where the list's clip region starts: above the rows, so nothing shows
    private const float HiddenClipY = 200f;

    /// <summary>
    /// Returns the component on the holder, not the panel. The extra map button belongs to this
    /// panel alone.
    /// </summary>
    public static UIRaceSelector BuildSelector(SceneObject parent, int depth = 30)
    {
        var (go, holder) = Frame(parent, "Race Selector", LocaleManager.GetString("RACE_SELECT_TITLE"), depth);
        Localized(go.Transform.Find("Title")?.SceneObject.GetComponent<UILabel>(), "RACE_SELECT_TITLE");
        var selector = holder.AddComponent<UIRaceSelector>();
        Fill(selector, go, depth);
        var map = UIFactory.AddButton(go, "ButtonMap", LocaleManager.GetString("RACE_SELECT_MAP"), 260, 48, UIButtonStyle.Outline, depth + 4);
        Localized(map.SceneObject.GetComponentInChildren<UILabel>(true), "RACE_SELECT_MAP");
        map.Transform.LocalPosition = new Vector3(0f, -165f, 0f);
        map.OnClickList.Add(selector.ShowRaceMap);
        selector.buttonMap = map;
        Buttons(go, selector.Race402, selector.Race1600, selector.Hide, depth);
        return selector;
    }

    public static UIRaceChallenge BuildChallenge(SceneObject parent, int depth = 30)
    {
        // The title is fixed here, without a LocaleLabel. The name placeholder is cut out, then
        // spaces and colons are trimmed from the ends, so "Race: %name%" would give "Race".
        var (go, holder) = Frame(parent, "Race Challenge", LocaleManager.GetString("RACE_CHALLENGE_TITLE").Replace("%name%", string.Empty, StringComparison.Ordinal).Trim(' ', ':'), depth);
        var challenge = holder.AddComponent<UIRaceChallenge>();
        Fill(challenge, go, depth);
        Buttons(go, challenge.Race402, challenge.Race1600, challenge.Hide, depth);
        return challenge;
    }

    // the panels are built with the scene, before the game's texts arrive: the labels follow the table
    private static void Localized(UILabel? label, string key)
    {
        // Callers pass the result of a lookup, so a missing label is skipped and the building goes
        // on.
        if (label is not null)
        {
            var locale = label.SceneObject.AddComponent<LocaleLabel>();
            locale.text = key;
            locale.ignoreMissingStrings = true;
        }
    }

    // The component sits on a holder that stays active, so it hears its event while the panel is closed.
    private static (SceneObject Panel, SceneObject Holder) Frame(SceneObject parent, string name, string title, int depth)
    {
        var holder = UIFactory.AddChild(parent, name);
        var panel = UIFactory.AddPanel(holder, "Panel", depth);
        var go = panel.SceneObject;
        UIFactory.AddWindowBackground(go, Width, Height, 0);
        var caption = UIFactory.AddLabel(go, title, UISkin.TitleSize, UISkin.Text, 2, UISkin.BoldFont);
        caption.SceneObject.Name = "Title";
        caption.Transform.LocalPosition = new Vector3(0f, 170f, 0f);
        var slide = go.AddComponent<TweenPosition>();
        // The panel rests 720 units up. With a height of 430 its lower edge is then at 720 - 215 =
        // 505, and playing the tween forward brings it down to the centre.
        slide.From = new Vector3(0f, 720f, 0f);
        slide.To = Vector3.Zero;
        slide.Duration = SlideSeconds;
        slide.Method = UITweenMethod.EaseOut;
        // Keeps the tween idle until Show plays it forward or Hide plays it in reverse.
        slide.Enabled = false;
        return (go, holder);
    }

    private static void Fill(UIRaceChoicePanel choice, SceneObject go, int depth)
    {
        // Show and Hide act on this reference, while the component itself stays on the holder.
        choice.panel = go;
        var caption = UIFactory.AddLabel(go, LocaleManager.GetString("RACE_SELECT_STAKE"), UISkin.BodySize, UISkin.TextDim, 2);
        Localized(caption, "RACE_SELECT_STAKE");
        caption.Transform.LocalPosition = new Vector3(0f, 112f, 0f);

        var stake = UIFactory.AddButton(go, "ButtonBet", string.Empty, 360, 50, UIButtonStyle.Plain, 2);
        stake.Transform.LocalPosition = new Vector3(0f, 72f, 0f);
        // ClickList reads raceBetList at the moment of the click, so it can be bound before the
        // list is built below.
        stake.OnClickList.Add(choice.ClickList);
        // The button is made with an empty text but must still own a label: RaceSelectBet writes
        // the chosen stake into it.
        var label = stake.SceneObject.GetComponentInChildren<UILabel>()!;
        label.FontSize = UISkin.HeadSize;
        choice.labelBetName = label;
        var arrow = UIFactory.AddIcon(stake.SceneObject, UISkin.ArrowDown, 20, UISkin.TextDim, 4);
        arrow.Transform.LocalPosition = new Vector3(156f, 0f, 0f);

        // The list hangs from the lower edge of the stake button: centre 72 less half of its
        // height 50 gives 47. The higher depth puts it over the distance buttons it slides across.
        choice.raceBetList = BetList(go, new Vector3(0f, 47f, 0f), depth + 10);
        var slide = go.GetComponent<TweenPosition>()!;
        // The tween finishes after opening as well as after closing, so show decides. Only a
        // closed panel is switched off, and one reopened while it was sliding out stays active.
        slide.OnFinished.Add(() =>
        {
            if (!choice.show)
            {
                go.SetActive(false);
            }
        });
    }

    private static UIRaceBetList BetList(SceneObject parent, Vector3 at, int depth)
    {
        // Eight rows of 40 plus 80 spare make 400. With its centre at 200 the clip region spans 0
        // to 400, above the rows; at -120 it spans -320 to 80 and uncovers all eight. A longer
        // stake list needs this count, the one in the background below and the end position
        // changed.
        var height = (RowHeight * 8) + 80;
        var panel = UIFactory.AddPanel(parent, "BetList", depth, new Rect(-190f, HiddenClipY - (height / 2f), 380f, height));
        panel.Transform.LocalPosition = at;
        var back = UIFactory.AddSprite(panel.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 372, (RowHeight * 8) + 8, 0);
        back.Pivot = UIPivot.Top;
        back.Transform.LocalPosition = new Vector3(0f, -2f, 0f);

        var grid = UIFactory.AddChild(panel.SceneObject, "Items").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 360f;
        grid.CellHeight = RowHeight;
        // Half a row down, so that the first row, placed by its centre, spans 0 to -40 and starts
        // at the top of the list.
        grid.Transform.LocalPosition = new Vector3(0f, -RowHeight / 2f, 0f);

        var component = panel.SceneObject.AddComponent<UIRaceBetList>();
        component.panel = panel;
        component.rootItems = grid;
        // The template row is a child of the panel and not of the grid, because SetData empties
        // the grid before it copies the row.
        component.prefItem = Row(panel.SceneObject);
        return component;
    }

    /// <summary>
    /// Makes the template that SetData copies once per stake. It holds no stake of its own, so its
    /// text is empty and its bar is at zero until a copy gets its data.
    /// </summary>
    private static SceneObject Row(SceneObject parent)
    {
        // Four units less than the grid step, which leaves a gap between the click areas of
        // neighbouring rows.
        var hit = UIFactory.AddWidget(parent, "BetItem", 360, RowHeight - 4, 1);
        var go = hit.SceneObject;
        go.AddComponent<BoxCollider>();
        var button = go.AddComponent<UIButton>();
        button.TintStates = false;
        var item = go.AddComponent<UIRaceBetListItem>();

        // the rows are copies of this one: each click must reach the row that was clicked
        button.OnClickList.Add(static () => UIButton.Current?.GetComponent<UIRaceBetListItem>()?.Select());
        var name = UIFactory.AddLabel(go, string.Empty, UISkin.BodySize, UISkin.Text, 3, UISkin.BoldFont);
        name.Pivot = UIPivot.Left;
        name.Alignment = UILabelAlignment.Left;
        name.Transform.LocalPosition = new Vector3(-166f, 0f, 0f);
        item.labelName = name;
        var bar = UIFactory.AddProgressBar(go, "Rate", 130, 10, UISkin.Accent, 3);
        bar.Transform.LocalPosition = new Vector3(30f, 0f, 0f);
        bar.Value = 0f;
        item.sliderRate = bar;
        var line = UIFactory.AddRect(go, "Line", 340, 1, UISkin.Line, 2);
        // At -20 + 2 = -18 the line runs along the lower edge of the 36-unit row.
        line.Transform.LocalPosition = new Vector3(0f, -(RowHeight / 2f) + 2f, 0f);
        return go;
    }

    /// <summary>
    /// The actions come from the caller, so both panels share this layout while each starts its own
    /// kind of race. For the selector, close is its own Hide, which also shuts the stake list.
    /// </summary>
    private static void Buttons(SceneObject go, Action short402, Action long1600, Action close, int depth)
    {
        var b402 = UIFactory.AddButton(go, "Btn402", LocaleManager.GetString("RACE_SELECT_402"), 250, 64, UIButtonStyle.Accent, 4);
        Localized(b402.SceneObject.GetComponentInChildren<UILabel>(true), "RACE_SELECT_402");
        b402.Transform.LocalPosition = new Vector3(-140f, -75f, 0f);
        b402.OnClickList.Add(short402);
        var b1600 = UIFactory.AddButton(go, "Btn1600", LocaleManager.GetString("RACE_SELECT_1600"), 250, 64, UIButtonStyle.Accent, 4);
        Localized(b1600.SceneObject.GetComponentInChildren<UILabel>(true), "RACE_SELECT_1600");
        b1600.Transform.LocalPosition = new Vector3(140f, -75f, 0f);
        b1600.OnClickList.Add(long1600);
        var shut = UIFactory.AddButton(go, "ButtonClose", string.Empty, 44, 44, UIButtonStyle.Outline, depth + 20);
        // The centre lands at (276, 181). With a half size of 22 the button stays 12 units inside
        // the top and right edges.
        shut.Transform.LocalPosition = new Vector3((Width / 2f) - 34f, (Height / 2f) - 34f, 0f);
        UIFactory.AddIcon(shut.SceneObject, UISkin.IconClose, 22, UISkin.Text, 6);
        shut.OnClickList.Add(close);
    }
}
