/*
 * Checks the progress bar values a chest shows for a skin of the game's SkinManager, before and
 * after fragments are added. The stored count is set first, the manager is initialized over it,
 * and ShipSkinFragments wraps the manager's skins for the chest.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Skins;

namespace Gullcrest.Game.Tests.Chests;

public sealed class ShipSkinFragmentsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-chest-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// With 40 stored, levels one and two take 10 + 20 and leave 10 of 30; adding 15 makes it 25 of
    /// 30 within the same level.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 0f, 0.5f, false)]
    [InlineData(5, 5, 0, 0.5f, 0f, false)]
    [InlineData(9, 11, 0, 0.9f, 0.5f, false)]
    [InlineData(40, 15, 2, 10 / 30f, 25 / 30f, false)]
    // The step that maxes the skin: the bar ends full, with no next level's cost to read.
    [InlineData(55, 5, 2, 25 / 30f, 1f, true)]
    [InlineData(55, 50, 2, 25 / 30f, 1f, true)]
    public void The_chest_bar_runs_from_the_old_progress_within_a_level_to_the_new(int stored, int added, int levelBefore, float before, float after,
        bool maxed)
    {
        var inventory = new InventoryDataManager(new DataFolder(folder), InventoryDataManager.FileName);
        inventory.Data.skinFragments["skin-coral"] = stored;
        var manager = new SkinManager([new ShipSkin { id = "skin-coral", nameKey = "Skins_1", pieceSprite = "piece", levelUpCosts = [10, 20, 30] }], inventory);
        manager.Initialize();
        var skin = new ShipSkinFragments(manager).ShipSkins[0];
        // Level and progress are checked before the addition too, since the bar's starting point
        // comes from the same two values.
        Assert.Equal(levelBefore, skin.Level);
        Assert.Equal(before, skin.LevelProgress(skin.Level, skin.Fragments), 3);

        skin.AddFragments(added);

        Assert.Equal(after, skin.LevelProgress(skin.Level, skin.Fragments), 3);
        Assert.Equal(maxed, skin.Maxed);
    }
}
