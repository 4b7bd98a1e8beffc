/*
 * Fills the three windows of the gallery with sample content that is fixed in code. Build calls
 * BuildControls, BuildList and BuildShowcase with the main panel and a position; each first gets a
 * titled frame from Window, then places its widgets relative to that frame's centre. The controls
 * are stacked by hand with a running y, whereas the list rows and the icons become children of a
 * UIGrid, which is laid out once they have been added. BuildShowcase hands the rest of its window
 * to BuildLabels and BuildMotion.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

public static partial class UiGallery
{
    private static void BuildControls(SceneObject parent, Vector3 at)
    {
        var w = Window(parent, "Controls", "Controls", at, 370, 540);
        // x0 is the left edge of the 330 wide content and -x0 its right edge. y is a cursor
        // lowered between rows, so changing one step shifts the rows below it.
        float x0 = -165f, y = 176f;
        var race = UIFactory.AddButton(w, "Race", "RACE", 150, 48, UIButtonStyle.Accent, 30);
        // Placed by its centre: -165 + 75 = -90, so a 150 wide button spans -165 to -15. The
        // second one sits at 90 and spans 15 to 165, which leaves a gap of 30.
        race.Transform.LocalPosition = new Vector3(x0 + 75f, y, 0f);
        var garage = UIFactory.AddButton(w, "Garage", "GARAGE", 150, 48, UIButtonStyle.Outline, 30);
        garage.Transform.LocalPosition = new Vector3(x0 + 255f, y, 0f);
        y -= 60f;
        var locked = UIFactory.AddButton(w, "Locked", "LOCKED", 330, 44, UIButtonStyle.Plain, 30);
        locked.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var lockIcon = UIFactory.AddIcon(locked.SceneObject, UISkin.IconLock, 22, UISkin.TextDim, 33);
        lockIcon.Transform.LocalPosition = new Vector3(-60f, 0f, 0f);
        locked.IsEnabled = false;
        y -= 52f;
        var sound = UIFactory.AddToggle(w, "Sound", "Sound", 0, true, 30);
        sound.Transform.LocalPosition = new Vector3(x0, y, 0f);
        var music = UIFactory.AddToggle(w, "Music", "Music", 0, false, 30);
        music.Transform.LocalPosition = new Vector3(x0 + 180f, y, 0f);
        y -= 42f;
        var shortRace = UIFactory.AddToggle(w, "Distance 402", "402 m", 1, true, 30);
        shortRace.Transform.LocalPosition = new Vector3(x0, y, 0f);
        var longRace = UIFactory.AddToggle(w, "Distance 1600", "1600 m", 1, false, 30);
        longRace.Transform.LocalPosition = new Vector3(x0 + 180f, y, 0f);
        y -= 48f;
        Caption(w, "Volume", new Vector3(x0, y + 16f, 0f));
        var slider = UIFactory.AddSlider(w, "Volume Slider", 250, 30);
        slider.Transform.LocalPosition = new Vector3(x0 + 14f, y - 10f, 0f);
        slider.Value = 0.7f;
        // The text is typed in to match the 0.7 set above, because the handler that keeps it
        // current is added after that assignment.
        var value = UIFactory.AddLabel(w, "70", UISkin.BodySize, UISkin.TextDim, 31);
        value.Pivot = UIPivot.Right;
        value.Transform.LocalPosition = new Vector3(-x0, y - 10f, 0f);
        // Rounds before the cast, which would otherwise cut the fraction: 0.456 becomes 45.6 and
        // shows 46, not 45.
        slider.OnChange.Add(() => value.Text = ((int)MathF.Round(slider.Value * 100f)).ToString(CultureInfo.InvariantCulture));
        y -= 56f;
        Caption(w, "Fuel", new Vector3(x0, y + 14f, 0f));
        var fuel = UIFactory.AddProgressBar(w, "Fuel", 330, 14, UISkin.SoftCurrency, 30);
        fuel.Transform.LocalPosition = new Vector3(x0, y - 8f, 0f);
        fuel.Value = 0.62f;
        y -= 42f;
        Caption(w, "Nitro", new Vector3(x0, y + 14f, 0f));
        var nitro = UIFactory.AddProgressBar(w, "Nitro", 330, 14, UISkin.HardCurrency, 30);
        nitro.Transform.LocalPosition = new Vector3(x0, y - 8f, 0f);
        nitro.Value = 0.35f;
        y -= 50f;
        var input = UIFactory.AddInput(w, "Name Input", 330, 44, "Your name (Имя)", 30);
        input.Transform.LocalPosition = new Vector3(0f, y, 0f);
        y -= 54f;
        var popup = UIFactory.AddPopupList(w, "Language", ["English", "Русский", "Deutsch"], 330, 30);
        popup.Transform.LocalPosition = new Vector3(0f, y, 0f);
    }

    private static void Caption(SceneObject parent, string text, Vector3 at)
    {
        var l = UIFactory.AddLabel(parent, text, UISkin.SmallSize, UISkin.TextDim, 31);
        l.Pivot = UIPivot.Left;
        l.Transform.LocalPosition = at;
    }

    /// <summary>
    /// The order here is the ranking: BuildList numbers the rows by index and sorts nothing, so a
    /// new entry belongs where the ratings stay descending.
    /// </summary>
    private static readonly (string Name, string Car, int Rating, bool Online)[] Rivals =
    [
        ("Nightfox", "Coupe GT", 2480, true), ("Вольт", "Hatch R", 2310, true), ("Drift_King", "Muscle V8", 2205, false),
        ("Серый", "Sedan S", 2140, true), ("Apex", "Supercar X", 2090, false), ("Turbo Lena", "Hatch R", 1985, true),
        ("Max R.", "Coupe GT", 1920, false), ("Гонщик", "Sedan S", 1874, true), ("Sparks", "Muscle V8", 1810, false),
        ("Ivy", "Supercar X", 1766, true), ("Kolya", "Coupe GT", 1702, false), ("Blaze", "Hatch R", 1655, true),
    ];

    private static void BuildList(SceneObject parent, Vector3 at)
    {
        var w = Window(parent, "Rivals", "Rivals", at, 370, 540);
        var sv = UIFactory.AddScrollView(w, "List", 340, 440, UIScrollMovement.Vertical, 40);
        sv.Transform.LocalPosition = new Vector3(0f, -36f, 0f);
        var grid = UIFactory.AddChild(sv.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 64f;
        grid.CellWidth = 340f;
        // Centre of the first row: the 440 high list reaches up to 220, and a 58 high row at 188
        // reaches 217, just inside it. The twelve rows need 12 * 64 = 768, so there is something
        // to scroll.
        grid.Transform.LocalPosition = new Vector3(0f, 188f, 0f);
        for (var i = 0; i < Rivals.Length; i++)
        {
            var (name, car, rating, online) = Rivals[i];
            var row = UIFactory.AddSprite(grid.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 330, 58, 41);
            // Two digits keep name order equal to row order, as Row 02 comes before Row 10, should
            // the grid be set to sort by name.
            row.SceneObject.Name = "Row " + i.ToString("00", CultureInfo.InvariantCulture);
            // The collider gives the pointer something to hit, and UIDragScrollView then passes
            // presses, drags and the wheel on the row to the scroll view above it.
            row.SceneObject.AddComponent<BoxCollider>();
            row.SceneObject.AddComponent<UIDragScrollView>();
            var place = UIFactory.AddLabel(row.SceneObject, (i + 1).ToString(CultureInfo.InvariantCulture), UISkin.HeadSize, i < 3 ? UISkin.Warning : UISkin.TextDim, 43, UISkin.BoldFont);
            place.Transform.LocalPosition = new Vector3(-140f, 0f, 0f);
            var avatar = UIFactory.AddSprite(row.SceneObject, UISkin.Atlas, UISkin.Radio, 36, 36, 42);
            avatar.Color = online ? UISkin.SoftCurrency : UISkin.Disabled;
            avatar.Transform.LocalPosition = new Vector3(-98f, 0f, 0f);
            var user = UIFactory.AddIcon(row.SceneObject, UISkin.IconUser, 22, UISkin.Text, 43);
            user.Transform.LocalPosition = new Vector3(-98f, 0f, 0f);
            var n = UIFactory.AddLabel(row.SceneObject, name, UISkin.BodySize, UISkin.Text, 43, UISkin.BoldFont);
            // Names are shown as typed, so brackets in one are not read as colour codes.
            n.SupportEncoding = false;
            n.Pivot = UIPivot.Left;
            n.Transform.LocalPosition = new Vector3(-70f, 10f, 0f);
            var c = UIFactory.AddLabel(row.SceneObject, car, UISkin.SmallSize, UISkin.TextDim, 43);
            c.Pivot = UIPivot.Left;
            c.Transform.LocalPosition = new Vector3(-70f, -12f, 0f);
            var r = UIFactory.AddLabel(row.SceneObject, rating.ToString("N0", CultureInfo.InvariantCulture), UISkin.BodySize, UISkin.Accent, 43, UISkin.BoldFont);
            r.Pivot = UIPivot.Right;
            r.Transform.LocalPosition = new Vector3(120f, 0f, 0f);
            var trophy = UIFactory.AddIcon(row.SceneObject, UISkin.IconTrophy, 20, UISkin.TextDim, 43);
            trophy.Transform.LocalPosition = new Vector3(142f, 0f, 0f);
        }

        // With no line limit the grid makes one column, where row i lands at y = -64 * i, so the
        // third row is at -128.
        grid.Reposition();
    }

    private static void BuildShowcase(SceneObject parent, Vector3 at)
    {
        var w = Window(parent, "Showcase", "Showcase", at, 370, 540);
        var grid = UIFactory.AddChild(w, "Icons").AddComponent<UIGrid>();
        grid.CellWidth = 52f;
        grid.CellHeight = 52f;
        grid.MaxPerLine = 6;
        // Six cells at a step of 52 put the first and last centres 5 * 52 = 260 apart, so starting
        // at -130 centres the grid.
        grid.Transform.LocalPosition = new Vector3(-130f, 196f, 0f);
        string[] icons = [UISkin.IconStar, UISkin.IconCoin, UISkin.IconGem, UISkin.IconEnergy, UISkin.IconGear, UISkin.IconLock,
            UISkin.IconUser, UISkin.IconTrophy, UISkin.IconPlus, UISkin.IconMinus, UISkin.IconClose, UISkin.ArrowRight];
        Color[] tints = [UISkin.Warning, UISkin.SoftCurrency, UISkin.HardCurrency, UISkin.Warning, UISkin.Text, UISkin.TextDim];
        for (var i = 0; i < icons.Length; i++)
        {
            var cell = UIFactory.AddSprite(grid.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 46, 46, 30);
            cell.SceneObject.Name = "Cell " + i.ToString("00", CultureInfo.InvariantCulture);
            // Twelve icons share six tints, so the second line repeats the colours of the first:
            // icon 7 takes tint 1.
            UIFactory.AddIcon(cell.SceneObject, icons[i], 28, tints[i % tints.Length], 31);
        }

        grid.Reposition();
        BuildLabels(w);
        BuildMotion(w);
    }
}
