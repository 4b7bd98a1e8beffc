namespace Sdk.Store;

/// <summary>What the game tells the store about a purchase it was handed.</summary>
public enum PurchaseCompletion
{
    /// <summary>Done with it: the store consumes it now.</summary>
    Complete,

    /// <summary>Not yet (the game server has not confirmed it): the store keeps it until <see cref="IStoreSession.Consume"/>, across restarts.</summary>
    Pending,
}
