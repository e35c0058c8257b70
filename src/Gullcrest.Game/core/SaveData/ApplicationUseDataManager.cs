/*
 * Keeps one record of how the application is used across sessions, stored under its own file name;
 * its fields are plain numbers and flags, so it needs no Validate() override.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

public sealed class ApplicationUseDataManager : SaveDataManager<ApplicationUseDataManager.ApplicationUseData>
{
    public const string FileName = "ApplicationUseData.txt";

    public ApplicationUseDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>
    /// Starting from the current local time keeps the gap to the previous frame near zero; left at
    /// 0 ticks, it would reach back to year 1.
    /// </summary>
    protected override ApplicationUseData DefaultData() => new()
    {
        previousClickerConectionTime = Clock.GetLocalNow().DateTime.Ticks,
        reviewEnabled = true,
    };

    [Serializable]
    public class ApplicationUseData : SaveDataManager.Data
    {
        /// <summary>Local wall-clock ticks of the main scene's last frame.</summary>
        public long previousClickerConectionTime;
        public int connections;
        public bool reviewEnabled;
        public int timesRatingScreenPoppedUp;
    }
}
