using System.CommandLine;
using System.Globalization;

namespace App;

/// <summary>The command line: options parsed into <see cref="AppOptions"/> and handed to the runner.</summary>
public static class AppCommand
{
    public static RootCommand Create(Func<AppOptions, int>? run = null)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, no sound)" };
        var frames = new Option<int>("--frames") { Description = "Quit after N frames", HelpName = "N" };
        frames.Validators.Add(r =>
        {
            // a token that is no number is reported by the parser itself
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n < 0)
            {
                r.AddError("--frames must be 0 or more");
            }
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "PATH" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences, caches and logs in this folder", HelpName = "DIR" };
        var scene = new Option<string>("--scene")
        {
            Description = "Start in the named scene",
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
            if (r.Tokens.Count == 1 && !(Uri.TryCreate(r.Tokens[0].Value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            {
                r.AddError("--content-server must be an http or https address");
            }
        });

        var root = new RootCommand("The game client.") { headless, frames, screenshot, dataDir, scene, contentServer };
        root.SetAction(parse => (run ?? AppRunner.Run)(new AppOptions
        {
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            ScreenshotPath = parse.GetValue(screenshot),
            DataDir = parse.GetValue(dataDir),
            Scene = parse.GetValue(scene) ?? SigninScenes.SCENE_START,
            ContentServer = parse.GetValue(contentServer),
        }));
        return root;
    }
}
