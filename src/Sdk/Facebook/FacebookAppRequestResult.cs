namespace Sdk.Facebook;

/// <summary>What the app-request dialog answered: the raw text, its members ("request", "to"), the error, or that it was cancelled.</summary>
public sealed record FacebookAppRequestResult(string RawResult, IReadOnlyDictionary<string, object> ResultDictionary, string? Error, bool Cancelled);
