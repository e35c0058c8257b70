using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Missions;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Skins;

/// <summary>
/// A look for the player's ship, levelled by the fragments collected of it; the level sets the level of its
/// boosts, which count only while the skin is the equipped one.
/// </summary>
public sealed class ShipSkin : IContentDefinition, IFragmentLevels
{
    [JsonInclude, JsonRequired] public string id = "";
    [JsonInclude, JsonRequired] public string nameKey = "";
    [JsonInclude, JsonRequired] public Boost[] boostModels = Array.Empty<Boost>();
    /// <summary>Fragments each level costs in turn.</summary>
    [JsonInclude, JsonRequired] public int[] levelUpCosts = Array.Empty<int>();
    [JsonInclude, JsonRequired] public string preview = "";
    /// <summary>One fragment of the skin, as a chest shows it.</summary>
    [JsonInclude, JsonRequired] public string pieceSprite = "";
    /// <summary>The deck strip under the crew in the battle.</summary>
    [JsonInclude, JsonRequired] public string deckSprite = "";
    /// <summary>The whole ship, as the world transition sails it in.</summary>
    [JsonInclude, JsonRequired] public string warehouseSprite = "";
    /// <summary>The flag flown over the deck.</summary>
    [JsonInclude, JsonRequired] public string warehouseDecorationSprite = "";

    [JsonIgnore] public Boost[] boosts = Array.Empty<Boost>();
    /// <summary>Entry i: the fragments all levels up to i + 1 cost together.</summary>
    [JsonIgnore] public int[] accumulatedLevelCosts = Array.Empty<int>();
    [JsonIgnore] public InventoryDataManager? inventoryDataManager;

    /// <summary>The level before the last change of the fragments, for listeners that look for a level reached.</summary>
    [JsonIgnore] public int PreviousLevel { get; private set; }

    public event Action? onFragmentAmountChanged;

    /// <summary>Set by the manager: the worn skin's boosts follow its fragments at once.</summary>
    internal bool Equiped { get; set; }

    [JsonIgnore] public int Fragments
    {
        get => inventoryDataManager?.Data.skinFragments.GetValueOrDefault(id) ?? 0;
        private set => Inventory.Data.skinFragments[id] = Math.Clamp(value, 0, TotalCost);
    }

    [JsonIgnore] public int Level
    {
        get
        {
            var fragments = Fragments;
            var level = 0;
            while (level < accumulatedLevelCosts.Length && fragments >= accumulatedLevelCosts[level]) level++;
            return level;
        }
    }

    [JsonIgnore] public int MaxLevel => levelUpCosts.Length;

    [JsonIgnore] public bool Maxed => Level >= MaxLevel;

    /// <summary>Fragments gathered towards the next level; 0 once maxed.</summary>
    [JsonIgnore] public int FragmentsIntoLevel => Maxed ? 0 : Fragments - (Level == 0 ? 0 : accumulatedLevelCosts[Level - 1]);

    /// <summary>Fragments the next level costs; 0 once maxed, as there is no next level to read.</summary>
    [JsonIgnore] public int NextLevelCost => Maxed ? 0 : levelUpCosts[Level];

    /// <summary>How far the next level is gathered, from 0 to 1; a maxed skin shows full.</summary>
    [JsonIgnore] public float Progress => Maxed ? 1f : FragmentsIntoLevel / (float)NextLevelCost;

    private int TotalCost => accumulatedLevelCosts.Length == 0 ? 0 : accumulatedLevelCosts[^1];

    private InventoryDataManager Inventory =>
        inventoryDataManager ?? throw new InvalidOperationException($"The skin \"{id}\" was used before it was initialised.");

    /// <summary>At every start of play: fresh boost copies, all at level 0 until the manager equips the skin.</summary>
    public void Initialize(InventoryDataManager manager)
    {
        inventoryDataManager = manager;
        var sum = 0;
        accumulatedLevelCosts = levelUpCosts.Select(cost => sum += cost).ToArray();
        manager.Data.skinFragments.TryAdd(id, 0);
        boosts = boostModels.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();
        foreach (var boost in boosts) boost.Initialize();
        PreviousLevel = Level;
        onFragmentAmountChanged?.Invoke();
    }

    public void Terminate() => onFragmentAmountChanged = null;

    public void AddFragments(int amount)
    {
        Fragments = (int)Math.Clamp((long)Fragments + amount, 0, int.MaxValue);
        Inventory.SaveData();
        onFragmentAmountChanged?.Invoke();
        PreviousLevel = Level;
        if (Equiped) UpdateLevel();
    }

    public void UpdateLevel()
    {
        var level = Level;
        foreach (var boost in boosts) boost.SetLevel(level);
    }

    public void Disable()
    {
        foreach (var boost in boosts) boost.SetLevel(0);
    }
}
