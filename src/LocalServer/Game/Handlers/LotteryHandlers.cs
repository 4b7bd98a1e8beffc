using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The lottery: a spin for EUR, a spin for RUR, and a free spin once the cooldown is over. Prizes
/// come round in a fixed order per player, so runs repeat.
/// </summary>
internal sealed class LotteryHandlers(GameServer server)
{
    private static readonly (string Type, int Amount)[] PrizeWheel =
    [
        ("moneyRU", 500), ("nothing", 0), ("moneyEU", 2), ("reputation", 50), ("moneyRU", 20000), ("nothing", 0), ("moneyEU", 10),
    ];

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["gamble.get"] = (s, r) => PlayerAnswers.Answer(server, s, r, Get);
        table["gamble.roll"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Roll(d, r));
    }

    private static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    private static ExpandoObject Get(PlayerData data) =>
        Replies.Make("ok", ("timeLeft", (float)Math.Max(0, data.FreeSpinAt - Now)), ("winnersList", new List<object?>()));

    private static ExpandoObject Roll(PlayerData data, ExpandoObject request)
    {
        var type = request.ReadInt("type");
        var now = Now;
        var (priceRU, priceEU) = type switch { 0 => (0, Prices.LotterySpinEU), 1 => (Prices.LotterySpinRU, 0), _ => (0, 0) };
        if (type is < 0 or > 2)
        {
            return Replies.Make("badRequest");
        }

        if (type == 2 && data.FreeSpinAt > now)
        {
            return Replies.Make("timeout");
        }

        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        if (type == 2)
        {
            data.FreeSpinAt = now + (long)Prices.FreeSpinCooldown.TotalSeconds;
        }

        var (prizeType, amount) = PrizeWheel[data.Spins % PrizeWheel.Length];
        data.Spins++;
        switch (prizeType)
        {
            case "moneyRU":
                data.MoneyRU += amount;
                break;
            case "moneyEU":
                data.MoneyEU += amount;
                break;
            case "reputation":
                data.Reputation += amount;
                break;
        }

        var prize = new ExpandoObject
        {
            ["stringID"] = prizeType,
            ["price"] = 0f,
            ["type"] = prizeType,
            ["id"] = 0,
            ["amount"] = amount,
            ["postWall"] = false,
            ["addToWinners"] = false,
            ["isSuper"] = 0,
        };
        var reply = PlayerAnswers.Money(data);
        reply["prizes"] = new List<object?> { prize };
        return reply;
    }
}
