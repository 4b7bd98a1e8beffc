/*
 * Builds the widget tree of the party screen in code and connects it to the components that fill
 * it. Build creates the root with UIParty, then the king's card, the strip with its boards and the
 * slider, and stores each in the field UIParty reads. The strip has to exist before the boards,
 * because boards and rows pass their drags to it. Texts and pictures that depend on the ratings
 * stay blank or hold a placeholder until a reply is applied.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The party screen ("UI/_Panels/Party"): the king's card on the left, the strip of five boards of six rows, and the slider under it.</summary>
public static class UIPartyTemplate
{
    public const string PATH = "UI/_Panels/Party";
    public const int BoardWidth = 410;
    /// <summary>
    /// The distance between board centres, which leaves a gap of 20. Two boards take 430 + 410 =
    /// 840 units and so fit the strip's 860.
    /// </summary>
    public const int BoardSpacing = 430;
    public const int RowHeight = 50;
    private const int StripWidth = 860;
    private const int StripHeight = 400;
    private const float StripX = 110f;

    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var go = Template("Party", AnchorType.Center, 15);
        var root = go.Transform.Parent!.SceneObject;
        // UIParty sits on the parent of the fading content, and that parent is what Build returns.
        var screen = root.AddComponent<UIParty>();
        var panel = FadingPanel(go);
        screen.panel = panel;
        // Left empty because UIParty.Update writes the title on its first pass with a slider.
        screen.labelTitle = Label(go, "LabelTitle", string.Empty, UISkin.TitleSize, UISkin.Text, StripX, 238f, 4, UIPivot.Center, bold: true);
        UIFactory.AddRect(go, "Accent", 48, 3, UISkin.Accent, 4).Transform.LocalPosition = new Vector3(StripX, 212f, 0f);

        screen.kingItem = King(go);

        var strip = UIFactory.AddScrollView(go, "Strip", StripWidth, StripHeight, UIScrollMovement.Horizontal, 16);
        strip.Transform.LocalPosition = new Vector3(StripX, -4f, 0f);
        strip.DragEffect = UIScrollDragEffect.MomentumAndSpring;
        screen.strip = strip;
        screen.rootGroupList = strip.SceneObject;
        // Sized from RatingNames because UIParty fills board i with rating name i.
        var boards = new UIPartyGroup[UIPartyItem.RatingNames.Count];
        for (var i = 0; i < boards.Length; i++)
        {
            // The first board's left edge meets the strip's left edge: -430 + 205 = -225. The next
            // centres are 205, 635, 1065 and 1495.
            boards[i] = Board(strip, i, (-StripWidth / 2f) + (BoardWidth / 2f) + (i * BoardSpacing));
        }

        screen.groupItems = boards;
        var slider = UIFactory.AddSlider(go, "Slider", 560, 8);
        // The 280 is half the slider's width of 560, so the two numbers have to change together.
        slider.Transform.LocalPosition = new Vector3(StripX - 280f, -228f, 0f);
        screen.slider = slider;
        return root;
    }

    private static UIPartyItem King(SceneObject parent)
    {
        var card = PanelSprite(parent, "King", 220, 400, -500f, -4f, 1, UISkin.PanelColor).SceneObject;
        // The card uses the same component as a board row but gets no objPlace and no labelTypes,
        // so SetData fills only its name and picture.
        var item = card.AddComponent<UIPartyItem>();
        card.AddComponent<BoxCollider>();
        // UIPartyItem.Awake looks for the button on its own object and binds it to Select.
        card.AddComponent<UIButton>().TintStates = false;
        BoardLayout.Caption(card, "PARTY_KING_TITLE", 0f, 172f, 4);
        Icon(card, UISkin.IconTrophy, 34, RaceMapTemplate.Gold, 0f, 132f, 4);
        PanelSprite(card, "AvatarFrame", 138, 138, 0f, 44f, 2, RaceMapTemplate.Gold);
        item.avatar = BoardLayout.Avatar(card, "Avatar", 130, 0f, 44f, 4);
        item.labelName = Label(card, "LabelName", string.Empty, UISkin.HeadSize, UISkin.Text, 0f, -62f, 4, UIPivot.Center, bold: true);
        // The text is first and last name on two lines; shrinking keeps long names inside the 200
        // by 60 box.
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(200, 60);
        BoardLayout.Caption(card, "PARTY_KING_LEVEL", 0f, -118f, 4);
        PanelSprite(card, "LevelBack", 70, 44, 0f, -158f, 2, UISkin.PanelRaised);
        // Shows the king's level, not a place. UIParty writes it after SetData, and the dash
        // stands until then.
        item.labelPlace = Label(card, "LabelPlace", "—", UISkin.HeadSize, UISkin.Accent, 0f, -158f, 4, UIPivot.Center, bold: true);
        return item;
    }

    private static UIPartyGroup Board(UIScrollView strip, int kind, float x)
    {
        var board = PanelSprite(strip.SceneObject, "Board" + kind, BoardWidth, StripHeight - 8, x, 0f, 1, UISkin.PanelColor).SceneObject;
        board.AddComponent<BoxCollider>();
        // Board and rows each carry a collider and this forwarder, so a drag that begins on either
        // one moves the strip.
        board.AddComponent<UIDragScrollView>().ScrollView = strip;
        var group = board.AddComponent<UIPartyGroup>();
        // The same key UIParty uses for the screen title, so a board's caption and the title above
        // it read alike.
        var key = "PARTY_HEADER_" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
        WindowLook.Localised(Label(board, "Title", LocaleManager.GetString(key), UISkin.BodySize, UISkin.TextDim, 0f, 168f, 3, UIPivot.Center, bold: true), key);
        var rows = new UIPartyItem[UIPartyGroup.Rows];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 56 units apart, from 128 down to -152. The last one ends at -177, inside
            // the board's lower edge at -196.
            rows[i] = Row(board, strip, 128f - (i * (RowHeight + 6)));
        }

        group.partyItems = rows;
        return group;
    }

    private static UIPartyItem Row(SceneObject board, UIScrollView strip, float y)
    {
        var back = PanelSprite(board, "Row", BoardWidth - 16, RowHeight, 0f, y, 2, UISkin.PanelRaised).SceneObject;
        var item = back.AddComponent<UIPartyItem>();
        back.AddComponent<BoxCollider>();
        back.AddComponent<UIButton>().TintStates = false;
        back.AddComponent<UIDragScrollView>().ScrollView = strip;
        // Marks the player's own row; UIPartyGroup switches it on or off each time it fills the
        // row.
        item.frame = BoardLayout.Highlight(back, BoardWidth - 16, RowHeight, 3);

        // Knob and number share one node so that SetData can hide both at once for a row without a
        // place.
        var place = Node(back, "Place", -170f, 0f);
        Icon(place, UISkin.Knob, 34, UISkin.Line, 0f, 0f, 3);
        item.labelPlace = Label(place, "LabelPlace", string.Empty, UISkin.BodySize, UISkin.Text, 0f, 0f, 4, UIPivot.Center, bold: true);
        item.objPlace = place;
        item.avatar = BoardLayout.Avatar(back, "Avatar", 42, -124f, 0f, 4);
        item.labelName = Label(back, "LabelName", string.Empty, UISkin.SmallSize, UISkin.Text, -96f, 0f, 4);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(170, 44);
        // The order has to match UIPartyItem.RatingNames, because SetData uses the index from
        // KindOf to pick the object to show.
        item.labelTypes =
        [
            Kind(back, "Elo", UISkin.IconTrophy, UISkin.Accent),
            Kind(back, "Euro", UISkin.IconStar, UISkin.Warning),
            Kind(back, "Reputation", UISkin.IconStar, UISkin.Text),
            Kind(back, "Races0", null, UISkin.SoftCurrency, "402"),
            Kind(back, "Races1", null, UISkin.SoftCurrency, "1600"),
        ];
        return item;
    }

    // a board's value at the row's right: its icon (or the distance) and the label the row writes
    private static SceneObject Kind(SceneObject row, string name, string? icon, Color colour, string? distance = null)
    {
        // The kinds of a row lie on top of each other at the same spot, which works because
        // SetData hides them all before showing one.
        var kind = Node(row, "Type" + name, 0f, 0f);
        if (icon is not null)
        {
            Icon(kind, icon, 20, colour, 88f, 0f, 4);
        }
        else
        {
            // Reached when there is no icon, so such a kind needs a distance to print.
            Label(kind, "Distance", distance + " m", UISkin.SmallSize - 2, UISkin.TextDim, 88f, 0f, 4, UIPivot.Center);
        }

        // Anchored at its right end, so longer numbers grow left towards the icon.
        var label = Label(kind, "Value", "0", UISkin.BodySize, colour, 186f, 0f, 4, UIPivot.Right, bold: true);
        // Lets SetData find the value label without mistaking the distance label for it.
        kind.AddComponent<UIPartyLabel>().label = label;
        return kind;
    }
}
