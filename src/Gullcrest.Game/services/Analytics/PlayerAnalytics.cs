using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Services.Analytics;

/// <summary>Sends the level and progress events of the main game.</summary>
public sealed class PlayerAnalytics
{
    public PlayerAnalytics(AnalyticsManager analyticsManager, ClickerLevelManager levelManager, StatisticsDataManager statisticsDataManager)
    {
        AnalyticsManager = analyticsManager;
        LevelManager = levelManager;
        StatisticsDataManager = statisticsDataManager;
    }

    public AnalyticsManager AnalyticsManager { get; }
    public ClickerLevelManager LevelManager { get; }
    public StatisticsDataManager StatisticsDataManager { get; }
}
