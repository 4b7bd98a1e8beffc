using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Whether a window can be opened. Raylib's InitWindow kills the process when there is no X
/// display, so the display is opened here first, through libX11, and closed again.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            return "no display: DISPLAY is not set (run under a desktop session or xvfb-run, or pass --headless)";
        }

        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return $"no display: cannot open the X display \"{name}\" (is the X server running? or pass --headless)";
            }

            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "no display: libX11.so.6 is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return "no display: libX11.so.6 has no XOpenDisplay";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

/// <summary>Thrown instead of opening a window where none can be opened.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
    {
    }

    public NoDisplayException(string message)
        : base(message)
    {
    }

    public NoDisplayException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
