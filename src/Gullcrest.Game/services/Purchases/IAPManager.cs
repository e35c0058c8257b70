using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>
/// Registers the products with the store, starts purchases and grants what the store confirms. A purchase is
/// granted only when its receipt verifies, and each transaction at most once, also when the store delivers it
/// again at the next start.
/// </summary>
public sealed class IAPManager : IService, IStoreListener
{
    private const string Prefix = "[IAP] ";
    private const string termNotConnected = "IAP_NotConnected";

    private readonly IReadOnlyList<IAPItem> iapItems;
    private readonly AttributionManager attributionManager;
    private readonly ReceiptVerifier receiptVerifier;
    private readonly GrantedTransactions grantedTransactions;
    private IStoreController? storeController;
    private Action? onSuccess;

    public IAPManager(IReadOnlyList<IAPItem> iapItems, AttributionManager attributionManager,
        IStore store, ReceiptVerifier receiptVerifier, GrantedTransactions grantedTransactions)
    {
        this.iapItems = iapItems;
        this.attributionManager = attributionManager;
        this.receiptVerifier = receiptVerifier;
        this.grantedTransactions = grantedTransactions;
        Store = store;
        foreach (var item in iapItems) item.Initialize();
        store.Initialize(this, iapItems.Select(item => (item.itemKey, item.productType)).ToList());
    }

    public IReadOnlyList<IAPItem> Items => iapItems;

    /// <summary>The store the products are sold in; screens that the store asks for, such as its dialog, attach to it.</summary>
    public IStore Store { get; }

    public bool IsInitialized() => storeController != null;

    /// <summary>Starts buying an item; nothing happens while the store is not there or does not offer it.</summary>
    public void BuyItem(IAPItem iAPItem, Action? onSuccess = null)
    {
        this.onSuccess = onSuccess;
        if (storeController?.WithId(iAPItem.itemKey) is { availableToPurchase: true } product) storeController.InitiatePurchase(product);
    }

    public string GetLocalizedPrice(string productId) =>
        storeController?.WithId(productId)?.localizedPriceString ?? LM.GetText(termNotConnected);

    public void OnInitialized(IStoreController controller) => storeController = controller;

    // The buttons stay non-interactable and the prices read "not connected".
    public void OnInitializeFailed(InitializationFailureReason reason) => Log.Warning($"{Prefix}The store is not available: {reason}");

    public void OnInitializeFailed(InitializationFailureReason reason, string message) =>
        Log.Warning($"{Prefix}The store is not available: {reason}, {message}");

    // The success action stays until the next purchase replaces it.
    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        Log.Info($"{Prefix}The purchase of {product.definitionId} did not go through: {reason}");

    public PurchaseProcessingResult ProcessPurchase(Product purchased)
    {
        var item = iapItems.FirstOrDefault(candidate => string.Equals(candidate.itemKey, purchased.definitionId, StringComparison.Ordinal));
        if (item == null)
        {
            Log.Error($"{Prefix}The store confirmed {purchased.definitionId}, which the game does not sell; nothing granted.");
            return PurchaseProcessingResult.Complete;
        }
        if (receiptVerifier.Refusal(purchased) is { } refusal)
        {
            Log.Error($"{Prefix}The receipt of {purchased.definitionId} did not verify ({refusal}); nothing granted.");
            return PurchaseProcessingResult.Complete;
        }
        var transactionId = purchased.transactionID!;
        if (grantedTransactions.Contains(transactionId))
        {
            Log.Info($"{Prefix}Transaction {transactionId} was granted before; not again.");
            return PurchaseProcessingResult.Complete;
        }
        if (item.productType == ProductType.NonConsumable && !item.CanBuy)
            Log.Info($"{Prefix}{purchased.definitionId} is owned already; not granted again.");
        else
            item.Redeem();
        grantedTransactions.Add(transactionId);
        attributionManager.SendPurchaseDataToAttribution(purchased);
        onSuccess?.Invoke();
        onSuccess = null;
        return PurchaseProcessingResult.Complete;
    }
}
