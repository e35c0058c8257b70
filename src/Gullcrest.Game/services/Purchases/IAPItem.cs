using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>A product of the store, known by its store product id; granting it is its own operation.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(GemsIAPItem), "gems")]
[JsonDerivedType(typeof(StarterPackItem), "starterPack")]
[JsonDerivedType(typeof(InventoryIAPItem), "inventory")]
public abstract class IAPItem
{
    [JsonInclude] public ProductType productType;
    [JsonInclude] public string itemKey = "";

    /// <summary>The text key of the product's name on the shop's screens.</summary>
    [JsonInclude] public string nameKey = "";

    public event Action? onItemBought;

    [JsonIgnore] public virtual bool CanBuy => true;

    public virtual void Initialize() => onItemBought = null;

    public virtual void Redeem() => onItemBought?.Invoke();

    /// <summary>Checks what the file format cannot; a fault names the item's field.</summary>
    internal virtual void Validate(string file, int index)
    {
        if (string.IsNullOrWhiteSpace(itemKey)) throw new ContentException(file, $"[{index}].{nameof(itemKey)}", "must not be empty");
        if (string.IsNullOrWhiteSpace(nameKey)) throw new ContentException(file, $"[{index}].{nameof(nameKey)}", "must not be empty");
    }
}
