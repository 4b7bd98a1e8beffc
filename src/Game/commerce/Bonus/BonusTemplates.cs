/*
 * Builds the widget trees of three windows in code and connects them to the components that run
 * them. Build creates the daily bonus and comeback windows under the given parent straight away,
 * while Register only files the Rate builder under a template path. The builders assign the labels
 * and panel that UIDailyBonus and UIComebackWindow later fill and play. The rate window differs:
 * its component finds its buttons by name.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>The windows the game shows on its own: the daily bonus and comeback panels of "Main", and the rate prompt.</summary>
public static class BonusTemplates
{
    public const int SeriesDays = 7;

    /// <summary>
    /// RateGameWindow.Show opens the prompt by this same path, so registration has to come before
    /// its first showing.
    /// </summary>
    public static void Register() => Templates.Register(RateGameWindow.TEMPLATE_PATH, Rate);

    public static void Build(SceneObject parent)
    {
        Daily(parent);
        Comeback(parent);
    }

    private static void Daily(SceneObject parent)
    {
        var panel = WindowLook.Window(parent, "DailyBonusWindow", 800, 430, 114);
        var window = panel.SceneObject.AddComponent<UIDailyBonus>();
        // Start sets this panel's alpha to 0, and Show and Hide play it, so without it the window
        // could not fade.
        window.panel = panel;
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Daily bonus", 170f, 700), "DAILY_BONUS_TITLE");
        window.labelMessage = WindowLook.Localised(WindowLook.Body(p, 118f, 700, 30), "DAILY_BONUS_TEXT");
        for (var day = 1; day <= SeriesDays; day++)
        {
            // Cards stand 104 apart with day 4 in the middle: day 1 is at -312, day 4 at 0 and day
            // 7 at 312.
            var card = Node(p, "Day" + day, (day - 4) * 104f, 20f);
            var mark = Node(card, "Mark", 0, 0);
            UIFactory.AddIcon(mark, UISkin.Glow, 150, UISkin.Accent.WithAlpha(0.55f), 2);
            var frame = UIFactory.AddSprite(mark, UISkin.Atlas, UISkin.ButtonOutline, 100, 124, 6);
            frame.Type = UISpriteType.Sliced;
            frame.Color = UISkin.Accent;
            // The item sits on the mark, not on the card. UIDailyBonus.Show switches each item's
            // object on or off, so only the glow and outline follow the reached day, while all
            // seven cards stay visible.
            var item = mark.AddComponent<UIDailyBonusItem>();
            item.dayID = day;
            window.days.Add(item);
            PanelSprite(card, "Back", 92, 116, 0, 0, 4, UISkin.PanelRaised);
            WindowLook.Localised(Label(card, "Label", "Day", UISkin.SmallSize, UISkin.TextDim, 0, 34, 5, UIPivot.Center), "DAILY_BONUS_DAY");
            Label(card, "Number", day.ToString(System.Globalization.CultureInfo.InvariantCulture), UISkin.DashboardSize, UISkin.Text, 0, -4, 5, UIPivot.Center, bold: true);
            // The last day of the series shows a gem in the hard-currency colour; days 1 to 6 show
            // a coin.
            Icon(card, day == SeriesDays ? UISkin.IconGem : UISkin.IconCoin, 22, day == SeriesDays ? UISkin.HardCurrency : UISkin.SoftCurrency, 0, -40, 5);
        }

        window.labelBonus = Label(p, "Bonus", string.Empty, UISkin.DashboardSize, UISkin.SoftCurrency, 0, -92, 5, UIPivot.Center, bold: true);
        WindowLook.Button(p, "BtnTake", "DAILY_BONUS_BTN", 0f, -166f, 220, UIButtonStyle.Accent, window.Remove);
    }

    private static void Comeback(SceneObject parent)
    {
        var panel = WindowLook.Window(parent, "ComebackWindow", 560, 380, 116);
        var window = panel.SceneObject.AddComponent<UIComebackWindow>();
        window.panel = panel;
        var p = panel.SceneObject;
        // The title, body and both amounts start without their final text, because
        // UIComebackWindow.Show writes them from the reward.
        window.labelHeader = WindowLook.Title(p, string.Empty, 150f, 500);
        window.labelText = WindowLook.Body(p, 76f, 480, 64);
        PanelSprite(p, "Gift", 440, 90, 0, -24, 3, UISkin.PanelRaised);
        Icon(p, UISkin.IconGem, 34, UISkin.HardCurrency, -190, -24, 5);
        window.labelBonusEUR = Label(p, "BonusEUR", string.Empty, UISkin.HeadSize, UISkin.HardCurrency, -166, -24, 5, bold: true);
        Icon(p, UISkin.IconCoin, 34, UISkin.SoftCurrency, 20, -24, 5);
        window.labelBonusRUR = Label(p, "BonusRUR", string.Empty, UISkin.HeadSize, UISkin.SoftCurrency, 44, -24, 5, bold: true);
        WindowLook.Button(p, "BtnOk", "COMEBACK_WINDOW_BTN", 0f, -136f, 220, UIButtonStyle.Accent, window.Remove);
    }

    private static SceneObject Rate()
    {
        var (root, _, panel) = CongratsTemplates.Dialog("RateWindow", 560, 320);
        root.AddComponent<RateGameWindow>();
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Enjoying the game?", 120f, 500), "RATE_WINDOW_TITLE");
        for (var i = 0; i < 5; i++)
        {
            // Five stars centred on the panel, 48 apart, at x from -96 to 96.
            Icon(p, UISkin.IconStar, 40, UISkin.Warning, (i - 2) * 48f, 56f, 5);
        }

        WindowLook.Localised(WindowLook.Body(p, -10f, 480, 64), "RATE_WINDOW_TEXT");
        // The actions are empty because the window shown is a copy of this template;
        // RateGameWindow.Awake binds the copy's buttons by the names BtnRate and BtnNever, so
        // these names must match.
        WindowLook.Button(p, "BtnRate", "RATE_WINDOW_BTN_RATE", -120f, -110f, 220, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(p, "BtnNever", "RATE_WINDOW_BTN_NEVER", 130f, -110f, 240, UIButtonStyle.Outline, static () => { });
        CongratsTemplates.CloseButton(p, 250, 130);
        return root;
    }
}
