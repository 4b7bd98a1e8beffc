using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Media;

namespace TestSupport;

/// <summary>
/// A window of the test process's own, for a game that keeps its world: frames run on demand,
/// the screen is captured to look at, and the real X pointer presses where a widget stands.
/// </summary>
public sealed class OwnWindow : IDisposable
{
    private Image? _captured;
    private bool _capture;

    public OwnWindow(string title)
    {
        Host = new WindowHost(new WindowOptions { Title = title, Sound = false, Resizable = false });
        Host.RaylibRenderer.FrameDrawn += () =>
        {
            if (_capture)
            {
                _captured = Graphics.CaptureScreen();
            }
        };
    }

    public WindowHost Host { get; }

    /// <summary>Runs frames until the condition holds (a minute at most, then the screen is kept as timed-out.png), then a few more.</summary>
    public void Pump(Func<bool> until, string what, int settle = 20)
    {
        ArgumentNullException.ThrowIfNull(until);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            if (DateTime.UtcNow >= deadline)
            {
                Capture("timed-out");
                throw new TimeoutException("timed out waiting for " + what + " (the screen then: timed-out.png)");
            }

            Host.Step();
        }

        for (var i = 0; i < settle; i++)
        {
            Host.Step();
        }
    }

    public Image Frame()
    {
        Host.Step();
        Host.Step();
        _capture = true;
        Host.Step();
        _capture = false;
        return _captured ?? throw new InvalidOperationException("no frame was drawn");
    }

    /// <summary>The screen now, written beside the tests and, when the variable names a folder, there too.</summary>
    public void Capture(string name, string? folderVariable = null)
    {
        var png = ImageCodec.EncodeToPng(Frame());
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), png);
        if (folderVariable is not null && Environment.GetEnvironmentVariable(folderVariable) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        }
    }

    /// <summary>The window pixel (y down, as X counts it) of a point of a UI tree in world space.</summary>
    public (int X, int Y) ToWindow(Transform under, Vector3 world) => PixelOf(Host, under, world);

    /// <summary>The pixel (y down) of a world point of a UI tree in the host's window.</summary>
    public static (int X, int Y) PixelOf(HostBase host, Transform under, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = UIRoot.Find(under) ?? throw new InvalidOperationException("the object is under no UI root");
        var local = root.Transform.InverseTransformPoint(world);
        var screen = root.LocalToScreen(new Vector2(local.X, local.Y));
        return ((int)MathF.Round(screen.X), host.ScreenHeight - (int)MathF.Round(screen.Y));
    }

    /// <summary>A real press on the widget's centre, with the frames running meanwhile.</summary>
    public void Press(Transform widget, string what)
    {
        ArgumentNullException.ThrowIfNull(widget);
        Press(ToWindow(widget, widget.Position), what);
    }

    public void Press((int X, int Y) at, string what)
    {
        var info = new ProcessStartInfo("sh", ["-c", string.Create(CultureInfo.InvariantCulture,
            $"xdotool mousemove {at.X} {at.Y} sleep 0.15 mousedown 1 sleep 0.12 mouseup 1")]) { RedirectStandardError = true };
        using var xdo = Process.Start(info)!;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!xdo.HasExited)
        {
            if (DateTime.UtcNow >= deadline)
            {
                throw new TimeoutException("xdotool did not finish pressing " + what);
            }

            Host.Step();
        }

        if (xdo.ExitCode != 0)
        {
            throw new InvalidOperationException("xdotool failed on " + what + ": " + xdo.StandardError.ReadToEnd());
        }

        for (var i = 0; i < 5; i++)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.MakeCurrent();
        Host.Dispose();
    }
}
