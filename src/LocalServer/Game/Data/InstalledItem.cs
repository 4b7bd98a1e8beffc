namespace LocalServer.Game.Data;

/// <summary>A part fitted to an owned car.</summary>
public sealed class InstalledItem
{
    public required int Id { get; init; }

    public required int ItemId { get; init; }

    public required int CarId { get; init; }

    public int Grade { get; set; }

    public int Life { get; set; } = 100;

    /// <summary>Seconds until the part is delivered; 0 when fitted.</summary>
    public int TimeLeft { get; set; }
}
