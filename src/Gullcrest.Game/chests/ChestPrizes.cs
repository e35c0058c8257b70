using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Chests;

/// <summary>What one opening drew; the skin is null when every skin was maxed.</summary>
public sealed record ChestPrizes(
    double SoftCurrencyAmount,
    double PrestigeCurrencyAmount,
    IFragmentSkin? ShipSkin,
    int ShipSkinFragmentsAmount,
    int InitialSkinLevel,
    int InitialSkinFragments,
    Rarity Rarity);

/// <summary>
/// Draws a chest's four prizes and grants them all at once: gold and fame through the rewards, the fragments into
/// a skin that is not maxed, and the treasure's rarity into the saved queue, so a quit before the treasure is
/// opened still brings it to the creation screen at the next start.
/// </summary>
public sealed class ChestPrizeGranter(RewardSystem rewardSystem, InventoryDataManager inventory, ISkinFragmentSink skins, IRandomSource random)
{
    /// <param name="regularEnemyCoinValue">The gold of a regular enemy now, which the gold prize multiplies.</param>
    public ChestPrizes DrawAndGrant(EventCurrencyChest chest, double regularEnemyCoinValue)
    {
        double gold = regularEnemyCoinValue * random.Range(chest.minGoldPriceMultiplier, chest.maxGoldRewardMultiplier);
        rewardSystem.RewardSoftCurrency(gold);

        double fame = random.Range(chest.minFame, chest.maxFame);
        rewardSystem.RewardPrestigeCurrency(fame);

        var open = skins.ShipSkins.Where(skin => !skin.Maxed).ToArray();
        IFragmentSkin? skin = null;
        int fragments = 0, initialLevel = 0, initialFragments = 0;
        if (open.Length > 0)
        {
            skin = open[random.Range(0, open.Length)];
            initialLevel = skin.Level;
            initialFragments = skin.Fragments;
            fragments = random.Range(chest.minSkinFragments, chest.maxSkinFragments);
            skin.AddFragments(fragments);
        }

        var rarity = Treasures.GenerateRarity(chest.treasureRaritiesChance, random);
        inventory.Data.queuedTreasures.Add(rarity);
        inventory.SaveData();

        return new ChestPrizes(gold, fame, skin, fragments, initialLevel, initialFragments, rarity);
    }
}
