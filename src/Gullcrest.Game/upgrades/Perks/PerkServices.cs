/*
 * Keeps the save manager and routine runner that Construct hands to a perk, both null until then,
 * and the idol's ownership flag, which is false until Initialize reads it.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Upgrades.Perks;

/// <summary>A timed perk bought with gems or, when free, with a video.</summary>
public sealed class Perk
{
    public string id = "";

    public InventoryDataManager? InventoryDataManager { get; private set; }
    public ClickerPlayerAsyncProcessor? AsyncProcessor { get; private set; }

    public void Construct(InventoryDataManager manager, ClickerPlayerAsyncProcessor asyncProcessor)
    {
        InventoryDataManager = manager;
        AsyncProcessor = asyncProcessor;
    }

    public void Initialize()
    {
    }
}

/// <summary>The permanent power idol.</summary>
public sealed class PowerIdol : IService
{
    public bool IsOwned { get; private set; }

    /// <summary>
    /// Copies the flag once, so a later change in the record shows only after another call.
    /// </summary>
    public void Initialize(InventoryDataManager manager) => IsOwned = manager.Data.idol;

    public void Terminate()
    {
    }
}
