/*
 * Checks how EventDispatcher calls the handlers combined in one delegate, for text and for
 * ExpandoObject payloads. Handlers record what they receive in local lists or counters, and the
 * assertions read these after DispatchEvent returns, so delivery has to be synchronous.
 */
using Velkor;

namespace Game.Tests.Core;

public class EventDispatcherTests
{
    private delegate void DataHandler(DataEventArgs e);

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("hello", true)]
    public void Each_handler_runs_once_with_its_own_argument_object(string? text, bool hasData)
    {
        var seen = new List<DataEventArgs>();
        DataHandler handler = e => seen.Add(e);
        handler += e => seen.Add(e);
        handler += e => seen.Add(e);

        new EventDispatcher().DispatchEvent(handler, text);

        Assert.Equal(3, seen.Count);
        // One argument object shared by the three handlers would collapse to a single distinct
        // entry here.
        Assert.Equal(3, seen.Distinct().Count());
        foreach (var e in seen)
        {
            // Null and empty text both arrive as an argument object whose Data is null; other text
            // is found under the "text" key.
            Assert.Equal(hasData, e.Data is not null);
            if (hasData)
            {
                Assert.Equal(text, e.Data!["text"]);
            }
        }
    }

    [Fact]
    public void A_record_reaches_every_handler_and_an_absent_handler_is_ignored()
    {
        var record = new ExpandoObject();
        var got = new List<ExpandoObject?>();
        Action<DataEventArgs> handler = e => got.Add(e.Data);
        handler += e => got.Add(e.Data);

        var dispatcher = new EventDispatcher();
        dispatcher.DispatchEvent(handler, record);
        dispatcher.DispatchEvent(null, record);
        dispatcher.DispatchEvent(null, "text");

        // Two entries come from the one dispatch that had handlers; the two calls with a null
        // handler add none and don't throw.
        Assert.Equal([record, record], got);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_of_its_list_with_its_own_exception()
    {
        var calls = 0;
        DataHandler handler = _ => calls++;
        handler += _ => throw new InvalidOperationException("boom");
        handler += _ => calls++;

        // Throws wants this exact exception type, so a handler's exception wrapped in another one
        // would fail. The count stays at 1 because the third handler is never reached.
        var ex = Assert.Throws<InvalidOperationException>(() => new EventDispatcher().DispatchEvent(handler, "x"));
        Assert.Equal("boom", ex.Message);
        Assert.Equal(1, calls);
    }
}
