/*
 * Tests the manager that tracks which pop-ups are open and raises an event when one closes. Some
 * tests add and remove nodes by hand; others attach a PopUp component, which registers itself with
 * the manager found through the service locator and drops out when it is destroyed or its scene
 * unloads.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tests.Ui;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Tests.Popups;

public class PopupManagerTests : IDisposable
{
    private readonly MenuFixture fixture = new();
    private readonly PopupManager manager = new();
    private int changes;

    public PopupManagerTests()
    {
        // The fixture must exist first, since it supplies the current locator. Without this
        // registration the PopUp components would not reach this manager.
        ServiceLocator.Current!.Register(manager);
        manager.OnPopUpsChanged += () => changes++;
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Opening_pop_ups_raises_nothing_and_each_one_closed_raises_the_change_once()
    {
        var first = fixture.Node("First");
        var second = fixture.Node("Second");

        manager.AddPopUp(first);
        manager.AddPopUp(second);
        // A second add of the same node is ignored, so one removal is enough to close it.
        manager.AddPopUp(first);
        Assert.Equal(0, changes);
        Assert.Equal(new[] { first, second }, manager.activePopUps);

        manager.RemovePopUp(first);
        Assert.True(manager.AnyPopUpActive);
        manager.RemovePopUp(second);
        Assert.False(manager.AnyPopUpActive);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Removing_a_pop_up_that_is_not_tracked_raises_nothing()
    {
        manager.RemovePopUp(fixture.Node("Stranger"));

        Assert.Equal(0, changes);
        Assert.False(manager.AnyPopUpActive);
    }

    [Fact]
    public void A_pop_up_window_counts_as_open_from_its_creation_until_it_is_destroyed()
    {
        var window = fixture.Node("Window");
        var popUp = window.AddComponent<PopUp>();
        Assert.True(manager.AnyPopUpActive);

        popUp.Destroy();
        // Destruction takes effect at the end of a frame, so the window still counts until one has
        // run.
        Assert.True(manager.AnyPopUpActive);
        fixture.Driver.Frame();

        Assert.False(manager.AnyPopUpActive);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Pop_ups_of_a_scene_that_unloads_stop_counting_as_open()
    {
        fixture.Node("Window").AddComponent<PopUp>();

        fixture.Runtime.Scenes.UnloadAll();

        Assert.False(manager.AnyPopUpActive);
    }
}
