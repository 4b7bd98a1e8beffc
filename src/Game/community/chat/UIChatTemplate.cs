/*
 * Builds the chat screen's object tree in code and hands its parts to UIChat. Register ties Build
 * to the path, and Build creates the panel, tabs, message list, row templates, slider, input line
 * and mute window in turn. The fields set here are the ones UIChat works with, and the button
 * names must match those its Awake binds. Positions are worked out from the list's size and
 * centre, so changing those constants moves the tabs and the input line too.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The chat screen ("UI/_Panels/Chat"): the channel tabs, the message list with four row looks, and the input line.</summary>
public static class UIChatTemplate
{
    public const string PATH = "UI/_Panels/Chat";
    public const int RowWidth = 700;
    public const int RowHeight = 74;
    private const int ListHeight = 390;
    /// <summary>
    /// Shifts the list right of the centre to leave room for the tabs on its left.
    /// </summary>
    private const float ListX = 90f;

    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var go = Template("Chat", AnchorType.Center, 15);
        // UIChat sits on the parent and not on the panel's object, so it is not switched off with
        // the panel.
        var root = go.Transform.Parent!.SceneObject;
        var chat = root.AddComponent<UIChat>();
        var panel = FadingPanel(go);
        // PlaySound looks for this component on the panel's own object.
        go.AddComponent<AudioSource>();
        chat.panel = panel;

        PanelSprite(go, "Back", RowWidth + 40, ListHeight + 120, ListX, -20f, 1, UISkin.PanelColor);
        Tabs(go, chat);

        var list = UIFactory.AddScrollView(go, "Messages", RowWidth, ListHeight, UIScrollMovement.Vertical, 16);
        list.Transform.LocalPosition = new Vector3(ListX, 20f, 0f);
        list.DragEffect = UIScrollDragEffect.MomentumAndSpring;
        chat.messagesScrollView = list;
        // The first row's centre is at 195 - 37 = 158, which puts its upper edge at 195, the top
        // of the 390 high view.
        var rows = Node(list.SceneObject, "Rows", 0f, (ListHeight / 2f) - (RowHeight / 2f));
        var grid = rows.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = RowWidth;
        // ScrollToEnd multiplies this height by the row count, so it must match the real distance
        // between rows.
        grid.CellHeight = RowHeight;
        chat.rootList = rows;
        chat.mGrid = grid;

        var templates = Node(go, "Templates", 0f, 0f);
        chat.itemBoy = Row(templates, list, "ItemBoy", Color.Hex("323C4C"), UISkin.Text);
        chat.itemGirl = Row(templates, list, "ItemGirl", Color.Hex("4E3049"), Color.Hex("FF8FC8"));
        chat.itemKing = Row(templates, list, "ItemKing", Color.Hex("4C4226"), RaceMapTemplate.Gold);
        chat.itemModer = Row(templates, list, "ItemModer", Color.Hex("28493A"), UISkin.SoftCurrency);
        // The four rows serve only as sources for copies, so their parent is hidden once they are
        // built.
        templates.SetActive(false);

        var slider = UIFactory.AddSlider(go, "Slider", 120, 18);
        slider.SceneObject.SetActive(false);
        // The slider is hidden, and the value 1 reads as the end of the list, so new messages are
        // followed from the start.
        slider.Value = 1f;
        chat.chatSlider = slider;

        InputLine(go, chat);
        UIMuteWindow.Build(go);
        return root;
    }

    private static void Tabs(SceneObject go, UIChat chat)
    {
        // Gives 90 - 350 - 130 = -390, which puts the 200 wide tab column left of the list's edge
        // at -260.
        var x = ListX - (RowWidth / 2f) - 130f;
        PanelSprite(go, "TabsBack", 200, 250, x, 90f, 1, UISkin.PanelColor);
        WindowLook.Localised(Label(go, "Title", LocaleManager.GetString("CHAT_TITLE"), UISkin.HeadSize, UISkin.Text, x, 186f, 3, UIPivot.Center, bold: true), "CHAT_TITLE");
        Button(go, "ButtonRoom0", "Room 1", 170, 48, x, 130f, UIButtonStyle.Outline, 3, "CHAT_ROOM_0");
        Button(go, "ButtonRoom1", "Room 2", 170, 48, x, 72f, UIButtonStyle.Outline, 3, "CHAT_ROOM_1");
        // Kept in a field because Show enables it only for a player with a clan.
        chat.buttonClanRoom = Button(go, "ButtonClanRoom", "Clan", 170, 48, x, 14f, UIButtonStyle.Outline, 3, "CHAT_ROOM_CLAN");
    }

    private static void InputLine(SceneObject go, UIChat chat)
    {
        var y = -(ListHeight / 2f) - 10f;
        // The input is 550 wide around x 15, so it starts at -260 with the list and ends at 290,
        // 20 short of the send button.
        var input = UIFactory.AddInput(go, "Input", RowWidth - 150, 48, string.Empty, 4);
        input.Transform.LocalPosition = new Vector3(ListX - 75f, y, 0f);
        input.CharacterLimit = 200;
        chat.input = input;
        chat.labelInput = input.Label;
        // Shares the input's place, since ShowMute hides the input's label and shows this one
        // instead.
        var mute = Label(go, "LabelMute", string.Empty, UISkin.BodySize, UISkin.Error, ListX - 75f, y, 6, UIPivot.Center);
        mute.SupportEncoding = false;
        // A long reason is shrunk to fit the 530 by 44 box and does not run over the send button.
        mute.Overflow = UILabelOverflow.ShrinkContent;
        mute.SetDimensions(RowWidth - 170, 44);
        mute.SceneObject.SetActive(false);
        chat.labelMute = mute;
        Button(go, "ButtonSend", "Send", 130, 48, ListX + (RowWidth / 2f) - 65f, y, UIButtonStyle.Accent, 4, "CHAT_SEND");
    }

    private static UIChatMessageItem Row(SceneObject parent, UIScrollView list, string name, Color bubbleColour, Color nameColour)
    {
        var back = UIFactory.AddWidget(parent, name, RowWidth, RowHeight, 2).SceneObject;
        back.AddComponent<BoxCollider>();
        // The row's collider takes the pointer, so this part passes drags on to the list; without
        // it, dragging over a row would not scroll.
        back.AddComponent<UIDragScrollView>().ScrollView = list;
        var item = back.AddComponent<UIChatMessageItem>();
        var left = -(RowWidth / 2f);
        // Clickable because the row's Awake binds the sender pop-up to the avatar's button.
        item.avatar = BoardLayout.Avatar(back, "Avatar", 56, left + 36f, 0f, 4, clickable: true);
        var label = Label(back, "LabelName", string.Empty, UISkin.SmallSize, nameColour, left + 76f, 20f, 4, bold: true);
        label.SupportEncoding = false;
        item.labelName = label;
        var bubble = PanelSprite(back, "Bubble", 200, 36, left + 70f, -10f, 3, bubbleColour);
        // With the left pivot the bubble's left edge stays put while FitBubble changes its width.
        bubble.Pivot = UIPivot.Left;
        item.bubble = bubble;
        // The text starts 12 right of the bubble's edge, half of BUBBLE_PADDING, which leaves 12
        // on the other side as well.
        var text = Label(back, "LabelMessage", string.Empty, UISkin.BodySize, UISkin.Text, left + 82f, -10f, 5);
        text.SupportEncoding = false;
        text.Overflow = UILabelOverflow.ClampContent;
        // One line of at most 520 makes the bubble at most 544 wide, so it ends at 264, before the
        // mute button's edge at 302.
        text.SetDimensions(RowWidth - 180, 32);
        text.MaxLineCount = 1;
        item.labelMessage = text;
        item.buttonMute = Button(back, "ButtonMute", string.Empty, 40, 40, (RowWidth / 2f) - 28f, 0f, UIButtonStyle.Outline, 4);
        Icon(item.buttonMute.SceneObject, UISkin.IconLock, 20, UISkin.TextDim, 0f, 0f, 6);
        // Lies on the same spot as the mute button: muting a row hides the button and shows this
        // lock.
        item.spriteMute = Icon(back, UISkin.IconLock, 24, UISkin.Error, (RowWidth / 2f) - 28f, 0f, 5);
        item.spriteMute.Enabled = false;
        return item;
    }
}
