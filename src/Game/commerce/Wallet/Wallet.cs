using Engine;

/// <summary>The store-purchase component, as far as the login reply starts it; the store comes with the purchases screens.</summary>
public class Wallet : Behaviour
{
    /// <summary>The id of the last product sent to the store.</summary>
    public static string LastBuyProductID { get => State.LastBuyProductID; set => State.LastBuyProductID = value; }

    public bool Initialized { get; private set; }

    public void Init() => Initialized = true;

    private static Values State => GameState.Current.Wallet;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string LastBuyProductID = string.Empty;
    }
}
