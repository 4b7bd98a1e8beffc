namespace Sdk.Ads;

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Description)
{
    public static readonly AdError NoFill = new(509, "Show Fail - No ads to show");
    public static readonly AdError NotInitialised = new(510, "Show Fail - the SDK is not initialised");
    public static readonly AdError AlreadyShowing = new(511, "Show Fail - an ad is already showing");
}
