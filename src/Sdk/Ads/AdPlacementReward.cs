namespace Sdk.Ads;

/// <summary>The reward a placement gives for a rewarded video watched to its end.</summary>
public sealed record AdPlacementReward(string PlacementName, string RewardName, int RewardAmount);
