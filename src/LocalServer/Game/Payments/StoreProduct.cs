namespace LocalServer.Game.Payments;

/// <summary>
/// A product the game sells for real money: its store id, its id in the game, what it credits and
/// what it is worth (in US dollars, for the game's revenue record). The starter pack also brings nitro.
/// </summary>
public sealed record StoreProduct(string StoreId, string GameId, int MoneyRU, int MoneyEU, double Value, int Nitro = 0)
{
    public bool IsStarterPack => Nitro > 0;
}
