/*
 * Builds the race results panel in code and stores its widgets in the fields of a ResultWindow.
 * Build creates the panel, fader, background and component, then BuildColumn runs once for each
 * racer, and BuildChampionship and BuildButtons add the rest. The stake blocks hang under a
 * container of their own, so they can be hidden while the columns stay. Medal, Chip and Label are
 * small factories that the builders share. The window is returned inactive, and everything that
 * depends on race data starts blank, hidden or as a placeholder.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The results window of the race scene: a panel with the player's column on the left, the
/// opponent's on the right, the stake block between the figures and the buttons underneath.
/// </summary>
public static class ResultWindowTemplate
{
    /// <summary>
    /// Positions in this class are measured from the panel's centre, so at this width content has
    /// to stay within 520 units to either side.
    /// </summary>
    public const int Width = 1040;

    /// <summary>The room of a racer's name, from the avatar to the winner's flag.</summary>
    public const float NameWidth = 270f;

    /// <summary>The label beside a speed that names its unit.</summary>
    public const string SPEED_UNIT = "Unit";

    public const int Height = 600;
    /// <summary>
    /// Distance of each column's centre from the middle. The widest piece, the 440-wide stake
    /// background, then spans 42 to 482 on the right, clear of both the divider and the panel's
    /// edge at 520.
    /// </summary>
    private const float ColumnX = 262f;

    public static readonly Color Bronze = Color.Hex("C98A4B");
    public static readonly Color Silver = Color.Hex("C9D1DC");
    /// <summary>
    /// Colours the gold medal and both crowns.
    /// </summary>
    public static readonly Color Gold = Color.Hex("FFC83D");

    /// <summary>Builds the window, hidden, under the parent (the scene's centre anchor).</summary>
    public static ResultWindow Build(SceneObject parent, int depth = 40)
    {
        var panel = UIFactory.AddPanel(parent, "Result Window", depth);
        var go = panel.SceneObject;
        // the race scene has no shared fader of its own
        var fader = UIFactory.AddRect(go, "Fader", 1600, 1000, UISkin.Fader, -10);
        // The collider makes the fader itself a target for presses that miss the window, so they
        // do not fall through to what lies behind it.
        fader.SceneObject.AddComponent<BoxCollider>();
        UIFactory.AddWindowBackground(go, Width, Height, 0);
        // The component has to exist before the builders run, since they write into its fields and
        // attach its methods to buttons.
        var window = go.AddComponent<ResultWindow>();

        var title = Label(go, LocaleManager.GetString("RACE_RESULT_TITLE"), UISkin.TitleSize, UISkin.Text, new Vector3(0f, 262f, 0f), bold: true);
        title.SceneObject.Name = "Title";
        var divider = UIFactory.AddRect(go, "Divider", 2, 380, UISkin.Line, 2);
        // Centred at 20 with a height of 380, the line runs from 210 down to -170 and ends above
        // the buttons, whose top edge is at -225.
        divider.Transform.LocalPosition = new Vector3(0f, 20f, 0f);

        // Attached to the window and not to the columns, so one switch hides both stake blocks and
        // leaves names, times and speeds in place.
        var stakes = UIFactory.AddChild(go, "ChampionshipHideContainer");
        window.ChampionshipHideContainer = stakes;
        BuildColumn(window, go, stakes, left: true);
        BuildColumn(window, go, stakes, left: false);
        BuildChampionship(window, go);
        BuildButtons(window, go);
        // Hidden directly rather than through Hide, so building the window raises no fader event.
        go.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds one racer's column. Both sides share all offsets, which are relative to the column's
    /// centre; the sides differ in the sign of x, the object names, the click on the opponent's
    /// name and the fields that receive the widgets.
    /// </summary>
    private static void BuildColumn(ResultWindow w, SceneObject go, SceneObject stakes, bool left)
    {
        var x = left ? -ColumnX : ColumnX;
        var column = UIFactory.AddChild(go, left ? "Left" : "Right");
        column.Transform.LocalPosition = new Vector3(x, 0f, 0f);

        var avatar = UIFactory.AddChild(column, "Avatar");
        avatar.Transform.LocalPosition = new Vector3(-200f, 205f, 0f);
        var frame = UIFactory.AddSprite(avatar, UISkin.Atlas, UISkin.PanelRaisedSprite, 58, 58, 3);
        frame.SceneObject.Name = "Frame";
        UIFactory.AddIcon(avatar, UISkin.IconUser, 34, UISkin.TextDim, 4);
        // The photo lies one depth step over the user icon, which stays visible for as long as the
        // photo is hidden.
        var photo = UIFactory.AddChild(avatar, "Photo").AddComponent<UITexture>();
        photo.Depth = 5;
        photo.SetDimensions(50, 50);
        // With a bottom-left pivot, an offset of -25 on both axes centres the 50-unit photo on the
        // avatar, leaving a margin of 4 inside the 58-unit frame.
        photo.Transform.LocalPosition = new Vector3(-25f, -25f, 0f);
        photo.Pivot = UIPivot.BottomLeft;
        photo.SceneObject.SetActive(false);

        // Anchored at its left edge: starting at -160 and cut at NameWidth, the name ends at 110
        // at the latest, short of the trophy, whose left edge is at 135. Moving either one means
        // checking NameWidth again.
        var name = Label(column, string.Empty, UISkin.HeadSize, UISkin.Text, new Vector3(-160f, 205f, 0f), bold: true, UIPivot.Left);
        name.SceneObject.Name = "Name";
        if (!left)
        {
            // the opponent's name opens the opponent's profile
            name.SceneObject.AddComponent<BoxCollider>();
            name.SceneObject.AddComponent<UIButton>().OnClickList.Add(w.ShowOpponentPopUp);
        }

        var car = Label(column, string.Empty, UISkin.BodySize, UISkin.TextDim, new Vector3(-200f, 135f, 0f), pivot: UIPivot.Left);
        car.SceneObject.Name = "Car";

        var flag = UIFactory.AddChild(column, "VictoryFlag");
        flag.Transform.LocalPosition = new Vector3(150f, 205f, 0f);
        UIFactory.AddIcon(flag, UISkin.IconTrophy, 30, UISkin.Warning, 6);
        // A child of the flag, so switching the flag on or off takes the trophy and the winner
        // caption together.
        var victory = Label(flag, string.Empty, UISkin.SmallSize, UISkin.Warning, new Vector3(0f, -28f, 0f), bold: true);

        // The chips are 62 wide, so these centres leave a gap of 8 between them: nitro ends at 141
        // and fuel begins at 149.
        var nitro = Chip(column, "Nitro", "N2O", UISkin.HardCurrency, new Vector3(110f, 135f, 0f));
        var fuel = Chip(column, "Fuel", "FUEL", UISkin.Warning, new Vector3(180f, 135f, 0f));

        var time = Label(column, ResultTexts.Unknown, UISkin.DashboardSize, UISkin.Text, new Vector3(0f, 70f, 0f), bold: true);
        time.SceneObject.Name = "Time";
        // Pivoted on its right edge, so a longer figure grows to the left and the unit, a child
        // placed 8 to the right, keeps its position.
        var speed = Label(column, ResultTexts.Unknown, UISkin.HeadSize, UISkin.Text, new Vector3(24f, 22f, 0f), pivot: UIPivot.Right);
        speed.SceneObject.Name = "Speed";
        var unit = Label(speed.SceneObject, string.Empty, UISkin.BodySize, UISkin.TextDim, new Vector3(8f, -2f, 0f), pivot: UIPivot.Left);
        // SetSpeedText looks this child up by the same constant; under another name the unit would
        // stay hidden.
        unit.SceneObject.Name = SPEED_UNIT;
        unit.SceneObject.SetActive(false);
        var accel = Label(column, string.Empty, UISkin.BodySize, UISkin.TextDim, new Vector3(0f, -12f, 0f));
        var rating = Label(column, string.Empty, UISkin.BodySize, UISkin.Text, new Vector3(0f, -44f, 0f));
        rating.SceneObject.Name = "Rating";

        var block = UIFactory.AddChild(stakes, left ? "LeftStake" : "RightStake");
        // Repeats the column's x because the block hangs under the stakes container, not under the
        // column.
        block.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var back = UIFactory.AddSprite(block, UISkin.Atlas, UISkin.PanelRaisedSprite, 440, 92, 2);
        back.Transform.LocalPosition = new Vector3(0f, -118f, 0f);
        var bet = Label(block, string.Empty, UISkin.HeadSize, UISkin.Text, new Vector3(-190f, -98f, 0f), bold: true, UIPivot.Left);
        bet.SceneObject.Name = "Bet";
        var currency = Label(block, string.Empty, UISkin.BodySize, UISkin.Text, new Vector3(-70f, -98f, 0f), pivot: UIPivot.Left);
        var commission = Label(block, string.Empty, UISkin.BodySize, UISkin.Text, new Vector3(90f, -98f, 0f), pivot: UIPivot.Left);
        commission.SceneObject.Name = "Commission";
        var help = UIFactory.AddButton(block, "CommissionHelp", "?", 44, 44, UIButtonStyle.Outline, 4);
        help.Transform.LocalPosition = new Vector3(180f, -98f, 0f);
        // Reduces the sprite of the 44-unit button to 34. This relies on AddButton placing a
        // UISprite on the button's own object; without one the line would throw.
        help.GetComponent<UISprite>()!.SetDimensions(34, 34);
        var repValue = Label(block, string.Empty, UISkin.HeadSize, UISkin.Text, new Vector3(-190f, -138f, 0f), bold: true, UIPivot.Left);
        repValue.SceneObject.Name = "Reputation";
        var rep = Label(block, string.Empty, UISkin.BodySize, UISkin.Text, new Vector3(-70f, -138f, 0f), pivot: UIPivot.Left);

        // Tuple assignment pairs by position and most of these are labels, so two swapped names
        // would still compile and show values in the wrong place. Keep the order the same in both
        // branches.
        if (left)
        {
            (w.mLeftUserNameLabel, w.mLeftCarInfoLabel, w.mLeftTimeLabel, w.mLeftSpeedLabel, w.mLeftAccelerationLabel) = (name, car, time, speed, accel);
            (w.mLeftBetValueLabel, w.mLeftBetCurrencyLabel, w.mLeftComissionLabel, w.mLeftReputationLabel, w.mLeftReputationValueLabel) = (bet, currency, commission, rep, repValue);
            (w.mLeftVictoryLabel, w.mLeftRatingLabel, w.mLeftNitroIcon, w.mLeftFuelIcon, w.mLeftVictoryFlag) = (victory, rating, nitro, fuel, flag);
            (w.mBtnCommissionHelpLeft, w.mLeftAvatarContainer) = (help.SceneObject, avatar);
        }
        else
        {
            (w.mRightUserNameLabel, w.mRightCarInfoLabel, w.mRightTimeLabel, w.mRightSpeedLabel, w.mRightAccelerationLabel) = (name, car, time, speed, accel);
            (w.mRightBetValueLabel, w.mRightBetCurrencyLabel, w.mRightComissionLabel, w.mRightReputationLabel, w.mRightReputationValueLabel) = (bet, currency, commission, rep, repValue);
            (w.mRightVictoryLabel, w.mRightRatingLabel, w.mRightNitroIcon, w.mRightFuelIcon, w.mRightVictoryFlag) = (victory, rating, nitro, fuel, flag);
            (w.mBtnCommissionHelpRight, w.mRightAvatarContainer) = (help.SceneObject, avatar);
        }
    }

    /// <summary>
    /// Builds the win and lose boxes at the same spot, both hidden, so at most one should be active
    /// at a time.
    /// </summary>
    private static void BuildChampionship(ResultWindow w, SceneObject go)
    {
        var win = UIFactory.AddChild(go, "ChampionshipWinContainer");
        win.Transform.LocalPosition = new Vector3(0f, -118f, 0f);
        UIFactory.AddSprite(win, UISkin.Atlas, UISkin.PanelRaisedSprite, 360, 92, 2);
        // All the medals and the crown share one position in the box, so only the one that applies
        // should be switched on.
        w.ChampionshipWinMedalBronze = Medal(win, "MedalBronze", UISkin.IconStar, Bronze);
        w.ChampionshipWinMedalSilver = Medal(win, "MedalSilver", UISkin.IconStar, Silver);
        w.ChampionshipWinMedalGold = Medal(win, "MedalGold", UISkin.IconStar, Gold);
        w.ChampionshipWinCrown = Medal(win, "Crown", UISkin.IconTrophy, Gold);
        w.ChampionshipWinRewardValue = Label(win, string.Empty, UISkin.HeadSize, UISkin.Text, new Vector3(-60f, 0f, 0f), bold: true, UIPivot.Left);
        // The currency starts 100 units right of the amount's left edge; a wider amount would run
        // into it.
        w.ChampionshipWinRewardCurrency = Label(win, string.Empty, UISkin.BodySize, UISkin.Text, new Vector3(40f, 0f, 0f), pivot: UIPivot.Left);
        win.SetActive(false);
        w.ChampionshipWinContainer = win;

        var lose = UIFactory.AddChild(go, "ChampionshipLoseContainer");
        lose.Transform.LocalPosition = new Vector3(0f, -118f, 0f);
        UIFactory.AddSprite(lose, UISkin.Atlas, UISkin.PanelRaisedSprite, 360, 92, 2);
        // The losing box has one medal, one crown and no reward labels.
        w.ChampionshipLoseMedal = Medal(lose, "Medal", UISkin.IconStar, Silver);
        w.ChampionshipLoseCrown = Medal(lose, "Crown", UISkin.IconTrophy, Gold);
        lose.SetActive(false);
        w.ChampionshipLoseContainer = lose;
    }

    private static void BuildButtons(ResultWindow w, SceneObject go)
    {
        var shot = UIFactory.AddButton(go, "BtnScreenshot", LocaleManager.GetString("RACE_RESULT_BTN_SCREENSHOT"), 200, 50, UIButtonStyle.Outline, 6);
        shot.Transform.LocalPosition = new Vector3(-380f, -250f, 0f);
        // The screenshot is the one button that gets its action here; the other two are only
        // stored in their fields for the race scene to attach to.
        shot.OnClickList.Add(w.TakeScreenshot);
        w.btnScreenshot = shot;

        var garage = UIFactory.AddButton(go, "BtnGarage", LocaleManager.GetString("RACE_RESULT_BTN_GARAGE"), 220, 50, UIButtonStyle.Outline, 6);
        garage.Transform.LocalPosition = new Vector3(120f, -250f, 0f);
        w.btnGarage = garage;

        var again = UIFactory.AddButton(go, "BtnRestart", LocaleManager.GetString("RACE_RESULT_BTN_RACE"), 240, 50, UIButtonStyle.Accent, 6);
        // The three buttons span -480 to -280, 10 to 230 and 250 to 490, so a wider restart
        // caption has little room before the edge at 520.
        again.Transform.LocalPosition = new Vector3(370f, -250f, 0f);
        w.btnRestart = again;
        // Kept apart from the button so that its caption can be changed later; it is null if the
        // button has no label.
        w.btnRestartLabel = again.SceneObject.GetComponentInChildren<UILabel>();
    }

    /// <summary>
    /// Creates a hidden badge at the fixed place left of the reward and returns its object, since
    /// showing it is all the window needs.
    /// </summary>
    private static SceneObject Medal(SceneObject parent, string name, string icon, Color color)
    {
        var medal = UIFactory.AddIcon(parent, icon, 48, color, 4);
        medal.SceneObject.Name = name;
        medal.Transform.LocalPosition = new Vector3(-130f, 0f, 0f);
        medal.SceneObject.SetActive(false);
        return medal.SceneObject;
    }

    /// <summary>
    /// Creates a hidden tag whose outline and text share one colour. The text is a child, so it is
    /// shown and hidden with the outline.
    /// </summary>
    private static SceneObject Chip(SceneObject parent, string name, string text, Color color, Vector3 at)
    {
        var chip = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.ButtonOutline, 62, 28, 4);
        chip.SceneObject.Name = name;
        chip.Color = color;
        chip.Transform.LocalPosition = at;
        Label(chip.SceneObject, text, UISkin.SmallSize, color, Vector3.Zero, bold: true);
        chip.SceneObject.SetActive(false);
        return chip.SceneObject;
    }

    private static UILabel Label(SceneObject parent, string text, int size, Color color, Vector3 at, bool bold = false, UIPivot pivot = UIPivot.Center)
    {
        var label = UIFactory.AddLabel(parent, text, size, color, 6, bold ? UISkin.BoldFont : null);
        label.Pivot = pivot;
        label.Alignment = pivot == UIPivot.Left ? UILabelAlignment.Left : UILabelAlignment.Center;
        // The position is that of the pivot: a left-pivoted label starts there, a right-pivoted
        // one ends there and a centred one spreads to both sides.
        label.Transform.LocalPosition = at;
        return label;
    }
}
