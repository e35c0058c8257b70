using Gullcrest.Game.Clicker.Attributes;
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
