namespace Sdk.Facebook;

/// <summary>A Graph answer: the raw JSON text, and the error text when it failed (the raw text is then the error record).</summary>
public sealed record FacebookGraphResult(string RawResult, string? Error);
