using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Whether a window can be opened. Raylib's InitWindow kills the process when there is no X
/// display, so the display is opened here first, through libX11.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? Problem()
    {
        using var held = Hold(out var problem);
        return problem;
    }

    /// <summary>
    /// Opens the display and keeps the connection until disposed. An X server whose last client
    /// leaves resets itself, and a window opened during that reset fails inside Raylib, which
    /// then crashes the process; holding this connection while the window opens rules that out.
    /// Null, with why, when no display can be opened; null and no problem where X is not used.
    /// </summary>
    public static DisplayConnection? Hold(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            problem = "no display: DISPLAY is not set (run under a desktop session or xvfb-run, or pass --headless)";
            return null;
        }

        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                problem = $"no display: cannot open the X display \"{name}\" (is the X server running? or pass --headless)";
                return null;
            }

            return new DisplayConnection(display);
        }
        catch (DllNotFoundException)
        {
            problem = "no display: libX11.so.6 is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            problem = "no display: libX11.so.6 has no XOpenDisplay";
        }

        return null;
    }

    internal static void Close(IntPtr display) => _ = XCloseDisplay(display);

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
