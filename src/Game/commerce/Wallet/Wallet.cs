using Engine;

/// <summary>The store-purchase component, as far as the login reply starts it; the store comes with the purchases screens.</summary>
public class Wallet : Behaviour
{
    /// <summary>The id of the last product sent to the store.</summary>
    public static string LastBuyProductID = string.Empty;

    public bool Initialized { get; private set; }

    public void Init() => Initialized = true;
}
