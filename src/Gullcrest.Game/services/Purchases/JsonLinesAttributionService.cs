/*
 * Turns each reported transaction into a JSON object and appends it to the file at the given path.
 * Connect only remembers the key in memory; a report then records whether a key was set, not the
 * key itself, so reports made before Connect are still written.
 */
using System.Text.Json.Nodes;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>The desktop's attribution service: one JSON line per purchase report in a file of the data folder.</summary>
public sealed class JsonLinesAttributionService : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    private readonly string path;
    private readonly TimeProvider clock;
    private string? apiKey;

    public JsonLinesAttributionService(string path, TimeProvider clock)
    {
        this.path = path;
        this.clock = clock;
    }

    public void Connect(string apiKey) => this.apiKey = apiKey;

    public void ReportTransaction(string productId, string currencyCode, int quantity, double unitPrice, string? transactionId, string receipt, string signature)
    {
        var line = new JsonObject
        {
            ["time"] = clock.GetLocalNow(),
            ["connected"] = apiKey != null,
            ["productId"] = productId,
            ["currencyCode"] = currencyCode,
            ["quantity"] = quantity,
            ["unitPrice"] = unitPrice,
            ["transactionId"] = transactionId,
            ["receipt"] = receipt,
            ["signature"] = signature,
        };
        try
        {
            // Default serialisation neither indents nor leaves raw line breaks in strings, so a
            // record stays on one line whatever the receipt holds.
            File.AppendAllText(path, line.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write loses this record and is only logged, so the caller carries on.
            Log.Error($"The attribution report of {productId} was not written: {e.Message}");
        }
    }
}
