/*
 * Checks how RouletteCatalog turns a wheel's JSON into a catalog, from both ends: the content the
 * game ships must load whole, and a broken file must raise a ContentException. The failing cases
 * build their text with File, write it under the catalog's own file name into a temporary folder,
 * and load it against the shipped currencies. Each case spoils one part of the template and leaves
 * the rest alone, so the field reported is the one under test.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core;
using Gullcrest.Game.Roulette;

namespace Gullcrest.Game.Tests.Roulette;

public sealed class RouletteContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case writes into its own folder, which
    /// Dispose deletes together with the file in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-roulette-content").FullName;
    /// <summary>
    /// Read once and shared by the cases. They rely on this file defining "hard-currency" and not
    /// defining "doubloons" or "pearls".
    /// </summary>
    private static readonly PersistentCurrencies Currencies = PersistentCurrencies.Load(Path.Join(GameTestHost.ContentRoot, "clicker", "currencies.json"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A quarter of the wheel: four of these fill the 360 degrees, five make 450.
    /// </summary>
    private const string Gold = """{ "size": 90, "reward": { "kind": "gold", "icon": "icons/gold", "clip": "Coins", "goldMultiplier": 5 } }""";

    /// <summary>
    /// The name hides System.IO.File inside this class, hence the full name at the calls that
    /// write. Cost, speeds, drag and slots go in as raw JSON, while currency is put between quotes.
    /// </summary>
    private static string File(string slots, string cost = "20", string currency = "hard-currency", string speeds = """{ "x": 600, "y": 900 }""",
        string drag = "60") =>
        $$"""
        { "spinCost": {{cost}}, "buySpinCurrency": "{{currency}}",
          "wheel": { "prizeSlotsOffset": 0, "velocityRange": {{speeds}}, "angularDrag": {{drag}}, "showImageSpeed": 5, "showImageTargetSpeed": 700,
                     "prizeSlots": [{{slots}}] } }
        """;

    [Fact]
    public void The_shipped_wheel_loads_with_every_kind_of_prize_on_a_full_turn()
    {
        var catalog = GameContent.Load(GameTestHost.ContentRoot).Roulette;
        var slots = catalog.wheel.prizeSlots;

        // A sum of exactly 360 leaves no gap on the wheel; a gap would pay out the first slot's
        // prize.
        Assert.Equal(360, slots.Sum(slot => slot.size));
        Assert.Contains(slots, slot => slot.reward is SoftCurrencyRouletteReward);
        Assert.Contains(slots, slot => slot.reward is CurrencyRouletteReward);
        Assert.Contains(slots, slot => slot.reward is TreasureRouletteReward);
    }

    /// <summary>
    /// Slots are counted from zero in the field's path, so the bad currency behind one good slot is
    /// reported at prizeSlots[1]. Faults of the whole list, none at all or 450 degrees in total,
    /// are reported at wheel.prizeSlots without an index.
    /// </summary>
    [Theory]
    [InlineData("", "20", "hard-currency", "wheel.prizeSlots")]
    [InlineData(Gold, "0", "hard-currency", "spinCost")]
    [InlineData(Gold, "20", "doubloons", "buySpinCurrency")]
    [InlineData(Gold + "," + Gold + "," + Gold + "," + Gold + "," + Gold, "20", "hard-currency", "wheel.prizeSlots")]
    [InlineData("""{ "size": 0, "reward": { "kind": "treasure", "icon": "icons/gold", "clip": "Treasure" } }""", "20", "hard-currency", "wheel.prizeSlots[0].size")]
    [InlineData(Gold + """,{ "size": 90, "reward": { "kind": "currency", "icon": "icons/gem", "clip": "Gem", "amount": 5, "persistentCurrency": "pearls" } }""",
        "20", "hard-currency", "wheel.prizeSlots[1].reward.persistentCurrency")]
    [InlineData("""{ "size": 90, "reward": { "kind": "currency", "icon": "icons/gem", "clip": "Gem", "amount": 0, "persistentCurrency": "hard-currency" } }""",
        "20", "hard-currency", "wheel.prizeSlots[0].reward.amount")]
    [InlineData("""{ "size": 90, "reward": { "kind": "gold", "icon": "icons/gold", "clip": "Coins", "goldMultiplier": 0 } }""", "20", "hard-currency",
        "wheel.prizeSlots[0].reward.goldMultiplier")]
    public void A_bad_wheel_names_the_file_and_the_field(string slots, string cost, string currency, string field)
    {
        var path = Path.Join(folder, RouletteCatalog.FileName);
        System.IO.File.WriteAllText(path, File(slots, cost, currency));

        var error = Assert.Throws<ContentException>(() => RouletteCatalog.Load(path, Currencies));

        Assert.Equal((path, field), (error.File, error.Field));
    }

    /// <summary>
    /// The speed range is refused when its lower bound exceeds the upper one or is zero, and the
    /// drag when it is zero.
    /// </summary>
    [Theory]
    [InlineData("""{ "x": 900, "y": 600 }""", "60", "wheel.velocityRange")]
    [InlineData("""{ "x": 0, "y": 600 }""", "60", "wheel.velocityRange")]
    [InlineData("""{ "x": 600, "y": 900 }""", "0", "wheel.angularDrag")]
    public void A_wheel_that_could_not_slow_to_a_stop_is_refused(string speeds, string drag, string field)
    {
        var path = Path.Join(folder, RouletteCatalog.FileName);
        System.IO.File.WriteAllText(path, File(Gold, speeds: speeds, drag: drag));

        var error = Assert.Throws<ContentException>(() => RouletteCatalog.Load(path, Currencies));

        Assert.Equal(field, error.Field);
    }

    [Fact]
    public void A_prize_of_an_unknown_kind_stops_the_load()
    {
        var path = Path.Join(folder, RouletteCatalog.FileName);
        System.IO.File.WriteAllText(path, File("""{ "size": 90, "reward": { "kind": "parrot", "icon": "icons/gold", "clip": "Coins" } }"""));

        Assert.Throws<ContentException>(() => RouletteCatalog.Load(path, Currencies));
    }
}
