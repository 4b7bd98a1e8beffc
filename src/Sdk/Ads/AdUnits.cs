namespace Sdk.Ads;

/// <summary>The ad units the mediation SDK is started with.</summary>
public static class AdUnits
{
    public const string RewardedVideo = "rewardedvideo";
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";
}
