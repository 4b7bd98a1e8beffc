/*
 * Turns the program's arguments into an AppOptions and passes it to the runner, whose return value
 * becomes the exit code. Create declares the options, hangs checks on them that run while the
 * arguments are parsed, and sets the action that runs only when they all pass. The scene list
 * feeds the help text here and the runner's message about an unknown scene. The scene name itself
 * is not checked at this stage: the runner compares it with the registered scenes.
 */
using System.CommandLine;
using System.Globalization;

namespace App;

/// <summary>The command line: options parsed into <see cref="AppOptions"/> and handed to the runner.</summary>
public static class AppCommand
{
    /// <summary>The scenes a run can start in, with what each shows.</summary>
    public static IReadOnlyList<(string Name, string Shows)> StartScenes { get; } =
    [
        (SigninScenes.SCENE_START, "the game: the start checks, sign-in and the garage (the default)"),
        (RaceSandbox.Name, "a race against the pool on the local servers, straight away"),
        (Engine.UiGallery.SceneName, "every widget of the interface"),
        (TestScene.Name, "the engine's test scene"),
    ];

    /// <summary>Where the log goes when no data folder is given.</summary>
    public static string DefaultLogPath =>
        Path.Combine(Environment.GetEnvironmentVariable("XDG_STATE_HOME") is { Length: > 0 } state ? state : "~/.local/state", Engine.Application.FolderName, AppLogging.FileName);

    /// <summary>
    /// Names are padded to the longest one so that the second column lines up: beside "EngineTest",
    /// "RaceLocal" gets at least one extra space before the two that separate the columns.
    /// </summary>
    private static string Description() =>
        "The game client.\n\nScenes (--scene):\n"
        + string.Concat(StartScenes.Select(s => "  " + s.Name.PadRight(StartScenes.Max(n => n.Name.Length)) + "  " + s.Shows + "\n"))
        + "\nThe log is written to " + DefaultLogPath + ", or to " + AppLogging.FileName + " in the --data-dir folder.";

    /// <summary>
    /// Without a delegate the action calls AppRunner.Run; a caller that passes its own receives the
    /// parsed options and no host is opened.
    /// </summary>
    public static RootCommand Create(Func<AppOptions, int>? run = null)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, no sound)" };
        var frames = new Option<int>("--frames") { Description = "Quit after N frames", HelpName = "N" };
        // Zero passes, and is also the value when the option is absent: a window then runs until
        // it closes, while a headless run makes a single frame.
        frames.Validators.Add(r =>
        {
            // a token that is no number is reported by the parser itself
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n < 0)
            {
                r.AddError("--frames must be 0 or more");
            }
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save frame N of --frames N as a PNG file (in the window only)", HelpName = "PATH" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences, caches and logs in this folder", HelpName = "DIR" };
        var scene = new Option<string>("--scene")
        {
            Description = "Start in the named scene: " + string.Join(", ", StartScenes.Select(s => s.Name)),
            HelpName = "NAME",
            DefaultValueFactory = _ => SigninScenes.SCENE_START,
        };
        var contentServer = new Option<string?>("--content-server")
        {
            Description = "Use this content server instead of starting the local servers",
            HelpName = "URL",
        };
        contentServer.Validators.Add(r =>
        {
            // The scheme test matters because "localhost:8080" parses as an absolute address whose
            // scheme is "localhost"; it is turned down, as is text that does not parse at all.
            if (r.Tokens.Count == 1 && !(Uri.TryCreate(r.Tokens[0].Value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            {
                r.AddError("--content-server must be an http or https address");
            }
        });

        var developer = new Option<bool>("--dev") { Description = "Developer aids: a menu that opens every window, and a memory overlay" };

        var root = new RootCommand(Description()) { headless, frames, screenshot, dataDir, scene, contentServer, developer };
        // These rules join several options, so they sit on the root command, where every value can
        // be read whatever order the arguments came in.
        root.Validators.Add(r =>
        {
            if (r.GetValue(screenshot) is null)
            {
                return;
            }

            if (r.GetValue(headless))
            {
                r.AddError("--screenshot needs the window: a headless run draws nothing");
            }
            else if (r.GetValue(frames) <= 0)
            {
                // An absent --frames reads as 0 and lands here too, since without a frame count
                // there is no frame N to save.
                r.AddError("--screenshot needs --frames N: the picture is taken of frame N");
            }
        });
        root.SetAction(parse => (run ?? AppRunner.Run)(new AppOptions
        {
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            ScreenshotPath = parse.GetValue(screenshot),
            DataDir = parse.GetValue(dataDir),
            Scene = parse.GetValue(scene) ?? SigninScenes.SCENE_START,
            ContentServer = parse.GetValue(contentServer),
            Developer = parse.GetValue(developer),
        }));
        return root;
    }
}
