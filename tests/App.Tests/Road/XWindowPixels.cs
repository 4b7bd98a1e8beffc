using System.Runtime.InteropServices;
using Engine;

namespace App.Tests.Road;

/// <summary>
/// Reads what a window shows on an X display, through libX11, from outside the program that draws it:
/// a check of the screen the player sees, not of the game's own state.
/// </summary>
internal sealed class XWindowPixels : IDisposable
{
    private const int ZPixmap = 2;
    private readonly IntPtr mDisplay;

    public XWindowPixels(string display)
    {
        mDisplay = XOpenDisplay(display);
        if (mDisplay == IntPtr.Zero)
        {
            throw new InvalidOperationException("cannot open the X display " + display);
        }
    }

    /// <summary>The window's pixels, rows from the top as X counts them.</summary>
    public Color32[,] Grab(long window, int width, int height)
    {
        var image = XGetImage(mDisplay, new IntPtr(window), 0, 0, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException("the window could not be read");
        }

        try
        {
            var pixels = new Color32[width, height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // the virtual screen's 24-bit true colour: red, green, blue from the high byte down
                    var p = XGetPixel(image, x, y);
                    pixels[x, y] = new Color32((byte)(p >> 16), (byte)(p >> 8), (byte)p);
                }
            }

            return pixels;
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    /// <summary>The pixels as an image to save, rows from the bottom as the engine keeps them.</summary>
    public static Image ToImage(Color32[,] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        int w = pixels.GetLength(0), h = pixels.GetLength(1);
        var image = new Image(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                image.SetPixel(x, h - 1 - y, pixels[x, y]);
            }
        }

        return image;
    }

    public void Dispose() => _ = XCloseDisplay(mDisplay);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XDestroyImage(IntPtr image);
}
