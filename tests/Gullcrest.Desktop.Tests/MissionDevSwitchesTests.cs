/*
 * Checks the switch that makes missions ready to redeem. The test saves progress for three
 * missions, applies the switch to the folder with a catalog of four, and reads the file back
 * through a new manager.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Missions;

namespace Gullcrest.Desktop.Tests;

public sealed class MissionDevSwitchesTests
{
    /// <summary>
    /// Two levels with goals 10 and 30, so a lastRedeem of 0 makes 30 the next goal.
    /// </summary>
    private static KillTavernBossesMission Mission(string id) => new()
    {
        id = id, missionLevelValues = [new MissionLevelValue { goal = 10 }, new MissionLevelValue { goal = 30 }],
    };

    [Fact]
    public void Ready_missions_reach_the_goal_of_their_next_level_and_keep_what_they_had_beyond_it()
    {
        var switches = CommandLineOptions.Parse([MissionDevSwitches.ReadyName]).MissionSwitches;
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-dev-switches", Guid.NewGuid().ToString("N")));
        var saved = new MissionsDataManager(folder, MissionsDataManager.FileName);
        saved.Data.missionsData["second"] = new MissionSerializedData { currentCompletion = 12, lastRedeem = 0 };
        saved.Data.missionsData["ahead"] = new MissionSerializedData { currentCompletion = 50, lastRedeem = 0 };
        saved.Data.missionsData["done"] = new MissionSerializedData { currentCompletion = 31, lastRedeem = 1 };
        // The progress must be on disk first, because ApplyTo is given only the folder.
        saved.SaveData();
        var catalog = new MissionCatalog
        {
            groups = [new MissionGroup { id = "group", missions = [Mission("new"), Mission("second"), Mission("ahead"), Mission("done")] }],
        };

        switches.ApplyTo(folder, catalog);

        var progress = new MissionsDataManager(folder, MissionsDataManager.FileName).Data.missionsData;
        // "new" had no entry and gets the first goal with nothing redeemed (-1); "second" rises
        // from 12 to 30; "ahead" keeps its 50; "done" has no level left and stays at 31.
        Assert.Equal([(10.0, -1), (30.0, 0), (50.0, 0), (31.0, 1)],
            new[] { "new", "second", "ahead", "done" }.Select(id => (progress[id]!.currentCompletion, progress[id]!.lastRedeem)));
    }
}
