/*
 * Checks how far an alert travels through menus nested 22 deep, and that its walk comes to an end.
 * The constructor builds the chain and puts one item button in the innermost menu; two tests alert
 * that item with different depth limits, while the third builds a menu that leads back to itself.
 * Markers are read through the static helpers of AlertFixture, whose own small tree is not needed
 * here.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui.Alerts;

public class AlertDepthTests : IDisposable
{
    private const int Nesting = 22;

    private readonly MenuFixture menus = new();
    private readonly MenuAlertManager manager;
    private readonly List<Button> tabs = new();
    private readonly Button item;

    /// <summary>Menus each inside the next; the tab of each lies in the next one out, the outermost one's at the top.</summary>
    public AlertDepthTests()
    {
        using (menus.Building())
        {
            var top = menus.Node("Top");
            var menuObjects = new List<GameObject>();
            GameObject parent = top;
            for (var i = Nesting; i >= 1; i--)
            {
                var tab = menus.Button($"Tab{i}", parent);
                var menu = menus.Menu($"Menu{i}", parent, tab);
                // Menus are built from the outside in, so inserting at the front leaves tabs[0] as
                // Tab1, the tab nearest the item, and tabs[21] as Tab22, which lies in Top.
                tabs.Insert(0, tab);
                parent = menu.GameObject;
            }
            item = menus.Button("Poster", parent);
            manager = menus.Node("Alerts").AddComponent(new MenuAlertManager
            {
                alertTemplate = AlertMarkerTemplates.Normal(), edgeAlertTemplate = AlertMarkerTemplates.Edge(),
            });
        }
    }

    public void Dispose() => menus.Dispose();

    [Fact]
    public void An_alert_limited_to_ten_levels_climbs_ten_menus_up_and_from_the_tenth_ten_tabs_further_out_and_no_more()
    {
        // Ten menus up from the item give Tab1 to Tab10, and ten steps further out from Tab10 give
        // Tab11 to Tab20, so tabs[19] is the last one marked. The two checks for no marker need
        // Nesting to be at least 22.
        manager.StartAlertOnButton(item, false, true, 10, 10);

        for (var i = 0; i < 20; i++) Assert.Equal("AlertMarker", AlertFixture.MarkerStyle(tabs[i]));
        Assert.Null(AlertFixture.MarkerOn(tabs[20]));
        Assert.Null(AlertFixture.MarkerOn(tabs[21]));
    }

    [Fact]
    public void An_unlimited_alert_reaches_the_top_level_tab_and_ends_without_a_trace()
    {
        manager.StartAlertOnButton(item, false, true, -1, -1);
        Assert.Equal("AlertMarkerEdge", AlertFixture.MarkerStyle(tabs[^1]));

        manager.PauseAlertOnButton(item);

        Assert.All(tabs, tab => Assert.Null(AlertFixture.MarkerOn(tab)));
        Assert.Empty(manager.buttonsWithActiveAlert);
    }

    [Fact]
    public void A_menu_whose_own_tab_lies_inside_it_does_not_send_the_alert_round_in_circles()
    {
        var loop = menus.Menu("Loop", null);
        var inner = menus.Button("ReopenLoop", loop.GameObject);
        // The tab that opens Loop lies in Loop, so the way outwards from it leads to the same tab
        // again, and with -1 no depth limit cuts that walk short.
        loop.buttonsToLoadMenu.Add(inner);
        var button = menus.Button("Inside", loop.GameObject);

        manager.StartAlertOnButton(button, false, true, -1, -1);
        Assert.NotNull(AlertFixture.MarkerOn(inner));

        manager.PauseAlertOnButton(button);
        Assert.Empty(manager.buttonsWithActiveAlert);
    }
}
