/*
 * Draws a set of runs as two PNG pictures: lines of level and damage over time, and grouped bars
 * of milestone times. The plots themselves are linear; values are put through log10 first, and the
 * tick labels turn them back into durations or plain numbers. Colours go by a run's position in
 * the list, so the same list gives a strategy the same colour in both pictures.
 */
using ScottPlot;

namespace Gullcrest.Balance.Output;

/// <summary>The two pictures of a set of runs: progress over time, and the time to each milestone.</summary>
public static class ProgressPlots
{
    private const int Width = 1200;
    private const int Height = 900;

    /// <summary>World level and crew damage per second against played time, all three on log scales.</summary>
    public static void WriteProgress(IReadOnlyList<RunRecord> records, string path)
    {
        var plots = new Multiplot();
        plots.AddPlots(2);
        var level = plots.GetPlot(0);
        var dps = plots.GetPlot(1);
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < records.Count; i++)
        {
            // Samples before the first second are dropped, since the logarithm of zero is minus
            // infinity and would break the time axis. Level and damage are instead raised to at
            // least 1, so a crew without damage yet shows as a line at the bottom.
            var samples = records[i].Samples.Where(s => s.Seconds >= 1).ToArray();
            var times = samples.Select(s => Math.Log10(s.Seconds)).ToArray();
            AddLine(level, times, samples.Select(s => Math.Log10(Math.Max(1, s.WorldLevel))).ToArray(), records[i].Strategy, palette.GetColor(i));
            AddLine(dps, times, samples.Select(s => Math.Log10(Math.Max(1, s.Dps))).ToArray(), records[i].Strategy, palette.GetColor(i));
        }
        Style(level, "World level", "world level");
        Style(dps, "Crew damage per second", "damage per second");
        plots.SavePng(path, Width, Height);
    }

    /// <summary>One bar per strategy and milestone, its height the played time on a log scale; a milestone not reached has no bar.</summary>
    public static void WriteMilestones(IReadOnlyList<RunRecord> records, string path)
    {
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        var milestones = Enum.GetValues<Milestone>();
        // One slot more than there are runs, which leaves a gap between groups. With three runs
        // the groups are 4 wide: milestone 2 has bars at 8, 9 and 10, and slot 11 stays empty.
        var groupWidth = records.Count + 1;
        for (var r = 0; r < records.Count; r++)
        {
            var bars = new List<Bar>();
            for (var m = 0; m < milestones.Length; m++)
                if (records[r].TimeOf(milestones[m]) is { } seconds)
                    bars.Add(new Bar { Position = m * groupWidth + r, Value = Math.Log10(Math.Max(1, seconds)), FillColor = palette.GetColor(r) });
            plot.Add.Bars(bars);
            // The legend entry is added by hand, so a run that reached no milestone is still
            // listed.
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = records[r].Strategy, FillColor = palette.GetColor(r) });
        }
        // The middle of a group's bars, leaving out the gap: with three runs it is 1, which puts
        // the label of milestone 2 at 9.
        var centre = (records.Count - 1) / 2.0;
        plot.Axes.Bottom.SetTicks(milestones.Select((_, m) => m * groupWidth + centre).ToArray(), milestones.Select(m => m.Describe()).ToArray());
        plot.Axes.Left.TickGenerator = DurationTicks();
        // Bars rise from 0, which stands for one second; without a bottom margin they stand right
        // on the axis.
        plot.Axes.Margins(bottom: 0);
        plot.Title("Played time to each milestone");
        plot.YLabel("played time (log scale)");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height / 2);
    }

    private static void AddLine(Plot plot, double[] xs, double[] ys, string name, Color color)
    {
        var line = plot.Add.ScatterLine(xs, ys, color);
        line.LegendText = name;
        line.LineWidth = 2;
    }

    private static void Style(Plot plot, string title, string what)
    {
        plot.Title(title);
        plot.XLabel("played time (log scale)");
        plot.YLabel(what + " (log scale)");
        plot.Axes.Bottom.TickGenerator = DurationTicks();
        // Axis positions are powers of ten, so whole-number ticks fall on 1, 10, 100 and so on.
        // Position 3 is labelled "1000", and from 6 up the short form is used, as "1e6".
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = power => power < 6 ? Math.Pow(10, power).ToString("0", System.Globalization.CultureInfo.InvariantCulture) : $"1e{power:0}",
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        };
        plot.ShowLegend(Alignment.UpperLeft);
    }

    /// <summary>Ticks at round durations on an axis of log10 seconds.</summary>
    private static ScottPlot.TickGenerators.NumericManual DurationTicks()
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        // Each value must be above zero to have a logarithm. The labels follow the duration rules,
        // so 3600 reads "60 min" and 86400 reads "24 h".
        foreach (var seconds in new double[] { 1, 10, 60, 600, 3600, 6 * 3600, 86400, 7 * 86400, 30 * 86400 })
            ticks.AddMajor(Math.Log10(seconds), MilestoneTable.Duration(seconds));
        return ticks;
    }
}
