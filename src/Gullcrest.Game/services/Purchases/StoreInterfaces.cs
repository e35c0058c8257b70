namespace Gullcrest.Game.Services.Purchases;

public enum ProductType { Consumable, NonConsumable, Subscription }

public enum PurchaseProcessingResult { Complete, Pending }

public enum PurchaseFailureReason { PurchasingUnavailable, ProductUnavailable, UserCancelled, PaymentDeclined }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>A product as the store knows it: its price and, once bought, its transaction and receipt.</summary>
public sealed class Product
{
    public Product(string definitionId, ProductType type, bool availableToPurchase, string localizedPriceString, decimal localizedPrice, string isoCurrencyCode)
    {
        this.definitionId = definitionId;
        this.type = type;
        this.availableToPurchase = availableToPurchase;
        this.localizedPriceString = localizedPriceString;
        this.localizedPrice = localizedPrice;
        this.isoCurrencyCode = isoCurrencyCode;
    }

    public readonly string definitionId;
    public readonly ProductType type;
    public readonly bool availableToPurchase;
    public readonly string localizedPriceString;
    public readonly decimal localizedPrice;
    public readonly string isoCurrencyCode;

    /// <summary>The store's receipt of the purchase being delivered; none before one.</summary>
    public string? receipt;
    public string? transactionID;
}

/// <summary>The store once it is initialised: its products and the purchases it runs.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    Product? WithId(string productId);

    void InitiatePurchase(Product product);

    /// <summary>Ends a purchase that was answered pending.</summary>
    void ConfirmPendingPurchase(Product product);
}

/// <summary>What the store tells the game. Every callback arrives on the frame loop.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);
    void OnInitializeFailed(InitializationFailureReason reason);
    void OnInitializeFailed(InitializationFailureReason reason, string message);
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    /// <summary>A purchase the store confirmed; until it is answered complete the store delivers it again.</summary>
    PurchaseProcessingResult ProcessPurchase(Product purchased);
}

/// <summary>The store purchasing service.</summary>
public interface IStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products);
}

/// <summary>The attribution service that receives the reports of purchases.</summary>
public interface IAttributionService
{
    void Connect(string apiKey);

    void ReportTransaction(string productId, string currencyCode, int quantity, double unitPrice, string? transactionId, string receipt, string signature);
}
