using System.Collections;
using System.Text.Json.Serialization;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Upgrades.Perks;

/// <summary>
/// A timed boost bought with gems or, when free, with a video. Its end time lives in the inventory record, so it
/// runs on while the game is closed; it cannot be bought again while it runs.
/// </summary>
public sealed class Perk : IContentDefinition
{
    [JsonInclude, JsonRequired] public string id = "";
    [JsonInclude, JsonRequired] public string nameKey = "";
    [JsonInclude, JsonRequired] public string icon = "";
    [JsonInclude, ContentOptional] public bool IsFree;
    [JsonInclude, ContentOptional] public string placementId = "";
    [JsonInclude, ContentOptional] public string analyticsId = "";
    [JsonInclude, ContentOptional] public double cost;
    [JsonInclude, JsonRequired] public float durationSeconds;
    [JsonInclude, JsonRequired] public Boost boost = null!;

    private InventoryDataManager? inventoryDataManager;
    private ClickerPlayerAsyncProcessor? asyncProcessor;
    private Routine? endTimer;

    /// <summary>Raised when the effect starts or ends.</summary>
    public event Action? OnActiveChanged;

    /// <summary>One purchase, in ticks.</summary>
    [JsonIgnore] public long duration { get; private set; }

    /// <summary>Ticks until the perk ends; 0 or less when it is not running.</summary>
    [JsonIgnore] public long RemainingTime => Record.boostEndTimes.TryGetValue(id, out var end) ? end - Now : 0;

    [JsonIgnore] public bool EffectActive => boost.CurrentLevel != 0;

    private InventoryDataManager.InventoryData Record =>
        (inventoryDataManager ?? throw new InvalidOperationException($"The perk \"{id}\" was used before it was constructed.")).Data;

    private long Now => asyncProcessor!.Runtime.LocalNow.Ticks;

    public void Construct(InventoryDataManager manager, ClickerPlayerAsyncProcessor runner)
    {
        OnActiveChanged = null;
        inventoryDataManager = manager;
        asyncProcessor = runner;
    }

    /// <summary>At every playthrough start: a perk bought earlier runs on to its stored end or ends at once.</summary>
    public void Initialize()
    {
        boost.Terminate();
        boost.Initialize();
        endTimer?.Stop();
        endTimer = null;
        duration = (long)(durationSeconds * 10_000_000f);
        if (!Record.boostEndTimes.TryGetValue(id, out var end)) return;
        // An end further ahead than one purchase came from a clock set back since; it is cut to one purchase.
        if (end - Now > duration)
        {
            Record.boostEndTimes[id] = Now + duration;
            inventoryDataManager!.SaveData();
        }
        if (Now < Record.boostEndTimes[id]) StartEffect();
        else EndPerk();
    }

    /// <summary>Starts a bought perk; saved at once, since the gems were already spent and saved.</summary>
    public void StartPerk()
    {
        if (Record.boostEndTimes.ContainsKey(id))
        {
            Log.Error("Tried to add a perk twice, it is not allowed");
            return;
        }
        Record.boostEndTimes[id] = Now + duration;
        inventoryDataManager!.SaveData();
        StartEffect();
    }

    public void EndPerk()
    {
        if (Record.boostEndTimes.Remove(id)) inventoryDataManager!.SaveData();
        if (boost.CurrentLevel == 0) return;
        endTimer?.Stop();
        endTimer = null;
        boost.RemoveBoost();
        OnActiveChanged?.Invoke();
    }

    private void StartEffect()
    {
        boost.SetLevel(1);
        OnActiveChanged?.Invoke();
        endTimer ??= asyncProcessor!.StartRoutine(EndAfter((int)(RemainingTime / TimeSpan.TicksPerSecond)));
    }

    private IEnumerator EndAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        endTimer = null;
        EndPerk();
    }
}
