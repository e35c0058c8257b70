/*
 * Runs SkinManager over a real inventory record and live player attributes to check how fragments
 * become levels, what gets saved and which boosts count. A test seeds inventory.Data, gets a
 * manager from Start, acts on it or its ShipSkins, then reads the multipliers or the saved file.
 * The inventory and the attributes belong to the test instance, so managers started one after
 * another in the same test share both. Seeding comes before Start in these tests, because the
 * manager is expected to pick up the stored values as it starts.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Skins;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Tests.Skins;

public sealed class SkinManagerTests : IDisposable
{
    private readonly LoopFixture loop = new();
    private readonly InventoryDataManager inventory;

    public SkinManagerTests() => inventory = new InventoryDataManager(loop.Folder, InventoryDataManager.FileName);

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// Reads the live attribute, where 1 means that no boost is applied.
    /// </summary>
    private float TapMultiplier => loop.Attributes.TapDamage.Multiplier;
    private float GoldMultiplier => loop.Attributes.GlobalGoldMultiplier.Multiplier;

    /// <summary>
    /// Builds another manager over the same file on each read, so an assertion sees what was
    /// written and not what the test's own inventory holds in memory.
    /// </summary>
    private InventoryDataManager.InventoryData OnDisk => new InventoryDataManager(loop.Folder, InventoryDataManager.FileName).Data;

    /// <summary>
    /// The costs are per level, not running totals: 5, 10, 20 means that the levels are reached at
    /// 5, 15 and 35 fragments. The attribute name decides which multiplier the boost moves.
    /// </summary>
    private static ShipSkin Skin(string id, string attribute, params int[] costs) => new()
    {
        id = id, nameKey = "Skins_1", levelUpCosts = costs,
        // Level L adds 0.1 × L to the multiplier.
        boostModels = [new PlayerAttributeMultiplierBoost { descriptionKey = "SkillsTexts_0", attributeName = attribute, baseValue = 0.1f, incrementPerLevel = 0.1f }],
    };

    /// <summary>
    /// Its only level costs 0, so zero fragments already pay for it, and it has no boosts of its
    /// own.
    /// </summary>
    private static ShipSkin DefaultSkin() => new() { id = "default", nameKey = "Skins_0", levelUpCosts = [0] };

    /// <summary>
    /// Hands out a manager that has been through Terminate and then Initialize, so the tests also
    /// rely on Initialize working after a Terminate.
    /// </summary>
    private SkinManager Start(params ShipSkin[] skins)
    {
        var manager = new SkinManager(skins, inventory);
        manager.Terminate();
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// With costs 5, 10, 20, a total of 17 pays 15 for two levels and leaves 2 of the next 20, a
    /// progress of 0.1. An exact total such as 15 counts as the new level with nothing towards the
    /// next. At 35 no level is left, so the cost is 0 and the progress must be 1 without dividing
    /// by it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 5, 0f)]
    [InlineData(4, 0, false, 4, 5, 0.8f)]
    [InlineData(5, 1, false, 0, 10, 0f)]
    [InlineData(14, 1, false, 9, 10, 0.9f)]
    [InlineData(15, 2, false, 0, 20, 0f)]
    [InlineData(17, 2, false, 2, 20, 0.1f)]
    [InlineData(34, 2, false, 19, 20, 0.95f)]
    [InlineData(35, 3, true, 0, 0, 1f)]
    public void Fragments_set_the_level_and_the_progress_towards_the_next(int fragments, int level, bool maxed, int into, int cost, float progress)
    {
        inventory.Data.skinFragments["corsair"] = fragments;
        var skin = Start(Skin("corsair", "TapDamage", 5, 10, 20)).ShipSkins[0];

        Assert.Equal((level, maxed, into, cost), (skin.Level, skin.Maxed, skin.FragmentsIntoLevel, skin.NextLevelCost));
        Assert.Equal(progress, skin.Progress, 3);
    }

    /// <summary>
    /// The stored total stays between 0 and the full cost of 35: 30 + 100 gives 35, and 10 - 50
    /// gives 0 and drops the level from 1 to 0. Adding 5 to a full 35 changes nothing but is still
    /// announced once.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, 0, 1)]
    [InlineData(14, 1, 15, 1, 2)]
    [InlineData(34, 1, 35, 2, 3)]
    [InlineData(30, 100, 35, 2, 3)]
    [InlineData(35, 5, 35, 3, 3)]
    [InlineData(10, -50, 0, 1, 0)]
    public void Added_fragments_are_clamped_to_the_total_cost_saved_and_announced_before_the_previous_level_moves_on(
        int before, int added, int stored, int previousSeen, int levelSeen)
    {
        inventory.Data.skinFragments["corsair"] = before;
        var skin = Start(Skin("corsair", "TapDamage", 5, 10, 20)).ShipSkins[0];
        var seen = new List<(int Previous, int Level)>();
        // Both levels are captured inside the event, when PreviousLevel must still hold the old
        // value. Once AddFragments has returned it must equal the new level, so reading it only
        // afterwards would miss the order.
        skin.onFragmentAmountChanged += () => seen.Add((skin.PreviousLevel, skin.Level));

        skin.AddFragments(added);

        // The test does not save anything itself, so a right value here means that AddFragments
        // wrote the file.
        Assert.Equal(stored, OnDisk.skinFragments["corsair"]);
        Assert.Equal([(previousSeen, levelSeen)], seen);
        Assert.Equal(levelSeen, skin.PreviousLevel);
    }

    [Fact]
    public void A_new_save_wears_the_first_skin_and_a_stored_skin_is_worn_again()
    {
        Assert.Equal("default", Start(DefaultSkin(), Skin("corsair", "TapDamage", 5)).EquipedSkin!.id);

        inventory.Data.equipedSkin = "corsair";
        Assert.Equal("corsair", Start(DefaultSkin(), Skin("corsair", "TapDamage", 5)).EquipedSkin!.id);

        // An id that matches no skin falls back to the first in the list.
        inventory.Data.equipedSkin = "sold-off";
        Assert.Equal("default", Start(DefaultSkin(), Skin("corsair", "TapDamage", 5)).EquipedSkin!.id);
    }

    [Fact]
    public void Equipping_withdraws_the_worn_skins_boosts_before_applying_the_new_ones_once()
    {
        // 5 fragments make the corsair level 1, a multiplier of 1.1, and 15 make the galleon level
        // 2, a multiplier of 1.2.
        inventory.Data.skinFragments["corsair"] = 5;
        inventory.Data.skinFragments["galleon"] = 15;
        var manager = Start(DefaultSkin(), Skin("corsair", "TapDamage", 5, 10), Skin("galleon", "GlobalGoldMultiplier", 5, 10));
        var corsair = manager.ShipSkins[1];
        var galleon = manager.ShipSkins[2];
        var changes = new List<string>();
        manager.onSkinChanged += skin => changes.Add(skin.id);

        manager.EquipSkin(corsair);
        Assert.Equal((1.1f, 1f), (TapMultiplier, GoldMultiplier));

        manager.EquipSkin(galleon);
        Assert.Equal((1f, 1.2f), (TapMultiplier, GoldMultiplier));

        // Equipping the skin already worn is announced again and must not stack its boost.
        manager.EquipSkin(galleon);
        manager.EquipSkin(corsair);
        manager.EquipSkin(manager.ShipSkins[0]);
        // The default skin adds nothing, so two multipliers of exactly 1 show that each boost was
        // withdrawn as often as it was applied.
        Assert.Equal((1f, 1f), (TapMultiplier, GoldMultiplier));
        Assert.Equal(["corsair", "galleon", "galleon", "corsair", "default"], changes);
        Assert.Equal("default", inventory.Data.equipedSkin);
    }

    [Fact]
    public void Fragments_raise_the_worn_skins_boosts_at_once_and_leave_a_skin_not_worn_without_effect()
    {
        inventory.Data.skinFragments["corsair"] = 5;
        var manager = Start(DefaultSkin(), Skin("corsair", "TapDamage", 5, 10), Skin("galleon", "GlobalGoldMultiplier", 5, 10));
        manager.EquipSkin(manager.ShipSkins[1]);

        // The total of 15 makes the corsair level 2. The boost must be replaced, giving 1.2;
        // adding level 2 on top of level 1 would give 1.3.
        manager.ShipSkins[1].AddFragments(10);
        // The galleon also reaches level 2 but is not worn, so the gold multiplier stays at 1.
        manager.ShipSkins[2].AddFragments(15);

        Assert.Equal((1.2f, 1f), (TapMultiplier, GoldMultiplier));
    }

    [Fact]
    public void A_skin_worn_at_level_0_has_no_effect_until_its_first_level()
    {
        var manager = Start(DefaultSkin(), Skin("corsair", "TapDamage", 5, 10));
        manager.EquipSkin(manager.ShipSkins[1]);
        Assert.Equal(1f, TapMultiplier);

        manager.ShipSkins[1].AddFragments(5);
        Assert.Equal(1.1f, TapMultiplier);
    }

    [Fact]
    public void A_new_start_of_play_after_the_attributes_were_reset_applies_the_worn_skin_once()
    {
        inventory.Data.skinFragments["corsair"] = 5;
        inventory.Data.equipedSkin = "corsair";
        var manager = Start(DefaultSkin(), Skin("corsair", "TapDamage", 5, 10));

        // The attributes are reset before the manager starts again, so the boost has to be applied
        // anew each time, and only once.
        for (var reset = 0; reset < 2; reset++)
        {
            loop.Attributes.Initialize();
            manager.Initialize();
        }

        Assert.Equal(1.1f, TapMultiplier);
        // The running totals 5 and 5 + 10 must come out the same after repeated starts, neither
        // appended to nor summed twice.
        Assert.Equal([5, 15], manager.ShipSkins[1].accumulatedLevelCosts);
    }

    [Fact]
    public void The_default_skin_costs_nothing_and_is_maxed_from_the_start()
    {
        var skin = Start(DefaultSkin()).ShipSkins[0];

        Assert.Equal((1, true, 1f), (skin.Level, skin.Maxed, skin.Progress));
        Assert.Equal(0, inventory.Data.skinFragments["default"]);
    }
}
