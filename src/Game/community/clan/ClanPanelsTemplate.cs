/*
 * Builds the panels about a single clan and ties their labels, buttons and lists to the
 * controllers. Info makes the card and the member list for any controller type T, then adds the
 * bottom buttons that suit its concrete type; Requests pairs the same list with a simpler card.
 * Header and Members fill the fields that ClanInfoController reads later, and a part that a panel
 * does not build is left null. Row makes the inactive template that is copied for each entry.
 */
using System.Numerics;
using Engine;
using static Ravenbolt.Clan.ClanUi;

namespace Ravenbolt.Clan;

/// <summary>The clan window's panels about one clan: no clan, the clan views, the join requests, and the member row.</summary>
public static class ClanPanelsTemplate
{
    public const int ListWidth = 700;
    public const int ListHeight = 430;
    public const float ListX = 190f;
    public const float RowHeight = 62f;
    public const int CardWidth = 350;
    /// <summary>
    /// The card spans -530 to -180, and the list, 700 wide around 190, spans -160 to 540. That
    /// leaves 20 between them, so a change to one width or centre has to be checked against the
    /// other.
    /// </summary>
    public const float CardX = -355f;

    public static SceneObject NoClan(SceneObject parent, ClanWindow window)
    {
        var panel = Node(parent, "PanelNoClan");
        Card(panel, "Card", 0f, 0f, 640, 400);
        var icon = UIFactory.AddIcon(panel, UISkin.IconTrophy, 96, UISkin.Accent, 4);
        icon.Transform.LocalPosition = new Vector3(0f, 110f, 0f);
        Text(panel, "CLAN_NO_CLAN_TITLE", UISkin.HeadSize, UISkin.Text, 0f, 30f, bold: true);
        // The x given is the left edge: -260 with a width of 520 centres the text in the card.
        var note = Block(panel, UISkin.BodySize, UISkin.TextDim, -260f, 0f, 520, 80, playerText: false);
        note.Alignment = UILabelAlignment.Center;
        // The block is created without text, so this component supplies it from the key.
        note.SceneObject.AddComponent<LocaleLabel>().text = "CLAN_NO_CLAN_TEXT";
        // Only stored on the window, with no handler added here, unlike the find button below.
        window.noClanGoToCreateBtn = Button(panel, "BtnCreateClan", "CLAN_BTN_CREATE_CLAN", -130f, -130f, 240, UIButtonStyle.Accent);
        Button(panel, "BtnFindClan", "CLAN_BTN_FIND_CLAN", 130f, -130f, 240, UIButtonStyle.Outline).OnClickList.Add(window.onBtnLeaguesClick);
        return panel;
    }

    /// <summary>A clan view: the clan's card on the left, its members on the right.</summary>
    public static SceneObject Info<T>(SceneObject parent, string name, int depth, out T controller)
        where T : ClanInfoController, new()
    {
        var panel = Node(parent, name);
        controller = panel.AddComponent<T>();
        // The last argument gives the leader an input for the note where other views show it as
        // text.
        Header(panel, controller, controller is LeaderClanController);
        Members(panel, controller, depth, "CLAN_MEMBERS_TITLE");
        var bottom = -200f;
        // The bottom row depends on the controller's type; one that matches no case is left with
        // the card and the member list only.
        switch (controller)
        {
            case MyClanController my:
                my.mBtnLeaveClan = Button(panel, "BtnLeaveClan", "CLAN_BTN_LEAVE_CLAN", CardX, bottom, 300, UIButtonStyle.Outline, localised: false);
                my.mBtnLeaveClanLabel = Caption(my.mBtnLeaveClan);
                break;
            case LeaderClanController leader:
                // Two buttons of 144 set 78 either side of the centre leave 12 between them and
                // together span 300, the width of a single bottom button.
                leader.mBtnRequests = Button(panel, "BtnRequests", "CLAN_BTN_REQUESTS", CardX - 78f, bottom, 144, UIButtonStyle.Plain);
                leader.mBtnRemoveClan = Button(panel, "BtnRemoveClan", "CLAN_BTN_DELETE_CLAN", CardX + 78f, bottom, 144, UIButtonStyle.Outline);
                break;
            case ChoosenClanController or FriendClanController:
                JoinAndBack(panel, controller, bottom);
                break;
            case PendingRequestClanController:
                Text(panel, "CLAN_PENDING_TITLE", UISkin.SmallSize, UISkin.Warning, CardX, bottom + 50f);
                JoinAndBack(panel, controller, bottom);
                break;
        }

        return panel;
    }

    public static SceneObject Requests(SceneObject parent, int depth, out ClanRequestsController controller)
    {
        var panel = Node(parent, "PanelRequests");
        controller = panel.AddComponent<ClanRequestsController>();
        Card(panel, "Card", CardX, 0f, CardWidth, 490);
        var icon = UIFactory.AddIcon(panel, UISkin.IconUser, 72, UISkin.Accent, 4);
        icon.Transform.LocalPosition = new Vector3(CardX, 120f, 0f);
        var title = Text(panel, "CLAN_REQUESTS_TITLE", UISkin.HeadSize, UISkin.Text, CardX, 40f, bold: true);
        // Shrinking keeps a long translation inside the 320 by 32 box set on the next line.
        title.Overflow = UILabelOverflow.ShrinkContent;
        title.SetDimensions(CardWidth - 30, 32);
        // Header is not called for this panel, so its clan labels stay null, and Set skips them.
        Members(panel, controller, depth, "CLAN_BTN_REQUESTS");
        var back = Button(panel, "BtnBack", "CLAN_BTN_BACK", CardX, -200f, 300, UIButtonStyle.Outline);
        // Wired directly, because mBtnCancel, which ClanInfoController.Start would connect to the
        // leagues, is not set here.
        back.OnClickList.Add(controller.OnBtnBackClick);
        return panel;
    }

    private static void JoinAndBack(SceneObject panel, ClanInfoController controller, float bottom)
    {
        // The caption changes between joining and withdrawing through ChangeJoinLabel, so it is
        // not tied to one key.
        controller.mBtnJoin = Button(panel, "BtnJoin", "CLAN_BTN_JOIN_CLAN", CardX - 78f, bottom, 144, UIButtonStyle.Accent, localised: false);
        controller.mBtnJoinLabel = Caption(controller.mBtnJoin);
        // Both buttons are only assigned here; ClanInfoController.Start adds their handlers.
        controller.mBtnCancel = Button(panel, "BtnBack", "CLAN_BTN_BACK", CardX + 78f, bottom, 144, UIButtonStyle.Outline);
    }

    private static void Header(SceneObject panel, ClanInfoController c, bool noteInput)
    {
        Card(panel, "Card", CardX, 0f, CardWidth, 490);
        // Gives -506, a margin of 24 inside the card's edge at -530. The inner width of 302 leaves
        // the same margin on the right.
        var left = CardX - (CardWidth / 2f) + 24f;
        var inner = CardWidth - 48;
        c.nameTextInfo = Label(panel, string.Empty, 26, UISkin.Text, left, 200f, UIPivot.Left, bold: true, width: inner, playerText: true);
        c.leagueTextInfo = Label(panel, string.Empty, UISkin.BodySize, UISkin.Accent, left, 162f, UIPivot.Left, bold: true);
        c.populationTextInfo = Label(panel, string.Empty, UISkin.BodySize, UISkin.Text, left, 128f, UIPivot.Left);
        c.ratingTextInfo = Label(panel, string.Empty, UISkin.BodySize, UISkin.Text, left, 98f, UIPivot.Left);
        var rule = UIFactory.AddRect(panel, "Line", inner, 1, UISkin.Line, 4);
        rule.Transform.LocalPosition = new Vector3(CardX, 74f, 0f);
        // The leader's branch returns early, so descriptionTextInfo stays null and the note text
        // written by ClanInfoController.Header is skipped.
        if (noteInput && c is LeaderClanController leader)
        {
            leader.mNoteTF = Input(panel, "NoteInput", "CLAN_CREATE_NOTE_LABEL", CardX, 10f, inner, ClanListTemplate.NoteLimit);
            leader.mBtnSave = Button(panel, "BtnSaveNote", "CLAN_BTN_SAVE_NOTE", CardX, -52f, 160, UIButtonStyle.Plain);
            leader.mBtnSaveText = Caption(leader.mBtnSave);
            return;
        }

        c.descriptionTextInfo = Block(panel, UISkin.BodySize, UISkin.TextDim, left, 60f, inner, 170, playerText: true);
    }

    private static void Members(SceneObject panel, ClanInfoController c, int depth, string titleKey)
    {
        // Starts at -150, ten in from the list's left edge.
        Text(panel, titleKey, UISkin.HeadSize, UISkin.Text, ListX - (ListWidth / 2f) + 10f, 224f, UIPivot.Left, bold: true);
        var (view, grid) = List(panel, "Members", ListX, -12f, ListWidth, ListHeight, RowHeight, depth);
        c.ScrollView = view;
        c.mListContainer = grid;
        // Made under the panel and not in the grid: Show empties the grid before each redraw and
        // would remove the template with the old rows.
        c.gridItem = Row(panel);
    }

    /// <summary>The member row, kept inactive beside the list as the template of its rows.</summary>
    public static ItemFriend Row(SceneObject parent)
    {
        var row = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.Panel, ListWidth - 20, (int)RowHeight - 6, 2);
        row.SceneObject.Name = "MemberRow";
        var go = row.SceneObject;
        go.AddComponent<BoxCollider>();
        var item = go.AddComponent<ItemFriend>();
        item.DragScrollView = go.AddComponent<UIDragScrollView>();
        // Half of the row's 680 gives -340; the parts on the left are placed from this edge, those
        // on the right from the row's centre.
        var left = -(ListWidth - 20) / 2f;

        var frame = UIFactory.AddSprite(go, UISkin.Atlas, UISkin.PanelRaisedSprite, 46, 46, 3);
        frame.Transform.LocalPosition = new Vector3(left + 34f, 0f, 0f);
        var avatar = UIFactory.AddChild(go, "Avatar").AddComponent<UITexture>();
        avatar.SetDimensions(42, 42);
        avatar.Depth = 4;
        // Picture, frame and spinner share one centre. The 42 wide picture leaves a border of 2
        // inside the 46 wide frame, and depths 3, 4 and 5 put the spinner on top.
        avatar.Transform.LocalPosition = frame.Transform.LocalPosition;
        // SetUserItemProfileData puts a click listener on this object, which needs a collider to
        // take the pointer.
        avatar.SceneObject.AddComponent<BoxCollider>();
        item.avatar = avatar;
        var spinner = UIFactory.AddIcon(go, UISkin.IconUser, 28, UISkin.Disabled, 5);
        spinner.Transform.LocalPosition = frame.Transform.LocalPosition;
        item.preloader = spinner.SceneObject;

        item.nameValue = Label(go, string.Empty, UISkin.BodySize, UISkin.Text, left + 68f, 10f, UIPivot.Left, bold: true, width: 210, playerText: true);
        item.UserRoleLabel = Label(go, string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 68f, -14f, UIPivot.Left);
        item.levelLabel = Label(go, string.Empty, UISkin.SmallSize, UISkin.TextDim, -40f, 12f);
        item.levelValueLabel = Label(go, string.Empty, UISkin.HeadSize, UISkin.Text, -40f, -12f, bold: true);
        item.ratingValue = Label(go, string.Empty, UISkin.BodySize, UISkin.Text, 34f, 0f, UIPivot.Left, bold: true);
        // The star is a child of the rating label, so EmptySlot hides both by deactivating the
        // label's object.
        var ratingIcon = UIFactory.AddIcon(item.ratingValue.SceneObject, UISkin.IconStar, 18, UISkin.Warning, 4);
        ratingIcon.Transform.LocalPosition = new Vector3(-14f, 0f, 0f);

        // Buttons writes both captions whenever a row is filled, so they are not tied to a key.
        // The two span 98 to 222 and 226 to 334, which just fits before the row's edge at 340.
        var leader = Button(go, "BtnLeader", "CLAN_BTN_SET_LEADER", 160f, 0f, 124, UIButtonStyle.Plain, 6, 44, localised: false);
        var kick = Button(go, "BtnKick", "CLAN_BTN_KICK", 280f, 0f, 108, UIButtonStyle.Outline, 6, 44, localised: false);
        Caption(leader).FontSize = UISkin.SmallSize;
        Caption(kick).FontSize = UISkin.SmallSize;
        item.mLeaderOrAcceptBtn = leader;
        item.mLeaderOrAcceptBtnLabel = Caption(leader);
        item.mKickOrCancelBtn = kick;
        item.mKickOrCancelBtnLabel = Caption(kick);
        // Hidden until Buttons activates them, so a row that has not been filled offers no
        // leader's action.
        leader.SceneObject.SetActive(false);
        kick.SceneObject.SetActive(false);

        // the picture and the name open the pop-up on the member
        var area = UIFactory.AddWidget(go, "UserMenu", 300, (int)RowHeight - 10, 3);
        // With a width of 300 the area runs from the row's left edge at -340 to -40, over picture
        // and name and clear of the buttons.
        area.Transform.LocalPosition = new Vector3(left + 150f, 0f, 0f);
        area.SceneObject.AddComponent<BoxCollider>();
        // Lets a drag that starts on this area move the list; Scrolls finds it among the row's
        // children and gives it the ScrollView.
        area.SceneObject.AddComponent<UIDragScrollView>();
        var menu = area.SceneObject.AddComponent<UIButton>();
        menu.TintStates = false;
        // The row is looked up from the clicked button at the click and nothing is captured, so a
        // copied row opens its own member and not the template's.
        menu.OnClickList.Add(static () => UIButton.Current?.GetComponentInParent<ItemFriend>()?.ShowUserMenu());
        item.ShowUserMenuButton = menu;
        go.SetActive(false);
        return item;
    }
}
