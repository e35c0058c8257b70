/*
 * Checks the ribbon that reports how a boss fight ended, using the real main scene. A test goes to
 * a boss, brings about one ending and then follows the band's height and the text's position
 * through time. The ribbon gives way to the world transition after a world boss, and a regular
 * kill shows neither.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class BossFightEndTests : BattleScene
{
    /// <summary>
    /// Half of the ribbon's sweep, in seconds: after 0.9 s the band is fully open with its text
    /// centred, and after 1.8 s it has closed.
    /// </summary>
    private const float RibbonTime = 0.9f;

    private RectTransform EndBand => Find("EndBand").Transform;
    private RectTransform EndText => Find("BossEndText").Transform;

    [Theory]
    [InlineData("defeated", "Boss_8")]
    [InlineData("time up", "Boss_6")]
    [InlineData("retreat", "Boss_9")]
    public void Each_ending_of_a_boss_fight_sweeps_its_own_text_through_on_a_ribbon(string ending, string term)
    {
        GoTo(15);
        // Lets 1.8 s of the fight pass to show that the end band stays shut until there is an
        // ending.
        Host.Driver.RunFor(2 * RibbonTime);
        Assert.Equal(0, EndBand.LocalScale.Y);

        switch (ending)
        {
            case "defeated": KillEnemy(); break;
            // The limit is one second longer than the fight can last, so the wait fails with its
            // message if the boss time does not lead to a retreat.
            case "time up": Host.Driver.RunUntil(() => Levels.Retreated, Enemy.MaxBossFightTime + 1, "the boss time to run out"); break;
            default: Host.Driver.Click("RetreatButton"); break;
        }

        Assert.Equal(LM.GetText(term), Host.Driver.TextOf("BossEndText"));
        Host.Driver.RunFor(RibbonTime);
        Assert.Equal(1, EndBand.LocalScale.Y, 2);
        Assert.Equal(0, EndText.AnchoredPosition.X, 0);
        Host.Driver.RunFor(RibbonTime + 0.1f);
        Assert.Equal(0, EndBand.LocalScale.Y);
    }

    [Fact]
    public void A_boss_beaten_during_its_entrance_ends_the_entrance()
    {
        GoTo(5);
        // The entrance must still be running when the blow falls, which the next line makes sure
        // of.
        Host.Driver.RunFor(0.3f);
        Assert.True(Component<BossFightEnterAnimation>("BossBanner").IsPlaying);
        KillEnemy();

        Assert.False(Component<BossFightEnterAnimation>("BossBanner").IsPlaying);
        Assert.Equal(0, Find("CategoryBand").Transform.LocalScale.Y);
        Assert.True(Component<BossFightEndAnimation>("BossBanner").IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_regular_kill_tells_nothing_and_a_world_boss_kill_leaves_it_to_the_world_transition(int level)
    {
        // The scene already starts on a regular enemy, so level 1 needs no jump; `KillEnemy` waits
        // for the spawn itself.
        if (level > 1) GoTo(level);
        KillEnemy();
        Host.Driver.RunFor(0.2f);

        Assert.False(Component<BossFightEndAnimation>("BossBanner").IsPlaying);
        Assert.Equal(0, EndBand.LocalScale.Y);
        Assert.Equal(level > 1, Component<WorldTransitionScreen>("WorldTransition").IsShowing);
    }
}
