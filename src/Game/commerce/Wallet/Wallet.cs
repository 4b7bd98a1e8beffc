using System.Globalization;
using Engine;
using Sdk;
using Sdk.Store;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

/// <summary>
/// Store purchases: registers the money packs and the starter pack with the store, starts
/// purchases, and hands every completed one to the game server, which checks it with the store
/// and credits the money. A purchase stays pending, and unconsumed at the store, until the server
/// has given its final answer, across restarts.
/// </summary>
public class Wallet : ServerEventQueueBehaviour
{
    public const string SKU_MONEY_PREFIX = "sku_money_";
    public const string SKU_BEGINNER_PACK = "sku_beginner_pack";
    public const string GOOGLE_STORE_MONEY_PREFIX = "rbmoney_";
    public const string APPLE_STORE_MONEY_PREFIX = "rbmoney_";
    public const string PREFS_PENDING_ID = "wallet.pending_id";
    public const string PREFS_PENDING_TOKEN = "wallet.pending_token";

    public const float BUY_LOCK_SECONDS = 3f;
    public const float RETRY_SECONDS = 4f;
    public const int MAX_RETRIES = 10;

    private Server.ServerEventHandler? mPaymentVerificationSucceededHandler;
    private Server.ServerEventHandler? mPaymentVerificationFailedHandler;
    private Server? mBoundServer;
    private bool mProcessingPayment;
    private TweenAlpha? mProcessingAlphaTweener;
    private bool mLockButtons;

    public static bool Initialized => State.StoreController is not null && State.StoreExtensionProvider is not null;

    /// <summary>The store's price text per product id, once the store has started.</summary>
    public static Dictionary<string, string>? SkuPrices => State.SkuPrices;

    public static string LastBuyProductID { get => State.LastBuyProductID; set => State.LastBuyProductID = value; }

    /// <summary>The purchases the server has not confirmed yet.</summary>
    public static PendingPayments Pending => State.Pending ??= new PendingPayments(Application.PersistentDataPath);

    internal static bool StoreInitializing { get => State.StoreInitializing; set => State.StoreInitializing = value; }

    public bool IsBuyProcess
    {
        get => mProcessingPayment;
        private set
        {
            mProcessingPayment = value;
            if (mProcessingAlphaTweener is { IsAlive: true } fade)
            {
                fade.Enabled = true;
                if (value)
                {
                    fade.PlayForward();
                }
                else
                {
                    fade.PlayReverse();
                }
            }
        }
    }

    /// <summary>Purchases are ignored for a moment after each accepted one.</summary>
    public bool ButtonsLocked => mLockButtons;

    private static Values State => GameState.Current.Wallet;

    private static DateTimeOffset Now => State.Clock.GetUtcNow();

    private static bool ServerLoggedIn => Global.Server is { LoggedIn: true };

    /// <summary>The products in the order the store is told of them: pack by pack the four variants, then the starter pack.</summary>
    public static StoreConfiguration BuildConfiguration()
    {
        var configuration = new StoreConfiguration();
        for (var i = 1; i <= 6; i++)
        {
            foreach (var n in new[] { 100 + i, 200 + i, 1100 + i, 1200 + i })
            {
                var number = n.ToString(CultureInfo.InvariantCulture);
                configuration.AddProduct(SKU_MONEY_PREFIX + number, StoreProductType.Consumable, new Dictionary<string, string>
                {
                    [StoreNames.GooglePlay] = GOOGLE_STORE_MONEY_PREFIX + number,
                    [StoreNames.AppleAppStore] = APPLE_STORE_MONEY_PREFIX + number,
                });
            }
        }

        configuration.AddProduct(SKU_BEGINNER_PACK, StoreProductType.Consumable, new Dictionary<string, string>
        {
            [StoreNames.GooglePlay] = "starter_pack",
            [StoreNames.AppleAppStore] = "special_offer",
        });
        return configuration;
    }

    /// <summary>Called on each login reply: binds the verification answers, and starts the store once per run.</summary>
    public void Init()
    {
        // a later login in the same run finds the store started, and still needs its answers heard
        BindVerificationListeners();
        if (Initialized || StoreInitializing)
        {
            return;
        }

        RemoteLog("[Wallet] initializing");
        StoreInitializing = true;
        SdkServices.Current.Sdks.Store.Initialize(State.Listener, BuildConfiguration());
    }

    public void BuyItem(int index) => BuyItem(SKU_MONEY_PREFIX + index.ToString(CultureInfo.InvariantCulture));

    public void BuyItem(string sku)
    {
        if (!Initialized || mLockButtons)
        {
            return;
        }

        mLockButtons = true;
        Invoke(() => mLockButtons = false, BUY_LOCK_SECONDS);
        RemoteLog("[Wallet] BuyItem " + sku + " ... was processing = " + (mProcessingPayment ? "True" : "False"));
        var product = State.StoreController!.WithId(sku);
        if (product is not { AvailableToPurchase: true })
        {
            RemoteLog("[Wallet] BuyItem: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        RemoteLog(string.Format(CultureInfo.InvariantCulture, "[Wallet] Purchasing product asychronously: '{0}'", sku));
        IsBuyProcess = true;
        LastBuyProductID = sku;
        State.StoreController.Purchase(product);
        GameEventDispatcher.GameEvent(ClientEvent.WalletPurchaseInitiated);
    }

    /// <summary>Sends every pending purchase that is due and not waiting for an answer.</summary>
    public void RetryPendingPayment()
    {
        if (Global.Server is not { LoggedIn: true } server)
        {
            return;
        }

        State.PendingSentThisRun = true;
        var now = Now;
        foreach (var payment in Pending.Items.Where(p => p.IsDue(now)).ToList())
        {
            payment.awaitingAnswer = true;
            server.Payment.NotifyGoogleOrderSucceded(payment.id, payment.token);
        }

        ScheduleLaterTry(now);
    }

    public void OnInitialized(IStoreSession controller, IStoreExtensions extensions)
    {
        RemoteLog("[Wallet] Store service is initialized");
        AMPManager.LogEvent(new AMPManagerEventPurchaserInitResult(AMPManagerEventPurchaserInitResult.InitResult.Success, 0));
        KeepStore(controller, extensions);
        RetryPendingPayment();
    }

    public void OnInitializeFailed(StoreInitFailureReason reason)
    {
        StoreInitializing = false;
        AMPManager.LogEvent(new AMPManagerEventPurchaserInitResult(AMPManagerEventPurchaserInitResult.InitResult.Failed, 0));
        RemoteLog("[Wallet] Store service initialization failed: " + reason);
    }

    public PurchaseCompletion ProcessPurchase(StorePurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        var definition = purchase.Product.Definition;
        RemoteLog("[Wallet] Purchase succeeded: " + definition.Id);

        // kept before anything is sent, so a run ending now leaves it to the next start
        if (Pending.Add(definition.StoreSpecificId, purchase.Receipt.PurchaseToken) && ServerLoggedIn)
        {
            var payment = Pending.Items.First(p => p.token == purchase.Receipt.PurchaseToken);
            payment.retries = 0;
            payment.awaitingAnswer = true;
            Global.Server!.Payment.NotifyGoogleOrderSucceded(payment.id, payment.token);
        }

        if (Response.userLogin is { } login)
        {
            login.hasPayed = true;
        }

        UIWallet.Reinit();

        IsBuyProcess = false;

        // consumed only once the server has confirmed it
        return PurchaseCompletion.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        RemoteLog(string.Format(CultureInfo.InvariantCulture, "[Wallet] OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}",
            product.Definition.StoreSpecificId, reason));
        IsBuyProcess = false;
    }

    public void OnPaymentVerificationSucceeded(DataEventArgs e)
    {
        RemoteLog("[Wallet] OnPaymentVerificationSucceeded");
        OnPaymentVerificationResult(e?.Data);
    }

    public void OnPaymentVerificationFailed(DataEventArgs e)
    {
        RemoteLog("[Wallet] OnPaymentVerificationFailed");
        var data = e?.Data;
        var payment = Pending.AnswerFor(data?["serviceID"] as string);
        if (data is null || data["errorCode"] as string == "purchaseCancelled" || payment is null)
        {
            OnPaymentVerificationResult(data);
            return;
        }

        payment.awaitingAnswer = false;
        if (payment.retries < MAX_RETRIES)
        {
            payment.retries++;
            Invoke(nameof(RetryPendingPayment), RETRY_SECONDS);
            return;
        }

        // the server may be down for longer than a run: the purchase waits for a later start
        RemoteLog("[Wallet] payment re-sends used up for this run; it goes out again at a later start");
        Pending.Exhaust(payment, Now);
        IsBuyProcess = false;
    }

    /// <summary>The server's final answer: the purchase leaves the pending list and the store consumes it.</summary>
    public void OnPaymentVerificationResult(ExpandoObject? data)
    {
        RemoteLog("[Wallet] OnPaymentVerificationResult");
        IsBuyProcess = false;
        if (Pending.AnswerFor(data?["serviceID"] as string) is { } payment)
        {
            Pending.Remove(payment);
            if (State.StoreController?.WithStoreSpecificId(payment.id) is { HasReceipt: true } product)
            {
                State.StoreController.Consume(product);
            }
        }

        RemoteLog(data is not null && data.HasMember("token") ? "[Wallet] data has purchase id" : "[Wallet] product data NOT found");
    }

    internal static void KeepStore(IStoreSession controller, IStoreExtensions extensions)
    {
        StoreInitializing = false;
        State.StoreController = controller;
        State.StoreExtensionProvider = extensions;
        var prices = new Dictionary<string, string>(StringComparer.Ordinal);
        if (controller.WithId(SKU_BEGINNER_PACK) is { } pack)
        {
            prices[SKU_BEGINNER_PACK] = pack.Metadata.LocalizedPriceString;
        }

        for (var i = 1; i <= 6; i++)
        {
            foreach (var n in new[] { 100 + i, 200 + i, 1100 + i, 1200 + i })
            {
                var id = SKU_MONEY_PREFIX + n.ToString(CultureInfo.InvariantCulture);
                if (controller.WithId(id) is { } product)
                {
                    prices[id] = product.Metadata.LocalizedPriceString;
                }
            }
        }

        State.SkuPrices = prices;
    }

    protected override void Start()
    {
        if (SceneObject.Find("Processing")?.GetComponent<TweenAlpha>() is { } fade)
        {
            mProcessingAlphaTweener = fade;
            fade.Enabled = false;
        }

        // "Main" loaded again (back from a race) brings a new wallet, and no login reply to start it
        if (Initialized)
        {
            BindVerificationListeners();
        }
    }

    protected override void Update()
    {
        // the store may have started while the connection was down: what it left goes out once signed in
        if (Initialized && !State.PendingSentThisRun && ServerLoggedIn)
        {
            BindVerificationListeners();
            RetryPendingPayment();
        }

        ProcessEventQueue();
    }

    protected override void OnDestroy()
    {
        if (mBoundServer is { } server)
        {
            server.PaymentVerificationSucceeded -= mPaymentVerificationSucceededHandler;
            server.PaymentVerificationFailed -= mPaymentVerificationFailedHandler;
            mBoundServer = null;
        }
    }

    private void BindVerificationListeners()
    {
        if (Global.Server is not { LoggedIn: true } server)
        {
            RemoteLog("[Wallet] Server not logged in.");
            return;
        }

        if (ReferenceEquals(mBoundServer, server))
        {
            return;
        }

        OnDestroy();
        mPaymentVerificationSucceededHandler = CreateQueuedListener(OnPaymentVerificationSucceeded);
        mPaymentVerificationFailedHandler = CreateQueuedListener(OnPaymentVerificationFailed);
        server.PaymentVerificationSucceeded += mPaymentVerificationSucceededHandler;
        server.PaymentVerificationFailed += mPaymentVerificationFailedHandler;
        mBoundServer = server;
    }

    /// <summary>A purchase waiting for a later try is tried again when that moment comes within this run.</summary>
    private void ScheduleLaterTry(DateTimeOffset now)
    {
        var next = Pending.Items.Where(p => !p.awaitingAnswer && !p.exhaustedThisRun && p.notBefore > now).Select(p => p.notBefore).DefaultIfEmpty().Min();
        if (next > now && !IsInvoking(nameof(RetryPendingPayment)))
        {
            Invoke(nameof(RetryPendingPayment), (float)Math.Min((next - now).TotalSeconds + 0.5, int.MaxValue));
        }
    }

    private static void RemoteLog(string line)
    {
        if (ExternalLog.mInstance is { IsAlive: true })
        {
            ExternalLog.Log([line]);
        }
        else
        {
            Debug.Log(line);
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string LastBuyProductID = string.Empty;
        public IStoreSession? StoreController;
        public IStoreExtensions? StoreExtensionProvider;
        public Dictionary<string, string>? SkuPrices;
        public bool StoreInitializing;
        public bool PendingSentThisRun;
        public PendingPayments? Pending;
        public readonly WalletStoreListener Listener = new();

        /// <summary>When the pending purchases' back-off is reckoned from.</summary>
        public TimeProvider Clock = TimeProvider.System;
    }
}
