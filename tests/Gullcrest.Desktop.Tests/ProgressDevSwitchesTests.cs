/*
 * Checks that a world level given on the command line is parsed without complaint but refused when
 * applied to a data folder with no saved run.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;

namespace Gullcrest.Desktop.Tests;

public class ProgressDevSwitchesTests
{
    [Fact]
    public void Moving_the_run_needs_a_saved_run_and_says_so()
    {
        // The random name ensures that no earlier run's save is found here.
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-dev-level", Guid.NewGuid().ToString("N")));
        var switches = CommandLineOptions.Parse(["--dev-world-level", "5"]).ProgressSwitches;
        var content = GameContent.Load(Path.Join(Art.ArtIndex.RepositoryRoot(), "content"));

        var error = Assert.Throws<CommandLineException>(() => switches.ApplyTo(folder, content));

        Assert.Equal(5, switches.WorldLevel);
        Assert.Contains("--dev-world-level needs a saved run", error.Message);
    }
}
