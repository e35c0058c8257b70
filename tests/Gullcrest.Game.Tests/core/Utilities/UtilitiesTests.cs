/*
 * Checks the number, time, percentage, date and clamping helpers against tables of inputs and
 * expected texts. The formatting helpers read a static culture, so the constructor sets it to
 * en-US and Dispose puts the former one back. Tests of other cultures overwrite it in their own
 * body before they call a helper.
 */
using System.Globalization;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tests.Core;

public class UtilitiesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to en-US.
    /// </summary>
    private readonly CultureInfo previous = Utilities.Culture;

    public UtilitiesTests() => Utilities.Culture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => Utilities.Culture = previous;

    /// <summary>
    /// The suffix is picked first and the number rounded afterwards: 999,999 is below a million, so
    /// it is divided by 1,000 to 999.999 and shown as "1000.00 K". In the same way 999.6 stays
    /// without a suffix and becomes "1000". Negative numbers get no suffix, and from 1e114 on the
    /// suffixes run out and exponents take over.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.6, "1000")]
    [InlineData(1000, "1.00 K")]
    [InlineData(1500, "1.50 K")]
    [InlineData(999_999, "1000.00 K")]
    [InlineData(2_500_000, "2.50 M")]
    [InlineData(-5000, "-5000")]
    [InlineData(1e15, "1.00 q")]
    [InlineData(1e18, "1.00 Q")]
    [InlineData(1e33, "1.00 D")]
    [InlineData(1e36, "1.00 aa")]
    [InlineData(1e39, "1.00 bb")]
    [InlineData(1e111, "1.00 zz")]
    [InlineData(9.99e113, "999.00 zz")]
    [InlineData(1e114, "1.00E+114")]
    [InlineData(1.5e300, "1.50E+300")]
    [InlineData(double.NaN, "NaN")]
    public void ParseNumber_picks_the_suffix_on_the_unrounded_value(double value, string expected) =>
        Assert.Equal(expected, Utilities.ParseNumber(value));

    [Fact]
    public void ParseNumber_uses_the_device_decimal_separator()
    {
        Utilities.Culture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("2,50 M", Utilities.ParseNumber(2_500_000));
    }

    [Fact]
    public void Suffixes_run_from_thousands_to_doubled_letters()
    {
        // Eleven single letters from K to D and 26 doubled ones from aa to zz make 37. Each stands
        // for a further factor of 1,000, so the last begins at 10 to the power 3 × 37, or 1e111.
        Assert.Equal(37, Utilities.NumberSuffixes.Count);
        Assert.Equal(new[] { "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D", "aa" }, Utilities.NumberSuffixes.Take(12));
        Assert.Equal("zz", Utilities.NumberSuffixes[^1]);
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 stays at 59 seconds. There is no hour part:
    /// 36,000 seconds are 600 minutes.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(75.5f, "01:15")]
    [InlineData(3600f, "60:00")]
    [InlineData(36000f, "600:00")]
    [InlineData(0f, "00:00")]
    public void FloatToMinuteString_grows_past_two_minute_digits(float seconds, string expected) =>
        Assert.Equal(expected, Utilities.FloatToMinuteString(seconds));

    /// <summary>
    /// French puts a kind of space before the percent sign; \s accepts it without fixing which
    /// space character the culture data uses.
    /// </summary>
    [Theory]
    [InlineData("en-US", "^12\\.5%$")]
    [InlineData("fr-FR", "^12,5\\s%$")]
    public void Percentages_follow_the_culture_pattern(string culture, string pattern)
    {
        Utilities.Culture = CultureInfo.GetCultureInfo(culture);
        Assert.Matches(pattern, Utilities.GetPercentageString(0.125));
    }

    [Fact]
    public void Ticks_become_seconds_and_days_have_a_first_and_last_tick()
    {
        Assert.Equal(90f, Utilities.TicksToSeconds(TimeSpan.FromSeconds(90).Ticks));
        var newYearsEve = new DateTime(2026, 12, 31, 18, 30, 0);
        Assert.Equal(new DateTime(2026, 12, 31), newYearsEve.StartOfDay());
        // The end of a day is one tick before the next midnight, which keeps New Year's Eve in its
        // own year.
        Assert.Equal(new DateTime(2027, 1, 1).AddTicks(-1), newYearsEve.EndOfDay());
        Assert.Equal(2026, newYearsEve.EndOfDay().Year);
    }

    /// <summary>
    /// Ordered comparisons with NaN are false, so two plain bound checks would let it through; the
    /// last row demands the minimum instead.
    /// </summary>
    [Theory]
    [InlineData(5.0, 0.0, 10.0, 5.0)]
    [InlineData(-1.0, 0.0, 10.0, 0.0)]
    [InlineData(11.0, 0.0, 10.0, 10.0)]
    [InlineData(double.NaN, 0.0, 10.0, 0.0)]
    public void Clamp_sends_not_a_number_to_the_minimum(double value, double min, double max, double expected) =>
        Assert.Equal(expected, value.Clamp(min, max));
}
