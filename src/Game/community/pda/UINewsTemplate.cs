/*
 * Builds the news window in code and registers the builder under PATH. The root carries UINews and
 * stays active; beneath it lie the dark veil and the window panel, both switched off until UINews
 * shows them. The panel holds the frame and head for use outside the phone, the pager with its
 * arrows, and a hidden node with the page prototypes from Item and Blank. Build wires these into
 * the fields of UINews, which copies the prototypes into the pager when it opens.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The news window ("UI/_Panels/News"): a pager of pictures over the phone's page area, framed as a window of its own when it opens by itself.</summary>
public static class UINewsTemplate
{
    public const string PATH = "UI/_Panels/News";
    /// <summary>
    /// The middle of three neighbouring depths: the veil takes 102, the window 103 and the pager
    /// 104.
    /// </summary>
    public const int PanelDepth = 103;
    /// <summary>
    /// Leaves 60 on each side for the arrows: 52 wide and centred 34 beyond the view, they span 8
    /// to 60 from its edge.
    /// </summary>
    private const int ViewWidth = UIPDATemplate.PageWidth - 120;
    private const int ViewHeight = UIPDATemplate.PageHeight - 20;
    private const int PictureWidth = 640;
    private const int PictureHeight = 360;

    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("News") { Layer = UIRoot.UILayer };
        var news = root.AddComponent<UINews>();
        news.fader = Fader(root, news);
        // The background is switched off below as the first sprite found under the panel, so that
        // lookup has to stay ahead of the code that adds further sprites. The 10 by 10 size does
        // not show for the same reason.
        var panel = WindowLook.Window(root, "Panel", 10, 10, PanelDepth);
        // the window's own background is the frame shown only outside the phone
        panel.SceneObject.GetComponentInChildren<UISprite>(true)!.SceneObject.SetActive(false);
        news.panel = panel;
        var go = panel.SceneObject;
        var frame = Node(go, "Frame", 0f, 0f);
        // The collider catches clicks on the frame, which would otherwise reach the veil behind it
        // and close the news.
        UIFactory.AddWindowBackground(frame, UIPDATemplate.PageWidth + 40, UIPDATemplate.PageHeight + 120, 0).SceneObject.AddComponent<BoxCollider>();
        // bg1 and bg2, the frame and the head, are what UINews switches off when the news is a
        // phone page.
        news.bg1 = frame;
        var head = Node(go, "Head", 0f, UIPDATemplate.PageY);
        WindowLook.Localised(WindowLook.Title(head, LocaleManager.GetString("NEWS_TITLE"), (UIPDATemplate.PageHeight / 2f) + 22f, 400), "NEWS_TITLE");
        var close = Button(head, "ButtonClose", string.Empty, 48, 48, (UIPDATemplate.PageWidth / 2f) - 10f, (UIPDATemplate.PageHeight / 2f) + 30f, UIButtonStyle.Outline, 8);
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 10);
        // The lambda captures nothing; the pager is handed in as its argument.
        UIClickBinding.Bind(close, news, static n => n.Close());
        news.bg2 = head;
        // The frame is 120 taller than the page area and sits 20 above its centre, so it stands
        // out 80 at the top for the title and 40 at the bottom.
        frame.Transform.LocalPosition = new Vector3(0f, UIPDATemplate.PageY + 20f, 0f);

        var view = UIFactory.AddScrollView(go, "Pager", ViewWidth, ViewHeight, UIScrollMovement.Horizontal, PanelDepth + 1);
        // UINews.Start copies this position into the spring's target, so page turns keep the
        // height set here.
        view.Transform.LocalPosition = new Vector3(0f, UIPDATemplate.PageY, 0f);
        news.springPanel = view.SceneObject.AddComponent<SpringPanel>();
        var pages = Node(view.SceneObject, "Pages", 0f, 0f);
        var grid = pages.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // A cell as wide as the view puts neighbouring pages one full view apart, so a page at
        // rest fills it alone.
        grid.CellWidth = ViewWidth;
        grid.CellHeight = ViewHeight;
        news.rootList = pages;
        news.buttonPrev = Arrow(go, "ButtonPrev", UISkin.ArrowLeft, -(ViewWidth / 2f) - 34f, news, static n => n.Prev());
        news.buttonNext = Arrow(go, "ButtonNext", UISkin.ArrowRight, (ViewWidth / 2f) + 34f, news, static n => n.Next());

        var templates = Node(go, "Templates", 0f, 0f);
        news.prefItem = Item(templates, view);
        news.blankItem = Blank(templates);
        // Keeps the prototypes out of sight and out of reach of clicks while UINews holds
        // references to them.
        templates.SetActive(false);
        // Only the panel is switched off, not the root with UINews on it; PhonePanel.Show
        // activates it again.
        go.SetActive(false);
        return root;
    }

    // the news' own dark veil when it opens outside the phone; a click on it closes the news
    private static SceneObject Fader(SceneObject root, UINews news)
    {
        var veil = WindowLook.Veil(root, "Fader", PanelDepth - 1);
        // This lookup does not ask for inactive objects, so it runs before the veil is switched
        // off.
        UIClickBinding.Bind(veil.SceneObject.GetComponentInChildren<BoxCollider>()!.SceneObject, news, static n => n.Close());
        veil.SceneObject.SetActive(false);
        return veil.SceneObject;
    }

    /// <summary>
    /// Both arrows share this; they differ only in name, icon, side and the pager method passed as
    /// call.
    /// </summary>
    private static UIButton Arrow(SceneObject parent, string name, string icon, float x, UINews news, Action<UINews> call)
    {
        var button = Button(parent, name, string.Empty, 52, 72, x, UIPDATemplate.PageY, UIButtonStyle.Outline, 8);
        Icon(button.SceneObject, icon, 28, UISkin.Text, 0f, 0f, 10);
        UIClickBinding.Bind(button, news, call);
        return button;
    }

    private static UINewsItem Item(SceneObject templates, UIScrollView view)
    {
        var page = UIFactory.AddWidget(templates, "NewsItem", ViewWidth, ViewHeight, 1).SceneObject;
        page.AddComponent<BoxCollider>();
        // The page's collider takes the press, so a swipe begun on the page has to be passed to
        // the pager.
        page.AddComponent<UIDragScrollView>().ScrollView = view;
        var item = page.AddComponent<UINewsItem>();
        // 8 larger than the picture each way and one depth lower, so it shows as a border 4 wide.
        UIFactory.AddRect(page, "PictureBack", PictureWidth + 8, PictureHeight + 8, UISkin.Line, 2).Transform.LocalPosition = new Vector3(0f, 34f, 0f);
        var picture = UIFactory.AddChild(page, "Picture").AddComponent<UITexture>();
        picture.SetDimensions(PictureWidth, PictureHeight);
        picture.Depth = 3;
        picture.Transform.LocalPosition = new Vector3(0f, 34f, 0f);
        item.texture = picture;
        // Centred 36 above the view's lower edge; at a height of 52 this leaves 10 free beneath
        // it.
        var button = Button(page, "ButtonGo", LocaleManager.GetString("NEWS_BUTTON_GO"), 260, 52, 0f, -(ViewHeight / 2f) + 36f, UIButtonStyle.Accent, 6, "NEWS_BUTTON_GO");
        UIClickBinding.Bind(button, item, static i => i.Click());
        item.button = button;
        return item;
    }

    /// <summary>
    /// Has no UINewsItem, so it never counts as a page in items; UINews adds it only in the phone,
    /// when no entry gave a page.
    /// </summary>
    private static SceneObject Blank(SceneObject templates)
    {
        var page = UIFactory.AddWidget(templates, "BlankItem", ViewWidth, ViewHeight, 1).SceneObject;
        Icon(page, UISkin.IconStar, 64, UISkin.TextDim, 0f, 50f, 4);
        var text = WindowLook.Localised(WindowLook.Body(page, -30f, 500, 60), "NEWS_EMPTY");
        text.Alignment = UILabelAlignment.Center;
        return page;
    }
}
