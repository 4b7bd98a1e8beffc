/*
 * Builds the congratulation windows in code. Register gives Templates a builder for each dialog,
 * under the path by which the window's class opens it; each builder starts from Dialog, adds the
 * window component and sets the fields it will fill later. BuildNewLevel instead places its panel
 * directly under the given parent. Object names matter here, because the window classes find their
 * close buttons, and the quest window its labels, by name.
 */
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The congratulation windows: the badge and quest dialogs made on demand, and the new-level panel of "Main".</summary>
public static class CongratsTemplates
{
    // above the scene's windows, below the loading fade
    private const int DialogDepth = 160;

    /// <summary>
    /// Kind becomes the string_id that the badge window compares with a record's stringID, and Icon
    /// the picture it then shows. A kind without a row here keeps the trophy set in Achievement.
    /// </summary>
    private static readonly (string Kind, string Icon)[] Badges =
    [
        ("badge_races", UISkin.IconTrophy),
        ("badge_wins", UISkin.IconStar),
        ("badge_level", UISkin.IconEnergy),
        ("badge_garage", UISkin.IconGear),
        ("badge_mileage", UISkin.IconCoin),
    ];

    /// <summary>
    /// The methods are passed as delegates, so registering builds no objects yet.
    /// </summary>
    public static void Register()
    {
        Templates.Register(AchievementReachedWindow.TEMPLATE_PATH, Achievement);
        Templates.Register(QuestCompleteWindow.TEMPLATE_PATH, Quest);
    }

    /// <summary>A dialog root with its own veil, so it reads the same over the garage and over a race.</summary>
    public static (SceneObject Root, Velkor.UIDialogWindow Dialog, UIPanel Panel) Dialog(string name, int width, int height)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        // The dialog's own fader is switched off because the veil made next takes its place; with
        // both, the scene would be darkened twice.
        dialog.fader = false;
        var veil = WindowLook.Veil(root, "Fader", DialogDepth);
        // One above the veil, 161 against 160, so the veil covers what lies behind the window but
        // not the window itself.
        var panel = WindowLook.Window(root, "Window", width, height, DialogDepth + 1);
        dialog.panel = panel;
        // The veil is separate from the panel given to the dialog, so its tweens are handed over
        // as well to let the dialog drive both.
        dialog.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        return (root, dialog, panel);
    }

    private static SceneObject Achievement()
    {
        var (root, _, panel) = Dialog("GetAchievementWindow", 520, 420);
        var window = root.AddComponent<AchievementReachedWindow>();
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "New achievement!", 170f, 460), "ACHIEVEMENT_WINDOW_TITLE");
        UIFactory.AddIcon(p, UISkin.Glow, 230, UISkin.Warning.WithAlpha(0.45f), 3).Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        UIFactory.AddIcon(p, UISkin.Knob, 140, UISkin.PanelRaised, 4).Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        window.imgSelectedBadge = UIFactory.AddIcon(p, UISkin.IconTrophy, 84, UISkin.Warning, 5);
        window.imgSelectedBadge.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        // Picked through TintIndex: level 1 takes the first colour, level 2 the second, and level
        // 3 or more the third.
        window.colors = [Color.Hex("D08A4E"), Color.Hex("C9D1DC"), Color.Hex("FFC83D")];
        // This node stays inactive and its icons are never displayed. They only supply the atlas
        // and sprite name that Fill copies to the visible badge, so their size and colour have no
        // effect.
        var pictures = Node(p, "Badges", 0, 0);
        pictures.SetActive(false);
        window.sprites = Badges.Select(b => new AchievementReachedWindow.AchievementBadgeSprite
        {
            sprite = UIFactory.AddIcon(pictures, b.Icon, 8, UISkin.Text, 0),
            string_id = b.Kind,
        }).ToArray();
        window.txtSelectedBadgeName = Label(p, "Name", string.Empty, UISkin.HeadSize, UISkin.Text, 0, -34, 5, UIPivot.Center, bold: true);
        window.txtSelectedBadgeNote = WindowLook.Body(p, -74f, 460, 48);
        (window.checkerBlock, window.toggleShare) = LotteryTemplates.ShareToggle(p, -122f);
        // The handler is empty because this object is a template. Each copy binds its real close
        // action in Awake by the name "BtnClose", so renaming the button would leave it doing
        // nothing.
        WindowLook.Button(p, "BtnClose", "BUTTON_OK", 0f, -176f, 200, UIButtonStyle.Accent, static () => { });
        return root;
    }

    private static SceneObject Quest()
    {
        var (root, _, panel) = Dialog("QuestCompleteWindow", 520, 380);
        var window = root.AddComponent<QuestCompleteWindow>();
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Quest complete!", 150f, 460), "QUEST_COMPLETE_TITLE");
        UIFactory.AddIcon(p, UISkin.IconStar, 72, UISkin.Warning, 5).Transform.LocalPosition = new Vector3(0f, 70f, 0f);
        // QuestCompleteWindow.Show looks this label and the two reward labels up by name, so the
        // names must match there.
        var name = Label(p, "Label QuestName", string.Empty, UISkin.HeadSize, UISkin.Text, 0, 4, 5, UIPivot.Center, bold: true);
        // Quest names vary in length; shrinking keeps a long one inside the 460 by 34 box.
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.SetDimensions(460, 34);
        // The caption is anchored by its right edge at -10 and the value by its left edge at 0, so
        // they meet near the centre with a gap of 10 however long either text is.
        WindowLook.Localised(Label(p, "Label Reward", "Reward:", UISkin.BodySize, UISkin.TextDim, -10, -40, 5, UIPivot.Right), "QUEST_COMPLETE_REWARD");
        Label(p, "Label Reward Value", string.Empty, UISkin.HeadSize, UISkin.SoftCurrency, 0, -40, 5, UIPivot.Left, bold: true);
        (window.checkerBlock, window.toggleShare) = LotteryTemplates.ShareToggle(p, -90f);
        // Left empty for the same reason as in Achievement: the copy binds its own action.
        WindowLook.Button(p, "BtnClose", "BUTTON_OK", 0f, -146f, 200, UIButtonStyle.Accent, static () => { });
        return root;
    }

    /// <summary>The round cross in a window's corner.</summary>
    public static UIButton CloseButton(SceneObject parent, float x, float y)
    {
        // No click handler is attached; the caller adds it to the returned button.
        var close = Button(parent, "BtnClose", string.Empty, 44, 44, x, y, UIButtonStyle.Outline, 6);
        Icon(close.SceneObject, UISkin.IconClose, 24, UISkin.Text, 0, 0, 8);
        return close;
    }

    /// <summary>The new-level panel, kept in "Main" and shown for each level reached.</summary>
    public static void BuildNewLevel(SceneObject parent)
    {
        // At depth 112 this panel lies below the dialogs, whose veil starts at 160.
        var panel = WindowLook.Window(parent, "NewLevelWindow", 520, 380, 112);
        var window = panel.SceneObject.AddComponent<UINewLevelWindow>();
        window.panel = panel;
        var p = panel.SceneObject;
        window.labelHeader = WindowLook.Title(p, string.Empty, 150f, 460);
        UIFactory.AddIcon(p, UISkin.Glow, 220, UISkin.Accent.WithAlpha(0.4f), 3).Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        UIFactory.AddIcon(p, UISkin.IconStar, 150, UISkin.Warning, 4).Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        // Placed over the star, at 46 against its 50, and in the background colour so the number
        // stands out from it.
        window.labelLevel = Label(p, "Level", string.Empty, UISkin.DashboardSize, UISkin.Background, 0, 46, 5, UIPivot.Center, bold: true);
        window.labelText = WindowLook.Body(p, -52f, 460, 48);
        (window.checkerBlock, window.toggleShare) = LotteryTemplates.ShareToggle(p, -100f);
        // This panel is used in place and not copied, so the button can be bound straight to this
        // window's method.
        WindowLook.Button(p, "BtnClose", "BUTTON_OK", 0f, -150f, 200, UIButtonStyle.Accent, window.OnButtonCloseClick);
    }
}
