/*
 * Builds the invite windows in code and registers them as templates under their paths. Window
 * creates the shared layout and fills the public fields that UIInviteWindow reads later: the
 * scroll view's pool, the row and cell prototypes, the search field and the buttons. Cell makes
 * the prototype for one friend, which the window copies into its rows. Positions are counted from
 * the panel's centre, so most of them start from half the width or height.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The two invite windows: friends three to a row with a search, select-all and send; the second with a progress line.</summary>
public static class InviteTemplates
{
    public const string WINDOW = "UI/_Panels/InviteWindow";
    public const string FB_WINDOW = "UI/_Panels/FBInviteWindow";

    private const int Width = 780;
    private const int Height = 560;
    /// <summary>
    /// Used both for the cell positions here and, through window.cellWidth, for the offsets the
    /// window works out in Start.
    /// </summary>
    private const int CellWidth = 236;
    private const int CellHeight = 84;
    private const int ViewHeight = 330;

    public static void Register()
    {
        Templates.Register(WINDOW, () => Window<UIInviteWindow>("InviteWindow"));
        Templates.Register(FB_WINDOW, () => Window<UIFBInviteWindow>("FBInviteWindow"));
    }

    /// <summary>Both windows under the parent, hidden until asked for.</summary>
    public static void Build(Transform parent)
    {
        // The paths have to be registered before Instantiate can look them up.
        Register();
        Templates.Instantiate(WINDOW, parent);
        Templates.Instantiate(FB_WINDOW, parent);
    }

    /// <summary>
    /// The window component sits on the panel's object, not on the returned root. The type argument
    /// decides between the plain window and the one with the progress line.
    /// </summary>
    private static SceneObject Window<T>(string name)
        where T : UIInviteWindow, new()
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", Width, Height, 114);
        var body = panel.SceneObject;
        var window = body.AddComponent<T>();
        window.panel = panel;
        window.cellWidth = CellWidth;
        // 280 for the height of 560; the title then lies at 240 and the search field at 176.
        var top = Height / 2f;
        WindowLook.Localised(WindowLook.Title(body, string.Empty, top - 40f, 520), "INVITE_WINDOW_TITLE");
        var close = WindowLook.Button(body, "BtnClose", string.Empty, (Width / 2f) - 36f, top - 36f, 44, UIButtonStyle.Outline, window.Hide);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);

        var search = UIFactory.AddInput(body, "Search", 360, 44, LocaleManager.GetString("INVITE_WINDOW_SEARCH"), 6);
        // -390 + 40 + 180 = -170: a margin of 40 from the panel's left edge plus half the field's
        // width of 360.
        search.Transform.LocalPosition = new Vector3(-(Width / 2f) + 40f + 180f, top - 104f, 0f);
        search.OnChange.Add(window.OnSearchFieldChange);
        window.searchInputField = search;

        var view = UIFactory.AddScrollView(body, "Friends", (CellWidth * 3) + 20, ViewHeight, UIScrollMovement.Vertical, 115);
        // 280 - 150 - 165 = -35, which puts the upper edge of the 330 high view at 130, below the
        // search field.
        view.Transform.LocalPosition = new Vector3(0f, top - 150f - (ViewHeight / 2f), 0f);
        // The rows start one cell width left of the centre, at -236. With the window's offsets of
        // 0, 236 and 472 the three cells of a row lie at -236, 0 and 236. The height is 165 - 42 -
        // 4 = 119, a gap of 4 above the first row.
        var rows = Node(view.SceneObject, "Rows", -CellWidth, (ViewHeight / 2f) - (CellHeight / 2f) - 4f);
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // 92, the same step as itemHeight of the pool row below; the two must stay equal, or the
        // first layout and the recycled rows would not line up.
        grid.CellHeight = CellHeight + 8;
        window.rootItems = rows;
        var pool = view.SceneObject.AddComponent<UIScrollViewPoolController>();
        pool.scrollView = view;
        // One less than the ring of rows: 3 with ROWS_VISIVLE at 4.
        pool.numVisible = UIInviteWindow.ROWS_VISIVLE - 1;
        window.poolController = pool;

        // Holds the row and cell that the window copies; the node is switched off at the end, so
        // the prototypes themselves are not seen.
        var templates = Node(body, "Templates", 0f, 0f);
        var row = UIFactory.AddWidget(templates, "Row", CellWidth * 3, CellHeight, 116).SceneObject;
        var poolRow = row.AddComponent<UIScrollViewPoolItem>();
        poolRow.poolController = pool;
        poolRow.panel = view.Panel;
        // The row's origin is the centre of its first cell, so the background is moved by one cell
        // width to centre on the middle one. OnScrollViewItemNeedData spares this sprite when it
        // empties a row.
        var rowBack = PanelSprite(row, "Back", (CellWidth * 3) - 8, CellHeight, CellWidth, 0f, 116, UISkin.Background.WithAlpha(0f));
        poolRow.itemBackoundSprite = rowBack;
        poolRow.itemHeight = CellHeight + 8;
        window.gridItem = poolRow;
        window.prefItem = Cell(templates, view);

        var bottom = -(Height / 2f) + 44f;
        // Only this window type has the progress fields; the plain window keeps the space empty.
        if (window is UIFBInviteWindow progressWindow)
        {
            progressWindow.labelProgress = Label(body, "Progress", string.Empty, UISkin.SmallSize, UISkin.TextDim, -(Width / 2f) + 40f, bottom + 16f, 6);
            var bar = UIFactory.AddProgressBar(body, "ProgressBar", 300, 10, UISkin.Accent, 6);
            // -390 + 190 = -200, which is the label's x of -350 plus half of the bar's 300.
            bar.Transform.LocalPosition = new Vector3(-(Width / 2f) + 190f, bottom - 10f, 0f);
            progressWindow.progress = bar;
        }

        var all = WindowLook.Button(body, "BtnSelectAll", string.Empty, 50f, bottom, 200, UIButtonStyle.Outline, window.OnBtnSelectAllPress);
        window.btnSelectAll = all.SceneObject;
        window.labelBtnSelectAll = all.SceneObject.GetComponentInChildren<UILabel>();
        var send = WindowLook.Button(body, "BtnSend", "INVITE_WINDOW_SEND", 270f, bottom, 180, UIButtonStyle.Accent, window.Send);
        window.btnSendInvite = send.SceneObject;
        templates.SetActive(false);
        return root;
    }

    private static UIFBInviteWindowItem Cell(SceneObject parent, UIScrollView view)
    {
        var back = PanelSprite(parent, "Cell", CellWidth - 10, CellHeight, 0f, 0f, 117, UISkin.PanelRaised);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIDragScrollView>().ScrollView = view;
        var item = go.AddComponent<UIFBInviteWindowItem>();
        item.backgroundSprite = back;
        // The handler is static and gets the item as its argument, so it captures nothing of this
        // prototype.
        UIClickBinding.Bind(go, item, static i => i.OnClick());
        // -113, half the cell's 226 to the left; the avatar then lies at -73, the name at -33 and
        // the check mark at 89.
        var left = -((CellWidth - 10) / 2f);
        PanelSprite(go, "AvatarFrame", 60, 60, left + 40f, 0f, 118, UISkin.Background);
        Icon(go, UISkin.IconUser, 30, UISkin.TextDim, left + 40f, 0f, 119);
        item.avatar = BoardLayout.Avatar(go, "Avatar", 56, left + 40f, 0f, 120);
        item.labelName = Label(go, "Name", string.Empty, UISkin.SmallSize, UISkin.Text, left + 80f, 0f, 120);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        // 236 - 130 = 106 wide, which leaves room for the check mark; a longer name shrinks.
        item.labelName.SetDimensions(CellWidth - 130, 44);
        item.labelName.SupportEncoding = false;
        // Both dots share one place, because SetInfo shows exactly one of them.
        item.indicatorOnline = Icon(go, UISkin.Knob, 12, UISkin.SoftCurrency, left + 64f, 22f, 121).SceneObject;
        item.indicatorOffline = Icon(go, UISkin.Knob, 12, UISkin.Disabled, left + 64f, 22f, 121).SceneObject;
        var mark = PanelSprite(go, "Selected", 30, 30, -left - 24f, 0f, 120, UISkin.Accent);
        Icon(mark.SceneObject, UISkin.CheckMark, 20, UISkin.Text, 0f, 0f, 121);
        item.buttonSelect = mark.SceneObject;
        // Starts hidden, as SetSelected shows the mark only for a chosen friend.
        mark.SceneObject.SetActive(false);
        return item;
    }
}
