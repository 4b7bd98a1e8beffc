/*
 * Buys a money pack in a running game against a local server and follows it from BuyItem through
 * the server's credit to the balance shown and the store's consumption. Helpers of StoreGames do
 * the driving: In runs code inside a host, and Until steps that host until a condition holds. The
 * second test kills the game while the server is still verifying, then starts another on the same
 * folder, where the pending purchase was kept.
 */
using Engine;
using LocalServer.Game.Payments;
using Sdk.Store;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Commerce;

/// <summary>A money pack bought through the simulated store reaches the player once, whatever happens to the game meanwhile.</summary>
public sealed class StorePurchaseEndToEndTests : StoreGames
{
    private const string Pack = "sku_money_101";

    private static Wallet TheWallet() => EngineObject.FindObjectOfType<Wallet>()!;

    [Fact]
    public void A_bought_pack_raises_the_balance_on_the_server_and_in_the_top_bar_and_is_consumed_after_the_confirmation()
    {
        var folder = NewFolder();
        var (host, sdks, log) = StartGame(folder);
        Until(host, () => Wallet.Initialized, "the store");
        // Expected balances are this value plus the pack's amount, so the player's starting money
        // does not matter.
        var before = ServerPlayer(host).MoneyEU;
        var amount = StoreProducts.Amount(euro: true, pack: 1, first: false);

        In(host, () => { TheWallet().BuyItem(Pack); return 0; });
        Until(host, () => Player.UserInfo!.moneyEU == before + amount, "the credited balance");
        var shown = In(host, () => TextUtil.GetEUR(before + amount));
        Until(host, () => EngineObject.FindObjectsOfType<UITopPanelLeft>().Any(bar => bar.SceneObject.ActiveInHierarchy && bar.labelMoneyEUR?.Text == shown), "the top bar");

        Assert.Equal(before + amount, ServerPlayer(host).MoneyEU);
        // The store gives up the purchase only after the server's confirmation, so this needs its
        // own wait after the balance.
        Until(host, () => sdks.Store.Held.All.Count == 0, "the consumption");
        Assert.Empty(In(host, () => Wallet.Pending.Items));
        Assert.True(In(host, () => Response.userLogin!.hasPayed));
        var file = Path.Combine(folder, PendingPayments.FILE_NAME);
        // File.GetUnixFileMode is not supported on Windows. Elsewhere only the owner may read or
        // write the pending payments.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("simtok.", StringComparison.Ordinal));
        Assert.Contains(sdks.Store.Log.Calls, c => c.Method == "Consume");
    }

    [Fact]
    public void A_game_killed_between_the_store_and_the_servers_answer_gets_the_money_once_after_its_restart()
    {
        var folder = NewFolder();
        var (first, sdks, _) = StartGame(folder);
        Until(first, () => Wallet.Initialized, "the store");
        var player = ServerPlayer(first);
        var before = player.MoneyEU;
        var amount = StoreProducts.Amount(euro: true, pack: 1, first: false);

        // the server takes its time with the store; the game dies meanwhile
        using var verifying = new ManualResetEventSlim();
        // The first event tells the test that the server has reached its check; this one holds the
        // check there, for at most 20 seconds, so a failing test cannot block the server's thread
        // forever.
        using var release = new ManualResetEventSlim();
        var verify = Servers.Game.Options.VerifyPurchase;
        Servers.Game.Options.VerifyPurchase = (id, token) =>
        {
            verifying.Set();
            release.Wait(TimeSpan.FromSeconds(20));
            return verify(id, token);
        };
        In(first, () => { TheWallet().BuyItem(Pack); return 0; });
        Until(first, () => verifying.IsSet, "the notification at the server");
        Assert.Single(sdks.Store.Held.All);
        Kill(first);
        // Put back before the release, so that the restarted game's notification is not held; the
        // waiting call goes on with the check it captured.
        Servers.Game.Options.VerifyPurchase = verify;
        release.Set();
        // No game is stepped here: the first one is dead, and the server finishes the credit by
        // itself.
        Net.Wait.Until(() => player.MoneyEU == before + amount, () => { }, "the credit of the first notification");

        // the next start hands the purchase in again: refused as a token seen before, and so ended
        var (second, again, _) = StartGame(folder);
        Until(second, () => again.Store.IsInitialized && In(second, () => Wallet.Pending.Items.Count == 0) && again.Store.Held.All.Count == 0, "the purchase ended");
        Until(second, () => Player.UserInfo!.moneyEU == before + amount, "the balance");
        Assert.Equal(before + amount, ServerPlayer(second).MoneyEU);
        // One payment row shows that handing the purchase in again did not record a second credit.
        Assert.Equal(1, Servers.Game.World.Read(c => LocalServer.Storage.Sql.Long(c, "SELECT COUNT(*) FROM payments WHERE user_id = $p0", In(second, () => Response.userLogin!.id))));
    }
}
