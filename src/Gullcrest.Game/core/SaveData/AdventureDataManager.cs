using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

/// <summary>Where a new playthrough starts; the player attributes give it, so the record need not know them.</summary>
public interface IAdventureStart
{
    int InitialWorldLevel { get; }
}

/// <summary>The current playthrough; a world reset replaces it wholesale.</summary>
public sealed class AdventureDataManager : SaveDataManager<AdventureDataManager.AdventureData>
{
    public const string FileName = "AdventureData.txt";

    public AdventureDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    protected override AdventureData DefaultData() => new()
    {
        worldLevel = ServiceLocator.Current!.GetImplementation<IAdventureStart>().InitialWorldLevel,
    };

    /// <remarks>Validate() fills the collections a file may lack.</remarks>
    [Serializable]
    public class AdventureData : SaveDataManager.Data
    {
        public const int TavernBossCount = 3;

        /// <summary>
        /// Far past any real playthrough, and low enough that an enemy's health there, times any boss and gold
        /// multiplier, stays finite; a level beyond it in a file cannot be true.
        /// </summary>
        public const int HighestWorldLevel = 4000;

        public double softCurrency;
        public double queuedFame;
        public int worldLevel;
        public int worldSubLevel;
        /// <summary>Per tavern boss id: 0 not entered, 1 entered, 2 beaten.</summary>
        public int[] bossesStatus = null!;
        public long lastDailyRewardTime;
        public byte lastDailyReward;
        public Dictionary<string, double> activeSkillsCoolDown = null!;
        public Dictionary<string, int> softCurrencyBuyableLevels = null!;
        /// <summary>Kept for the file layout; never filled.</summary>
        public MissionData?[]? missionsData;

        public override void Validate()
        {
            if (bossesStatus is null) bossesStatus = new int[TavernBossCount];
            else if (bossesStatus.Length != TavernBossCount) Array.Resize(ref bossesStatus, TavernBossCount);
            activeSkillsCoolDown ??= new();
            softCurrencyBuyableLevels ??= new();
        }
    }
}
