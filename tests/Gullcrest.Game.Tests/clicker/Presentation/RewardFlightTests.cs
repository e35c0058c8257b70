/*
 * Checks the tokens that fly from a granted reward to the counter of its currency. Grant calls the
 * reward service for a type, a frame lets the displays react, and the tests then read the token
 * count and panel of the matching RewardDisplay. The displays are components of one shared layer
 * object, which lets a test check that the other types stay still.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Presentation;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class RewardFlightTests : BattleScene
{
    private GameObject Layer => Find(RewardFlightsBuilder.LayerName);

    /// <summary>
    /// Single throws when a type has no display or more than one, so each lookup also checks that
    /// pairing.
    /// </summary>
    private RewardDisplay Display(RewardSystem.RewardType type) =>
        Layer.Components.OfType<RewardDisplay>().Single(display => display.rewardType == type);

    /// <summary>
    /// The names are matched as part of the target object's name, not as the whole of it.
    /// </summary>
    public static TheoryData<RewardSystem.RewardType, string> Counters => new()
    {
        { RewardSystem.RewardType.SoftCurrency, "GoldIcon" },
        { RewardSystem.RewardType.HardCurrency, "GemIcon" },
        { RewardSystem.RewardType.PrestigeCurrency, "FameIcon" },
        { RewardSystem.RewardType.EventPoints, "Tavern" },
    };

    [Theory, MemberData(nameof(Counters))]
    public void A_granted_reward_flies_its_tokens_over_windows_opened_later_to_its_own_counter_only(RewardSystem.RewardType type, string counter)
    {
        var display = Display(type);
        Assert.Contains(counter, display.targetTransform!.GameObject.Name);
        // Made after the layer, so the check on the last root below asks for the layer to come
        // after a newer object.
        var laterWindow = Host.Runtime.CreateObject("WindowOpenedLater");

        Grant(type, 5);
        Host.Driver.Frame();

        Assert.True(display.TokensInFlight > 0);
        Assert.True(display.rewardPanel!.ActiveSelf);
        Assert.Same(Layer, Layer.Scene.Roots[^1]);
        Assert.NotSame(laterWindow, Layer.Scene.Roots[^1]);
        // Catches a grant that sets off the display of another currency.
        Assert.All(Layer.Components.OfType<RewardDisplay>().Where(other => other != display), other => Assert.Equal(0, other.TokensInFlight));

        Host.Driver.RunFor(1.5f);

        Assert.Equal(0, display.TokensInFlight);
        Assert.False(display.rewardPanel.ActiveSelf);
    }

    [Fact]
    public void Tokens_fly_on_unscaled_time_and_a_world_reset_drops_those_in_flight()
    {
        // With the scale at 0, tokens moved by scaled time would still be in the air after 1.5 s.
        Host.Runtime.Time.TimeScale = 0;
        Grant(RewardSystem.RewardType.HardCurrency, 5);
        Host.Driver.RunFor(1.5f);
        Assert.Equal(0, Display(RewardSystem.RewardType.HardCurrency).TokensInFlight);
        Host.Runtime.Time.TimeScale = 1;

        Grant(RewardSystem.RewardType.SoftCurrency, 5);
        Host.Driver.Frame();
        var gold = Display(RewardSystem.RewardType.SoftCurrency);
        // Without tokens in the air here, the zero after the reset would prove nothing. Only one
        // frame follows the reset, so they have no time to land by themselves.
        Assert.True(gold.TokensInFlight > 0);

        Service<ClickerPlayer>().ResetWorld();
        Host.Driver.Frame();

        Assert.Equal(0, gold.TokensInFlight);
        Assert.False(gold.rewardPanel!.ActiveSelf);
    }

    private static void Grant(RewardSystem.RewardType type, double amount)
    {
        var rewards = Service<RewardSystem>();
        // A type without a case grants nothing, so a new row in Counters needs a case here too.
        switch (type)
        {
            case RewardSystem.RewardType.SoftCurrency: rewards.RewardSoftCurrency(amount); break;
            case RewardSystem.RewardType.HardCurrency: rewards.RewardHardCurrency(amount); break;
            case RewardSystem.RewardType.PrestigeCurrency: rewards.RewardPrestigeCurrency(amount); break;
            case RewardSystem.RewardType.EventPoints: rewards.RewardEventPoints(amount); break;
        }
    }
}
