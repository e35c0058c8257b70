/*
 * Covers the switches that grant treasures and currencies. Parse checks the grants and collects
 * them in InventorySwitches, and ApplyTo then writes them into the save files of a data folder.
 * The test reads them back through new data managers on the same folder, so it sees what was
 * saved. Each test instance works in its own temporary folder, deleted afterwards.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop.Tests;

public sealed class InventoryDevSwitchesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-dev-").FullName;

    /// <summary>
    /// These come from the repository's real content, so the ids used below must exist in
    /// currencies.json.
    /// </summary>
    private static readonly PersistentCurrencies ShippedCurrencies =
        PersistentCurrencies.Load(Path.Join(Art.ArtIndex.RepositoryRoot(), "content", "clicker", "currencies.json"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Granted_treasures_and_currencies_reach_the_saves_before_the_start()
    {
        var options = CommandLineOptions.Parse(["--dev-treasure", "epic", "--dev-treasure", "Common", "--dev-treasure", "Random",
            "--dev-currency", "hard-currency=40", "--dev-currency", "hard-currency=2", "--dev-currency", "prestige-currency=7"]);
        var data = new DataFolder(folder);

        options.InventorySwitches.ApplyTo(data, ShippedCurrencies);

        // Random is only counted here, not queued as a rarity, so the saved queue holds just Epic
        // and Common, in the order given.
        Assert.Equal(1, options.InventorySwitches.RandomTreasures);
        Assert.Equal([Rarity.Epic, Rarity.Common], new InventoryDataManager(data, InventoryDataManager.FileName).Data.queuedTreasures);
        // Repeated grants of one currency add up: 40 + 2 makes 42.
        var currencies = new PersistentCurrencyDataManager(data, PersistentCurrencyDataManager.FileName).Data.currencies!;
        // A new folder holds the starting 25 gems before the grants.
        Assert.Equal((25 + 42.0, 7.0), (currencies["hard-currency"], currencies["prestige-currency"]));
    }

    /// <summary>
    /// These are refused while parsing, before a save folder is involved. A number is no rarity
    /// name, and a currency grant needs a known id, an equals sign and a valid amount that is not
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("--dev-treasure", "Mythic")]
    [InlineData("--dev-treasure", "7")]
    [InlineData("--dev-currency", "gems=5")]
    [InlineData("--dev-currency", "hard-currency")]
    [InlineData("--dev-currency", "hard-currency=-5")]
    [InlineData("--dev-currency", "hard-currency=lots")]
    public void A_bad_grant_is_refused_naming_the_option(string option, string value)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse([option, value]));

        Assert.Contains(option, error.Message);
    }
}
