/*
 * Checks the counting text on a small mounted prefab, with the screen driver moving time forward
 * between an update and the assertions.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Tavern.Presentation;

namespace Gullcrest.Game.Tests.Tavern;

public class IncrementalTextTests : IDisposable
{
    private readonly ScreenFixture screen = new();
    private readonly IncrementalText counter;
    private readonly Text text;

    public IncrementalTextTests()
    {
        var root = screen.Mount(new Prefab("Counter", node =>
        {
            node.AddComponent<Text>();
            // A count of one second puts half a second of play near the midpoint.
            node.AddComponent(new IncrementalText { countDuration = 1f });
        }));
        counter = root.GetComponent<IncrementalText>()!;
        text = root.GetComponent<Text>()!;
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void It_reads_zero_until_told_and_counts_from_what_it_shows_to_the_new_value()
    {
        Assert.Equal("0.0", text.Content);

        counter.UpdateTextAnimation(10);
        screen.Driver.RunFor(0.5f);
        // The midpoint of 0 to 10 is 5; the range leaves room for frame steps.
        Assert.InRange(counter.currentValue, 4, 6);

        screen.Driver.RunFor(0.6f);
        Assert.Equal("10.0", text.Content);

        counter.UpdateTextAnimation(20);
        screen.Driver.RunFor(0.5f);
        // Counting from the shown 10 gives about 15 here, while a restart from 0 would give about
        // 10 and fail.
        Assert.InRange(counter.currentValue, 14, 16);
    }

    [Fact]
    public void An_instant_update_stops_a_running_count()
    {
        counter.UpdateTextAnimation(10);
        screen.Driver.RunFor(0.3f);

        counter.UpdateTextInstantly(3.5);
        // Runs past the 0.7 s the first count had left, so a count still alive would overwrite
        // 3.5.
        screen.Driver.RunFor(1f);

        Assert.Equal("3.5", text.Content);
        Assert.Equal(3.5, counter.currentValue);
    }
}
