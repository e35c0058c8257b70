using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Boosts;

namespace Gullcrest.Game.Upgrades.Perks;

/// <summary>The permanent power idol: once owned, its boosts are applied at level 1 for good.</summary>
public sealed class PowerIdol : IService, IContentDefinition
{
    [JsonInclude, JsonRequired] public Boost[] boosts = Array.Empty<Boost>();
    [JsonInclude, JsonRequired] public double cost;

    private InventoryDataManager? inventoryDataManager;

    public event Action<bool>? onActiveChanged;

    [JsonIgnore] public bool Active => inventoryDataManager?.Data.idol == true;

    public void Terminate() => onActiveChanged = null;

    /// <summary>At every playthrough start, after the attributes were reset: the boosts are applied again.</summary>
    public void Initialize(InventoryDataManager manager)
    {
        inventoryDataManager = manager;
        foreach (var boost in boosts) boost.Initialize();
        UpdateState();
    }

    public void SetActive(bool value)
    {
        inventoryDataManager!.Data.idol = value;
        inventoryDataManager.SaveData();
        UpdateState();
    }

    private void UpdateState()
    {
        onActiveChanged?.Invoke(Active);
        foreach (var boost in boosts) boost.SetLevel(Active ? 1 : 0);
    }
}
