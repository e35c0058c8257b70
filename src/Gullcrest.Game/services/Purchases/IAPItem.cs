namespace Gullcrest.Game.Services.Purchases;

/// <summary>A product of the store, known by its key.</summary>
public sealed class IAPItem
{
    public string itemKey = "";
}
