using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>
/// One creation screen's list of granted treasures, opened one at a time from its end: each is kept, discarded
/// or, for drawn rarities, re-rolled for a rising, capped price with better odds. Everything still to open is
/// in the saved queue, so a grant survives a restart.
/// </summary>
public sealed class TreasureCreation
{
    private readonly Treasures owner;
    private readonly InventoryDataManager inventory;
    private readonly TreasureReRollSettings settings;
    private readonly IRandomSource random;

    /// <summary>Rarities still to open here, the next one last.</summary>
    public readonly List<Rarity> treasuresToSpawn = new();

    internal TreasureCreation(Treasures owner, InventoryDataManager inventory, TreasureReRollSettings settings, IRandomSource random)
    {
        this.owner = owner;
        this.inventory = inventory;
        this.settings = settings;
        this.random = random;
    }

    /// <summary>The opened treasure now shown, if any.</summary>
    public Treasure? cachedTreasure { get; private set; }

    /// <summary>Paid re-rolls since the last keep or discard.</summary>
    public int currentReRoll { get; private set; }

    /// <summary>The chance table the next draw uses.</summary>
    public int currentChanceIndex { get; private set; }

    /// <summary>Drawn rarities can be re-rolled; fixed ones cannot.</summary>
    public bool OffersReRolls { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>The list or the shown treasure changed.</summary>
    public event Action? OnChanged;

    /// <summary>Nothing is left to open or show; raised once.</summary>
    public event Action? OnFinished;

    public float[] CurrentChances => settings.rarityChancesPerPayment[currentChanceIndex];

    /// <summary>What the next paid re-roll costs: the base times the re-rolls so far plus one, within [0, maxCost].</summary>
    public double ReRollCost => Math.Clamp(settings.baseCost * (currentReRoll + 1), 0f, settings.maxCost);

    public PersistentCurrency ReRollCurrency => ServiceLocator.Current!.Get<PersistentCurrencies>().currencies[settings.reRollCurrency];

    internal void SetUp(bool addToQueue, Rarity[] rarities)
    {
        if (addToQueue) Queue(rarities);
        treasuresToSpawn.AddRange(rarities);
    }

    internal void SetUp(int amount)
    {
        OffersReRolls = true;
        var drawn = new Rarity[amount];
        for (var i = 0; i < amount; i++) drawn[i] = Draw();
        Queue(drawn);
        treasuresToSpawn.AddRange(drawn);
    }

    /// <summary>Opens the last rarity of the list; the treasure counts from now on, and leaves the saved queue.</summary>
    public Treasure CreateTreasure()
    {
        if (cachedTreasure != null) throw new InvalidOperationException("A treasure is already shown; keep or discard it first.");
        if (treasuresToSpawn.Count == 0) throw new InvalidOperationException("There is no treasure left to open.");
        var rarity = treasuresToSpawn[^1];
        cachedTreasure = owner.CreateNewTreasure(rarity);
        inventory.Data.queuedTreasures.Remove(rarity);
        treasuresToSpawn.RemoveAt(treasuresToSpawn.Count - 1);
        OnChanged?.Invoke();
        return cachedTreasure;
    }

    /// <summary>Keeps the shown treasure: into the first free slot, or onto the replacement screen with the display showing it.</summary>
    public void Redeem(object? treasureDisplay)
    {
        var treasure = TakeShown();
        owner.TryAddTreasureToInventory(treasure, treasureDisplay);
        AfterKeepOrDiscard();
    }

    /// <summary>Throws the shown treasure away; it stops counting.</summary>
    public void Destroy()
    {
        TakeShown().WithdrawBoosts();
        AfterKeepOrDiscard();
    }

    /// <summary>Asks for the re-roll price (the currency may confirm first); only a payment replaces the shown treasure.</summary>
    public void TryPay()
    {
        if (!OffersReRolls || IsFinished) return;
        ReRollCurrency.BuyWithCurrency(ReRollCost, ReRoll);
    }

    /// <summary>After a world reset the attributes start over; a shown treasure counts again like the stored ones.</summary>
    internal void ReapplyShownTreasure()
    {
        if (cachedTreasure is null) return;
        foreach (var boost in cachedTreasure.boosts)
        {
            var level = boost.CurrentLevel;
            boost.Initialize();
            boost.SetLevel(level);
        }
    }

    private void ReRoll()
    {
        if (IsFinished) return;
        cachedTreasure?.WithdrawBoosts();
        cachedTreasure = null;
        var rarity = Draw();
        Queue([rarity]);
        treasuresToSpawn.Add(rarity);
        currentReRoll++;
        currentChanceIndex = Math.Clamp(currentReRoll, 0, settings.rarityChancesPerPayment.Length - 1);
        OnChanged?.Invoke();
    }

    private Treasure TakeShown()
    {
        var treasure = cachedTreasure ?? throw new InvalidOperationException("No treasure is shown.");
        cachedTreasure = null;
        currentReRoll = 0;
        currentChanceIndex = 0;
        return treasure;
    }

    private void AfterKeepOrDiscard()
    {
        if (treasuresToSpawn.Count == 0)
        {
            IsFinished = true;
            OnFinished?.Invoke();
        }
        OnChanged?.Invoke();
    }

    private Rarity Draw() => Treasures.GenerateRarity(CurrentChances, random);

    // Saved at once: a grant must not be lost to a quit before the screen is opened.
    private void Queue(Rarity[] rarities)
    {
        inventory.Data.queuedTreasures.AddRange(rarities);
        inventory.SaveData();
    }
}
