/*
 * Checks that an object pool builds an object only when it has none free, resets it on release,
 * hands it out again, and ignores an object it did not hand out.
 */
using Gullcrest.Engine.Pooling;

namespace Gullcrest.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Label
    {
        public string Text { get; set; } = "";
    }

    [Fact]
    public void Plain_objects_are_made_on_demand_reset_on_release_and_reused()
    {
        var made = 0;
        var pool = new ObjectPool<Label>(() => { made++; return new Label(); }, onRelease: l => l.Text = "", initialSize: 1);

        var first = pool.Get();
        var second = pool.Get();
        first.Text = "12 gold";
        pool.Release(first);
        var again = pool.Get();

        Assert.Same(first, again);
        Assert.Equal("", again.Text);
        Assert.NotSame(first, second);
        // The first two Get calls overlap, so two labels are needed; the third takes back the
        // released one, so the factory count stays at 2.
        Assert.Equal(2, made);
        Assert.Equal((2, 0), (pool.CountActive, pool.CountInactive));
    }

    [Fact]
    public void An_object_never_taken_from_the_pool_is_not_adopted()
    {
        using var log = Gullcrest.Engine.Diagnostics.Log.Capture();
        var pool = new ObjectPool<Label>(() => new Label()) { Name = "labels" };

        pool.Release(new Label());

        Assert.Equal(0, pool.CountInactive);
        Assert.True(log.Contains("Pool \"labels\""));
    }
}
