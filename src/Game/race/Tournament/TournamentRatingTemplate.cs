/*
 * Describes the tournament rating window in code and registers it under the path that
 * TournamentRatingWindow.Show opens. Build makes the root with its dialog and window components,
 * the winner's card on the left and a scrolling grid on the right, storing the widgets in the
 * window's fields. The grid receives two prototype rows from Row, and the window later clones the
 * first for each line it shows. Line makes the card's centred labels, which shrink to fit.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The tournament rating window ("UI/_Panels/TournamentRatingWindow"): the last winner and the prize on the left, the leaders' rows on the right.</summary>
internal static class TournamentRatingTemplate
{
    public const int RowWidth = 520;
    public const int RowHeight = 46;
    private const int Width = 960;
    private const int Height = 560;
    private const int ListHeight = 400;

    /// <summary>
    /// Can be called before every opening: a path that is already registered is left alone. Build
    /// is handed over as the factory and is not run here.
    /// </summary>
    public static void Register()
    {
        if (!Templates.Exists(TournamentRatingWindow.PREFAB_PATH))
        {
            Templates.Register(TournamentRatingWindow.PREFAB_PATH, Build);
        }
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("TournamentRatingWindow") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var window = root.AddComponent<TournamentRatingWindow>();
        var panel = WindowLook.Window(root, "RatingWindow", Width, Height, 105);
        dialog.panel = panel;
        var go = panel.SceneObject;
        window.labelHeader = WindowLook.Title(go, string.Empty, 242f, 700);
        // The window binds its Close method to this button by the name "BtnClose", so the two must
        // match.
        var close = Button(go, "BtnClose", string.Empty, 48, 48, (Width / 2f) - 36f, 242f, UIButtonStyle.Outline, 6);
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 8);

        var left = Node(go, "Winner", -300f, -10f);
        PanelSprite(left, "Back", 300, 440, 0f, 0f, 1, UISkin.PanelRaised);
        BoardLayout.Caption(left, "TOURNAMENT_LAST_WINNER", 0f, 196f, 3);
        PanelSprite(left, "AvatarFrame", 128, 128, 0f, 104f, 2, Velkor.Ravenbolt.RaceMapTemplate.Gold);
        // Must be clickable, because the window binds ShowWinnerPopUp to the button on this same
        // object.
        window.winnerAvatar = BoardLayout.Avatar(left, "WinnerAvatar", 120, 0f, 104f, 4, clickable: true);
        Icon(left, UISkin.IconTrophy, 30, Velkor.Ravenbolt.RaceMapTemplate.Gold, 0f, 176f, 5);
        window.labelWinnerName = Line(left, "LabelWinnerName", 18f, UISkin.HeadSize, UISkin.Text, 270, bold: true);

        BoardLayout.Caption(left, "TOURNAMENT_REWARD_TITLE", 0f, -26f, 3);
        window.labelReward = Line(left, "LabelReward", -58f, UISkin.TitleSize, UISkin.HardCurrency, 270, bold: true);
        // Stays visible when the tournament has neither a car nor a money reward, since FillReward
        // then leaves the text alone.
        window.labelReward.Text = "—";
        // Both currency marks share one place because at most one is shown; FillReward moves them
        // beside the printed amount.
        window.iconRewardEUR = Icon(left, UISkin.IconGem, 26, UISkin.HardCurrency, 58f, -58f, 4).SceneObject;
        window.iconRewardRUR = Icon(left, UISkin.IconCoin, 26, UISkin.SoftCurrency, 58f, -58f, 4).SceneObject;
        window.iconRewardEUR.SetActive(false);
        window.iconRewardRUR.SetActive(false);
        window.labelTimeLeft = Line(left, "LabelTimeLeft", -100f, UISkin.BodySize, UISkin.Warning, 270, bold: true);
        window.labelNote = Line(left, "LabelNote", -160f, UISkin.SmallSize, UISkin.TextDim, 270);
        // Replaces the one-line height set by Line with room for a description of several lines.
        window.labelNote.SetDimensions(270, 90);

        var list = UIFactory.AddScrollView(go, "List", RowWidth + 20, ListHeight, UIScrollMovement.Vertical, 106);
        list.Transform.LocalPosition = new Vector3(170f, -10f, 0f);
        list.DisableDragIfFits = true;
        var grid = UIFactory.AddChild(list.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = RowWidth;
        // Rows of 46 with a gap of 4 make a step of 50, so the 400-unit list shows eight rows
        // before it has to scroll.
        grid.CellHeight = RowHeight + 4;
        // Centre of the first row: 200 - 23 - 4 = 173, which puts its top edge 4 below the top of
        // the list.
        grid.Transform.LocalPosition = new Vector3(0f, (ListHeight / 2f) - (RowHeight / 2f) - 4f, 0f);
        window.grid = grid;
        // The prototypes begin inside the grid; the window's Start hides them and moves them out
        // before they are used for cloning.
        window.itemPrototype = Row(grid.SceneObject, list, "Item");
        window.itemPrototypeEmpty = Row(grid.SceneObject, list, "ItemEmpty");
        return root;
    }

    private static TournamentRatingWindowItem Row(SceneObject grid, UIScrollView list, string name)
    {
        var back = PanelSprite(grid, name, RowWidth, RowHeight, 0f, 0f, 1, UISkin.PanelRaised);
        var go = back.SceneObject;
        var item = go.AddComponent<TournamentRatingWindowItem>();
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIButton>().TintStates = false;
        // The row covers the list beneath it, so it passes drags on to the scroll view.
        go.AddComponent<UIDragScrollView>().ScrollView = list;

        item.frame = BoardLayout.Highlight(go, RowWidth, RowHeight, 2);
        item.labelPlace = Label(go, "LabelPlace", "1", UISkin.HeadSize, UISkin.Accent, -222f, 0f, 3, UIPivot.Center, bold: true);
        item.avatar = BoardLayout.Avatar(go, "Avatar", 36, -170f, 0f, 3);
        item.labelName = Label(go, "LabelName", string.Empty, UISkin.BodySize, UISkin.Text, -140f, 0f, 3);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        // The name runs from -140 to 110 and shrinks beyond that, which keeps it clear of the
        // wins, whose text grows leftwards from 240.
        item.labelName.SetDimensions(250, 26);
        item.labelWins = Label(go, "LabelWins", string.Empty, UISkin.BodySize, UISkin.Warning, 240f, 0f, 3, UIPivot.Right, bold: true);
        return item;
    }

    /// <summary>
    /// Makes a centred label of fixed width, 12 units taller than its font size; text that is too
    /// long shrinks instead of spilling over the card.
    /// </summary>
    private static UILabel Line(SceneObject parent, string name, float y, int size, Color colour, int width, bool bold = false)
    {
        var label = Label(parent, name, string.Empty, size, colour, 0f, y, 3, UIPivot.Center, bold);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(width, size + 12);
        return label;
    }
}
