using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Missions;

/// <summary>
/// Missions shown together. A group with a refresh time starts all its missions over once the period since its
/// anchor has passed, and moves the anchor to the latest past moment at the anchor's time of day, so daily
/// missions keep refreshing at the same hour however long the player was away.
/// </summary>
public sealed class MissionGroup : IContentDefinition
{
    public const long OneDay = TimeSpan.TicksPerDay;

    [JsonInclude] public string id = "";
    [JsonInclude] public string nameKey = "";
    /// <summary>The period in ticks; 0 or less never refreshes, otherwise at least a day.</summary>
    [JsonInclude] public long refreshTime;
    [JsonInclude] public Mission[] missions = Array.Empty<Mission>();

    /// <summary>The local wall-clock time the anchor is read against.</summary>
    [JsonIgnore] public Func<DateTime> localNow = () => DateTime.Now;
    [JsonIgnore] public MissionsDataManager? missionsDataManager;

    private Dictionary<string, long> Anchors =>
        (missionsDataManager ?? throw new InvalidOperationException($"The mission group \"{id}\" was used before it was initialised."))
        .Data.lastRefreshTimes;

    private long Now => localNow().Ticks;

    public bool Refreshes => refreshTime > 0;

    /// <summary>When the missions start over next, in local ticks.</summary>
    public long RefreshTime => Anchors[id] + refreshTime;

    /// <summary>Ticks until the next refresh; 0 or less once it is due.</summary>
    public long RemainingTime => RefreshTime - Now;

    public void Initialize(MissionsDataManager manager)
    {
        missionsDataManager = manager;
        foreach (var mission in missions) mission.Initialize(manager);
        Anchors.TryAdd(id, Now);
        Tick();
    }

    public void Terminate()
    {
        foreach (var mission in missions) mission.Terminate();
    }

    /// <summary>The refresh check. It saves nothing: the next save of the missions record takes the reset along.</summary>
    public void Tick()
    {
        if (!Refreshes) return;
        var remaining = RemainingTime;
        if (remaining > refreshTime)
        {
            // An anchor ahead of the clock was set while the clock ran ahead; waiting for it would hold the
            // missions for more than a period. It moves back to its hour without starting the missions over.
            Anchors[id] = LatestAtSameTimeOfDay(Anchors[id], new DateTime(Now));
            return;
        }
        if (remaining > 0) return;
        Anchors[id] = LatestAtSameTimeOfDay(Anchors[id], new DateTime(Now));
        foreach (var mission in missions) mission.ResetData();
    }

    /// <summary>Today at the anchor's time of day if that has passed, otherwise (also when it is now) yesterday at that time.</summary>
    public static long LatestAtSameTimeOfDay(long anchor, DateTime now)
    {
        var timeOfDay = anchor - new DateTime(anchor).Date.Ticks;
        var today = now.Date.Ticks + timeOfDay;
        return timeOfDay < now.TimeOfDay.Ticks ? today : today - OneDay;
    }
}
