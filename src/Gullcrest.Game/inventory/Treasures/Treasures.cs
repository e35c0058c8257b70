using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Inventory.Treasures;

/// <summary>The treasures in the player's limited slots and their boosts.</summary>
public sealed class Treasures : IService
{
    public InventoryDataManager? InventoryDataManager { get; private set; }

    public void Initialize(InventoryDataManager manager) => InventoryDataManager = manager;

    public void Terminate() => InventoryDataManager = null;
}
