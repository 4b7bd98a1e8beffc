/*
 * Stands in for the game in the store tests: each callback appends one line of text to Heard, so a
 * test can compare events and their order as plain strings.
 */
using Sdk.Store;

namespace Sdk.Tests.Store;

/// <summary>A store listener that writes down what it hears and answers purchases as told.</summary>
public sealed class RecordingListener : IStorePurchaseListener
{
    public List<string> Heard { get; } = [];

    public List<StorePurchase> Purchases { get; } = [];

    /// <summary>
    /// Stays null until OnInitialized, so also after a failed start.
    /// </summary>
    public IStoreSession? Session { get; private set; }

    /// <summary>
    /// With Pending the store keeps holding the purchase until Consume; set Complete before buying
    /// to have it consumed at once.
    /// </summary>
    public PurchaseCompletion Answer { get; set; } = PurchaseCompletion.Pending;

    public void OnInitialized(IStoreSession controller, IStoreExtensions extensions)
    {
        Session = controller;
        Heard.Add("initialized " + extensions.StoreName);
    }

    public void OnInitializeFailed(StoreInitFailureReason reason) => Heard.Add("init failed " + reason);

    public PurchaseCompletion ProcessPurchase(StorePurchase purchase)
    {
        Purchases.Add(purchase);
        Heard.Add("purchase " + purchase.Product.Definition.Id);
        return Answer;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add("failed " + product.Definition.Id + " " + reason);
}
