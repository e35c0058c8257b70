/*
 * Checks how the scene manager swaps scenes and how the runtime divides a long frame. The
 * constructor registers two scenes whose builders create one object with a Recorder, so the shared
 * journal shows the order in which objects are created and destroyed. Tests then load scenes
 * directly or through an asynchronous operation and look at the live objects.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tests.Lifecycle;

namespace Gullcrest.Engine.Tests.Scenes;

public class SceneTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> journal = new();

    public SceneTests()
    {
        runtime.Scenes.Register(0, "Loading", scene => Build("loading"));
        runtime.Scenes.Register(1, "Main", scene => Build("main"));
    }

    private void Build(string label) =>
        runtime.CreateObject(label).AddComponent(new Recorder { Journal = journal, Label = label });

    [Fact]
    public void A_held_back_load_waits_for_activation_then_replaces_the_scene_at_the_end_of_a_frame()
    {
        runtime.Scenes.LoadScene(0);
        var operation = runtime.Scenes.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;
        for (var i = 0; i < 5; i++) runtime.Step(0.01f);
        // While activation is held back, progress stops at 0.9 and the old scene stays active,
        // however many of these frames pass.
        Assert.Equal(0.9f, operation.Progress);
        Assert.Equal("Loading", runtime.Scenes.ActiveScene.Name);

        operation.AllowSceneActivation = true;
        runtime.Step(0.01f);

        Assert.True(operation.IsDone);
        Assert.Equal("Main", runtime.Scenes.ActiveScene.Name);
        var switchAt = journal.IndexOf("loading.destroy");
        // IndexOf gives -1 for a missing entry, which would pass the order check alone, hence the
        // test for zero or more.
        Assert.True(switchAt >= 0 && switchAt < journal.IndexOf("main.create"));
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_change()
    {
        runtime.Scenes.LoadScene(0);
        var keeper = runtime.CreateObject("keeper");
        keeper.AddComponent(new Recorder { Journal = journal, Label = "keeper" });
        runtime.Scenes.MarkPersistent(keeper);

        runtime.Scenes.LoadScene(1);
        runtime.Step(0.01f);

        Assert.False(keeper.IsDestroyed);
        Assert.DoesNotContain("keeper.destroy", journal);
        Assert.Same(keeper, runtime.Scenes.Find("keeper"));
        Assert.Null(runtime.Scenes.Find("loading"));
    }

    [Fact]
    public void Loading_the_same_scene_twice_builds_fresh_objects_and_destroys_the_old_ones()
    {
        runtime.Scenes.LoadScene(1);
        var first = runtime.Scenes.Find("main");
        runtime.Scenes.LoadScene(1);

        // No Step runs between the loads, so LoadScene itself must destroy the old objects and
        // build the new ones before it returns.
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, runtime.Scenes.Find("main"));
        Assert.Single(runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Time_caps_a_long_frame_and_physics_catches_up_in_fixed_steps()
    {
        var fixedSteps = 0;
        runtime.CreateObject("p").AddComponent(new Counter(() => fixedSteps++));

        runtime.Step(2f);

        Assert.Equal(1f / 3f, runtime.Time.DeltaTime, 5);
        Assert.Equal(2f, runtime.Time.UnscaledDeltaTime);
        // Physics follows the capped third of a second; the full 2 s would give about six times as
        // many steps.
        Assert.Equal(16, fixedSteps);
    }

    private sealed class Counter(Action onFixed) : Component
    {
        protected override void FixedUpdate() => onFixed();
    }
}
