/*
 * Feeds messages of given sizes to a recorder and checks what it still holds, its character sum
 * and its total. Each message's type is its own size as text, so the held list can be compared and
 * summed directly.
 */
using LocalServer.Game;
using Velkor;

namespace LocalServer.Tests;

public class MessageRecorderTests
{
    /// <summary>
    /// With room for 100, "10 200 30" keeps 10 and 30: the 200 never fits and does not push out the
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, "10 20 30 40 50", "30 40 50")]
    [InlineData(5, 70, "10 20 30 40 50", "50")]
    [InlineData(5, 100, "10 20 30 40", "10 20 30 40")]
    [InlineData(5, 100, "10 200 30", "10 30")]
    [InlineData(0, 100, "10 20", "")]
    public void It_keeps_the_latest_messages_within_its_count_and_its_text(int window, long maxChars, string sizes, string kept)
    {
        var recorder = new MessageRecorder(window, maxChars);
        var added = sizes.Split(' ').Select(int.Parse).ToList();
        foreach (var size in added)
        {
            recorder.Add(new ReceivedMessage(ServerRole.Common, size.ToString(System.Globalization.CultureInfo.InvariantCulture), new ExpandoObject(), null), size);
        }

        var held = recorder.Snapshot();
        Assert.Equal(kept, string.Join(' ', held.Select(m => m.Type)));
        Assert.Equal(held.Sum(m => int.Parse(m.Type, System.Globalization.CultureInfo.InvariantCulture)), recorder.Chars);
        Assert.True(recorder.Chars <= maxChars);
        Assert.Equal(added.Count, recorder.Total);
    }
}
