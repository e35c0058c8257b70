using System.Diagnostics;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Tests.Core.SaveData;

/// <summary>A process killed while it saves never leaves a damaged file behind.</summary>
public sealed class KilledSaveTests : IDisposable
{
    // On a real disk, so that writes take the time a player's would.
    private readonly string folder = Path.Join(Path.GetTempPath(), "gullcrest-killed-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Killing_a_process_while_it_saves_leaves_the_last_complete_file()
    {
        var random = new Random(11);
        var killedMidWrite = 0;
        // At least 12 kills, and more until one lands in the middle of a write (a busy machine can miss it for a while).
        for (var round = 0; round < 12 || (killedMidWrite == 0 && round < 60); round++)
        {
            using var host = StartSavingHost();
            Thread.Sleep(random.Next(0, 60));
            host.Kill(entireProcessTree: true);
            host.WaitForExit();

            var path = Path.Join(folder, InventoryDataManager.FileName);
            if (File.Exists(path + ".tmp") || File.Exists(path + ".bak.tmp")) killedMidWrite++;
            using (var file = File.OpenRead(path)) Assert.Equal(5000, SaveRecordFile.Decode<InventoryDataManager.InventoryData>(file).artifactsValues.Count);
            using (var file = File.OpenRead(path + ".bak")) SaveRecordFile.Decode<InventoryDataManager.InventoryData>(file);
        }

        Assert.NotEqual(0, killedMidWrite);
    }

    private Process StartSavingHost()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { Path.Join(AppContext.BaseDirectory, "Gullcrest.SaveCrashHost.dll"), folder },
            RedirectStandardOutput = true,
        };
        var host = Process.Start(start)!;
        Assert.Equal("saving", host.StandardOutput.ReadLine());
        return host;
    }
}
