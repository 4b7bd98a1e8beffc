namespace Velkor.Ravenbolt;

/// <summary>The nitro settings of the race under way, as the race start reply gave them.</summary>
public interface IRaceNitroSettings
{
    /// <summary>Seconds one nitro shot burns.</summary>
    float nitroTime { get; }

    /// <summary>Multiplier of the traction force while nitro burns.</summary>
    float nitroForceCoef { get; }
}
