/*
 * Checks how fragments kept in the inventory turn into a skin's level and progress, and that
 * adding some saves them. A helper stores a starting count for one skin with level costs of 10, 20
 * and 30, then returns that skin as SavedSkinFragments presents it. The count is a running total,
 * from which level and progress are worked out.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Chests;

public sealed class SavedSkinFragmentsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-chest-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private IFragmentSkin Skin(int storedFragments)
    {
        var inventory = new InventoryDataManager(new DataFolder(folder), InventoryDataManager.FileName);
        inventory.Data.skinFragments["skin-coral"] = storedFragments;
        return new SavedSkinFragments(inventory, [new FragmentSkinDefinition("skin-coral", "Skins_1", "skins/coral/piece", [10, 20, 30])]).ShipSkins[0];
    }

    /// <summary>
    /// For 9 + 11 = 20 fragments, the first level takes 10 and the other 10 are half of the next
    /// cost, 20: level 1, progress 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 0.5f, false)]
    [InlineData(5, 5, 1, 0f, false)]
    [InlineData(9, 11, 1, 0.5f, false)]
    [InlineData(29, 1, 2, 0f, false)]
    [InlineData(40, 15, 2, 25 / 30f, false)]
    // The step that maxes the skin: the fragments stop at the total cost and the bar is full, with no next cost to read.
    [InlineData(55, 5, 3, 1f, true)]
    [InlineData(55, 50, 3, 1f, true)]
    public void Fragments_raise_the_level_and_the_progress_within_it(int stored, int added, int level, float progress, bool maxed)
    {
        var skin = Skin(stored);

        skin.AddFragments(added);

        // The costs add up to 60, where the count stops: 55 + 50 is kept as 60, not 105.
        Assert.Equal(Math.Min(stored + added, 60), skin.Fragments);
        Assert.Equal(level, skin.Level);
        Assert.Equal(progress, skin.LevelProgress(skin.Level, skin.Fragments), 3);
        Assert.Equal(maxed, skin.Maxed);
    }

    [Fact]
    public void Added_fragments_are_saved()
    {
        Skin(3).AddFragments(4);

        // Read through a new manager, so the 3 + 4 fragments must have reached the disk.
        Assert.Equal(7, new InventoryDataManager(new DataFolder(folder), InventoryDataManager.FileName).Data.skinFragments["skin-coral"]);
    }
}
