/*
 * Pairs a mission group's id with its data manager, which is available from Initialize until
 * Terminate sets it back to null.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Rewards;

/// <summary>A group of missions that refreshes together.</summary>
public sealed class MissionGroup
{
    public string id = "";

    public MissionsDataManager? MissionsDataManager { get; private set; }

    public void Initialize(MissionsDataManager manager) => MissionsDataManager = manager;

    public void Terminate() => MissionsDataManager = null;

    public void Tick()
    {
    }
}
