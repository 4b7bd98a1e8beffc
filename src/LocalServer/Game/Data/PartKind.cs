namespace LocalServer.Game.Data;

/// <summary>One kind of part: its id, string id, name and what it adds as shares of the car's power, torque, mass and price.</summary>
public sealed record PartKind(int Type, string StringId, string Name, float PowerShare, float TorqueShare, float MassShare, float PriceShare,
    bool Breakable = false, bool Exclusive = false);
