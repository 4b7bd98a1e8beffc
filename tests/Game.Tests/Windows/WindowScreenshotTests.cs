/*
 * Draws the main view and three windows in a real window, saves each picture as a PNG and compares
 * brightness at two points. The test loads the English texts, builds the scene and opens the
 * windows one after another through events, closing the message and the dialog before the next
 * opens. The local function Shot steps the host, captures one frame through the FrameDrawn handler
 * and returns it. At the end the scene's root objects are destroyed while the host is still alive.
 */
using Engine;
using Engine.Media;
using Velkor.Utils;

namespace Game.Tests.Windows;

/// <summary>
/// The message window, the yes/no dialog and the reconnect window over the main view, drawn in a
/// real window. Skipped without a display unless REQUIRE_WINDOW_TESTS=1. The pictures are written
/// to the folder in SCREENSHOT_DIR, else beside the tests.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class WindowScreenshotTests
{
    private static readonly Color32 Backdrop = UISkin.Background.ToColor32();

    /// <summary>
    /// An unset or empty variable falls back to the screenshots folder beside the tests. The folder
    /// is created on each read if it is missing, so callers can write to it at once.
    /// </summary>
    private static string Folder =>
        Directory.CreateDirectory(Environment.GetEnvironmentVariable("SCREENSHOT_DIR") is { Length: > 0 } dir
            ? dir : Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;

    [WindowFact]
    public void The_scene_windows_draw_over_the_main_view()
    {
        // Reading lines and joining them again gives plain line feeds whatever line endings the
        // file has.
        LocaleManager.SetLocaleData(string.Join('\n',
            File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "configs", "locale", "en", "strings.properties"))));
        using var host = new WindowHost(new WindowOptions { Title = "scene windows", Sound = false, Resizable = false });
        Image? captured = null;
        var capture = false;
        host.RaylibRenderer.FrameDrawn += () =>
        {
            // The handler runs for each drawn frame; the flag limits the costly capture to the
            // frame that Shot asks for.
            if (capture)
            {
                captured = Graphics.CaptureScreen();
            }
        };

        // Steps the given number of frames first, so that tweens can settle, then draws one more
        // frame with capture switched on. The null-forgiving operators rely on that step raising
        // FrameDrawn; without it the picture would be null or left over from the previous shot.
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

        try
        {
            var ui = UIRoot.Create("UI Root (Main)");
            var rootObject = UIFactory.AddChild(ui.SceneObject, "Root");
            var root = rootObject.AddComponent<Root>();
            root.rootBackGUI = UIFactory.AddChild(rootObject, "BackGUI").Transform;
            root.rootCenter = Anchored(rootObject, UIPivot.Center);
            root.rootTop = Anchored(rootObject, UIPivot.Top);
            root.rootBottom = Anchored(rootObject, UIPivot.Bottom);
            root.rootTopLeft = Anchored(rootObject, UIPivot.TopLeft);
            root.rootTopRight = Anchored(rootObject, UIPivot.TopRight);
            root.rootLeft = Anchored(rootObject, UIPivot.Left);
            root.rootRight = Anchored(rootObject, UIPivot.Right);
            root.rootBottomLeft = Anchored(rootObject, UIPivot.BottomLeft);
            root.rootBottomRight = Anchored(rootObject, UIPivot.BottomRight);
            MainWindows.Build(ui, root);
            GarageScreens.Build(root.SceneObject);
            host.Step();
            // The player gets a car whose id matches currentCarID before Main is requested,
            // because a player without cars would be sent to the car shop instead of the front
            // view.
            SceneObject.FindObjectOfType<Player>()!.data = new DC_User("1", "AN") { userInfo = new DC_UserInfo { currentCarID = 1, cars = [new DC_CarData { id = 1 }] } };
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Main]);
            // The main view gets 60 frames rather than 30, since the loading fade must cover the
            // switch and lift again before the reference picture is taken.
            var main = Shot("main-view", 60);
            Assert.Equal(GarageSceneType.CarFront, ListGUI.curScene);

            GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow,
                [new DC_Message { title = "Not enough money", text = "You need 1 500 RUR more to buy this part. Win a race or visit the bank." }]);
            var message = Shot("message-window");
            SceneObject.FindObjectOfType<UIMessageWindow>()!.Hide();

            GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
            [
                new DC_DialogData
                {
                    title = "Buy turbocharger", text = "Fit the Sport turbocharger to your Kestrel Hatch?", price = "5 EUR",
                    SpriteIcon = new UISpriteData(UISkin.IconGear, 0, 0, 96, 96), textYes = "Buy", textNo = "Cancel",
                },
            ]);
            var dialog = Shot("yes-no-dialog");
            SceneObject.FindObjectOfType<UIDialogWindow>()!.Close();

            GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);
            var reconnect = Shot("reconnect-window");

            // the veils darken the main view; each window's panel is lighter than the dark around it
            foreach (var shot in new[] { message, dialog, reconnect })
            {
                // The margin of 10 keeps small differences in shade from passing as a visible
                // panel. In the check below, adding 1 to whole numbers allows an equal value, so a
                // corner that was already black still passes.
                Assert.True(Luma(shot.GetPixel32(640, 360)) > Luma(shot.GetPixel32(60, 60)) + 10, "a window panel in the middle of the screen");
                Assert.True(Luma(shot.GetPixel32(60, 60)) < Luma(main.GetPixel32(60, 60)) + 1, "the veil darkens the corners");
            }
        }
        finally
        {
            // The using declaration disposes the host after this block, so the last step still has
            // a live host in which to carry out the destruction, even when an assertion failed.
            foreach (var so in SceneManager.ActiveScene.GetRootObjects())
            {
                EngineObject.Destroy(so);
            }

            host.Step();
        }
    }

    // the garage bars sit in the root's anchored containers, under the windows of the same screen
    private static Transform Anchored(SceneObject parent, UIPivot side)
    {
        var node = UIFactory.AddChild(parent, side.ToString());
        // The anchor component ties the node to the given side, and the caller keeps the node's
        // transform as the container for that part of the screen.
        node.AddComponent<UIAnchor>().Side = side;
        return node.Transform;
    }

    /// <summary>
    /// Weighted brightness from 0 to 255 in whole numbers; the weights add up to 1000. For example,
    /// (220, 30, 30) gives 86810 / 1000, cut to 86.
    /// </summary>
    private static int Luma(Color32 c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
}
