/*
 * Tests the components that adapt atlases, layout and cameras to the screen. The size given to
 * WidgetHost decides the outcome, and the components do their work on activation, so objects are
 * switched off, configured and switched on again. For atlases, the choice shows in the Replacement
 * of the reference atlas, which points to the SD or the HD version. The background camera test
 * instead adds its components to active objects and lets a frame pass.
 */
using Engine;

namespace Game.Tests.Widgets;

public class ScreenAdapterTests
{
    /// <summary>
    /// Registers three atlases whose paths differ just in the suffix, the pattern from which the
    /// loaders derive SD and HD paths. The folder is given without a trailing slash, as one is
    /// added here.
    /// </summary>
    private static (UIAtlas Ref, UIAtlas SD, UIAtlas HD) Register(string folder, string name)
    {
        var reference = new UIAtlas(name + "Ref");
        var sd = new UIAtlas(name + "SD");
        var hd = new UIAtlas(name + "HD");
        UIAtlas.Register(folder + "/" + name + "Ref", reference);
        UIAtlas.Register(folder + "/" + name + "SD", sd);
        UIAtlas.Register(folder + "/" + name + "HD", hd);
        return (reference, sd, hd);
    }

    /// <summary>
    /// The two heights sit on either side of the limit: 1000 already takes HD, 999 still takes SD.
    /// </summary>
    [Theory]
    [InlineData(1000, "HD")]
    [InlineData(999, "SD")]
    public void The_reference_atlas_gets_hd_from_1000_pixels_up(int height, string expected)
    {
        using var w = new WidgetHost(1600, height);
        var (reference, _, _) = Register("UI/Atlases", "Common");
        var loader = new SceneObject("Loader");
        loader.SetActive(false);
        var l = loader.AddComponent<AtlasRefLoader>();
        l.pathRef = "UI/Atlases/CommonRef";
        loader.SetActive(true);
        Assert.Equal("Common" + expected, reference.Replacement!.Name);
        Assert.Equal("UI/Atlases/CommonSD", l.pathSD);
    }

    [Fact]
    public void A_missing_reference_changes_nothing_and_derives_no_paths()
    {
        using var w = new WidgetHost();
        var loader = new SceneObject("Loader");
        loader.SetActive(false);
        var l = loader.AddComponent<AtlasRefLoader>();
        // Nothing is registered under this path, so the loader must stop before it derives the SD
        // and HD paths.
        l.pathRef = "UI/Atlases/NoneRef";
        loader.SetActive(true);
        Assert.Equal(string.Empty, l.pathSD);
        Assert.Equal(string.Empty, l.pathHD);
    }

    /// <summary>
    /// The atlas name is the last folder name, so both spellings must lead to
    /// UI/Lists/Garage/GarageRef. A height of 720 selects SD.
    /// </summary>
    [Theory]
    [InlineData("UI/Lists/Garage")]
    [InlineData("UI/Lists/Garage/")]
    public void The_list_loader_reads_folders_with_or_without_a_trailing_slash(string folder)
    {
        using var w = new WidgetHost(1280, 720);
        var (reference, sd, _) = Register("UI/Lists/Garage", "Garage");
        reference.Replacement = null;
        var loader = new SceneObject("Loader");
        loader.SetActive(false);
        // The second entry has no slash to split at and must not disturb the first.
        loader.AddComponent<AtlasRefListLoader>().paths = [folder, "NoSlash"];
        loader.SetActive(true);
        Assert.Same(sd, reference.Replacement);
    }

    [Fact]
    public void The_switcher_needs_all_three_atlases()
    {
        using var w = new WidgetHost(1920, 1080);
        var reference = new UIAtlas("Ref");
        var go = new SceneObject("Switcher");
        go.SetActive(false);
        var s = go.AddComponent<AtlasRefSwitcher>();
        s.atlasRef = reference;
        // SD is left out on purpose. The screen is high enough for HD, yet the incomplete set must
        // leave the reference untouched; the second switcher adds SD and gets HD.
        s.HD = new UIAtlas("HD");
        go.SetActive(true);
        Assert.Null(reference.Replacement);
        var go2 = new SceneObject("Switcher 2");
        go2.SetActive(false);
        var s2 = go2.AddComponent<AtlasRefSwitcher>();
        s2.atlasRef = reference;
        s2.HD = s.HD;
        s2.SD = new UIAtlas("SD");
        go2.SetActive(true);
        Assert.Same(s.HD, reference.Replacement);
    }

    /// <summary>
    /// 2048 / 1536 is about 1.33 and takes the taller layout, while 1920 / 1080 is about 1.78 and
    /// keeps 720.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 1200)]
    [InlineData(1920, 1080, 720)]
    public void Nearly_square_screens_lay_the_ui_out_on_1280_by_1200(int width, int height, int designHeight)
    {
        using var w = new WidgetHost(width, height);
        var go = new SceneObject("Root");
        go.SetActive(false);
        var root = go.AddComponent<UIRoot>();
        go.AddComponent<ScreenAspectHelper>();
        go.SetActive(true);
        Assert.Equal(designHeight, root.ManualHeight);
        Assert.True(root.FitHeight);
    }

    [Fact]
    public void Without_a_notch_the_viewport_stays_whole_and_with_one_it_shrinks()
    {
        using var w = new WidgetHost(1000, 500);
        // Builds a new camera for each check, because the safe area is applied when the adapter is
        // activated.
        Camera Make()
        {
            var go = new SceneObject("Cam");
            go.SetActive(false);
            var cam = go.AddComponent<Camera>();
            go.AddComponent<CameraSafeAreaAdapter>();
            go.SetActive(true);
            return cam;
        }

        Assert.Equal(new Rect(0f, 0f, 1f, 1f), Make().ViewportRect);
        // The viewport is the safe area as a share of the screen: 50 / 1000 = 0.05, 900 / 1000 =
        // 0.9 and 500 / 500 = 1.
        UIRoot.SafeAreaOverride = new Rect(50f, 0f, 900f, 500f);
        Assert.Equal(new Rect(0.05f, 0f, 0.9f, 1f), Make().ViewportRect);
    }

    [Fact]
    public void Only_the_first_background_camera_survives()
    {
        using var w = new WidgetHost();
        var a = new SceneObject("Back A");
        a.AddComponent<BackgroundCamera>();
        var b = new SceneObject("Back B");
        b.AddComponent<BackgroundCamera>();
        // The duplicate is checked after a frame, and the static instance must still be the first
        // camera.
        w.Host.Step();
        Assert.True(a.IsAlive);
        Assert.False(b.IsAlive);
        Assert.Same(a, BackgroundCamera.instance!.SceneObject);
    }
}
