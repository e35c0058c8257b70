using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Gullcrest.Game.Tests;

/// <summary>
/// The seams between models and screens, read from the compiled game, so a fully qualified name or a type used
/// only inside a method body counts as much as a using.
/// </summary>
public class ArchitectureTests
{
    private static readonly Architecture Game = new ArchLoader().LoadAssemblies(typeof(GameBootstrap).Assembly).Build();

    /// <summary>The ui folder and every Presentation folder.</summary>
    private const string ScreenNamespaces = @"^Gullcrest\.Game\.(Ui|(.+\.)?Presentation)(\..+)?$";

    /// <summary>Every subsystem folder but the screens; the root holds only the bootstrap, which wires both.</summary>
    private const string ModelNamespaces = @"^Gullcrest\.Game\.(?!Ui(\.|$))(?!(.+\.)?Presentation(\.|$)).+$";

    /// <summary>Everything outside core, the frame the save records may build on.</summary>
    private const string FeatureNamespaces = @"^Gullcrest\.Game\.(?!Core(\.|$)).+$";

    /// <summary>The screens in layers, lowest first: the shared ui, the battle, the shop, the store and videos, the inventory, the missions, the tavern, the skins, the settings, the tutorials, the wheel, the chests, and the scene builders over all.</summary>
    private static readonly string[] ScreenLayers =
    [
        @"^Gullcrest\.Game\.Ui(\..+)?$",
        @"^Gullcrest\.Game\.Clicker\.Presentation$",
        @"^Gullcrest\.Game\.Upgrades\.Presentation$",
        @"^Gullcrest\.Game\.Services\.Presentation$",
        @"^Gullcrest\.Game\.Inventory\.Presentation$",
        @"^Gullcrest\.Game\.Missions\.Presentation$",
        @"^Gullcrest\.Game\.Tavern\.Presentation$",
        @"^Gullcrest\.Game\.Skins\.Presentation$",
        @"^Gullcrest\.Game\.Settings\.Presentation$",
        @"^Gullcrest\.Game\.Tutorial\.Presentation$",
        @"^Gullcrest\.Game\.Roulette\.Presentation$",
        @"^Gullcrest\.Game\.Chests\.Presentation$",
        @"^Gullcrest\.Game\.Core\.Presentation$",
    ];

    [Fact]
    public void Models_never_reach_for_a_screen() =>
        Types().That().ResideInNamespaceMatching(ModelNamespaces)
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(ScreenNamespaces))
            .Because("models raise events and screens listen")
            .Check(Game);

    [Fact]
    public void Save_records_stand_on_core_alone() =>
        Types().That().ResideInNamespace("Gullcrest.Game.Core.SaveData")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(FeatureNamespaces))
            .Because("every feature reads the records, so the records may not read a feature")
            .Check(Game);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void A_screen_layer_builds_only_on_the_layers_beneath_it(int layer) =>
        Types().That().ResideInNamespaceMatching(ScreenLayers[layer])
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(string.Join("|", ScreenLayers[(layer + 1)..])))
            .Because("a screen that reached up would tie the layers into a knot")
            .Check(Game);

    [Fact]
    public void Every_screen_folder_has_its_layer()
    {
        var screenFolders = Game.Namespaces.Select(folder => folder.FullName).Where(name => Regex.IsMatch(name, ScreenNamespaces));

        Assert.DoesNotContain(screenFolders, name => !ScreenLayers.Any(layer => Regex.IsMatch(name, layer)));
        Assert.Contains("Gullcrest.Game.Upgrades.Presentation", screenFolders);
    }
}
