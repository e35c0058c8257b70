/*
 * Draws chest prizes in a started game and checks their bounds, the case of maxed skins, and what
 * reaches the balances and the save file. Small helpers build a chest, a set of two-level skins
 * and a granter that uses the game's own RewardSystem and inventory but a seeded random source, so
 * a failing draw can be repeated. These services come from the global ServiceLocator, so the host
 * must reach the main scene before a helper is called; the constructor sees to that.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Skins;

namespace Gullcrest.Game.Tests.Chests;

public sealed class ChestPrizeGranterTests : IDisposable
{
    private const double CoinValue = 10;
    private readonly GameTestHost host = new();

    public ChestPrizeGranterTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only the first two rarities have a chance above zero, which is what lets a test limit the
    /// drawn rarity to Common through Magical.
    /// </summary>
    private static EventCurrencyChest Chest(int minFame = 5, int maxFame = 15, int minFragments = 2, int maxFragments = 6) => new()
    {
        id = "chest-test", cost = 50, minGoldPriceMultiplier = 20, maxGoldRewardMultiplier = 50, minFame = minFame, maxFame = maxFame,
        minSkinFragments = minFragments, maxSkinFragments = maxFragments, treasureRaritiesChance = [0.5f, 0.5f, 0, 0, 0],
    };

    private static InventoryDataManager Inventory => ServiceLocator.Current!.Get<InventoryDataManager>();

    private static ChestPrizeGranter Granter(ISkinFragmentSink skins, int seed) =>
        new(ServiceLocator.Current!.Get<RewardSystem>(), Inventory, skins, new SystemRandomSource(seed));

    /// <summary>Skins of two levels, 10 and 20 fragments, with these fragments stored.</summary>
    private static ShipSkinFragments Skins(params (string Id, int Fragments)[] stored)
    {
        var skins = stored.Select(entry => new ShipSkin { id = entry.Id, nameKey = "Skins_1", pieceSprite = "skins/piece", levelUpCosts = [10, 20] }).ToArray();
        // The counts go into the live inventory before the SkinManager over it is initialized, so
        // the skins start from them. A stored 30 equals the full cost of 10 + 20 and makes a skin
        // maxed.
        foreach (var (id, fragments) in stored) Inventory.Data.skinFragments[id] = fragments;
        var manager = new SkinManager(skins, Inventory);
        manager.Initialize();
        return new ShipSkinFragments(manager);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Seeded_draws_stay_within_the_bounds_and_never_reach_the_upper_ones_of_fame_and_fragments(int seed)
    {
        // The maxed skin shares Skins_1 as its name with the other one, so the fragment counts are
        // what tell the two apart.
        var granter = Granter(Skins(("skin-a", 0), ("skin-maxed", 30)), seed);
        var chest = Chest();
        var fame = new HashSet<double>();
        var fragments = new HashSet<int>();
        for (var draw = 0; draw < 400; draw++)
        {
            // Without this reset the grants would add up, the skin would be maxed at 30 fragments,
            // and later draws would have no skin left to give.
            Inventory.Data.skinFragments["skin-a"] = 0;
            var prizes = granter.DrawAndGrant(chest, CoinValue);
            // With a coin worth 10, the gold must lie between 10 * 20 = 200 and 10 * 50 = 500,
            // both ends allowed.
            Assert.InRange(prizes.SoftCurrencyAmount, CoinValue * 20, CoinValue * 50);
            Assert.Equal("Skins_1", prizes.ShipSkin!.NameKey);
            Assert.Equal(0, prizes.InitialSkinFragments);
            Assert.InRange(prizes.Rarity, Rarity.Common, Rarity.Magical);
            fame.Add(prizes.PrestigeCurrencyAmount);
            fragments.Add(prizes.ShipSkinFragmentsAmount);
        }

        // Enumerable.Range takes a start and a count, so this is 5 to 14. The 400 draws must hit
        // all ten values and never the upper bound, 15.
        Assert.Equal(Enumerable.Range(5, 10).Select(value => (double)value).ToHashSet(), fame);
        // Four values from 2 on: 2, 3, 4 and 5, but not 6.
        Assert.Equal(Enumerable.Range(2, 4).ToHashSet(), fragments);
    }

    [Fact]
    public void Ranges_one_wide_always_give_their_lower_bound()
    {
        // Skins stores zero fragments again for each seed; otherwise 50 grants of 3 would max the
        // skin on the way.
        var prizes = Enumerable.Range(0, 50).Select(seed => Granter(Skins(("skin-a", 0)), seed).DrawAndGrant(Chest(5, 6, 3, 4), CoinValue)).ToArray();

        Assert.All(prizes, prize => Assert.Equal(5, prize.PrestigeCurrencyAmount));
        Assert.All(prizes, prize => Assert.Equal(3, prize.ShipSkinFragmentsAmount));
    }

    [Fact]
    public void With_every_skin_maxed_there_is_no_fragment_prize()
    {
        var prizes = Granter(Skins(("skin-maxed", 30)), 7).DrawAndGrant(Chest(), CoinValue);

        Assert.Null(prizes.ShipSkin);
        Assert.Equal(0, prizes.ShipSkinFragmentsAmount);
        Assert.Equal(30, Inventory.Data.skinFragments["skin-maxed"]);
    }

    [Fact]
    public void Every_prize_is_granted_and_the_treasure_rarity_is_saved_in_the_queue_at_once()
    {
        var money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        var fame = ServiceLocator.Current!.Get<PersistentCurrencies>().PrestigeCurrency;
        var goldBefore = money.SoftCurrency;
        // The multiplier is read before the draw because the prize reports the gold before it is
        // applied, while the balance grows by the multiplied amount.
        var multiplier = ServiceLocator.Current!.Get<ClickerPlayerAttributes>().GlobalGoldMultiplier.Value;
        var fameBefore = fame.Currency;
        var coin = ServiceLocator.Current!.Get<ClickerEnemyManager>().GetRegularEnemyCoinValue();

        var prizes = Granter(Skins(("skin-a", 4)), 11).DrawAndGrant(Chest(), coin);
        host.Driver.RunFor(3f);

        Assert.Equal(goldBefore + prizes.SoftCurrencyAmount * multiplier, money.SoftCurrency, 6);
        Assert.Equal(fameBefore + prizes.PrestigeCurrencyAmount, fame.Currency);
        Assert.Equal(4 + prizes.ShipSkinFragmentsAmount, Inventory.Data.skinFragments["skin-a"]);
        // A second manager reads the file from disk, so these checks fail if the grant changed
        // only the inventory in memory.
        var saved = new InventoryDataManager(new DataFolder(host.DataPath), InventoryDataManager.FileName);
        Assert.Equal([prizes.Rarity], saved.Data.queuedTreasures);
        Assert.Equal(4 + prizes.ShipSkinFragmentsAmount, saved.Data.skinFragments["skin-a"]);
    }
}
