/*
 * Registers and builds the phone window as a tree of objects whose references are stored in one
 * UIPDA component. Build makes the window, the tabs and the close button, then asks a builder for
 * each page and keeps what it returns; the quest builder writes into pda directly. Clicks are
 * bound with pda as the target, so the component decides which page shows. Cards, task rows and
 * list cells are made once as inactive prototypes to be copied when data arrives. Positions are
 * offsets from the parent's centre, with y pointing up.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The phone ("UI/_Panels/PDA"): the tabs across the top, the quest pager, the three friend pages, the log page and the sign-in panel.</summary>
public static partial class UIPDATemplate
{
    public const string PATH = "UI/_Panels/PDA";
    public const int Width = 1040;
    public const int Height = 620;

    /// <summary>The page area under the tabs: the news window lays its pager over it.</summary>
    public const int PageWidth = 960;
    public const int PageHeight = 460;
    /// <summary>
    /// With a height of 460 the page area reaches from 194 down to -266, under the tab line at 238
    /// and above the window's bottom edge at -310.
    /// </summary>
    public const float PageY = -36f;

    public const int PanelDepth = 101;
    /// <summary>
    /// One above PanelDepth, so the clipped lists draw over the page panel that holds them.
    /// </summary>
    public const int ListDepth = 102;
    /// <summary>
    /// Toggles sharing a group number exclude one another, so one tab at a time is lit; another
    /// toggle set needs its own number.
    /// </summary>
    private const int TabGroup = 71;

    /// <summary>
    /// Hands Build over as the factory for PATH and builds nothing here. It has to run before the
    /// path is asked for.
    /// </summary>
    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("PDA") { Layer = UIRoot.UILayer };
        var pda = root.AddComponent<UIPDA>();
        var panel = WindowLook.Window(root, "Panel", Width, Height, PanelDepth);
        pda.panel = panel;
        var go = panel.SceneObject;

        var tabs = Node(go, "Tabs", 0f, (Height / 2f) - 44f);
        // The index only sets the tab's place from the left; the lambda decides which page opens.
        pda.btnNews = Tab(tabs, "TabNews", "PDA_TAB_NEWS", 0, pda, static p => p.News());
        pda.btnQuests = Tab(tabs, "TabQuests", "PDA_TAB_QUESTS", 1, pda, static p => p.Quests());
        pda.btnFriends = Tab(tabs, "TabInactive", "PDA_TAB_INACTIVE", 2, pda, static p => p.Inactive());
        pda.btnNewFriends = Tab(tabs, "TabNewFriends", "PDA_TAB_NEW_FRIENDS", 3, pda, static p => p.NewFriends());
        pda.btnEnergy = Tab(tabs, "TabEnergy", "PDA_TAB_ENERGY", 4, pda, static p => p.Energy());
        pda.btnLog = Tab(tabs, "TabLog", "PDA_TAB_LOG", 5, pda, static p => p.LogPage());
        var close = Button(go, "ButtonClose", string.Empty, 48, 48, (Width / 2f) - 4f, (Height / 2f) - 4f, UIButtonStyle.Outline, 8);
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 10);
        UIClickBinding.Bind(close, pda, static p => p.Hide());
        var rule = UIFactory.AddRect(go, "TabsLine", Width - 40, 1, UISkin.Line, 4);
        rule.Transform.LocalPosition = new Vector3(0f, (Height / 2f) - 72f, 0f);

        var page = Node(go, "Pages", 0f, PageY);
        Quests(page, pda);
        pda.panelInactive = Inactive(page);
        pda.panelNewFriends = NewFriends(page);
        pda.panelEnergy = Energy(page);
        pda.panelLog = Log(page);
        pda.panelRelogin = Relogin(page, pda);
        // The window object is switched off, but root and the UIPDA on it stay active.
        go.SetActive(false);
        return root;
    }

    // a tab is a toggle for its look and a button for its page, on one object
    private static UIToggle Tab(SceneObject parent, string name, string key, int index, UIPDA pda, Action<UIPDA> open)
    {
        // Tabs step by 156 around index 2.5, shifted 30 left. Index 0 lands at -420 and index 5 at
        // 360, whose right edge, 435, clears the close button starting at 492. A seventh tab would
        // need a new middle and width.
        const int TabWidth = 150;
        var back = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.ButtonFilled, TabWidth, 48, 5);
        back.SceneObject.Name = name;
        back.Color = UISkin.PanelRaised;
        // left of the close button in the corner
        back.Transform.LocalPosition = new Vector3(((index - 2.5f) * (TabWidth + 6)) - 30f, 0f, 0f);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        var text = WindowLook.Localised(Label(go, "Label", LocaleManager.GetString(key), UISkin.SmallSize + 2, UISkin.Text, 0f, 2f, 8, UIPivot.Center, bold: true), key);
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.SetDimensions(TabWidth - 16, 30);
        var mark = UIFactory.AddRect(go, "Active", TabWidth - 30, 4, UISkin.Accent, 7);
        mark.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        var toggle = go.AddComponent<UIToggle>();
        toggle.Group = TabGroup;
        toggle.ActiveSprite = mark;
        // The toggle starts off and its mark starts transparent; both must agree, or a tab would
        // look chosen before any page is open.
        toggle.StartsActive = false;
        mark.Alpha = 0f;
        var button = go.AddComponent<UIButton>();
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.Accent;
        UIClickBinding.Bind(button, pda, open);
        return toggle;
    }

    private static void Quests(SceneObject page, UIPDA pda)
    {
        const int CardWidth = 820;
        var container = Node(page, "QuestsPage", 0f, 0f);
        BoardLayout.Caption(container, "PDA_QUESTS_AMOUNT", -80f, (PageHeight / 2f) - 14f, 6);
        pda.labelQuestAmount = Label(container, "QuestAmount", "0", UISkin.HeadSize, UISkin.Accent, 20f, (PageHeight / 2f) - 14f, 6, UIPivot.Center, bold: true);
        // The clip rectangle is centred on its panel, 820 by 420. Moved down by 20 it covers 190
        // to -230 and leaves the strip above for the quest count.
        var clip = UIFactory.AddPanel(container, "PanelQuests", ListDepth, new Rect(-CardWidth / 2f, -(PageHeight - 40) / 2f, CardWidth, PageHeight - 40));
        clip.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        pda.panelQuests = clip;
        var cards = Node(clip.SceneObject, "Cards", 0f, 0f);
        var grid = cards.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // One grid step equals the clip's width, so moving by one step brings exactly one card
        // into view. The card itself is 20 narrower, which leaves a gap between neighbours.
        grid.CellWidth = CardWidth;
        grid.CellHeight = PageHeight - 40;
        pda.rootQuests = cards;
        // The arrows centre at 454 either side; with a half width of 28 they start 16 units
        // outside the cards' clip edge at 410.
        pda.buttonPrev = Arrow(container, "ButtonPrev", UISkin.ArrowLeft, -(CardWidth / 2f) - 44f, pda, static p => p.PrevPage());
        pda.buttonNext = Arrow(container, "ButtonNext", UISkin.ArrowRight, (CardWidth / 2f) + 44f, pda, static p => p.NextPage());

        var templates = Node(container, "Templates", 0f, 0f);
        pda.prefQuestItem = QuestCard(templates, CardWidth - 20, PageHeight - 60);
        // Switched off after the card is built, so the prototype never appears beside its copies.
        templates.SetActive(false);
        container.SetActive(false);
    }

    private static UIButton Arrow(SceneObject parent, string name, string icon, float x, UIPDA pda, Action<UIPDA> call)
    {
        var button = Button(parent, name, string.Empty, 56, 72, x, -20f, UIButtonStyle.Outline, 8);
        Icon(button.SceneObject, icon, 28, UISkin.Text, 0f, 0f, 10);
        UIClickBinding.Bind(button, pda, call);
        return button;
    }

    private static UIPDAQuest QuestCard(SceneObject parent, int width, int height)
    {
        var back = PanelSprite(parent, "Quest", width, height, 0f, 0f, 2, Color.White);
        var go = back.SceneObject;
        var card = go.AddComponent<UIPDAQuest>();
        // Everything in the card hangs from this line. For a height of 400 it is 166, which puts
        // the timer at 132, the rule at 104 and the first task at 66.
        var top = (height / 2f) - 34f;
        var note = Label(go, "LabelNote", string.Empty, UISkin.HeadSize, UISkin.Text, -(width / 2f) + 28f, top, 4, bold: true);
        note.Overflow = UILabelOverflow.ShrinkContent;
        note.SetDimensions(width - 320, 36);
        card.labelNote = note;
        BoardLayout.Caption(go, "PDA_QUEST_REWARD", (width / 2f) - 140f, top + 8f, 4);
        card.labelPrizeRUR = Label(go, "LabelPrizeRUR", string.Empty, UISkin.BodySize, UISkin.SoftCurrency, (width / 2f) - 140f, top - 18f, 4, UIPivot.Center, bold: true);
        card.labelPrizeEUR = Label(go, "LabelPrizeEUR", string.Empty, UISkin.BodySize, UISkin.HardCurrency, (width / 2f) - 140f, top - 42f, 4, UIPivot.Center, bold: true);
        card.labelTimer = Label(go, "LabelTimer", string.Empty, UISkin.BodySize, UISkin.Warning, -(width / 2f) + 28f, top - 34f, 4);
        // Hidden until UIPDAQuest.Update finds time left on the card.
        card.labelTimer.SceneObject.SetActive(false);
        var rule = UIFactory.AddRect(go, "Line", width - 40, 1, UISkin.Line, 3);
        rule.Transform.LocalPosition = new Vector3(0f, top - 62f, 0f);
        var rows = Node(go, "Tasks", 0f, top - 100f);
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = width - 40;
        // Rows are 52 high in steps of 60. From 66, the fifth row centres at -174 and ends at
        // -200, the card's bottom edge, so five tasks fit.
        grid.CellHeight = 60;
        card.rootList = rows;
        var templates = Node(go, "Templates", 0f, 0f);
        card.prefQuestTask = QuestTask(templates, width - 60);
        templates.SetActive(false);
        return card;
    }

    private static UIPDAQuestTask QuestTask(SceneObject parent, int width)
    {
        var back = PanelSprite(parent, "Task", width, 52, 0f, 0f, 3, UISkin.PanelRaised);
        var go = back.SceneObject;
        var task = go.AddComponent<UIPDAQuestTask>();
        var name = Label(go, "LabelName", string.Empty, UISkin.BodySize, UISkin.Text, -(width / 2f) + 20f, 0f, 5);
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.SetDimensions(width - 200, 30);
        task.labelName = name;
        // The check mark and the check button overlap at the right end. UIPDAQuestTask.SetData
        // hides the button for a progress task and the mark for a group task, so they do not show
        // together.
        task.done = Icon(go, UISkin.CheckMark, 30, UISkin.SoftCurrency, (width / 2f) - 40f, 0f, 6).SceneObject;
        var check = Button(go, "ButtonCheck", LocaleManager.GetString("PDA_QUEST_CHECK"), 140, 44, (width / 2f) - 84f, 0f, UIButtonStyle.Accent, 6, "PDA_QUEST_CHECK");
        UIClickBinding.Bind(check, task, static t => t.Check());
        task.btnCheck = check;
        return task;
    }

    /// <summary>
    /// A plain node without a panel of its own, so it is shown by activating it and not by fading
    /// as the other returned pages are.
    /// </summary>
    private static SceneObject Relogin(SceneObject page, UIPDA pda)
    {
        var panel = Node(page, "PanelRelogin", 0f, 0f);
        Icon(panel, UISkin.IconUser, 64, UISkin.TextDim, 0f, 90f, 6);
        var text = WindowLook.Localised(WindowLook.Body(panel, 10f, 560, 80), "PDA_RELOGIN_TEXT");
        text.Alignment = UILabelAlignment.Center;
        var button = Button(panel, "ButtonRelogin", LocaleManager.GetString("PDA_RELOGIN_BUTTON"), 280, 52, 0f, -80f, UIButtonStyle.Accent, 6, "PDA_RELOGIN_BUTTON");
        UIClickBinding.Bind(button, pda, static p => p.Relogin());
        panel.SetActive(false);
        return panel;
    }
}
