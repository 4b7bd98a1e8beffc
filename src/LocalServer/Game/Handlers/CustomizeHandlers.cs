using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Engine tuning (rev limit, gear set, engine bonus), wheels, liveries and the lottery.</summary>
internal sealed class CustomizeHandlers(GameServer server)
{
    public const int RpmPriceEU = 3;
    public const int GearSetPriceEU = 5;
    public const int MomentBonusPriceEU = 4;
    public const int RollPriceRU = 1000;
    public const int RollPriceEU = 2;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["customize.setRPM"] = (s, r) => Answer(s, r, d => PlayerAnswers.Money(d));
        table["customize.buyRPM"] = (s, r) => Answer(s, r, d => Paid(d, 0, RpmPriceEU));
        table["customize.setMaxSpeed"] = (s, r) => Answer(s, r, d => Paid(d, 0, GearSetPriceEU));
        table["customize.buyMomentBonus"] = (s, r) => Answer(s, r, d => Paid(d, 0, MomentBonusPriceEU));
        table["customize.resetMomentBonus"] = (s, r) => Answer(s, r, d => PlayerAnswers.Money(d));
        table["customize.setDisks"] = (s, r) => Answer(s, r, d => SetDisks(d, r));
        table["customize.getKey"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("key", "k" + d.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        table["vinyl.get"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("carVinylID", d.CurrentCar?.VinylId ?? 0)));
        table["vinyl.set"] = (s, r) => Answer(s, r, d => SetVinyl(d, r));
        table["gamble.get"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("priceRU", RollPriceRU), ("priceEU", RollPriceEU), ("timeout", 0)));
        table["gamble.roll"] = (s, r) => Answer(s, r, d => Roll(d, r));
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        PlayerAnswers.Answer(server, session, request, answer);

    private static ExpandoObject Paid(PlayerData data, int priceRU, int priceEU) =>
        PlayerAnswers.Pay(data, priceRU, priceEU) ? PlayerAnswers.Money(data) : Replies.Make("notEnoughMoney");

    private static ExpandoObject SetDisks(PlayerData data, ExpandoObject request)
    {
        if (data.CurrentCar is not { } car || !car.Disks.Contains(request.ReadInt("id")))
        {
            return Replies.Make("noSuchItem");
        }

        car.DiskId = request.ReadInt("id");
        return PlayerAnswers.Money(data);
    }

    private ExpandoObject SetVinyl(PlayerData data, ExpandoObject request)
    {
        if (data.CurrentCar is not { } car)
        {
            return Replies.Make("noCar");
        }

        var added = request["listAdd"] as System.Collections.IList;
        var priceRU = 0;
        var priceEU = 0;
        foreach (var entry in added ?? Array.Empty<object>())
        {
            if (entry is ExpandoObject sticker && Catalogue.Vinyls.FirstOrDefault(v => v.Id == sticker.ReadInt("vinylID")) is { } vinyl)
            {
                priceRU += vinyl.PriceRU;
                priceEU += vinyl.PriceEU;
            }
        }

        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        car.VinylSet = true;
        car.VinylId = car.VinylId == 0 ? server.Data.NextOwnedId() : car.VinylId;
        return Replies.Make("ok", ("moneyRU", data.MoneyRU), ("moneyEU", data.MoneyEU), ("carVinylID", car.VinylId));
    }

    private static ExpandoObject Roll(PlayerData data, ExpandoObject request)
    {
        var type = request.ReadInt("type");
        var (ru, eu) = type switch { 0 => (0, RollPriceEU), 1 => (RollPriceRU, 0), _ => (0, 0) };
        if (!PlayerAnswers.Pay(data, ru, eu))
        {
            return Replies.Make("notEnoughMoney");
        }

        // a fixed small prize keeps runs repeatable
        data.MoneyRU += 500;
        var reply = PlayerAnswers.Money(data);
        reply["addMoneyRU"] = 500;
        reply["addMoneyEU"] = 0;
        return reply;
    }
}
