/*
 * Turns repeated SKIN=N arguments into a map of amounts by skin id, then adds them to the saved
 * inventory. With checks only the text's form and returns a new record, so the caller must keep
 * the result. Ids are compared with the loaded skins later, in ApplyTo. Bad input at either step
 * raises a CommandLineException.
 */
using System.Globalization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop;

/// <summary>Developer switch for the ship skins: fragments granted before the start, so a skin can be levelled and worn at once.</summary>
public sealed record SkinDevSwitches
{
    public const string HelpText =
        """
          --dev-skin-fragments SKIN=N
                                  before the start, add N fragments of the skin SKIN (its id in
                                  content/skins/skins.json, e.g. skin-coral-corsair); may be given more than once
        """;

    public static readonly string[] Names = { "--dev-skin-fragments" };

    public IReadOnlyDictionary<string, int> Fragments { get; init; } = new Dictionary<string, int>();

    public SkinDevSwitches With(string name, string value)
    {
        var parts = value.Split('=', 2);
        if (parts.Length != 2 || parts[0].Length == 0)
            throw new CommandLineException($"{name}: \"{value}\" is not SKIN=N.");
        // NumberStyles.None admits digits only, so "-5", "+5" and " 5" fail, as does a number too
        // large for an int.
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            throw new CommandLineException($"{name}: \"{parts[1]}\" is not a whole number of 0 or more.");
        // Repeats of one skin add up: 5 then 7 gives 12. Summing as long lets the result stop at
        // int.MaxValue instead of wrapping negative.
        var total = (int)Math.Min(int.MaxValue, (long)Fragments.GetValueOrDefault(parts[0]) + amount);
        return this with { Fragments = new Dictionary<string, int>(Fragments) { [parts[0]] = total } };
    }

    /// <summary>Writes the fragments into the inventory record before the game reads it; a maxed skin keeps its total cost.</summary>
    public void ApplyTo(DataFolder folder, GameContent content)
    {
        if (Fragments.Count == 0) return;
        var skins = content.Skins.skins;
        // Checks the ids before the inventory is opened, so one unknown id means none of the
        // amounts are saved.
        foreach (var id in Fragments.Keys.Where(id => skins.All(skin => skin.id != id)))
            throw new CommandLineException($"{Names[0]}: there is no skin \"{id}\"; use one of {string.Join(", ", skins.Select(skin => skin.id))}.");
        var inventory = new InventoryDataManager(folder, InventoryDataManager.FileName);
        foreach (var (id, amount) in Fragments)
        {
            var total = skins.First(skin => skin.id == id).levelUpCosts.Sum();
            // With level costs of 10 and 20, a saved 25 plus 10 is stored as 30.
            inventory.Data.skinFragments[id] = (int)Math.Min(total, (long)inventory.Data.skinFragments.GetValueOrDefault(id) + amount);
        }
        inventory.SaveData();
    }
}
