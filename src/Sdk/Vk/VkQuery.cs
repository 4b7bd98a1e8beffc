namespace Sdk.Vk;

/// <summary>
/// Reads a request address "method?name=value&..." the way VK's servers do: names and values are
/// percent-decoded, "+" is a space, and a name given twice keeps its last value.
/// </summary>
public static class VkQuery
{
    public static (string Method, IReadOnlyList<KeyValuePair<string, string>> Parameters) Parse(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var q = address.IndexOf('?', StringComparison.Ordinal);
        var method = q < 0 ? address : address[..q];
        var list = new List<KeyValuePair<string, string>>();
        if (q >= 0)
        {
            foreach (var pair in address[(q + 1)..].Split('&'))
            {
                if (pair.Length == 0)
                {
                    continue;
                }

                var eq = pair.IndexOf('=', StringComparison.Ordinal);
                var name = Decode(eq < 0 ? pair : pair[..eq]);
                var value = eq < 0 ? string.Empty : Decode(pair[(eq + 1)..]);
                list.Add(new KeyValuePair<string, string>(name, value));
            }
        }

        return (method, list);
    }

    /// <summary>Writes parameters the way a careful caller does, every name and value escaped.</summary>
    public static string Build(string method, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var query = string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        return query.Length == 0 ? method : method + "?" + query;
    }

    private static string Decode(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
