using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

public enum PurchaseDialogAnswer { Buy, Cancel, Fail }

/// <summary>Asks the player whether to buy a product for its price. A screen implements it.</summary>
public interface IPurchaseDialog
{
    void Ask(Product product, Action<PurchaseDialogAnswer> answered);
}

/// <summary>
/// The desktop's own store. A purchase the player confirms gets a receipt signed with the data folder's key and
/// is kept in the data folder until the game answers it complete, so a purchase cut short by a quit is
/// delivered again at the next start. Without a dialog no purchase can be made.
/// </summary>
public sealed class DesktopStore : IStore, IStoreController
{
    public const string StoreName = "GullcrestDesktop";
    public const string PendingFileName = "pending-purchases.json";

    public sealed record PendingPurchase(string productId, string transactionId, string receipt);

    /// <summary>The screen that asks the player; the purchase dialog sets it.</summary>
    public IPurchaseDialog? purchaseDialog;

    /// <summary>Seconds between the player's Buy and the delivery; a quit in between leaves the purchase kept.</summary>
    public float deliverySeconds;

    private readonly Component host;
    private readonly DesktopStoreSettings settings;
    private readonly ECDsa signingKey;
    private readonly TimeProvider clock;
    private readonly string pendingPath;
    private readonly List<PendingPurchase> pending;
    private List<Product> products = new();
    private IStoreListener? listener;

    public DesktopStore(Component host, DesktopStoreSettings settings, ECDsa signingKey, DataFolder folder, TimeProvider clock)
    {
        this.host = host;
        this.settings = settings;
        deliverySeconds = settings.deliverySeconds;
        this.signingKey = signingKey;
        this.clock = clock;
        pendingPath = folder.PathFor(PendingFileName);
        pending = JsonListFile.Read<PendingPurchase>(pendingPath);
    }

    /// <summary>The key that the store's receipts verify with, as SubjectPublicKeyInfo.</summary>
    public byte[] PublicKey => signingKey.ExportSubjectPublicKeyInfo();

    public IReadOnlyList<Product> Products => products;

    public Product? WithId(string productId) => products.FirstOrDefault(product => product.definitionId == productId);

    // Answers on the next frame, as a store does, so the game has finished starting when purchases arrive.
    public void Initialize(IStoreListener storeListener, IReadOnlyList<(string Id, ProductType Type)> definitions)
    {
        listener = storeListener;
        products = definitions.Select(Describe).ToList();
        host.StartRoutine(AnswerInitialization());
    }

    private Product Describe((string Id, ProductType Type) definition)
    {
        var priced = settings.prices.TryGetValue(definition.Id, out var price);
        return new Product(definition.Id, definition.Type, priced, priced ? settings.PriceText(price) : "", price, settings.isoCurrencyCode);
    }

    private IEnumerator AnswerInitialization()
    {
        yield return Wait.Frame;
        listener!.OnInitialized(this);
        foreach (var purchase in pending.ToList()) Deliver(purchase);
    }

    public void InitiatePurchase(Product product)
    {
        if (purchaseDialog == null)
        {
            listener!.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        purchaseDialog.Ask(product, answer => Answered(product, answer));
    }

    private void Answered(Product product, PurchaseDialogAnswer answer)
    {
        switch (answer)
        {
            case PurchaseDialogAnswer.Buy: Confirm(product); break;
            case PurchaseDialogAnswer.Cancel: listener!.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled); break;
            default: listener!.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined); break;
        }
    }

    // The purchase is on disk before the game hears of it: a quit at any later moment cannot lose it.
    private void Confirm(Product product)
    {
        var transactionId = Guid.NewGuid().ToString("N");
        var data = StoreReceipt.WritePurchaseData(transactionId, product.definitionId, clock.GetUtcNow());
        var signature = Convert.ToBase64String(signingKey.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256));
        var purchase = new PendingPurchase(product.definitionId, transactionId, StoreReceipt.Write(StoreName, transactionId, data, signature));
        pending.Add(purchase);
        JsonListFile.Write(pendingPath, pending);
        if (deliverySeconds > 0) host.StartRoutine(DeliverLater(purchase));
        else Deliver(purchase);
    }

    private IEnumerator DeliverLater(PendingPurchase purchase)
    {
        yield return Wait.UnscaledSeconds(deliverySeconds);
        Deliver(purchase);
    }

    private void Deliver(PendingPurchase purchase)
    {
        if (WithId(purchase.productId) is not { } product)
        {
            Log.Warning($"The kept purchase {purchase.transactionId} is of {purchase.productId}, which is no longer sold; it stays kept.");
            return;
        }
        product.transactionID = purchase.transactionId;
        product.receipt = purchase.receipt;
        if (listener!.ProcessPurchase(product) == PurchaseProcessingResult.Complete) Finish(purchase.transactionId);
    }

    public void ConfirmPendingPurchase(Product product)
    {
        if (product.transactionID != null) Finish(product.transactionID);
    }

    private void Finish(string transactionId)
    {
        if (pending.RemoveAll(purchase => purchase.transactionId == transactionId) > 0) JsonListFile.Write(pendingPath, pending);
    }
}
