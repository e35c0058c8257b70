/*
 * Follows purchases through IAPManager and DesktopStore: the dialog's answer, the signed receipt,
 * the grant, the save on disk and the attribution report. StartStore installs a scripted dialog
 * and sets the delivery time to 0, so a BuyItem answered with Buy is finished when it returns.
 * Other tests pass ProcessPurchase a receipt of their own making, or restart the game by disposing
 * the host and opening another on the same data folder. The fixture's Gems, Store and
 * PurchaseManager look their service up at each read, so after a restart they speak for the new
 * game.
 */
using System.Security.Cryptography;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Purchases;
using static Gullcrest.Game.Tests.Services.Purchases.PurchaseFixture;
using static Gullcrest.Game.Tests.Services.ServicesHost;

namespace Gullcrest.Game.Tests.Services.Purchases;

public class PurchaseTests : IDisposable
{
    private readonly GameTestHost host = new();
    /// <summary>
    /// Answers Buy at once unless a test changes Immediate before it buys.
    /// </summary>
    private readonly ScriptedPurchaseDialog dialog = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bought_gem_pack_is_credited_and_saved_before_the_store_hears_complete_and_is_reported_for_attribution()
    {
        host.StartStore(dialog);
        var announced = new List<RewardSystem.RewardType>();
        Service<RewardSystem>().OnGiveReward += announced.Add;
        var succeeded = 0;
        var before = Gems;

        PurchaseManager.BuyItem(Item(HandfulOfGems), () => succeeded++);

        // No frame has run: a quit right now keeps the gems.
        Assert.Equal(before + 80, host.GemsOnDisk());
        Assert.Equal(before + 80, Gems);
        Assert.Equal((1, RewardSystem.RewardType.HardCurrency), (succeeded, announced.Single()));
        // The pending file lists purchases the store has not yet been told are complete, so an
        // empty list shows that the answer arrived.
        Assert.Equal("[]", File.ReadAllText(Path.Join(host.DataPath, DesktopStore.PendingFileName)));
        var report = host.AttributionReports().Single();
        Assert.True(report["connected"]!.GetValue<bool>());
        Assert.Equal((HandfulOfGems, "EUR", 1, 0.99), (report["productId"]!.GetValue<string>(), report["currencyCode"]!.GetValue<string>(),
            report["quantity"]!.GetValue<int>(), report["unitPrice"]!.GetValue<double>()));
        // The report carries only the JSON that was signed, taken out of the receipt, and not the
        // whole receipt with its signature.
        Assert.Equal(StoreReceipt.ReadSignedData(Store.WithId(HandfulOfGems)!.receipt)!.Value.Json, report["receipt"]!.GetValue<string>());
        // Gives a second delivery of the same purchase time to happen; the gems must not rise
        // again.
        host.Driver.RunFor(2f);
        Assert.Equal(before + 80, Gems);
    }

    [Theory]
    [InlineData(PurchaseDialogAnswer.Cancel)]
    [InlineData(PurchaseDialogAnswer.Fail)]
    public void A_cancelled_or_failed_purchase_grants_nothing(PurchaseDialogAnswer answer)
    {
        dialog.Immediate = answer;
        host.StartStore(dialog);
        var succeeded = 0;
        var before = Gems;

        PurchaseManager.BuyItem(Item(HandfulOfGems), () => succeeded++);
        // A grant could also come late, so a second passes before the gems are compared.
        host.Driver.RunFor(1f);

        Assert.Equal((before, 0), (Gems, succeeded));
        Assert.Empty(host.AttributionReports());
    }

    /// <summary>
    /// Names what is wrong with a receipt for HandfulOfGems in transaction t1; each case spoils one
    /// thing and leaves the rest in order.
    /// </summary>
    public enum Forgery { OtherKey, AlteredData, OtherProduct, OtherTransaction, NotJson, NoReceipt }

    [Theory]
    [InlineData(Forgery.OtherKey)]
    [InlineData(Forgery.AlteredData)]
    [InlineData(Forgery.OtherProduct)]
    [InlineData(Forgery.OtherTransaction)]
    [InlineData(Forgery.NotJson)]
    [InlineData(Forgery.NoReceipt)]
    public void A_receipt_that_does_not_verify_grants_nothing_runs_no_success_action_and_is_logged(Forgery forgery)
    {
        // Keeps the dialog open, so the purchase below stays unanswered with its success action
        // waiting. Were a forged receipt accepted, that action would run and be counted.
        dialog.Immediate = null;
        host.StartStore(dialog);
        var succeeded = 0;
        PurchaseManager.BuyItem(Item(HandfulOfGems), () => succeeded++);
        // Loaded after the store has started, so this is the key the store itself uses and not a
        // fresh one.
        using var storeKey = host.StoreKey();
        using var otherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // OtherKey has the right data but a foreign signature, and AlteredData changes the product
        // after signing. OtherProduct and OtherTransaction are properly signed but name something
        // other than what is delivered, such as t0 against t1. NoReceipt takes the last arm and
        // yields null.
        var receipt = forgery switch
        {
            Forgery.OtherKey => Receipt(otherKey, "t1", HandfulOfGems),
            Forgery.AlteredData => Receipt(storeKey, "t1", HandfulOfGems).Replace("gems.handful", "gems.galleon"),
            Forgery.OtherProduct => Receipt(storeKey, "t1", "com.larkspindle.gullcrest.gems.galleon"),
            Forgery.OtherTransaction => Receipt(storeKey, "t0", HandfulOfGems),
            Forgery.NotJson => "{ not json",
            _ => null,
        };
        var before = Gems;
        using var log = Log.Capture();

        var answer = PurchaseManager.ProcessPurchase(Delivered(HandfulOfGems, "t1", receipt));
        host.Driver.RunFor(1f);

        // A refused purchase is still answered Complete: Pending would leave it with the store, to
        // be delivered again at a later start.
        Assert.Equal(PurchaseProcessingResult.Complete, answer);
        Assert.Equal((before, 0), (Gems, succeeded));
        Assert.Contains(log.Errors, e => e.Contains("did not verify"));
        Assert.Empty(host.AttributionReports());
    }

    [Fact]
    public void The_store_receipt_itself_verifies_so_the_forgeries_above_fail_for_their_fault_alone()
    {
        host.StartStore(dialog);
        using var storeKey = host.StoreKey();
        var before = Gems;

        // Same product, same transaction and same call as in the forgery test, with only the
        // receipt intact, so a grant here ties those refusals to the receipt.
        PurchaseManager.ProcessPurchase(Delivered(HandfulOfGems, "t1", Receipt(storeKey, "t1", HandfulOfGems)));

        Assert.Equal(before + 80, Gems);
    }

    [Fact]
    public void A_purchase_cut_short_by_a_quit_is_granted_once_at_the_next_start_and_never_again()
    {
        var pendingFile = Path.Join(host.DataPath, DesktopStore.PendingFileName);
        host.StartStore(new ScriptedPurchaseDialog());
        var gemsAtStart = Gems;
        // The game dies after the player's Buy and before it answers the store.
        var dying = new DyingListener();
        // A second store on the game's own folder and key, so what it leaves in the pending file
        // is what the next start finds. Its listener answers Pending, which stands in for a game
        // that dies before granting.
        var store = new DesktopStore(Service<ProjectAsyncProccesor>(), StoreSettings, host.StoreKey(),
            new Engine.Storage.DataFolder(host.DataPath), host.Clock) { purchaseDialog = new ScriptedPurchaseDialog(), deliverySeconds = 0 };
        store.Initialize(dying, new[] { (HandfulOfGems, ProductType.Consumable) });
        // The store answers Initialize only as frames run, and its products are needed on the next
        // line.
        host.Driver.Frames(2);
        store.InitiatePurchase(store.WithId(HandfulOfGems)!);
        // Kept so the same unfinished purchase, with its transaction, can be put back after it has
        // been granted.
        var interrupted = File.ReadAllText(pendingFile);
        Assert.Single(dying.Delivered);
        host.Dispose();

        // The save is read while the restarted game is still open, so gems written only on
        // shutdown would not count.
        double Restart()
        {
            using var next = new GameTestHost(host.DataPath);
            next.StartStore();
            next.Driver.RunFor(1f);
            return next.GemsOnDisk();
        }

        // The first restart finds the pending purchase and adds 80; the second must find the same
        // total.
        Assert.Equal(gemsAtStart + 80, Restart());
        Assert.Equal(gemsAtStart + 80, Restart());
        // Granted, but quit again before the store heard "complete": delivered once more and not granted twice.
        File.WriteAllText(pendingFile, interrupted);
        // The restored file brings back a transaction that was already granted: the total stays at
        // 80 above the start, yet the store is answered and its list ends empty.
        Assert.Equal(gemsAtStart + 80, Restart());
        Assert.Equal("[]", File.ReadAllText(pendingFile));
    }

    [Fact]
    public void A_quit_while_the_store_charges_keeps_the_purchase_and_the_next_start_grants_it_once()
    {
        host.StartStore(dialog);
        // StartStore had set the delivery time to 0; the configured time is put back to open a gap
        // in which the game can quit.
        Store.deliverySeconds = StoreSettings.deliverySeconds;
        // Guards the test itself: with a delivery time near 0, half of it would leave no real gap.
        Assert.True(Store.deliverySeconds > 0.5f);
        var before = Gems;

        PurchaseManager.BuyItem(Item(HandfulOfGems));
        host.Driver.RunFor(Store.deliverySeconds / 2);

        Assert.Equal(before, Gems);
        // The purchase is on disk before it is delivered, and this entry is all that carries it
        // over the quit.
        Assert.Contains(HandfulOfGems, File.ReadAllText(Path.Join(host.DataPath, DesktopStore.PendingFileName)));
        host.Dispose();
        // The first start grants the purchase and the second shows that it is not granted again.
        for (var start = 0; start < 2; start++)
        {
            using var next = new GameTestHost(host.DataPath);
            next.StartStore();
            next.Driver.RunFor(1f);
            Assert.Equal(before + 80, next.GemsOnDisk());
        }
    }

    [Fact]
    public void An_owned_store_item_delivered_again_in_a_new_transaction_is_not_granted_twice()
    {
        host.StartStore(dialog);
        var bought = 0;
        // Counts grants of the item; the ordinary purchase on the next line accounts for the
        // expected 1.
        Item(LongerOffline).onItemBought += () => bought++;
        PurchaseManager.BuyItem(Item(LongerOffline));
        using var storeKey = host.StoreKey();

        // The transaction id is new and the receipt valid, so neither can stop this delivery. Only
        // the fact that the item is already owned can.
        PurchaseManager.ProcessPurchase(Delivered(LongerOffline, "again", Receipt(storeKey, "again", LongerOffline)));

        Assert.Equal(1, bought);
        Assert.Equal(new[] { "offline-reward-time-increase" }, host.InventoryOnDisk().storeItems);
        Assert.False(Item(LongerOffline).CanBuy);
    }

    [Fact]
    public void The_starter_pack_grants_gems_treasures_and_the_idol_in_the_save_of_its_grant_and_stays_bought_after_a_restart()
    {
        host.StartStore(dialog);
        var before = Gems;
        Assert.True(Item(StarterPack).CanBuy);

        PurchaseManager.BuyItem(Item(StarterPack));

        // Read with no frame driven since BuyItem, so gems, treasures, pack and idol must all have
        // reached the disk within that call.
        var inventory = host.InventoryOnDisk();
        Assert.Equal((before + 300, true, true), (host.GemsOnDisk(), inventory.starterPack, inventory.idol));
        // The queue keeps this order, rare first, although the shop row lists the same treasures
        // from the lowest rarity.
        Assert.Equal(new[] { Rarity.Rare, Rarity.Common, Rarity.Common }, inventory.queuedTreasures);
        Assert.False(Item(StarterPack).CanBuy);
        host.Dispose();

        using var next = new GameTestHost(host.DataPath);
        next.StartStore();
        Assert.False(Item(StarterPack).CanBuy);
        // The restarted game has a new dialog that would answer Buy at once, so it is not the
        // dialog that holds the total at 300 above the start.
        PurchaseManager.BuyItem(Item(StarterPack));
        Assert.Equal(before + 300, next.GemsOnDisk());
    }

    [Fact]
    public void Prices_read_not_connected_until_the_store_answers_and_for_products_it_does_not_have()
    {
        host.Start();
        // Stops in the short gap where the service is registered but the store has not answered.
        // The early price has to be read here, before the next wait closes that gap.
        host.Driver.RunUntil(() => ServiceLocator.Current?.IsRegistered<IAPManager>() == true, 2f, "the purchases service");
        Assert.False(PurchaseManager.IsInitialized());
        var early = PurchaseManager.GetLocalizedPrice(HandfulOfGems);
        host.Driver.RunUntil(PurchaseManager.IsInitialized, 2f, "the store");

        Assert.Equal("Store not available", early);
        Assert.Equal(StoreSettings.PriceText(0.99m), PurchaseManager.GetLocalizedPrice(HandfulOfGems));
        // Compares only the end of the text, which leaves the decimal separator open.
        Assert.EndsWith("99 €", PurchaseManager.GetLocalizedPrice(HandfulOfGems));
        Assert.Equal("Store not available", PurchaseManager.GetLocalizedPrice("com.example.unknown"));
    }

    [Fact]
    public void Without_a_dialog_nothing_can_be_bought_and_an_unknown_product_is_answered_complete_with_nothing_granted()
    {
        // Uses StartServices because StartStore would install a dialog.
        host.StartServices();
        host.Driver.RunUntil(PurchaseManager.IsInitialized, 2f, "the store");
        var before = Gems;
        using var storeKey = host.StoreKey();
        // Built by hand because the store has no such product to look up. Its receipt is properly
        // signed for u1, so the unknown id is the only reason to grant nothing.
        var unknown = new Product("com.example.unknown", ProductType.Consumable, true, "1", 1, "EUR")
        {
            transactionID = "u1", receipt = Receipt(storeKey, "u1", "com.example.unknown"),
        };

        PurchaseManager.BuyItem(Item(HandfulOfGems));

        Assert.Equal(PurchaseProcessingResult.Complete, PurchaseManager.ProcessPurchase(unknown));
        Assert.Equal(before, Gems);
    }

    [Fact]
    public void A_receipt_without_signed_purchase_data_is_not_reported_for_attribution()
    {
        host.StartStore(dialog);

        // Valid JSON whose Payload is a number, so no signed data can be read from it. Calling the
        // manager directly skips the receipt check a purchase goes through first.
        Service<AttributionManager>().SendPurchaseDataToAttribution(Delivered(HandfulOfGems, "x", "{\"Payload\": 5}"));

        Assert.Empty(host.AttributionReports());
    }

    [Fact]
    public void The_store_key_is_made_once_per_data_folder_readable_by_the_player_alone()
    {
        host.StartStore(dialog);
        var keyFile = Path.Join(host.DataPath, DesktopStoreKey.FileName);
        // Read before the host is disposed, because Store belongs to the running game. An equal
        // public key after the restart means the same key pair was loaded and not a new one made.
        var publicKey = Store.PublicKey;
        host.Dispose();

        using var next = new GameTestHost(host.DataPath);
        next.StartStore();

        Assert.Equal(publicKey, Store.PublicKey);
        // Unix file modes cannot be read on Windows, where the call throws; elsewhere only the
        // owner may read and write the file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    /// <summary>
    /// Records what is delivered and answers Pending, so the store keeps the purchase in its file
    /// as unfinished.
    /// </summary>
    private sealed class DyingListener : IStoreListener
    {
        public List<Product> Delivered { get; } = new();

        public void OnInitialized(IStoreController controller) { }
        public void OnInitializeFailed(InitializationFailureReason reason) { }
        public void OnInitializeFailed(InitializationFailureReason reason, string message) { }
        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) { }

        public PurchaseProcessingResult ProcessPurchase(Product purchased)
        {
            Delivered.Add(purchased);
            return PurchaseProcessingResult.Pending;
        }
    }
}
