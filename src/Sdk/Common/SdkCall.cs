namespace Sdk.Common;

/// <summary>One recorded call of a simulated service: the method and its arguments as they came.</summary>
public sealed record SdkCall(string Method, IReadOnlyList<object?> Args)
{
    public object? Arg(int index) => index < Args.Count ? Args[index] : null;
}
