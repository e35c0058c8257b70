using System.Globalization;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Core.Utilities;

/// <summary>The game's one number format and a few other stateless text and time helpers.</summary>
public static class Utilities
{
    public static readonly IReadOnlyList<string> NumberSuffixes = BuildSuffixes();

    private static readonly double[] PowersOfThousand = BuildPowers();

    private static readonly AsyncLocal<CultureInfo?> culture = new();

    /// <summary>The culture numbers are shown in: the device's, replaceable per game instance (tests run side by side).</summary>
    public static CultureInfo Culture
    {
        get => culture.Value ?? CultureInfo.CurrentCulture;
        set => culture.Value = value;
    }

    /// <summary>Two decimals and a suffix from "K" to "zz"; scientific notation from 10^114 on.</summary>
    public static string ParseNumber(double value)
    {
        var k = NumberSuffixes.Count;
        while (k >= 1 && !(value >= PowersOfThousand[k])) k--;
        if (k == 0) return value.ToString("F0", Culture);

        var scaled = value / PowersOfThousand[k];
        if (Math.Floor(Math.Log10(scaled) + 1) > 3) return value.ToString("0.00E+000", Culture);
        return scaled.ToString("F2", Culture) + " " + NumberSuffixes[k - 1];
    }

    /// <summary>The number as a percentage with one decimal, in the culture's percent pattern.</summary>
    public static string GetPercentageString(double number) => number.ToString("P1", Culture);

    /// <summary>Minutes (at least two digits) and seconds of a duration in seconds.</summary>
    public static string FloatToMinuteString(float toConvert)
    {
        var minutes = MathF.Floor(toConvert / 60f);
        var seconds = MathF.Floor(toConvert) % 60f;
        return string.Format(Culture, "{0:#00}:{1:00}", minutes, seconds);
    }

    public static float TicksToSeconds(long ticks) => ticks / 10_000_000f;

    /// <summary>Whether the pointer is over any interface element right now.</summary>
    public static bool IsPointerOverUIObject(EngineRuntime runtime) => runtime.Interface.IsPointerOverElement;

    private static string[] BuildSuffixes()
    {
        var suffixes = new List<string> { "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D" };
        for (var letter = 'a'; letter <= 'z'; letter++) suffixes.Add(new string(letter, 2));
        return suffixes.ToArray();
    }

    private static double[] BuildPowers()
    {
        var powers = new double[NumberSuffixes.Count + 1];
        for (var k = 0; k < powers.Length; k++) powers[k] = Math.Pow(1000, k);
        return powers;
    }
}
