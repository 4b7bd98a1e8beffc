/*
 * Registers and builds the bars and money bubbles laid over the garage. Register ties each path to
 * a builder; a builder gets an anchored panel from Template, adds the component that runs the bar,
 * creates the widgets and stores them in that component's fields. The small helpers such as Node,
 * Label, Button and Icon come from GarageBarsLayout. Positions count from the panel's anchor, and
 * the bottom bar is laid out for a width of 1280, so its edges lie at -640 and 640.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>Templates of the garage bars: bottom sections, the player's top left, the sound and tournament top right, the money bubbles.</summary>
public static class GarageBars
{
    public const string BOTTOM = "UI/_Panels/BottomPanel";
    public const string TOP_LEFT = "UI/_Panels/TopPanelLeft";
    public const string TOP_RIGHT = "UI/_Panels/TopPanelRight";
    public const string BUBBLES = "UI/_Panels/Bubbles";

    /// <summary>
    /// Listed from left to right. Id 0 is missing here because Bottom adds the friend button
    /// itself, ahead of these.
    /// </summary>
    private static readonly (int Id, string Caption, string Key, string Icon)[] Sections =
    [
        (1, "Garage", "BOTTOMPANEL_GARAGE", UISkin.IconGear),
        (2, "Styling", "BOTTOMPANEL_STYLING", UISkin.IconStar),
        (3, "Parts", "BOTTOMPANEL_SHOP", UISkin.IconPlus),
        (4, "Cars", "BOTTOMPANEL_AUTOMARKET", UISkin.IconCoin),
        (5, "Party", "BOTTOMPANEL_PARTY", UISkin.IconUser),
        (6, "Casino", "BOTTOMPANEL_CASINO", UISkin.IconGem),
        (7, "Chat", "BOTTOMPANEL_CHAT", UISkin.IconUser),
    ];

    public static void Register()
    {
        Templates.Register(BOTTOM, Bottom);
        Templates.Register(TOP_LEFT, TopLeft);
        Templates.Register(TOP_RIGHT, TopRight);
        Templates.Register(BUBBLES, Bubbles);
    }

    // the phone keeps to the left edge and the race button to the right; the sections shrink to the room between
    private const float PhoneInset = 60f;
    /// <summary>
    /// Measured from the screen edge to the middle of the button, as is the phone's inset.
    /// </summary>
    private const float RaceInset = 110f;

    // the phone's 120 and the race button's 210 from the edges, with a gap on each side of the sections
    private const float PhoneRoom = 128f;
    /// <summary>
    /// Both rooms follow from inset, half the button's width and a gap of 8: 60 + 60 + 8 = 128 for
    /// the phone, 110 + 100 + 8 = 218 for the race button. Change an inset or a button width and
    /// these must change too.
    /// </summary>
    private const float RaceRoom = 218f;
    private const float SectionsWidth = 900f;

    private static SceneObject Bottom()
    {
        var panel = Template("BottomPanel", AnchorType.Bottom, 20);
        var bar = panel.AddComponent<UIBottomPanel>();
        PanelSprite(panel, "Back", 4000, 96, 0, 44, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var pda = Button(panel, "ButtonPDA", "Phone", 120, 64, -640 + PhoneInset, 46, UIButtonStyle.Outline, 2, "BOTTOMPANEL_PHONE");
        // Uses the same inset as the position above, so at a width of 1280 the anchor and the
        // layout agree.
        ScreenEdgeAnchor.Add(pda.SceneObject, right: false, PhoneInset);
        bar.buttonPDA = pda;
        var mail = Node(pda.SceneObject, "Mail", 50, 26);
        UIFactory.AddRect(mail, "Badge", 30, 24, UISkin.Error, 6);
        bar.labelMail = Label(mail, "Count", "0", UISkin.SmallSize, UISkin.Text, 0, 0, 7, UIPivot.Center, bold: true);
        bar.mail = mail;

        // centred between what the phone and the race button keep
        var sections = Node(panel, "Sections", (PhoneRoom - RaceRoom) / 2f, 46);
        var fit = sections.AddComponent<ScaleToFitWidth>();
        fit.width = SectionsWidth;
        // At 1280 this leaves 1280 - 346 = 934, enough for the 900 of the sections. The free room
        // runs from -512 to 422, whose middle is the -45 the node is placed at.
        fit.reserved = PhoneRoom + RaceRoom;
        fit.keepTextSize = true;

        // eight buttons 897 wide, the first one apart from the others
        var x = -(897f / 2f) + 55f;
        // The centre starts at -393.5, so this 110-wide button begins at -448.5. A step of 115
        // leaves a gap of 5 after it, the later steps of 112 leave 2, and the last button ends at
        // 448.5: 110 + 115 + 6 × 112 = 897.
        bar.buttons.Add(Section(sections, 0, "Friend", "BOTTOMPANEL_FRIEND", UISkin.IconUser, x));
        TutorialArrowHolder.Add(bar.buttons[0].SceneObject, TutorialArrowPlace.Friendslist, 0, 72);
        x += 115;
        foreach (var (id, caption, key, icon) in Sections)
        {
            // Ids rise by one in list order after the friend's 0, so a button's index in the list
            // equals its id. Keep that when adding or moving a section.
            bar.buttons.Add(Section(sections, id, caption, key, icon, x));
            x += 112;
        }

        var race = Button(panel, "ButtonRace", "RACE", 200, 68, 640 - RaceInset, 48, UIButtonStyle.Accent, 4, "BOTTOMPANEL_RACE");
        ScreenEdgeAnchor.Add(race.SceneObject, right: true, RaceInset);
        race.SceneObject.GetComponentInChildren<UILabel>(true)!.FontSize = UISkin.HeadSize;
        bar.buttonRace = race;
        TutorialArrowHolder.Add(race.SceneObject, TutorialArrowPlace.RaceButton, 0, 72);
        TutorialArrowHolder.Add(sections, TutorialArrowPlace.BottomPanel, -55, 72);
        // A child of the sections node, so the lock moves and scales with the buttons it covers.
        var locked = Node(sections, "Lock", 0, -2);
        var veil = UIFactory.AddRect(locked, "Veil", 860, 84, new Color(0.06f, 0.07f, 0.09f, 0.7f), 30);
        Icon(locked, UISkin.IconLock, 36, UISkin.TextDim, 0, 0, 31);
        // The veil is drawn at 30, over the sections' 2 to 5, and needs a collider of its own to
        // take the presses meant for them.
        veil.SceneObject.AddComponent<BoxCollider>();
        locked.SetActive(false);
        bar.objLockButtons = locked;
        // The panel's parent is returned, since Template puts the panel under a node of its own
        // and the template must include it.
        return panel.Transform.Parent!.SceneObject;
    }

    private static UIBottomButton Section(SceneObject panel, int id, string caption, string key, string icon, float x)
    {
        // the face is the button's own widget, so the collider takes its size
        var face = UIFactory.AddSprite(panel, UISkin.Atlas, UISkin.ButtonFilled, 110, 72, 2);
        var node = face.SceneObject;
        node.Name = "Button" + caption;
        node.Transform.LocalPosition = new Vector3(x, 0, 0);
        face.Type = UISpriteType.Sliced;
        face.Color = UISkin.PanelRaised;
        Icon(node, icon, 28, UISkin.Text, 0, 12, 4);
        var label = Label(node, "Label", caption, UISkin.SmallSize, UISkin.TextDim, 0, -20, 4, UIPivot.Center);
        var locale = label.SceneObject.AddComponent<LocaleLabel>();
        // The label starts with the plain caption; the key lets LocaleLabel replace it with the
        // translated text.
        locale.text = key;
        locale.ignoreMissingStrings = true;
        var mark = UIFactory.AddRect(node, "Selected", 84, 4, UISkin.Accent, 5);
        mark.Transform.LocalPosition = new Vector3(0, -34, 0);
        // Built invisible; the toggle below receives this bar as the mark of the chosen section.
        mark.Alpha = 0f;
        node.AddComponent<BoxCollider>();
        var button = node.AddComponent<UIButton>();
        button.TweenTarget = face;
        // Must equal the colour given to the face above, or the button would change colour the
        // first time its state is applied.
        button.DefaultColor = UISkin.PanelRaised;
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.AccentPressed;
        var toggle = node.AddComponent<UIToggle>();
        // One group number for all the sections makes them exclusive: choosing one releases the
        // others.
        toggle.Group = 7;
        toggle.ActiveSprite = mark;
        var section = node.AddComponent<UIBottomButton>();
        section.id = id;
        return section;
    }

    private static SceneObject TopLeft()
    {
        var panel = Template("TopPanelLeft", AnchorType.TopLeft, 20);
        var bar = panel.AddComponent<UITopPanelLeft>();
        // Spans 6 to 646 across and -6 to -110 down from the top left corner; the items meant to
        // lie on it have to stay within that.
        PanelSprite(panel, "Back", 640, 104, 326, -58, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var frame = UIFactory.AddRect(Node(panel, "AvatarFrame", 60, -58), "Frame", 84, 84, UISkin.Line, 1);
        bar.avatar = Node(frame.SceneObject, "Avatar", 0, 0).AddComponent<UITexture>();
        // Four less than the 84 of the frame, which leaves a border of 2 on each side.
        bar.avatar.SetDimensions(80, 80);
        bar.avatar.Depth = 2;
        // White takes a tint unchanged, so without a picture the avatar is a plain square in the
        // raised panel colour.
        bar.avatar.MainTexture = GarageSceneLook.White;
        bar.avatar.Color = UISkin.PanelRaised;
        // the player's own profile opens from the avatar
        frame.SceneObject.AddComponent<BoxCollider>();
        var profile = frame.SceneObject.AddComponent<Velkor.Ravenbolt.ShowUserInfoWindow>();
        // The window opener is handed to the lambda as an argument, which lets the lambda be
        // static and capture nothing.
        UIClickBinding.Bind(frame.SceneObject, profile, static p => p.Show());
        bar.labelCarName = Label(panel, "CarName", string.Empty, UISkin.BodySize, UISkin.Text, 112, -24, 3, bold: true);
        bar.labelLevel = Label(panel, "Level", string.Empty, UISkin.SmallSize, UISkin.Warning, 112, -50, 3, bold: true);
        var rep = UIFactory.AddProgressBar(Node(panel, "Reputation", 290, -50), "Bar", 180, 12, UISkin.Warning, 3);
        bar.barReputation = rep;
        bar.labelReputation = Label(panel, "ReputationValue", string.Empty, UISkin.SmallSize, UISkin.TextDim, 390, -50, 3);
        Icon(panel, UISkin.IconEnergy, 22, UISkin.Warning, 124, -80, 3);
        bar.barEnergy = UIFactory.AddProgressBar(Node(panel, "Energy", 210, -80), "Bar", 140, 12, UISkin.SoftCurrency, 3);
        bar.labelEnergy = Label(panel, "EnergyValue", string.Empty, UISkin.SmallSize, UISkin.Text, 358, -80, 3);
        // The three pivots are empty nodes of which the bar keeps just the transform. At -120 they
        // sit 10 below the lower edge of the back.
        bar.pivotEnergy = Node(panel, "PivotEnergy", 360, -120).Transform;
        Icon(panel, UISkin.IconCoin, 22, UISkin.SoftCurrency, 420, -80, 3);
        bar.labelMoneyRUR = Label(panel, "MoneyRUR", string.Empty, UISkin.SmallSize, UISkin.SoftCurrency, 436, -80, 3, bold: true);
        bar.pivotRUR = Node(panel, "PivotRUR", 470, -120).Transform;
        Icon(panel, UISkin.IconGem, 22, UISkin.HardCurrency, 480, -24, 3);
        bar.labelMoneyEUR = Label(panel, "MoneyEUR", string.Empty, UISkin.SmallSize, UISkin.HardCurrency, 496, -24, 3, bold: true);
        bar.pivotEUR = Node(panel, "PivotEUR", 520, -120).Transform;
        bar.buttonWallet = Button(panel, "ButtonWallet", "+", 44, 44, 600, -58, UIButtonStyle.Accent, 4);
        WalletTemplates.SaleFlag(panel, 600, -100);
        TutorialArrowHolder.Add(panel, TutorialArrowPlace.TopPanel, 470, -124, 180);
        // Stands outside the back on purpose of layout: its left edge is at 690 - 28 = 662, 16
        // past the back's end at 646.
        bar.buttonRadio = Button(panel, "ButtonRadio", "FM", 56, 56, 690, -58, UIButtonStyle.Outline, 4);
        return panel.Transform.Parent!.SceneObject;
    }

    private static SceneObject TopRight()
    {
        var panel = Template("TopPanelRight", AnchorType.TopRight, 20);
        var bar = panel.AddComponent<UITopPanelRight>();
        // Offsets are negative because the anchor is the top right corner. This button covers -72
        // to -16 and the tournament button -138 to -82, which leaves 10 between them.
        bar.buttonSound = Button(panel, "ButtonSound", string.Empty, 56, 56, -44, -44, UIButtonStyle.Outline, 2);
        Icon(bar.buttonSound.SceneObject, UISkin.IconGear, 28, UISkin.Text, 0, 0, 4);
        var tournament = Button(panel, "ButtonTournament", string.Empty, 56, 56, -110, -44, UIButtonStyle.Outline, 2);
        Icon(tournament.SceneObject, UISkin.IconTrophy, 28, UISkin.Warning, 0, 0, 4);
        bar.buttonTournament = tournament.SceneObject;
        return panel.Transform.Parent!.SceneObject;
    }

    private static SceneObject Bubbles()
    {
        var panel = Template("Bubbles", AnchorType.Center, 40);
        var bubbles = panel.AddComponent<UIBubbles>();
        // Both bubbles are built in the same place and differ only in name and colour, one for
        // gains and one for losses.
        bubbles.positive = Bubble(panel, "Positive", UISkin.SoftCurrency);
        bubbles.negative = Bubble(panel, "Negative", UISkin.Error);
        return panel.Transform.Parent!.SceneObject;
    }

    private static UIBubbleItem Bubble(SceneObject panel, string name, Color colour)
    {
        // a panel of its own, so that the fade reaches the label
        var node = UIFactory.AddPanel(panel, name, 41).SceneObject;
        // Starts invisible, because the fade is built switched off and would otherwise leave an
        // empty bubble panel at full alpha.
        node.GetComponent<UIPanel>()!.Alpha = 0f;
        var label = Label(node, "Value", string.Empty, UISkin.HeadSize, colour, 0, 0, 2, UIPivot.Center, bold: true);
        label.Effect = UILabelEffect.Shadow;
        label.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        var fade = node.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = 1.4f;
        // Easing in changes the alpha slowly at first, so the amount stays readable for much of
        // the 1.4 seconds before it goes.
        fade.Method = UITweenMethod.EaseIn;
        // Left off so that building the template doesn't play the fade; it has to be started for
        // each amount shown.
        fade.Enabled = false;
        var item = node.AddComponent<UIBubbleItem>();
        item.labelValue = label;
        return item;
    }
}
