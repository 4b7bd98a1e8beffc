/*
 * Builds the templates of the two windows and registers each builder under the path its window
 * class names. A builder first calls Window for the root, its dialog component and the framed
 * panel, then Grid, which puts a scroll view, a grid and one prototype cell into that panel. It
 * then adds its own item component to the cell and hands grid and cell to the window component on
 * the root. Bind plays no part in the building: it gives a button its action afterwards.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The two choose windows of the editor: the catalogue with its five tabs and the list of
/// applied stickers, each a grid of pictures in a scroll view. Windows are copies of their
/// templates, so their controls are bound by the copies themselves.
/// </summary>
public static class VinylWindowsTemplate
{
    public const int WINDOW_DEPTH = 111;
    public const int WIDTH = 820;
    public const int HEIGHT = 560;
    public const int CELL = 124;

    public static void Register()
    {
        Templates.Register(VinylChooseWindow.PATH, BuildChoose);
        Templates.Register(VinylChooseAppliedWindow.PATH, BuildApplied);
    }

    /// <summary>Points the named button below the object (the object's own with no name) at the action.</summary>
    public static void Bind(SceneObject owner, string? button, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        // A name is searched through the children, inactive ones included, and the first match
        // wins.
        var found = button is null ? owner.GetComponent<UIButton>()
            : owner.GetComponentsInChildren<UIButton>(true).FirstOrDefault(b => b.SceneObject.Name == button);
        // A missing button is passed over without an error, so a mistyped name shows only as a
        // button that does nothing.
        if (found is not null)
        {
            // Clearing first makes the action replace what was bound, so binding twice does not
            // run it twice.
            found.OnClickList.Clear();
            found.OnClickList.Add(action);
        }
    }

    private static SceneObject BuildChoose()
    {
        var (root, panel) = Window("VinylsChoose", "VINYL_CHOOSE_TITLE");
        var window = root.AddComponent<VinylChooseWindow>();
        // Tabs are added in the order of CATEGORIES, so tab and category share an index. They
        // stand 150 apart from x = -360, which puts the fifth at 240.
        for (var i = 0; i < VinylChooseWindow.CATEGORIES.Length; i++)
        {
            var tab = UIFactory.AddToggle(panel, "Tab" + i, Velkor.Utils.LocaleManager.GetString("VINYL_TAB_" + VinylChooseWindow.CATEGORIES[i].ToUpperInvariant()), 41, i == 0, 6);
            tab.Transform.LocalPosition = new Vector3(-360f + (i * 150f), 190f, 0f);
            WindowLook.Localised(tab.SceneObject.GetComponentInChildren<UILabel>()!, "VINYL_TAB_" + VinylChooseWindow.CATEGORIES[i].ToUpperInvariant());
            window.tabButtons.Add(tab);
        }

        // The top is 160 here and 200 in the applied window, because the tab row at y = 190 needs
        // the space.
        var (scroll, grid, prototype) = Grid(panel, 160f, -200f);
        window.scrollView = scroll;
        window.itemsContainer = grid;
        window.itemPrototype = prototype;
        var item = prototype.AddComponent<VinylChooseWindowItem>();
        // The name must match the one Grid gives the picture; First throws when there is none.
        item.sprite = prototype.GetComponentsInChildren<UISprite>(true).First(s => s.SceneObject.Name == "Picture");
        var price = UIFactory.AddLabel(prototype, "0", UISkin.SmallSize, UISkin.Text, 8, UISkin.BoldFont);
        price.Transform.LocalPosition = new Vector3(0f, -46f, 0f);
        item.price = price;
        return root;
    }

    private static SceneObject BuildApplied()
    {
        var (root, panel) = Window("VinylsChooseApplied", "VINYL_APPLIED_TITLE");
        var window = root.AddComponent<VinylChooseAppliedWindow>();
        var (_, grid, prototype) = Grid(panel, 200f, -200f);
        window.itemsContainer = grid;
        window.itemPrototype = prototype;
        var item = prototype.AddComponent<VinylChooseAppliedWindowItem>();
        item.sprite = prototype.GetComponentsInChildren<UISprite>(true).First(s => s.SceneObject.Name == "Picture");
        return root;
    }

    private static (SceneObject Root, SceneObject Panel) Window(string name, string titleKey)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", WIDTH, HEIGHT, WINDOW_DEPTH);
        dialog.panel = panel;
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, Velkor.Utils.LocaleManager.GetString(titleKey), 240f, 600), titleKey);
        // The button does nothing on its own; Bind with "BtnClose" can replace the empty action.
        WindowLook.Button(panel.SceneObject, "BtnClose", "VINYL_CLOSE", 0f, -240f, 200, UIButtonStyle.Outline, static () => { });
        return (root, panel.SceneObject);
    }

    private static (UIScrollView Scroll, UIGrid Grid, SceneObject Prototype) Grid(SceneObject panel, float top, float bottom)
    {
        var height = (int)(top - bottom);
        var scroll = UIFactory.AddScrollView(panel, "Scroll", WIDTH - 60, height, UIScrollMovement.Vertical, WINDOW_DEPTH + 1);
        scroll.Transform.LocalPosition = new Vector3(0f, (top + bottom) / 2f, 0f);
        var grid = UIFactory.AddChild(scroll.SceneObject, "Grid").AddComponent<UIGrid>();
        // The grid's origin is the centre of its first cell, half a cell in from the top left
        // corner: x = -380 + 62 = -318, and y = 180 - 62 = 118 for a height of 360.
        grid.Transform.LocalPosition = new Vector3((-(WIDTH - 60) / 2f) + (CELL / 2f), (height / 2f) - (CELL / 2f), 0f);
        grid.CellWidth = CELL;
        grid.CellHeight = CELL;
        // Whole division: 760 / 124 gives 6 columns, 744 wide, so a wider CELL may cost a column.
        grid.MaxPerLine = (WIDTH - 60) / CELL;
        var cell = UIFactory.AddButton(grid.SceneObject, "Item", string.Empty, CELL - 10, CELL - 10, UIButtonStyle.Outline, 2);
        cell.DefaultColor = UISkin.PanelRaised;
        // Lets a drag that begins on a cell scroll the list.
        cell.SceneObject.AddComponent<UIDragScrollView>();
        var picture = UIFactory.AddSprite(cell.SceneObject, null, string.Empty, 100, 100, 5);
        picture.SceneObject.Name = "Picture";
        picture.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        return (scroll, grid, cell.SceneObject);
    }
}
