namespace LocalServer.Storage;

/// <summary>One car row, as last written.</summary>
internal sealed record CarRow(
    int ItemId, int ColorId, int DiskId, string Disks, int VinylId, bool VinylSet, int RpmMax, int RpmMaxMax, int MaxSpeed, int MomentBonus);
