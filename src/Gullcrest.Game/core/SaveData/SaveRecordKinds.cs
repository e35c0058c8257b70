namespace Gullcrest.Game.Core.SaveData;

/// <summary>Per kind of save record: the layout of its file and the ranges of its values.</summary>
internal static class SaveRecordKinds
{
    private static readonly Dictionary<Type, (object Layout, object Ranges)> kinds = new()
    {
        [typeof(PersistentCurrencyDataManager.PersistentCurrencyData)] = (SaveRecordLayouts.Currency, SaveRecordRanges.Currency),
        [typeof(AdventureDataManager.AdventureData)] = (SaveRecordLayouts.Adventure, SaveRecordRanges.Adventure),
        [typeof(ApplicationUseDataManager.ApplicationUseData)] = (SaveRecordLayouts.ApplicationUse, SaveRecordRanges.ApplicationUse),
        [typeof(StatisticsDataManager.StatisticsData)] = (SaveRecordLayouts.Statistics, SaveRecordRanges.Statistics),
        [typeof(SettingsDataManager.SettingsData)] = (SaveRecordLayouts.Settings, SaveRecordRanges.Settings),
        [typeof(InventoryDataManager.InventoryData)] = (SaveRecordLayouts.Inventory, SaveRecordRanges.Inventory),
        [typeof(RouletteDataManager.RouletteData)] = (SaveRecordLayouts.Roulette, SaveRecordRanges.Roulette),
        [typeof(MissionsDataManager.MissionsData)] = (SaveRecordLayouts.Missions, SaveRecordRanges.Missions),
    };

    /// <summary>The root classes of the save files.</summary>
    public static IEnumerable<Type> All => kinds.Keys;

    /// <summary>The layout of the root class of a save file.</summary>
    public static SaveRecordLayout<TData> Layout<TData>() where TData : SaveDataManager.Data, new() =>
        (SaveRecordLayout<TData>)kinds[typeof(TData)].Layout;

    /// <summary>The declared ranges of a save record's values.</summary>
    public static RangeTable<TData> Ranges<TData>() where TData : SaveDataManager.Data, new() =>
        (RangeTable<TData>)kinds[typeof(TData)].Ranges;
}
