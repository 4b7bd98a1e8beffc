/// <summary>The garage screens of the scene "Main".</summary>
public enum GarageSceneType
{
    CarFront = 0,
    CarAngle = 1,
    CarSide = 2,
    CarUnder = 3,
    CarShop = 4,
    PartsShop = 5,
    Styling = 6,
    Chat = 7,
    Party = 8,
    Lottery = 9,
    VinylsSide = 10,
    PDA = 11,
    Login = 12,
    Main = 13,
    VinylsAngle = 14,
    VinylsFront = 15,
    /// <summary>
    /// A default GarageSceneType is CarFront, the zero value, so "no screen" has to be assigned
    /// explicitly.
    /// </summary>
    None = 16,
}
