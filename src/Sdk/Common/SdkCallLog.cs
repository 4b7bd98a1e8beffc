using System.Globalization;
using System.Text;
using Engine;

namespace Sdk.Common;

/// <summary>Calls of one simulated service in the order they arrived, from any thread, each echoed to the debug log.</summary>
public sealed class SdkCallLog(string serviceName)
{
    private readonly Lock gate = new();
    private readonly List<SdkCall> calls = [];

    public string ServiceName { get; } = serviceName;

    public IReadOnlyList<SdkCall> Calls
    {
        get
        {
            lock (gate)
            {
                return calls.ToArray();
            }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            calls.Clear();
        }
    }

    /// <summary>Records the call; <paramref name="logText"/> replaces the argument text where arguments must not be logged.</summary>
    public void Record(string method, object?[] args, string? logText = null)
    {
        lock (gate)
        {
            calls.Add(new SdkCall(method, args));
        }

        EngineLog.Debug("[" + ServiceName + "] " + method + " " + (logText ?? Describe(args)));
    }

    public static string Describe(IEnumerable<object?> args) => string.Join(", ", args.Select(DescribeOne));

    private static string DescribeOne(object? value) =>
        value switch
        {
            null => "null",
            string s => "\"" + s + "\"",
            IEnumerable<KeyValuePair<string, object>> map => "{" + string.Join(", ", map.Select(kv => kv.Key + "=" + DescribeOne(kv.Value))) + "}",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
}
