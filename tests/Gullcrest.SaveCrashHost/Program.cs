using System.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

// Usage: Gullcrest.SaveCrashHost <data folder>. Prints "saving" once the first save is done, then saves
// until killed, or for a minute at most should nobody be left to kill it.
var inventory = new InventoryDataManager(new DataFolder(args[0]), InventoryDataManager.FileName);
// Thousands of entries make each write long enough for a kill to land inside it.
for (var i = 0; i < 5000; i++) inventory.Data.artifactsValues[$"artifact-{i}"] = new ArtifactItemValues { level = i };
inventory.SaveData();
Console.WriteLine("saving");
var running = Stopwatch.StartNew();
for (var round = 0; running.Elapsed < TimeSpan.FromMinutes(1); round++)
{
    inventory.Data.goldBoostAdUses = round;
    inventory.SaveData();
}
