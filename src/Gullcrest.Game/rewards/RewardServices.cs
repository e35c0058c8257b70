using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Rewards;

/// <summary>The prize wheel.</summary>
public sealed class Roulette : IService;

/// <summary>Gives back free spins of the prize wheel over time.</summary>
public sealed class RouletteFreeSpinsRefreshManager : IService
{
    public RouletteFreeSpinsRefreshManager(ClickerPlayerAttributes attributes) => Attributes = attributes;

    public ClickerPlayerAttributes Attributes { get; }

    public void Tick()
    {
    }
}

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
