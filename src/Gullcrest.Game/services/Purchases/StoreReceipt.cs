using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>
/// The store's unified receipt: a JSON object whose "Payload" is JSON text again, holding the purchase data
/// ("json", itself JSON text) and the store's signature of it ("signature", base 64).
/// </summary>
public static class StoreReceipt
{
    public readonly record struct SignedData(string Json, string Signature);

    public readonly record struct PurchaseData(string OrderId, string ProductId);

    public static string Write(string store, string transactionId, string purchaseJson, string signature)
    {
        var payload = new JsonObject { ["json"] = purchaseJson, ["signature"] = signature }.ToJsonString();
        return new JsonObject { ["Store"] = store, ["TransactionID"] = transactionId, ["Payload"] = payload }.ToJsonString();
    }

    public static string WritePurchaseData(string orderId, string productId, DateTimeOffset time) =>
        new JsonObject { ["orderId"] = orderId, ["productId"] = productId, ["purchaseTime"] = time.ToUnixTimeMilliseconds() }.ToJsonString();

    /// <summary>The purchase data and its signature, or none when the receipt is not shaped as one.</summary>
    public static SignedData? ReadSignedData(string? receipt)
    {
        try
        {
            var payloadText = JsonNode.Parse(receipt ?? "")?["Payload"]?.GetValue<string>();
            var payload = JsonNode.Parse(payloadText ?? "");
            var json = payload?["json"]?.GetValue<string>();
            var signature = payload?["signature"]?.GetValue<string>();
            return json == null || signature == null ? null : new SignedData(json, signature);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public static PurchaseData? ReadPurchaseData(string json)
    {
        try
        {
            var data = JsonNode.Parse(json);
            var orderId = data?["orderId"]?.GetValue<string>();
            var productId = data?["productId"]?.GetValue<string>();
            return orderId == null || productId == null ? null : new PurchaseData(orderId, productId);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
