using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Xunit.Abstractions;

namespace App.Tests.Window;

/// <summary>
/// The vinyl editor walked in a signed-in game: three stickers from the catalogue's rows,
/// coloured and moved, saved and paid for, and worn by the garage car afterwards. Part of the
/// garage's walk, since the shared window keeps one game for its tests.
/// </summary>
internal static class VinylEditorWalk
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public static void Run(SignedInGarage game, WindowFixture window, ITestOutputHelper output)
    {
        var money = Player.UserInfo!.moneyRU;
        var garageFps = FrameRate(window);
        VinylScreen.Open();
        game.Pump(() => VinylScreen.Instance!.car is { Initialized: true } && VinylChooseWindow.StickersAtlases is not null && SignedInGarage.FadesDone(), "the editor car");
        var before = game.Capture("vinyl-editor-empty");

        for (var k = 0; k < 3; k++)
        {
            VinylChooseWindow.Show();
            game.Pump(() => Rows().Count() >= 3, "the catalogue", 10);
            Rows().ElementAt(k).Choose();
            game.Pump(() => StickerController.ActiveSticker is { Initialized: true } && EngineObject.FindObjectOfType<VinylChooseWindow>() is null or { SceneObject.ActiveInHierarchy: false }, "sticker " + k, 10);
            var sticker = StickerController.ActiveSticker!;
            sticker.SetTintColor(Red, true);
            sticker.MoveStickerByMousePosition(new Vector3(440f + (k * 180f), 190f, 0f));
            EngineObject.FindObjectOfType<VinylEditPanel>()!.Close();
        }

        Assert.Equal(3, StickerController.mAppliedStickers.Count);
        game.Pump(() => true, "the stickers drawn", 10);
        var edited = game.Capture("vinyl-editor-three");
        Assert.True(RedPixels(edited) > RedPixels(before) + 1500, "the stickers do not show on the editor car");
        VinylShareWalk.Run(game);

        // the frame rates of the garage and of the editor with its stickers, side by side for the record
        var editorFps = FrameRate(window);
        output.WriteLine("frame rate: garage " + Text(garageFps) + " fps, vinyl editor with 3 stickers " + Text(editorFps) + " fps");
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "vinyl-editor-fps.txt"), "garage " + Text(garageFps) + "\neditor " + Text(editorFps) + "\n");

        var price = VinylScreen.Instance!.car!.TotalPriceRU;
        Assert.True(price > 0);
        EngineObject.FindObjectOfType<VinylPanel>()!.SaveVinyl();
        game.Pump(() => ListGUI.curScene == GarageSceneType.Styling && VinylScreen.Instance is { IsShown: false } && SignedInGarage.FadesDone(), "the editor to close after the save", 60);
        Assert.Equal(money - price, Player.UserInfo!.moneyRU);
        var garage = game.Capture("vinyl-garage-styling");
        Assert.True(RedPixels(garage) > RedPixels(before) + 1500, "the garage car does not wear the saved stickers");
    }

    private static IEnumerable<VinylChooseWindowItem> Rows() =>
        EngineObject.FindObjectsOfType<VinylChooseWindowItem>().Where(i => i.SceneObject.ActiveInHierarchy);

    /// <summary>Strongly red pixels over the car's band of the screen: the test's stickers, beside a tail light and a toolbox.</summary>
    private static int RedPixels(Image frame)
    {
        var n = 0;
        for (var y = 150; y < 650; y += 2)
        {
            for (var x = 250; x < 1030; x += 2)
            {
                var c = frame.GetPixel32(x, y);
                n += c.R > 180 && c.G < 80 && c.B < 80 ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>Frames a second over 120 frames; the host paces itself to 60.</summary>
    private static double FrameRate(WindowFixture window)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 120; i++)
        {
            window.Host.Step();
        }

        return 120 / clock.Elapsed.TotalSeconds;
    }

    private static string Text(double fps) => fps.ToString("F1", CultureInfo.InvariantCulture);
}
