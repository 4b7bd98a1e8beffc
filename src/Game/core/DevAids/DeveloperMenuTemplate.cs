/*
 * Builds the developer aids under the garage root: the menu window with its corner button, the log
 * keeper and the memory overlay. Build does nothing unless the developer setting is on and the
 * root has a centre anchor; past that, each aid depends only on its own anchor or lookup. Menu is
 * the factory registered under PATH, and Build instantiates it at the centre and binds the corner
 * button to DeveloperMenu.Toggle. Inside the window, Menu lays out one button per entry of
 * DeveloperWindows.All, and a click goes through DeveloperMenu.Open to TestShowWindow.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The developer menu and the memory overlay, placed over "Main" only in a developer run.</summary>
public static class DeveloperMenuTemplate
{
    public const string PATH = "UI/_Panels/DeveloperMenu";

    private const int Columns = 5;
    private const int ButtonWidth = 200;
    private const int ButtonHeight = 44;
    private const int CellWidth = ButtonWidth + 12;
    private const int CellHeight = ButtonHeight + 10;
    private const int ListWidth = Columns * CellWidth;
    /// <summary>
    /// Nine rows of five give 45 cells, 1060 by 486 in all. The 43 entries of DeveloperWindows.All
    /// fill nine rows, so a 46th would start a tenth row that is reached by scrolling.
    /// </summary>
    private const int ListHeight = 9 * CellHeight;
    private const int Depth = 150;

    /// <summary>Nothing for a player: the aids come only with the developer setting.</summary>
    public static void Build(Root root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!DeveloperSettings.Current.Enabled || root.rootCenter is not { } center)
        {
            return;
        }

        // Registration comes before Instantiate, which finds the factory by this path.
        Templates.Register(PATH, Menu);
        var menu = Templates.Instantiate(PATH, center)?.GetComponent<DeveloperMenu>();
        if (menu is not null && root.rootBottomLeft is { } corner)
        {
            // on the left edge above the bottom bar
            var open = Button(corner.SceneObject, "ButtonDeveloper", "DEV", 72, ButtonHeight, 52f, 130f, UIButtonStyle.Outline, Depth - 1);
            UIClickBinding.Bind(open, menu, static m => m.Toggle());
        }

        // The search includes inactive objects, so a second Build in the same game finds the
        // existing loader and adds none.
        if (EngineObject.FindObjectOfType<LogReporterLoader>(true) is null)
        {
            new SceneObject("LogReporter").AddComponent<LogReporterLoader>();
        }

        if (root.rootTopLeft is { } overlay)
        {
            DetectLeaksOverlay.Build(overlay.SceneObject);
        }
    }

    private static SceneObject Menu()
    {
        var root = new SceneObject("DeveloperMenu") { Layer = UIRoot.UILayer };
        var menu = root.AddComponent<DeveloperMenu>();
        menu.windows = root.AddComponent<TestShowWindow>();

        var panel = WindowLook.Window(root, "Panel", ListWidth + 60, ListHeight + 130, Depth);
        menu.panel = panel;
        WindowLook.Title(panel.SceneObject, "Developer menu", (ListHeight / 2f) + 30f, 500);
        var close = Button(panel.SceneObject, "ButtonClose", string.Empty, 48, 48, (ListWidth / 2f) + 2f, (ListHeight / 2f) + 32f, UIButtonStyle.Outline, 6);
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 8);
        UIClickBinding.Bind(close, menu, static m => m.Hide());

        var view = UIFactory.AddScrollView(panel.SceneObject, "List", ListWidth, ListHeight, UIScrollMovement.Vertical, Depth + 1);
        view.DisableDragIfFits = true;
        view.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        // The grid's origin is the centre of the first cell, half a cell in from the list's
        // top-left corner: x is -530 + 106 = -424 and y is 243 - 27 = 216.
        var grid = Node(view.SceneObject, "Grid", -(ListWidth / 2f) + (CellWidth / 2f), (ListHeight / 2f) - (CellHeight / 2f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.MaxPerLine = Columns;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        for (var i = 0; i < DeveloperWindows.All.Count; i++)
        {
            // Declared inside the loop so that each button's handler captures its own entry.
            var entry = DeveloperWindows.All[i];
            var button = Button(grid.SceneObject, "Window" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), entry.Caption, ButtonWidth, ButtonHeight, 0f, 0f, UIButtonStyle.Plain, 3);
            button.SceneObject.AddComponent<UIDragScrollView>().ScrollView = view;
            UIClickBinding.Bind(button, menu, m => m.Open(entry));
        }

        grid.Reposition();
        // Only the panel is hidden. The root stays active with DeveloperMenu and TestShowWindow on
        // it, since TestShowWindow starts its waiting routines after the menu has closed.
        panel.SceneObject.SetActive(false);
        return root;
    }
}
