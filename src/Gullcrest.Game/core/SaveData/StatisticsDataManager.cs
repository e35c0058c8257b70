/*
 * Stores the lifetime counters, finished tutorials and unlocked crew members through the
 * SaveDataManager base class.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Counters kept across world resets.</summary>
public sealed class StatisticsDataManager : SaveDataManager<StatisticsDataManager.StatisticsData>
{
    public const string FileName = "StatisticsData.txt";

    public StatisticsDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>
    /// Counters start at 0, but both lists are still null in this new record until Validate() runs.
    /// </summary>
    protected override StatisticsData DefaultData() => new();

    /// <remarks>Validate() fills the lists a file may lack.</remarks>
    [Serializable]
    public class StatisticsData : SaveDataManager.Data
    {
        public int totalTapAttacks;
        public int worldResets;
        public int highestLevelReached;
        public int enemiesDefeated;
        public int bossesDefeated;
        public int treasuresGenerated;
        public int treasuresConserved;
        public int artifactsGenerated;
        public List<string?> completedTutorials = null!;
        public List<string?> unlockedCrewMembers = null!;

        public override void Validate()
        {
            // Only a null list is replaced, so entries read from a file are kept and calling this
            // again changes nothing.
            completedTutorials ??= new();
            unlockedCrewMembers ??= new();
        }
    }
}
