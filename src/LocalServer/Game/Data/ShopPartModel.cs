namespace LocalServer.Game.Data;

/// <summary>A part of the catalogue: its kind, the car model it fits and what it adds to that car.</summary>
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
    bool Breakable,
    int CarModelId = 0);

/// <summary>A gadget, paint, wheel set or sticker: a priced item without car figures.</summary>
public sealed record ShopSimpleItem(int Id, int GroupId, int TypeId, string StringId, string Name, int PriceRU, int PriceEU, int Level, int Look);
