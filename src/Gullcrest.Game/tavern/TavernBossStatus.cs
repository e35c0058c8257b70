using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tavern;

/// <summary>Where a tavern boss stands in the current run; the values are what the adventure record holds.</summary>
public enum TavernBossStatus
{
    NotEntered = 0,
    Entered = 1,
    Beaten = 2,
}

/// <summary>The boss status kept in the adventure record, which a world reset clears.</summary>
public static class TavernBossProgress
{
    public static TavernBossStatus StatusOf(this AdventureDataManager adventure, TavernBossData boss) =>
        (TavernBossStatus)adventure.Data.bossesStatus[boss.id];

    /// <summary>Saved at once: leaving the tavern by any way, even by closing the game, must keep it.</summary>
    public static void SaveStatus(this AdventureDataManager adventure, TavernBossData boss, TavernBossStatus status)
    {
        adventure.Data.bossesStatus[boss.id] = (int)status;
        adventure.SaveData();
    }
}
