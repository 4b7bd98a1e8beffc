/*
 * Checks the wallet's dealings with the store and the server: product registration, re-sends,
 * final answers, the buy lock, migration of old preferences and a wallet replaced at runtime.
 * StoreSays replaces the server's purchase check with a chosen verdict and counts the calls in
 * mVerifications, which the tests compare with the sends they expect. GameSeconds advances game
 * time by stepping frames, while ShiftedClock moves the wall clock used for the back-off between
 * starts. Games begun on the same folder share their pending purchases.
 */
using Engine;
using LocalServer.Game.Payments;
using Sdk.Store;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>How the wallet hands purchases to the server: re-sends, final answers, the buy lock and purchases left by an older game.</summary>
public sealed class WalletTests : StoreGames
{
    private const string Pack = "sku_money_102";
    /// <summary>
    /// Raised on the server's threads, hence the interlocked increment, while the test thread polls
    /// it.
    /// </summary>
    private int mVerifications;

    private static Wallet TheWallet() => EngineObject.FindObjectOfType<Wallet>()!;

    /// <summary>The server's store check answers this, counting the questions.</summary>
    private void StoreSays(PurchaseVerdict verdict)
    {
        var real = StoreCheck.Verify;
        Servers.Game.Options.VerifyPurchase = (id, token) =>
        {
            Interlocked.Increment(ref mVerifications);
            // Only Valid asks the real check; any other verdict is returned as it is.
            return verdict == PurchaseVerdict.Valid ? real(id, token) : verdict;
        };
    }

    private static void GameSeconds(HeadlessHost host, double seconds)
    {
        // Counts game time, not real time: with a FrameDelta of 0.1, 3.5 seconds take about 35
        // steps. The short sleep gives the server's threads a chance to answer between frames.
        for (var t = 0.0; t < seconds; t += host.FrameDelta)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_products_are_registered_pack_by_pack_in_four_variants_then_the_starter_pack_with_their_store_ids()
    {
        var products = Wallet.BuildConfiguration().Products;
        // Six packs in four variants make 24 products, and the starter pack at index 24 is the
        // last.
        Assert.Equal(25, products.Count);
        Assert.Equal(["sku_money_101", "sku_money_201", "sku_money_1101", "sku_money_1201", "sku_money_102"], products.Take(5).Select(p => p.Id));
        Assert.Equal("sku_money_1206", products[23].Id);
        Assert.Equal(("sku_beginner_pack", "starter_pack", "special_offer"), (products[24].Id, products[24].StoreIds[StoreNames.GooglePlay], products[24].StoreIds[StoreNames.AppleAppStore]));
        // The store id keeps the digits after the prefix: sku_money_1101 becomes rbmoney_1101.
        Assert.All(products.Take(24), p => Assert.Equal("rbmoney_" + p.Id["sku_money_".Length..], p.StoreIds[StoreNames.GooglePlay]));
        Assert.All(products, p => Assert.Equal(StoreProductType.Consumable, p.Type));
    }

    [Fact]
    public void A_refused_purchase_is_sent_again_every_four_seconds_ten_times_then_kept_for_a_later_start_and_credited_then()
    {
        var folder = NewFolder();
        // One clock serves all three starts, so its offset decides whether the back-off has
        // passed.
        var clock = new ShiftedClock(TimeSpan.Zero);
        var (first, sdks, log) = StartGame(folder, setup: g => g.Wallet.Clock = clock);
        first.FrameDelta = 0.1;
        int Failed() => log.Entries.Count(e => e.Text.Contains("[Wallet] OnPaymentVerificationFailed", StringComparison.Ordinal));
        var player = ServerPlayer(first);
        var before = player.MoneyEU;
        StoreSays(PurchaseVerdict.Unavailable);
        Until(first, () => Wallet.Initialized, "the store");

        In(first, () => { TheWallet().BuyItem(Pack); return 0; });
        Net.Wait.Until(() => Failed() == 1, () => first.Step(), "the first refusal");
        GameSeconds(first, 3.5);
        // Game time stands at about 3.5 seconds here. The 200 ms of real waiting lets a re-send
        // already under way reach the server and be counted.
        Assert.False(SpinWait.SpinUntil(() => mVerifications > 1, 200), "sent again before four seconds");
        GameSeconds(first, 1.0);
        Assert.True(SpinWait.SpinUntil(() => mVerifications == 2, 5000), "not sent again after four seconds");
        Net.Wait.Until(() => mVerifications == 11, () => first.Step(), "ten re-sends");
        // Sixty game seconds would fit fifteen more re-sends, so a count still at 11, the first
        // send plus ten, shows that this run has given up.
        GameSeconds(first, 60);
        Assert.Equal(11, mVerifications);
        var kept = In(first, () => Wallet.Pending.Items.Single());
        // The purchase is kept under its store id, not its sku, with one exhausted run noted for
        // the back-off.
        Assert.Equal((1, "rbmoney_102"), (kept.exhaustedRuns, kept.id));
        Assert.Single(sdks.Store.Held.All);
        Kill(first);

        // started again at once: the purchase waits out its back-off
        var (second, _, _) = StartGame(folder, setup: g => g.Wallet.Clock = clock);
        Until(second, () => Wallet.Initialized, "the store again");
        GameSeconds(second, 2);
        Assert.Equal(11, mVerifications);
        Kill(second);

        // a start after the back-off sends it, and this time the store says yes
        clock.Offset = PendingPayments.FirstBackoff + TimeSpan.FromSeconds(5);
        StoreSays(PurchaseVerdict.Valid);
        var (third, sdks3, _) = StartGame(folder, setup: g => g.Wallet.Clock = clock);
        Until(third, () => Wallet.Pending.Items.Count == 0 && sdks3.Store.Held.All.Count == 0, "the purchase credited");
        Assert.Equal(before + StoreProducts.Amount(euro: true, pack: 2, first: false), ServerPlayer(third).MoneyEU);
        // The third start needed a single send: 11 before it and one accepted.
        Assert.Equal(12, mVerifications);
    }

    [Fact]
    public void A_cancelled_answer_ends_the_purchase_at_once_and_the_store_consumes_it()
    {
        var (host, sdks, log) = StartGame(NewFolder());
        StoreSays(PurchaseVerdict.Cancelled);
        Until(host, () => Wallet.Initialized, "the store");
        var money = ServerPlayer(host).MoneyEU;

        In(host, () => { TheWallet().BuyItem(Pack); return 0; });
        Until(host, () => sdks.Store.Held.All.Count == 0 && Wallet.Pending.Items.Count == 0, "the end of the purchase");
        // Ten game seconds cover two re-send intervals, so a count still at 1 proves that
        // Cancelled is final, unlike Unavailable.
        GameSeconds(host, 10);
        Assert.Equal(1, mVerifications);
        Assert.Equal(money, ServerPlayer(host).MoneyEU);
        Assert.Contains(log.Entries, e => e.Text.Contains("[Wallet] OnPaymentVerificationResult", StringComparison.Ordinal));
        Assert.False(In(host, () => TheWallet().IsBuyProcess));
    }

    [Fact]
    public void A_second_tap_within_three_seconds_is_ignored_and_one_after_starts_a_purchase_while_the_first_still_runs()
    {
        var (host, sdks, _) = StartGame(NewFolder());
        host.FrameDelta = 0.1;
        // Keeps the first purchase running in the store for the whole test, so the later tap is
        // accepted because the lock ran out, not because the purchase ended.
        sdks.Store.Script.DelayNext("purchase", 30);
        Until(host, () => Wallet.Initialized, "the store");
        int Purchases() => sdks.Store.Log.Calls.Count(c => c.Method == "Purchase");

        // Both taps fall in the same frame, and only the first reaches the store.
        In(host, () => { TheWallet().BuyItem(Pack); TheWallet().BuyItem("sku_money_203"); return 0; });
        Assert.Equal(1, Purchases());
        Assert.True(In(host, () => TheWallet().IsBuyProcess && TheWallet().ButtonsLocked));
        GameSeconds(host, 2.5);
        In(host, () => { TheWallet().BuyItem("sku_money_203"); return 0; });
        Assert.Equal(1, Purchases());
        // Brings the total to about 3.5 seconds, past the three-second lock; the 2.5 before were
        // still inside it.
        GameSeconds(host, 1.0);
        Assert.False(In(host, () => TheWallet().ButtonsLocked));
        In(host, () => { TheWallet().BuyItem("sku_money_203"); return 0; });
        Assert.Equal(2, Purchases());
        Assert.Equal("sku_money_203", In(host, () => Wallet.LastBuyProductID));
    }

    [Fact]
    public void A_purchase_an_older_game_kept_in_the_preferences_moves_to_the_list_and_is_credited()
    {
        var (host, _, _) = StartGame(NewFolder(), setup: _ =>
        {
            // Setup runs before the start scene loads, so the game's wallet finds these keys when
            // it first starts. The id is the store's, not the sku.
            Preferences.SetString(Wallet.PREFS_PENDING_ID, "rbmoney_102");
            Preferences.SetString(Wallet.PREFS_PENDING_TOKEN, "simtok.kept-by-an-older-game");
            Preferences.Save();
        });
        Until(host, () => Wallet.Initialized && Wallet.Pending.Items.Count == 0, "the old purchase confirmed");

        Until(host, () => Player.UserInfo!.moneyEU == ServerPlayer(host).MoneyEU, "the balance");
        // Both old keys must be gone, or a later start would find the same purchase again.
        Assert.False(In(host, () => Preferences.HasKey(Wallet.PREFS_PENDING_ID) || Preferences.HasKey(Wallet.PREFS_PENDING_TOKEN)));
        Assert.Equal(1, Servers.Game.World.Read(c => LocalServer.Storage.Sql.Long(c, "SELECT COUNT(*) FROM payments WHERE user_id = $p0", In(host, () => Response.userLogin!.id))));
    }

    [Fact]
    public void A_wallet_made_after_the_store_started_still_hears_the_servers_answers()
    {
        var (host, sdks, _) = StartGame(NewFolder());
        Until(host, () => Wallet.Initialized, "the store");
        In(host, () =>
        {
            // The store is already initialized, so the new wallet cannot rely on that moment to
            // begin listening for the server's answers.
            EngineObject.Destroy(TheWallet().SceneObject);
            new SceneObject("Wallet").AddComponent<Wallet>();
            return 0;
        });
        // Steps let the old wallet go and the new one start before the purchase.
        host.Step();
        host.Step();

        In(host, () => { TheWallet().BuyItem(Pack); return 0; });
        Until(host, () => Wallet.Pending.Items.Count == 0 && sdks.Store.Held.All.Count == 0, "the confirmation handled");
    }
}
