namespace LocalServer.Game.Race;

/// <summary>What races win and lose for one player: money in both currencies, rating and reputation.</summary>
public sealed class RaceWallet
{
    public int MoneyRUR { get; set; } = 5000;

    public int MoneyEUR { get; set; } = 50;

    public int Rating { get; set; } = 1000;

    public int Reputation { get; set; }

    public int Races { get; set; }

    public int Wins { get; set; }

    /// <summary>Money of a stake's currency: 0 the soft one, 1 the hard one; a free race stakes nothing.</summary>
    public int Money(int currency) => currency switch
    {
        0 => MoneyRUR,
        1 => MoneyEUR,
        _ => int.MaxValue,
    };

    public void AddMoney(int currency, int amount)
    {
        if (currency == 0)
        {
            MoneyRUR = Math.Max(0, MoneyRUR + amount);
        }
        else if (currency == 1)
        {
            MoneyEUR = Math.Max(0, MoneyEUR + amount);
        }
    }
}
