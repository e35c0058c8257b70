/*
 * Checks the loaders of the product catalogue, the desktop store prices and the video settings,
 * first with the shipped files and then with small broken ones. Shipped files are read in place
 * under the content root, while broken ones are written to a temporary folder that goes away on
 * disposal. A broken file must raise a ContentException whose File is the path handed to the
 * loader and whose Field points at the fault. Prices are checked against a catalogue, so the store
 * tests load the products first.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Purchases;

namespace Gullcrest.Game.Tests.Services;

public class ServiceContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own
    /// folder and fixed names such as products.json don't collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-service-content").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Shipped(string file) => Path.Join(GameTestHost.ContentRoot, "services", file);

    /// <summary>
    /// Returns the full path because the tests compare that same string with the File of the error.
    /// </summary>
    private string Write(string name, string json)
    {
        var path = Path.Join(folder, name);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Gems and Offline are valid records with the keys a and b, which the price lists further down
    /// have to match. They are constants because attribute arguments must be known at compile time.
    /// </summary>
    private const string Gems = """{ "kind": "gems", "itemKey": "a", "productType": "Consumable", "nameKey": "Store_2", "gemsAmount": 5, "treasureRarities": [], "itemIcon": "icons/gem" }""";
    private const string Offline = """{ "kind": "inventory", "itemKey": "b", "productType": "NonConsumable", "nameKey": "Store_9", "id": "x", "descriptionKey": "Store_10" }""";

    [Fact]
    public void The_shipped_files_load_and_every_product_has_a_price_and_a_name_text()
    {
        var products = ProductCatalog.Load(Shipped("products.json"));
        var store = DesktopStoreSettings.Load(Shipped("desktop-store.json"), products);
        VideoSettings.Load(Shipped("videos.json"));
        var texts = TextTable.Load(Path.Join(GameTestHost.ContentRoot, "text"));

        Assert.Single(products.OfType<StarterPackItem>());
        Assert.Contains(products.OfType<InventoryIAPItem>(), item => item.id == "offline-reward-time-increase");
        // Both sides are sorted, so the order in the files doesn't matter, but a product without a
        // price or a price without a product fails.
        Assert.Equal(products.Select(p => p.itemKey).Order(), store.prices.Keys.Order());
        // A translation equal to its own key counts as a missing text. English alone is checked
        // here.
        Assert.All(products, product => Assert.NotEqual(product.nameKey, texts.Translate("en", product.nameKey)));
        Assert.All(products.OfType<InventoryIAPItem>(), item => Assert.NotEqual(item.descriptionKey, texts.Translate("en", item.descriptionKey)));
    }

    /// <summary>
    /// The expected field has two forms. It starts with $ where the JSON doesn't fit the record: an
    /// unknown kind, an unknown rarity, a property the kind doesn't have, or a missing one, which
    /// is reported at its object as $[0]. Without the $, the JSON was readable but a value broke a
    /// rule, as gemsAmount 0 does at [0].gemsAmount. A repeated itemKey is reported at the second
    /// product, [1], and a repeated inventory id as plain id.
    /// </summary>
    [Theory]
    [InlineData("[" + Gems + "," + Gems + "]", "[1].itemKey")]
    [InlineData("""[{ "kind": "gems", "itemKey": "a", "productType": "Consumable", "nameKey": "Store_2", "gemsAmount": 0, "treasureRarities": [], "itemIcon": "i" }]""", "[0].gemsAmount")]
    [InlineData("""[{ "kind": "gems", "itemKey": "a", "productType": "Consumable", "nameKey": "Store_2", "treasureRarities": [], "itemIcon": "i" }]""", "$[0]")]
    [InlineData("""[{ "kind": "gems", "itemKey": "", "productType": "Consumable", "nameKey": "Store_2", "gemsAmount": 3, "treasureRarities": [], "itemIcon": "i" }]""", "[0].itemKey")]
    [InlineData("""[{ "kind": "gems", "itemKey": "a", "productType": "Consumable", "nameKey": "Store_2", "gemsAmount": 3, "treasureRarities": ["Shiny"], "itemIcon": "i" }]""", "$[0].treasureRarities[0]")]
    [InlineData("""[{ "kind": "coins", "itemKey": "a" }]""", "$[0]")]
    [InlineData("[" + Offline + "," + """{ "kind": "inventory", "itemKey": "c", "productType": "NonConsumable", "nameKey": "Store_9", "id": "x", "descriptionKey": "Store_10" }""" + "]", "id")]
    [InlineData("""[{ "kind": "inventory", "itemKey": "b", "productType": "NonConsumable", "nameKey": "Store_9", "id": "x", "descriptionKey": "Store_10", "gemsAmount": 4 }]""", "$[0].gemsAmount")]
    [InlineData("""[{ "kind": "inventory", "itemKey": "b", "productType": "NonConsumable", "nameKey": "Store_9", "id": "x", "descriptionKey": " " }]""", "[0].descriptionKey")]
    public void A_bad_product_names_the_file_and_the_field(string json, string field)
    {
        var path = Write("products.json", json);

        var error = Assert.Throws<ContentException>(() => ProductCatalog.Load(path));

        Assert.Equal((path, field), (error.File, error.Field));
    }

    /// <summary>
    /// The catalogue holds a and b, so leaving out b gives prices.b and adding z gives prices.z:
    /// the keys must match in both directions. A price of 0 is refused, as are a two-letter
    /// currency code and a negative delivery time. The missing currencySymbol has no path of its
    /// own and is reported at the root, $.
    /// </summary>
    [Theory]
    [InlineData("""{ "isoCurrencyCode": "EUR", "currencySymbol": "€", "deliverySeconds": 0, "prices": { "a": 1 } }""", "prices.b")]
    [InlineData("""{ "isoCurrencyCode": "EUR", "currencySymbol": "€", "deliverySeconds": 0, "prices": { "a": 1, "b": 2, "z": 3 } }""", "prices.z")]
    [InlineData("""{ "isoCurrencyCode": "EUR", "currencySymbol": "€", "deliverySeconds": 0, "prices": { "a": 1, "b": 0 } }""", "prices.b")]
    [InlineData("""{ "isoCurrencyCode": "eu", "currencySymbol": "€", "deliverySeconds": 0, "prices": { "a": 1, "b": 2 } }""", "isoCurrencyCode")]
    [InlineData("""{ "isoCurrencyCode": "EUR", "deliverySeconds": 0, "prices": { "a": 1, "b": 2 } }""", "$")]
    [InlineData("""{ "isoCurrencyCode": "EUR", "currencySymbol": "€", "deliverySeconds": -1, "prices": { "a": 1, "b": 2 } }""", "deliverySeconds")]
    public void A_bad_store_price_list_names_the_file_and_the_field(string json, string field)
    {
        // Loaded outside Assert.Throws, so an error in the catalogue fails the test instead of
        // passing for the expected one.
        var products = ProductCatalog.Load(Write("products.json", "[" + Gems + "," + Offline + "]"));
        var path = Write("desktop-store.json", json);

        var error = Assert.Throws<ContentException>(() => DesktopStoreSettings.Load(path, products));

        Assert.Equal((path, field), (error.File, error.Field));
    }

    /// <summary>
    /// The late reward must come after the end of the video: with videoSeconds 5 a
    /// lateRewardSeconds of 6 is the ordinary value, while 5 is refused. Text in place of a number
    /// fails while the JSON is read, hence the $ in $.loadSeconds.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewardedAdUnitId": "", "loadSeconds": 1, "videoSeconds": 5, "lateRewardSeconds": 6 }""", "rewardedAdUnitId")]
    [InlineData("""{ "rewardedAdUnitId": "u", "loadSeconds": -1, "videoSeconds": 5, "lateRewardSeconds": 6 }""", "loadSeconds")]
    [InlineData("""{ "rewardedAdUnitId": "u", "loadSeconds": 1, "videoSeconds": 0, "lateRewardSeconds": 6 }""", "videoSeconds")]
    [InlineData("""{ "rewardedAdUnitId": "u", "loadSeconds": 1, "videoSeconds": 5, "lateRewardSeconds": 5 }""", "lateRewardSeconds")]
    [InlineData("""{ "rewardedAdUnitId": "u", "loadSeconds": "soon", "videoSeconds": 5, "lateRewardSeconds": 6 }""", "$.loadSeconds")]
    public void Bad_video_settings_name_the_file_and_the_field(string json, string field)
    {
        var path = Write("videos.json", json);

        var error = Assert.Throws<ContentException>(() => VideoSettings.Load(path));

        Assert.Equal((path, field), (error.File, error.Field));
    }
}
