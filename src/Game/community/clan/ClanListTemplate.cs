/*
 * Builds the leagues panel, with its search field, column heads and list, and the panel for
 * founding a clan. Both methods place their parts at fixed offsets and store what is needed later
 * in the controller's fields. Leagues also has Row make the inactive template for the list's
 * entries. Only the search field's click and the cancel button are wired here; the other buttons
 * are just handed to their controllers.
 */
using System.Numerics;
using Engine;
using static Ravenbolt.Clan.ClanUi;

namespace Ravenbolt.Clan;

/// <summary>The clan window's panels about clans as a whole: the leagues with the search, and founding a clan.</summary>
public static class ClanListTemplate
{
    /// <summary>
    /// Caps both the name typed at founding and the search text, so a name of full length can also
    /// be searched in full.
    /// </summary>
    public const int NameLimit = 24;
    /// <summary>
    /// Also used for the leader's note input, so a note accepted at founding can be edited at full
    /// length.
    /// </summary>
    public const int NoteLimit = 500;
    public const float RowHeight = 52f;
    public const int ListWidth = 760;
    public const float ListX = 140f;

    public static SceneObject Leagues(SceneObject parent, int depth, out LeaguesClanController controller)
    {
        var panel = Node(parent, "PanelLeagues");
        controller = panel.AddComponent<LeaguesClanController>();
        controller.mPanel = panel;
        Card(panel, "Card", -410f, 0f, 240, 490);
        var buttons = new UIButton[5];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The cast turns the sum back into a letter, giving BtnLeagueA to BtnLeagueE; without
            // it the name would end in a number such as 65. The y position falls from 180 in steps
            // of 64 to -76.
            buttons[i] = Button(panel, "BtnLeague" + (char)('A' + i), string.Empty, -410f, 180f - (i * 64f), 200, UIButtonStyle.Plain, localised: false);
            buttons[i].HoverColor = UISkin.Line;
            buttons[i].PressedColor = UISkin.AccentPressed;
        }

        (controller.aLeagueBtn, controller.bLeagueBtn, controller.cLeagueBtn, controller.dLeagueBtn, controller.eLeagueBtn) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        var trophy = UIFactory.AddIcon(panel, UISkin.IconTrophy, 64, UISkin.Line, 3);
        trophy.Transform.LocalPosition = new Vector3(-410f, -170f, 0f);

        var search = UIFactory.AddInput(panel, "SearchInput", ListWidth, 48, string.Empty, 6);
        search.Transform.LocalPosition = new Vector3(ListX, 216f, 0f);
        search.CharacterLimit = NameLimit;
        // This label shows what a player types, so its encoding is switched off.
        search.Label!.SupportEncoding = false;
        controller.mSearchTextField = search;
        controller.mSearchTextFieldDefaultText = Label(panel, string.Empty, UISkin.BodySize, UISkin.Disabled, 0f, 0f);
        // The label only fills the controller's field and is kept out of sight.
        controller.mSearchTextFieldDefaultText.SceneObject.SetActive(false);
        // A lambda cannot capture an out parameter, so the controller is copied to a local first.
        var field = controller;
        UIEventListener.Get(search.SceneObject).onClick = _ => field.onSearchTextFieldClick();

        var heads = Node(panel, "Heads", ListX, 170f);
        var left = -ListWidth / 2f;
        Text(heads, "CLAN_LIST_PLACE", UISkin.SmallSize, UISkin.TextDim, left + 36f, 0f);
        Text(heads, "CLAN_LIST_NAME", UISkin.SmallSize, UISkin.TextDim, left + 80f, 0f, UIPivot.Left);
        Text(heads, "CLAN_LIST_MEMBERS", UISkin.SmallSize, UISkin.TextDim, 190f, 0f);
        Text(heads, "CLAN_LIST_RATING", UISkin.SmallSize, UISkin.TextDim, 310f, 0f);
        var (view, grid) = List(panel, "Clans", ListX, -50f, ListWidth, 420, RowHeight, depth);
        controller.ScrollView = view;
        controller.mItemsContainer = grid;
        controller.LeaguesSlider = null;
        // The template hangs under the panel and not in the grid, so it takes no place in the
        // list.
        controller.itemTemplate = Row(panel);
        return panel;
    }

    /// <summary>A clan row of the leagues list, kept inactive beside the list.</summary>
    public static ClanItem Row(SceneObject parent)
    {
        // Comes to 740 by 46: twenty narrower than the list, and six less than the row height that
        // List is given.
        var row = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.Panel, ListWidth - 20, (int)RowHeight - 6, 2);
        row.SceneObject.Name = "ClanRow";
        var go = row.SceneObject;
        go.AddComponent<BoxCollider>();
        var button = go.AddComponent<UIButton>();
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.PanelRaised;
        var item = go.AddComponent<ClanItem>();
        item.DragScrollView = go.AddComponent<UIDragScrollView>();
        // Half the row's width gives -370, which puts the place at -344 and the name at -300. The
        // heads reach the same two positions from -380 with offsets 36 and 80, so move both
        // together.
        var left = -(ListWidth - 20) / 2f;
        item.placeText = Label(go, string.Empty, UISkin.HeadSize, UISkin.Accent, left + 26f, 0f, bold: true);
        item.nameText = Label(go, string.Empty, UISkin.BodySize, UISkin.Text, left + 70f, 0f, UIPivot.Left, bold: true, width: 380, playerText: true);
        item.populationText = Label(go, string.Empty, UISkin.BodySize, UISkin.Text, 180f, 0f);
        var star = UIFactory.AddIcon(go, UISkin.IconStar, 18, UISkin.Warning, 4);
        star.Transform.LocalPosition = new Vector3(262f, 0f, 0f);
        item.ratingText = Label(go, string.Empty, UISkin.BodySize, UISkin.Text, 278f, 0f, UIPivot.Left, bold: true);
        go.SetActive(false);
        return item;
    }

    public static SceneObject Create(SceneObject parent, ClanWindow window)
    {
        var panel = Node(parent, "PanelCreateClan");
        var c = panel.AddComponent<CreatingClanController>();
        Card(panel, "Card", 0f, 0f, 640, 490);
        Text(panel, "CLAN_CREATE_TITLE", UISkin.HeadSize, UISkin.Text, 0f, 200f, bold: true);
        c.CreateClanName = Input(panel, "NameInput", "CLAN_CREATE_NAME_LABEL", 0f, 110f, 540, NameLimit);
        c.CreateClanNote = Input(panel, "NoteInput", "CLAN_CREATE_NOTE_LABEL", 0f, 10f, 540, NoteLimit);
        Text(panel, "CLAN_CREATE_PRICE_LABEL", UISkin.SmallSize, UISkin.TextDim, -270f, -62f, UIPivot.Left);
        var coin = UIFactory.AddIcon(panel, UISkin.IconGem, 28, UISkin.HardCurrency, 6);
        coin.Transform.LocalPosition = new Vector3(-254f, -96f, 0f);
        // Created empty beside the coin; no price is set while building.
        c.PriceLabel = Label(panel, string.Empty, UISkin.HeadSize, UISkin.HardCurrency, -232f, -96f, UIPivot.Left, bold: true);
        c.BtnCreateClan = Button(panel, "BtnCreateClan", "CLAN_BTN_CREATE_CLAN", -130f, -190f, 240, UIButtonStyle.Accent);
        c.BtnCancel = Button(panel, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 130f, -190f, 240, UIButtonStyle.Outline);
        // Wired here because the window is at hand as a parameter and is not passed to the
        // controller.
        c.BtnCancel.OnClickList.Add(() => window.ShowMyClanWindow(false));
        return panel;
    }
}
