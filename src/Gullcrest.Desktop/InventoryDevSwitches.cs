/*
 * Collects the inventory switches of the command line and carries them out at two moments. Each
 * call of With parses one switch and returns a changed copy, so repeated switches add up. ApplyTo
 * writes named rarities and currency into the save files, and must run before the game reads them.
 * Random treasures need the running game, so AttachTo, called before the main loop, waits for the
 * main scene and leaves a component there that grants them once the treasure service is ready.
 */
using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Desktop;

/// <summary>
/// Developer switches for the inventory: treasures granted before the start, which the creation screen then
/// opens, and any persistent currency to pay for re-rolls, slots and artifacts.
/// </summary>
public sealed record InventoryDevSwitches
{
    public const string HelpText =
        """
          --dev-treasure RARITY   before the start, grant a treasure of RARITY (Common, Magical, Rare, Epic or
                                  Legendary), or at the start of play a drawn one that can be re-rolled
                                  (Random); may be given more than once
          --dev-currency ID=N     before the start, add N of the currency ID (hard-currency, event-currency or
                                  prestige-currency) to the saved balance
        """;

    public static readonly string[] Names = { "--dev-treasure", "--dev-currency" };

    public const string RandomTreasure = "Random";

    public IReadOnlyList<Rarity> GrantedTreasures { get; init; } = Array.Empty<Rarity>();
    public int RandomTreasures { get; init; }
    public IReadOnlyDictionary<string, double> Currencies { get; init; } = new Dictionary<string, double>();

    /// <summary>
    /// The Random arm stands first, or that word would reach ParseRarity. A name other than
    /// --dev-treasure is taken as the currency switch, so callers must pass only the entries of
    /// Names.
    /// </summary>
    public InventoryDevSwitches With(string name, string value) => name switch
    {
        "--dev-treasure" when value.Equals(RandomTreasure, StringComparison.OrdinalIgnoreCase) => this with { RandomTreasures = RandomTreasures + 1 },
        "--dev-treasure" => this with { GrantedTreasures = [.. GrantedTreasures, ParseRarity(name, value)] },
        _ => this with { Currencies = WithCurrency(name, value) },
    };

    /// <summary>Writes the grants into the save files before the game reads them.</summary>
    public void ApplyTo(DataFolder folder, PersistentCurrencies definitions)
    {
        // Without a granted rarity the inventory file is neither opened nor rewritten; currencies
        // below follow the same rule.
        if (GrantedTreasures.Count > 0)
        {
            var inventory = new InventoryDataManager(folder, InventoryDataManager.FileName);
            inventory.Data.queuedTreasures.AddRange(GrantedTreasures);
            inventory.SaveData();
        }
        if (Currencies.Count == 0) return;
        var saved = new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName);
        // Adds to the balance SavedBalance gives for the id instead of replacing it: a balance of
        // 40 with a switch amount of 100 is saved as 140.
        foreach (var (id, amount) in Currencies) saved.Data.currencies![id] = definitions.SavedBalance(saved.Data.currencies, id) + amount;
        saved.SaveData();
    }

    /// <summary>Drawn treasures are granted by the running game, once its main scene has started play.</summary>
    public void AttachTo(EngineRuntime runtime)
    {
        if (RandomTreasures == 0) return;
        void Grant(Scene scene)
        {
            if (scene.Index != GameScenes.Main) return;
            // Unsubscribing on the first match keeps a later return to the main scene from
            // granting again.
            runtime.Scenes.SceneActivated -= Grant;
            runtime.CreateObject("DevTreasureGrant").AddComponent(new RandomTreasureGrant { amount = RandomTreasures });
        }
        runtime.Scenes.SceneActivated += Grant;
    }

    private sealed class RandomTreasureGrant : Component
    {
        public int amount;

        protected override void Update()
        {
            var registry = ServiceLocator.Current;
            // Retries on each update until the service is registered and has its data manager,
            // then grants and destroys its own object, so the grant happens once.
            if (registry?.IsRegistered<Treasures>() != true || registry.Get<Treasures>().inventoryDataManager == null) return;
            registry.Get<Treasures>().CreateRandomTreasures(amount);
            GameObject.Destroy();
        }
    }

    /// <summary>
    /// TryParse also accepts numbers, so "99" would pass as a rarity without a name; IsDefined
    /// turns it away.
    /// </summary>
    private static Rarity ParseRarity(string name, string value) =>
        Enum.TryParse<Rarity>(value, ignoreCase: true, out var rarity) && Enum.IsDefined(rarity)
            ? rarity
            : throw new CommandLineException($"{name}: \"{value}\" is not a rarity; use one of {string.Join(", ", Enum.GetNames<Rarity>())}.");

    /// <summary>
    /// Splits at the first equals sign only, so "ID=1=2" fails as the number "1=2". Repeated ids
    /// sum: N of 100 and then 50 gives 150. The copy leaves the dictionary of the earlier record
    /// unchanged.
    /// </summary>
    private Dictionary<string, double> WithCurrency(string name, string value)
    {
        string[] ids = [PersistentCurrencies.HardCurrencyId, PersistentCurrencies.EventCurrencyId, PersistentCurrencies.PrestigeCurrencyId];
        var parts = value.Split('=', 2);
        if (parts.Length != 2 || !ids.Contains(parts[0]))
            throw new CommandLineException($"{name}: \"{value}\" is not ID=N with ID one of {string.Join(", ", ids)}.");
        if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !double.IsFinite(amount) || amount < 0)
            throw new CommandLineException($"{name}: \"{parts[1]}\" is not a number of 0 or more.");
        return new Dictionary<string, double>(Currencies) { [parts[0]] = Currencies.GetValueOrDefault(parts[0]) + amount };
    }
}
