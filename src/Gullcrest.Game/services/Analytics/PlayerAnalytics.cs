/*
 * Turns level changes into analytics events. The constructor subscribes to both sources, and from
 * then on the handlers run whenever a level changes. Each handler reads the saved reset count at
 * that moment, so the value is current rather than the one from construction.
 */
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Services.Analytics;

/// <summary>Sends the level and progress events of the main game.</summary>
public sealed class PlayerAnalytics
{
    private readonly AnalyticsManager analyticsManager;
    private readonly StatisticsDataManager statisticsDataManager;
    private readonly ClickerPlayer hub;

    public PlayerAnalytics(AnalyticsManager analyticsManager, ClickerLevelManager levelManager, StatisticsDataManager statisticsDataManager, ClickerPlayer hub)
    {
        this.analyticsManager = analyticsManager;
        this.statisticsDataManager = statisticsDataManager;
        this.hub = hub;
        levelManager.OnWorldLevelUp += OnWorldLevelUp;
        // The captain is looked at only here; one assigned to the hub later would send no events.
        if (hub.captain != null) hub.captain.OnLevelChanged += OnCaptainLevelChanged;
    }

    private int WorldResets => statisticsDataManager.Data.worldResets;

    private void OnWorldLevelUp()
    {
        // World level-ups count only until the first reset; with worldResets at 1 or more nothing
        // is sent.
        if (WorldResets == 0) analyticsManager.SendEvent("level_up");
    }

    private void OnCaptainLevelChanged(int change)
    {
        // Loading the saved level at the start of a playthrough is not a level-up.
        if (change <= 0 || !hub.captain!.initialized) return;
        analyticsManager.SendEvent("captain_level_up",
            EventParameter.Integer("captain_level", hub.captain.Level),
            EventParameter.Integer("prestige_number", WorldResets));
    }
}
