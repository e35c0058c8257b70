using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Upgrades.GoldBoost;

/// <summary>The timed gold multiplier charged by watching videos.</summary>
public sealed class GoldBoostManager : IService
{
    public GoldBoostManager(InventoryDataManager inventoryDataManager, ClickerPlayerAttributes attributes, ClickerPlayerAsyncProcessor asyncProcessor)
    {
        InventoryDataManager = inventoryDataManager;
        Attributes = attributes;
        AsyncProcessor = asyncProcessor;
    }

    public InventoryDataManager InventoryDataManager { get; }
    public ClickerPlayerAttributes Attributes { get; }
    public ClickerPlayerAsyncProcessor AsyncProcessor { get; }

    public void Initialize()
    {
    }

    public void Tick()
    {
    }
}
