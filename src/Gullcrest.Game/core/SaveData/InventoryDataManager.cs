/*
 * Holds the player's lasting items, treasure slots, boosts and purchases in one saved record.
 * DefaultData() sets only the slot count and leaves the collections null, so Validate() has to run
 * before they are used. It creates what is missing and fits the treasure array to the slot count.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Items, purchases and timers kept across world resets.</summary>
public sealed class InventoryDataManager : SaveDataManager<InventoryDataManager.InventoryData>
{
    public const string FileName = "InventoryData.txt";

    public InventoryDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>
    /// Once Validate() has run, the 4 becomes an array of four null entries, that is, four empty
    /// slots.
    /// </summary>
    protected override InventoryData DefaultData() => new() { treasureSlots = 4 };

    /// <remarks>Validate() fills the collections a file may lack.</remarks>
    [Serializable]
    public class InventoryData : SaveDataManager.Data
    {
        /// <summary>
        /// Length Validate() gives a newly created artifactsOnSale, whose entries all start as
        /// null.
        /// </summary>
        public const int ArtifactsOnSaleCount = 3;

        public Dictionary<string, ArtifactItemValues> artifactsValues = null!;
        /// <summary>One entry per treasure slot; null for an empty slot.</summary>
        public TreasureValues?[] treasureValues = null!;
        public List<Rarity> queuedTreasures = null!;
        public string?[] artifactsOnSale = null!;
        public int treasureSlots;
        public bool idol;
        public bool starterPack;
        /// <summary>Local wall-clock ticks at which the gold boost and the perks end.</summary>
        public Dictionary<string, long> boostEndTimes = null!;
        public long goldBoostAdDay;
        public int goldBoostAdUses;
        public List<string?> storeItems = null!;
        public Dictionary<string, int> skinFragments = null!;
        public string? equipedSkin;
        public Dictionary<string, long> previousItemUse = null!;
        public Dictionary<string, int> freeChestsCharges = null!;

        public override void Validate()
        {
            artifactsValues ??= new();
            // An id stored with a null value keeps its key and gets fresh values at level 0.
            // ToList() finishes the query before the loop writes to the same dictionary.
            foreach (var id in artifactsValues.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
                artifactsValues[id] = new ArtifactItemValues();
            // treasureSlots decides the length: with 4 slots, a saved array of 2 keeps both
            // entries and gains two nulls, while one of 6 loses its last two.
            if (treasureValues is null) treasureValues = new TreasureValues?[treasureSlots];
            else if (treasureValues.Length != treasureSlots) Array.Resize(ref treasureValues, treasureSlots);
            queuedTreasures ??= new();
            artifactsOnSale ??= new string?[ArtifactsOnSaleCount];
            boostEndTimes ??= new();
            storeItems ??= new();
            skinFragments ??= new();
            previousItemUse ??= new();
            freeChestsCharges ??= new();
        }
    }
}
