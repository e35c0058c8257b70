/*
 * Subscribes to the tap, level, enemy, reset and crew events in its constructor and updates the
 * statistics record in memory as they fire, without requesting a save. It needs hub.crewMembers
 * filled beforehand. The hub calls FixUnlockedCrewMembers at startup to list crew that already
 * have levels.
 */
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Clicker.Hub;

/// <summary>Counts taps, kills, levels, resets and unlocked crew into the statistics record.</summary>
public sealed class ClickerPlayerStatistics
{
    private readonly StatisticsDataManager statisticsDataManager;
    private readonly ClickerLevelManager levelManager;
    private readonly ClickerEnemyManager enemyManager;
    private readonly IReadOnlyList<CrewMember> crewMembers;

    public ClickerPlayerStatistics(StatisticsDataManager statisticsDataManager, ClickerTapManager tapManager, ClickerPlayer hub,
        ClickerLevelManager levelManager, ClickerEnemyManager enemyManager)
    {
        this.statisticsDataManager = statisticsDataManager;
        this.levelManager = levelManager;
        this.enemyManager = enemyManager;
        crewMembers = hub.crewMembers;
        tapManager.OnEnemyTapped += (_, _) => Record.totalTapAttacks++;
        // Max keeps the record through retreats and resets, which raise this event with a lower
        // level.
        levelManager.OnLevelChanged += () => Record.highestLevelReached = Math.Max(Record.highestLevelReached, levelManager.WorldLevel);
        enemyManager.onEnemyKilled += CountKill;
        hub.OnWorldReseted += () => Record.worldResets++;
        foreach (var crewMember in crewMembers) crewMember.OnLevelChanged += _ => NoteUnlocked(crewMember);
    }

    /// <summary>
    /// Fetched on each use, so the counters go to whatever object the manager holds at that moment.
    /// </summary>
    private StatisticsDataManager.StatisticsData Record => statisticsDataManager.Data;

    public void FixUnlockedCrewMembers()
    {
        foreach (var crewMember in crewMembers) NoteUnlocked(crewMember);
    }

    private void CountKill()
    {
        Record.enemiesDefeated++;
        if (enemyManager.IsBoss) Record.bossesDefeated++;
    }

    private void NoteUnlocked(CrewMember crewMember)
    {
        var unlocked = Record.unlockedCrewMembers!;
        // A member stays listed when its level returns to 0, and the Contains check stops a later
        // purchase from adding its ID twice.
        if (crewMember.Level > 0 && !unlocked.Contains(crewMember.ID)) unlocked.Add(crewMember.ID);
    }
}
