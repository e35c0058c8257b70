using System.Globalization;
using System.Text;

namespace Gullcrest.Balance.Output;

/// <summary>One row per sample of a run, in invariant numbers, for a spreadsheet or a script.</summary>
public static class CsvReport
{
    public const string Header = "time_s,world_level,gold,dps,tap_damage,fame,gems,resets,purchases";

    public static string Write(RunRecord record)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var s in record.Samples)
            text.Append(string.Join(',', Number(s.Seconds), Number(s.WorldLevel), Number(s.Gold), Number(s.Dps), Number(s.TapDamage),
                Number(s.Fame), Number(s.Gems), Number(s.Resets), Number(s.Purchases))).Append('\n');
        return text.ToString();
    }

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
