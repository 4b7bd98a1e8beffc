/*
 * Tests a label that shows the locale text of a key picked at random from its list. Each test
 * loads its own locale data, then calls Shown, which builds a fresh label, runs one frame and
 * returns the text. The generator is seeded before each test, so the draws repeat from run to run.
 */
using Engine;
using Velkor.Utils;

namespace Game.Tests.Widgets;

public sealed class RandomLabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the seed is set on the state in use
    /// once the host exists.
    /// </summary>
    public RandomLabelTests() => GameState.Current.UIRandomLabel.Random = new Random(1);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A new object per call forces a new pick; the keys must be set before the step that shows the
    /// text.
    /// </summary>
    private string Shown(params string[] keys)
    {
        var go = new SceneObject("Random");
        var label = go.AddComponent<UILabel>();
        go.AddComponent<UIRandomLabel>().texts = [.. keys];
        host.Step();
        var text = label.Text;
        SceneObject.Destroy(go);
        return text;
    }

    [Fact]
    public void Each_key_is_picked_about_equally_often_and_shown_as_its_locale_text()
    {
        LocaleManager.SetLocaleData("A=text of A\nB=text of B\nC=text of C");
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 300; i++)
        {
            var text = Shown("A", "B", "C");
            counts[text] = counts.GetValueOrDefault(text) + 1;
        }

        Assert.Equal(["text of A", "text of B", "text of C"], counts.Keys.Order());
        // 300 draws over three keys give 100 each on average; the range allows 30 either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void A_single_key_always_shows_its_text_and_a_missing_one_its_key()
    {
        LocaleManager.SetLocaleData("TIP_1=Shift early");
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal("Shift early", Shown("TIP_1")));
        Assert.Equal("TIP_2", Shown("TIP_2"));
    }
}
