using System.Globalization;

namespace Gullcrest.ArtForge.Core;

/// <summary>Writes coordinates the same way on every machine, so regenerated files do not churn.</summary>
public static class Num
{
    public static string F(double value)
    {
        var rounded = Math.Round(value, 1, MidpointRounding.AwayFromZero);
        if (rounded == 0) rounded = 0; // no "-0"
        return rounded.ToString("0.#", CultureInfo.InvariantCulture);
    }
}
