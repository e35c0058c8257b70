using System.Diagnostics;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

// Usage: Gullcrest.SaveCrashHost <data folder>. Prints "saving" once the first save is on disk, then saves
// as the game does, through the background writer, until killed, or for a minute at most should nobody be left to kill it.
using var writer = new BackgroundSaveWriter();
var inventory = new InventoryDataManager(new DataFolder(args[0], writer: writer), InventoryDataManager.FileName);
// Thousands of entries make each write long enough for a kill to land inside it.
for (var i = 0; i < 5000; i++) inventory.Data.artifactsValues[$"artifact-{i}"] = new ArtifactItemValues { level = i };
inventory.SaveData();
inventory.WaitUntilSaved();
Console.WriteLine("saving");
var running = Stopwatch.StartNew();
for (var round = 0; running.Elapsed < TimeSpan.FromMinutes(1); round++)
{
    inventory.Data.goldBoostAdUses = round;
    inventory.SaveData();
    writer.ReportFinished();
}
