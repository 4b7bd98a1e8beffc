/*
 * Buys everything that has a price and compares two figures: what the game would display, turned
 * into amounts by Shown, and what the balance really lost, measured by Charged around the command.
 * InitializeAsync starts the servers, makes the player rich and loads the calendar, texts and shop
 * lists that the tests loop over. Change edits the server's record directly to set up a state,
 * while Info and CurrentCar read it back over the connection. In the comparisons the expected
 * price is the first argument, so it is worked out before the command changes the record it
 * depends on.
 */
using System.Collections;
using System.Globalization;
using LocalServer.Game.Data;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace LocalServer.Tests;

/// <summary>
/// Every priced command takes what the game shows for it. The shown price is worked out with the
/// game's own readers and price texts from what the servers send: the catalogue, the calendar,
/// the player record and the served locale texts.
/// </summary>
public sealed class PriceAgreementTests : IAsyncLifetime
{
    private LocalServers mServers = null!;
    private RawGameClient mClient = null!;
    /// <summary>
    /// The server's own record of the signed-in player, not a client copy. Edit it through Change,
    /// which takes its lock and commits.
    /// </summary>
    private PlayerData mData = null!;
    private DC_Calendar mCalendar = null!;
    private IniReader mTexts = null!;
    private List<DC_ShopCar> mCars = null!;
    private List<DC_ShopPart> mParts = null!;
    private List<DC_ShopGadget> mGadgets = null!;
    /// <summary>
    /// Disks, colours and vinyl in one list. The tests tell them apart by groupID, because vinyl is
    /// paid for through a different command.
    /// </summary>
    private List<DC_ShopPart> mLooks = null!;

    public async Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        mServers.Game.Races.PoolWait = TimeSpan.Zero;
        mClient = RawGameClient.SignIn(mServers.Game.GameEndPoint, "900");
        mData = mServers.Game.Data.For(mServers.Game.Players.FindByNetwork("VK", "900")!);
        // Balances, car slots and reputation are set high so that no purchase is refused for want
        // of them. Tests that need a poorer state lower it themselves.
        Change(d =>
        {
            d.MoneyRU = 50_000_000;
            d.MoneyEU = 100_000;
            d.CarSlots = 20;
            d.Reputation = 10_000_000;
        });
        mCalendar = new DC_Calendar();
        mCalendar.SetData(mClient.Request("calendar.events"));
        using var http = new HttpClient();
        mTexts = new IniReader(await http.GetStringAsync(new Uri(mServers.Content.BaseUri, "/rb2/mobile/locale/en/strings.properties")));
        mCars = Items(ShopGroups.Cars).Select(r => { var car = new DC_ShopCar(); car.SetData(r); return car; }).ToList();
        mParts = Items(ShopGroups.Parts).Select(Part).ToList();
        mGadgets = Items(ShopGroups.Gadgets).Select(r => { var gadget = new DC_ShopGadget(); gadget.SetData(r); return gadget; }).ToList();
        mLooks = Items(ShopGroups.Disks).Concat(Items(ShopGroups.Colors)).Concat(Items(ShopGroups.Vinyl)).Select(Part).ToList();
    }

    public async Task DisposeAsync()
    {
        mClient.Dispose();
        await mServers.DisposeAsync();
    }

    private static DC_ShopPart Part(ExpandoObject record)
    {
        var part = new DC_ShopPart();
        part.SetData(record);
        return part;
    }

    /// <summary>
    /// Asks for one shop group from offset 0 and hands back the raw records, which the callers feed
    /// to the game's readers.
    /// </summary>
    private IEnumerable<ExpandoObject> Items(int group) =>
        ((IList)mClient.Request("shop.get", ("offset", 0), ("groupID", group))["shopItems"]!).Cast<ExpandoObject>();

    private void Change(Action<PlayerData> change)
    {
        // The lock covers both the edit and the commit, so nothing else that takes it can see or
        // alter the record between the two.
        lock (mData.Lock)
        {
            change(mData);
            mServers.Game.Data.Commit(mData);
        }
    }

    private DC_UserInfo Info() => DataClass.Parse<DC_UserInfo>(mClient.Request("user.info"));

    /// <summary>A price text of the game, "1 234 RUR", "5 EUR", "5 EUR + 1 000 RUR" or "Free", as amounts.</summary>
    private static (int RU, int EU) Shown(string text)
    {
        // "5 EUR + 1 000 RUR" splits into "5 EUR" and "1 000 RUR". The second has the words "1",
        // "000" and "RUR", giving 1000 RU, so the result is (1000, 5). Pieces in the same currency
        // add up.
        var (ru, eu) = (0, 0);
        foreach (var piece in text.Split(" + "))
        {
            var words = piece.Trim().Split(' ');
            // Joins all words but the last, which undoes the spaces between thousands, and drops
            // anything that is not a digit. "Free" has no other word, so its amount is 0.
            var digits = new string(string.Concat(words[..^1]).Where(char.IsAsciiDigit).ToArray());
            var amount = digits.Length == 0 ? 0 : int.Parse(digits, CultureInfo.InvariantCulture);
            switch (words[^1])
            {
                case "RUR" or "MONEY_RUR":
                    ru += amount;
                    break;
                case "EUR" or "MONEY_EUR":
                    eu += amount;
                    break;
                case "Free":
                    break;
                // An unknown last word throws instead of counting as zero, so a missing or
                // reworded text cannot pass for a free item.
                default:
                    throw new FormatException("not a price: " + text);
            }
        }

        return (ru, eu);
    }

    /// <summary>What the command took from the player (negative for what it paid), less what it handed back as a prize.</summary>
    private (int RU, int EU) Charged(string command, params (string, object?)[] args)
    {
        // Balances are read over the connection before and after the command, so the result covers
        // all that happened to them in between. The command must answer "ok", or the test stops
        // here.
        var before = Info();
        var reply = mClient.Request(command, args);
        Assert.True(reply["errorCode"] as string == "ok", command + " answered " + reply["errorCode"]);
        var after = Info();
        var (prizeRU, prizeEU) = (0, 0);
        // A prize hides part of the price: a roll that costs 1 EUR and wins 10 leaves before minus
        // after at -9, and adding the 10 back gives 1. Replies without "prizes" add nothing.
        foreach (var prize in (reply["prizes"] as IList)?.Cast<ExpandoObject>() ?? [])
        {
            prizeRU += prize["type"] as string == "moneyRU" ? (int)prize["amount"]! : 0;
            prizeEU += prize["type"] as string == "moneyEU" ? (int)prize["amount"]! : 0;
        }

        return (before.moneyRU - after.moneyRU + prizeRU, before.moneyEU - after.moneyEU + prizeEU);
    }

    /// <summary>
    /// Asks the server on each call, so a caller that needs the state after a purchase must call it
    /// again. Single throws if the current id matches no car or several.
    /// </summary>
    private DC_CarData CurrentCar()
    {
        var info = Info();
        return info.cars!.Single(c => c.id == info.currentCarID);
    }

    [Fact]
    public void Cars_cost_what_the_car_shop_shows_and_sell_for_what_the_sell_window_says()
    {
        // Each car is sold right after it is bought, so the garage does not fill up. The bought
        // car is found through CurrentCar, which relies on a purchase making it the current one.
        foreach (var car in mCars)
        {
            Assert.Equal(Shown(TextUtil.GetPrice(car.attrs!)), Charged("shop.buy", ("itemID", car.itemid)));
            var owned = CurrentCar();
            Assert.Equal(Shown(TextUtil.GetPrice(owned)), Negate(Charged("shop.sellCar", ("id", owned.id))));
        }

        // a player below every car's level unlocks them in the shop's order, each once the one before is open
        Change(d => d.Reputation = 0);
        foreach (var car in mCars.Where(c => c.attrs!.minReputationLevel > 1))
        {
            Assert.Equal(Shown(TextUtil.GetEUR(car.attrs!.shopUnlockMoneyEU)), Charged("shop.unlock", ("itemID", car.itemid)));
        }

        // The slot price is computed from the player record, so Info is read here, before the
        // purchase can change that record.
        Assert.Equal(Shown(TextUtil.GetCarSlotPrice(Info())), Charged("shop.buyCarSlot"));
    }

    [Fact]
    public void Parts_cost_their_first_grade_and_each_upgrade_the_grade_the_parts_shop_shows()
    {
        // The filter runs lazily and calls CurrentCar for each part, so every candidate costs a
        // "user.info" request and is matched against the car that is current at that moment.
        foreach (var part in mParts.Where(p => p.attrs!.carID == CurrentCar().modelID))
        {
            // the shop sells a part only where none of its kind is fitted
            Change(d => d.Items.RemoveAll(i => i.CarId == d.CurrentCarId && Catalogue.PartByItem(i.ItemId)?.TypeId == part.typeID));
            // An upgradable part is priced by its grade 0 entry, any other by its plain price.
            var first = part.attrs!.canUpgrade != 0 ? TextUtil.GetPriceUpgrade(part.attrs, 0) : TextUtil.GetPrice(part.attrs);
            Assert.Equal(Shown(first), Charged("shop.buy", ("itemID", part.itemid)));
            // Grade 0 came with the purchase, so upgrades run from 1 to TopGrade, each compared
            // with its own grade's price.
            for (var grade = 1; grade <= Prices.TopGrade; grade++)
            {
                // each grade is fitted before the next can be bought
                Change(d => d.Items.ForEach(i => i.TimeLeft = 0));
                Assert.Equal(Shown(TextUtil.GetPriceUpgrade(part.attrs, grade)), Charged("garage.upgrade", ("stringID", part.stringID)));
            }
        }
    }

    [Fact]
    public void Repairs_and_a_fast_install_cost_what_the_player_record_names()
    {
        // Wear has to be created first, because parts without a repair price are filtered out
        // below.
        Change(d => d.Items.ForEach(i => i.Life = 40));
        var info = Info();
        var worn = info.carItems!.Where(i => i.attrs?.carID == CurrentCar().modelID && i.repairPrice > 0).ToList();
        Assert.NotEmpty(worn);
        Assert.Equal((worn[0].repairPrice, 0), Charged("garage.repair", ("stringID", worn[0].stringID)));
        // The first part was repaired just above, so repairing all should charge the sum of the
        // others, with prices taken from the record read before any repair.
        Assert.Equal((worn.Skip(1).Sum(i => i.repairPrice), 0), Charged("garage.repairAll"));

        // Puts 600 on every install timer so there is a wait to buy off. It is set again below,
        // because the paid install has used it up before the one with "ads" is tried for nothing.
        Change(d => d.Items.ForEach(i => i.TimeLeft = 600));
        Assert.Equal((0, Info().carItemInstallPrice), Charged("garage.install", ("stringID", worn[0].stringID)));
        Change(d => d.Items.ForEach(i => i.TimeLeft = 600));
        Assert.Equal((0, 0), Charged("garage.install", ("stringID", worn[0].stringID), ("ads", true)));
    }

    [Fact]
    public void Gadgets_wheels_paints_and_stickers_cost_their_shown_price()
    {
        foreach (var gadget in mGadgets)
        {
            Assert.Equal(Shown(TextUtil.GetPrice(gadget.attrs!)), Charged("shop.buy", ("itemID", gadget.itemid)));
        }

        // Wheels and paints are bought like gadgets. Vinyl is left to the loop below, as it is
        // charged when placed on the car.
        foreach (var look in mLooks.Where(l => l.groupID != ShopGroups.Vinyl))
        {
            Assert.Equal(Shown(TextUtil.GetPrice(look.attrs!)), Charged("shop.buy", ("itemID", look.itemid)));
        }

        var stickerId = 1;
        foreach (var sticker in mLooks.Where(l => l.groupID == ShopGroups.Vinyl))
        {
            // Each request adds a single sticker under a fresh id and removes or changes none, so
            // the whole charge belongs to that sticker.
            var placed = RawGameClient.Record(("vinylID", sticker.itemid), ("stringID", sticker.stringID), ("id", stickerId++), ("color", 0), ("index", 0));
            Assert.Equal(Shown(TextUtil.GetPrice(sticker.attrs!)), Charged("vinyl.set", ("listAdd", new List<object?> { placed }),
                ("listRemove", new List<object?>()), ("listChange", new List<object?>())));
        }
    }

    [Fact]
    public void Tuning_costs_what_the_calendar_and_the_tuning_texts_show()
    {
        // the rev limits for sale are the thousands above the highest one bought, each at its calendar price
        Assert.True(mCalendar.RPMSale);
        // The car is read again after each purchase, since the limit just bought decides the next
        // one. The loop ends once the higher of the two limits reaches TopRpm.
        for (var car = CurrentCar(); Math.Max(car.rpmMaxMax, car.rpmMaxModel) < Prices.TopRpm; car = CurrentCar())
        {
            // 0 stands for the model's own, as the selector reads it
            var next = ((Math.Max(car.rpmMaxMax, car.rpmMaxModel) / 1000) + 1) * 1000;
            // The price list starts at 6000. With a highest limit of 7300, next is 8000 and the
            // index is 8 - 6 = 2.
            var shown = mCalendar.RPMPrices[(next / 1000) - 6];
            Assert.Equal(shown, int.Parse(mTexts.GetValue("UNDERHOOD_RPM_PRICE_" + next, string.Empty, "0")!, CultureInfo.InvariantCulture));
            Assert.Equal((0, shown), Charged("customize.buyRPM"));
        }

        // "?" is no price, so if a lookup here gives it back, Shown throws and the test fails.
        Assert.Equal(Shown(mTexts.GetValue("SET_MAX_RPM_WIN_PRICE", string.Empty, "?")!), Charged("customize.setRPM", ("rpm", 9000)));
        Assert.Equal(Shown(mTexts.GetValue("SET_MAX_SPEED_WIN_PRICE", string.Empty, "?")!), Charged("customize.setMaxSpeed", ("speed", CurrentCar().modelMaxSpeed - 5)));
        Assert.True(mCalendar.CPUSale);
        // The order of these three matters: the first "customize.buyMomentBonus" costs the
        // calendar's price, the same command sent again costs the apply price, and the reset then
        // has a bonus to revert.
        Assert.Equal(Shown(TextUtil.GetEUR(mCalendar.CPUPrice)), Charged("customize.buyMomentBonus"));
        Assert.Equal(Shown(mTexts.GetValue("CPU_CHIP_APPLY_WIN_PRICE", string.Empty, "?")!), Charged("customize.buyMomentBonus"));
        Assert.Equal(Shown(mTexts.GetValue("CPU_CHIP_REVERT_WIN_PRICE", string.Empty, "?")!), Charged("customize.resetMomentBonus"));
    }

    [Fact]
    public void Vip_periods_the_lottery_and_a_clan_cost_what_their_windows_show()
    {
        Assert.True(mCalendar.PremiumSale);
        for (var period = 0; period < 3; period++)
        {
            Assert.Equal((0, mCalendar.PremiumPrices[period]), Charged("premium.buy", ("type", period)));
        }

        // the levers: the left one spins for 1 EUR, the right one for 10000 RUR, free once the cooldown is over;
        // the machine takes the same off the balance it shows
        Assert.Equal(Shown(mTexts.GetValue("SLOTMACHINE_LEVER_EUR", string.Empty, "?")!), Charged("gamble.roll", ("type", 0)));
        // Each lever is pulled twice, once against its text and once against the game's constant,
        // so the two displayed figures are also held to each other.
        Assert.Equal((0, UILottery.EUR_SPIN_PRICE), Charged("gamble.roll", ("type", 0)));
        Assert.Equal(Shown(mTexts.GetValue("SLOTMACHINE_LEVER_RUR", string.Empty, "?")!), Charged("gamble.roll", ("type", 1)));
        Assert.Equal((UILottery.RUR_SPIN_PRICE, 0), Charged("gamble.roll", ("type", 1)));
        // The free spin needs a finished cooldown, so zero is checked first. Spinning starts the
        // cooldown, which the nonzero value afterwards shows.
        Assert.Equal(0f, mClient.Request("gamble.get")["timeLeft"]);
        Assert.Equal((0, 0), Charged("gamble.roll", ("type", 2)));
        Assert.NotEqual(0f, mClient.Request("gamble.get")["timeLeft"]);

        var clanPrice = (int)mClient.Request("common/clan.get", ("get", new List<object?> { "clan.createPriceEU" }))["clan.createPriceEU"]!;
        Assert.Equal((0, clanPrice), Charged("common/clan.create", ("name", "Price check"), ("note", string.Empty)));
    }

    /// <summary>
    /// Charged counts income as negative, so a sale that pays 500 comes back as -500 and is flipped
    /// before it is compared with the window's price.
    /// </summary>
    private static (int RU, int EU) Negate((int RU, int EU) amount) => (-amount.RU, -amount.EU);
}
