/*
 * Checks how GameObjectPool hands out, takes back and forgets copies of a prefab. The constructor
 * registers two scenes and loads the first, so a test can destroy pooled copies by switching
 * scenes. Copies carry a Watcher that writes to the shared journal, which shows whether Get woke a
 * new copy or reused an old one. Tests alternate Get and Release and compare instances, counts and
 * journal entries.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Engine.Tests.Pooling;

public class GameObjectPoolTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly List<string> journal = new();
    private readonly Prefab coin;

    public GameObjectPoolTests()
    {
        runtime.Scenes.Register(1, "main", _ => { });
        runtime.Scenes.Register(2, "other", _ => { });
        runtime.Scenes.LoadScene(1);
        // The journal is assigned after the Watcher is added; copies that are still asleep at that
        // point report their later creation into the shared list.
        coin = new Prefab("coin", root => root.AddComponent<Watcher>().Journal = journal);
    }

    private sealed class Watcher : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnCreate() => Journal.Add("create");
        protected override void OnEnable() => Journal.Add("enable");
        protected override void OnDisable() => Journal.Add("disable");
    }

    [Fact]
    public void Released_copies_are_handed_out_again_and_new_ones_made_only_when_none_wait()
    {
        var pool = new GameObjectPool(coin, runtime.CreateObject("coins"));
        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);

        Assert.False(first.ActiveSelf);
        Assert.Equal((1, 1), (pool.CountActive, pool.CountInactive));
        // The waiting copy is used up first. The next Get finds none waiting and has to build a
        // third, which brings the active count to 3.
        Assert.Same(first, pool.Get());
        Assert.True(first.ActiveSelf);
        Assert.NotSame(second, pool.Get());
        Assert.Equal((3, 0), (pool.CountActive, pool.CountInactive));
        Assert.Equal("coins", first.Parent?.Name);
    }

    [Fact]
    public void Copies_made_in_advance_sleep_until_first_handed_out()
    {
        var pool = new GameObjectPool(coin, runtime.CreateObject("coins"), initialSize: 3);
        Assert.Equal(3, pool.CountInactive);
        Assert.Empty(journal);

        var copy = pool.Get();
        pool.Release(copy);
        // The copy released last is handed out first: it only needs enabling, whereas either of
        // the two untouched copies would have added another "create".
        pool.Get();

        Assert.Equal(new[] { "create", "enable", "disable", "enable" }, journal);
    }

    [Fact]
    public void Releasing_twice_is_logged_and_leaves_a_single_entry()
    {
        using var log = Log.Capture();
        var pool = new GameObjectPool(coin, runtime.CreateObject("coins"));
        var copy = pool.Get();

        pool.Release(copy);
        // The second release is logged, not thrown. If it added a second entry, the two Get calls
        // below would both return the same object to different users.
        pool.Release(copy);

        Assert.Single(log.Errors, e => e.Contains("released that is not out of the pool"));
        Assert.Equal(1, pool.CountInactive);
        Assert.Same(copy, pool.Get());
        Assert.NotSame(copy, pool.Get());
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_dropped_not_handed_out()
    {
        // Without a parent the copies belong to the active scene. One is out and one is waiting,
        // so the scene change tests both sides of the pool's bookkeeping.
        var pool = new GameObjectPool(runtime, coin, parent: null, initialSize: 2);
        var outside = pool.Get();

        runtime.Scenes.LoadScene(2);

        Assert.Equal((0, 0), (pool.CountActive, pool.CountInactive));
        var fresh = pool.Get();
        Assert.False(fresh.IsDestroyed);
        Assert.Same(runtime.Scenes.ActiveScene, fresh.Scene);
        // This copy died with the first scene; taking it back would let a later Get return a
        // destroyed object.
        pool.Release(outside);
        Assert.Equal(0, pool.CountInactive);
    }

    [Fact]
    public void A_pool_whose_parent_was_destroyed_says_so_instead_of_making_orphans()
    {
        var parent = runtime.CreateObject("coins");
        var pool = new GameObjectPool(coin, parent);
        parent.Destroy();

        var error = Assert.Throws<InvalidOperationException>(() => pool.Get());
        // The quotes matter: they match the prefab's name and not that of the destroyed parent,
        // "coins".
        Assert.Contains("\"coin\"", error.Message);
    }
}
