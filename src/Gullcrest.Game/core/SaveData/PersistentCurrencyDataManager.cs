using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.SaveData;

public sealed class PersistentCurrencyDataManager : SaveDataManager<PersistentCurrencyDataManager.PersistentCurrencyData>
{
    public const string FileName = "CurrencyData.txt";

    /// <summary>The ids of the currencies the game knows, the keys of the record's map.</summary>
    public const string PrestigeCurrencyId = "prestige-currency";
    public const string HardCurrencyId = "hard-currency";
    public const string EventCurrencyId = "event-currency";

    public PersistentCurrencyDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    protected override PersistentCurrencyData DefaultData() => new() { previousTotalOfferWallGems = -1 };

    /// <remarks>Validate() fills the map a file may lack.</remarks>
    [Serializable]
    public class PersistentCurrencyData : SaveDataManager.Data
    {
        /// <summary>Amount per currency id.</summary>
        public Dictionary<string, double> currencies = null!;
        public int fame;
        public int queuedFame;
        public double previousTotalOfferWallGems;

        public override void Validate() => currencies ??= new();
    }
}
