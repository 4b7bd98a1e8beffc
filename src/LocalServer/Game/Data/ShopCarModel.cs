namespace LocalServer.Game.Data;

/// <summary>A car of the catalogue: item id, model id and its stock figures; a limit above 0 is how many the shop sells in all.</summary>
public sealed record ShopCarModel(
    int Id,
    int ModelId,
    string Name,
    string StringId,
    string Motto,
    int Mass,
    float Power,
    float Torque,
    int MaxSpeed,
    float TimeTo100,
    int RpmMax,
    int PriceRU,
    int PriceEU,
    int Level,
    int Limit = 0)
{
    /// <summary>The stock rating: what the car scores before any part is fitted.</summary>
    public int MinRating => (int)(Power * 10f + Torque * 2f - Mass * 0.5f + 1000f);

    /// <summary>The rating with every part at its top grade.</summary>
    public int MaxRating => (int)(MinRating * 1.6f);

    /// <summary>Gear ratios times a hundred, first to top.</summary>
    public IReadOnlyList<int> Gears => MaxSpeed >= 280 ? [310, 210, 158, 125, 102, 86, 74] : [350, 205, 141, 110, 89];
}
