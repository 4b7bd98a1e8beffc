namespace Sdk.Store;

/// <summary>What is particular to the store in use.</summary>
public interface IStoreExtensions
{
    /// <summary>Which store this is (<see cref="StoreNames"/>): the receipts are its.</summary>
    string StoreName { get; }
}
