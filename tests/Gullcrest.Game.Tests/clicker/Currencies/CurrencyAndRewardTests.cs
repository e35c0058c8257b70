/*
 * Plays the real game headlessly to check currency balances, delayed rewards, purchases and the
 * offline reward. xUnit makes a new instance for each test, so the constructor starts a fresh game
 * with 25 hard currency and Dispose tears it down. Services come from the static ServiceLocator,
 * which belongs to whichever host was created last. Small recording screens at the end take the
 * place of the real ones, so tests can see what was shown.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Tests.Clicker.Currencies;

public class CurrencyAndRewardTests : IDisposable
{
    private readonly GameTestHost host = new();

    public CurrencyAndRewardTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks the service up on every call, so nothing is held over from an earlier host's registry.
    /// </summary>
    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static PersistentCurrency Gems => Service<PersistentCurrencies>().HardCurrency;

    [Fact]
    public void A_first_start_holds_every_currency_at_its_initial_value_and_a_change_is_saved_at_once()
    {
        var currencies = Service<PersistentCurrencies>();
        Assert.Equal(new[] { "prestige-currency", "hard-currency", "event-currency" }, currencies.currencies.Keys);
        Assert.Equal(25, Gems.Currency);
        var changed = 0;
        Gems.OnCurrencyChanged += () => changed++;

        Gems.AddCurrency(5);

        Assert.Equal(1, changed);
        // A second manager reads the folder afresh with no frame played in between, so 25 + 5 = 30
        // can only be there if AddCurrency itself saved.
        var onDisk = new PersistentCurrencyDataManager(new Engine.Storage.DataFolder(host.DataPath), PersistentCurrencyDataManager.FileName);
        Assert.Equal(30, onDisk.Data.currencies!["hard-currency"]);
    }

    [Fact]
    public void Rewards_are_announced_at_once_and_credited_after_the_animation_even_with_time_stopped()
    {
        var rewards = Service<RewardSystem>();
        var announced = new List<RewardSystem.RewardType>();
        rewards.OnGiveReward += announced.Add;
        var money = Service<ClickerPlayerMoney>();
        var goldBefore = money.SoftCurrency;
        // With game time frozen, the credit can only arrive if the reward's delay runs on unscaled
        // time.
        host.Runtime.Time.TimeScale = 0;

        rewards.RewardHardCurrency(10);
        rewards.RewardSoftCurrency(40);
        rewards.RewardHardCurrency(0);
        rewards.RewardPrestigeCurrency(-3);
        rewards.RewardSoftCurrency(0);

        // The zero hard currency and the negative prestige reward are dropped without an event,
        // but a zero soft currency reward is still announced, hence the second SoftCurrency.
        Assert.Equal(new[] { RewardSystem.RewardType.HardCurrency, RewardSystem.RewardType.SoftCurrency, RewardSystem.RewardType.SoftCurrency }, announced);
        host.Driver.RunFor(0.6f);
        // The credit falls between 0.6 and 0.7 seconds: the balance is still 25 here and 25 + 10 =
        // 35 after the next step.
        Assert.Equal(25, Gems.Currency);
        host.Driver.RunFor(0.1f);
        Assert.Equal(35, Gems.Currency);
        Assert.Equal(goldBefore + 40, money.SoftCurrency);
        Assert.Equal(0, Service<PersistentCurrencies>().PrestigeCurrency.Currency);
    }

    [Fact]
    public void Spending_the_exact_balance_succeeds_and_spending_more_shows_the_not_enough_screen()
    {
        var notEnough = new NotEnoughScreen();
        Gems.notEnoughScreenTemplate = notEnough;
        var outcomes = new List<string>();

        // The refused purchase comes first, so the exact purchase after it also proves that a
        // refusal takes nothing from the 25.
        Gems.SpendCurrency(26, () => outcomes.Add("bought"), () => outcomes.Add("refused"));
        Gems.SpendCurrency(25, () => outcomes.Add("bought"), () => outcomes.Add("refused"));

        Assert.Equal(new[] { "refused", "bought" }, outcomes);
        Assert.Equal(0, Gems.Currency);
        Assert.Equal(1, notEnough.Shown);
        Gems.notEnoughScreenTemplate = null;
    }

    [Fact]
    public void A_purchase_with_a_confirmation_screen_waits_for_the_confirmation_and_runs_once()
    {
        var confirmation = new ConfirmationScreen();
        Gems.confirmationScreenTemplate = confirmation;
        var confirmations = Service<StoredActionConfirmationManager>();
        var bought = 0;

        Gems.BuyWithCurrency(10, () => bought++);
        // The screen has been asked about 10, but nothing is paid or bought until the stored
        // action is executed.
        Assert.Equal((25.0, 0, 10.0), (Gems.Currency, bought, confirmation.Amount));
        confirmations.Execute();
        // The first Execute uses up the stored action, so this one neither charges nor buys again:
        // the balance stays at 25 - 10 = 15.
        confirmations.Execute();

        Assert.Equal((15.0, 1), (Gems.Currency, bought));
        Gems.BuyWithCurrency(10, () => bought++);
        confirmations.RemoveAction();
        Assert.Equal((15.0, 1), (Gems.Currency, bought));
        Gems.confirmationScreenTemplate = null;
    }

    /// <summary>
    /// The two cases lie on either side of the shipped timeToBeInactive of 180 seconds.
    /// </summary>
    [Theory]
    [InlineData(179, false)]
    [InlineData(181, true)]
    public void The_offline_reward_is_offered_only_after_the_inactive_time(int secondsAway, bool offered)
    {
        var shown = new List<float>();
        var screen = new Prefab("AwayScreen", o => o.AddComponent(new AwayScreen(shown)));
        // The quit is announced while the scenes and services still exist, since Dispose unloads
        // the one and resets the other. xUnit disposes this host again after the test, so Dispose
        // must bear a second call.
        host.Runtime.NotifyQuit();
        host.Dispose();
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(host.Clock.GetUtcNow().AddSeconds(secondsAway));
        // The same data folder with a later clock makes this start a return of the same player
        // after secondsAway.
        using var again = new GameTestHost(host.DataPath, clock);
        again.Start();
        // StartToMainScene would play one more frame, in which the offer could come before the
        // recording screen is in place. Here the screen is set first and the frame is played
        // afterwards.
        again.Driver.RunUntil(() => again.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        again.Runtime.Scenes.Find("SceneContext")!.GetComponent<RewardWhileAwayMenuCreator>()!.rewardWhileAwayScreen = screen;

        again.Driver.Frame();

        Assert.Equal(offered ? new[] { (float)secondsAway } : Array.Empty<float>(), shown);
    }

    private sealed class NotEnoughScreen : INotEnoughCurrencyScreen
    {
        public int Shown { get; private set; }
        public void Show(PersistentCurrency currency) => Shown++;
    }

    private sealed class ConfirmationScreen : IConfirmationScreen
    {
        public double Amount { get; private set; }
        public void Show(PersistentCurrency currency, double amount) => Amount = amount;
    }

    /// <summary>
    /// The game creates the component from the prefab, so the test reads results through the list
    /// it passed in. Rounding absorbs the fractions of a second that played frames may add.
    /// </summary>
    private sealed class AwayScreen(List<float> shown) : Component, IRewardWhileAwayScreen
    {
        public void Show(float secondsAway) => shown.Add(MathF.Round(secondsAway));
    }
}
