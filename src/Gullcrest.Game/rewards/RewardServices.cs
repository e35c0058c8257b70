using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Rewards;

/// <summary>A ship skin levelled with fragments.</summary>
public sealed class ShipSkin
{
    public string id = "";
}

/// <summary>Applies the boosts of the equipped ship skin.</summary>
public sealed class SkinManager : IService
{
    public SkinManager(IReadOnlyList<ShipSkin> shipSkins, InventoryDataManager inventoryDataManager)
    {
        ShipSkins = shipSkins;
        InventoryDataManager = inventoryDataManager;
    }

    public IReadOnlyList<ShipSkin> ShipSkins { get; }
    public InventoryDataManager InventoryDataManager { get; }

    public void Initialize()
    {
    }

    public void Terminate()
    {
    }
}

/// <summary>A chest bought with event points.</summary>
public sealed class EventCurrencyChest
{
    public string id = "";

    public InventoryDataManager? InventoryDataManager { get; private set; }

    public void Initialize(InventoryDataManager manager) => InventoryDataManager = manager;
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
