using Gullcrest.Game.Settings;

namespace Gullcrest.Game.Tests.Settings;

public sealed class ReviewPromptScheduleTests
{
    /// <summary>
    /// Each step is a world level reached, "b" before it when a boss was beaten on the way; the expectation is
    /// how many prompts each step shows.
    /// </summary>
    [Theory]
    // Levels only: once per configured level in order; the last one switches the prompt off.
    [InlineData(false, "5,10,20", "3 5 5 7 10 20 30", "0 1 0 0 1 1 0", 3, false)]
    // Out of order: level 10 before 5 shows nothing, as the list is walked in order.
    [InlineData(false, "5,10", "10 5 10", "0 1 1", 2, false)]
    // With bosses: a boss win at a configured level shows the prompt once and moves to the next level.
    [InlineData(true, "5,10", "b5 6 b10", "1 0 1", 2, true)]
    // With bosses, reaching a configured level without a boss win still shows it by the level branch.
    [InlineData(true, "5,10", "5 b10", "1 1", 2, true)]
    // The boss branch counts past the last level; the level branch must not read past the list.
    [InlineData(true, "5", "b5 b5 5", "1 0 0", 1, true)]
    public void Prompts_show_once_per_configured_level_in_order(bool withBoss, string levels, string steps, string expected, int shownAtEnd,
        bool enabledAtEnd)
    {
        var schedule = new ReviewPromptSchedule(levels.Split(',').Select(int.Parse).ToArray(), withBoss);

        var shown = steps.Split(' ').Select(step =>
        {
            schedule.BossDefeated |= step.StartsWith('b');
            return schedule.OnWorldLevelChanged(int.Parse(step.TrimStart('b'))).ToString();
        });

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(shownAtEnd, schedule.ShownCount);
        Assert.Equal(enabledAtEnd, schedule.Enabled);
    }

    [Fact]
    public void A_switched_off_or_used_up_prompt_never_shows_again()
    {
        var off = new ReviewPromptSchedule([5], showWithBoss: false) { Enabled = false };
        var usedUp = new ReviewPromptSchedule([5, 10], showWithBoss: true) { ShownCount = 2, BossDefeated = true };

        Assert.Equal(0, off.OnWorldLevelChanged(5));
        Assert.Equal(0, usedUp.OnWorldLevelChanged(10));
        Assert.Equal(2, usedUp.ShownCount);
    }
}
