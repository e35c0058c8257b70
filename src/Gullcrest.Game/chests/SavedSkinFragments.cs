using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Chests;

/// <summary>A skin's fixed data as a chest needs it.</summary>
public sealed record FragmentSkinDefinition(string Id, string NameKey, string PieceSprite, int[] LevelUpCosts);

/// <summary>
/// The ship skins as fragment counts in the inventory record, for chests to grant into until the skins model
/// takes over; the levels follow from the costs the same way: the leading running sums the fragments reach.
/// </summary>
public sealed class SavedSkinFragments : ISkinFragmentSink
{
    public SavedSkinFragments(InventoryDataManager inventory, IEnumerable<FragmentSkinDefinition> skins) =>
        ShipSkins = skins.Select(skin => (IFragmentSkin)new SavedSkin(inventory, skin)).ToArray();

    public IReadOnlyList<IFragmentSkin> ShipSkins { get; }

    private sealed class SavedSkin : IFragmentSkin
    {
        private readonly InventoryDataManager inventory;
        private readonly FragmentSkinDefinition definition;
        private readonly int[] accumulatedLevelCosts;

        public SavedSkin(InventoryDataManager inventory, FragmentSkinDefinition definition)
        {
            if (definition.LevelUpCosts.Length == 0)
                throw new ArgumentException($"The skin \"{definition.Id}\" has no level costs.", nameof(definition));
            this.inventory = inventory;
            this.definition = definition;
            var sum = 0;
            accumulatedLevelCosts = definition.LevelUpCosts.Select(cost => sum += cost).ToArray();
        }

        public string NameKey => definition.NameKey;
        public string PieceSprite => definition.PieceSprite;
        public int Fragments => inventory.Data.skinFragments.GetValueOrDefault(definition.Id);
        public int Level => LevelAt(Fragments);
        public bool Maxed => Level >= accumulatedLevelCosts.Length;

        public void AddFragments(int amount)
        {
            inventory.Data.skinFragments[definition.Id] = Math.Clamp(Fragments + amount, 0, accumulatedLevelCosts[^1]);
            inventory.SaveData();
        }

        public float LevelProgress(int level, int fragments)
        {
            // Past the last level there is no next cost to read: a maxed skin is full.
            if (level >= accumulatedLevelCosts.Length) return 1f;
            var reached = level == 0 ? 0 : accumulatedLevelCosts[level - 1];
            return Math.Clamp((fragments - reached) / (float)definition.LevelUpCosts[level], 0f, 1f);
        }

        private int LevelAt(int fragments)
        {
            var level = 0;
            while (level < accumulatedLevelCosts.Length && fragments >= accumulatedLevelCosts[level]) level++;
            return level;
        }
    }
}
