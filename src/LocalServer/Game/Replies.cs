using Velkor;

namespace LocalServer.Game;

internal static class Replies
{
    public static ExpandoObject Make(string errorCode, params (string Name, object? Value)[] members)
    {
        var reply = new ExpandoObject();
        reply["errorCode"] = errorCode;
        foreach (var (name, value) in members)
        {
            reply[name] = value;
        }

        return reply;
    }

    public static string Text(ExpandoObject record, string name) =>
        record[name] switch
        {
            string s => s,
            null => string.Empty,
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            var other => other.ToString() ?? string.Empty,
        };

    public static int Int(ExpandoObject record, string name) =>
        record[name] switch
        {
            int i => i,
            long l => (int)l,
            float f => (int)f,
            string s when int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i) => i,
            _ => 0,
        };
}
