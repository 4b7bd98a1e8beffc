/*
 * Exercises the simulated store from start-up to consumption, including refusals, restarts and
 * repeated deliveries. The nested Fixture joins a store, a scripted prompt and a RecordingListener
 * on one manual dispatcher, so nothing is answered until a test runs the queue. Start must come
 * before Buy, because Buy looks the product up in the session the listener received. Failures are
 * scripted on the store or prompt before the purchase, and results are read from the listener's
 * Heard and Purchases and from the store's Held. Fixtures given the same folder act as successive
 * runs of one game.
 */
using Sdk.Common;
using Sdk.Store;
using Sdk.Tests.Common;

namespace Sdk.Tests.Store;

public class SimulatedStoreTests
{
    private sealed class Fixture
    {
        public Fixture(string? folder = null, StoreRegion? region = null)
        {
            // Property initializers run before the constructor body, so Dispatcher exists here;
            // the prompt and the store must share it for RunAll to drive both.
            Prompt = new ScriptedPrompt(Dispatcher);
            Store = new SimulatedStore(new SimulatedStoreOptions(Dispatcher, Prompt) { DataFolder = folder, Region = region ?? StoreRegion.Russia });
        }

        public ManualDispatcher Dispatcher { get; } = new();

        public ScriptedPrompt Prompt { get; }

        public SimulatedStore Store { get; }

        public RecordingListener Listener { get; } = new();

        public IStoreSession Start(params (string Id, string GoogleId)[] products)
        {
            var config = new StoreConfiguration();
            foreach (var (id, google) in products.Length > 0 ? products : [("sku_money_101", "rbmoney_101"), ("sku_money_201", "rbmoney_201"), ("sku_beginner_pack", "starter_pack")])
            {
                // The Apple id is the same for all products, so a store that read the wrong entry
                // would not match ids such as rbmoney_101.
                config.AddProduct(id, StoreProductType.Consumable, new Dictionary<string, string> { [StoreNames.GooglePlay] = google, [StoreNames.AppleAppStore] = "special_offer" });
            }

            Store.Initialize(Listener, config);
            // Initialize must not finish on the spot; RunAll below delivers the answer to the
            // listener.
            Assert.False(Store.IsInitialized);
            Dispatcher.RunAll();
            // Null when the start failed, so tests of a failed start ignore the result.
            return Listener.Session!;
        }

        public void Buy(string id)
        {
            // Takes the game's own id, such as sku_money_101, not the store's, and needs a
            // successful Start. RunAll then carries the purchase through the prompt to the
            // listener's callback.
            Listener.Session!.Purchase(Listener.Session.WithId(id)!);
            Dispatcher.RunAll();
        }
    }

    [Theory]
    [InlineData("RUB", "rbmoney_101", "75 ₽")]
    [InlineData("RUB", "rbmoney_105", "1 490 ₽")]
    [InlineData("EUR", "rbmoney_101", "0,99 €")]
    [InlineData("USD", "rbmoney_206", "$49.99")]
    public void Products_carry_the_stores_localised_price(string currency, string storeId, string price)
    {
        var region = currency switch { "RUB" => StoreRegion.Russia, "EUR" => StoreRegion.Eurozone, _ => StoreRegion.UnitedStates };
        var f = new Fixture(region: region);
        var session = f.Start(("p", storeId));
        var product = session.WithStoreSpecificId(storeId)!;
        Assert.Equal((price, currency, true), (product.Metadata.LocalizedPriceString, product.Metadata.IsoCurrencyCode, product.AvailableToPurchase));
    }

    [Fact]
    public void Init_answers_later_knows_each_product_by_its_store_id_and_leaves_unknown_ones_unavailable()
    {
        var f = new Fixture();
        // One id the catalogue knows and one it doesn't: the start still succeeds, and only the
        // unknown product is marked unavailable.
        var session = f.Start(("sku_money_101", "rbmoney_101"), ("sku_ghost", "rbmoney_999"));
        Assert.Equal(["initialized GooglePlay"], f.Listener.Heard);
        Assert.Equal("rbmoney_101", session.WithId("sku_money_101")!.Definition.StoreSpecificId);
        Assert.False(session.WithId("sku_ghost")!.AvailableToPurchase);
        Assert.Equal(string.Empty, session.WithId("sku_ghost")!.Metadata.LocalizedPriceString);
    }

    [Theory]
    [InlineData(StoreInitFailureReason.NetworkUnavailable, true)]
    [InlineData(StoreInitFailureReason.NoProductsAvailable, false)]
    public void A_store_that_cannot_start_says_why(StoreInitFailureReason reason, bool scripted)
    {
        var f = new Fixture();
        if (scripted)
        {
            f.Store.FailNextInitialize(reason);
            f.Start();
        }
        else
        {
            // With no known product at all the start fails by itself, without a script.
            f.Start(("x", "nothing_on_sale"));
        }

        Assert.Equal(["init failed " + reason], f.Listener.Heard);
        Assert.False(f.Store.IsInitialized);
    }

    [Fact]
    public void A_confirmed_purchase_is_handed_over_with_a_receipt_and_consumed_when_complete()
    {
        var f = new Fixture();
        f.Start();
        // Answering Complete lets the store consume the purchase without a Consume call, which is
        // why Held is empty and HasReceipt false below.
        f.Listener.Answer = PurchaseCompletion.Complete;
        f.Buy("sku_money_101");

        var purchase = Assert.Single(f.Listener.Purchases);
        Assert.Equal(("GooglePlay", "rbmoney_101"), (purchase.Receipt.Store, purchase.Receipt.StoreSpecificId));
        Assert.StartsWith("simtok.", purchase.Receipt.PurchaseToken, StringComparison.Ordinal);
        Assert.Contains(purchase.Receipt.PurchaseToken, purchase.Receipt.Json, StringComparison.Ordinal);
        Assert.DoesNotContain(purchase.Receipt.PurchaseToken, purchase.Receipt.ToString(), StringComparison.Ordinal);
        Assert.Equal(("Confirm purchase", "75 ₽"), (f.Prompt.Asked[0].Title, f.Prompt.Asked[0].Highlight));
        Assert.Empty(f.Store.Held.All);
        Assert.False(f.Listener.Session!.WithId("sku_money_101")!.HasReceipt);
        Assert.DoesNotContain(f.Store.Log.Calls, c => c.Args.Any(a => a as string == purchase.Receipt.PurchaseToken));
    }

    [Theory]
    [InlineData("cancel", "UserCancelled")]
    [InlineData("dismiss", "UserCancelled")]
    [InlineData("declined", "PaymentDeclined")]
    [InlineData("network", "NetworkError")]
    [InlineData("off sale", "ProductUnavailable")]
    public void A_purchase_that_does_not_go_through_reports_its_reason_and_charges_nothing(string how, string reason)
    {
        var f = new Fixture();
        f.Start();
        switch (how)
        {
            case "cancel":
                // Choice 0 is the cancel button and -1 is closing the dialog without a button;
                // both count as UserCancelled.
                f.Prompt.Choose(0);
                break;
            case "dismiss":
                f.Prompt.Choose(-1);
                break;
            case "declined":
                f.Store.FailNextPurchase(PurchaseFailureReason.PaymentDeclined);
                break;
            case "network":
                f.Store.FailNextPurchase(PurchaseFailureReason.NetworkError);
                break;
            default:
                // Takes the store's id, not the sku. It runs after Start, so the product was on
                // sale when the session began and the refusal comes at purchase time.
                f.Store.SetOnSale("rbmoney_101", false);
                break;
        }

        f.Buy("sku_money_101");
        // The last entry is checked because Heard already begins with the initialized line.
        Assert.Equal("failed sku_money_101 " + reason, f.Listener.Heard[^1]);
        Assert.Empty(f.Store.Held.All);
        Assert.Empty(f.Listener.Purchases);
    }

    [Fact]
    public void A_product_held_unconsumed_cannot_be_bought_again_until_consumed()
    {
        var f = new Fixture();
        f.Start();
        f.Buy("sku_money_101");
        // The listener answers Pending by default, so the first purchase is still held and this
        // one is refused.
        f.Buy("sku_money_101");
        Assert.Equal("failed sku_money_101 ExistingPurchasePending", f.Listener.Heard[^1]);
        f.Buy("sku_money_201");
        // Two are held, one of each sku: the refused attempt added nothing, and a held product
        // doesn't block a different one.
        Assert.Equal(2, f.Store.Held.All.Count);

        var product = f.Listener.Session!.WithId("sku_money_101")!;
        f.Listener.Session.Consume(product);
        Assert.False(product.HasReceipt);
        f.Buy("sku_money_101");
        // Three deliveries: sku_money_101, sku_money_201, then sku_money_101 again after Consume.
        Assert.Equal(3, f.Listener.Purchases.Count);
    }

    [Fact]
    public void A_purchase_left_pending_is_handed_over_again_after_a_restart_until_it_is_consumed()
    {
        using var temp = new TempFolder();
        var before = new Fixture(temp.Path);
        before.Start();
        before.Buy("sku_beginner_pack");
        var token = before.Listener.Purchases.Single().Receipt.PurchaseToken;
        // File.GetUnixFileMode isn't supported on Windows; elsewhere the purchases file must be
        // readable and writable by its owner only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(temp.Path, "store-purchases.json")));
        }

        // a new run: the store hands the purchase over right after it starts
        var after = new Fixture(temp.Path);
        after.Start();
        // No Buy was made in this run, so the purchase comes from the folder, and only after the
        // initialized callback has given the listener its session.
        Assert.Equal(["initialized GooglePlay", "purchase sku_beginner_pack"], after.Listener.Heard);
        Assert.Equal(token, after.Listener.Purchases.Single().Receipt.PurchaseToken);
        Assert.True(after.Listener.Session!.WithId("sku_beginner_pack")!.HasReceipt);
        after.Listener.Session.Consume(after.Listener.Session.WithId("sku_beginner_pack")!);

        // The second run answered Pending as well, so only its Consume, kept in the folder, can
        // stop another delivery here.
        var third = new Fixture(temp.Path);
        third.Start();
        Assert.Empty(third.Listener.Purchases);
    }

    [Fact]
    public void A_store_can_hand_over_the_same_purchase_twice()
    {
        var f = new Fixture();
        f.Start();
        // One purchase reaches the listener twice with equal receipts, so a receiver can recognise
        // the repeat by its receipt.
        f.Store.Script.DuplicateNext("purchase");
        f.Buy("sku_money_201");
        Assert.Equal(2, f.Listener.Purchases.Count);
        Assert.Equal(f.Listener.Purchases[0].Receipt, f.Listener.Purchases[1].Receipt);
    }

    [Fact]
    public void Purchases_before_the_store_started_fail_at_once()
    {
        var f = new Fixture();
        var config = new StoreConfiguration().AddProduct("sku_money_101", StoreProductType.Consumable, new Dictionary<string, string> { [StoreNames.GooglePlay] = "rbmoney_101" });
        // Holds the start back, so that the purchase below meets a store that has not yet
        // answered.
        f.Store.Script.DelayNext("initialize", 1);
        f.Store.Initialize(f.Listener, config);
        // The product is built by hand because there is no session to look it up in. It is marked
        // available, so the refusal is due to the store's state and not the product's.
        f.Store.Purchase(new StoreProduct(new StoreProductDefinition("sku_money_101", "rbmoney_101", StoreProductType.Consumable), StoreProductMetadata.None, true));
        f.Dispatcher.RunDue();
        Assert.Equal(["failed sku_money_101 PurchasingUnavailable"], f.Listener.Heard);
    }

    [Fact]
    public void The_default_catalogue_sells_every_pack_and_both_starter_packs()
    {
        var ids = SimulatedStoreCatalog.Default(StoreRegion.Russia).Select(e => e.StoreSpecificId).ToHashSet();
        foreach (var series in new[] { 100, 200, 1100, 1200 })
        {
            // Each series numbers its packs from 1 to 6: 100 gives rbmoney_101 to rbmoney_106 and
            // 1200 gives rbmoney_1201 to rbmoney_1206, 24 ids in all.
            for (var i = 1; i <= 6; i++)
            {
                Assert.Contains("rbmoney_" + (series + i), ids);
            }
        }

        Assert.Contains("starter_pack", ids);
        Assert.Contains("special_offer", ids);
    }
}
