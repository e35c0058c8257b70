using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.SaveData;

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
        worldLevel = ServiceLocator.Current!.Get<ClickerPlayerAttributes>().InitialWorldLevel.ValueInt,
    };

    /// <remarks>Validate() fills the collections a file may lack.</remarks>
    [Serializable]
    public class AdventureData : SaveDataManager.Data
    {
        public const int TavernBossCount = 3;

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
