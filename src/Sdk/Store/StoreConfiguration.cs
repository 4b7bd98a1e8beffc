namespace Sdk.Store;

/// <summary>The products the game registers with the store, in order, each with its ids per store.</summary>
public sealed class StoreConfiguration
{
    private readonly List<(string Id, StoreProductType Type, IReadOnlyDictionary<string, string> StoreIds)> products = [];

    public IReadOnlyList<(string Id, StoreProductType Type, IReadOnlyDictionary<string, string> StoreIds)> Products => products;

    /// <summary>Registers a product; a store not named in <paramref name="storeIds"/> knows it by <paramref name="id"/>.</summary>
    public StoreConfiguration AddProduct(string id, StoreProductType type, IReadOnlyDictionary<string, string>? storeIds = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        if (products.Any(p => p.Id == id))
        {
            throw new ArgumentException("product registered twice: " + id, nameof(id));
        }

        products.Add((id, type, storeIds ?? new Dictionary<string, string>()));
        return this;
    }
}
