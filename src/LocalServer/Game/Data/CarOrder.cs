namespace LocalServer.Game.Data;

/// <summary>The order of a player's cars, most valuable first: RUR plus 17000 RUR for each EUR.</summary>
public static class CarOrder
{
    public const long RublesPerEuro = 17000;

    // 64 bits: a car worth a few hundred thousand EUR would pass the 32-bit range
    public static long Value((int RU, int EU) price) => price.RU + (RublesPerEuro * price.EU);
}
