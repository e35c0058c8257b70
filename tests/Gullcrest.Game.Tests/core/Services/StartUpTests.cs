/*
 * Drives the game's start-up frame by frame and checks the loading screen, the installed project
 * services, the detection of a failed start and the hand-over between scenes. A typical test
 * starts the host, runs frames until a given scene is active, then reads services from the static
 * registry. Anything that should influence the start, such as a stopped clock or a registry
 * already in place, has to be set before the host starts. The last test skips the start and builds
 * a bare object on the runtime to watch the order of life-cycle calls.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Services.Purchases;

namespace Gullcrest.Game.Tests.Core.Services;

public class StartUpTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_loading_screen_waits_its_minimum_time_then_opens_the_main_scene()
    {
        host.Start();
        var loadingScreen = host.Runtime.Scenes.ActiveScene.Find("LoadingScreen")!.GetComponent<LoadingScreen>()!;
        // Minus one means not opened yet; the wait below ends on the first value of zero or more.
        var openedAt = -1.0;
        // The time is taken inside the event, so it is the moment of activation and not the end of
        // the frame loop.
        host.Runtime.Scenes.SceneActivated += scene => { if (scene.Index == GameScenes.Main) openedAt = host.Runtime.Time.UnscaledTime; };

        host.Driver.RunUntil(() => openedAt >= 0, 10f, "the main scene");

        // The lower bound shows that the screen held back, the upper one that it opened within a
        // tenth of a second of its minimum.
        Assert.InRange(openedAt, loadingScreen.minLoadTime, loadingScreen.minLoadTime + 0.1);
        Assert.NotNull(host.Runtime.Scenes.Find("Battle"));
    }

    [Fact]
    public void A_stopped_clock_does_not_stall_the_loading_screen()
    {
        // Stopped before the start, so the loading screen never sees scaled time advance. If it
        // counted scaled time, the wait below would run into its limit of 10.
        host.Runtime.Time.TimeScale = 0;
        host.Start();

        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
    }

    [Fact]
    public void A_start_that_reaches_the_main_scene_with_every_service_installed_has_not_failed()
    {
        host.StartToMainScene();

        Assert.False(GameBootstrap.StartFailed(host.Runtime));
    }

    [Fact]
    public void A_start_whose_project_services_never_installed_has_failed()
    {
        // A registry already there makes the project context take itself for a second copy and stand down.
        ServiceLocator.Initialize();
        host.Start();
        host.Driver.Frames(3);

        Assert.True(GameBootstrap.StartFailed(host.Runtime));
    }

    [Fact]
    public void The_project_installer_registers_the_project_services_and_starts_the_attributes_initialised()
    {
        host.StartToMainScene();
        var registry = ServiceLocator.Current!;

        Assert.Equal(1, registry.Get<ClickerPlayerAttributes>().InitialWorldLevel.Value);
        Assert.Equal(1f, registry.Get<ClickerPlayerAttributes>().TapDamage.Multiplier);
        Assert.NotNull(registry.Get<SceneLoader>());
        Assert.NotNull(registry.Get<ProjectAsyncProccesor>());
        Assert.NotNull(registry.Get<GameAttributes>());
        Assert.NotNull(registry.Get<AnalyticsManager>());
        // The manager is installed at this point, but no ad is ready yet; code that shows ads has
        // to check the flag.
        Assert.False(registry.Get<AdsManager>().adReady);
        Assert.NotNull(registry.Get<IAPManager>());
        Assert.NotNull(registry.Get<PopupManager>());
    }

    [Fact]
    public void Returning_through_the_loading_scene_keeps_the_first_project_context()
    {
        host.StartToMainScene();
        var registry = ServiceLocator.Current;
        var context = host.Runtime.Scenes.PersistentScene.Find("ProjectContext");
        var loader = registry!.Get<SceneLoader>();

        loader.LoadSceneThroughLoadSceen(GameScenes.Main);
        // The main scene may still be active right after the request, so waiting for it alone
        // could end before the reload began. Seeing the loading scene first proves the round trip.
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5f, "the loading scene");
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene again");

        Assert.Same(registry, ServiceLocator.Current);
        Assert.Same(loader, ServiceLocator.Current!.Get<SceneLoader>());
        Assert.False(context!.IsDestroyed);
        // A single persistent root, and no ProjectContext in the active scene, show that no second
        // copy outlived the reload.
        Assert.Single(host.Runtime.Scenes.PersistentScene.Roots);
        Assert.Null(host.Runtime.Scenes.ActiveScene.Find("ProjectContext"));
    }

    [Fact]
    public void The_preparable_caller_prepares_only_preparables_after_earlier_start_steps_and_terminates_on_destruction()
    {
        var journal = new List<string>();
        ServiceLocator.Initialize();
        var holder = host.Runtime.CreateObject("holder");
        var caller = holder.AddComponent<PreparableCaller>();
        var hub = holder.AddComponent(new Probe(journal, "hub", order: ExecutionOrders.Hub));
        var probe = holder.AddComponent(new Probe(journal, "screen"));
        // The hub is listed as preparable but not as terminable, although Probe implements both.
        // The missing "hub.terminate" in the journal shows that the caller goes by its lists and
        // not by the interfaces a component has.
        caller.preparablesMonobehaviour.AddRange(new Component[] { hub, probe });
        caller.terminablesMonobehaviour.Add(probe);

        // One frame has to cover both phases: the two Start calls, then the two Prepare calls. The
        // caller was added first, yet it must not prepare anything until the probes have started.
        host.Driver.Frame();
        holder.Destroy();
        host.Driver.Frame();

        Assert.Equal(new[] { "hub.start", "screen.start", "hub.prepare", "screen.prepare", "screen.terminate" }, journal);
    }

    /// <summary>
    /// Writes each life-cycle call into a journal shared by the probes, so one list shows the order
    /// across components. The execution order is passed in, which lets a probe stand at the hub's
    /// place.
    /// </summary>
    private sealed class Probe(List<string> journal, string label, int order = 0) : Component, IPreparable, ITerminable
    {
        public override int ExecutionOrder => order;
        protected override void Start() => journal.Add($"{label}.start");
        public void Prepare() => journal.Add($"{label}.prepare");
        public void Terminate() => journal.Add($"{label}.terminate");
    }
}
