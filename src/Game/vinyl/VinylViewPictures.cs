using System.Numerics;
using Engine;

/// <summary>
/// The three view pictures a save uploads: the order the editor takes them in, the upload's
/// slots, and the cut of one 760 × 570 picture out of the rendered, masked view.
/// </summary>
public static class VinylViewPictures
{
    public const int WIDTH = MeshViewParams.INITIAL_SCREEN_WIDTH;
    public const int HEIGHT = MeshViewParams.INITIAL_SCREEN_HEIGHT;

    /// <summary>The upload's slots in order: front, angle, side views with their form fields and file names.</summary>
    public static IReadOnlyList<(int View, string Field, string File)> Slots { get; } =
        [(2, "file", "picture.png"), (0, "file2", "picture2.png"), (1, "file3", "picture3.png")];

    public static string[] FieldNames => [.. Slots.Select(s => s.Field)];

    public static string[] FileNames => [.. Slots.Select(s => s.File)];

    /// <summary>The view after this one: angle, side, front, angle.</summary>
    public static int NextView(int view) => (view + 1) % 3;

    /// <summary>The views in the order they are taken, from the current one.</summary>
    public static int[] TakingOrder(int start) => [start, NextView(start), NextView(NextView(start))];

    /// <summary>The upload slot of a view.</summary>
    public static int SlotOf(int view)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].View == view)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The width of the render target a view is masked into: 570 rows, the screen's aspect.</summary>
    public static int TargetWidth(int sourceWidth, int sourceHeight) =>
        sourceHeight <= 0 ? 0 : (int)(570f / sourceHeight * sourceWidth);

    /// <summary>
    /// The lower-left corner of the window to read: centred, moved left by the view's whole-pixel
    /// shift in x and up by its shift in y (rows from the bottom).
    /// </summary>
    public static (int X, int Y) Window(int targetWidth, Vector2 shift) =>
        (((targetWidth - WIDTH) / 2) - (int)shift.X, (int)shift.Y);

    /// <summary>
    /// The picture: the window of the masked view, transparent where it leaves the target. Render
    /// targets keep colour multiplied by its coverage; the picture takes it straight again.
    /// </summary>
    public static Image Cut(Image masked, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(masked);
        var picture = new Image(WIDTH, HEIGHT);
        for (var j = 0; j < HEIGHT; j++)
        {
            for (var i = 0; i < WIDTH; i++)
            {
                if (masked.Contains(x + i, y + j))
                {
                    picture.SetPixel(i, j, Straight(masked.GetPixel32(x + i, y + j)));
                }
            }
        }

        return picture;
    }

    private static Color32 Straight(Color32 c)
    {
        if (c.A is 0)
        {
            return default;
        }

        if (c.A is 255)
        {
            return c;
        }

        static byte Undo(byte v, byte a) => (byte)Math.Min(255, ((v * 255) + (a / 2)) / a);
        return new Color32(Undo(c.R, c.A), Undo(c.G, c.A), Undo(c.B, c.A), c.A);
    }
}
