using Engine;

/// <summary>The car in the vinyl editor: the price of the stickers being saved.</summary>
public class VinylCar : Behaviour
{
    public int TotalPriceEU { get; set; }

    public int TotalPriceRU { get; set; }
}
