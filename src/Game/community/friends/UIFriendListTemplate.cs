/*
 * Builds the friends bar as a tree of scene objects and hands the builder to Templates under PATH.
 * Build makes the sliding panel, then the scroll view with its row grid and pool controller, then
 * a switched-off node of prototypes made by Friend and Invite, and last the sign-in panel from
 * Auth. The UIFriendList component on the root holds references to these pieces, so the tree and
 * the component's fields have to change together. The sizes below are shared by the rows, the
 * cells and the grid, which keeps them aligned.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The friends bar ("UI/_Panels/FriendList"): a column of friends at the left edge that slides in, with the invite button on top.</summary>
public static class UIFriendListTemplate
{
    public const string PATH = "UI/_Panels/FriendList";
    public const int BarWidth = 132;
    /// <summary>
    /// Both the grid step and the height of the row prototype; the cells are 6 lower (78), which
    /// leaves a gap between neighbours.
    /// </summary>
    public const int RowHeight = 84;
    private const int ViewHeight = 480;
    /// <summary>
    /// Panel x when slid in. A background 132 wide and centred on the panel then spans 10 to 142
    /// from the left anchor.
    /// </summary>
    private const float ShownX = 76f;

    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var go = Template("FriendList", AnchorType.Left, 30);
        // The component goes on the parent of the panel object, and that parent is also what Build
        // returns.
        var root = go.Transform.Parent!.SceneObject;
        var bar = root.AddComponent<UIFriendList>();
        var panel = go.GetComponent<UIPanel>()!;
        bar.panel = panel;
        var slide = go.AddComponent<TweenPosition>();
        // -132 - 20 = -152, so a centred background ends at -86, left of the anchor.
        slide.From = new Vector3(-BarWidth - 20f, 0f, 0f);
        slide.To = new Vector3(ShownX, 0f, 0f);
        slide.Duration = 0.25f;
        slide.Method = UITweenMethod.EaseOut;
        // Built switched off so the bar does not slide in on creation; the start position is
        // therefore set by hand on the next line.
        slide.Enabled = false;
        go.Transform.LocalPosition = slide.From;
        bar.background = PanelSprite(go, "Background", BarWidth, ViewHeight + 16, 0f, 0f, 1, UISkin.PanelColor);

        var view = UIFactory.AddScrollView(go, "Friends", BarWidth, ViewHeight, UIScrollMovement.Vertical, 31);
        // Centre of the first row: 240 - 42 - 4 = 194, so its top edge lies at 236, 4 below the
        // top of the view.
        var rows = Node(view.SceneObject, "Rows", 0f, (ViewHeight / 2f) - (RowHeight / 2f) - 4f);
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = BarWidth;
        grid.CellHeight = RowHeight;
        bar.rootFriends = rows;
        var pool = view.SceneObject.AddComponent<UIScrollViewPoolController>();
        pool.scrollView = view;
        // One less than the rows in the ring, so a row is left over for the pool to move to the
        // other end.
        pool.numVisible = UIFriendList.RING_ROWS - 1;
        bar.poolController = pool;

        var templates = Node(go, "Templates", 0f, 0f);
        var row = UIFactory.AddWidget(templates, "Row", BarWidth, RowHeight, 2).SceneObject;
        var poolRow = row.AddComponent<FriendListPoolItem>();
        poolRow.poolController = pool;
        // The prototype lies under Templates, outside the scroll view, so the view's panel is
        // given to it explicitly.
        poolRow.panel = view.Panel;
        bar.scrollPoolItem = poolRow;
        bar.buttonFriend = Friend(templates, view);
        bar.buttonFriendAdd = Invite(templates, view);
        // Keeps the prototypes from being drawn or clicked; the references stored above still
        // serve for copying.
        templates.SetActive(false);
        bar.authPanel = Auth(go);
        // Centred at x = 86, 20 beyond the bar's right edge at 66, and a child of the panel
        // object, so it slides with the bar.
        var toggle = Button(go, "ButtonToggle", string.Empty, 36, 84, (BarWidth / 2f) + 20f, 0f, UIButtonStyle.Outline, 4);
        Icon(toggle.SceneObject, UISkin.ArrowRight, 20, UISkin.Text, 0f, 0f, 6);
        return root;
    }

    private static UIButtonFriend Friend(SceneObject parent, UIScrollView view)
    {
        var back = PanelSprite(parent, "ButtonFriend", BarWidth - 12, RowHeight - 6, 0f, 0f, 2, UISkin.PanelRaised);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIButton>().TintStates = false;
        // The cell's collider takes the press, so a drag that begins on a friend has to be passed
        // on to the scroll view.
        go.AddComponent<UIDragScrollView>().ScrollView = view;
        var friend = go.AddComponent<UIButtonFriend>();
        friend.background = back;
        // Same spot as the avatar but one depth higher, so the spinner lies over the picture.
        friend.preloader = Icon(go, UISkin.SpinnerPrefix + "0", 24, UISkin.TextDim, -30f, 8f, 5).SceneObject;
        friend.avatar = BoardLayout.Avatar(go, "Avatar", 44, -30f, 8f, 4);
        friend.online = Icon(go, UISkin.Knob, 14, UISkin.SoftCurrency, -10f, 26f, 6).SceneObject;
        var level = PanelSprite(go, "LevelBack", 36, 26, 34f, 12f, 4, UISkin.Background);
        friend.labelLevel = Label(level.SceneObject, "LabelLevel", "1", UISkin.SmallSize, UISkin.Accent, 0f, 0f, 5, UIPivot.Center, bold: true);
        var name = Label(go, "LabelName", string.Empty, UISkin.SmallSize - 2, UISkin.Text, 0f, -24f, 5, UIPivot.Center);
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.SetDimensions(BarWidth - 20, 30);
        // Player names are free text: with encoding off, markup typed into a name shows as plain
        // characters.
        name.SupportEncoding = false;
        friend.labelName = name;
        return friend;
    }

    /// <summary>
    /// Uses the same outer size and drag setup as the friend cell, so either can fill a row of the
    /// list.
    /// </summary>
    private static UIButtonFriendAdd Invite(SceneObject parent, UIScrollView view)
    {
        var back = PanelSprite(parent, "ButtonFriendAdd", BarWidth - 12, RowHeight - 6, 0f, 0f, 2, UISkin.PanelRaised);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIButton>().TintStates = false;
        go.AddComponent<UIDragScrollView>().ScrollView = view;
        var add = go.AddComponent<UIButtonFriendAdd>();
        add.backgroundSprite = back;
        Icon(go, UISkin.IconPlus, 28, UISkin.Accent, 0f, 12f, 4);
        add.label = Label(go, "Label", "Invite", UISkin.SmallSize - 2, UISkin.TextDim, 0f, -22f, 4, UIPivot.Center);
        return add;
    }

    private static SceneObject Auth(SceneObject go)
    {
        var auth = Node(go, "AuthPanel", 0f, 0f);
        Icon(auth, UISkin.IconUser, 40, UISkin.TextDim, 0f, 90f, 3);
        var text = WindowLook.Localised(Label(auth, "Label", LocaleManager.GetString("FRIENDS_LIST_AUTH"), UISkin.SmallSize, UISkin.Text, 0f, 10f, 3, UIPivot.Center), "FRIENDS_LIST_AUTH");
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.SetDimensions(BarWidth - 16, 100);
        Button(auth, "ButtonRelogin", "Sign in", BarWidth - 20, 44, 0f, -80f, UIButtonStyle.Accent, 4, "FRIENDS_LIST_SIGN_IN");
        // Starts hidden; UIFriendList gets the reference through authPanel.
        auth.SetActive(false);
        return auth;
    }
}
