using Gullcrest.Game.Chests.Presentation;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Roulette.Presentation;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Skins.Presentation;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Ui.Layout;

/// <summary>
/// A stack of a fixed size whose children need more room than it has pushes them past its frame: the last
/// button hangs over the window's edge. Each case opens one screen of the main scene, pressing the buttons of its
/// path in turn, and checks every such stack. The run is far enough in for the tavern's first poster to be open.
/// </summary>
public sealed class StackFitTests : IDisposable
{
    private readonly GameTestHost host = new();

    public StackFitTests()
    {
        host.StartToMainScene();
        ServiceLocator.Current!.Get<ClickerLevelManager>().SetWorldLevel(30, 1);
        host.Driver.RunFor(1);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("CrewTab", "CrewPanel")]
    [InlineData("SkillsTab", "SkillsPanel")]
    [InlineData("ArtifactsTab", "ArtifactsPanel")]
    [InlineData("TreasuresTab", "TreasuresPanel")]
    [InlineData("ShopTab", "ShopPanel")]
    [InlineData("TavernTab", "TavernPanel")]
    [InlineData("MissionsTab", "MissionsPanel")]
    [InlineData(RouletteWindow.ButtonName, RouletteWindow.WindowName)]
    [InlineData(ChestWindows.ButtonName, ChestWindows.ListWindowName)]
    [InlineData(SkinsBuilder.ButtonName, SkinsWindow.WindowName)]
    [InlineData(SettingsWindowHost.GearButtonName, SettingsWindowBuilder.WindowName)]
    [InlineData(GoldBoostWindow.ButtonName, GoldBoostWindow.WindowName)]
    [InlineData(ChestWindows.ButtonName + "/chest-sailor", ChestWindows.DescriptionWindowName)]
    [InlineData(SkinsBuilder.ButtonName + "/" + SkinsWindow.TryButtonName, TrySkinWindow.WindowName)]
    [InlineData("TavernTab/TavernPoster0", TavernMenuBuilder.SelectedScreenName)]
    public void No_stack_of_a_fixed_size_holds_more_than_fits(string path, string opened)
    {
        foreach (var name in path.Split('/'))
        {
            var button = host.Driver.Find(name);
            host.Driver.Tap((button.Find("Face") ?? button).Transform.WorldRect.Center);
            host.Driver.RunFor(1);
        }
        Assert.True(host.Driver.TryFind(opened)?.ActiveInHierarchy, $"{path} did not open {opened}.");

        StackFit.AssertEveryStackFits(host.Runtime.Scenes.ActiveScene);
    }
}
