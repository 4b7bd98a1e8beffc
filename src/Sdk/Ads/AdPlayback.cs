namespace Sdk.Ads;

/// <summary>An ad about to be shown to the player: its kind, placement, length and reward line.</summary>
public sealed record AdPlayback(AdKind Kind, string PlacementName, double DurationSeconds, string RewardText);
