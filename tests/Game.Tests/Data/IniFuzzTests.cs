/*
 * Checks that IniReader takes any text without an exception and reads large repetitive texts
 * within the limit of ReaderBound.Check. Check runs the given read on the text, and the tests
 * require its result to be true.
 */
using Velkor.Utils;

namespace Game.Tests.Data;

public class IniFuzzTests
{
    [Fact]
    public void Any_text_is_read_without_an_error()
    {
        // This one entry mixes sections, comments, empty keys, bare keys and repeated equals
        // signs, so mutations can combine them.
        string[] corpus = ["a=1\n[S]\nb = x\\ny\r\n;c\n#d\n=v\nkey\nx=a=b\n[]\n[ T ]\n"];
        var input = new FuzzInput(404, corpus, "[]=;#\\n\r\n \tabAB\0");
        for (int i = 0; i < 5_000; i++)
        {
            IniReader? ini = null;
            Assert.True(ReaderBound.Check<Exception>(input.Next(), text => ini = new IniReader(text)), "the reader failed");
            // A lookup after the read shows that the reader can still be used, whatever the text
            // was.
            Assert.Equal("d", ini!.GetValue("no such key", string.Empty, "d"));
        }
    }

    [Theory]
    [InlineData("empty sections", "[]\n", 20_000)]
    [InlineData("distinct sections", "[s{0}]\n", 10_000)]
    [InlineData("bare keys", "k{0}\n", 10_000)]
    [InlineData("pairs", "k{0}=v\n", 10_000)]
    [InlineData("blank lines", "\n", 100_000)]
    public void Hostile_texts_are_read_within_the_bound(string what, string line, int count)
    {
        // The line is a format string: "[s{0}]" becomes [s0], [s1] and so on, while a line without
        // a placeholder is repeated unchanged.
        var text = string.Concat(Enumerable.Range(0, count).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, line, i)));
        Assert.True(ReaderBound.Check<Exception>(text, t => new IniReader(t)), what);
    }
}
