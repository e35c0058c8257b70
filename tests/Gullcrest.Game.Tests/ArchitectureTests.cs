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
}
