using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Parts on the player's car (install, upgrade, repair) and the actions in another player's garage.</summary>
internal sealed class GarageHandlers(GameServer server)
{
    public const int GiftMoneyRU = 100;
    public const int ActionEnergy = 5;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["garage.install"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Install(d, r));
        table["garage.upgrade"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Upgrade(d, r));
        table["garage.repair"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Repair(d, r));
        table["garage.repairAll"] = (s, r) => PlayerAnswers.Answer(server, s, r, RepairAll);
        table["garage.steal"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Steal(d, r));
        table["garage.giveBeer"] = (s, r) => Action(s, r, "garage.beerReceived", 0);
        table["garage.giveMoney"] = (s, r) => Action(s, r, "garage.receiveMoney", GiftMoneyRU);
        table["garage.punctureTire"] = (s, r) => Action(s, r, "garage.tirePunctured", 0);
        table["garage.callCops"] = (s, r) => Action(s, r, "garage.copsCalled", 0);
    }

    private static InstalledItem? ItemOf(PlayerData data, ExpandoObject request)
    {
        var stringId = request.ReadText("stringID");
        return data.CurrentCar is { } car
            ? data.Items.Find(i => i.CarId == car.Id && Catalogue.PartByItem(i.ItemId)?.StringId == stringId)
            : null;
    }

    private static ExpandoObject WithItems(PlayerData data, string stringId)
    {
        var reply = PlayerAnswers.Money(data);
        reply["stringID"] = stringId;
        reply["carItems"] = data.Items.Where(i => i.CarId == data.CurrentCarId)
            .Select(i => (object?)new ExpandoObject
            {
                ["id"] = i.Id,
                ["itemid"] = i.ItemId,
                ["stringID"] = Catalogue.PartByItem(i.ItemId)?.StringId,
                ["groupID"] = ShopGroups.Parts,
                ["lvl"] = i.Grade,
                ["life"] = i.Life,
            }).ToList();
        return reply;
    }

    private static ExpandoObject Install(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item)
        {
            return Replies.Make("noSuchItem");
        }

        if (item.TimeLeft > 0 && request["ads"] is not true && !PlayerAnswers.Pay(data, 0, Prices.FastInstallEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.TimeLeft = 0;
        return WithItems(data, request.ReadText("stringID"));
    }

    private static ExpandoObject Upgrade(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item || Catalogue.PartByItem(item.ItemId) is not { } part)
        {
            return Replies.Make("noSuchItem");
        }

        if (item.Grade >= Prices.TopGrade)
        {
            return Replies.Make("maxAmountReached");
        }

        var (priceRU, priceEU) = Prices.PartGrade(part, item.Grade + 1);
        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.Grade++;
        return WithItems(data, part.StringId);
    }

    private static ExpandoObject Repair(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item || Catalogue.PartByItem(item.ItemId) is not { } part)
        {
            return Replies.Make("noSuchItem");
        }

        if (!PlayerAnswers.Pay(data, Prices.Repair(part, item), 0))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.Life = 100;
        return WithItems(data, request.ReadText("stringID"));
    }

    private static ExpandoObject RepairAll(PlayerData data)
    {
        var worn = data.Items.Where(i => i.CarId == data.CurrentCarId && i.Life < 100).ToList();
        if (!PlayerAnswers.Pay(data, worn.Sum(i => Catalogue.PartByItem(i.ItemId) is { } part ? Prices.Repair(part, i) : 0), 0))
        {
            return Replies.Make("notEnoughMoney");
        }

        worn.ForEach(i => i.Life = 100);
        return PlayerAnswers.Money(data);
    }

    private ExpandoObject Steal(PlayerData data, ExpandoObject request)
    {
        if (data.Energy < ActionEnergy)
        {
            return Replies.Make("notEnoughEnergy");
        }

        if (server.Data.FindById(server.Players, request.ReadInt("id")) is null)
        {
            return Replies.Make("noSuchUser");
        }

        data.Energy -= ActionEnergy;
        var reply = PlayerAnswers.Money(data);
        reply["stringID"] = request.ReadText("stringID");
        reply["moneyStolen"] = 0;
        return reply;
    }

    // an action on another player's garage costs energy and tells the other player when online;
    // both games change in one transaction, so a gift is never lost or doubled
    private void Action(GameSession session, ExpandoObject request, string push, int giftRU)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var data = server.Data.For(player);
        PlayerData? target;
        lock (data.Lock)
        {
            target = PlayerAnswers.Target(server, data, request);
        }

        if (target is null || ReferenceEquals(target, data))
        {
            session.Reply(request, Replies.Make("noSuchUser"));
            return;
        }

        // two players' locks, always taken lower id first
        var (first, second) = data.UserId < target.UserId ? (data, target) : (target, data);
        ExpandoObject reply;
        var done = false;
        lock (first.Lock)
        lock (second.Lock)
        {
            if (data.Energy < ActionEnergy)
            {
                reply = Replies.Make("notEnoughEnergy");
            }
            else if (giftRU > 0 && data.MoneyRU < giftRU)
            {
                reply = Replies.Make("notEnoughMoney");
            }
            else
            {
                data.Energy -= ActionEnergy;
                data.MoneyRU -= giftRU;
                target.MoneyRU += giftRU;
                server.Data.Commit(data, request.ReadText("messageType"), other: target);
                reply = PlayerAnswers.Money(data);
                done = true;
            }
        }

        if (done)
        {
            server.Push(target.UserId, Pushes.FromPlayer(push, data));
        }

        session.Reply(request, reply);
    }
}
