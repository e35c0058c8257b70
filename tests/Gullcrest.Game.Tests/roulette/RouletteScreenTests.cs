/*
 * Plays the wheel inside the running game, through the same buttons a player uses. A spin, bought
 * with gems or earned with a video, turns the Roulette service; when it stops, RouletteRound holds
 * the prize in KeptReward until it is redeemed in the window or the game quits. Wheel and round
 * are services and outlive the window, so tests may close and reopen it in mid-spin. Frames run
 * only when the driver is told to, and the refill time is moved through the host's clock.
 */
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Treasures;
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Roulette.Presentation;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Ui.Confirmations;

namespace Gullcrest.Game.Tests.Roulette;

public sealed class RouletteScreenTests : IDisposable
{
    /// <summary>
    /// Must be running in the main scene before the properties below are used, since they all go
    /// through the current ServiceLocator. The constructor sees to that for each test.
    /// </summary>
    private readonly GameTestHost host = new();

    public RouletteScreenTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private Game.Roulette.Roulette Wheel => Service<Game.Roulette.Roulette>();
    private RouletteRound Round => Service<RouletteRound>();
    private RouletteFreeSpinsRefreshManager FreeSpins => Service<RouletteFreeSpinsRefreshManager>();
    private PersistentCurrency Gems => Service<PersistentCurrencies>().HardCurrency;

    /// <summary>
    /// Null while the window is closed, which CloseWheel relies on.
    /// </summary>
    private GameObject? Window => host.Driver.TryFind(RouletteWindow.WindowName);

    /// <summary>
    /// A child that is missing counts as hidden, just like an inactive one. The window itself must
    /// be open, or the call fails on null.
    /// </summary>
    private bool Shown(string name) => Window!.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Taps the middle of the button's face on the screen instead of calling the button by name, so
    /// position and hit area are tried as well. The frame lets the window appear before it is
    /// looked up.
    /// </summary>
    private GameObject OpenWheel()
    {
        var face = host.Driver.Find(RouletteWindow.ButtonName).Find("Face")!;
        host.Driver.Tap(face.Transform.WorldRect.Center);
        host.Driver.Frame();
        return Window ?? throw new InvalidOperationException("The wheel's window did not open.");
    }

    private void CloseWheel()
    {
        host.Driver.Click(RouletteWindow.CloseButtonName);
        host.Driver.Frame();
        Assert.Null(Window);
    }

    /// <summary>
    /// Expects an open window with its buy button showing, and leaves the wheel spinning. The 100
    /// gems make sure the price of 20 can be paid. The balance is read after adding them, so the
    /// difference is the price alone, taken once the purchase is confirmed.
    /// </summary>
    private void BuySpin()
    {
        Gems.AddCurrency(100);
        var before = Gems.Currency;
        host.Driver.Click(RouletteWindow.BuySpinButtonName);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        Assert.Equal(before - 20, Gems.Currency);
        Assert.True(Wheel.Spinning);
    }

    [Fact]
    public void A_paid_spin_left_mid_spin_runs_on_and_its_prize_waits_for_the_window_to_come_back()
    {
        OpenWheel();
        BuySpin();
        host.Driver.RunFor(1);
        Assert.False(Shown(RouletteWindow.BuySpinButtonName));
        Assert.False(Shown(RouletteWindow.WatchAdButtonName));
        CloseWheel();

        // The window is closed here, so the wheel has to turn and stop without it. The 15 seconds
        // are only the limit for giving up.
        host.Driver.RunUntil(() => !Wheel.Spinning, 15, "the wheel to stop");
        var prize = Round.KeptReward;
        // The very same instance, so the prize kept is the one under the pointer and not a second
        // draw.
        Assert.Same(Wheel.GetRewardAtLocation(), prize);

        OpenWheel();
        Assert.True(Shown(RouletteWindow.PrizePanelName));
        Assert.False(Shown(RouletteWindow.BuySpinButtonName));
        var paid = 0;
        Service<RewardSystem>().OnGiveReward += _ => paid++;
        // Counted beforehand, because only the increase belongs to this prize.
        var creations = Service<Treasures>().OpenCreations.Count;
        host.Driver.Click(RouletteWindow.RedeemButtonName);

        // The slot that wins is not fixed, so both ways of paying are added up: a prize paid
        // through the event gives 1 + 0, a treasure gives 0 + 1. A sum of 2 would mean it was paid
        // twice.
        Assert.Equal(1, paid + Service<Treasures>().OpenCreations.Count - creations);
        Assert.Null(Round.KeptReward);
        Assert.False(Shown(RouletteWindow.PrizePanelName));
        Assert.True(Shown(RouletteWindow.BuySpinButtonName));
        Assert.True(Shown(RouletteWindow.WatchAdButtonName));
    }

    [Fact]
    public void A_window_reopened_while_the_wheel_still_turns_keeps_the_spin_buttons_hidden_until_the_prize_is_collected()
    {
        OpenWheel();
        BuySpin();
        host.Driver.RunFor(0.3f);
        CloseWheel();
        host.Driver.RunFor(0.3f);

        OpenWheel();
        // Compared after more frames to show that the reopened window found the spin under way and
        // did not end it.
        var turn = Wheel.Rotation;
        host.Driver.RunFor(0.3f);
        Assert.NotEqual(turn, Wheel.Rotation);
        Assert.False(Shown(RouletteWindow.BuySpinButtonName));
        Assert.False(Shown(RouletteWindow.PrizePanelName));

        host.Driver.RunUntil(() => !Wheel.Spinning, 15, "the wheel to stop");
        // With the window open during the stop, the panel is given another second to appear. In
        // the test above it is already there one frame after reopening.
        host.Driver.RunFor(1);
        Assert.True(Shown(RouletteWindow.PrizePanelName));
        Assert.Equal(Round.KeptReward!.Text, Window!.Find(RouletteWindow.PrizePanelName)!.Find("Amount")!.GetComponent<Text>()!.Content);
        host.Driver.Click(RouletteWindow.RedeemButtonName);
        Assert.True(Shown(RouletteWindow.BuySpinButtonName));
    }

    [Fact]
    public void A_free_spin_is_used_when_its_prize_is_collected_and_comes_back_after_the_refill_time()
    {
        // The badge is found before the window opens, as it belongs to the main scene.
        var badge = host.Driver.Find("FreeSpinsBadge");
        Assert.Equal("2", badge.GetComponentInChildren<Text>()!.Content);
        var window = OpenWheel();
        Assert.Equal("Free spins\n<color=#C75C05FF>2 / 2</color>", window.Find("FreeSpins")!.GetComponent<Text>()!.Content);
        // The countdown stays hidden while the stock is full, here 2 of 2.
        Assert.False(Shown("NextFreeSpin"));

        // Stands in for the video player, so the test decides when the video closes and whether it
        // was watched to the end.
        var presenter = new ScriptedVideoPresenter();
        ServicesHost.VideoNetwork.presenter = presenter;
        // The button can start a video only once one has loaded, so the click has to wait for it.
        host.Driver.RunUntil(() => Service<AdsManager>().adReady, 10f, "a loaded video");
        host.Driver.Click(RouletteWindow.WatchAdButtonName);
        presenter.Close(watchedToEnd: true);
        host.Driver.Frame();
        Assert.Equal(RouletteScreen.PlacementName, Assert.Single(presenter.Placements));
        Assert.True(Wheel.Spinning);

        // Leaving before collecting keeps the spin.
        CloseWheel();
        host.Driver.RunUntil(() => !Wheel.Spinning, 15, "the wheel to stop");
        // The wheel has stopped, yet the stock is still 2: the spin is charged when the prize is
        // redeemed, not when the wheel starts.
        Assert.Equal(2, FreeSpins.CurrentFreeSpins);

        OpenWheel();
        host.Driver.Click(RouletteWindow.RedeemButtonName);
        host.Driver.RunFor(1.1f);
        Assert.Equal(1, FreeSpins.CurrentFreeSpins);
        Assert.Equal("1", badge.GetComponentInChildren<Text>()!.Content);
        Assert.Equal("Next free spin in<color=#C75C05FF> 04:00</color>", host.Driver.TextOf("NextFreeSpin"));
        // Of 240 minutes 149.5 are left, which is 2 hours and 29.5 minutes, shown as 02:29. The
        // later step adds exactly those 149.5 and completes the refill.
        host.Clock.Advance(TimeSpan.FromMinutes(90.5));
        host.Driver.RunFor(1.1f);
        Assert.Equal("Next free spin in<color=#C75C05FF> 02:29</color>", host.Driver.TextOf("NextFreeSpin"));

        host.Clock.Advance(TimeSpan.FromMinutes(149.5));
        host.Driver.RunFor(1.1f);
        Assert.Equal(2, FreeSpins.CurrentFreeSpins);
        Assert.Equal("2", badge.GetComponentInChildren<Text>()!.Content);
        Assert.False(Shown("NextFreeSpin"));
    }

    [Fact]
    public void The_window_plays_the_spinning_music_and_the_wheel_s_effects_and_gives_the_battle_sounds_back_on_closing()
    {
        var audio = AudioManager.instance!;
        var device = (RecordingAudioDevice)host.Runtime.Audio;
        OpenWheel();
        // While the window is open the battle effects are muted by volume and the wheel's own
        // source is turned up; closing has to swap both back.
        Assert.Same(audio.m_spinning, audio.musicAS.Clip);
        Assert.Equal((0f, 1f), (audio.sfxAS.Volume, audio.wheelAS.Volume));

        BuySpin();
        host.Driver.RunUntil(() => !Wheel.Spinning, 15, "the wheel to stop");
        // The sounds for the prize are read only after one more frame has followed the stop.
        host.Driver.Frame();
        // Keeps only what went out through the wheel's source, so sounds from the rest of the game
        // cannot disturb the order checked next.
        var wheelSounds = device.Played.Where(sound => sound.Output == audio.wheelAS.Name).Select(sound => sound.Clip).ToList();
        // The middle clip belongs to the prize that was won, so it is taken from the kept prize
        // instead of being written out.
        Assert.Equal(["sfx-wheel/Laugh", "sfx-wheel/" + Round.KeptReward!.clip, "sfx-wheel/PrizeMelody"], wheelSounds);

        CloseWheel();
        Assert.Same(audio.m_main, audio.musicAS.Clip);
        Assert.Equal((1f, 0f), (audio.sfxAS.Volume, audio.wheelAS.Volume));
    }

    [Fact]
    public void No_spin_starts_without_the_gems_or_without_a_free_spin()
    {
        OpenWheel();
        // Below the price of 20, so the click must lead to no purchase; the frames after it would
        // show a late start.
        Gems.SetCurrency(5);
        host.Driver.Click(RouletteWindow.BuySpinButtonName);
        host.Driver.Frames(3);
        Assert.False(Wheel.Spinning);
        Assert.Equal(5, Gems.Currency);

        // Two uses empty the shipped stock of 2.
        FreeSpins.UseFreeSpin();
        FreeSpins.UseFreeSpin();
        Assert.False(host.Driver.Find(RouletteWindow.WatchAdButtonName).GetComponent<Button>()!.Interactable);
        // Calls the method directly, past the disabled button, so the refusal has to come from the
        // method itself.
        Window!.GetComponent<RouletteScreen>()!.WatchAdToSpin();
        host.Driver.Frames(3);
        Assert.False(Wheel.Spinning);
    }

    [Fact]
    public void Every_prize_of_the_shipped_wheel_pays_through_the_game_s_rewards()
    {
        // No window is opened in this test, so the round is made ready by hand before the prizes
        // pay.
        Round.Ready();
        var money = Service<ClickerPlayerMoney>();
        var treasures = Service<Treasures>();
        foreach (var slot in Wheel.PrizeSlots)
        {
            // Taken anew for each slot, because the prizes before it have already changed the
            // balances.
            var gold = money.SoftCurrency;
            var gems = Gems.Currency;
            var events = Service<PersistentCurrencies>().EventCurrency.Currency;
            var creations = treasures.OpenCreations.Count;
            slot.reward.GiveReward();
            // Leaves time for a payment that does not arrive in the same frame.
            host.Driver.RunFor(3);
            switch (slot.reward)
            {
                case SoftCurrencyRouletteReward goldPrize:
                    Assert.True(goldPrize.Amount > 0);
                    // The global multiplier comes on top of the prize's own amount: with a
                    // multiplier of 2, an amount of 100 has to add 200. The 6 is the number of
                    // decimals compared.
                    Assert.Equal(gold + Service<ClickerPlayerAttributes>().GlobalGoldMultiplier.Value * goldPrize.Amount, money.SoftCurrency, 6);
                    break;
                case CurrencyRouletteReward currencyPrize:
                    var currency = Service<PersistentCurrencies>().currencies[currencyPrize.persistentCurrency];
                    // The balance from before the payment is chosen by currency: gems if the prize
                    // pays gems, otherwise the event currency.
                    Assert.Equal((currency == Gems ? gems : events) + currencyPrize.amount, currency.Currency);
                    break;
                case TreasureRouletteReward:
                    Assert.Equal(creations + 1, treasures.OpenCreations.Count);
                    break;
            }
        }
    }

    [Fact]
    public void Quitting_mid_spin_pays_and_saves_the_prize_where_the_wheel_would_have_stopped()
    {
        OpenWheel();
        BuySpin();
        host.Driver.RunFor(0.5f);
        // Taken after the purchase, so the price of the spin is already off the balances and only
        // the prize can raise them.
        var gold = Service<ClickerPlayerMoney>().SoftCurrency;
        var currencies = Service<PersistentCurrencies>().currencies.ToDictionary(pair => pair.Key, pair => pair.Value.Currency);
        var queued = Service<InventoryDataManager>().Data.queuedTreasures.Count;

        // No frame runs after this, so stopping the wheel, paying and saving must all happen
        // within the call.
        host.Runtime.NotifyQuit();

        Assert.False(Wheel.Spinning);
        Assert.Null(Round.KeptReward);
        // What the next start reads from the files.
        var folder = new DataFolder(host.DataPath);
        // The winning slot is not fixed, so the file to check depends on the kind of prize. New
        // data managers read it, so nothing held in memory can stand in for a save.
        switch (Wheel.GetRewardAtLocation())
        {
            case SoftCurrencyRouletteReward:
                // Only a rise is asked for, not the exact amount.
                Assert.True(new AdventureDataManager(folder, AdventureDataManager.FileName, host.Clock).Data.softCurrency > gold);
                break;
            case CurrencyRouletteReward prize:
                var saved = new PersistentCurrencyDataManager(folder, PersistentCurrencyDataManager.FileName, host.Clock).Data.currencies;
                Assert.Equal(currencies[prize.persistentCurrency] + prize.amount, saved[prize.persistentCurrency]);
                break;
            // On quitting, a treasure has to land in the saved queue, where the next start finds
            // it, and not merely as an open creation.
            case TreasureRouletteReward:
                Assert.Equal(queued + 1, new InventoryDataManager(folder, InventoryDataManager.FileName, host.Clock).Data.queuedTreasures.Count);
                break;
        }
    }
}
