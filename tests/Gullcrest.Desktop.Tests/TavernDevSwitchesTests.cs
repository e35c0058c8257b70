/*
 * Checks how boss statuses given on the command line are parsed and then written into a saved
 * adventure run. Bad values fail while parsing, before a folder is involved; a missing run is
 * noticed only when ApplyTo looks into the folder. SaveRun prepares a run for the test that needs
 * one, and NewFolder gives a random path so that no save carries over between tests.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Desktop.Tests;

public class TavernDevSwitchesTests
{
    private static DataFolder NewFolder() =>
        new(Path.Combine(Path.GetTempPath(), "gullcrest-dev-tavern", Guid.NewGuid().ToString("N")));

    [Fact]
    public void Statuses_are_written_into_the_saved_run_by_boss_id_and_the_last_one_given_for_a_boss_counts()
    {
        var folder = NewFolder();
        SaveRun(folder);

        // Case does not matter in a status, and boss 0 ends as entered because its later value
        // replaces beaten. Entered is stored as 1, beaten as 2 and the unmentioned boss 1 stays 0,
        // hence [1, 0, 2].
        CommandLineOptions.Parse(["--dev-tavern-boss", "2=beaten", "--dev-tavern-boss", "0=beaten", "--dev-tavern-boss", "0=Entered"])
            .TavernSwitches.ApplyTo(folder);

        var saved = new AdventureDataManager(folder, AdventureDataManager.FileName).Data;
        Assert.Equal([1, 0, 2], saved.bossesStatus);
        Assert.Equal(7, saved.worldLevel);
    }

    /// <summary>
    /// Boss ids run from 0 to 2; the other rows have an unknown status, no status, or one equals
    /// sign too many.
    /// </summary>
    [Theory]
    [InlineData("3=beaten")]
    [InlineData("-1=beaten")]
    [InlineData("1=won")]
    [InlineData("1")]
    [InlineData("1=beaten=2")]
    public void A_boss_or_status_that_does_not_exist_is_refused_with_what_is_allowed(string value)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(["--dev-tavern-boss", value]));

        Assert.Contains("not-entered, entered or beaten", error.Message);
    }

    [Fact]
    public void Setting_a_status_needs_a_saved_run_and_says_so()
    {
        var switches = CommandLineOptions.Parse(["--dev-tavern-boss", "1=entered"]).TavernSwitches;

        var error = Assert.Throws<CommandLineException>(() => switches.ApplyTo(NewFolder()));

        Assert.Contains("needs a saved run", error.Message);
    }

    private static void SaveRun(DataFolder folder)
    {
        ServiceLocator.Initialize();
        try
        {
            // The adventure record needs these attributes registered before it is created. The
            // start level 1 differs from the saved 7, so reading 7 later shows that the run was
            // kept.
            var attributes = new ClickerPlayerAttributes { attributes = { ["InitialWorldLevel"] = new ClickerAttribute { initialValue = 1 } } };
            attributes.Initialize();
            ServiceLocator.Current!.Register(attributes);
            var adventure = new AdventureDataManager(folder, AdventureDataManager.FileName);
            adventure.Data.worldLevel = 7;
            adventure.SaveData();
        }
        finally
        {
            // Leaves an empty registry behind, as the game does before it starts.
            ServiceLocator.Initialize();
        }
    }
}
