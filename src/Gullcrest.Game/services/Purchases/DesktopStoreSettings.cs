/*
 * Holds the desktop store's currency, prices and delivery delay, and lets them into the game only
 * when they fit the product list. Load reads the file and throws a ContentException naming the
 * first field at fault, so prices and products match one to one in the settings it returns.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>The prices of the desktop's own store, one per product the game sells.</summary>
public sealed class DesktopStoreSettings
{
    [JsonInclude] public string isoCurrencyCode = "";
    [JsonInclude] public string currencySymbol = "";
    /// <summary>
    /// Keyed by the product's itemKey.
    /// </summary>
    [JsonInclude] public Dictionary<string, decimal> prices = new();

    /// <summary>Seconds from the player's Buy to the game hearing of the purchase, as a store takes to charge.</summary>
    [JsonInclude] public float deliverySeconds;

    /// <summary>
    /// The decimal sign follows the player's culture: 4.5 reads "4.50" or "4,50", followed by a
    /// space and the symbol.
    /// </summary>
    public string PriceText(decimal price) => string.Format(CultureInfo.CurrentCulture, "{0:0.00} {1}", price, currencySymbol);

    public static DesktopStoreSettings Load(string path, IEnumerable<IAPItem> products)
    {
        var settings = ContentFile.Load<DesktopStoreSettings>(path);
        if (settings.isoCurrencyCode.Length != 3 || !settings.isoCurrencyCode.All(char.IsAsciiLetterUpper))
            throw new ContentException(path, nameof(isoCurrencyCode), "must be three capital letters");
        if (string.IsNullOrWhiteSpace(settings.currencySymbol)) throw new ContentException(path, nameof(currencySymbol), "must not be empty");
        // Written as a negation so that NaN is refused too; 0 is allowed and delivers without a
        // wait.
        if (!(settings.deliverySeconds >= 0)) throw new ContentException(path, nameof(deliverySeconds), "must be 0 or more");
        var keys = products.Select(product => product.itemKey).ToHashSet(StringComparer.Ordinal);
        foreach (var key in keys.Where(key => !settings.prices.ContainsKey(key)))
            throw new ContentException(path, $"{nameof(prices)}.{key}", "the product has no price");
        foreach (var (key, price) in settings.prices)
        {
            // The reverse of the check above: a misspelt or retired id is reported instead of
            // being ignored.
            if (!keys.Contains(key)) throw new ContentException(path, $"{nameof(prices)}.{key}", "no product has this id");
            if (price <= 0) throw new ContentException(path, $"{nameof(prices)}.{key}", "must be above 0");
        }
        return settings;
    }
}
