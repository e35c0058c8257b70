using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Roulette;

/// <summary>
/// The stock of free wheel spins: one comes back per refill period of wall-clock time, also while the game is
/// closed, up to the maximum. While the stock is full the refill clock keeps restarting.
/// </summary>
public sealed class RouletteFreeSpinsRefreshManager : IService
{
    private readonly ClickerPlayerAttributes attributes;
    private readonly RouletteDataManager rouletteDataManager;
    private readonly TimeProvider clock;

    public RouletteFreeSpinsRefreshManager(ClickerPlayerAttributes attributes, RouletteDataManager rouletteDataManager, TimeProvider clock)
    {
        this.attributes = attributes;
        this.rouletteDataManager = rouletteDataManager;
        this.clock = clock;
        Tick();
    }

    /// <summary>Raised when spins were gained or used.</summary>
    public event Action? OnRouletteFreeSpinsChanged;

    public int MaxFreeSpins => attributes.MaxRouletteFreeSpins.ValueInt;

    /// <summary>The refill period of one spin, in ticks.</summary>
    public double FreeSpinTime => attributes.RouletteFreeSpinRefreshTime.Value;

    public int CurrentFreeSpins
    {
        get => Record.remainingFreeSpins;
        private set => Record.remainingFreeSpins = value;
    }

    /// <summary>The time until the next spin comes back; zero once it is due, even before the tick that grants it.</summary>
    public TimeSpan RemainingTime => TimeSpan.FromTicks(Math.Max(0, Record.previousFreeSpinGainTime + (long)FreeSpinTime - Now));

    private RouletteDataManager.RouletteData Record => rouletteDataManager.Data;

    private long Now => clock.GetLocalNow().DateTime.Ticks;

    public void Tick()
    {
        if (CurrentFreeSpins < MaxFreeSpins)
        {
            // A stock left short years ago must not overflow the count.
            var gained = (int)Math.Min((Now - Record.previousFreeSpinGainTime) / FreeSpinTime, int.MaxValue);
            if (gained > 0) Gain(gained);
            return;
        }
        CurrentFreeSpins = MaxFreeSpins;
        Record.previousFreeSpinGainTime = Now;
    }

    public void UseFreeSpin()
    {
        CurrentFreeSpins--;
        Changed();
    }

    private void Gain(int spins)
    {
        CurrentFreeSpins = (int)Math.Clamp((long)CurrentFreeSpins + spins, 0, MaxFreeSpins);
        Record.previousFreeSpinGainTime = Now;
        Changed();
    }

    private void Changed()
    {
        rouletteDataManager.SaveData();
        OnRouletteFreeSpinsChanged?.Invoke();
    }
}
