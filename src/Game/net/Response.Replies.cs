/*
 * Maps each successful reply or push, by its type string, to what the client does about it: raise
 * a game event, log analytics, open a window, change shared state or ask for fresh data.
 * OnSuccessResponse is the single switch, and longer cases go to helper methods. Many replies are
 * answered with Request.GetUserInfo, whose user.info reply then comes back through the same
 * switch. Records that need a login wait in the command buffer until OnLogin replays them. The
 * inRace flag, set and cleared here, decides whether garage notices are shown.
 */
using Engine;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Utils;
using Velkor;

public partial class Response
{
    /// <summary>
    /// Clan types and error codes other than "ok" and "notInClan" have been diverted by
    /// OnDataUpdated before this point. A type without a case is ignored silently.
    /// </summary>
    private void OnSuccessResponse(string type, ExpandoObject data)
    {
        switch (type)
        {
            case "badge.get": Raise(ClientEvent.BadgeGet, data); break;
            case "badge.received":
                AMPManager.LogEvent(new AMPManagerEventBadgeRecieved(RecordConvert.ToText(data["stringID"]), RecordConvert.ToInt(data["level"])));
                AchievementReachedWindow.Show(data);
                break;
            case "bank.convert" or "bank.convertNetwork":
                // Revenue is logged only when the reply carries valueClean, but the refresh and
                // the balance window follow either way.
                if (data.HasMember("valueClean"))
                {
                    AMPManager.LogRevenueEvent(Wallet.LastBuyProductID, ToDouble(data["valueClean"]), 1);
                }

                Request.GetUserInfo();
                BalanceIncreasedWindow.Show(RecordConvert.ToInt(data["moneyRU"]), RecordConvert.ToInt(data["moneyEU"]));
                break;
            case "calendar.events":
                // Before the login is known the record is kept in the buffer; OnLogin replays the
                // newest one once userLogin is set.
                if (userLogin is not null)
                {
                    Raise(ClientEvent.ResponseCalendarEvents, data);
                }
                else
                {
                    AddCommandToBuffer(data);
                }

                break;
            case "chat.add": Raise(ClientEvent.ResponseChatAdd, data); break;
            case "chat.getNetworkInfo":
                var chatMessage = DataClass.Parse<DC_ChatMessage>(data);
                if (chatMessage.networkInfo is { } info)
                {
                    User.SetNetworkInfo(info);
                    Raise(ClientEvent.ResponseChatGetNetworkInfo, info);
                }

                break;
            case "chat.mute": Raise(ClientEvent.ResponseChatMute, data); break;
            case "chat.muted": Raise(ClientEvent.ResponseChatMuted, data); break;
            case "common/friendsBlob.get": OnFriendsBlob(data); break;
            case "customize.buyMomentBonus":
                AMPManager.LogEvent(new AMPManagerEventPurchaseECU());
                Request.GetUserInfo();
                break;
            case "customize.buyRPM":
                // The logged values come from what the last purchase request left behind, not from
                // this reply. If that is not an array of at least two entries, only the log entry
                // is skipped; the refresh still goes out.
                if (Request.LastRequestPurchaseInfo is object[] rpm && rpm.Length >= 2)
                {
                    AMPManager.LogEvent(new AMPManagerEventPurchaseRPM(RecordConvert.ToText(rpm[0]), RecordConvert.ToInt(rpm[1])));
                }

                Request.GetUserInfo();
                break;
            // The reply does not say who asked, so the asker is taken from Request and passed
            // along as the second argument.
            case "customize.getKey": GameEventDispatcher.GameEvent(ClientEvent.ResponseCustomizeGetKey, [data, Request.TakeKeyAsker()!]); break;
            case "customize.resetMomentBonus" or "customize.setDisks" or "customize.setRPM" or "user.postWall": Request.GetUserInfo(); break;
            case "customize.setMaxSpeed":
                AMPManager.LogEvent(new AMPManagerEventPurchaseGearSet());
                Request.GetUserInfo();
                break;
            case "friend.getEnergyInvites": Raise(ClientEvent.ResponseFriendGetEnergyInvites, data); break;
            case "gamble.get": Raise(ClientEvent.ResponseGambleGet, data); break;
            case "gamble.roll": Raise(ClientEvent.ResponseGambleRoll, data); break;
            case "garage.beerReceived": GarageNotice(data, "GARAGE_OTHER_BEER_RECEIVED"); break;
            case "garage.copsCalled": GarageNotice(data, "GARAGE_OTHER_COPS_CALLED"); break;
            case "garage.receiveMoney": GarageNotice(data, "GARAGE_OTHER_MONEY_RECEIVED"); break;
            case "garage.tirePunctured": GarageNotice(data, "GARAGE_OTHER_TIRES_PUNCTURED"); break;
            case "garage.reputationChanged":
                // Only a boolean true counts as an increase; a missing isPlus, or the text "true",
                // gives the decreased notice.
                GarageNotice(data, IsTrue(data, "isPlus") ? "GARAGE_OTHER_REPUTATION_INCREASED" : "GARAGE_OTHER_REPUTATION_DECREASED");
                break;
            case "garage.itemStolen":
                // During a race the theft is neither shown nor followed by a refresh.
                if (!inRace)
                {
                    message.title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER");
                    message.text = LocaleManager.GetString("GARAGE_ITEM_STOLEN").Replace("%item%", Text(data["item"]), StringComparison.Ordinal);
                    // The message object is reused and ShowMessage clears only its text, so an
                    // error left from an earlier message has to be removed here.
                    message.error = null;
                    ShowMessage();
                    Request.GetUserInfo();
                }

                break;
            case "garage.giveBeer": FriendActionDone("GARAGE_OTHER_GIVE_BEER_SUCCESS"); break;
            case "garage.punctureTire": FriendActionDone("GARAGE_OTHER_PUNCTURE_TIRES_SUCCESS"); break;
            case "garage.callCops": FriendActionDone("GARAGE_OTHER_CALL_COPS_SUCCESS"); break;
            case "garage.giveMoney":
                // This refreshes the player's own record; FriendActionDone then asks for the
                // friend's, so both sides of the gift are updated.
                Request.GetUserInfo();
                FriendActionDone("GARAGE_OTHER_GIVE_MONEY_SUCCESS");
                break;
            case "garage.install":
                AMPManager.LogEvent(ReplyAnalytics.GarageInstall(data));
                Request.GetUserInfo();
                break;
            // the repaired part shows mended only with a fresh record of the player
            case "garage.repair": Request.GetUserInfo(); break;
            case "user.setInfo": break;
            case "garage.repairAll":
                Player.buyItemID = 0;
                // The reply's fields are merged into the record already held, so no user.info
                // request follows. Without a record the merge is skipped.
                Player.UserInfo?.UpdateFields(data, true);
                break;
            case "garage.steal":
                Raise(ClientEvent.GarageStealSucceeded, data);
                Request.GetUserInfo();
                break;
            case "garage.upgrade":
                AMPManager.LogEvent(ReplyAnalytics.PurchaseItem(AMPManagerEventPurchaseItem.BuyTypes.Upgrade, data));
                Request.GetUserInfo();
                break;
            case "premium.buy":
                // The VIP type is known only from the last request; when that holds something
                // other than an int, the purchase goes unlogged but the refresh is still sent.
                if (Request.LastRequestPurchaseInfo is int vipType)
                {
                    AMPManager.LogEvent(new AMPManagerEventPurchaseVIP(vipType));
                }

                Request.GetUserInfo();
                break;
            case "quest.completed": OnQuestCompleted(data); break;
            case "quest.get":
                // The shared quest state is updated before the event goes out, so a listener that
                // reads it finds the new quests.
                Global.UpdateQuests(data);
                Raise(ClientEvent.ResponseQuestGet, data);
                break;
            case "race.challenged": Raise(ClientEvent.ResponseRaceChallenged, data); break;
            case "race.finished": inRace = false; break;
            case "race.getCount": Raise(ClientEvent.ResponseRaceGetCount, data); break;
            case "race.start":
                Request.GetUserInfo();
                // From here until race.finished, GarageNotice and the stolen-item message stay
                // silent.
                inRace = true;
                break;
            case "shop.buy":
                AMPManager.LogEvent(ReplyAnalytics.PurchaseItem(AMPManagerEventPurchaseItem.BuyTypes.Buy, data));
                Request.GetUserInfo();
                // With a car recorded in bought_car, the part list is requested too and the car,
                // not the reply, goes to the shop window's event.
                if (bought_car is { } car)
                {
                    Request.ShopGetPartList();
                    Raise(ClientEvent.CarShopWindowBuyedShow, car);
                }

                break;
            case "shop.buyCarSlot":
                // The slot price is read from the record in hand before the refresh is asked for,
                // since the fresh record may carry another price. Without a record, 0 is logged.
                AMPManager.LogEvent(new AMPManagerEventPurchaseCarSlot(Player.UserInfo?.carSlotPrice ?? 0));
                Request.GetUserInfo();
                break;
            case "shop.get":
                Raise(ClientEvent.ResponseShopGet, data);
                // Runs after the event, because it reads ShopModule.loaded to choose between
                // setting up the player and asking for the next group.
                OnShopGet();
                break;
            case "shop.sellCar":
                if (UIUserCarsWindowSell.CarToSell is { } sold)
                {
                    AMPManager.LogEvent(new AMPManagerEventCarSell(sold.name ?? string.Empty));
                }

                Request.GetUserInfo();
                break;
            case "shop.unlock":
                if (UICarShopWindowUnlock.CarToUnlock is { } unlocked)
                {
                    AMPManager.LogEvent(new AMPManagerEventCarUnlock(unlocked.name ?? string.Empty, unlocked.attrs?.shopUnlockMoneyEU ?? 0));
                }

                Request.GetUserInfo();
                // The car list is asked for again as well as the user record, since the unlock
                // concerns a car in the shop.
                Request.ShopGetCarList();
                break;
            case "user.checkInactive": Raise(ClientEvent.ResponseUserCheckInactive, data); break;
            case "user.checkOnline": OnCheckOnline(data); break;
            case "user.dailyMoney": OnDailyMoney(data); break;
            case "user.getNetworkInfos": OnNetworkInfos(data); break;
            case "user.info":
                Raise(ClientEvent.ResponseUserInfo, data);
                OnFirstInfo();
                break;
            case "user.level": Raise(ClientEvent.ResponseUserLevel, data); break;
            case "user.list": Raise(ClientEvent.ResponseUserList, data); break;
            case "user.login":
                // Waiting key askers are dropped before OnLogin runs, as it can replay buffered
                // records and send new requests.
                Request.ForgetKeyAskers();
                OnLogin(data);
                break;
            case "user.moneyOnReturn": UIComebackWindow.dataReturn = DataClass.Parse<DC_Return>(data); break;
            case "user.rating": Raise(ClientEvent.ResponseUserRating, data); break;
            case "user.setCurrentCar":
                Request.GetUserInfo();
                Request.ShopGetPartList();
                break;
            case "vinyl.get":
                var vinyl = DataClass.Parse<DC_Vinyl>(data);
                if (Player.UserInfo is { } own)
                {
                    // The id is copied into the player's record before the event, so listeners
                    // reading either source see the same vinyl.
                    own.carVinylID = vinyl.carVinylID;
                }

                Raise(ClientEvent.ResponseVinylGet, vinyl);
                break;
            case "vinyl.set":
                if (Request.LastRequestPurchaseInfo is object[] prices && prices.Length >= 2)
                {
                    AMPManager.LogEvent(new AMPManagerEventPurchaseVinyl(RecordConvert.ToInt(prices[0]), RecordConvert.ToInt(prices[1])));
                }

                // The balance comes from this reply itself, which is why no user.info request is
                // made here.
                Player.UpdateMoney(data, true);
                break;
        }
    }

    /// <summary>
    /// Shows who did something in the player's garage, then refreshes the player's record. During a
    /// race the push is dropped, not kept for later. A missing networktype is passed on as an empty
    /// string.
    /// </summary>
    private void GarageNotice(ExpandoObject data, string textKey)
    {
        if (inRace)
        {
            return;
        }

        ShowUsernameNotifyWindow(LocaleManager.GetString(textKey), Text(data["networkid"]), data["networktype"] is { } nt ? Text(nt) : string.Empty);
        Request.GetUserInfo();
    }

    /// <summary>
    /// The friend refreshed is whoever is in Player.curFriend when the reply arrives. With none
    /// set, the notice is still shown.
    /// </summary>
    private void FriendActionDone(string textKey)
    {
        if (Player.curFriend is { } friend)
        {
            Request.GetUserInfo(friend.networkInfo.id, friend.networkInfo.networktype);
        }

        ShowNotice(textKey);
    }

    /// <summary>
    /// A failed quest raises only the failure event, and one marked clientCompletionHidden is
    /// neither logged nor shown. In all three outcomes the quest list and the user record are
    /// requested again.
    /// </summary>
    private void OnQuestCompleted(ExpandoObject data)
    {
        if (IsTrue(data, "hasFailed"))
        {
            Raise(ClientEvent.ResponseQuestFailed, data);
        }
        else if (!IsTrue(data, "clientCompletionHidden"))
        {
            AMPManager.LogEvent(new AMPManagerEventQuestCompleted(RecordConvert.ToText(data["name"])));
            Raise(ClientEvent.ResponseQuestCompleted, data);
            QuestCompleteWindow.Show(data);
        }

        Request.QuestGet();
        Request.GetUserInfo();
    }

    /// <summary>
    /// The login test comes before the ignore flag, so an early record waits in the buffer and the
    /// flag is judged only on replay. RunCommandFromBuffer removes the record before handing it
    /// over, so one added again here is not lost.
    /// </summary>
    private void OnDailyMoney(ExpandoObject data)
    {
        if (userLogin is null)
        {
            AddCommandToBuffer(data);
            return;
        }

        if (Global.ignore_daily_bonus)
        {
            return;
        }

        // The event carries no data, so the parsed bonus must be in UIDailyBonus before it is
        // raised.
        UIDailyBonus.userDailyMoney = DataClass.Parse<DC_UserDailyMoney>(data);
        GameEventDispatcher.GameEvent(ClientEvent.ResponseDailyMoney);
    }
}
