/*
 * Replays a short script of stores and reads against a cache with room for three and checks which
 * names survive. In "a b ?a c d" the read leaves b as the oldest, so storing d drops b.
 */
namespace LocalServer.Tests;

public class LruCacheTests
{
    [Theory]
    [InlineData("a b c", "a b c")]
    [InlineData("a b c d", "b c d")]
    [InlineData("a b a c d", "a c d")]
    [InlineData("a b ?a c d", "a c d")]
    [InlineData("a a a a b", "a b")]
    public void It_keeps_the_entries_used_most_lately(string steps, string kept)
    {
        // a name stores it, "?name" reads it
        var cache = new LruCache<string, int>(3);
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == '?')
            {
                Assert.True(cache.TryGet(step[1..], out _));
            }
            else
            {
                cache.Update(step, n => n + 1);
            }
        }

        // These reads add no entry, so checking the names pushes none out.
        var all = "abcd".Select(c => c.ToString()).Where(k => cache.TryGet(k, out _));
        Assert.Equal(kept.Split(' '), all);
        Assert.True(cache.Count <= 3);
    }
}
