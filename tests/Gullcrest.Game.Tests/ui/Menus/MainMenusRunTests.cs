using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tests.Ui.Alerts;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.CrewSkills;

namespace Gullcrest.Game.Tests.Ui.Menus;

public class MainMenusRunTests : IDisposable
{
    private static readonly string[] TabNames = { "Crew", "Skills", "Artifacts", "Shop", "Tavern", "Missions" };

    /// <summary>In the middle of the panel area, where the sea shows when no panel is open.</summary>
    private static readonly Vector2 InThePanelArea = new(540, 1450);

    private readonly GameTestHost host = new();

    public MainMenusRunTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private MenuLoader Loader => host.Driver.Find("Menus").GetComponent<MenuLoader>()!;

    private string[] OpenPanels => TabNames.Where(name => host.Driver.Find(name + "Panel").ActiveInHierarchy).ToArray();

    [Fact]
    public void The_game_starts_with_the_crew_panel_open_and_the_menu_services_registered()
    {
        Assert.Equal(new[] { "Crew" }, OpenPanels);
        Assert.Equal("CrewPanel", Loader.LoadedMenu!.Name);
        Assert.Same(host.Driver.Find("Menus").GetComponent<MenuAlertManager>(), Service<MenuAlertManager>());
        Assert.Same(host.Driver.Find("CrewSkillsMenu").GetComponent<CrewSkillsMenu>(), Service<CrewSkillsMenu>());
    }

    [Theory]
    [InlineData("Skills", false)]
    [InlineData("Artifacts", true)]
    [InlineData("Shop", true)]
    [InlineData("Tavern", true)]
    [InlineData("Missions", true)]
    public void Each_tab_opens_its_own_panel_alone_and_features_still_missing_say_they_are_coming(string tab, bool comingSoon)
    {
        host.Driver.Click(tab + "Tab");

        Assert.Equal(new[] { tab }, OpenPanels);
        Assert.Equal(tab + "Panel", Loader.LoadedMenu!.Name);
        if (comingSoon) Assert.Equal(LM.GetText("ScrollerMenus_50"), host.Driver.TextOf(tab + "ComingSoon"));
        else Assert.Null(host.Driver.TryFind(tab + "ComingSoon"));
    }

    [Fact]
    public void Pressing_the_open_tab_closes_its_panel_and_the_sea_behind_it_takes_taps_again()
    {
        var enemy = Service<ClickerEnemyManager>();
        host.Driver.RunUntil(() => enemy.HasSpawned, 5f, "the enemy");
        var taps = 0;
        Service<ClickerTapManager>().OnEnemyTapped += (_, _) => taps++;

        host.Driver.Tap(InThePanelArea);
        Assert.Equal(0, taps);

        host.Driver.Click("CrewTab");
        Assert.Empty(OpenPanels);
        Assert.Null(Loader.LoadedMenu);
        host.Driver.Tap(InThePanelArea);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_world_reset_brings_back_the_crew_panel()
    {
        host.Driver.Click("ShopTab");

        Service<ClickerPlayer>().ResetWorld();

        Assert.Equal(new[] { "Crew" }, OpenPanels);
        Assert.Equal("CrewPanel", Loader.LoadedMenu!.Name);
    }

    [Fact]
    public void An_alert_on_a_row_of_the_crew_panel_shows_on_the_crew_tab_even_while_another_panel_is_open()
    {
        var content = host.Driver.Find("CrewContent");
        var row = host.Runtime.CreateObject("HireRow", content).AddComponent<Engine.Interface.Button>();
        host.Driver.Click("ShopTab");

        Service<MenuAlertManager>().StartAlertOnButton(row, false, true, -1, -1);

        var crewTab = host.Driver.Find("CrewTab").GetComponent<Engine.Interface.Button>()!;
        Assert.Equal("AlertMarkerEdge", AlertFixture.MarkerStyle(crewTab));
        Assert.True(AlertFixture.MarkerOn(crewTab)!.ActiveInHierarchy);
    }

    [Fact]
    public void Starting_the_main_scene_again_replaces_the_menu_services_without_complaint()
    {
        var oldManager = Service<MenuAlertManager>();
        using var log = Log.Capture();

        host.Runtime.Scenes.LoadScene(GameScenes.Main);
        host.Driver.Frame();

        Assert.Empty(log.Errors);
        Assert.NotSame(oldManager, Service<MenuAlertManager>());
        Assert.Equal(new[] { "Crew" }, OpenPanels);
    }
}
