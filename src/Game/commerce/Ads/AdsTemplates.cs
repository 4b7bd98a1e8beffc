/*
 * Builds the ads UI in code: the video-ads window and the garage's ads panel. Register files the
 * window builder under VideoAdsWindow.PATH, the path VideoAdsWindow.Show opens, while
 * BuildAdsPanel is called directly with a parent transform and returns the finished UIAdsPanel.
 * The builders create objects, place them and fill the components' fields; showing, polling and
 * the ad calls belong to UIAdsPanel and VideoAdsWindow. The window's buttons are tied to its
 * behaviour by name, through the constants of VideoAdsWindow.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace ravenbolt.ads;

/// <summary>The video-ads window's template and the garage's ads panel, in the game's skin.</summary>
public static class AdsTemplates
{
    public const int WINDOW_DEPTH = 111;
    public const int WINDOW_WIDTH = 560;
    public const int WINDOW_HEIGHT = 380;
    /// <summary>
    /// The garage buttons build upward from this depth: the background at + 1, its contents at + 2
    /// and the play glyph at + 3, so each layer stays above the one it lies on.
    /// </summary>
    public const int PANEL_DEPTH = 30;
    public const int BUTTON_WIDTH = 210;
    public const int BUTTON_HEIGHT = 64;

    // the panel slides in from beyond the right edge of the screen
    private const float PanelX = -140f;
    /// <summary>
    /// Used for the resting place and for both ends of the slide, which keeps the motion
    /// horizontal.
    /// </summary>
    private const float PanelY = -128f;
    /// <summary>
    /// The slide runs from 260 to -140, so the panel travels 400 units to the left.
    /// </summary>
    private const float PanelHiddenX = 260f;

    public static void Register() => Templates.Register(VideoAdsWindow.PATH, BuildVideoAdsWindow);

    /// <summary>The ads panel on the right of the garage front view.</summary>
    public static UIAdsPanel BuildAdsPanel(Transform right)
    {
        ArgumentNullException.ThrowIfNull(right);
        var root = UIFactory.AddChild(right.SceneObject, "AdsPanel");
        var panel = UIFactory.AddPanel(root, "Panel", PANEL_DEPTH);
        panel.Transform.LocalPosition = new Vector3(PanelX, PanelY, 0f);
        var slide = panel.SceneObject.AddComponent<TweenPosition>();
        slide.From = new Vector3(PanelHiddenX, PanelY, 0f);
        slide.To = new Vector3(PanelX, PanelY, 0f);
        slide.Duration = 0.3f;
        slide.Method = UITweenMethod.EaseOut;
        // Left disabled so the slide waits for UIAdsPanel.Show, which starts it with PlayForward.
        slide.Enabled = false;
        var grid = UIFactory.AddChild(panel.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = BUTTON_WIDTH;
        // Rows are 64 + 12 = 76 units apart, which leaves a gap of 12 between the two buttons.
        grid.CellHeight = BUTTON_HEIGHT + 12;
        // UIAdsPanel checks the label, button, grid and tween fields for null before use, so one
        // left unset here raises no error; that part of the panel just stays still or blank.
        var ads = root.AddComponent<UIAdsPanel>();
        ads.panel = panel;
        ads.panelTween = slide;
        ads.grid = grid;
        // The energy button has no caption, so the third result is null and is dropped.
        var (energy, energyReward, _) = AdButton(grid.SceneObject, "EnergyAdsBtn", UISkin.IconEnergy, UISkin.Warning, ads.OnEnergyAdsClick, withTitle: false);
        var (rur, rurReward, rurTitle) = AdButton(grid.SceneObject, "RurAdsBtn", UISkin.IconCoin, UISkin.SoftCurrency, ads.OnSilverAdsClick, withTitle: true);
        ads.energyAdsBtn = energy;
        ads.labelEnergyReward = energyReward;
        ads.rurAdsBtn = rur;
        ads.labelRURReward = rurReward;
        ads.labelRURTitle = rurTitle;
        return ads;
    }

    /// <summary>
    /// Builds one button and returns the parts that UIAdsPanel changes later: the object it
    /// switches on and off, and the labels whose text it sets. The play square, icon and text sit
    /// at fixed offsets from the button's origin, from left to right at -70, -26 and -6.
    /// </summary>
    private static (SceneObject Button, UILabel Reward, UILabel? Title) AdButton(SceneObject grid, string name, string icon, Color colour, Action click, bool withTitle)
    {
        var button = UIFactory.AddButton(grid, name, string.Empty, BUTTON_WIDTH, BUTTON_HEIGHT, UIButtonStyle.Outline, PANEL_DEPTH + 1);
        button.DefaultColor = UISkin.PanelRaised;
        button.OnClickList.Add(click);
        var play = UIFactory.AddRect(button.SceneObject, "Play", 44, 44, UISkin.Accent, PANEL_DEPTH + 2);
        play.Transform.LocalPosition = new Vector3(-70f, 0f, 0f);
        var glyph = UIFactory.AddLabel(play.SceneObject, "\u25B6", UISkin.HeadSize, UISkin.Text, PANEL_DEPTH + 3);
        glyph.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var mark = UIFactory.AddIcon(button.SceneObject, icon, 26, colour, PANEL_DEPTH + 2);
        mark.Transform.LocalPosition = new Vector3(-26f, 0f, 0f);
        // UIAdsPanel.Show overwrites this text with the localised reward.
        var reward = UIFactory.AddLabel(button.SceneObject, "+", UISkin.HeadSize, colour, PANEL_DEPTH + 2, UISkin.BoldFont);
        // A left pivot fixes the start of the text at -6, so a longer reward grows to the right
        // and not over the icon.
        reward.Pivot = UIPivot.Left;
        // With a caption the reward moves up to 8 and the caption goes to -16; without one the
        // reward stays on the middle line at 0.
        reward.Transform.LocalPosition = new Vector3(-6f, withTitle ? 8f : 0f, 0f);
        UILabel? title = null;
        if (withTitle)
        {
            title = UIFactory.AddLabel(button.SceneObject, string.Empty, UISkin.SmallSize, UISkin.TextDim, PANEL_DEPTH + 2);
            title.Pivot = UIPivot.Left;
            title.Transform.LocalPosition = new Vector3(-6f, -16f, 0f);
        }

        return (button.SceneObject, reward, title);
    }

    private static SceneObject BuildVideoAdsWindow()
    {
        var root = new SceneObject("VideoAdsWindow") { Layer = UIRoot.UILayer };
        // The dialog and VideoAdsWindow must sit on the same object, because VideoAdsWindow finds
        // its dialog with GetComponent on itself. Its Show also reads dialog.panel to play the
        // opening tweens.
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", WINDOW_WIDTH, WINDOW_HEIGHT, WINDOW_DEPTH);
        dialog.panel = panel;
        root.AddComponent<VideoAdsWindow>();
        var body = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(body, LocaleManager.GetString("VIDEO_ADS_TITLE"), 140f, 460), "VIDEO_ADS_TITLE");
        var text = WindowLook.Localised(WindowLook.Body(body, 66f, 460, 60), "VIDEO_ADS_TEXT");
        text.Alignment = UILabelAlignment.Center;

        // the reward: the energy mark and the amount the server gives for a view
        var reward = UIFactory.AddRect(body, "Reward", 220, 64, UISkin.PanelRaised, 3);
        reward.Transform.LocalPosition = new Vector3(0f, -14f, 0f);
        UIFactory.AddIcon(reward.SceneObject, UISkin.IconEnergy, 32, UISkin.Warning, 5).Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        var amount = WindowLook.Localised(UIFactory.AddLabel(reward.SceneObject, string.Empty, UISkin.HeadSize, UISkin.Warning, 5, UISkin.BoldFont), "ADS_REWARD_ENERGY");
        amount.Pivot = UIPivot.Left;
        amount.Transform.LocalPosition = new Vector3(-14f, 0f, 0f);

        // The click actions of both buttons are empty on purpose: VideoAdsWindow.Awake binds
        // ShowVideoAd and Close to each copy of the window by button name. A button built here
        // under another name would do nothing when pressed.
        WindowLook.Button(body, VideoAdsWindow.WATCH_BUTTON, "VIDEO_ADS_WATCH", 90f, -120f, 240, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(body, VideoAdsWindow.CLOSE_BUTTON, "BTN_MSG_WINDOW_CANCEL", -150f, -120f, 160, UIButtonStyle.Outline, static () => { });
        return root;
    }
}
