/*
 * Checks how IniReader splits a text into sections and entries and how GetValue finds them by key
 * and section, ignoring case and returning the given default on a miss. Entries ahead of the first
 * header belong to the section with the empty name.
 */
using Velkor.Utils;

namespace Game.Tests.Data;

public class IniReaderTests
{
    /// <summary>
    /// The reader sees a backslash followed by the letter n in the value of b, and must turn the
    /// pair into a line break.
    /// </summary>
    private const string Sample = "a=1\n[S]\nb = x\\ny\n";

    [Theory]
    [InlineData("a", "", "1")]
    [InlineData("A", "", "1")]
    [InlineData("b", "S", "x\ny")]
    [InlineData("B", "s", "x\ny")]
    [InlineData("c", "S", "d")]
    [InlineData("b", "T", "d")]
    [InlineData("b", "", "d")]
    [InlineData(null, "", "d")]
    [InlineData("a", null, "d")]
    public void Looks_keys_up_by_section_ignoring_case(string? key, string? section, string expected)
    {
        Assert.Equal(expected, new IniReader(Sample).GetValue(key, section, "d"));
    }

    /// <summary>
    /// Only the first equals sign splits a line, and spaces around key and value are trimmed. A
    /// semicolon starts a comment only at the start of a line, and the last of two equal keys wins.
    /// </summary>
    [Theory]
    [InlineData("key=", "key", "")]
    [InlineData("key", "key", "")]
    [InlineData("=v", "", "v")]
    [InlineData("x=a=b", "x", "a=b")]
    [InlineData("  x  =  a ; not a comment  ", "x", "a ; not a comment")]
    [InlineData("x=1\r\nx=2\r\n", "x", "2")]
    [InlineData("; x=1\n# x=2\nx=3", "x", "3")]
    [InlineData("x=\"q\"", "x", "\"q\"")]
    public void Reads_entry_lines(string text, string key, string expected)
    {
        Assert.Equal(expected, new IniReader(text).GetValue(key, string.Empty, "missing"));
    }

    [Fact]
    public void A_repeated_header_discards_the_earlier_section()
    {
        // The second [S] starts empty, so a is lost. The header [] leads back to the section with
        // the empty name, where c is found.
        var ini = new IniReader("[S]\na=1\n[S]\nb=2\n[]\nc=3");

        Assert.Equal("missing", ini.GetValue("a", "S", "missing"));
        Assert.Equal("2", ini.GetValue("b", "S", "missing"));
        Assert.Equal("3", ini.GetValue("c", string.Empty, "missing"));
    }

    [Fact]
    public void Header_names_are_kept_as_written_between_the_brackets()
    {
        // Spaces inside the brackets belong to the name, unlike those around keys, so a lookup
        // must include them.
        var ini = new IniReader("[ My Section ]\nk=v");

        Assert.Equal("v", ini.GetValue("k", " my section ", "missing"));
        Assert.Equal("missing", ini.GetValue("k", "My Section", "missing"));
    }
}
