/*
 * Loads the product array, lets each item validate itself in file order, then checks the rules
 * that span several items. The first broken rule throws, so a returned array has distinct item
 * keys, distinct inventory ids and at most one starter pack.
 */
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>The products the game sells, in shop order.</summary>
public static class ProductCatalog
{
    public static IAPItem[] Load(string path)
    {
        var items = ContentFile.Load<IAPItem[]>(path);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < items.Length; index++)
        {
            items[index].Validate(path, index);
            // The comparison is ordinal, so keys differing only in case count as two. The index in
            // the error is that of the later duplicate.
            if (!keys.Add(items[index].itemKey))
                throw new ContentException(path, $"[{index}].{nameof(IAPItem.itemKey)}", $"\"{items[index].itemKey}\" is used by an earlier product");
        }
        var inventoryIds = items.OfType<InventoryIAPItem>().GroupBy(item => item.id).FirstOrDefault(group => group.Count() > 1);
        if (inventoryIds != null)
            throw new ContentException(path, nameof(InventoryIAPItem.id), $"\"{inventoryIds.Key}\" is used by more than one store item");
        if (items.OfType<StarterPackItem>().Count() > 1)
            throw new ContentException(path, "kind", "there is more than one starter pack, and the save records only one");
        return items;
    }
}
