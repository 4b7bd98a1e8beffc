/*
 * Clones a label after its layout has been built and checks that the texts of the copies and the
 * source do not affect one another.
 */
using Engine;

namespace Engine.Tests.UI;

/// <summary>Copies of a label that was already laid out keep texts of their own.</summary>
public sealed class LabelCopyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Copies_of_a_laid_out_label_show_their_own_texts()
    {
        var original = new SceneObject("Label").AddComponent<UILabel>();
        original.SetDimensions(200, 40);
        original.Text = "template";
        // Reading Runs makes sure a layout exists before cloning. If copies shared it, a later
        // text would show up in another label.
        Assert.NotEmpty(original.Runs);

        var first = SceneObject.Instantiate(original.SceneObject)!.GetComponent<UILabel>()!;
        var second = SceneObject.Instantiate(original.SceneObject)!.GetComponent<UILabel>()!;
        first.Text = "Anna";
        second.Text = "Pavel";

        Assert.Equal("Anna", string.Concat(first.Runs.Select(r => r.Text)));
        Assert.Equal("Pavel", string.Concat(second.Runs.Select(r => r.Text)));
        Assert.Equal("template", string.Concat(original.Runs.Select(r => r.Text)));
    }
}
