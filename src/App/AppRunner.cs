using System.Runtime.InteropServices;
using Engine;
using Engine.Media;

namespace App;

/// <summary>Sets up logging and folders, opens the host and runs the start scene.</summary>
public static class AppRunner
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 2;
    public const int ExitBadScene = 3;
    public const int ExitFailed = 1;

    public static int Run(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.DataDir is { } dir)
        {
            Application.DataDirectoryOverride = dir;
        }

        using var logging = new AppLogging(Application.StatePath);
        EngineLog.Info("client " + Application.Version + (logging.FilePath is { } f ? ", log " + f : string.Empty));
        // the game's scenes own the fixed build indexes; the engine's own scenes take the next free ones
        SigninScenes.Register();
        TestScene.Register();
        UiGallery.Register();
        RaceSandbox.Register();
        if (!SceneManager.IsRegistered(options.Scene))
        {
            EngineLog.Error($"no scene named \"{options.Scene}\"; the scenes to start in: {string.Join(", ", AppCommand.StartScenes.Select(s => s.Name))}");
            return ExitBadScene;
        }

        try
        {
            // the game's own scenes need their servers; the engine's own scenes do not
            var servers = options.Scene is SigninScenes.SCENE_START or SceneLoader.SCENE_MAIN ? GameServers.Start(options.ContentServer) : null;
            try
            {
                return options.Headless ? RunHeadless(options) : RunWindow(options);
            }
            finally
            {
                servers?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        catch (NoDisplayException e)
        {
            EngineLog.Error("cannot open the game window: " + e.Message);
            return ExitNoDisplay;
        }
#pragma warning disable CA1031 // the last line of defence: log and exit non-zero instead of a crash dump
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Exception(e);
            return ExitFailed;
        }
    }

    private static int RunWindow(AppOptions options)
    {
        using var host = new WindowHost(new WindowOptions { Title = "Drag Racing" });
        using var stop = new Signals(host);
        SceneManager.LoadScene(options.Scene);
        var frames = 0;
        host.RaylibRenderer.FrameDrawn += () =>
        {
            frames++;
            if (options.ScreenshotPath is { } path && options.Frames > 0 && frames == options.Frames)
            {
                SaveScreenshot(Graphics.CaptureScreen(), path);
            }
        };
        var ran = host.Run(options.Frames);
        EngineLog.Info($"window closed after {ran} frames");
        return ExitOk;
    }

    private static int RunHeadless(AppOptions options)
    {
        using var host = new HeadlessHost();
        using var stop = new Signals(host);
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        SceneManager.LoadScene(options.Scene);
        var frames = options.Frames > 0 ? options.Frames : 1;
        for (var i = 0; i < frames && !host.QuitRequested; i++)
        {
            host.Step();
        }

        EngineLog.Info($"headless run of {renderer.FramesRendered} frames, {renderer.LastFrame.Count} draw commands in the last");
        return ExitOk;
    }

    /// <summary>
    /// Ctrl+C and SIGTERM end the run like closing the window: the frame loop stops, the game quits and
    /// the local servers shut down. Without this the servers' own handler would stop them and leave the window open.
    /// </summary>
    private sealed class Signals : IDisposable
    {
        private readonly PosixSignalRegistration[] mRegistrations;

        public Signals(HostBase host)
        {
            void Stop(PosixSignalContext context)
            {
                context.Cancel = true;
                EngineLog.Info("stopping on " + context.Signal);
                host.RequestQuit();
            }

            mRegistrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop), PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop)];
        }

        public void Dispose()
        {
            foreach (var registration in mRegistrations)
            {
                registration.Dispose();
            }
        }
    }

    private static void SaveScreenshot(Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, ImageCodec.EncodeToPng(image));
            EngineLog.Info("screenshot saved to " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("screenshot not saved: " + e.Message);
        }
    }
}
