namespace LocalServer.Game.Data;

/// <summary>A car a player owns: which catalogue car, how it is dressed and tuned.</summary>
public sealed class OwnedCar
{
    public required int Id { get; init; }

    public required int ItemId { get; init; }

    public int ColorId { get; set; } = 1;

    public int DiskId { get; set; } = 1;

    public int VinylId { get; set; }

    public bool VinylSet { get; set; }

    /// <summary>Wheel sets bought for this car.</summary>
    public List<int> Disks { get; } = [1];

    /// <summary>The chosen rev limit; 0 is the model's own.</summary>
    public int RpmMax { get; set; }

    /// <summary>The highest rev limit bought; 0 is the model's own.</summary>
    public int RpmMaxMax { get; set; }

    /// <summary>The chosen top speed of the gearing; 0 is the model's own.</summary>
    public int MaxSpeed { get; set; }

    /// <summary>Engine-unit torque bonus in percent.</summary>
    public int MomentBonus { get; set; }
}
