/*
 * Shows two social dialogs over a flat-coloured scene and judges them by the pixels of captured
 * frames. The constructor takes the window shared by the collection and loads the English texts,
 * and Scene builds the UI root the dialogs are drawn over. The test then opens a dialog, runs
 * frames, and counts accent pixels inside its button's rectangle. Dispose clears the shared window
 * so that nothing built here stays in it.
 */
using System.Numerics;
using App.Tests.Window;
using static App.Tests.Window.FrameCheck;
using Engine;
using Engine.Media;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

namespace App.Tests;

/// <summary>The sign-in-needed and photo album windows over the race, drawn in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class SocialWindowTests : IDisposable
{
    private readonly WindowFixture _window;

    public SocialWindowTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
        var texts = Path.Combine(AppContext.BaseDirectory, "configs", "locale", "en", "strings.properties");
        LocaleManager.SetLocaleData(File.ReadAllText(texts));
    }

    public void Dispose() => _window.Clear();

    private static void Scene()
    {
        var root = UIRoot.Create("Race UI");
        root.Camera!.ClearFlags = ClearFlags.ColorAndDepth;
        root.Camera.BackgroundColor = Color.Hex("3A4A66");
        var center = UIFactory.AddChild(root.SceneObject, "Anchor Center");
        center.AddComponent<UIAnchor>().Side = UIPivot.Center;
    }

    /// <summary>
    /// Blue must stay low and green in the middle, so (255, 120, 0) passes while white fails on
    /// green and pure red fails on green too.
    /// </summary>
    private static bool Orange(Color32 c) => c.R > 200 && c.G is > 80 and < 160 && c.B < 80;

    /// <summary>
    /// Single throws when no button or more than one has the name, so a missing dialog fails here.
    /// </summary>
    private static UIButton Button(string name) =>
        SceneObject.FindObjectsOfType<UIButton>().Single(b => b.SceneObject.Name == name);

    [WindowFact]
    public void The_sign_in_needed_and_album_windows_darken_the_race_and_show_their_buttons()
    {
        Scene();
        SocialAuthNeededWindow.Show();
        var frame = _window.Frame(20);
        Save(frame, "social-auth-needed.png");
        Assert.True(Count(frame, Button("BtnAuth").SceneObject.GetComponentInChildren<UIWidget>()!.WorldRect, Orange) > 200, "the sign-in button is not the accent colour");
        // The background 3A4A66 is (58, 74, 102), which fails both limits below, so only a
        // darkened pixel passes.
        var veil = At(frame, -600f, 300f);
        Assert.True(veil.R < 40 && veil.B < 60, "the race behind the window is not darkened");

        SceneObject.FindObjectOfType<SocialAuthNeededWindow>()!.Hide();
        _window.Frame(20);
        Assert.Null(SceneObject.FindObjectOfType<SocialAuthNeededWindow>());

        VKCreatePhotoAlbumConfirmWindow.Show(() => { });
        frame = _window.Frame(20);
        Save(frame, "social-album.png");
        Assert.True(Count(frame, Button("BtnCreate").SceneObject.GetComponentInChildren<UIWidget>()!.WorldRect, Orange) > 200, "the create button is not the accent colour");
        // The empty callback passed to Show must still be held in the static field while the
        // window is open.
        Assert.NotNull(VKCreatePhotoAlbumConfirmWindow.callback);
    }
}
