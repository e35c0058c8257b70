using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Roulette;

/// <summary>
/// One turn at the wheel, from the spin to the collected prize. It lives beside the wheel, not in its screen, so
/// that closing the screen mid-spin neither stops the spin nor loses its prize: the prize waits here until collected.
/// </summary>
public sealed class RouletteRound : IService
{
    private readonly Roulette roulette;
    private readonly RouletteFreeSpinsRefreshManager freeSpins;
    private readonly ServiceLocator services;

    public RouletteRound(Roulette roulette, RouletteFreeSpinsRefreshManager freeSpins, ServiceLocator services)
    {
        this.roulette = roulette;
        this.freeSpins = freeSpins;
        this.services = services;
        roulette.OnFinishSpinning += KeepPrize;
    }

    public bool IsFreeSpin { get; private set; }

    /// <summary>The prize won and not yet collected.</summary>
    public RouletteReward? KeptReward { get; private set; }

    /// <summary>A spin runs or its prize waits: no new spin may start.</summary>
    public bool Busy => roulette.Spinning || KeptReward != null;

    public event Action? OnSpinStarted;
    public event Action<RouletteReward>? OnPrizeWon;
    public event Action? OnPrizeCollected;

    /// <summary>Readies the wheel unless a turn is under way, whose spin and prize must survive the screen opening again.</summary>
    public void Ready()
    {
        if (!Busy) roulette.Initialize(services);
    }

    /// <summary>Starts a paid or free spin; false while a turn is under way.</summary>
    public bool StartSpinning(bool isFreeSpin)
    {
        if (Busy) return false;
        IsFreeSpin = isFreeSpin;
        roulette.Spin();
        OnSpinStarted?.Invoke();
        return true;
    }

    /// <summary>Pays the kept prize; a free spin is used up only now, when its prize is collected.</summary>
    public void Redeem()
    {
        if (KeptReward is not { } reward) return;
        KeptReward = null;
        reward.GiveReward();
        if (IsFreeSpin) freeSpins.UseFreeSpin();
        roulette.Initialize(services);
        OnPrizeCollected?.Invoke();
    }

    /// <summary>
    /// The game is closing: a spin still turning stops where it would have and a prize still waiting is paid and
    /// saved at once, so quitting in the middle of a turn loses neither the paid spin nor the free one.
    /// </summary>
    public void SettleBeforeQuit()
    {
        roulette.FinishSpin();
        if (KeptReward is not { } reward) return;
        KeptReward = null;
        reward.GiveRewardAtOnce();
        if (IsFreeSpin) freeSpins.UseFreeSpin();
    }

    public void Detach() => roulette.OnFinishSpinning -= KeepPrize;

    private void KeepPrize(RouletteReward reward)
    {
        KeptReward = reward;
        OnPrizeWon?.Invoke(reward);
    }
}
