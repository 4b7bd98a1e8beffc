using Engine;

namespace App.Tests.Window;

/// <summary>
/// The one window of the test process, opened on first use and shared by the window tests,
/// which all run on its thread.
/// </summary>
public sealed class WindowFixture : IWindowThreadOwner, IDisposable
{
    private WindowHost? _host;
    private Image? _captured;
    private bool _capture;

    public WindowThread WindowThread { get; } = new("window tests");

    public WindowHost Host
    {
        get
        {
            if (_host is null)
            {
                _host = new WindowHost(new WindowOptions { Title = "window tests", Sound = false, Resizable = false });
                _host.RaylibRenderer.FrameDrawn += () =>
                {
                    if (_capture)
                    {
                        _captured = Graphics.CaptureScreen();
                    }
                };
            }

            // the tests share the one window: each test's flow runs in its world
            _host.MakeCurrent();
            return _host;
        }
    }

    /// <summary>Draws a few frames and returns the last one as the screen showed it.</summary>
    public Image Frame(int frames = 2)
    {
        var host = Host;
        for (var i = 0; i < frames - 1; i++)
        {
            host.Step();
        }

        _capture = true;
        host.Step();
        _capture = false;
        return _captured ?? throw new InvalidOperationException("no frame was drawn");
    }

    /// <summary>Destroys what a test built so the next starts on an empty screen.</summary>
    public void Clear()
    {
        foreach (var so in SceneManager.ActiveScene.GetRootObjects())
        {
            EngineObject.Destroy(so);
        }

        Host.Step();
    }

    public void Dispose()
    {
        WindowThread.Invoke(() => _host?.Dispose());
        WindowThread.Dispose();
    }
}

// opening the real window crashed the process while other tests ran beside it: these run alone
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
