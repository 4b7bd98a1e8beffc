/*
 * Builds the lottery screen in code and registers the builder under the LOTTERY key. Build makes
 * the machine's panel, adds UILottery to it, and lets the helpers fill that component's fields as
 * they create the parts. The prize and winners windows hang beside the panel, under the same
 * parent, each with its own component. Node names are part of the contract: the components bind
 * their buttons by names such as "ButtonLever1" or "Lever1/Hit", so a renamed node loses its
 * click.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The lottery screen's template: the slot machine with its levers, the help, the prize window and the winners list.</summary>
public static class LotteryTemplates
{
    public const string LOTTERY = "UI/_Panels/Lottery";

    /// <summary>
    /// Reel centres from left to right; at 190 apart, drums 170 wide leave gaps of 20.
    /// </summary>
    private static readonly float[] ReelX = [-190f, 0f, 190f];
    private const float ReelY = 30f;

    public static void Register() => Templates.Register(LOTTERY, Build);

    /// <summary>
    /// Returns the panel's parent and not the panel, because the two windows are the panel's
    /// siblings and would otherwise be left out of the template.
    /// </summary>
    private static SceneObject Build()
    {
        var panelObject = Template("Lottery", AnchorType.Center, 15);
        var panel = panelObject.GetComponent<UIPanel>()!;
        Fade(panelObject, 0.25f);
        // The panel starts invisible; UILottery.Show plays it in when the lottery scene is set.
        panel.Alpha = 0f;
        // The component comes before the parts so that the helpers can write into it. Its Awake
        // reads panelHelp and tweenSlots, so both must be filled by the time that runs.
        var lottery = panelObject.AddComponent<UILottery>();
        lottery.panel = panel;
        Cabinet(panelObject, lottery);
        Levers(panelObject, lottery);
        lottery.panelHelp = Help(panelObject, lottery);
        WinWindow(panelObject.Transform.Parent!.SceneObject);
        WinnersWindow(panelObject.Transform.Parent!.SceneObject);
        return panelObject.Transform.Parent!.SceneObject;
    }

    /// <summary>
    /// Draws the machine's body and fills spriteSlots, tweenSlots, labelTicker and slotsReady.
    /// </summary>
    private static void Cabinet(SceneObject parent, UILottery lottery)
    {
        var atlas = LotteryArt.Atlas;
        UIFactory.AddWindowBackground(Node(parent, "Cabinet", 0, 10), 720, 440, 0);
        PanelSprite(parent, "Marquee", 660, 64, 0, 186, 1, UISkin.Background);
        var title = Label(parent, "Title", "SLOT MACHINE", UISkin.TitleSize, UISkin.Warning, 0, 186, 3, UIPivot.Center, bold: true);
        WindowLook.Localised(title, "SLOTMACHINE_TITLE");
        title.Effect = UILabelEffect.Shadow;
        title.EffectColor = new Color(0.6f, 0.25f, 0f, 0.6f);

        // the reel window: three lit drums in a dark frame
        PanelSprite(parent, "ReelFrame", 620, 220, 0, ReelY, 1, UISkin.Background);
        for (var i = 0; i < 3; i++)
        {
            var drum = Node(parent, "Reel" + (i + 1), ReelX[i], ReelY);
            UIFactory.AddRect(drum, "Drum", 170, 196, LotteryArt.DrumColour, 2);
            // Each shade is 30 high and centred 83 from the middle, so its outer edge lies at 98,
            // half the drum's height of 196.
            UIFactory.AddRect(drum, "ShadeTop", 170, 30, new Color(0f, 0f, 0f, 0.18f), 3).Transform.LocalPosition = new Vector3(0f, 83f, 0f);
            UIFactory.AddRect(drum, "ShadeBottom", 170, 30, new Color(0f, 0f, 0f, 0.18f), 3).Transform.LocalPosition = new Vector3(0f, -83f, 0f);
            var sprite = UIFactory.AddSprite(drum, atlas, "icon0", 140, 140, 4);
            sprite.SceneObject.Name = "Symbol";
            // The order of adding matters: SetSlots gives the sprite at index i the reel number at
            // index i, so the list runs left to right.
            lottery.spriteSlots.Add(sprite);
            var fade = sprite.SceneObject.AddComponent<TweenAlpha>();
            fade.From = 0f;
            fade.To = 1f;
            // The reels take 0.6, 0.95 and 1.3 seconds, so they stop from left to right and the
            // third one ends the roll.
            fade.Duration = 0.6f + (0.35f * i);
            fade.Method = UITweenMethod.EaseIn;
            // Stays off until SetSlots starts it with a prize.
            fade.Enabled = false;
            // the symbol rolls into place on its drum, never past its edges
            var drop = sprite.SceneObject.AddComponent<TweenScale>();
            // Only the height changes, from 15 percent to full, so the symbol seems to unroll.
            drop.From = new Vector3(1f, 0.15f, 1f);
            drop.To = Vector3.One;
            drop.Duration = fade.Duration;
            drop.Method = UITweenMethod.EaseOut;
            drop.Enabled = false;
            // UILottery.Awake takes the last TweenAlpha in this list as the end of the roll. The
            // fade of the slowest reel must therefore stay the last of its type here, while the
            // scale tween after it does not count.
            lottery.tweenSlots.Add(fade);
            lottery.tweenSlots.Add(drop);
        }

        // the pay line across the reels
        UIFactory.AddRect(parent, "PayLine", 600, 3, UISkin.Accent.WithAlpha(0.8f), 4).Transform.LocalPosition = new Vector3(0f, ReelY, 0f);

        PanelSprite(parent, "Display", 560, 44, 0, -114, 1, UISkin.Background);
        lottery.labelTicker = Label(parent, "Ticker", string.Empty, UISkin.BodySize, UISkin.Warning, 0, -114, 3, UIPivot.Center, bold: true);
        // Shrinking the text into a fixed box of 540 by 36 keeps long translations inside the
        // display of 560 by 44.
        lottery.labelTicker.Overflow = UILabelOverflow.ShrinkContent;
        lottery.labelTicker.SetDimensions(540, 36);

        // Tells the player that a pull is possible: StartPull hides this node and Ready shows it
        // again.
        var ready = Node(parent, "SlotsReady", -230, -166);
        Icon(ready, UISkin.IconStar, 20, UISkin.SoftCurrency, 0, 0, 3);
        WindowLook.Localised(Label(ready, "Label", "Ready", UISkin.SmallSize, UISkin.SoftCurrency, 16, 0, 3, bold: true), "SLOTMACHINE_READY");
        lottery.slotsReady = ready;

        // UILottery.Awake finds both of these buttons by name and gives them their actions.
        Button(parent, "ButtonHelp", "?", 48, 48, 318, 186, UIButtonStyle.Outline, 4);
        Button(parent, "ButtonWinners", "Winners", 200, 44, 200, -166, UIButtonStyle.Outline, 4, "SLOTMACHINE_WINNERS");
    }

    /// <summary>
    /// Builds both levers with their buttons, and the countdown, free spin label and ad badge that
    /// belong to the right one.
    /// </summary>
    private static void Levers(SceneObject parent, UILottery lottery)
    {
        parent.AddComponent<RootLottery>();
        lottery.lever1 = Lever(parent, "Lever1", -420f, UISkin.HardCurrency);
        // This caption is written out and not taken from EUR_SPIN_PRICE, so a change of price has
        // to reach the text as well.
        Button(parent, "ButtonLever1", "1 EUR", 170, 52, -420, -214, UIButtonStyle.Accent, 4, "SLOTMACHINE_LEVER_EUR");

        lottery.lever2 = Lever(parent, "Lever2", 420f, UISkin.SoftCurrency);
        // No text key is passed, because OnGambleGet sets this caption itself, to the free or the
        // paid wording.
        var right = Button(parent, "ButtonLever2", "10 000 RUR", 170, 52, 420, -214, UIButtonStyle.Accent, 4);
        lottery.labelLever2 = right.SceneObject.GetComponentInChildren<UILabel>();

        // Stacks the countdown and the free spin label. OnGambleGet shows one of the two and then
        // lays the grid out again.
        var grid = Node(parent, "RightLeverGrid", 420, -160).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 24f;
        lottery.rightLeverGrid = grid;
        var timer = Node(grid.SceneObject, "Timer", 0, 0);
        var freeIn = Label(timer, "Label", "Free spin in", UISkin.SmallSize, UISkin.TextDim, -8, 0, 3, UIPivot.Right);
        WindowLook.Localised(freeIn, "SLOTMACHINE_FREE_IN");
        lottery.labelTimer = Label(timer, "Time", "00:00:00", UISkin.SmallSize, UISkin.Text, 0, 0, 3, UIPivot.Left, bold: true);
        lottery.objTimer = timer;
        var free = Label(grid.SceneObject, "FreeTurn", "Free spin!", UISkin.SmallSize, UISkin.SoftCurrency, 0, 0, 3, UIPivot.Center, bold: true);
        WindowLook.Localised(free, "SLOTMACHINE_FREE_AVAILABLE");
        lottery.labelFreeTurnAvailable = free.SceneObject;
        var ad = Node(parent, "AdBadge", 490, -196);
        UIFactory.AddRect(ad, "Back", 40, 22, UISkin.Warning, 6);
        Label(ad, "Label", "AD", UISkin.SmallSize, UISkin.Background, 0, 0, 7, UIPivot.Center, bold: true);
        // Hidden until OnGambleGet finds both a free spin and an ad that is ready.
        ad.SetActive(false);
        lottery.adsSpriteGO = ad;
    }

    // a rod with a ball on top that swings down and back when pulled
    private static UITweener Lever(SceneObject parent, string name, float x, Color ball)
    {
        // The pivot sits at the foot of the rod and the moving parts hang from it, so scaling the
        // pivot's height swings the lever about its foot.
        var pivot = Node(parent, name, x, -60);
        PanelSprite(pivot, "Base", 60, 40, 0, -10, 2, UISkin.Line);
        var rod = UIFactory.AddRect(pivot, "Rod", 10, 170, Color.Hex("AEB6C2"), 3);
        // The rod is 170 high, so a centre at 85 puts its lower end on the pivot; the ball at 176
        // caps its upper end.
        rod.Transform.LocalPosition = new Vector3(0f, 85f, 0f);
        var knob = UIFactory.AddIcon(pivot, UISkin.Glow, 56, ball, 4);
        knob.Transform.LocalPosition = new Vector3(0f, 176f, 0f);
        var core = UIFactory.AddIcon(pivot, UISkin.Knob, 40, ball, 5);
        core.Transform.LocalPosition = new Vector3(0f, 176f, 0f);
        // The click area reaches from 20 below the pivot to 220 above it, which covers rod and
        // ball. UILottery.Awake looks it up by the path "Lever1/Hit" or "Lever2/Hit".
        var hit = UIFactory.AddWidget(pivot, "Hit", 70, 240, 6);
        hit.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        hit.SceneObject.AddComponent<BoxCollider>();
        var swing = pivot.AddComponent<TweenScale>();
        swing.From = Vector3.One;
        swing.To = new Vector3(1f, -0.2f, 1f);
        // Half a sine wave goes from 0 to 1 and back to 0, so one forward run pulls the lever down
        // and returns it. The height scale is 1 at the start, about 0.15 at a quarter of the time,
        // -0.2 halfway and 1 again at the end.
        swing.AnimationCurve = static t => MathF.Sin(t * MathF.PI);
        swing.Duration = 0.5f;
        swing.Enabled = false;
        return swing;
    }

    private static UIPanel Help(SceneObject parent, UILottery lottery)
    {
        var panel = WindowLook.Window(parent, "Help", 560, 340, 60);
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, "How to play", 130f, 500), "SLOTMACHINE_HELP_TITLE");
        var text = WindowLook.Body(panel.SceneObject, 10f, 500, 180);
        WindowLook.Localised(text, "SLOTMACHINE_HELP_TEXT");
        // The empty action is only a filler: UILottery.Awake binds HelpHide to this button by its
        // name.
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -130f, 200, UIButtonStyle.Accent, static () => { });
        return panel;
    }

    /// <summary>
    /// Builds the prize window with no prize in it; UILotteryWinWindow.Show sets the icon and the
    /// text for each win.
    /// </summary>
    private static void WinWindow(SceneObject root)
    {
        var panel = WindowLook.Window(root, "LotteryWinWindow", 520, 380, 110);
        var window = panel.SceneObject.AddComponent<UILotteryWinWindow>();
        window.panel = panel;
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, "You won!", 150f, 460), "SLOTMACHINE_WIN_TITLE");
        UIFactory.AddIcon(panel.SceneObject, UISkin.Glow, 220, UISkin.Warning.WithAlpha(0.5f), 4).Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        // The EUR icon only gives the sprite a valid name at the start, and Show replaces it.
        window.icon = UIFactory.AddSprite(panel.SceneObject, LotteryArt.Atlas, UILottery.ICON_EUR, 128, 128, 5);
        window.icon.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        window.labelPrice = Label(panel.SceneObject, "Prize", string.Empty, UISkin.HeadSize, UISkin.Text, 0, -58, 5, UIPivot.Center, bold: true);
        window.labelPrice.Overflow = UILabelOverflow.ShrinkContent;
        window.labelPrice.SetDimensions(460, 34);
        (window.checkerBlock, window.toggleShare) = ShareToggle(panel.SceneObject, -104f);
        // The click is bound in UILotteryWinWindow.Awake, which looks for "BtnOk" under this
        // window.
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -156f, 200, UIButtonStyle.Accent, static () => { });
    }

    /// <summary>The "tell my friends" block of the congratulation windows.</summary>
    public static (SceneObject Block, UIToggle Toggle) ShareToggle(SceneObject parent, float y)
    {
        // The toggle gets a node of its own around it, and both are returned, because
        // WallPostRule.Open takes the block as well as the toggle.
        var block = Node(parent, "CheckerBlock", -110, y);
        var toggle = UIFactory.AddToggle(block, "ToggleShare", LocaleManager.GetString("BOAST_SHARE"), 0, true, 6);
        WindowLook.Localised(toggle.SceneObject.GetComponentInChildren<UILabel>()!, "BOAST_SHARE");
        return (block, toggle);
    }

    private static void WinnersWindow(SceneObject root)
    {
        var panel = WindowLook.Window(root, "WinnersWindow", 600, 540, 108);
        var window = panel.SceneObject.AddComponent<UIWinnersWindow>();
        window.panel = panel;
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, "Winners", 236f, 540), "SLOTMACHINE_WINNERS");
        // The super winner's row hangs on the window itself and not in the scroll view, so it
        // stays in place while the list moves.
        window.superWinner = Row(panel.SceneObject, "SuperWinner", 140, 96, UIWinner.Style.Medium);
        WindowLook.Localised(Label(window.superWinner.SceneObject, "SuperLabel", "Jackpot", UISkin.SmallSize, UISkin.Warning, -270, 62, 5, bold: true), "SLOTMACHINE_SUPER_WINNER");
        var scroll = UIFactory.AddScrollView(panel.SceneObject, "Scroll", 560, 264, UIScrollMovement.Vertical, 101);
        scroll.Transform.LocalPosition = new Vector3(0f, -58f, 0f);
        var content = Node(scroll.SceneObject, "Rows", 0, 110);
        var grid = content.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are 48 high, so a step of 52 leaves 4 between them.
        grid.CellHeight = 52f;
        window.grid = grid;
        window.rootWinners = content.Transform;
        // This row hangs in the same node that the window receives as rootWinners.
        window.winnerTemplate = Row(content, "Winner", 0, 48, UIWinner.Style.Small);
        WindowLook.Button(panel.SceneObject, "BtnClose", "BUTTON_CLOSE", 0f, -232f, 200, UIButtonStyle.Outline, static () => { });
    }

    /// <summary>
    /// Builds a winner's row whose inner sizes follow from its height. A height of 48 gives a frame
    /// of 38, a picture of 34 and a user icon of 19; a height of 96 gives 86, 82 and 43.
    /// </summary>
    private static UIWinner Row(SceneObject parent, string name, float y, int height, UIWinner.Style style)
    {
        var node = Node(parent, name, 0, y);
        var back = PanelSprite(node, "Back", 540, height, 0, 0, 2, style == UIWinner.Style.Medium ? UISkin.PanelRaised : UISkin.PanelColor);
        back.SceneObject.AddComponent<BoxCollider>();
        var row = node.AddComponent<UIWinner>();
        var side = height - 10;
        var frame = UIFactory.AddRect(node, "Frame", side, side, UISkin.Line, 3);
        frame.Transform.LocalPosition = new Vector3(-240f, 0f, 0f);
        row.avatar = UIFactory.AddChild(frame.SceneObject, "Avatar").AddComponent<UITexture>();
        row.avatar.SetDimensions(side - 4, side - 4);
        row.avatar.Depth = 4;
        // A white texture tinted in the panel colour makes a plain square behind the user icon,
        // which lies one depth higher.
        row.avatar.MainTexture = GarageSceneLook.White;
        row.avatar.Color = UISkin.PanelRaised;
        row.preloader = Icon(frame.SceneObject, UISkin.IconUser, side / 2, UISkin.TextDim, 0, 0, 5).SceneObject;
        var size = style == UIWinner.Style.Medium ? UISkin.BodySize : UISkin.SmallSize;
        row.labelName = Label(node, "Name", string.Empty, size, UISkin.Text, -200, 0, 5, bold: true);
        // A long name shrinks into its box of 220 and does not run into the time beside it.
        row.labelName.Overflow = UILabelOverflow.ShrinkContent;
        row.labelName.SetDimensions(220, height - 6);
        row.labelTime = Label(node, "Time", string.Empty, size, UISkin.Warning, 40, 0, 5, bold: true);
        row.labelPrize = Label(node, "Prize", string.Empty, size, UISkin.HardCurrency, 250, 0, 5, UIPivot.Right, bold: true);
        return row;
    }

    /// <summary>
    /// Adds the fade switched off, so that building the template does not start it.
    /// </summary>
    private static void Fade(SceneObject obj, float seconds)
    {
        var fade = obj.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = seconds;
        fade.Enabled = false;
    }
}
