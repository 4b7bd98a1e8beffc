using Engine;

/// <summary>The car-unlock window, as far as the unlock reply reads it.</summary>
public class UICarShopWindowUnlock : Behaviour
{
    public static DC_ShopCar? CarToUnlock { get => State.CarToUnlock; set => State.CarToUnlock = value; }

    private static Values State => GameState.Current.UICarShopWindowUnlock;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_ShopCar? CarToUnlock;
    }
}
