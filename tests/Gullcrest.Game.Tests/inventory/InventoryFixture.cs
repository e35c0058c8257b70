/*
 * Builds the part of the game that the treasure and artifact tests need, without starting the
 * whole game: registry, texts, player attributes, save files and currencies. The constructor fills
 * the static registry in order of dependence, and Dispose empties it and restores the game's
 * texts, so a test must dispose its fixture. Each fixture saves into a folder of its own, and
 * OnDisk reads the inventory file anew, which separates what was saved from what is only in
 * memory. Artifacts are not started by the constructor; a test passes its own to StartArtifacts.
 * ScriptedDraws can replace the seeded random source where a test has to dictate the draws.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Tests.Inventory;

/// <summary>
/// Treasures and artifacts over a real inventory file and real currencies in a throwaway folder, with small
/// tables of their own: one tap-damage boost, a feminine and a masculine object, and words that carry "*".
/// </summary>
public sealed class InventoryFixture : IDisposable
{
    public const string TapBoost = "tap";
    public const string CrewBoost = "crew";

    /// <summary>
    /// Holds the keys that Tables() and Artifact() refer to; a new key there needs an entry here.
    /// </summary>
    private static readonly TextTable FixtureTexts = new(new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["en"] = new Dictionary<string, string>
        {
            ["Sword"] = "Espada", ["Hook"] = "Garfio", ["Cursed"] = "Maldit*", ["Golden"] = "Dorad*", ["Sailor"] = "del Marinero",
            ["King"] = "del Rey", ["Old"] = "Viej*",
        },
    });

    public InventoryFixture(IRandomSource? random = null)
    {
        // Drops a registry that an earlier test may have left, because a type that is already
        // registered would be refused.
        ServiceLocator.Reset();
        ServiceLocator.Initialize();
        LM.UseTable(FixtureTexts);
        var registry = ServiceLocator.Current!;
        Attributes = PlayerAttributesFixture.Create();
        registry.Register(Attributes);
        // A new GUID for each fixture keeps tests from reading each other's saves.
        FolderPath = Path.Combine(Path.GetTempPath(), "gullcrest-inventory", Guid.NewGuid().ToString("N"));
        Folder = new DataFolder(FolderPath);
        Inventory = new InventoryDataManager(Folder, InventoryDataManager.FileName);
        registry.Register(Inventory);
        var currencyData = new PersistentCurrencyDataManager(Folder, PersistentCurrencyDataManager.FileName);
        // The currencies are not handed this manager; they can reach it only through the registry,
        // so it is registered before they are initialised.
        registry.Register(currencyData);
        registry.Register(Confirmations);
        Currencies = new PersistentCurrencies
        {
            persistentCurrencies =
            [
                new PersistentCurrency { id = PersistentCurrencies.PrestigeCurrencyId },
                new PersistentCurrency { id = PersistentCurrencies.HardCurrencyId },
                new PersistentCurrency { id = PersistentCurrencies.EventCurrencyId },
            ],
        };
        Currencies.Initialize();
        registry.Register(Currencies);
        // The fixed seed repeats the same draws on each run when a test brings no source of its
        // own.
        Random = random ?? new SystemRandomSource(7);
        Treasures = new Treasures { tables = Tables(), random = Random };
        registry.Register(Treasures);
    }

    public ClickerPlayerAttributes Attributes { get; }
    public string FolderPath { get; }
    public DataFolder Folder { get; }
    public InventoryDataManager Inventory { get; }
    public StoredActionConfirmationManager Confirmations { get; } = new();
    public PersistentCurrencies Currencies { get; }
    public PersistentCurrency Gems => Currencies.HardCurrency;
    public PersistentCurrency Fame => Currencies.PrestigeCurrency;
    public IRandomSource Random { get; }
    public Treasures Treasures { get; }

    /// <summary>
    /// Sum boosts add up here. An artifact made by Artifact() adds as much as its level, so levels
    /// 3 and 0 give 3.
    /// </summary>
    public double TapDamageSum => Attributes.TapDamage.BaseSum;

    /// <summary>The inventory record as the file holds it now.</summary>
    public InventoryDataManager.InventoryData OnDisk => new InventoryDataManager(Folder, InventoryDataManager.FileName).Data;

    /// <summary>Rarity i gets i + 1 level-range start, one boost and the last words "Sailor" or "King".</summary>
    public static TreasureTables Tables() => new()
    {
        qualifiers = ["Cursed", "Golden"],
        rarityData = Enum.GetValues<Rarity>().ToDictionary(rarity => rarity, rarity => new TreasureCreationRarityData
        {
            rarityNameKeys = ["Sailor", "King"], boostCount = 1, minLevel = 1 + (int)rarity, maxLevel = 3 + (int)rarity,
        }),
        boosts = new Dictionary<string, NumberBoost>
        {
            [TapBoost] = new PlayerAttributeSumBoost { descriptionKey = "Sword", attributeName = "TapDamage", baseValue = 10, incrementPerLevel = 10 },
            [CrewBoost] = new PlayerAttributeSumBoost { descriptionKey = "Hook", attributeName = "CrewDamagePerSecond", baseValue = 1, incrementPerLevel = 1 },
        },
        treasureCreationVanityData =
        [
            new TreasureCreationVanityData { nameKey = "Sword", male = false, sprites = ["sword_0", "sword_1", "sword_2"] },
            new TreasureCreationVanityData { nameKey = "Hook", male = true, sprites = ["hook_0"] },
        ],
        reRoll = new TreasureReRollSettings
        {
            rarityChancesPerPayment = [[1, 0, 0, 0, 0], [0, 1, 0, 0, 0], [0, 0, 1, 0, 0]],
            reRollCurrency = PersistentCurrencies.HardCurrencyId, baseCost = 10, maxCost = 25,
        },
        buySlotCurrency = PersistentCurrencies.HardCurrencyId,
    };

    /// <summary>A stored treasure with one tap-damage boost at the level.</summary>
    public static TreasureValues Stored(int level, Rarity rarity = Rarity.Common) => new()
    {
        rarity = rarity, boostsData = [new BoostData { id = TapBoost, level = level }],
    };

    /// <summary>
    /// The boost is worth 1 at level one and 1 more for each further level, which lets tests read
    /// levels off TapDamageSum. A maxLevel of -1 leaves the level uncapped.
    /// </summary>
    public static Artifact Artifact(string id, int maxLevel = -1, float levelUpMultiplier = 2) => new()
    {
        ID = id, nameKeys = ["Sword"], descriptionKey = "Hook", icon = "artifact", maxLevel = maxLevel, levelUpMultiplier = levelUpMultiplier,
        boostModels = [new PlayerAttributeSumBoost { descriptionKey = "Sword", attributeName = "TapDamage", baseValue = 1, incrementPerLevel = 1 }],
    };

    public Artifacts StartArtifacts(double baseCost, params Artifact[] artifacts)
    {
        var catalog = new Artifacts { baseCost = baseCost, currency = PersistentCurrencies.PrestigeCurrencyId, artifacts = artifacts };
        catalog.Terminate();
        // Stored levels are taken up here, so a test that needs some has to put them in
        // Inventory.Data first.
        catalog.Initialize(Inventory);
        // The registry keeps its first registration of a type. A second call on the same fixture
        // would return a catalog that the registry does not hold.
        ServiceLocator.Current!.Register(catalog);
        return catalog;
    }

    public void Dispose()
    {
        // The text table was swapped in the constructor; without this, later code would still
        // translate from the fixture's few words.
        LM.UseTable(TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text")));
        ServiceLocator.Reset();
    }
}

/// <summary>A random source that hands out scripted whole numbers and unit draws, and notes the bounds it was asked for.</summary>
public sealed class ScriptedDraws(int[] wholes, params float[] units) : IRandomSource
{
    private readonly Queue<int> wholeQueue = new(wholes);
    private readonly Queue<float> unitQueue = new(units);

    /// <summary>
    /// Filled by the whole-number Range only, with the bounds as they were passed in; draws of
    /// fractions leave no trace.
    /// </summary>
    public List<(int Min, int Max)> Asked { get; } = new();

    /// <summary>
    /// Reading this uses up a scripted draw, so two reads give two values. Once the script runs out
    /// it yields 0.
    /// </summary>
    public float Value => unitQueue.Count > 0 ? unitQueue.Dequeue() : 0;

    public int Range(int min, int maxExclusive)
    {
        Asked.Add((min, maxExclusive));
        // With no scripted number left, the lowest allowed value is used. A number is taken from
        // the script even if the range turns out to be empty.
        var next = wholeQueue.Count > 0 ? wholeQueue.Dequeue() : min;
        // An empty range returns min, because Math.Clamp throws when its upper bound is below the
        // lower one. Otherwise a scripted number outside the range is pulled in: 7 for the range 0
        // to 3 gives 2, as the upper bound is exclusive.
        return maxExclusive <= min ? min : Math.Clamp(next, min, maxExclusive - 1);
    }

    /// <summary>
    /// Takes its draw from the same queue as Value. A draw of 0.25 between 2 and 6 gives 3.
    /// </summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
