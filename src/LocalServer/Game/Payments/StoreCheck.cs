namespace LocalServer.Game.Payments;

/// <summary>
/// The stand-in for asking the store about a purchase: nothing here can reach a store, so a token
/// of a sane form for a product the game sells counts as charged. A real check goes in
/// <see cref="GameServerOptions.VerifyPurchase"/>.
/// </summary>
public static class StoreCheck
{
    public static PurchaseVerdict Verify(string serviceId, string token)
    {
        ArgumentNullException.ThrowIfNull(serviceId);
        ArgumentNullException.ThrowIfNull(token);
        var wellFormed = token.Length is >= 8 and <= 512 && token.All(c => c is > ' ' and < (char)127);
        return wellFormed && StoreProducts.Find(serviceId) is not null ? PurchaseVerdict.Valid : PurchaseVerdict.Cancelled;
    }
}
