using System.Globalization;
using System.Text;

namespace Gullcrest.Balance.Output;

/// <summary>The time to each milestone per strategy, as a Markdown table that reads in a terminal too.</summary>
public static class MilestoneTable
{
    public static string Write(IReadOnlyList<RunRecord> records)
    {
        var text = new StringBuilder("| milestone |");
        foreach (var record in records) text.Append(' ').Append(record.Strategy).Append(" |");
        text.Append("\n|---|").Append(string.Concat(Enumerable.Repeat("---|", records.Count))).Append('\n');
        foreach (var milestone in Enum.GetValues<Milestone>())
        {
            text.Append("| ").Append(milestone.Describe()).Append(" |");
            foreach (var record in records)
                text.Append(' ').Append(record.TimeOf(milestone) is { } seconds ? Duration(seconds) : "not in " + Duration(record.SimulatedSeconds)).Append(" |");
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Played time the way a designer says it: "45 s", "12 min", "3.5 h", "2.1 d".</summary>
    public static string Duration(double seconds) => seconds switch
    {
        < 90 => Format(seconds, "s"),
        < 90 * 60 => Format(seconds / 60, "min"),
        < 48 * 3600 => Format(seconds / 3600, "h"),
        _ => Format(seconds / 86400, "d"),
    };

    private static string Format(double value, string unit) =>
        (value < 10 ? value.ToString("0.#", CultureInfo.InvariantCulture) : value.ToString("0", CultureInfo.InvariantCulture)) + " " + unit;
}
