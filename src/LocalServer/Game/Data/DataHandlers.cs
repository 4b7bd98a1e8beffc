using LocalServer.Game.Handlers;
using Velkor;

namespace LocalServer.Game.Data;

/// <summary>
/// The catalogue, player info, current car, calendar and daily money. After login the server pushes
/// the calendar and the day's reward; the first info of a connection follows the catalogue's car group.
/// </summary>
internal sealed class DataHandlers(GameServer server)
{
    private GameData Data => server.Data;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["shop.get"] = ShopGet;
        table["user.info"] = UserInfo;
        table["user.setCurrentCar"] = SetCurrentCar;
        table["calendar.events"] = (session, request) => Answer(session, request, _ => CalendarRecords.Events());
        table["user.dailyMoney"] = (session, request) => Answer(session, request, CalendarRecords.DailyMoney);
    }

    /// <summary>Days away after which a player's return is rewarded, and the reward.</summary>
    public static TimeSpan ComebackAfter { get; } = TimeSpan.FromDays(3);

    public const int ComebackRU = 5000;
    public const int ComebackEU = 5;

    /// <summary>
    /// Sends the login reply with the login count and whether the player ever paid, then the
    /// calendar, the day's reward when it was due, and the comeback reward after a long absence.
    /// </summary>
    public void OnLogin(GameSession session, ExpandoObject request, ExpandoObject reply)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, reply);
            return;
        }

        var data = Data.For(player);
        ExpandoObject? daily = null;
        ExpandoObject? comeback = null;
        lock (data.Lock)
        {
            data.LoginCount++;
            reply["loginCount"] = data.LoginCount;
            reply["hasPayed"] = data.HasPaid;
            if (CalendarRecords.RewardDue(data))
            {
                daily = CalendarRecords.DailyMoney(data);
            }

            var now = data.Now;
            if (data.LastSeenAt > 0 && now - data.LastSeenAt >= (long)ComebackAfter.TotalSeconds)
            {
                data.MoneyRU += ComebackRU;
                data.MoneyEU += ComebackEU;
                comeback = Pushes.MoneyOnReturn(ComebackRU, ComebackEU, data.MoneyRU, data.MoneyEU);
            }

            data.LastSeenAt = now;
            Data.Commit(data, "login");
        }

        session.Reply(request, reply);
        session.Send(Typed(CalendarRecords.Events(), "calendar.events"));
        if (daily is not null)
        {
            session.Send(Typed(daily, "user.dailyMoney"));
        }

        if (comeback is not null)
        {
            session.Send(comeback);
        }
    }

    /// <summary>The day's reward for every player who plays on into a new day, pushed as it is credited.</summary>
    public void Tick()
    {
        foreach (var session in server.Sessions.Where(s => s.Role == ServerRole.Common && s.Player is not null).ToList())
        {
            var data = Data.For(session.Player!);
            ExpandoObject? daily = null;
            lock (data.Lock)
            {
                if (CalendarRecords.RewardDue(data))
                {
                    daily = CalendarRecords.DailyMoney(data);
                    Data.Commit(data, "daily reward");
                }
            }

            if (daily is not null)
            {
                server.Push(data.UserId, Typed(daily, "user.dailyMoney"));
            }
        }
    }

    private static ExpandoObject Typed(ExpandoObject record, string type)
    {
        record["type"] = type;
        return record;
    }

    private void ShopGet(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        if (request["groupID"] is not int groupId)
        {
            session.Reply(request, CatalogueRecords.Record(("errorCode", "ok"), ("itemGroups", CatalogueRecords.ItemGroups())));
            return;
        }

        List<object?> items;
        var own = Data.For(player);
        var carsLeft = groupId == ShopGroups.Cars ? CarStock.Left(server.World) : null;
        lock (own.Lock)
        {
            items = CatalogueRecords.ShopItems(groupId, own, carsLeft);
        }

        session.Reply(request, CatalogueRecords.Record(
            ("errorCode", "ok"),
            ("groupID", groupId),
            ("offset", 0),
            ("shopItems", items)));

        // the game sets the player up once the cars are in; its first info comes after that
        if (groupId == ShopGroups.Cars)
        {
            var data = Data.For(player);
            ExpandoObject? info = null;
            lock (data.Lock)
            {
                if (data.InfoPushedSession != session.Id)
                {
                    data.InfoPushedSession = session.Id;
                    info = UserInfoRecords.Build(data);
                }
            }

            if (info is not null)
            {
                server.Community.AddToInfo(info, data);
                session.Send(Typed(info, "user.info"));
            }
        }
    }

    private void UserInfo(GameSession session, ExpandoObject request)
    {
        // before signing in, the merge check asks whether an account exists on a network; nothing else is answered
        var player = session.Player;
        if (player is null && request.ReadText("networkid").Length == 0)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        PlayerData? target;
        if (player is null)
        {
            target = Data.FindByNetwork(server.Players, request.ReadText("networktype"), request.ReadText("networkid"));
        }
        else if (request["id"] is int id)
        {
            target = Data.FindById(server.Players, id);
        }
        else if (request.ReadText("networkid") is { Length: > 0 } networkId)
        {
            target = Data.FindByNetwork(server.Players, request.ReadText("networktype"), networkId);
        }
        else
        {
            target = Data.For(player);
        }

        if (target is null)
        {
            // the asker tells its answers apart by the account they name
            session.Reply(request, Replies.Make("noSuchUser", ("networkid", request.ReadText("networkid")), ("networktype", request.ReadText("networktype"))));
            return;
        }

        ExpandoObject reply;
        lock (target.Lock)
        {
            reply = UserInfoRecords.Build(target);
        }

        server.Community.AddToInfo(reply, target);
        if (player is not null && target.UserId != player.Id)
        {
            reply["garageDisabled"] = server.World.Read(c =>
                GarageActions.Disabled(c, player.Id, target.UserId, GarageActions.Day(server.Clock))).Select(a => (object?)a).ToList();
        }

        session.Reply(request, reply);
    }

    private void SetCurrentCar(GameSession session, ExpandoObject request)
    {
        Answer(session, request, data =>
        {
            var car = data.Cars.Find(c => c.Id == request.ReadInt("id"));
            if (car is null || Catalogue.CarByItem(car.ItemId) is not { } model)
            {
                return Replies.Make("noSuchCar");
            }

            data.CurrentCarId = car.Id;
            var reply = Replies.Make("ok");
            UserInfoRecords.AddCurrentCar(reply, data, car, model);
            return reply;
        });
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        Handlers.PlayerAnswers.Answer(server, session, request, answer);
}
