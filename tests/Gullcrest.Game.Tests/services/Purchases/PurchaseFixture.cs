using System.Security.Cryptography;
using System.Text;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Services.Purchases;
using static Gullcrest.Game.Tests.Services.ServicesHost;

namespace Gullcrest.Game.Tests.Services.Purchases;

/// <summary>Answers the purchase dialog as the test says, at once or when the test decides.</summary>
public sealed class ScriptedPurchaseDialog : IPurchaseDialog
{
    private Action<PurchaseDialogAnswer>? pending;

    /// <summary>The answer given at once; none keeps the dialog open until <see cref="Answer"/>.</summary>
    public PurchaseDialogAnswer? Immediate { get; set; } = PurchaseDialogAnswer.Buy;

    public List<Product> Asked { get; } = new();

    public void Ask(Product product, Action<PurchaseDialogAnswer> answered)
    {
        Asked.Add(product);
        if (Immediate is { } answer) answered(answer);
        else pending = answered;
    }

    public void Answer(PurchaseDialogAnswer answer) => pending!(answer);
}

/// <summary>The game's store on a data folder, with what it wrote read back from the disk.</summary>
public static class PurchaseFixture
{
    public const string HandfulOfGems = "com.larkspindle.gullcrest.gems.handful";
    public const string StarterPack = "com.larkspindle.gullcrest.starterpack";
    public const string LongerOffline = "com.larkspindle.gullcrest.offline.longer";

    public static IAPManager PurchaseManager => Service<IAPManager>();

    public static DesktopStore Store => (DesktopStore)PurchaseManager.Store;

    public static IAPItem Item(string key) => PurchaseManager.Items.Single(item => item.itemKey == key);

    public static DesktopStoreSettings StoreSettings =>
        DesktopStoreSettings.Load(Path.Join(GameTestHost.ContentRoot, "services", "desktop-store.json"), PurchaseManager.Items);

    public static double Gems => Service<PersistentCurrencies>().HardCurrency.Currency;

    /// <summary>Starts the game until the store has answered, with the dialog in place.</summary>
    public static void StartStore(this GameTestHost host, IPurchaseDialog? dialog = null)
    {
        host.StartServices();
        Store.purchaseDialog = dialog ?? new ScriptedPurchaseDialog();
        // Delivered as the player buys, so a test reads the grant at once.
        Store.deliverySeconds = 0;
        host.Driver.RunUntil(PurchaseManager.IsInitialized, 2f, "the store");
    }

    public static double GemsOnDisk(this GameTestHost host) =>
        new PersistentCurrencyDataManager(new DataFolder(host.DataPath), PersistentCurrencyDataManager.FileName).Data.currencies![PersistentCurrencies.HardCurrencyId];

    public static InventoryDataManager.InventoryData InventoryOnDisk(this GameTestHost host) =>
        new InventoryDataManager(new DataFolder(host.DataPath), InventoryDataManager.FileName).Data;

    /// <summary>A receipt as the store writes one, signed with the given key.</summary>
    public static string Receipt(ECDsa key, string transactionId, string productId, string? purchaseData = null)
    {
        var data = purchaseData ?? StoreReceipt.WritePurchaseData(transactionId, productId, DateTimeOffset.UnixEpoch);
        var signature = Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(data), HashAlgorithmName.SHA256));
        return StoreReceipt.Write(DesktopStore.StoreName, transactionId, data, signature);
    }

    /// <summary>The product of the game's store as the store would deliver it with this receipt.</summary>
    public static Product Delivered(string productId, string transactionId, string? receipt)
    {
        var product = Store.WithId(productId)!;
        product.transactionID = transactionId;
        product.receipt = receipt;
        return product;
    }

    public static ECDsa StoreKey(this GameTestHost host) => DesktopStoreKey.LoadOrCreate(new DataFolder(host.DataPath));
}
