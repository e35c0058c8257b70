/*
 * Checks that the battle screen's texts, bars, frames and buttons follow the game state. The scene
 * tests change the state through the enemy, level, money, attribute and fame objects, move time on
 * with Host.Driver, then read the named interface objects back. Expected texts mostly go through
 * the game's own number formatter and language table, so balance or wording changes need not break
 * them. Frame lengths are chosen so that a given number of frames lands on a known point of an
 * animation or countdown. The NumberText tests need no scene and work on a bare Text.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class HudTests : BattleScene
{
    private string TextOf(string name) => Host.Driver.TextOf(name);

    [Fact]
    public void The_health_text_and_bar_follow_the_damage_and_a_boss_gets_its_frame_a_moment_after_it_appears()
    {
        Enemy.TakeDamage(3);

        Assert.Equal(Utilities.ParseNumber(Enemy.Health) + " HP", TextOf("HealthText"));
        Assert.Equal((float)(Enemy.Health / Enemy.MaxHealth), Component<EnemyHealthDisplay>("Hud").fill!.FillAmount, 4);

        // Moving to level 10 brings in a boss at full health, so the bar is back at 1 at once,
        // while the frame swap is still pending until the 0.12 seconds below have run.
        Levels.SetWorldLevel(10, 1);
        Assert.Equal(1f, Component<EnemyHealthDisplay>("Hud").fill!.FillAmount);
        Assert.False(Find("BossFrame").ActiveSelf);
        Host.Driver.RunFor(0.12f);

        Assert.True(Find("BossFrame").ActiveSelf);
        Assert.False(Find("RegularFrame").ActiveSelf);
        Assert.Equal(Utilities.ParseNumber(Enemy.MaxHealth) + " HP", TextOf("HealthText"));
    }

    [Fact]
    public void The_boss_timer_shows_whole_seconds_rounded_half_to_even_and_only_during_a_boss_fight()
    {
        Assert.False(Find("BossTimer").ActiveSelf);
        GoTo(10);
        Assert.True(Find("BossTimer").ActiveSelf);
        // A quarter second is exact in binary, so the countdown can be compared with == and
        // reaches max - 0.5 without drift.
        Host.Driver.FrameTime = 0.25f;
        var max = Enemy.MaxBossFightTime;

        Host.Driver.RunUntil(() => Enemy.BossFightTime == max - 0.5f, 2f);
        Host.Driver.Frame();
        Assert.Equal(max - 0.75f, Enemy.BossFightTime);
        // With a maximum of 30, 29.25 shows as 29.
        Assert.Equal(((int)max - 1).ToString(Utilities.Culture) + " s", TextOf("TimerText"));
        Host.Driver.Frames(3);

        Assert.Equal(max - 1.5f, Enemy.BossFightTime);
        // This is the half-way case: with a maximum of 30, 28.5 rounds to the even 28. It holds
        // only while the maximum is an even whole number, since 31 would give 29.5, shown as 30
        // and not 29.
        Assert.Equal(((int)max - 2).ToString(Utilities.Culture) + " s", TextOf("TimerText"));
        Assert.Equal((max - 1.5f) / max, Component<BossFightTimeDisplay>("Hud").fill!.FillAmount, 4);
    }

    [Fact]
    public void Level_sub_level_and_world_name_show_where_the_ship_is()
    {
        Assert.Equal(string.Format(Utilities.Culture, LM.GetText("UI_25"), 1), TextOf("WorldLevelText"));
        Assert.Equal("0/10", TextOf("SubLevelText"));
        KillEnemy();
        Assert.Equal("1/10", TextOf("SubLevelText"));

        // Level 20 is a boss level, where the sub-level text is hidden instead of showing a count.
        GoTo(20);

        Assert.Equal(string.Format(Utilities.Culture, LM.GetText("UI_25"), 20), TextOf("WorldLevelText"));
        Assert.False(Find("SubLevelText").ActiveSelf);
        Assert.Equal(LM.GetText("Maps_2"), TextOf("WorldNameText"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(15, true)]
    public void The_retreat_button_shows_for_bosses_past_level_ten_and_the_return_button_while_retreated(int bossLevel, bool canRetreat)
    {
        Assert.False(Find("RetreatButton").ActiveSelf);
        GoTo(bossLevel);
        Assert.Equal(canRetreat, Find("RetreatButton").ActiveSelf);
        Assert.False(Find("ReturnToBossButton").ActiveSelf);

        // Retreat is called directly and not through the button, so the rows for levels 5 and 10,
        // where the button stays hidden, can still check the way back to the boss.
        Levels.Retreat();

        Assert.False(Find("RetreatButton").ActiveSelf);
        Assert.True(Find("ReturnToBossButton").ActiveSelf);
        WaitForSpawn();
        Host.Driver.Click("ReturnToBossButton");
        Assert.Equal(bossLevel, Levels.WorldLevel);
        Assert.False(Find("ReturnToBossButton").ActiveSelf);
    }

    [Fact]
    public void The_gold_counter_counts_to_the_new_balance_in_its_duration_even_with_the_game_paused()
    {
        var money = Service<ClickerPlayerMoney>();
        var display = Component<MoneyDisplay>("Hud");
        // Ten frames make up one full count, so five frames are exactly half of it.
        Host.Driver.FrameTime = display.duration / 10;
        // With the time scale at zero, the counter can only move if it runs on unscaled time.
        Host.Runtime.Time.TimeScale = 0;
        var start = money.SoftCurrency;

        money.SetMoney(start + 100);
        Host.Driver.Frames(5);
        Assert.Equal(start + 50, display.Shown, 6);
        Assert.Equal(Utilities.ParseNumber(start + 50), TextOf("GoldText"));

        // A new balance in mid-count starts a fresh full-length count from the shown value: from
        // start + 50 to start + 250 is 200, so five frames later it shows start + 150.
        money.SetMoney(start + 250);
        Host.Driver.Frames(5);
        Assert.Equal(start + 150, display.Shown, 6);
        Host.Driver.Frames(5);

        // No tolerance here: the finished count must land on the exact balance and not merely
        // close to it.
        Assert.Equal(start + 250, display.Shown);
        Assert.Equal(Utilities.ParseNumber(start + 250), TextOf("GoldText"));
    }

    [Fact]
    public void Gems_and_attributes_show_their_current_values()
    {
        var gems = Service<PersistentCurrencies>().HardCurrency;
        Assert.Equal(Utilities.ParseNumber(gems.Currency), TextOf("GemText"));

        gems.AddCurrency(1500);
        Attributes.TapDamage.SetBaseValue(2500);
        Attributes.CrewDamagePerSecond.SetBaseValue(12);

        Assert.Equal(Utilities.ParseNumber(gems.Currency), TextOf("GemText"));
        Assert.Equal("2.50 K", TextOf("TapDamageStat"));
        Assert.Equal("12 " + LM.GetText("UI_10"), TextOf("CrewDpsStat"));
    }
}

/// <summary>
/// NumberText rewrites its Text only when the visible digits change, which it decides from
/// ShownStep; these tests guard both sides of that choice.
/// </summary>
public class NumberTextTests
{
    [Fact]
    public void A_value_that_shows_the_same_builds_no_new_string()
    {
        var text = new Text();
        var number = new NumberText(text, " HP");

        number.Show(1234.5);
        var shown = text.Content;
        number.Show(1234.9);
        number.Show(1231);

        Assert.Equal("1.23 K HP", text.Content);
        // Same compares references, so an equal but newly built string would fail. 1234.5, 1234.9
        // and 1231 all show as 1.23 K, while 1236 rounds up to 1.24 K and must replace the text.
        Assert.Same(shown, text.Content);
        number.Show(1236);
        Assert.Equal("1.24 K HP", text.Content);
    }

    /// <summary>
    /// The pairs sit on either side of a rounding or unit boundary. The first assertion proves that
    /// the two texts really differ, so the second can demand different steps; equal steps would
    /// leave a stale number on screen.
    /// </summary>
    [Theory]
    [InlineData(999.4, 999.6)]
    [InlineData(999.6, 1000)]
    [InlineData(999_994, 1_000_000)]
    [InlineData(0.4, 0.6)]
    public void Values_that_show_differently_are_told_apart(double a, double b)
    {
        Assert.NotEqual(Utilities.ParseNumber(a), Utilities.ParseNumber(b));
        Assert.NotEqual(NumberText.ShownStep(a), NumberText.ShownStep(b));
    }
}

public class FameHudTests : BattleScene
{
    /// <summary>
    /// These properties look the service up on each use, so expected values are taken from the
    /// state at the time of the assertion.
    /// </summary>
    private static ClickerPlayerFameGain FameGain => Service<ClickerPlayerFameGain>();
    private static double Queued => Service<AdventureDataManager>().Data.queuedFame;
    private static PersistentCurrency Fame => Service<PersistentCurrencies>().PrestigeCurrency;

    private string TextOf(string name) => Host.Driver.TextOf(name);

    private string FameLine() => Utilities.ParseNumber(Fame.Currency) + "(+" + Utilities.ParseNumber(Queued) + ")";

    [Fact]
    public void The_fame_text_shows_fame_held_and_queued_and_follows_gains_spending_and_resets()
    {
        Assert.Equal(FameLine(), TextOf("FameText"));

        FameGain.AddQueuedFame(1500);
        Assert.Contains("(+" + Utilities.ParseNumber(Queued) + ")", TextOf("FameText"));
        Assert.Equal(FameLine(), TextOf("FameText"));

        Fame.AddCurrency(7);
        Assert.Equal(FameLine(), TextOf("FameText"));

        Service<ClickerPlayer>().ResetWorld();
        Host.Driver.RunFor(0.5f);
        Assert.Equal(FameLine(), TextOf("FameText"));
        // The reset empties the queue. This fixed ending is needed because FameLine alone would
        // also agree with a queue that was never cleared.
        Assert.EndsWith("(+0)", TextOf("FameText"));
    }

    [Fact]
    public void A_fame_gain_pops_up_holds_four_seconds_and_shrinks_away_showing_the_new_queue()
    {
        var panel = Find("FameGainPanel");
        Assert.False(panel.ActiveSelf);

        FameGain.AddQueuedFame(3);
        // The queue receives the gain after the multiplier, and the pop-up must show that amount
        // and not the 3 passed in.
        var added = 3 * Attributes.PrestigeCurrencyGainMultiplier.Value;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("+" + Utilities.ParseNumber(added), TextOf("FameGainText"));
        Assert.Equal(LM.GetText("UI_2") + " " + Utilities.ParseNumber(Queued), TextOf("QueuedFameText"));

        // The panel has grown to scale 2 by 0.45 seconds, is still there at 4.25 and is gone by
        // 4.75, so the hold and the shrink are both bracketed.
        Host.Driver.RunFor(0.45f);
        Assert.Equal(2f, panel.Transform.LocalScale.X, 3);
        Host.Driver.RunFor(3.8f);
        Assert.Equal(2f, panel.Transform.LocalScale.X, 3);
        Host.Driver.RunFor(0.5f);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 3);
        Assert.False(panel.ActiveSelf);

        // A gain after the panel has closed must open it again with the new queue total.
        FameGain.AddQueuedFame(1);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(LM.GetText("UI_2") + " " + Utilities.ParseNumber(Queued), TextOf("QueuedFameText"));
    }

    [Fact]
    public void A_gain_during_the_pop_up_restarts_its_hold()
    {
        var panel = Find("FameGainPanel");
        FameGain.AddQueuedFame(1);
        Host.Driver.RunFor(3f);
        FameGain.AddQueuedFame(2);
        // Six seconds after the first gain its own pop-up would be over, but only three have
        // passed since the second, so the panel is still held at full size.
        Host.Driver.RunFor(3f);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(2f, panel.Transform.LocalScale.X, 3);
    }
}
