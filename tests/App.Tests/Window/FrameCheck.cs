using Engine;
using Engine.Media;

namespace App.Tests.Window;

/// <summary>Looking at a drawn frame by the UI's own coordinates (the screen's centre is 0, 0).</summary>
public static class FrameCheck
{
    public static Color32 At(Image frame, float x, float y) => frame.GetPixel32((int)(x + 640f), (int)(y + 360f));

    /// <summary>Keeps the frame next to the tests, to look at.</summary>
    public static void Save(Image frame, string name) =>
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name), ImageCodec.EncodeToPng(frame));

    /// <summary>How many pixels of the rectangle pass the test.</summary>
    public static int Count(Image frame, Rect rect, Func<Color32, bool> test)
    {
        var n = 0;
        for (var x = (int)rect.X; x < rect.X + rect.Width; x++)
        {
            for (var y = (int)rect.Y; y < rect.Y + rect.Height; y++)
            {
                n += test(At(frame, x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
