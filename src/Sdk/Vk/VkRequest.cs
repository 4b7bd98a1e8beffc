namespace Sdk.Vk;

/// <summary>
/// One API call: the address is the method name with its query string. The SDK hands the same
/// object back carrying the answer text, or the error (the answer text is then VK's error record).
/// </summary>
public sealed class VkRequest
{
    public VkRequest(string address)
    {
        Address = address ?? throw new ArgumentNullException(nameof(address));
        (MethodName, Parameters) = VkQuery.Parse(address);
    }

    public string Address { get; }

    public string MethodName { get; }

    /// <summary>The parameters as the server read them, in the order sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Parameters { get; }

    public string ResponseText { get; internal set; } = string.Empty;

    public VkError? Error { get; internal set; }

    public bool Succeeded => Error is null && ResponseText.Length > 0;

    /// <summary>The value of a parameter (the last one of that name), or none.</summary>
    public string? Parameter(string name)
    {
        string? value = null;
        foreach (var p in Parameters)
        {
            if (p.Key == name)
            {
                value = p.Value;
            }
        }

        return value;
    }

    public override string ToString() => Address;
}
