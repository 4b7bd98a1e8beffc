namespace Game.Tests.Data;

/// <summary>
/// What a reader may allocate for one input: 64 bytes per input character plus a fixed 64 KB. A reader
/// either returns or fails with its own format error; anything else escapes the check and fails the test.
/// </summary>
internal static class ReaderBound
{

    public const int PerChar = 64;
    public const int Fixed = 64 * 1024;

    /// <summary>Reads the text once and returns whether it read (false: its format error).</summary>
    public static bool Check<TFormatError>(string text, Action<string> read)
        where TFormatError : Exception
    {
        // a first read may pay for compiling the reader: the second one is measured
        Read<TFormatError>(text, read);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var ok = Read<TFormatError>(text, read);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated <= Fixed + ((long)PerChar * text.Length),
            $"{allocated} bytes for {text.Length} chars: {(text.Length > 200 ? text[..200] + "..." : text)}");
        return ok;
    }

    private static bool Read<TFormatError>(string text, Action<string> read)
        where TFormatError : Exception
    {
        try
        {
            read(text);
            return true;
        }
        catch (TFormatError)
        {
            return false;
        }
    }
}
