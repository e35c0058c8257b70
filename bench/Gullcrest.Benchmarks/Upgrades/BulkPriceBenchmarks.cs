using BenchmarkDotNet.Attributes;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Benchmarks.Upgrades;

/// <summary>
/// "As many as the gold pays" for every shop row at 1e300 gold, where a row affords thousands of levels: once
/// when only the gold changed (what the shop does on every coin), once priced from another first level, and once
/// when the crew's cost scale changed (a boost that makes crew cheaper starting or ending).
/// </summary>
[MemoryDiagnoser]
public class BulkPriceBenchmarks
{
    private const double LateGameGold = 1e300;

    private SoftCurrencyBuyable[] rows = null!;
    private ClickerAttribute crewCost = null!;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Join(FindRepositoryRoot(), "content");
        ServiceLocator.Initialize();
        var registry = ServiceLocator.Current!;
        var attributes = ClickerPlayerAttributes.Load(Path.Join(content, "clicker", "player-attributes.json"));
        attributes.Initialize();
        crewCost = attributes.CrewCostMultiplier;
        registry.Register(attributes);
        var runtime = new EngineRuntime(new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-bench", Guid.NewGuid().ToString("N"))), preferences: new Preferences());
        registry.Register(runtime.CreateObject("Runner").AddComponent<ClickerPlayerAsyncProcessor>());
        var items = UpgradeCatalog.Load(Path.Join(content, "upgrades"), attributes).CreateItems();
        registry.Register(new ClickerPlayer { activeSkills = items.ActiveSkills });
        var adventure = new Gullcrest.Game.Core.SaveData.AdventureDataManager(runtime.DataFolder, Gullcrest.Game.Core.SaveData.AdventureDataManager.FileName);
        rows = items.SoftCurrencyBuyables;
        foreach (var row in rows)
        {
            row.Terminate();
            row.Initialize(adventure);
        }
    }

    /// <summary>Every row priced for slightly different gold; the levels stay.</summary>
    [Benchmark]
    public int AllRowsWhenGoldChanges()
    {
        flip = !flip;
        var gold = flip ? LateGameGold : LateGameGold * 1.0000001;
        var levels = 0;
        foreach (var row in rows) levels += row.GetBulk(row.Level + 1, gold).count;
        return levels;
    }

    /// <summary>Every row priced after the crew's cost scale changed; the levels and the gold stay.</summary>
    [Benchmark]
    public int AllRowsWhenTheCostScaleChanges()
    {
        flip = !flip;
        crewCost.SetMultiplier(flip ? 0.9f : 1f);
        var levels = 0;
        foreach (var row in rows) levels += row.GetBulk(row.Level + 1, LateGameGold).count;
        return levels;
    }

    /// <summary>Every row priced from a first level it was not priced from just before.</summary>
    [Benchmark]
    public int AllRowsAfterALevelChange()
    {
        flip = !flip;
        var levels = 0;
        foreach (var row in rows) levels += row.GetBulk(row.Level + (flip ? 1 : 2), LateGameGold).count;
        return levels;
    }

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Join(folder.FullName, "Gullcrest.sln"))) return folder.FullName;
        throw new InvalidOperationException("The benchmarks must run inside the repository.");
    }
}
