/*
 * Plays the vinyl editor from sign-in to the saved result, against servers started inside the
 * test. The test loads the sign-in scene, waits for the garage, opens the editor, places three red
 * stickers and saves them. Pump advances the window until a condition holds, and Capture and
 * RedPixels turn a frame into a number that can be compared with the empty editor. Progress is
 * read from static game state such as Player, ListGUI and StickerController, so the steps must run
 * in this order. DisposeAsync takes down the connection, the window, the servers and the data
 * folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using App.Tests.Window;
using Engine;
using Engine.Media;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Social;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>The vinyl editor in the real window: stickers from the catalogue on the player's car, saved, and worn by the garage car.</summary>
[Collection(WindowCollection.Name)]
public sealed class VinylEditorWindowTests : IAsyncLifetime
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Only the path is made here, with a fresh GUID so that runs do not share data; cleanup
    /// therefore checks that the folder exists.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vinyl-window-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until the test starts the servers, so cleanup also works after an earlier failure.
    /// </summary>
    private LocalServers? _servers;

    public VinylEditorWindowTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// The client disconnects before the servers stop, and the folder is deleted last, after the
    /// servers that were running during the test.
    /// </summary>
    public async Task DisposeAsync()
    {
        Global.Server?.Disconnect();
        _window.Clear();
        if (_servers is not null)
        {
            await _servers.DisposeAsync();
        }

        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs only the
    /// settle frames; Pump(() =&gt; true, ..., 10) simply runs ten. The 60 second limit is
    /// wall-clock time and covers the wait, not the settling.
    /// </summary>
    private void Pump(Func<bool> until, string what, int settle = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            _window.Host.Step();
        }

        for (var i = 0; i < settle; i++)
        {
            _window.Host.Step();
        }
    }

    private Image Capture(string name)
    {
        var frame = _window.Frame(3);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodeToPng(frame));
        return frame;
    }

    /// <summary>Strongly red pixels over the car's band of the screen: the test's stickers, beside a tail light and a toolbox.</summary>
    private static int RedPixels(Image frame)
    {
        // Sampling every second pixel both ways gives 250 rows of 390, or 97,500 samples, so one
        // count stands for about four pixels.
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
    private double FrameRate()
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 120; i++)
        {
            _window.Host.Step();
        }

        // Two seconds for the 120 steps gives 60, four seconds gives 30.
        return 120 / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on any machine: 59.94 becomes 59.9.
    /// </summary>
    private static string Text(double fps) => fps.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// True as well when there is no LoaderFade or its panel is null, since the pattern then does
    /// not match.
    /// </summary>
    private static bool FadesDone() => EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f };

    [WindowFact]
    public void Stickers_chosen_in_the_editor_are_saved_and_worn_by_the_garage_car()
    {
        _ = _window.Host;
        // The data folder is redirected before the preferences are reloaded, and the content
        // address can be set only once the servers have started; all of it precedes loading the
        // scene.
        Application.DataDirectoryOverride = _data;
        Preferences.Reload();
        _servers = LocalServers.Start();
        SigninSettings.Current.ContentServer = _servers.Content.BaseUrl;
        SigninScenes.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null && VinylScreen.Instance is not null && FadesDone(), "the garage");
        // Read before anything is bought, as the base for the price check after the save.
        var money = Player.UserInfo!.moneyRU;
        var garageFps = FrameRate();

        VinylScreen.Open();
        Pump(() => VinylScreen.Instance!.car is { Initialized: true } && VinylChooseWindow.StickersAtlases is not null && FadesDone(), "the editor car");
        var before = Capture("vinyl-editor-empty");

        // three stickers from the catalogue's rows, as the player picks them
        for (var k = 0; k < 3; k++)
        {
            VinylChooseWindow.Show();
            // At least three active items are needed because the last round picks index 2.
            Pump(() => EngineObject.FindObjectsOfType<VinylChooseWindowItem>().Count(i => i.SceneObject.ActiveInHierarchy) >= 3, "the catalogue", 10);
            EngineObject.FindObjectsOfType<VinylChooseWindowItem>().Where(i => i.SceneObject.ActiveInHierarchy).ElementAt(k).Choose();
            // The chosen sticker must be initialized before it is tinted and moved; the chooser
            // counts as closed whether it is gone or merely inactive.
            Pump(() => StickerController.ActiveSticker is { Initialized: true } && EngineObject.FindObjectOfType<VinylChooseWindow>() is null or { SceneObject.ActiveInHierarchy: false }, "sticker " + k, 10);
            var sticker = StickerController.ActiveSticker!;
            sticker.SetTintColor(Red, true);
            // The x positions are 440, 620 and 800, so the stickers sit side by side and their red
            // areas add up.
            sticker.MoveStickerByMousePosition(new Vector3(440f + (k * 180f), 190f, 0f));
            EngineObject.FindObjectOfType<VinylEditPanel>()!.Close();
        }

        Assert.Equal(3, StickerController.mAppliedStickers.Count);
        Pump(() => true, "the stickers drawn", 10);
        var edited = Capture("vinyl-editor-three");
        // The empty editor's count cancels red that was there already; 1500 more samples is
        // roughly 6,000 pixels.
        Assert.True(RedPixels(edited) > RedPixels(before) + 1500, "the stickers do not show on the editor car");

        // the frame rates of the garage and of the editor with its stickers, side by side for the record
        var editorFps = FrameRate();
        _output.WriteLine("frame rate: garage " + Text(garageFps) + " fps, vinyl editor with 3 stickers " + Text(editorFps) + " fps");
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "vinyl-editor-fps.txt"), "garage " + Text(garageFps) + "\neditor " + Text(editorFps) + "\n");

        // Taken while the editor car still holds the stickers, since the save closes the editor.
        var price = VinylScreen.Instance!.car!.TotalPriceRU;
        Assert.True(price > 0);
        EngineObject.FindObjectOfType<VinylPanel>()!.SaveVinyl();
        Pump(() => ListGUI.curScene == GarageSceneType.Styling && VinylScreen.Instance is { IsShown: false } && FadesDone(), "the editor to close after the save", 60);
        // Exactly the quoted total must be gone, so a free save or a double charge fails.
        Assert.Equal(money - price, Player.UserInfo!.moneyRU);
        var garage = Capture("vinyl-garage-styling");
        Assert.True(RedPixels(garage) > RedPixels(before) + 1500, "the garage car does not wear the saved stickers");
    }
}
