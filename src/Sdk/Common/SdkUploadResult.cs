namespace Sdk.Common;

/// <summary>What an upload answered: the body text, or the error when it failed.</summary>
public sealed record SdkUploadResult(string Text, string? Error)
{
    public bool Succeeded => Error is null;
}
