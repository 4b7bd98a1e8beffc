/*
 * Sells a catalogue inside the process and reports every result to one listener through the
 * options' dispatcher. Initialize comes first: it builds the products from the configuration, and
 * only its successful answer publishes them and sets IsInitialized, which Purchase checks. A
 * confirmed purchase is put in Held, then passed to the listener by Hand, which consumes it at
 * once on Complete; on Pending it stays in Held until Consume. Refusals, scripted failures and
 * cancellations end in Failed. A product's Receipt follows what Held keeps for its store id, so
 * the two are updated together.
 */
using System.Globalization;
using System.Security.Cryptography;
using Engine;
using Sdk.Common;

namespace Sdk.Store;

/// <summary>
/// A platform store that lives in this process. It sells its catalogue at localised prices,
/// starts asynchronously, asks the prompt to confirm each purchase, and holds every purchase until
/// the game consumes it, also across restarts (a new store on the same folder hands the held ones
/// over again after it starts). Tests script "initialize" and "purchase" through
/// <see cref="Script"/> (an error text naming a reason picks it).
/// </summary>
public sealed class SimulatedStore : IStoreService, IStoreSession, IStoreExtensions
{
    private readonly SimulatedStoreOptions options;
    private readonly IReadOnlyList<StoreCatalogEntry> catalog;
    /// <summary>
    /// Kept apart from the products, so a change made before Initialize still applies when Build
    /// creates them.
    /// </summary>
    private readonly HashSet<string> offSale = new(StringComparer.Ordinal);
    private List<StoreProduct> products = [];
    private IStorePurchaseListener? listener;
    /// <summary>
    /// The product whose purchase is under way, from the accepted Purchase call until its result is
    /// delivered.
    /// </summary>
    private StoreProduct? purchasing;

    public SimulatedStore(SimulatedStoreOptions options)
    {
        this.options = options ?? throw new ArgumentNullException(nameof(options));
        catalog = options.Catalog ?? SimulatedStoreCatalog.Default(options.Region);
        Held = new HeldPurchases(options.DataFolder);
    }

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("Store");

    /// <summary>Purchases charged for and not consumed.</summary>
    public HeldPurchases Held { get; }

    public bool IsInitialized { get; private set; }

    public string StoreName => options.StoreName;

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>
    /// The reason travels as its enum name in the step's error text, and Parse turns it back in
    /// Initialize.
    /// </summary>
    public void FailNextInitialize(StoreInitFailureReason reason) => Script.FailNext("initialize", errorText: reason.ToString());

    public void FailNextPurchase(PurchaseFailureReason reason) => Script.FailNext("purchase", errorText: reason.ToString());

    /// <summary>Takes a product off sale (or back): the store still knows it but does not sell it.</summary>
    public void SetOnSale(string storeSpecificId, bool onSale)
    {
        if (onSale)
        {
            offSale.Remove(storeSpecificId);
        }
        else
        {
            offSale.Add(storeSpecificId);
        }

        // Several game ids may share one store id, so each match changes. The products are updated
        // in place, which a game holding a reference sees at once.
        foreach (var p in products.Where(p => p.Definition.StoreSpecificId == storeSpecificId))
        {
            // Putting a product back on sale cannot make it purchasable if the catalogue lacks it,
            // the same rule Build applies.
            p.AvailableToPurchase = onSale && catalog.Any(c => c.StoreSpecificId == storeSpecificId);
        }
    }

    public void Initialize(IStorePurchaseListener listener, StoreConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(configuration);
        Log.Record(nameof(Initialize), [configuration.Products.Count]);
        this.listener = listener;
        var step = Script.Next("initialize");
        var built = configuration.Products.Select(Build).ToList();
        // The altered copy only steers delivery; the callback reads Fails and ErrorText from the
        // step as scripted.
        CallScript.Deliver(options.Dispatcher, step with { Outcome = ScriptedOutcome.Answer }, () =>
        {
            // With nothing purchasable the start fails too, which includes an empty configuration.
            if (step.Fails || !built.Any(p => p.AvailableToPurchase))
            {
                var reason = step.Fails ? Parse(step.ErrorText, StoreInitFailureReason.PurchasingUnavailable) : StoreInitFailureReason.NoProductsAvailable;
                Log.Record("InitializeFailed", [reason.ToString()]);
                listener.OnInitializeFailed(reason);
                return;
            }

            // Set before OnInitialized, so the listener can already look up products and start a
            // purchase inside that call.
            products = built;
            IsInitialized = true;
            listener.OnInitialized(this, this);
            foreach (var receipt in Held.All)
            {
                // A held purchase whose store id is not registered this time is skipped and stays
                // in Held.
                if (products.FirstOrDefault(p => p.Definition.StoreSpecificId == receipt.StoreSpecificId) is { } product)
                {
                    Log.Record("Redeliver", [product.Definition.Id]);
                    Hand(product, receipt);
                }
            }
        });
    }

    public StoreProduct? WithId(string id) => products.FirstOrDefault(p => p.Definition.Id == id);

    public StoreProduct? WithStoreSpecificId(string storeSpecificId) => products.FirstOrDefault(p => p.Definition.StoreSpecificId == storeSpecificId);

    public void Purchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Record(nameof(Purchase), [product.Definition.Id]);
        // The first matching reason wins. Contains compares references, so a product built by an
        // earlier Initialize is unavailable. An unconsumed receipt blocks only consumables.
        PurchaseFailureReason? refused = !IsInitialized ? PurchaseFailureReason.PurchasingUnavailable
            : !products.Contains(product) || !product.AvailableToPurchase ? PurchaseFailureReason.ProductUnavailable
            : purchasing is not null || (product.HasReceipt && product.Definition.Type == StoreProductType.Consumable) ? PurchaseFailureReason.ExistingPurchasePending
            : null;
        if (refused is { } r)
        {
            // Posted, so the listener is not called from inside Purchase. A refusal uses up no
            // scripted step.
            options.Dispatcher.Post(() => Failed(product, r));
            return;
        }

        var step = Script.Next("purchase");
        purchasing = product;
        if (step.Fails)
        {
            // A scripted failure skips the prompt and charges nothing; text that names no reason
            // becomes PaymentDeclined.
            CallScript.Deliver(options.Dispatcher, step with { Outcome = ScriptedOutcome.Answer }, () => Failed(product, Parse(step.ErrorText, PurchaseFailureReason.PaymentDeclined)));
            return;
        }

        // First finds an entry because AvailableToPurchase, checked above, is set only for ids the
        // catalogue contains.
        var entry = catalog.First(c => c.StoreSpecificId == product.Definition.StoreSpecificId);
        var prompt = new SdkPrompt("Store", "Confirm purchase", entry.Title, ["Cancel", "Buy"])
        {
            Highlight = product.Metadata.LocalizedPriceString,
            Footnote = "Test purchase: nobody is charged",
        };
        options.Prompt.Ask(prompt, choice =>
        {
            // Buy is the last button, index 1 of 2; any other answer counts as a cancellation.
            if (choice != prompt.Buttons.Count - 1)
            {
                CallScript.Deliver(options.Dispatcher, step with { Copies = 1, Outcome = ScriptedOutcome.Answer }, () => Failed(product, PurchaseFailureReason.UserCancelled));
                return;
            }

            // charged now: held before anyone hears of it, so a run ending here loses nothing
            var receipt = NewReceipt(product);
            Held.Add(receipt);
            product.Receipt = receipt;
            // Only the transaction id is logged, since the purchase token must stay out of logs.
            Log.Record("Charged", [product.Definition.Id, receipt.TransactionId]);
            CallScript.Deliver(options.Dispatcher, step, () =>
            {
                // Cleared before Hand, so the listener can start another purchase from
                // ProcessPurchase.
                purchasing = null;
                Hand(product, receipt);
            });
        });
    }

    public void Consume(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Record(nameof(Consume), [product.Definition.Id]);
        // Without a receipt Held is not touched. Consuming twice only logs a warning.
        if (product.Receipt is not { } receipt || !Held.Remove(receipt))
        {
            EngineLog.Warning("[Store] nothing to consume for " + product.Definition.Id);
            return;
        }

        // Held may keep another purchase under the same store id; the product then shows that one,
        // otherwise none.
        product.Receipt = Held.For(product.Definition.StoreSpecificId);
    }

    private StoreProduct Build((string Id, StoreProductType Type, IReadOnlyDictionary<string, string> StoreIds) p)
    {
        // A missing or empty id for this store falls back to the game's id: "pack" mapped to
        // "rbmoney_101" is looked up as "rbmoney_101", unmapped as "pack".
        var storeId = p.StoreIds.TryGetValue(StoreName, out var s) && s.Length > 0 ? s : p.Id;
        var entry = catalog.FirstOrDefault(c => c.StoreSpecificId == storeId);
        var metadata = entry is null
            ? StoreProductMetadata.None
            : new StoreProductMetadata(options.Region.Format(entry.Price), entry.Title, entry.Description, options.Region.CurrencyCode, entry.Price);
        // A product the catalogue lacks is still registered, with empty metadata and not
        // purchasable. Its receipt is filled from Held, so HasReceipt is right before any
        // redelivery.
        return new StoreProduct(new StoreProductDefinition(p.Id, storeId, p.Type), metadata, entry is not null && !offSale.Contains(storeId))
        {
            Receipt = Held.For(storeId),
        };
    }

    private void Hand(StoreProduct product, StoreReceipt receipt)
    {
        // With no listener, or on Pending, the purchase stays held. If the listener already called
        // Consume itself, Remove finds nothing and the step below is skipped.
        if (listener?.ProcessPurchase(new StorePurchase(product, receipt)) == PurchaseCompletion.Complete && Held.Remove(receipt))
        {
            Log.Record("Consumed", [product.Definition.Id]);
            product.Receipt = Held.For(product.Definition.StoreSpecificId);
        }
    }

    private void Failed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (ReferenceEquals(purchasing, product))
        {
            purchasing = null;
        }

        Log.Record("PurchaseFailed", [product.Definition.Id, reason.ToString()]);
        listener?.OnPurchaseFailed(product, reason);
    }

    private StoreReceipt NewReceipt(StoreProduct product)
    {
        // One digit per random byte gives nine digits, which the next line groups 4-4-1:
        // "123456789" becomes "GPA.1234-5678-9".
        var digits = string.Concat(RandomNumberGenerator.GetBytes(9).Select(b => (b % 10).ToString(CultureInfo.InvariantCulture)));
        var order = "GPA." + digits[..4] + "-" + digits[4..8] + "-" + digits[8..];
        var token = "simtok." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        return new StoreReceipt(StoreName, order, product.Definition.StoreSpecificId, token, options.Clock.GetUtcNow());
    }

    /// <summary>
    /// Names match with exact case, so "networkerror" gives the fallback, as does empty text.
    /// </summary>
    private static T Parse<T>(string text, T fallback)
        where T : struct, Enum => Enum.TryParse<T>(text, out var v) ? v : fallback;
}
