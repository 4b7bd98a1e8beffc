/*
 * Builds the photo magazine's scene objects in code and registers them as templates: the dialog
 * window with its cover page, and one car scene per CarView value. PhotoMagazineWindow.Show calls
 * Register before it opens the window by its path. Window lays out the right side itself and lets
 * Page build the cover; Page hands back the PhotoMagazineContent, to which Window adds the input's
 * label. The builders create and wire objects, while the clicks, the date and the avatar are
 * filled in later by the behaviours they attach.
 */
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>
/// The magazine's window (the glossy cover on the left, the quote and the publish button on the
/// right) and the three car views, whose texture widgets only hold the layers of one photo.
/// </summary>
public static class PhotoMagazineTemplates
{
    public const int WIDTH = 1040;
    public const int HEIGHT = 640;
    public const int PAGE_WIDTH = 400;
    public const int PAGE_HEIGHT = 566;
    public const int DEPTH = 120;
    /// <summary>
    /// With its width of 400 the page spans x from -480 to -80, inside a window that reaches from
    /// -520 to 520.
    /// </summary>
    private const float PageX = -280f;
    private const float SideX = 220f;
    private static readonly Color Ink = Color.Hex("FFFFFF");
    private static readonly Color Gold = Color.Hex("FFC83D");

    /// <summary>
    /// Runs on each Show, so the window's path stands as the mark for the whole set: once it
    /// exists, nothing is registered again.
    /// </summary>
    public static void Register()
    {
        if (Templates.Exists(PhotoMagazineWindow.PATH))
        {
            return;
        }

        Templates.Register(PhotoMagazineWindow.PATH, Window);
        foreach (var view in Enum.GetValues<PhotoMagazineCar.CarView>())
        {
            // The lambda captures this view, so each path builds the car for its own view.
            var shot = view;
            Templates.Register(PhotoMagazineRoot.PathOf(shot), () => CarView(shot));
        }
    }

    private static SceneObject Window()
    {
        var root = new SceneObject("Magazine") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", WIDTH, HEIGHT, DEPTH);
        dialog.panel = panel;
        var body = panel.SceneObject;
        var window = root.AddComponent<PhotoMagazineWindow>();
        window.content = Page(body);

        WindowLook.Localised(WindowLook.Title(Node(body, "Head", SideX, 0), string.Empty, 250f, 560), "PHOTO_MAGAZINE_TITLE");
        WindowLook.Localised(WindowLook.Body(Node(body, "Note", SideX, 0), 170f, 540, 76), "PHOTO_MAGAZINE_NOTE");
        WindowLook.Localised(Label(body, "QuoteHead", string.Empty, UISkin.SmallSize, UISkin.TextDim, SideX - 270, 96, 5), "PHOTO_MAGAZINE_QUOTE");
        var input = UIFactory.AddInput(body, "Quote", 540, 76, string.Empty, 5);
        input.Transform.LocalPosition = new Vector3(SideX, 44f, 0f);
        input.CharacterLimit = 90;
        input.Label!.Overflow = UILabelOverflow.ShrinkContent;
        input.Label.SetDimensions(512, 64);
        // PhotoMagazineWindow.Awake climbs from this label to its UIInput and calls
        // UpdateCiteLabel on each change, so this has to be the input's own label.
        window.content.input_label = input.Label;

        // the three shots the post carries after the cover, as frames of a film strip
        var strip = Node(body, "Shots", SideX, -70);
        PanelSprite(strip, "Film", 552, 120, 0, 0, 4, Color.Hex("0B0E13"));
        for (var i = 0; i < 3; i++)
        {
            // Frames stand at x = -180, 0 and 180; being 164 wide, they leave gaps of 16 and end
            // at 262, inside the film's half width of 276.
            var x = (i - 1) * 180f;
            PanelSprite(strip, "Shot" + i, 164, 92, x, 0, 5, UISkin.PanelRaised);
            var glyph = Node(strip, "Camera" + i, x, 14);
            UIRotatePanelTemplate.CameraGlyph(glyph, UISkin.TextDim, UISkin.Accent, 6);
            var name = WindowLook.Localised(Label(strip, "Name" + i, string.Empty, UISkin.SmallSize, UISkin.Text, x, -26, 7, UIPivot.Center, bold: true), "PHOTO_MAGAZINE_SHOT_" + i);
            name.SetDimensions(150, 20);
            for (var h = 0; h < 4; h++)
            {
                // Four holes per frame, 40 apart: -60, -20, 20 and 60 for the middle one. At y =
                // 53 and -53 they lie between the frame's edge at 46 and the film's at 60.
                var hx = x - 60f + (h * 40f);
                UIFactory.AddRect(strip, "Hole", 14, 6, Color.Hex("2A303B"), 5).Transform.LocalPosition = new Vector3(hx, 53f, 0f);
                UIFactory.AddRect(strip, "Hole", 14, 6, Color.Hex("2A303B"), 5).Transform.LocalPosition = new Vector3(hx, -53f, 0f);
            }
        }

        // Both buttons get empty handlers because PhotoMagazineWindow.Awake binds the real ones:
        // this one through m_PublishBtn, the other by its node name "BtnClose", which therefore
        // has to stay the same.
        window.m_PublishBtn = WindowLook.Button(body, "BtnPublish", "PHOTO_MAGAZINE_PUBLISH", SideX + 130, -240f, 260, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(body, "BtnClose", "PHOTO_MAGAZINE_CLOSE", SideX - 150, -240f, 200, UIButtonStyle.Outline, static () => { });
        return root;
    }

    // the cover: backdrop, title behind the model, cover lines down the left, gloss over all
    private static PhotoMagazineContent Page(SceneObject body)
    {
        // The page is a panel of its own at depth 121, one above the window's 120. The depths
        // passed below run from 0 for the shadow to 12 for the gloss.
        var page = UIFactory.AddPanel(body, "Page", DEPTH + 1).SceneObject;
        page.Transform.LocalPosition = new Vector3(PageX, -6f, 0f);
        var content = page.AddComponent<PhotoMagazineContent>();
        // The page's origin is its centre, so top is 283 and left is -200; offsets from these keep
        // things in place if the page size changes.
        const float top = PAGE_HEIGHT / 2f, left = -PAGE_WIDTH / 2f;
        // Six units larger on each side and shifted by (4, -5), the shadow shows 10 units on the
        // right and 11 below, but only 2 on the left and 1 above.
        UIFactory.AddRect(page, "Shadow", PAGE_WIDTH + 12, PAGE_HEIGHT + 12, new Color(0f, 0f, 0f, 0.45f), 0).Transform.LocalPosition = new Vector3(4f, -5f, 0f);
        Picture(page, "Backdrop", PhotoMagazineArt.CoverBackdrop(PAGE_WIDTH, PAGE_HEIGHT), 1);

        var mast = Label(page, "Masthead", string.Empty, 76, Ink, 0, top - 52, 2, UIPivot.Center, bold: true);
        WindowLook.Localised(mast, "PHOTO_MAGAZINE_MASTHEAD");
        mast.Overflow = UILabelOverflow.ShrinkContent;
        mast.SetDimensions(PAGE_WIDTH - 24, 84);
        mast.Effect = UILabelEffect.Shadow;

        // the model stands on the page's foot, in front of the title
        var girl = Node(page, "Girl", 58, -top + 236);
        girl.Transform.LocalScale = new Vector3(0.74f, 0.74f, 1f);
        girl.AddComponent<PhotoMagazineGirl>();

        // date line under the title
        var date = Node(page, "Date", left + 14, top - 104);
        // UILabelDay, UILabelMonth and UILabelYear look for the UILabel on their own object and
        // overwrite its text in Start, so each is added to the label's object and not to the Date
        // node.
        Label(date, "Day", "1", UISkin.SmallSize, Gold, 0, 0, 6, bold: true).SceneObject.AddComponent<UILabelDay>();
        Label(date, "Month", string.Empty, UISkin.SmallSize, Gold, 24, 0, 6, bold: true).SceneObject.AddComponent<UILabelMonth>();
        Label(date, "Year", "2000", UISkin.SmallSize, Gold, 140, 0, 6, bold: true).SceneObject.AddComponent<UILabelYear>();
        UIFactory.AddRect(page, "Rule", PAGE_WIDTH - 28, 2, Gold, 6).Transform.LocalPosition = new Vector3(0f, top - 118, 0f);

        // the star of the issue: photo, name and the quote
        var star = Node(page, "Star", left + 20, top - 170);
        // The 70 unit frame and the 64 unit photo share one centre, which leaves a border of 3
        // units.
        UIFactory.AddRect(star, "Frame", 70, 70, Ink, 6).Transform.LocalPosition = new Vector3(35f, -4f, 0f);
        var avatarWidget = Node(star, "Avatar", 35, -4).AddComponent<UITexture>();
        avatarWidget.SetDimensions(64, 64);
        avatarWidget.Depth = 7;
        var avatar = star.AddComponent<PhotoMagazineUserAvatar>();
        avatar.mUITexture = avatarWidget;
        avatar.preloader = RaceMapTemplate.Spinner(Node(star, "Wait", 35, -4), 28, 8);
        var name = Label(star, "User Name", string.Empty, UISkin.HeadSize, Ink, 0, -82, 7, UIPivot.TopLeft, bold: true);
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.SetDimensions(180, 60);
        name.Effect = UILabelEffect.Shadow;
        var quote = Label(star, "Cite", string.Empty, UISkin.BodySize, Ink, 0, -148, 7, UIPivot.TopLeft);
        quote.Overflow = UILabelOverflow.ShrinkContent;
        quote.SetDimensions(176, 96);
        quote.Effect = UILabelEffect.Shadow;
        content.cite_label = quote;
        Label(star, "Open", "\u201C", 54, UISkin.Accent, -8, -118, 7, UIPivot.TopLeft, bold: true);

        // cover lines and the foot band
        var lines = Node(page, "Lines", left + 20, -top + 112);
        WindowLook.Localised(Label(lines, "Exclusive", string.Empty, UISkin.SmallSize, UISkin.Accent, 0, 30, 7, bold: true), "PHOTO_MAGAZINE_EXCLUSIVE");
        var garage = WindowLook.Localised(Label(lines, "Garage", string.Empty, UISkin.BodySize, Ink, 0, 4, 7, bold: true), "PHOTO_MAGAZINE_COVER_LINE");
        garage.Overflow = UILabelOverflow.ShrinkContent;
        garage.SetDimensions(170, 48);
        garage.Pivot = UIPivot.TopLeft;
        // Half the band's height of 34 is 17, so it rests exactly on the page's lower edge.
        UIFactory.AddRect(page, "Band", PAGE_WIDTH, 34, UISkin.Accent, 8).Transform.LocalPosition = new Vector3(0f, -top + 17, 0f);
        WindowLook.Localised(Label(page, "Issue", string.Empty, UISkin.SmallSize, Ink, left + 14, -top + 17, 9, bold: true), "PHOTO_MAGAZINE_ISSUE");
        // The node lands at (144, -221): the 84 by 46 card ends 14 units from the right edge and 5
        // above the band.
        Barcode(Node(page, "Barcode", (PAGE_WIDTH / 2f) - 56, -top + 62));
        Picture(page, "Gloss", PhotoMagazineArt.Gloss(PAGE_WIDTH, PAGE_HEIGHT), 12);

        var size = page.AddComponent<PhotoMagazineCameraSize>();
        // The corners mark the page itself, from (-200, -283) to (200, 283), without the larger
        // shadow.
        size.corner1 = Node(page, "Corner1", left, -top).Transform;
        size.corner2 = Node(page, "Corner2", -left, top).Transform;
        content.cameraSizeController = size;
        return content;
    }

    private static void Barcode(SceneObject at)
    {
        UIFactory.AddRect(at, "Card", 84, 46, Ink, 9);
        int[] bars = [2, 1, 3, 1, 1, 2, 1, 3, 2, 1, 1, 2, 3, 1, 2, 1, 1, 3, 1, 2];
        // x is the left edge of the next bar, while a bar is placed by its centre. The first, 2
        // wide, goes to -35 and the second starts at -32.5; the last ends at 26.5, within the
        // card's edge at 42.
        var x = -36f;
        foreach (var w in bars)
        {
            UIFactory.AddRect(at, "Bar", w, 30, Color.Hex("101318"), 10).Transform.LocalPosition = new Vector3(x + (w / 2f), 3f, 0f);
            x += w + 1.5f;
        }
    }

    /// <summary>
    /// The widget takes the image's own size, so a picture drawn at PAGE_WIDTH by PAGE_HEIGHT
    /// covers the page without scaling.
    /// </summary>
    private static void Picture(SceneObject parent, string name, Image image, int depth)
    {
        var widget = UIFactory.AddChild(parent, name).AddComponent<UITexture>();
        widget.MainTexture = new Texture(image) { Name = name };
        widget.SetDimensions(image.Width, image.Height);
        widget.Depth = depth;
    }

    /// <summary>
    /// Unlike Window, this sets no UI layer, panel, size or picture: it creates the four widgets
    /// and hands them to PhotoMagazineCar through its fields.
    /// </summary>
    private static SceneObject CarView(PhotoMagazineCar.CarView view)
    {
        var root = new SceneObject("PhotoMagazineCar " + view);
        var car = root.AddComponent<PhotoMagazineCar>();
        car.view = view;
        car.textureBack = UIFactory.AddChild(root, "Back").AddComponent<UITexture>();
        car.textureCar = UIFactory.AddChild(root, "Car").AddComponent<UITexture>();
        car.textureVinyl = UIFactory.AddChild(root, "Vinyl").AddComponent<UITexture>();
        car.textureWheels = UIFactory.AddChild(root, "Wheels").AddComponent<UITexture>();
        return root;
    }
}
