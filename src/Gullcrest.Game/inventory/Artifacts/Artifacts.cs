using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Inventory.Artifacts;

/// <summary>The player's levelled artifacts and their boosts.</summary>
public sealed class Artifacts : IService
{
    public InventoryDataManager? InventoryDataManager { get; private set; }

    public void Initialize(InventoryDataManager manager) => InventoryDataManager = manager;

    public void Terminate() => InventoryDataManager = null;
}
