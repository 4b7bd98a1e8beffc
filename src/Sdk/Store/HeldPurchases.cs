using System.Text.Json.Nodes;
using Sdk.Common;

namespace Sdk.Store;

/// <summary>
/// The purchases the store charged for and nobody consumed yet, kept in a file only the user can
/// read: a run that ends between the charge and the consumption finds them again.
/// </summary>
public sealed class HeldPurchases
{
    private readonly SecretFile file;
    private readonly List<StoreReceipt> receipts;

    public HeldPurchases(string? folder)
    {
        file = new SecretFile(folder, "store-purchases.json");
        receipts = file.Read()?["purchases"] is JsonArray list ? list.Select(StoreReceipt.FromNode).OfType<StoreReceipt>().ToList() : [];
    }

    public IReadOnlyList<StoreReceipt> All => receipts.ToArray();

    public StoreReceipt? For(string storeSpecificId) => receipts.FirstOrDefault(r => r.StoreSpecificId == storeSpecificId);

    public void Add(StoreReceipt receipt)
    {
        receipts.Add(receipt);
        Save();
    }

    public bool Remove(StoreReceipt receipt)
    {
        var removed = receipts.RemoveAll(r => r.PurchaseToken == receipt.PurchaseToken) > 0;
        if (removed)
        {
            Save();
        }

        return removed;
    }

    private void Save() => file.Write(new JsonObject { ["purchases"] = new JsonArray(receipts.Select(r => (JsonNode)r.ToNode()).ToArray()) });
}
