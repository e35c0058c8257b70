/*
 * Builds the statistics page as a single rich-text string. Build takes the current values from the
 * save records, the player's attributes and the money, pairs each with the number of its label,
 * and then writes the pairs out in array order. Nothing is cached, so a later call picks up
 * changed values.
 */
using System.Globalization;
using System.Text;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Settings;

/// <summary>The statistics page: one labelled line per count, rebuilt from the records each time the page opens.</summary>
public sealed class StatisticsText(StatisticsDataManager statistics, InventoryDataManager inventory, ClickerPlayerAttributes attributes,
    ClickerPlayerMoney money)
{
    public const string LabelColour = "#FF8A00FF";

    public string Build()
    {
        var stats = statistics.Data;
        var items = inventory.Data;
        // Array order is display order. Gap puts a blank line after an entry, so the thirteen
        // lines fall into blocks of two, three and eight.
        var lines = new (int Label, string Value, bool Gap)[]
        {
            (15, Utilities.ParseNumber(attributes.CrewDamagePerSecond.Value), false),
            (16, Utilities.ParseNumber(attributes.TapDamage.Value), true),
            (18, Utilities.ParseNumber(stats.totalTapAttacks), false),
            (17, Utilities.ParseNumber(money.SoftCurrency), false),
            (27, stats.worldResets.ToString(CultureInfo.InvariantCulture), true),
            (46, Utilities.ParseNumber(stats.highestLevelReached), false),
            (19, Utilities.ParseNumber(stats.enemiesDefeated), false),
            (20, Utilities.ParseNumber(stats.bossesDefeated), false),
            (22, Utilities.ParseNumber(items.treasureValues.Count(treasure => treasure != null)), false),
            (23, Utilities.ParseNumber(items.artifactsValues.Values.Count(artifact => artifact.level > 0)), false),
            (24, Utilities.GetPercentageString(attributes.CriticalTapChance.Value), false),
            (48, Utilities.GetPercentageString(attributes.CriticalDamageMultiplier.Value), false),
            (26, Utilities.GetPercentageString(attributes.ChestEnemyChance.Value), false),
        };
        var text = new StringBuilder();
        foreach (var (label, value, gap) in lines)
        {
            // The colour tag closes after the colon, so the value keeps the text's own colour.
            text.Append("<color=").Append(LabelColour).Append('>').Append(LM.GetText(GlobalLanguageKeys.T_OPTIONS, label)).Append(":</color> ")
                .Append(value).Append('\n');
            if (gap) text.Append('\n');
        }
        return text.ToString();
    }
}
