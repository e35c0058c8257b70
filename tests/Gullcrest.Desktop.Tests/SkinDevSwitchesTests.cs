/*
 * Covers the switch that grants skin fragments. Parse checks only the form of a grant, a name and
 * a count around an equals sign; ApplyTo then checks the skin against the loaded content and adds
 * the fragments to the inventory save. The tests write and read that save through separate
 * managers on a folder of their own.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Desktop.Tests;

public class SkinDevSwitchesTests
{
    private static readonly GameContent content = GameContent.Load(Path.Join(Art.ArtIndex.RepositoryRoot(), "content"));

    private static DataFolder NewFolder() =>
        new(Path.Combine(Path.GetTempPath(), "gullcrest-dev-skins", Guid.NewGuid().ToString("N")));

    [Fact]
    public void Granted_fragments_add_to_the_saved_ones_up_to_the_skins_total_cost()
    {
        var folder = NewFolder();
        var inventory = new InventoryDataManager(folder, InventoryDataManager.FileName);
        inventory.Data.skinFragments["skin-coral-corsair"] = 3;
        // An unrelated value, saved to show that the grant leaves the rest of the inventory alone.
        inventory.Data.treasureSlots = 6;
        inventory.SaveData();

        CommandLineOptions.Parse(["--dev-skin-fragments", "skin-coral-corsair=10", "--dev-skin-fragments", "skin-coral-corsair=4",
            "--dev-skin-fragments", "skin-ironclad=100000"]).SkinSwitches.ApplyTo(folder, content);

        var saved = new InventoryDataManager(folder, InventoryDataManager.FileName).Data;
        // The 3 saved fragments and the grants of 10 and 4 make 17. The 100000 for the other skin
        // is cut to 233, its total cost in the content, so changing that cost changes this number.
        Assert.Equal((17, 233, 6), (saved.skinFragments["skin-coral-corsair"], saved.skinFragments["skin-ironclad"], saved.treasureSlots));
    }

    [Fact]
    public void A_skin_the_game_lacks_is_refused_naming_the_skins_there_are()
    {
        // An unknown skin still parses, because the skins are known only once ApplyTo gets the
        // content.
        var switches = CommandLineOptions.Parse(["--dev-skin-fragments", "skin-pedalo=5"]).SkinSwitches;

        var error = Assert.Throws<CommandLineException>(() => switches.ApplyTo(NewFolder(), content));

        Assert.Contains("\"skin-pedalo\"", error.Message);
        Assert.Contains("skin-coral-corsair", error.Message);
    }

    /// <summary>
    /// The cases lack the count, lack the skin, give a negative count, and give a word for the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("skin-coral-corsair")]
    [InlineData("=5")]
    [InlineData("skin-coral-corsair=-5")]
    [InlineData("skin-coral-corsair=many")]
    public void A_grant_not_written_skin_equals_a_count_is_refused_naming_the_option(string value)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(["--dev-skin-fragments", value]));

        Assert.Contains("--dev-skin-fragments", error.Message);
    }
}
