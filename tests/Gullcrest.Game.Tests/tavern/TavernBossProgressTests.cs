/*
 * Saves boss statuses through an adventure record in a temporary folder and reads them back by
 * boss id, also after a reset.
 */
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tests.Core.SaveData;

namespace Gullcrest.Game.Tests.Tavern;

/// <summary>The boss status lives in the adventure record and is on disk the moment it changes.</summary>
public class TavernBossProgressTests
{
    /// <summary>
    /// The boss id is the index into the saved array, and the value is the status: 1 for Entered, 2
    /// for Beaten. Boss 2 beaten therefore gives 0, 0, 2.
    /// </summary>
    [Theory]
    [InlineData(0, TavernBossStatus.Entered, new[] { 1, 0, 0 })]
    [InlineData(2, TavernBossStatus.Beaten, new[] { 0, 0, 2 })]
    public void A_status_is_saved_at_once_under_the_boss_id(int id, TavernBossStatus status, int[] saved)
    {
        using var saves = new SaveFolder();
        var boss = new TavernBossData { id = id };

        saves.Adventure().SaveStatus(boss, status);

        // A second record from the same folder shows what was saved, not what the first still
        // holds.
        var reloaded = saves.Adventure();
        Assert.Equal(saved, reloaded.Data.bossesStatus);
        Assert.Equal(status, reloaded.StatusOf(boss));
    }

    [Fact]
    public void A_world_reset_puts_every_boss_back_to_not_entered()
    {
        using var saves = new SaveFolder();
        var adventure = saves.Adventure();
        adventure.SaveStatus(new TavernBossData { id = 1 }, TavernBossStatus.Beaten);

        adventure.ResetData();

        // A fresh boss object with the same id will do, since the status follows the id and not
        // the instance.
        Assert.Equal(TavernBossStatus.NotEntered, adventure.StatusOf(new TavernBossData { id = 1 }));
    }
}
