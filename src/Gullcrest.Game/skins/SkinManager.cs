using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Skins;

/// <summary>Keeps exactly one ship skin equipped and only its boosts applied.</summary>
public sealed class SkinManager : IService
{
    private readonly InventoryDataManager inventoryDataManager;

    public SkinManager(IReadOnlyList<ShipSkin> shipSkins, InventoryDataManager inventoryDataManager)
    {
        ShipSkins = shipSkins;
        this.inventoryDataManager = inventoryDataManager;
        var stored = inventoryDataManager.Data.equipedSkin;
        EquipedSkin = shipSkins.FirstOrDefault(skin => skin.id == stored) ?? shipSkins.FirstOrDefault();
    }

    public IReadOnlyList<ShipSkin> ShipSkins { get; }

    /// <summary>Null only when the game has no skins at all.</summary>
    public ShipSkin? EquipedSkin { get; private set; }

    public event Action<ShipSkin>? onSkinChanged;

    /// <summary>At every start of play, after the attributes were reset: the stored skin is worn again.</summary>
    public void Initialize()
    {
        foreach (var skin in ShipSkins) skin.Initialize(inventoryDataManager);
        if (EquipedSkin != null) EquipSkin(EquipedSkin);
    }

    public void Terminate()
    {
        foreach (var skin in ShipSkins) skin.Terminate();
    }

    /// <remarks>The choice is written with the inventory record's next save.</remarks>
    public void EquipSkin(ShipSkin skin)
    {
        if (EquipedSkin != null)
        {
            EquipedSkin.Disable();
            EquipedSkin.Equiped = false;
        }
        EquipedSkin = skin;
        skin.Equiped = true;
        skin.UpdateLevel();
        inventoryDataManager.Data.equipedSkin = skin.id;
        onSkinChanged?.Invoke(skin);
    }
}
