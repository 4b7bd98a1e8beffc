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

        using var logging = StartLogging();
        // Ctrl+C and SIGTERM close the window and stop the servers like closing the window does
        using var signals = new StopSignals();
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
            // the game's own scenes need their servers, started while the window opens; the engine's own scenes do not
            var starting = options.Scene is SigninScenes.SCENE_START or SceneLoader.SCENE_MAIN ? GameServers.StartAsync(options.ContentServer) : null;
            void Ready()
            {
                DeveloperSettings.Current.Enabled = options.Developer;
                starting?.GetAwaiter().GetResult().Use(options.ContentServer, !options.Headless);
            }

            try
            {
                return options.Headless ? RunHeadless(options, Ready, signals.Token) : RunWindow(options, Ready, signals.Token);
            }
            finally
            {
                // servers that started stop, also when the window could not open
                var started = starting?.ContinueWith(t => t.IsCompletedSuccessfully ? t.Result : null, TaskScheduler.Default).GetAwaiter().GetResult();
                started?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        catch (LocalServer.Storage.WorldDatabaseException e)
        {
            EngineLog.Error("cannot open the local servers' world: " + e.Message);
            return ExitFailed;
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

    /// <summary>The App's log in its state folder, with the device id and the password made from it blanked.</summary>
    public static AppLogging StartLogging()
    {
        var logging = new AppLogging(Application.StatePath);
        // the device id signs the player in: neither it nor the password made from it may reach a log
        var deviceId = Application.DeviceUniqueIdentifier;
        logging.Conceal(deviceId);
        logging.Conceal(UILogin.GeneratePassword(deviceId));
        return logging;
    }

    private static int RunWindow(AppOptions options, Action serversReady, CancellationToken stop)
    {
        using var host = new WindowHost(new WindowOptions { Title = "Drag Racing" });
        using var quit = stop.Register(host.RequestQuit);
        EngineLog.Info($"window open, {host.ScreenWidth}x{host.ScreenHeight}");
        serversReady();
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

    private static int RunHeadless(AppOptions options, Action serversReady, CancellationToken stop)
    {
        using var host = new HeadlessHost();
        using var quit = stop.Register(host.RequestQuit);
        serversReady();
        var renderer = new RecordingRenderer();
        host.Renderer = renderer;
        SceneManager.LoadScene(options.Scene);
        var frames = options.Frames > 0 ? options.Frames : 1;

        // frames keep the pace of real time, so the servers' answers arrive as they would in a window
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; frame <= frames && !host.QuitRequested; frame++)
        {
            host.Step();
            var ahead = (frame * host.FrameDelta) - clock.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }

        EngineLog.Info($"headless run of {renderer.FramesRendered} frames, {renderer.LastFrame.Count} draw commands in the last");
        return ExitOk;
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
