using Engine;

/// <summary>The car-unlock window, as far as the unlock reply reads it.</summary>
public class UICarShopWindowUnlock : Behaviour
{
    public static DC_ShopCar? CarToUnlock { get; set; }
}
