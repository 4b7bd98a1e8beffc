/*
 * Builds the friend pages and the log page of the phone in code, returning each page component
 * with its fields filled. Every builder starts with Page for a transparent panel. The three friend
 * pages then add an info column, an inactive Templates node with cell prototypes, and last a
 * pooled list. That order matters, because List points the drag handlers already under Templates
 * at its new scroll view. The log page wires its single row prototype by hand and uses a plain
 * scroll view without a pool.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

public static partial class UIPDATemplate
{
    /// <summary>
    /// A 92 high cell in a 100 high row leaves 8 units between rows, and two 300 wide cells with a
    /// 6 unit gap take 606 of the 640 wide list.
    /// </summary>
    private const int CellWidth = 300;
    private const int CellHeight = 92;
    private const int RowHeight = 100;
    private const int ListWidth = 640;
    /// <summary>
    /// The list spans -170 to 470 and the 280 wide info column -470 to -190, so 20 units stay free
    /// between them. Changing one width means moving the other column.
    /// </summary>
    private const float ListX = 150f;
    private const float InfoX = -330f;

    private static UIPDAFriendEnergy Energy(SceneObject page)
    {
        var (go, panel) = Page(page, "PanelEnergy");
        var energy = go.AddComponent<UIPDAFriendEnergy>();
        energy.panel = panel;
        var info = Info(go, UISkin.IconEnergy, UISkin.Warning, "PDA_ENERGY_TEXT");
        energy.btnSendInvite = Send(info, energy, static p => p.Send());
        var templates = TemplatesOf(go);
        energy.prefItem = Cell<UIPDAFriendEnergyItem>(templates, "EnergyItem", out var back);
        // The dot sits on the avatar's upper right corner: the avatar reaches from -138 to -74
        // across and up to 32, and depth 7 puts the dot over its depth 5.
        energy.prefItem.online = Icon(back, UISkin.Knob, 14, UISkin.SoftCurrency, -84f, 26f, 7).SceneObject;
        // At x 120 this ring shares its place with the check mark Cell puts in the Selected node;
        // the mark's depth 7 draws over the ring's 6.
        var over = Icon(back, UISkin.Radio, 30, UISkin.TextDim, (CellWidth / 2f) - 30f, 0f, 6);
        energy.prefItem.buttonOver = over.SceneObject;
        energy.prefEmptyItem = Empty(templates);
        // Must follow Cell and Empty, since List wires only the drag handlers that exist under
        // templates when it runs.
        energy.rootItems = List(go, energy, templates);
        return energy;
    }

    private static UIPDAFriendInactive Inactive(SceneObject page)
    {
        var (go, panel) = Page(page, "PanelInactive");
        var inactive = go.AddComponent<UIPDAFriendInactive>();
        inactive.panel = panel;
        var info = Info(go, UISkin.IconUser, UISkin.Accent, "PDA_INACTIVE_TEXT");
        // The field numbers do not follow the order on screen: Value2 is the count, Value3 the
        // reward per friend and Value1 the total.
        inactive.labelInactiveValue2 = Figure(info, "PDA_INACTIVE_COUNT", -20f, UISkin.Text);
        inactive.labelInactiveValue3 = Figure(info, "PDA_REWARD_PER_FRIEND", -52f, UISkin.HardCurrency);
        inactive.labelInactiveValue1 = Figure(info, "PDA_REWARD_TOTAL", -84f, UISkin.HardCurrency);
        inactive.btnSend = Send(info, inactive, static p => p.Send());
        var templates = TemplatesOf(go);
        inactive.prefInactiveItem = Cell<UIPDAFriendInactiveItem>(templates, "InactiveItem", out var back);
        Icon(back, UISkin.Radio, 30, UISkin.TextDim, (CellWidth / 2f) - 30f, 0f, 6);
        inactive.prefEmptyItem = Empty(templates);
        inactive.rootInactive = List(go, inactive, templates);
        return inactive;
    }

    private static UIPDANewFriends NewFriends(SceneObject page)
    {
        var (go, panel) = Page(page, "PanelNewFriends");
        var friends = go.AddComponent<UIPDANewFriends>();
        friends.panel = panel;
        var info = Info(go, UISkin.IconPlus, UISkin.Accent, "PDA_NEW_FRIENDS_TEXT");
        friends.labelNewFriendsPrize = Figure(info, "PDA_REWARD_PER_FRIEND", -20f, UISkin.HardCurrency);
        friends.labelNewFriendsCount = Figure(info, "PDA_NEW_FRIENDS_COUNT", -52f, UISkin.Text);
        friends.labelNewFriendsAward = Figure(info, "PDA_REWARD_TOTAL", -84f, UISkin.HardCurrency);
        friends.btnSendInvite = Send(info, friends, static p => p.Send());
        var templates = TemplatesOf(go);
        friends.prefItem = Cell<UIPDANewFriendsItem>(templates, "NewFriendsItem", out var back);
        Icon(back, UISkin.Radio, 30, UISkin.TextDim, (CellWidth / 2f) - 30f, 0f, 6);
        // This page gets an invite cell where the other two friend pages get an empty one.
        friends.prefAdd = Invite(templates);
        friends.rootItems = List(go, friends, templates);
        return friends;
    }

    private static UIPDALogPage Log(SceneObject page)
    {
        var (go, panel) = Page(page, "PanelLog");
        var log = go.AddComponent<UIPDALogPage>();
        log.panel = panel;
        var view = UIFactory.AddScrollView(go, "Entries", PageWidth - 20, PageHeight - 20, UIScrollMovement.Vertical, ListDepth);
        // The first row's centre is at 220 - 26 = 194, so a 46 high row tops out at 217, just
        // inside the view's upper edge at 220.
        var rows = Node(view.SceneObject, "Rows", 0f, ((PageHeight - 20) / 2f) - 26f);
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = PageWidth - 40;
        grid.CellHeight = 50;
        log.rootList = rows;
        var templates = TemplatesOf(go);
        var back = PanelSprite(templates, "LogItem", PageWidth - 40, 46, 0f, 0f, 2, UISkin.PanelRaised);
        back.SceneObject.AddComponent<BoxCollider>();
        // The view already exists here, so the row's drag handler is wired directly instead of
        // through List.
        back.SceneObject.AddComponent<UIDragScrollView>().ScrollView = view;
        var item = back.SceneObject.AddComponent<UIPDALogItem>();
        item.labelTime = Label(back.SceneObject, "LabelTime", string.Empty, UISkin.SmallSize, UISkin.TextDim, -(PageWidth / 2f) + 40f, 0f, 4);
        var text = Label(back.SceneObject, "LabelText", string.Empty, UISkin.BodySize - 2, UISkin.Text, -(PageWidth / 2f) + 200f, 0f, 4);
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.SetDimensions(PageWidth - 260, 40);
        item.labelText = text;
        log.prefItem = item;
        var empty = WindowLook.Localised(WindowLook.Body(go, 0f, 600, 60), "PDA_LOG_EMPTY");
        empty.Alignment = UILabelAlignment.Center;
        log.labelEmpty = empty.SceneObject;
        // Hidden at the start; log.labelEmpty lets the page show it.
        empty.SceneObject.SetActive(false);
        return log;
    }

    // a page: its own panel, faded out while another page shows
    private static (SceneObject Go, UIPanel Panel) Page(SceneObject parent, string name)
    {
        var panel = UIFactory.AddPanel(parent, name, PanelDepth);
        // Only the alpha is zero: the page object stays active.
        panel.Alpha = 0f;
        return (panel.SceneObject, panel);
    }

    /// <summary>
    /// Prototypes live under an inactive node, so they do not show or take taps themselves. Each
    /// caller fills the node afterwards.
    /// </summary>
    private static SceneObject TemplatesOf(SceneObject go)
    {
        var templates = Node(go, "Templates", 0f, 0f);
        templates.SetActive(false);
        return templates;
    }

    private static SceneObject Info(SceneObject go, string icon, Color colour, string key)
    {
        var info = Node(go, "Info", InfoX, 0f);
        PanelSprite(info, "Back", 280, PageHeight - 20, 0f, 0f, 2, Color.White);
        Icon(info, icon, 48, colour, 0f, 160f, 4);
        var text = WindowLook.Localised(WindowLook.Body(info, 80f, 240, 96), key);
        text.Alignment = UILabelAlignment.Center;
        text.Depth = 4;
        return info;
    }

    /// <summary>
    /// Builds a caption on the left and a bold value on the right, and returns only the value,
    /// because the caption takes its text from the key. The value starts as "0" and grows leftwards
    /// from x 120.
    /// </summary>
    private static UILabel Figure(SceneObject info, string key, float y, Color colour)
    {
        var caption = WindowLook.Localised(Label(info, key, LocaleManager.GetString(key), UISkin.SmallSize, UISkin.TextDim, -120f, y, 4), key);
        caption.Overflow = UILabelOverflow.ShrinkContent;
        caption.SetDimensions(150, 24);
        return Label(info, key + "_VALUE", "0", UISkin.BodySize, colour, 120f, y, 4, UIPivot.Right, bold: true);
    }

    /// <summary>
    /// The page is handed to Bind as an argument, so callers can pass static lambdas that capture
    /// nothing.
    /// </summary>
    private static UIButton Send<T>(SceneObject info, T page, Action<T> call)
        where T : Behaviour
    {
        var button = Button(info, "ButtonSend", LocaleManager.GetString("PDA_SEND"), 220, 52, 0f, -(PageHeight / 2f) + 50f, UIButtonStyle.Accent, 6, "PDA_SEND");
        UIClickBinding.Bind(button, page, call);
        return button;
    }

    // the pooled list right of the info column; its rows hold two cells each
    private static SceneObject List(SceneObject go, UIPDAFriendPage page, SceneObject templates)
    {
        var view = UIFactory.AddScrollView(go, "List", ListWidth, PageHeight - 20, UIScrollMovement.Vertical, ListDepth);
        view.Transform.LocalPosition = new Vector3(ListX, 0f, 0f);
        // Rows starts at the centre of the first left cell: x is -153, and one cellWidth step of
        // 306 gives 153 for the right one. Vertically, 220 - 50 = 170 puts the first row's top
        // edge on the view's top.
        var rows = Node(view.SceneObject, "Rows", -(CellWidth + 6) / 2f, ((PageHeight - 20) / 2f) - (RowHeight / 2f));
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = ListWidth;
        grid.CellHeight = RowHeight;
        var pool = view.SceneObject.AddComponent<UIScrollViewPoolController>();
        pool.scrollView = view;
        // Derived from the list controller's ring size, so the two change together.
        pool.numVisible = UIPDABaseListController.RING_ROWS - 1;
        page.poolController = pool;
        // This is the step between cells, gap included, not the width of a cell.
        page.cellWidth = CellWidth + 6;
        var row = UIFactory.AddWidget(templates, "Row", ListWidth, RowHeight, 2).SceneObject.AddComponent<UIScrollViewPoolItem>();
        row.poolController = pool;
        row.panel = view.Panel;
        row.itemHeight = RowHeight;
        page.gridItem = row;
        // Cell and Empty add their drag handlers before any view exists. The true argument
        // includes inactive objects; without it the search would miss everything, as Templates is
        // switched off.
        foreach (var drag in templates.GetComponentsInChildren<UIDragScrollView>(true))
        {
            drag.ScrollView = view;
        }

        return rows;
    }

    /// <summary>
    /// Builds the shared look of a friend cell and hands its object back through go, so callers can
    /// add their own icons on top.
    /// </summary>
    private static T Cell<T>(SceneObject templates, string name, out SceneObject go)
        where T : UIPDAFriendItem, new()
    {
        var back = PanelSprite(templates, name, CellWidth, CellHeight, 0f, 0f, 2, Color.White);
        go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        // Tinting is off because the button's sprite is also the cell's backgroundSprite.
        go.AddComponent<UIButton>().TintStates = false;
        go.AddComponent<UIDragScrollView>();
        var cell = go.AddComponent<T>();
        cell.backgroundSprite = back;
        cell.avatar = BoardLayout.Avatar(go, "Avatar", 64, -(CellWidth / 2f) + 44f, 0f, 5);
        var label = Label(go, "LabelName", string.Empty, UISkin.SmallSize + 2, UISkin.Text, -(CellWidth / 2f) + 86f, 0f, 5);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(CellWidth - 150, 60);
        // Names come from players, so brackets in them should print as typed and not be read as
        // label markup.
        label.SupportEncoding = false;
        cell.labelName = label;
        // Outline and check mark share one node, so switching buttonSelect shows or hides both
        // together.
        var chosen = Node(go, "Selected", 0f, 0f);
        var frame = UIFactory.AddSprite(chosen, UISkin.Atlas, UISkin.ButtonOutline, CellWidth, CellHeight, 4);
        frame.Color = UISkin.Accent;
        Icon(chosen, UISkin.CheckMark, 30, UISkin.Accent, (CellWidth / 2f) - 30f, 0f, 7);
        chosen.SetActive(false);
        cell.buttonSelect = chosen;
        return cell;
    }

    /// <summary>
    /// A filler cell with no button: it can be dragged to scroll the list but has no tap action.
    /// </summary>
    private static UIPDAEmptyItem Empty(SceneObject templates)
    {
        var back = PanelSprite(templates, "EmptyItem", CellWidth, CellHeight, 0f, 0f, 2, UISkin.PanelRaised);
        back.SceneObject.AddComponent<BoxCollider>();
        back.SceneObject.AddComponent<UIDragScrollView>();
        Icon(back.SceneObject, UISkin.IconUser, 36, UISkin.Line, -(CellWidth / 2f) + 44f, 0f, 4);
        var empty = back.SceneObject.AddComponent<UIPDAEmptyItem>();
        empty.backgroundSprite = back;
        return empty;
    }

    private static UIButtonFriendAdd Invite(SceneObject templates)
    {
        var back = PanelSprite(templates, "InviteItem", CellWidth, CellHeight, 0f, 0f, 2, UISkin.PanelRaised);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIButton>().TintStates = false;
        go.AddComponent<UIDragScrollView>();
        var add = go.AddComponent<UIButtonFriendAdd>();
        add.backgroundSprite = back;
        Icon(go, UISkin.IconPlus, 30, UISkin.Accent, -(CellWidth / 2f) + 44f, 0f, 4);
        add.label = Label(go, "Label", LocaleManager.GetString("FRIENDS_LIST_INVITE"), UISkin.BodySize, UISkin.TextDim, -(CellWidth / 2f) + 86f, 0f, 4);
        return add;
    }
}
