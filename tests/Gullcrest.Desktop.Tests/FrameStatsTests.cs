/*
 * Runs FrameStats under cultures that write decimals with a comma and checks that its captured log
 * lines still use a point. Two frames are ended, one of them inside a measured game phase, before
 * the report is asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    public void Frame_figures_are_logged_with_a_decimal_point_whatever_the_machine_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var log = Log.Capture();
            var stats = new FrameStats(ignoreFirstSeconds: 0, reportEverySeconds: 0);
            using (stats.Measure(FrameStats.Phase.Game)) stats.FrameEnded();
            stats.FrameEnded();
            stats.Report();

            var lines = log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Frames", StringComparison.Ordinal)).ToArray();
            Assert.True(lines.Length >= 2, string.Join("\n", lines));
            foreach (var line in lines)
            {
                Assert.Matches(@"\d\.\d+ ms in the game", line);
                Assert.DoesNotMatch(new Regex(@"\d,\d"), line);
            }
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion throws;
            // later code here would otherwise format with a comma.
            CultureInfo.CurrentCulture = before;
        }
    }
}
