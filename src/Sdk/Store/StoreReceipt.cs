using System.Text.Json.Nodes;
using Sdk.Common;

namespace Sdk.Store;

/// <summary>
/// The store's proof of a purchase. <see cref="PurchaseToken"/> is what the game server checks
/// with the store: a secret, never logged.
/// </summary>
public sealed record StoreReceipt(string Store, string TransactionId, string StoreSpecificId, string PurchaseToken, DateTimeOffset PurchaseTime)
{
    /// <summary>The receipt as the store writes it.</summary>
    public string Json => SdkJson.Write(ToNode());

    public static StoreReceipt? FromNode(JsonNode? node) =>
        node is JsonObject o && SdkJson.Text(o["purchaseToken"]) is { Length: > 0 } token
            ? new StoreReceipt(
                SdkJson.Text(o["store"]),
                SdkJson.Text(o["orderId"]),
                SdkJson.Text(o["productId"]),
                token,
                o["purchaseTime"] is JsonValue v && v.TryGetValue<long>(out var ms) ? DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(ms, 0, 253402300799999)) : DateTimeOffset.UnixEpoch)
            : null;

    public JsonObject ToNode() => new()
    {
        ["store"] = Store,
        ["orderId"] = TransactionId,
        ["productId"] = StoreSpecificId,
        ["purchaseToken"] = PurchaseToken,
        ["purchaseTime"] = PurchaseTime.ToUnixTimeMilliseconds(),
        ["purchaseState"] = 0,
    };

    public override string ToString() => "receipt " + TransactionId + " for " + StoreSpecificId;
}
