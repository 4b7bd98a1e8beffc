using Engine;
using Engine.Media;
using Sdk.Ads;
using Sdk.Common;
using Sdk.Dialogs;
using Sdk.Social;

namespace Sdk.Tests.Dialogs;

/// <summary>
/// The simulated platforms' dialogs over the widget gallery, drawn in a real window. Skipped
/// without a display unless REQUIRE_WINDOW_TESTS=1. The pictures go to the folder in
/// SCREENSHOT_DIR, else beside the tests. The window is smaller than the screen so that it leaves
/// the corner where other test projects' pointer tests click free.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class DialogScreenshotTests
{
    private const int Width = 960;
    private const int Height = 540;

    private static string Folder =>
        Directory.CreateDirectory(Environment.GetEnvironmentVariable("SCREENSHOT_DIR") is { Length: > 0 } dir
            ? dir : Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;

    [WindowFact]
    public void The_sign_in_confirm_and_ad_screens_draw_over_the_game()
    {
        using var host = new WindowHost(new WindowOptions { Title = "sdk dialogs", Width = Width, Height = Height, Sound = false, Resizable = false });
        Image? captured = null;
        var capture = false;
        host.RaylibRenderer.FrameDrawn += () =>
        {
            if (capture)
            {
                captured = Graphics.CaptureScreen();
            }
        };

        Image Shot(string name, int frames = 30)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
            }

            capture = true;
            host.Step();
            capture = false;
            File.WriteAllBytes(Path.Combine(Folder, name + ".png"), ImageCodec.EncodeToPng(captured!));
            return captured!;
        }

        UiGallery.Build();
        var game = Shot("sdk-backdrop", 10);

        var signIn = new SocialSignInDialog();
        signIn.Pick(SocialTestAccounts.VK, SocialTestAccounts.Vk(), _ => { });
        var vk = Shot("sdk-signin-vk");
        SdkOverlay.Close(signIn.Root);
        signIn.Pick(SocialTestAccounts.FB, SocialTestAccounts.Fb(), _ => { });
        Shot("sdk-signin-fb");
        SdkOverlay.Close(signIn.Root);

        var prompt = new SdkPromptDialog();
        prompt.Ask(new SdkPrompt("Store", "Confirm purchase", "RUR pack 5", ["Cancel", "Buy"]) { Highlight = "1 490 ₽", Footnote = "Test purchase: nobody is charged" }, _ => { });
        var store = Shot("sdk-store-confirm");
        SdkOverlay.Close(prompt.Root);
        prompt.Ask(new SdkPrompt("Facebook", "Invite", "Race me in Drag Racing!", ["Cancel", "Send"]) { Highlight = "Oliver Hughes, Chloe Evans, Ethan Wright +2", Footnote = "Signed in as Jack Miller" }, _ => { });
        Shot("sdk-facebook-request");
        SdkOverlay.Close(prompt.Root);

        var ad = new AdOverlay();
        ad.Play(new AdPlayback(AdKind.Rewarded, "energy", 5, "1 Reward"), _ => { });
        var video = Shot("sdk-ad-rewarded", 60);
        ad.Current!.OnCloseClick();
        host.Step();

        // the veils darken the game; each window is lighter than the dark around it; the ad covers it all in colour
        foreach (var shot in new[] { vk, store })
        {
            Assert.True(Luma(shot.GetPixel32(Width / 2, Height / 2)) > Luma(shot.GetPixel32(40, 40)) + 8, "a window in the middle of the screen");
            Assert.True(Luma(shot.GetPixel32(40, 40)) <= Luma(game.GetPixel32(40, 40)), "the veil darkens the corners");
        }

        // rows count from the bottom: the sun stands above the skyline
        var sun = video.GetPixel32(Width / 2, Height * 490 / 720);
        Assert.True(sun.R > 150 && sun.R > sun.B, "the ad's sun glows warm in the middle");
    }

    private static int Luma(Color32 c) => ((c.R * 299) + (c.G * 587) + (c.B * 114)) / 1000;
}

/// <summary>A test that needs a display; skipped with the reason when none can be opened, unless REQUIRE_WINDOW_TESTS=1.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("REQUIRE_WINDOW_TESTS") != "1" && DisplayCheck.Problem() is { } problem)
        {
            Skip = "window test skipped, " + problem + "; set REQUIRE_WINDOW_TESTS=1 to make this a failure";
        }
    }
}

