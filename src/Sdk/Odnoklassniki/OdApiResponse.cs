namespace Sdk.Odnoklassniki;

/// <summary>An API answer: the raw JSON text, the list it holds (for friends.get, the friends' ids), or the error.</summary>
public sealed record OdApiResponse(string Text, IReadOnlyList<string> Array, string? Error)
{
    public bool Succeeded => Error is null;
}
