using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>
/// The treasures in the player's limited slots and their boosts, and the one way treasures are granted: every
/// grant goes through <see cref="CreateTreasures"/> or <see cref="CreateRandomTreasures"/>, which queue and save it.
/// </summary>
public sealed class Treasures : IService
{
    public const int InitialSlots = 4;
    private const int SlotCostStep = 75;
    private const int SlotCostOffset = 150;
    private const int MaxSlotCost = 750;

    public TreasureTables tables = new();
    public IRandomSource random = new SystemRandomSource();
    public ITreasureScreens? screens;

    /// <summary>One entry per slot; an empty slot is null. Slot i is described by treasureValues[i] of the record.</summary>
    public Treasure?[] treasures = Array.Empty<Treasure?>();
    public InventoryDataManager? inventoryDataManager;

    private readonly List<TreasureCreation> openCreations = new();

    public event Action? OnSlotBought;
    public event Action? OnTreasureAddedToInventory;
    public event Action? OnTreasureGenerated;

    private InventoryDataManager Inventory =>
        inventoryDataManager ?? throw new InvalidOperationException("The treasures were used before they were initialised.");

    /// <summary>A draw in [0, 1] against a chance table; entry i is the chance of rarity i. A draw it cannot place is Common.</summary>
    public static Rarity GenerateRarity(float[] chances, IRandomSource random)
    {
        var draw = random.Value;
        var sum = 0f;
        for (var i = 0; i < chances.Length; i++)
        {
            sum += chances[i];
            if (sum > draw) return (Rarity)i;
        }
        return Rarity.Common;
    }

    public void Initialize(InventoryDataManager manager)
    {
        inventoryDataManager = manager;
        var data = manager.Data;
        if (data.treasureSlots < InitialSlots)
        {
            data.treasureSlots = InitialSlots;
            Array.Resize(ref data.treasureValues, data.treasureSlots);
            manager.SaveData();
        }
        else if (data.treasureValues.Length != data.treasureSlots)
        {
            Array.Resize(ref data.treasureValues, data.treasureSlots);
        }
        treasures = new Treasure?[data.treasureSlots];
        for (var i = 0; i < data.treasureValues.Length; i++)
            if (data.treasureValues[i] is { } values) treasures[i] = CreateTreasure(values);
        ReplayQueue();
    }

    public void Terminate()
    {
        OnSlotBought = null;
        OnTreasureAddedToInventory = null;
        OnTreasureGenerated = null;
        openCreations.Clear();
    }

    /// <summary>Opens the creation screen for these rarities; a grant (purchase, prize, wheel, chest) passes addToQueue true.</summary>
    public void CreateTreasures(bool addToQueue, params Rarity[] rarities)
    {
        if (rarities.Length == 0) return;
        var creation = new TreasureCreation(this, Inventory, tables.reRoll, random);
        creation.SetUp(addToQueue, rarities);
        Open(creation);
    }

    /// <summary>Opens the creation screen with treasures of drawn rarities, which can be re-rolled for a price.</summary>
    public void CreateRandomTreasures(int amount)
    {
        if (amount <= 0) return;
        var creation = new TreasureCreation(this, Inventory, tables.reRoll, random);
        creation.SetUp(amount);
        Open(creation);
    }

    /// <summary>The creation lists that are still open, oldest first.</summary>
    public IReadOnlyList<TreasureCreation> OpenCreations => openCreations;

    private void Open(TreasureCreation creation)
    {
        openCreations.Add(creation);
        creation.OnFinished += () => openCreations.Remove(creation);
        screens?.OpenCreation(creation);
    }

    /// <summary>
    /// Reopens what was granted and not yet opened. Rarities an open creation list still holds stay with it: a world
    /// reset with a creation screen open must not make the same treasures twice. Its shown treasure counts again.
    /// </summary>
    private void ReplayQueue()
    {
        var pending = new List<Rarity>(Inventory.Data.queuedTreasures);
        foreach (var creation in openCreations)
        {
            foreach (var rarity in creation.treasuresToSpawn) pending.Remove(rarity);
            creation.ReapplyShownTreasure();
        }
        CreateTreasures(false, pending.ToArray());
    }

    public Treasure CreateNewTreasure(Rarity rarity)
    {
        var data = RarityDataOf(rarity);
        var boostIds = tables.boosts.Keys.ToArray();
        var boosts = new BoostData[data.boostCount];
        for (var i = 0; i < boosts.Length; i++)
        {
            var id = boostIds[random.Range(0, boostIds.Length)];
            boosts[i] = new BoostData { id = id, level = random.Range(data.minLevel, data.maxLevel) };
        }
        var vanityKey = random.Range(0, tables.treasureCreationVanityData.Length);
        // Two nested draws, so the first pictures come up most and the last one of an entry never does.
        var spriteBound = random.Range(0, tables.treasureCreationVanityData[vanityKey].sprites.Length);
        var spriteKey = random.Range(0, spriteBound);
        var qualifierKey = random.Range(0, tables.qualifiers.Length);
        var rarityNameKeyId = random.Range(0, data.rarityNameKeys.Length);
        var treasure = CreateTreasure(new TreasureValues
        {
            rarity = rarity, boostsData = boosts, vanityKey = vanityKey, spriteKey = spriteKey, qualifierKey = qualifierKey,
            rarityNameKeyId = rarityNameKeyId,
        });
        OnTreasureGenerated?.Invoke();
        return treasure;
    }

    /// <summary>
    /// Builds a treasure from its record, which it keeps as its own; its boosts count at once. A record naming a
    /// boost or a table entry that no longer exists keeps all of its data: the boost is skipped and the keys are
    /// clamped for showing only.
    /// </summary>
    public Treasure CreateTreasure(TreasureValues values)
    {
        var rarity = Enum.IsDefined(values.rarity) ? values.rarity : Rarity.Common;
        var vanity = tables.treasureCreationVanityData[Clamp(values.vanityKey, tables.treasureCreationVanityData.Length)];
        var boosts = new List<Upgrades.Boosts.NumberBoost>();
        foreach (var stored in values.boostsData ?? Array.Empty<BoostData>())
        {
            if (stored.id is null || !tables.boosts.TryGetValue(stored.id, out var template))
            {
                Log.Warning($"A stored treasure names the boost \"{stored.id}\", which the game no longer has; it is kept but does nothing.");
                continue;
            }
            var boost = template.CreateRunTimeCopy();
            boost.Initialize();
            boost.SetLevel(stored.level);
            boosts.Add(boost);
        }
        return new Treasure
        {
            icon = vanity.sprites[Clamp(values.spriteKey, vanity.sprites.Length)],
            itemRarity = rarity,
            nameKeys = [vanity.nameKey],
            boosts = boosts.ToArray(),
            fullName = GetTreasureFullName(rarity, values.vanityKey, values.qualifierKey, values.rarityNameKeyId),
            inventoryItemValues = values,
            inventoryDataManager = inventoryDataManager,
        };
    }

    public string GetTreasureFullName(Rarity rarity, int vanityKey, int qualifierKey, int rarityNameKeyId)
    {
        var vanity = tables.treasureCreationVanityData[Clamp(vanityKey, tables.treasureCreationVanityData.Length)];
        var rarityNames = RarityDataOf(Enum.IsDefined(rarity) ? rarity : Rarity.Common).rarityNameKeys;
        var name = LM.GetText(vanity.nameKey) + " " + LM.GetText(tables.qualifiers[Clamp(qualifierKey, tables.qualifiers.Length)]) + " "
                   + LM.GetText(rarityNames[Clamp(rarityNameKeyId, rarityNames.Length)]);
        return name.Replace('*', vanity.male ? 'o' : 'a');
    }

    /// <summary>150 at 4 slots, 75 more per slot, never above 750.</summary>
    public double GetSlotCost() => Math.Clamp(Inventory.Data.treasureSlots * SlotCostStep - SlotCostOffset, 0, MaxSlotCost);

    public void AddSlot()
    {
        var data = Inventory.Data;
        data.treasureSlots++;
        Array.Resize(ref data.treasureValues, data.treasureSlots);
        Array.Resize(ref treasures, data.treasureSlots);
        Inventory.SaveData();
        OnSlotBought?.Invoke();
    }

    /// <summary>Puts the treasure in the first empty slot; with every slot full, the player chooses on the replacement screen.</summary>
    public void TryAddTreasureToInventory(Treasure treasure, object? inventoryItemDisplay)
    {
        var free = Array.IndexOf(treasures, null);
        if (free >= 0)
        {
            AddTreasureToInventorySlot(treasure, free);
            return;
        }
        screens?.OpenReplacement(new TreasureReplacement(this, treasure), inventoryItemDisplay);
    }

    /// <summary>Stores the treasure in the slot; a treasure it pushes out stops counting before the slot is saved.</summary>
    public void AddTreasureToInventorySlot(Treasure treasure, int slotId)
    {
        treasures[slotId]?.WithdrawBoosts();
        treasures[slotId] = treasure;
        treasure.inventoryDataManager = inventoryDataManager;
        SaveTreasure(treasure.TreasureItemValues, slotId);
        OnTreasureAddedToInventory?.Invoke();
    }

    /// <summary>The currency that pays for slots.</summary>
    public PersistentCurrency SlotCurrency => ServiceLocator.Current!.Get<PersistentCurrencies>().currencies[tables.buySlotCurrency];

    private void SaveTreasure(TreasureValues values, int slotId)
    {
        Inventory.Data.treasureValues[slotId] = values;
        Inventory.SaveData();
    }

    private TreasureCreationRarityData RarityDataOf(Rarity rarity) => tables.rarityData[rarity];

    private static int Clamp(int key, int count) => Math.Clamp(key, 0, count - 1);
}
