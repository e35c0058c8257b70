using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Missions;

namespace Gullcrest.Desktop;

/// <summary>A developer switch that brings every mission to the goal of its next level, to see a redeem at once.</summary>
public sealed record MissionDevSwitches
{
    public const string HelpText =
        """
          --dev-missions-ready    before the start, bring every mission to the goal of its next level
        """;

    public const string ReadyName = "--dev-missions-ready";

    public bool Ready { get; init; }

    /// <summary>Writes the progress into the missions file before the game reads it.</summary>
    public void ApplyTo(DataFolder folder, MissionCatalog catalog)
    {
        if (!Ready) return;
        var saved = new MissionsDataManager(folder, MissionsDataManager.FileName);
        foreach (var mission in catalog.groups.SelectMany(group => group.missions))
        {
            var progress = saved.Data.missionsData.GetValueOrDefault(mission.id) ?? new MissionSerializedData { lastRedeem = -1 };
            var next = progress.lastRedeem + 1;
            if (next < mission.missionLevelValues.Length)
                progress.currentCompletion = Math.Max(progress.currentCompletion, mission.missionLevelValues[next].goal);
            saved.Data.missionsData[mission.id] = progress;
        }
        saved.SaveData();
    }
}
