/*
 * Covers the switches that move the run to a world level and mark tutorials as done. Parse yields
 * ProgressSwitches, and ApplyTo checks them against the save folder and the loaded content before
 * changing the statistics file. The tests prepare that file through one manager, save it, and read
 * the result through a second one.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop.Tests;

public class ProgressDevSwitchesTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    private static readonly GameContent content = GameContent.Load(Path.Join(Art.ArtIndex.RepositoryRoot(), "content"));

    /// <summary>
    /// A fresh GUID gives each call a path of its own, so no test finds another's saves.
    /// </summary>
    private static DataFolder NewFolder() =>
        new(Path.Combine(Path.GetTempPath(), "gullcrest-dev-level", Guid.NewGuid().ToString("N")));

    [Fact]
    public void Moving_the_run_needs_a_saved_run_and_says_so()
    {
        var switches = CommandLineOptions.Parse(["--dev-world-level", "5"]).ProgressSwitches;

        // Parsing succeeds; the refusal comes only here, where the folder turns out to hold no
        // run.
        var error = Assert.Throws<CommandLineException>(() => switches.ApplyTo(NewFolder(), content));

        Assert.Equal(5, switches.WorldLevel);
        Assert.Contains("--dev-world-level needs a saved run", error.Message);
    }

    [Fact]
    public void Skipping_tutorials_marks_each_one_done_once_and_keeps_what_was_there()
    {
        var folder = NewFolder();
        var statistics = new StatisticsDataManager(folder, StatisticsDataManager.FileName);
        // With one tutorial already done, a switch that added it again would leave one id too many
        // in the comparison below. The tap count shows that the other statistics survive.
        statistics.Data.completedTutorials.Add(content.Tutorials.Tutorials[0].id);
        statistics.Data.totalTapAttacks = 42;
        statistics.SaveData();

        CommandLineOptions.Parse(["--dev-skip-tutorials"]).ProgressSwitches.ApplyTo(folder, content);

        var saved = new StatisticsDataManager(folder, StatisticsDataManager.FileName).Data;
        Assert.Equal(content.Tutorials.Tutorials.Select(tutorial => tutorial.id).Order(), saved.completedTutorials.Order());
        Assert.Equal(42, saved.totalTapAttacks);
    }

    [Fact]
    public void Playing_one_tutorial_marks_all_the_others_done_and_that_one_not_done()
    {
        var folder = NewFolder();
        var statistics = new StatisticsDataManager(folder, StatisticsDataManager.FileName);
        // Saved as done beforehand, so the switch has to remove this entry as well as add the
        // others.
        statistics.Data.completedTutorials.Add("first-tavern");
        statistics.SaveData();

        CommandLineOptions.Parse(["--dev-tutorial", "first-tavern"]).ProgressSwitches.ApplyTo(folder, content);

        var saved = new StatisticsDataManager(folder, StatisticsDataManager.FileName).Data;
        // Both sides are sorted, so the order in which tutorials are marked does not matter.
        Assert.Equal(content.Tutorials.Tutorials.Select(tutorial => tutorial.id).Where(id => id != "first-tavern").Order(),
            saved.completedTutorials.Order());
    }

    [Fact]
    public void Playing_an_unknown_tutorial_names_the_known_ones_and_writes_nothing()
    {
        var folder = NewFolder();

        var error = Assert.Throws<CommandLineException>(() =>
            CommandLineOptions.Parse(["--dev-tutorial", "first-kraken"]).ProgressSwitches.ApplyTo(folder, content));

        Assert.Contains("\"first-kraken\" is not a tutorial", error.Message);
        Assert.Contains("first-tavern", error.Message);
        // The missing file shows that the name is checked before anything is saved.
        Assert.False(File.Exists(folder.PathFor(StatisticsDataManager.FileName)));
    }
}
