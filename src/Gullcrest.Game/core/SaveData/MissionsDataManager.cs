/*
 * Saves mission progress and group refresh times as two maps keyed by id. DefaultData() leaves
 * both null, so a new record, like a file lacking them, depends on Validate() to create them.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

public sealed class MissionsDataManager : SaveDataManager<MissionsDataManager.MissionsData>
{
    public const string FileName = "MissionsData.txt";

    public MissionsDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    protected override MissionsData DefaultData() => new();

    /// <remarks>Validate() fills the maps a file may lack.</remarks>
    [Serializable]
    public class MissionsData : SaveDataManager.Data
    {
        /// <summary>Per mission id.</summary>
        public Dictionary<string, MissionSerializedData?> missionsData = null!;
        /// <summary>Local wall-clock ticks per mission group id.</summary>
        public Dictionary<string, long> lastRefreshTimes = null!;

        /// <summary>
        /// Replaces only a missing map with an empty one; a null progress entry inside missionsData
        /// stays, so readers must handle it.
        /// </summary>
        public override void Validate()
        {
            missionsData ??= new();
            lastRefreshTimes ??= new();
        }
    }
}
