using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>Reports every granted purchase to the attribution service, with the store's signed purchase data.</summary>
public sealed class AttributionManager : Component, IService
{
    /// <summary>The attribution service's key for this build.</summary>
    public const string ApiKey = "GULLCRESTDESKTOPSTANDIN000000001";

    public IAttributionService attribution = null!;

    protected override void Start() => attribution.Connect(ApiKey);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) attribution.Connect(ApiKey);
    }

    /// <summary>A receipt that does not hold signed purchase data is not reported.</summary>
    public void SendPurchaseDataToAttribution(Product purchase)
    {
        if (StoreReceipt.ReadSignedData(purchase.receipt) is not { } signed) return;
        CompletedAndroidPurchase(purchase.definitionId, purchase.isoCurrencyCode, 1, (double)purchase.localizedPrice, signed.Json, signed.Signature);
    }

    public void CompletedAndroidPurchase(string ProductId, string CurrencyCode, int Quantity, double UnitPrice, string Receipt, string Signature) =>
        attribution.ReportTransaction(ProductId, CurrencyCode, Quantity, UnitPrice, null, Receipt, Signature);
}
