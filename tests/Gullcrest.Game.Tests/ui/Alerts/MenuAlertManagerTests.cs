/*
 * Runs the alert manager over the two-tab menu tree of AlertFixture. Starting an alert marks a
 * button and the tabs on the way to it, and pausing it takes back the markers that no other alert
 * still needs. The tests look for the marker child on each button and, where cleanup matters, at
 * the manager's own collections. Styles are told apart by the marker object's name, so the two
 * constants have to match the names of the marker templates.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui.Alerts;

public class MenuAlertManagerTests : IDisposable
{
    private const string Normal = "AlertMarker";
    private const string Edge = "AlertMarkerEdge";

    private readonly AlertFixture ui = new();

    public void Dispose() => ui.Dispose();

    private MenuAlertManager Manager => ui.Manager;

    [Fact]
    public void An_alert_marks_its_button_and_every_tab_that_leads_to_it_with_the_edge_style_on_the_top_level_tab()
    {
        ui.Alert(ui.FirstItem);

        Assert.Equal(Normal, AlertFixture.MarkerStyle(ui.FirstItem));
        Assert.Equal(Normal, AlertFixture.MarkerStyle(ui.SkillsTab));
        Assert.Equal(Edge, AlertFixture.MarkerStyle(ui.CrewTab));
        Assert.Null(AlertFixture.MarkerOn(ui.ShopTab));
        Assert.Null(AlertFixture.MarkerOn(ui.SecondItem));
    }

    [Fact]
    public void Without_the_edge_flag_the_top_level_tab_gets_a_normal_marker()
    {
        Manager.StartAlertOnButton(ui.FirstItem, false, false, -1, -1);

        Assert.Equal(Normal, AlertFixture.MarkerStyle(ui.CrewTab));
    }

    [Fact]
    public void A_marker_is_drawn_above_the_other_children_of_its_button()
    {
        // The caption is added before the alert, so a marker that is simply the only child cannot
        // pass; it has to come after the caption, in the last place.
        ui.Menus.Node("Caption", ui.FirstItem.GameObject);

        ui.Alert(ui.FirstItem);

        Assert.Same(AlertFixture.MarkerOn(ui.FirstItem), ui.FirstItem.GameObject.Children[^1]);
    }

    [Fact]
    public void Tabs_shared_by_two_alerts_keep_their_marker_until_both_alerts_end_and_then_give_it_back_to_the_pool()
    {
        ui.Alert(ui.FirstItem);
        ui.Alert(ui.SecondItem);
        // The marker object itself is kept, so that the checks below can tell a marker that stayed
        // from one that was removed and replaced, and can still inspect it once it has left the
        // tab.
        var crewMarker = AlertFixture.MarkerOn(ui.CrewTab);

        Manager.PauseAlertOnButton(ui.FirstItem);
        Assert.Null(AlertFixture.MarkerOn(ui.FirstItem));
        Assert.Same(crewMarker, AlertFixture.MarkerOn(ui.CrewTab));
        Assert.NotNull(AlertFixture.MarkerOn(ui.SkillsTab));

        Manager.PauseAlertOnButton(ui.SecondItem);
        Assert.Null(AlertFixture.MarkerOn(ui.CrewTab));
        Assert.Null(AlertFixture.MarkerOn(ui.SkillsTab));
        Assert.Empty(Manager.buttonsWithActiveAlert);
        Assert.Empty(Manager.buttonAlertObjects);
        // A returned marker is not destroyed: it is switched off and moved from the tab to the
        // manager's object, where it waits for the next alert.
        Assert.False(crewMarker!.ActiveSelf);
        Assert.Same(Manager.GameObject, crewMarker.Parent);
    }

    [Fact]
    public void Markers_given_back_are_reused_in_their_own_style()
    {
        ui.Alert(ui.FirstItem);
        var edgeMarker = AlertFixture.MarkerOn(ui.CrewTab);
        Manager.PauseAlertOnButton(ui.FirstItem);

        // The first alert gave back two normal markers and one edge marker. This one needs one of
        // each, so a pool that ignored style could put a normal marker on the shop tab.
        ui.Alert(ui.ShopItem);

        Assert.Same(edgeMarker, AlertFixture.MarkerOn(ui.ShopTab));
        Assert.Equal(Normal, AlertFixture.MarkerStyle(ui.ShopItem));
    }

    [Fact]
    public void A_tab_tagged_to_ignore_alerts_gets_no_marker_and_no_path_through_it()
    {
        ui.SkillsTab.GameObject.Tag = MenuAlertManager.IgnoreAlertsTag;

        ui.Alert(ui.FirstItem);

        Assert.Null(AlertFixture.MarkerOn(ui.SkillsTab));
        // The crew tab is still reached, because the item lies inside the crew menu as well.
        Assert.NotNull(AlertFixture.MarkerOn(ui.CrewTab));
        // Ending the alert has to clear the same tabs the start reached, with the tagged tab left
        // out both times; otherwise an entry would remain in the collection.
        Manager.PauseAlertOnButton(ui.FirstItem);
        Assert.Empty(Manager.buttonsWithActiveAlert);
    }

    [Fact]
    public void An_alert_with_depths_of_zero_marks_only_its_own_button()
    {
        Manager.StartAlertOnButton(ui.FirstItem, false, false, 0, 0);

        Assert.NotNull(AlertFixture.MarkerOn(ui.FirstItem));
        Assert.Null(AlertFixture.MarkerOn(ui.SkillsTab));
        Assert.Null(AlertFixture.MarkerOn(ui.CrewTab));
    }

    [Fact]
    public void A_vertical_depth_of_one_reaches_only_the_nearest_menu_but_its_tabs_still_lead_outwards()
    {
        // The last argument limits the menus climbed from the button, the one before it the steps
        // outwards from the tabs found. One menu up finds the skills menu and so the skills tab;
        // with zero steps from there, the crew tab stays unmarked.
        Manager.StartAlertOnButton(ui.FirstItem, false, true, 0, 1);

        Assert.Equal(Normal, AlertFixture.MarkerStyle(ui.SkillsTab));
        Assert.Null(AlertFixture.MarkerOn(ui.CrewTab));
    }

    [Fact]
    public void Starting_an_alert_on_a_marked_button_or_ending_one_never_started_changes_nothing()
    {
        ui.Alert(ui.FirstItem);
        var counts = Manager.buttonsWithActiveAlert.Count;

        ui.Alert(ui.FirstItem);
        // The skills tab is already marked as part of the first item's path. Neither starting an
        // alert on it nor ending one may touch that path, so the count stays as it was and the
        // crew tab keeps its marker.
        ui.Alert(ui.SkillsTab);
        Manager.PauseAlertOnButton(ui.ShopItem);
        Manager.PauseAlertOnButton(ui.SkillsTab);

        Assert.Equal(counts, Manager.buttonsWithActiveAlert.Count);
        Assert.NotNull(AlertFixture.MarkerOn(ui.CrewTab));
    }

    [Fact]
    public void An_alert_removed_on_click_ends_with_the_first_press_of_its_button()
    {
        var presses = 0;
        ui.FirstItem.OnClick += () => presses++;
        Manager.StartAlertOnButton(ui.FirstItem, true, true, -1, -1);

        ui.FirstItem.Click();
        Assert.Null(AlertFixture.MarkerOn(ui.FirstItem));
        Assert.Null(AlertFixture.MarkerOn(ui.CrewTab));

        // This second alert is started without removal on click. Its marker surviving the press
        // shows that the first alert left no click handler behind, and the two counted presses
        // show that the button's own handler ran both times.
        ui.Alert(ui.FirstItem);
        ui.FirstItem.Click();
        Assert.NotNull(AlertFixture.MarkerOn(ui.FirstItem));
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_marker_shows_its_parts_only_while_its_button_is_interactable()
    {
        ui.Alert(ui.FirstItem);
        var item = AlertFixture.MarkerOn(ui.FirstItem)!.GetComponent<AlertItem>()!;
        Assert.All(item.components, part => Assert.True(part.Enabled));

        ui.FirstItem.Interactable = false;
        // The marker follows its button's state as frames pass, so a frame has to run between each
        // change and its check.
        ui.Menus.Driver.Frame();
        Assert.All(item.components, part => Assert.False(part.Enabled));

        ui.FirstItem.Interactable = true;
        ui.Menus.Driver.Frame();
        Assert.All(item.components, part => Assert.True(part.Enabled));
    }

    [Fact]
    public void A_marker_put_on_a_button_that_cannot_be_pressed_starts_hidden()
    {
        ui.ShopItem.Interactable = false;

        // No frame runs before the check, so the parts must already be hidden when the start
        // returns, or the marker would flash up on a button that cannot be pressed.
        ui.Alert(ui.ShopItem);

        Assert.All(AlertFixture.MarkerOn(ui.ShopItem)!.GetComponent<AlertItem>()!.components, part => Assert.False(part.Enabled));
    }
}
