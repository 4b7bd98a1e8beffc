namespace LocalServer.Game.Data;

/// <summary>A part of the catalogue: its kind, tier and what it adds to a car.</summary>
public sealed record ShopPartModel(
    int Id,
    int TypeId,
    string StringId,
    string Name,
    int Tier,
    float Power,
    float Torque,
    int Mass,
    int PriceRU,
    int PriceEU,
    int Level,
    bool Breakable);

/// <summary>A gadget, paint, wheel set or sticker: a priced item without car figures.</summary>
public sealed record ShopSimpleItem(int Id, int GroupId, int TypeId, string StringId, string Name, int PriceRU, int PriceEU, int Level, int Look);
