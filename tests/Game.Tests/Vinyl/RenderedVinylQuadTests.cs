/*
 * Tests the visibility memory of RenderedVinylQuad and its fade formula. SetVisible and
 * RestoreVisible are class-wide calls that act on the one registered Instance, so each case builds
 * a quad first and then steers it through the class. Visibility is read both from the quad and
 * from its camera, which have to agree.
 */
using Engine;

namespace Game.Tests.Vinyl;

/// <summary>Windows over the editor hide the quad and put back what it was; the quad fades with the loading fader.</summary>
public sealed class RenderedVinylQuadTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row is a list of calls and the visibility expected at the end. Hiding stores the state
    /// it replaces: after show, hide, hide the stored state is the hidden one, so restore leaves
    /// the quad hidden, whereas after a single hide it brings it back.
    /// </summary>
    public static TheoryData<string, string[], bool> Sequences => new()
    {
        { "a quad that was never shown is restored hidden", ["hide", "restore"], false },
        { "hiding twice remembers the second, already hidden state", ["show", "hide", "hide", "restore"], false },
        { "a window over a shown quad puts it back", ["show", "hide", "restore"], true },
        { "showing, then restoring, shows", ["show", "restore"], true },
        { "a window closing shows the quad", ["hide", "show"], true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Windows_hide_the_quad_and_restore_what_it_was(string what, string[] steps, bool visible)
    {
        var quad = Quad();
        Assert.False(quad.Visible);
        foreach (var step in steps)
        {
            switch (step)
            {
                case "show":
                    RenderedVinylQuad.SetVisible(true);
                    break;
                case "hide":
                    RenderedVinylQuad.SetVisible(false);
                    break;
                default:
                    RenderedVinylQuad.RestoreVisible();
                    break;
            }
        }

        Assert.True(visible == quad.Visible, what);
        // The camera's object is switched along with the quad, so a hidden quad's camera is
        // inactive too.
        Assert.Equal(visible, quad.camera!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_quad_the_class_wide_calls_do_nothing_and_a_second_quad_leaves()
    {
        RenderedVinylQuad.SetVisible(true);
        RenderedVinylQuad.RestoreVisible();
        Assert.Null(RenderedVinylQuad.Instance);

        var first = Quad();
        var second = Quad();
        // The surplus quad is gone once a frame has run; the first one keeps its place as
        // Instance.
        host.Step(1);
        Assert.Same(first, RenderedVinylQuad.Instance);
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// While fading, alpha is 1 - fade, so 0.2 gives 0.8. At rest the fade counts as fully off or
    /// fully on: 0.5 counts as 0 and gives alpha 1, while 0.75 counts as 1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 1f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(1f, false, 0f)]
    [InlineData(0.75f, false, 0f)]
    [InlineData(0.2f, true, 0.8f)]
    public void The_quad_fades_against_the_fader_and_a_resting_fader_counts_whole(float fade, bool fading, float alpha) =>
        Assert.Equal(alpha, RenderedVinylQuad.AlphaFor(fade, fading), 4);

    private static RenderedVinylQuad Quad()
    {
        var node = new SceneObject("Quad");
        var picture = UIFactory.AddChild(node, "Picture").AddComponent<UITexture>();
        // The picture starts disabled, which is why each sequence begins with a hidden quad.
        picture.Enabled = false;
        var camera = new SceneObject("RenderCamera").AddComponent<Camera>();
        var quad = node.AddComponent<RenderedVinylQuad>();
        quad.camera = camera;
        return quad;
    }
}
