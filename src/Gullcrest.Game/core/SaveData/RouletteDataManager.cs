/*
 * Saves the roulette's free spin count and the time of the last gain; both are plain numbers, so
 * no Validate() override is needed.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

public sealed class RouletteDataManager : SaveDataManager<RouletteDataManager.RouletteData>
{
    public const string FileName = "RouletteData.txt";

    public RouletteDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>
    /// The count starts at the largest int, while previousFreeSpinGainTime stays 0.
    /// </summary>
    protected override RouletteData DefaultData() => new() { remainingFreeSpins = int.MaxValue };

    [Serializable]
    public class RouletteData : SaveDataManager.Data
    {
        public int remainingFreeSpins;
        public long previousFreeSpinGainTime;
    }
}
