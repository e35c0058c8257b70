/*
 * Checks how button menus and dropdown menus behave as their tabs are pressed, and how Menu finds
 * the menus around an object. The two builder methods make the tabs, set up the menu inside a
 * fixture.Building() scope and hand it to a loader together with a second menu, whose tab serves
 * to close the first. The animation tests then press tabs and move time forward through
 * fixture.Driver, reading scale, position and flags between steps. xUnit makes a new instance for
 * each test, so the fixture and root are not shared between tests.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tests.Ui.Menus;

public class MenuKindTests : IDisposable
{
    private readonly MenuFixture fixture = new();
    private readonly GameObject root;

    public MenuKindTests() => root = fixture.Node("Root");

    public void Dispose() => fixture.Dispose();

    private (ButtonMenu Menu, Button Tab, Image Frame) BuildButtonMenus(out Button otherTab)
    {
        var tab = fixture.Button("TabA", root);
        otherTab = fixture.Button("TabB", root);
        Image frame;
        ButtonMenu menu;
        using (fixture.Building())
        {
            frame = fixture.Node("Frame", tab.GameObject).AddComponent<Image>();
            menu = fixture.Menu<ButtonMenu>("A", root, tab);
            menu.buttonFrame = frame;
            menu.buttonRect = tab.Transform;
            var other = fixture.Menu("B", root, otherTab);
            // With null as the start menu both menus begin closed, so the first press of TabA is
            // what opens A.
            fixture.Loader(root, null, true, menu, other);
        }
        return (menu, tab, frame);
    }

    private float ScaleOf(Button tab) => tab.Transform.LocalScale.X;

    [Fact]
    public void A_button_menu_grows_its_tab_and_shows_its_frame_while_open_and_shrinks_it_when_closed()
    {
        var (menu, tab, frame) = BuildButtonMenus(out var otherTab);
        Assert.False(frame.Enabled);
        Assert.Equal(menu.smallButtonScale, ScaleOf(tab));

        tab.Click();
        // The extra 0.05 seconds carries the run past the end of the animation, whatever the
        // length of the last frame.
        fixture.Driver.RunFor(menu.animationTime + 0.05f);
        Assert.True(frame.Enabled);
        Assert.Equal(menu.bigButtonScale, ScaleOf(tab), 3);

        // Opening B closes A. The frame goes at once but the tab needs the animation to shrink, so
        // the frame is checked before time moves on.
        otherTab.Click();
        Assert.False(frame.Enabled);
        fixture.Driver.RunFor(menu.animationTime + 0.05f);
        Assert.Equal(menu.smallButtonScale, ScaleOf(tab), 3);
    }

    [Fact]
    public void Closing_a_button_menu_at_once_stops_its_growing_tab_at_the_small_size()
    {
        var (menu, tab, frame) = BuildButtonMenus(out _);
        tab.Click();
        fixture.Driver.Frames(3);

        menu.InstantDisable();
        Assert.Equal(menu.smallButtonScale, ScaleOf(tab));
        // A growth still running after InstantDisable would move the scale again, so it is checked
        // once at once and once more after a full animation time.
        fixture.Driver.RunFor(menu.animationTime + 0.05f);

        Assert.Equal(menu.smallButtonScale, ScaleOf(tab));
        Assert.False(frame.Enabled);
    }

    private (DropdownMenu Menu, Button Tab, Button OtherTab) BuildDropdown()
    {
        var tab = fixture.Button("TabA", root);
        var otherTab = fixture.Button("TabB", root);
        DropdownMenu menu;
        using (fixture.Building())
        {
            menu = fixture.Menu<DropdownMenu>("A", root, tab);
            // The resting position is (100, 300) and the panel is 500 high; the slide tests derive
            // their numbers from these two values.
            menu.Transform.Place(Vector2.Zero, new Vector2(100, 300), new Vector2(800, 500));
            var other = fixture.Menu("B", root, otherTab);
            fixture.Loader(root, null, false, menu, other);
        }
        return (menu, tab, otherTab);
    }

    [Fact]
    public void A_dropdown_menu_slides_up_one_panel_height_into_place_and_is_loading_until_it_arrives()
    {
        var (menu, tab, _) = BuildDropdown();

        tab.Click();
        Assert.True(menu.loadingMenu);
        // The slide starts one panel height away from rest: 300 + 500 = 800.
        Assert.Equal(new Vector2(100, 800), menu.Transform.AnchoredPosition);
        fixture.Driver.RunFor(menu.animationTime / 2);
        // Halfway between 800 and 300 is 550; 100 units of slack on either side leave room for
        // easing and frame length.
        Assert.InRange(menu.Transform.AnchoredPosition.Y, 450, 650);

        fixture.Driver.RunFor(menu.animationTime / 2 + 0.05f);
        Assert.False(menu.loadingMenu);
        Assert.Equal(new Vector2(100, 300), menu.Transform.AnchoredPosition);
    }

    [Fact]
    public void Reopening_a_dropdown_menu_halfway_through_its_slide_still_brings_it_to_rest_in_its_place()
    {
        var (menu, tab, otherTab) = BuildDropdown();
        tab.Click();
        fixture.Driver.RunFor(menu.animationTime / 2);
        // Closing A in mid-slide leaves it away from its place. If reopening took that position as
        // the resting one, the menu would stop near 550 and not at 300.
        otherTab.Click();

        tab.Click();
        fixture.Driver.RunFor(menu.animationTime + 0.05f);

        Assert.Equal(new Vector2(100, 300), menu.Transform.AnchoredPosition);
        Assert.False(menu.loadingMenu);
    }

    [Fact]
    public void Parent_menus_of_a_button_are_listed_nearest_first_and_the_depth_limits_how_many_enclosing_ones_count()
    {
        var outer = fixture.Menu("Outer", root);
        var inner = fixture.Menu("Inner", outer.GameObject);
        // The holder has no menu of its own and uses up no depth: with a depth of 1 the button
        // inside it still finds Inner.
        var holder = fixture.Node("Holder", inner.GameObject);
        var button = fixture.Button("Button", holder);
        var menuButton = fixture.Menu("MenuOnButton", inner.GameObject);

        Assert.Equal(new[] { inner, outer }, Menu.GetObjectParentMenus(button.GameObject, -1));
        Assert.Equal(new[] { inner }, Menu.GetObjectParentMenus(button.GameObject, 1));
        Assert.Empty(Menu.GetObjectParentMenus(button.GameObject, 0));
        // A menu on the object itself is listed without counting towards the depth, so 0 still
        // gives MenuOnButton and 1 adds Inner. A depth of -1 sets no limit.
        Assert.Equal(new[] { menuButton }, Menu.GetObjectParentMenus(menuButton.GameObject, 0));
        Assert.Equal(new[] { menuButton, inner }, Menu.GetObjectParentMenus(menuButton.GameObject, 1));
        Assert.Same(inner, Menu.GetMenu(button.GameObject));
        Assert.Same(menuButton, Menu.GetMenu(menuButton.GameObject));
        Assert.Null(Menu.GetMenu(root));
    }
}
