/*
 * Assembles the clan window in code and registers that recipe with Templates under PATH the first
 * time Build runs; later calls only instantiate it. Window creates the holder, the fader and the
 * panel, adds the ClanWindow component and hands it the panels and controllers through its public
 * fields, while Header does the same for the tabs and their buttons. The fader, the panel body and
 * the nine inner panels start inactive and the holder does not, so what shows is left to
 * ClanWindow.
 */
using System.Numerics;
using Engine;
using static Ravenbolt.Clan.ClanUi;

namespace Ravenbolt.Clan;

/// <summary>
/// The clan window of the garage: a fader, the window with its title, the two top tabs and the close
/// button, and the nine panels of which one shows at a time.
/// </summary>
public static class ClanWindowTemplate
{
    /// <summary>
    /// Header places its parts from these two sizes, measured from the window's centre, so a new
    /// size moves the title, the close button and the line along with the edges.
    /// </summary>
    public const int Width = 1120;
    public const int Height = 640;

    /// <summary>Above the garage's bars and the race choice's fader, below the pop-up, dialogs and messages.</summary>
    public const int Depth = 108;

    /// <summary>
    /// Both tabs join this one toggle group, which is what ties them together as alternatives.
    /// </summary>
    public const int TabGroup = 31;

    public const string PATH = "UI/_Panels/Clan/ClanWindow";

    /// <summary>Builds the window under the parent; the holder stays active so that the window hears clan news while closed.</summary>
    public static ClanWindow Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Registration happens once per PATH; a second Build finds the entry and goes straight to
        // Instantiate.
        if (!Templates.Exists(PATH))
        {
            Templates.Register(PATH, () => Window().SceneObject);
        }

        // built through the template registry, the window wakes with its panels wired
        return Templates.Instantiate(PATH, parent.Transform)!.GetComponent<ClanWindow>()!;
    }

    private static ClanWindow Window()
    {
        var holder = new SceneObject("ClanWindow") { Layer = UIRoot.UILayer };
        var fader = WindowLook.Veil(holder, "ClanFader", Depth);
        var panel = WindowLook.Window(holder, "ClanPanel", Width, Height, Depth + 1);
        var body = panel.SceneObject;
        // The component has to exist before Header and the panel builders run, because they take
        // it as an argument and either fill its fields or hook its methods to buttons.
        var window = holder.AddComponent<ClanWindow>();
        window.panelFader = fader.SceneObject;
        window.panelForToggle = body;
        // A click on the veil beside the panel hides the window. The lookup relies on Veil having
        // put a UIColorRect at or below its object; without one, building throws here.
        UIEventListener.Get(fader.SceneObject.GetComponentInChildren<UIColorRect>()!.SceneObject).onClick = _ => window.Hide();

        Header(body, window);
        var panels = Node(body, "Panels", 0f, -34f);
        // Layers go upward from Depth: the fader at 108, the window at 109, and 111 for the panels
        // that are given a depth.
        var depth = Depth + 3;
        window.mPanelNoClan = ClanPanelsTemplate.NoClan(panels, window);
        window.mPanelCreateClan = ClanListTemplate.Create(panels, window);
        // Info builds the same kind of panel for several controllers; the type argument picks the
        // controller, and the out value returns it for the fields set below.
        window.mPanelMyClan = ClanPanelsTemplate.Info<MyClanController>(panels, "PanelMyClan", depth, out var my);
        window.mPanelEditClan = ClanPanelsTemplate.Info<LeaderClanController>(panels, "PanelEditClan", depth, out var leader);
        window.mPanelClanInfoFromLeagues = ClanPanelsTemplate.Info<ChoosenClanController>(panels, "PanelClanInfoFromLeagues", depth, out var chosen);
        // The controller is discarded here, as it is for the friend's clan: ClanWindow is given
        // only the panel object for these two.
        window.mPanelClanInfoPendingRequest = ClanPanelsTemplate.Info<PendingRequestClanController>(panels, "PanelClanInfoPendingRequest", depth, out _);
        window.mPanelLeagues = ClanListTemplate.Leagues(panels, depth, out var leagues);
        window.mPanelRequests = ClanPanelsTemplate.Requests(panels, depth, out var requests);
        window.mPanelFriendClan = ClanPanelsTemplate.Info<FriendClanController>(panels, "PanelFriendClan", depth, out _);
        window.mCreateClanController = window.mPanelCreateClan.GetComponent<CreatingClanController>();
        window.mMyClanController = my;
        window.mLeaderController = leader;
        window.mClanInfoController = chosen;
        window.mLeaguesController = leagues;
        window.mRequestsController = requests;
        // A panel added above must join this list too, or it starts visible on top of whichever
        // panel is chosen.
        foreach (var p in new[] { window.mPanelNoClan, window.mPanelCreateClan, window.mPanelMyClan, window.mPanelEditClan, window.mPanelClanInfoFromLeagues,
                     window.mPanelClanInfoPendingRequest, window.mPanelLeagues, window.mPanelRequests, window.mPanelFriendClan })
        {
            p.SetActive(false);
        }

        fader.SceneObject.SetActive(false);
        body.SetActive(false);
        return window;
    }

    private static void Header(SceneObject body, ClanWindow window)
    {
        // Positions count from the centre: 640 / 2 - 40 puts the header row at y = 280, and the
        // icon and the close button sit at x = -516 and 516, each 44 in from its edge.
        var top = (Height / 2f) - 40f;
        var icon = UIFactory.AddIcon(body, UISkin.IconTrophy, 34, UISkin.Accent, 6);
        icon.Transform.LocalPosition = new Vector3((-Width / 2f) + 44f, top, 0f);
        Text(body, "CLAN_WINDOW_TITLE", UISkin.TitleSize, UISkin.Text, (-Width / 2f) + 74f, top, UIPivot.Left, bold: true);

        var tabs = Node(body, "Tabs", 40f, top);
        var buttons = tabs.AddComponent<ResetTopButtons>();
        // The tabs are 200 wide and centred 110 to either side of their node, which leaves a gap
        // of 20 between them.
        var (myClan, myButton) = Tab(tabs, "TabMyClan", "CLAN_TAB_MY_CLAN", -110f);
        var (league, leagueButton) = Tab(tabs, "TabLeagues", "CLAN_TAB_LEAGUES", 110f);
        buttons.myClanButton = myClan;
        buttons.leagueButton = league;
        window.topButtons = buttons;
        window.btnShowMyClan = myButton;
        window.btnShowLeagues = leagueButton;

        var close = UIFactory.AddButton(body, "ButtonClose", string.Empty, 48, 48, UIButtonStyle.Outline, 8);
        close.Transform.LocalPosition = new Vector3((Width / 2f) - 44f, top, 0f);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 10);
        // Closing goes through the window's toggle, whereas the fader calls Hide directly.
        close.OnClickList.Add(window.ToggleClanWindow);

        // The line is 40 narrower than the window, so 20 stay free at each end, and it lies 34
        // below the header row.
        var rule = UIFactory.AddRect(body, "HeaderLine", Width - 40, 1, UISkin.Line, 4);
        rule.Transform.LocalPosition = new Vector3(0f, top - 34f, 0f);
    }

    // a tab is a toggle for its look and a button for its action, on one object
    private static (UIToggle Toggle, UIButton Button) Tab(SceneObject parent, string name, string key, float x)
    {
        var back = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.ButtonFilled, 200, 48, 5);
        back.SceneObject.Name = name;
        back.Color = UISkin.PanelRaised;
        back.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var go = back.SceneObject;
        go.AddComponent<BoxCollider>();
        Text(go, key, UISkin.BodySize, UISkin.Text, 0f, 2f, bold: true, depth: 8);
        var mark = UIFactory.AddRect(go, "Active", 160, 4, UISkin.Accent, 7);
        mark.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        var toggle = go.AddComponent<UIToggle>();
        toggle.Group = TabGroup;
        // The accent bar near the tab's lower edge is the toggle's active mark; StartsActive is
        // false, so neither tab is chosen until other code selects one.
        toggle.ActiveSprite = mark;
        toggle.StartsActive = false;
        var button = go.AddComponent<UIButton>();
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.Accent;
        return (toggle, button);
    }
}
