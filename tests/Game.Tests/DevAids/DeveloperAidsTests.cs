/*
 * Runs the developer aids on a HeadlessHost, where components act as Step advances the frames. A
 * test builds scene objects, steps the host, then reads label texts, disposal flags or a census
 * from LoadedObjects.Take, which is a snapshot and has to be taken again after a change. The
 * overlay is steered through two switches: the static UIRadio.show picks which label is visible,
 * and the clear flag on the component asks for a release of textures. Because the overlay reacts
 * during a frame, a switch needs at least one Step before its effect can be checked.
 */
using Engine;

namespace Game.Tests.DevAids;

/// <summary>The memory overlay, its census and its texture release, and the log keeper, on a bare headless host.</summary>
public sealed class DeveloperAidsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static UITexture Picture(SceneObject parent, string name, Texture texture)
    {
        var widget = UIFactory.AddChild(parent, name).AddComponent<UITexture>();
        widget.MainTexture = texture;
        return widget;
    }

    private static Texture Named(string name) => new(4, 4) { Name = name };

    [Fact]
    public void The_census_counts_each_held_object_once_and_all_of_them_together()
    {
        var ui = UIRoot.Create("UI");
        var shared = Named("shared");
        Picture(ui.SceneObject, "A", shared);
        Picture(ui.SceneObject, "B", shared);
        // This texture is reached through a material and not through a widget, so the census has
        // to look there too.
        var inMaterial = Named("material");
        var car = new SceneObject("Car");
        car.AddComponent<MeshFilter>().Mesh = new Mesh();
        car.AddComponent<MeshRenderer>().Material = new Material { MainTexture = inMaterial };
        var sound = new SceneObject("Sound").AddComponent<AudioSource>();
        sound.Clip = new AudioClip("beep", new float[8], 1, 8000);
        host.Step();

        var census = LoadedObjects.Take();
        // The first argument is the set that must be contained in the second. Other textures may
        // be loaded as well, so an exact count would be too strict here.
        Assert.Superset(new HashSet<Texture> { shared, inMaterial }, census.Textures);
        Assert.Single(census.Meshes);
        Assert.Single(census.AudioClips);
        Assert.Contains(car, census.SceneObjects);
        Assert.Equal(census.Textures.Count + census.AudioClips.Count + census.Meshes.Count + census.Materials.Count + census.SceneObjects.Count + census.Components, census.All);

        // a released texture no longer counts
        var before = census.Textures.Count;
        // The material still refers to the texture, so the count can fall only if disposed
        // textures are left out.
        inMaterial.Dispose();
        Assert.Equal(before - 1, LoadedObjects.Take().Textures.Count);
    }

    [Fact]
    public void The_overlay_shows_the_memory_and_while_the_radio_shows_the_counts_line_by_line()
    {
        var ui = UIRoot.Create("UI");
        var leaks = DetectLeaksOverlay.Build(UIFactory.AddChild(ui.SceneObject, "TopLeft"));
        host.Step(2);
        Assert.True(leaks.labelMemory!.SceneObject.ActiveInHierarchy);
        Assert.False(leaks.labelObjects!.SceneObject.ActiveInHierarchy);
        // The figure depends on the running process, so the pattern is checked here and the
        // arithmetic in the MemoryText cases.
        Assert.Matches(@"^Memory: \d+$", leaks.labelMemory.Text);

        UIRadio.show = true;
        host.Step(2);
        Assert.False(leaks.labelMemory.SceneObject.ActiveInHierarchy);
        var lines = leaks.labelObjects.Text.Split('\n');
        // Cutting at the last space removes the count and leaves the caption. The seven counts
        // come first, and a line holding one space separates them from what follows.
        Assert.Equal(["All", "Textures", "AudioClips", "Meshes", "Materials", "SceneObjects", "Components"], lines[..7].Select(l => l[..l.LastIndexOf(' ')]));
        Assert.All(lines[..7], l => Assert.Matches(@" \d+$", l));
        Assert.Equal(" ", lines[7]);

        UIRadio.show = false;
        host.Step();
        Assert.True(leaks.labelMemory.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The cases sit at the edges of a mebibyte: 1023 KiB is still 0, and one byte short of five
    /// gives 4. The last is 3221225472 bytes, beyond the range of an int, so the calculation must
    /// stay in long.
    /// </summary>
    [Theory]
    [InlineData(1023L * 1024, "Memory: 0")]
    [InlineData(1048576L, "Memory: 1")]
    [InlineData((5L * 1048576) - 1, "Memory: 4")]
    [InlineData(3L * 1024 * 1048576, "Memory: 3072")]
    public void Memory_is_shown_in_whole_mebibytes_rounded_down(long bytes, string text) => Assert.Equal(text, DetectLeaks.MemoryText(bytes));

    [Fact]
    public void Clearing_releases_slot_machine_textures_left_behind_but_never_those_the_slot_machine_shows()
    {
        var ui = UIRoot.Create("UI");
        var leaks = DetectLeaksOverlay.Build(UIFactory.AddChild(ui.SceneObject, "TopLeft"));
        var lottery = UIFactory.AddChild(ui.SceneObject, "Lottery");
        // This component marks the object as the slot machine. Both pictures named after its
        // texture look alike to a search by name, and the one below this object is the one to
        // spare.
        lottery.AddComponent<UILottery>();
        var reel = Picture(lottery, "Reel", Named(DetectLeaks.SLOT_MACHINE_TEXTURE));
        var leftOver = Picture(ui.SceneObject, "LeftOver", Named(DetectLeaks.SLOT_MACHINE_TEXTURE));
        var other = Picture(ui.SceneObject, "Other", Named("garage"));
        // Kept apart because the widget's MainTexture is null after the release, and the texture's
        // disposal could not be checked through it.
        var stale = leftOver.MainTexture!;
        host.Step();

        leaks.clear = true;
        host.Step(3);
        // The component resets the flag itself, so one request leads to one release.
        Assert.False(leaks.clear);
        Assert.True(stale.IsDisposed, "the slot machine texture left behind was kept");
        Assert.Null(leftOver.MainTexture);
        Assert.False(reel.MainTexture!.IsDisposed, "the texture the slot machine shows was released");
        Assert.False(other.MainTexture!.IsDisposed);
    }

    [Fact]
    public void The_log_keeper_is_one_per_game_and_outlives_scene_loads()
    {
        SceneManager.Register("First", 0, _ => new SceneObject("Keeper").AddComponent<LogReporterLoader>());
        // The second scene brings its own keeper, which has to give way to the one kept from the
        // first.
        SceneManager.Register("Second", 1, _ => new SceneObject("Keeper").AddComponent<LogReporterLoader>());
        SceneManager.LoadScene("First");
        host.Step(2);
        var first = LogReporterLoader.instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("Second");
        host.Step(3);
        Assert.Same(first, LogReporterLoader.instance);
        Assert.True(first!.IsAlive, "the kept object went with the first scene");
        // Checking the instance alone would miss a second keeper that stayed alive beside it.
        Assert.Single(EngineObject.FindObjectsOfType<LogReporterLoader>(true));
    }
}
