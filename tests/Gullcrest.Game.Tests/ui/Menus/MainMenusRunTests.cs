/*
 * Drives the main scene's tab bar through a headless game and checks which panel is open, where
 * alerts show and which presses get through. The test framework builds a new instance for each
 * test case, so each one starts from its own freshly loaded main scene and disposes of its host
 * afterwards. The helpers look up services and objects by name at each use instead of keeping
 * them, which lets them stay right after the scene is loaded again.
 */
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
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Ui.Menus;

public class MainMenusRunTests : IDisposable
{
    /// <summary>
    /// Name stems: "Tab" is appended to find the button and "Panel" to find what it opens. A panel
    /// left out of this list would go unnoticed when it stays open by mistake.
    /// </summary>
    private static readonly string[] TabNames = { "Crew", "Skills", "Artifacts", "Treasures", "Shop", "Tavern", "Missions" };

    /// <summary>In the middle of the panel area.</summary>
    private static readonly Vector2 InThePanelArea = new(540, 1450);

    private readonly GameTestHost host = new();

    public MainMenusRunTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private MenuLoader Loader => host.Driver.Find("Menus").GetComponent<MenuLoader>()!;

    /// <summary>
    /// Comparing this with a one-element array checks two things at once: that panel is shown, and
    /// the other listed ones are not.
    /// </summary>
    private string[] OpenPanels => TabNames.Where(name => host.Driver.Find(name + "Panel").ActiveInHierarchy).ToArray();

    [Fact]
    public void The_game_starts_with_the_crew_panel_open_and_the_menu_services_registered()
    {
        Assert.Equal(new[] { "Crew" }, OpenPanels);
        Assert.Equal("CrewPanel", Loader.LoadedMenu!.Name);
        // Same compares identity, so the locator must hand out the very component that sits in the
        // scene, not an equal one.
        Assert.Same(host.Driver.Find("Menus").GetComponent<MenuAlertManager>(), Service<MenuAlertManager>());
        Assert.Same(host.Driver.Find("CrewSkillsMenu").GetComponent<CrewSkillsMenu>(), Service<CrewSkillsMenu>());
    }

    [Theory]
    [InlineData("Skills", false)]
    [InlineData("Artifacts", false)]
    [InlineData("Treasures", false)]
    [InlineData("Shop", false)]
    [InlineData("Tavern", false)]
    [InlineData("Missions", false)]
    public void Each_tab_opens_its_own_panel_alone_and_features_still_missing_say_they_are_coming(string tab, bool comingSoon)
    {
        host.Driver.Click(tab + "Tab");

        Assert.Equal(new[] { tab }, OpenPanels);
        Assert.Equal(tab + "Panel", Loader.LoadedMenu!.Name);
        if (comingSoon) Assert.Equal(LM.GetText("ScrollerMenus_50"), host.Driver.TextOf(tab + "ComingSoon"));
        else Assert.Null(host.Driver.TryFind(tab + "ComingSoon"));
    }

    [Fact]
    public void Pressing_the_open_tab_keeps_its_panel_open_and_taps_on_the_panel_never_reach_the_battle()
    {
        var enemy = Service<ClickerEnemyManager>();
        // Waiting for an enemy first gives the zero taps below a meaning; with nothing to hit, the
        // count could stay at zero anyway.
        host.Driver.RunUntil(() => enemy.HasSpawned, 5f, "the enemy");
        var taps = 0;
        Service<ClickerTapManager>().OnEnemyTapped += (_, _) => taps++;

        host.Driver.Click("SkillsTab");
        // The second press must not act as a toggle that closes the panel.
        host.Driver.Click("SkillsTab");
        host.Driver.Tap(InThePanelArea);

        Assert.Equal(new[] { "Skills" }, OpenPanels);
        Assert.Equal("SkillsPanel", Loader.LoadedMenu!.Name);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void A_world_reset_brings_back_the_crew_panel()
    {
        // Leaving the crew panel first means that only the reset can account for its being open
        // again.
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
        // MarkerOn looks only at the marker's own active flag, so its visibility through its
        // parents is checked separately.
        Assert.True(AlertFixture.MarkerOn(crewTab)!.ActiveInHierarchy);
    }

    [Fact]
    public void Rows_added_to_the_crew_list_scroll_under_a_drag_and_only_the_rows_in_view_take_presses()
    {
        const float rowHeight = 150;
        var content = host.Driver.Find("CrewContent");
        var presses = new int[10];
        for (var i = 0; i < presses.Length; i++)
        {
            var row = host.Runtime.CreateObject($"Row{i}", content);
            row.Transform.SizeDelta = new Vector2(0, rowHeight);
            row.AddComponent<Engine.Interface.Image>();
            // The loop variable is shared by all the handlers and ends at 10; without this copy
            // each press would index past the end of the array.
            var index = i;
            row.AddComponent<Engine.Interface.Button>().OnClick += () => presses[index]++;
        }
        // The new rows are given a frame to be laid out before their positions are read.
        host.Driver.Frame();
        var lastRow = host.Driver.Find("Row9");
        var list = host.Driver.Find("CrewList").Transform.WorldRect;
        Assert.False(list.Contains(lastRow.Transform.WorldRect.Center));

        // The row's centre lies outside the list, so a tap there must not reach it although the
        // row exists and is active.
        host.Driver.Tap(lastRow.Transform.WorldRect.Center);
        Assert.Equal(0, presses[9]);

        var start = list.Center;
        host.Runtime.Input.Press(start);
        // The pointer moves 60 units a step, 30 × 60 = 1800 in all, more than the 1500 that ten
        // rows of 150 take up, so the last row can come into view.
        for (var step = 1; step <= 30; step++)
        {
            host.Driver.Frame();
            host.Runtime.Input.Move(start - new Vector2(0, step * 60));
        }
        host.Runtime.Input.Release();
        host.Driver.Frame();

        Assert.True(list.Contains(lastRow.Transform.WorldRect.Center));
        host.Driver.Click("Row9");
        Assert.Equal(1, presses[9]);
        // The drag began on the list itself, so zero here also shows that it was not taken for a
        // press of a row.
        Assert.Equal(0, presses.Take(9).Sum());
    }

    [Fact]
    public void Starting_the_main_scene_again_replaces_the_menu_services_without_complaint()
    {
        var oldManager = Service<MenuAlertManager>();
        // Capture starts before the load so that errors logged while the services are registered a
        // second time are caught.
        using var log = Log.Capture();

        host.Runtime.Scenes.LoadScene(GameScenes.Main);
        host.Driver.Frame();

        Assert.Empty(log.Errors);
        Assert.NotSame(oldManager, Service<MenuAlertManager>());
        Assert.Equal(new[] { "Crew" }, OpenPanels);
    }
}
