using System.Numerics;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Tests.Upgrades;

/// <summary>Plays the real game headless: taps the enemy at a human pace and buys levels the way the shop does.</summary>
public sealed class PlaythroughPlayer(GameTestHost host, float tapsPerSecond = 4)
{
    private static readonly Vector2 EnemyPoint = new(540, 760);

    public ClickerPlayer Hub => Registry.Get<ClickerPlayer>();
    public ClickerPlayerMoney Money => Registry.Get<ClickerPlayerMoney>();
    public ClickerLevelManager Levels => Registry.Get<ClickerLevelManager>();
    public ClickerPlayerAttributes Attributes => Registry.Get<ClickerPlayerAttributes>();
    public double Now => host.Runtime.Time.UnscaledTime;

    private static ServiceLocator Registry => ServiceLocator.Current!;

    /// <summary>One tap on the enemy, then the pause until the next one.</summary>
    public void Tap()
    {
        host.Driver.Tap(EnemyPoint);
        var pauseFrames = (int)(1 / (tapsPerSecond * host.Driver.FrameTime)) - 2;
        host.Driver.Frames(Math.Max(pauseFrames, 0));
    }

    public void TapUntil(Func<bool> done, float timeoutSeconds, string what)
    {
        var end = Now + timeoutSeconds;
        while (!done())
        {
            if (Now >= end) throw new TimeoutException($"Gave up after {timeoutSeconds} s of tapping waiting for {what}.");
            Tap();
        }
    }

    /// <summary>A press of the item's buy button with a fixed buy amount; false when the gold does not pay.</summary>
    public bool Buy(SoftCurrencyBuyable item, int amount = 1)
    {
        var count = item.ClampBuyAmount(amount);
        var cost = item.GetBulkCost(item.Level + 1, count);
        if (count == 0 || cost > Money.SoftCurrency) return false;
        Money.SubstractMoney(cost);
        item.LevelUp(count);
        return true;
    }

    /// <summary>A press with the buy amount "as many as the gold pays"; the number of levels bought.</summary>
    public int BuyAll(SoftCurrencyBuyable item)
    {
        var (count, cost) = item.GetBulk(item.Level + 1, Money.SoftCurrency);
        if (count == 0) return 0;
        Money.SubstractMoney(cost);
        item.LevelUp(count);
        return count;
    }
}
