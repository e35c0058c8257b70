/*
 * Tests the confirmation window in two settings: alone on a bare screen, and over the running
 * game. An action is first stored in the confirmation manager, then the window is created from its
 * template; confirming runs the stored action, declining drops it, and either press destroys the
 * window. The first class checks that exchange and the opening animation, the second that the
 * backdrop catches input meant for what lies behind it.
 */
using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Taps;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Tests.Ui.Confirmations;

/// <summary>The window alone, over the two services it talks to.</summary>
public class ConfirmationWindowTests : IDisposable
{
    private readonly ScreenFixture screen = new();
    private readonly PopupManager popups;
    private readonly StoredActionConfirmationManager confirmations;

    public ConfirmationWindowTests()
    {
        popups = screen.Provide(new PopupManager());
        confirmations = screen.Provide(new StoredActionConfirmationManager());
    }

    public void Dispose() => screen.Dispose();

    private GameObject OpenWindow(Action action)
    {
        // The action is stored before the window exists, so the window never stands open with
        // nothing to confirm.
        confirmations.SetStoredAction(action);
        return screen.Mount(ConfirmationWindow.Template("Buy the parrot?", "It costs 10 gems."));
    }

    [Fact]
    public void Confirming_runs_the_stored_action_once_and_closes_the_window()
    {
        var runs = 0;
        var window = OpenWindow(() => runs++);
        Assert.True(popups.AnyPopUpActive);

        screen.Driver.Click(ConfirmationWindow.ConfirmButtonName);

        Assert.Equal(1, runs);
        Assert.True(window.IsDestroyed);
        Assert.False(popups.AnyPopUpActive);
        Assert.Null(confirmations.storedAction);
    }

    [Fact]
    public void A_second_confirm_press_while_the_action_is_still_running_neither_repeats_it_nor_fails()
    {
        var runs = 0;
        ConfirmStoredActionButton? confirmButton = null;
        var window = OpenWindow(() =>
        {
            runs++;
            // The action presses confirm again from inside itself. If the stored action were
            // cleared only after it had run, this call would start it again without end; runs
            // staying at 1 shows it is taken out first.
            confirmButton!.Confirm();
        });
        // The button can be fetched only once the window exists, after the action was written.
        // That is in time, as the action does not run before the click.
        confirmButton = window.GetComponent<ConfirmStoredActionButton>();
        using var log = Log.Capture();

        screen.Driver.Click(ConfirmationWindow.ConfirmButtonName);

        Assert.Equal(1, runs);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Declining_drops_the_stored_action_without_running_it()
    {
        var runs = 0;
        var window = OpenWindow(() => runs++);

        screen.Driver.Click(ConfirmationWindow.DeclineButtonName);

        Assert.Equal(0, runs);
        Assert.Null(confirmations.storedAction);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_window_fades_in_and_springs_up_to_full_size()
    {
        confirmations.SetStoredAction(() => { });
        // No time passes between creating the window and the first checks, so they see the
        // animation's starting state: fully transparent and smaller than full size.
        var window = screen.Runtime.Instantiate(ConfirmationWindow.Template("Title", "Message"));
        var panel = window.Find("Panel")!.Transform;
        var group = window.GetComponent<Engine.Interface.CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.True(panel.LocalScale.X < 1f);

        screen.Driver.RunFor(0.4f);

        // Both values are compared exactly, so the fade and the spring have to end on 1 within 0.4
        // seconds and not merely come close.
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.One, panel.LocalScale);
    }
}

/// <summary>The window over the running game, where what lies behind it must not take taps.</summary>
public class ConfirmationWindowInGameTests : IDisposable
{
    private static readonly Vector2 OnTheEnemy = new(540, 760);

    private readonly GameTestHost host = new();

    public ConfirmationWindowInGameTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    [Fact]
    public void While_the_window_is_open_its_backdrop_keeps_taps_off_the_enemy_and_the_menus()
    {
        var enemy = Service<ClickerEnemyManager>();
        // Without a spawned enemy the tap would hit nothing, and a count of zero would prove
        // nothing about the backdrop.
        host.Driver.RunUntil(() => enemy.HasSpawned, 5f, "the enemy");
        var taps = 0;
        Service<ClickerTapManager>().OnEnemyTapped += (_, _) => taps++;
        Service<StoredActionConfirmationManager>().SetStoredAction(() => { });
        host.Runtime.Instantiate(ConfirmationWindow.Template("Buy the parrot?", "It costs 10 gems."));
        host.Driver.Frame();

        host.Driver.Tap(OnTheEnemy);
        // The crew panel is open from the start, so if the press got through to the tab, the shop
        // panel would take its place.
        host.Driver.Click("ShopTab");

        Assert.Equal(0, taps);
        Assert.True(host.Driver.Find("CrewPanel").ActiveInHierarchy);
        Assert.False(host.Driver.Find("ShopPanel").ActiveInHierarchy);
    }
}
