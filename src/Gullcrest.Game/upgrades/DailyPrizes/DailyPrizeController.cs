using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Upgrades.DailyPrizes;

/// <summary>
/// The five-day login streak: one prize each 24 hours after the last claim, the streak starting over after a
/// missed day or after the fifth prize. The streak lives in the adventure record, so a world reset starts it over.
/// </summary>
public sealed class DailyPrizeController
{
    public const int StreakLength = 5;

    private readonly AdventureDataManager adventureDataManager;
    private readonly DailyPrizeServices services;
    private readonly Func<DateTime> now;

    public DailyPrizeController(AdventureDataManager adventureDataManager, DailyPrizeTable table, ClickerEnemyManager enemyManager,
        DailyPrizeServices services, Func<DateTime> now)
    {
        this.adventureDataManager = adventureDataManager;
        this.services = services;
        this.now = now;
        dailyPrizes = new[]
        {
            new DailyPrize(1, DailyPrize.PRIZE_TYPE.Gold, enemyManager.GetRegularEnemyCoinValue() * table.goldEnemies),
            new DailyPrize(2, DailyPrize.PRIZE_TYPE.GoldBoost, table.goldBoost),
            new DailyPrize(3, DailyPrize.PRIZE_TYPE.Gems, table.gems),
            new DailyPrize(4, DailyPrize.PRIZE_TYPE.DPSBoost, table.damageBoost),
            new DailyPrize(5, DailyPrize.PRIZE_TYPE.Treasure, 1),
        };
        foreach (var prize in dailyPrizes) Log.Info($"[DailyPrize] {prize.prize_type} prize created");
    }

    public readonly DailyPrize[] dailyPrizes;

    /// <summary>The streak day claimed last, 0 to 5.</summary>
    public int lastReward { get; private set; }

    /// <summary>The streak day that may be claimed now, 0 when none.</summary>
    public int availableReward { get; private set; }

    /// <summary>Raised with the day whose prize was granted.</summary>
    public event Action<int>? OnClaimPrize;

    private AdventureDataManager.AdventureData Record => adventureDataManager.Data;

    /// <summary>Decides the day that may be claimed now; true when a prize is due.</summary>
    public bool Initialize()
    {
        lastReward = Record.lastDailyReward;
        var nowTicks = now().Ticks;
        var (day, restart) = DecideDay(Record.lastDailyRewardTime, lastReward, nowTicks);
        if (day == 0 && nowTicks < Record.lastDailyRewardTime - 2 * TimeSpan.TicksPerDay)
        {
            // A claim stamped days ahead came from a clock that was wrong then; waiting for it would block the streak.
            Record.lastDailyRewardTime = nowTicks;
            adventureDataManager.SaveData();
        }
        availableReward = day;
        if (restart)
        {
            lastReward = 0;
            Record.lastDailyReward = 0;
            adventureDataManager.SaveData();
        }
        return availableReward > 0;
    }

    /// <summary>
    /// The day due now after a claim of <paramref name="lastReward"/> at <paramref name="lastClaimTicks"/> (0: never),
    /// counted in whole 24-hour steps, and whether the streak starts over. A clock behind the last claim gives nothing.
    /// </summary>
    public static (int Day, bool Restart) DecideDay(long lastClaimTicks, int lastReward, long nowTicks)
    {
        if (lastClaimTicks == 0) return (1, false);
        if (nowTicks < lastClaimTicks) return (0, false);
        var days = (nowTicks - lastClaimTicks) / TimeSpan.TicksPerDay;
        if (days <= 0) return (0, false);
        if (days == 1 && lastReward is >= 0 and < StreakLength) return (lastReward + 1, false);
        return (1, true);
    }

    /// <summary>Grants the prize of the day due, stamps the claim and saves it.</summary>
    public void ClaimPrize()
    {
        if (availableReward == 0) return;
        var prize = dailyPrizes[availableReward - 1];
        if (!prize.IsClaimed)
        {
            Record.lastDailyRewardTime = now().Ticks;
            prize.Grant(services);
            OnClaimPrize?.Invoke(availableReward);
        }
        Record.lastDailyReward = (byte)availableReward;
        adventureDataManager.SaveData();
    }
}
