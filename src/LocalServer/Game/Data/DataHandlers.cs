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

    /// <summary>Sends the login reply with the login count, then the calendar and the day's reward.</summary>
    public void OnLogin(GameSession session, ExpandoObject request, ExpandoObject reply)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, reply);
            return;
        }

        var data = Data.For(player);
        ExpandoObject daily;
        lock (data.Lock)
        {
            data.LoginCount++;
            reply["loginCount"] = data.LoginCount;
            daily = CalendarRecords.DailyMoney(data);
            Data.Commit(data, "login");
        }

        session.Reply(request, reply);
        session.Send(Typed(CalendarRecords.Events(), "calendar.events"));
        session.Send(Typed(daily, "user.dailyMoney"));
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

        session.Reply(request, CatalogueRecords.Record(
            ("errorCode", "ok"),
            ("groupID", groupId),
            ("offset", 0),
            ("shopItems", CatalogueRecords.ShopItems(groupId))));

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
                session.Send(Typed(info, "user.info"));
            }
        }
    }

    private void UserInfo(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        PlayerData? target;
        if (request["id"] is int id)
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
            session.Reply(request, Replies.Make("noSuchUser"));
            return;
        }

        ExpandoObject reply;
        lock (target.Lock)
        {
            reply = UserInfoRecords.Build(target);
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
