/*
 * Checks in the real main scene that the boss timer is held through both windows of the world
 * reset, the explanation and the confirmation, and goes on once the player declines.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class BossTimerPopupHoldTests : BattleScene
{
    [Fact]
    public void The_boss_time_stands_still_while_the_world_reset_question_is_open()
    {
        var reset = Service<ClickerPlayer>().softCurrencyBuyables.OfType<ResetWorld>().Single();
        // Three times the base cost makes sure the purchase can be paid for, so the click opens
        // the question.
        Service<ClickerPlayerMoney>().SetMoney(reset.baseCost * 3);
        // The shop is made ready before the boss appears, so this preparation takes nothing from
        // the fight time. The frames let the list build up before it is scrolled.
        Host.Driver.Click("SkillsTab");
        Host.Driver.Frames(3);
        Find("SkillsList").GetComponent<ScrollView>()!.ScrollTo(System.Numerics.Vector2.Zero);
        GoTo(15);
        Host.Driver.RunFor(1);
        Assert.True(Enemy.BossFightTime < Enemy.MaxBossFightTime);

        Host.Driver.Click("BuyButton_" + reset.ID);
        var left = Enemy.BossFightTime;
        // Longer than a whole fight: a timer still running would reach zero and force a retreat.
        Host.Driver.RunFor(Enemy.MaxBossFightTime + 1);
        Assert.Equal(left, Enemy.BossFightTime);
        Assert.False(Levels.Retreated);

        // Continuing swaps the explanation for the confirmation, and the timer must not move in
        // that change either.
        Host.Driver.Click(WorldResetExplanationWindow.ContinueButtonName);
        Host.Driver.RunFor(Enemy.MaxBossFightTime + 1);
        Assert.Equal(left, Enemy.BossFightTime);
        Host.Driver.Click(ConfirmationWindow.DeclineButtonName);
        Host.Driver.RunFor(1);
        Assert.True(Enemy.BossFightTime < left);
    }
}
