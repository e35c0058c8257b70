using System.Collections;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Upgrades.GoldBoost;

/// <summary>
/// The timed gold multiplier charged by watching videos: each video adds a slice of time, a limited number of
/// videos a day, the count starting over at local midnight. The end time lives in the inventory record, so the
/// boost runs on while the game is closed.
/// </summary>
public sealed class GoldBoostManager : IService
{
    public const string Id = "goldBoostEndTime";
    public const float DayCheckSeconds = 10f;

    private readonly InventoryDataManager inventoryDataManager;
    private readonly ClickerPlayerAttributes attributes;
    private readonly ClickerPlayerAsyncProcessor asyncProcessor;

    public GoldBoostManager(InventoryDataManager inventoryDataManager, ClickerPlayerAttributes attributes, ClickerPlayerAsyncProcessor asyncProcessor)
    {
        this.inventoryDataManager = inventoryDataManager;
        this.attributes = attributes;
        this.asyncProcessor = asyncProcessor;
        Record.boostEndTimes.TryAdd(Id, 0);
        asyncProcessor.StartRoutine(CheckDay());
    }

    /// <summary>Raised when a video was credited and when the day's count started over.</summary>
    public event Action? OnChargeChanged;

    /// <summary>Raised when the boost starts or ends.</summary>
    public event Action? OnEffectChanged;

    public bool EffectActive { get; private set; }

    public long EndTime
    {
        get => Record.boostEndTimes.GetValueOrDefault(Id);
        private set => Record.boostEndTimes[Id] = value;
    }

    public int RemainingCharges => attributes.goldBoostNumCharges - Record.goldBoostAdUses;

    /// <summary>Videos a day.</summary>
    public int NumCharges => attributes.goldBoostNumCharges;

    /// <summary>The full length of the bar, in ticks.</summary>
    public long MaxChargeTicks => attributes.goldBoostMaxCharge;

    /// <summary>The time one video adds, in ticks.</summary>
    public long ChargeTicks => attributes.goldBoostMaxCharge / attributes.goldBoostNumCharges;

    /// <summary>What is left of the boost, never below zero.</summary>
    public TimeSpan Remaining => TimeSpan.FromTicks(Math.Max(0, EndTime - Now));

    private InventoryDataManager.InventoryData Record => inventoryDataManager.Data;

    private long Now => asyncProcessor.Runtime.LocalNow.Ticks;

    public void Initialize()
    {
        EffectActive = false;
        CheckActiveEffect();
    }

    /// <summary>The frame's end check: the sum comes off on the first frame at or after the end.</summary>
    public void Tick()
    {
        if (!EffectActive || EndTime - Now > 0) return;
        EffectActive = false;
        var multiplier = attributes.GlobalGoldMultiplier;
        multiplier.SetBaseSum(multiplier.BaseSum - attributes.goldAdBoostMultiplierSum);
        OnEffectChanged?.Invoke();
    }

    /// <summary>Credits one watched video; refused once the day's videos are used up.</summary>
    public void ChargeGoldBoost()
    {
        if (RemainingCharges <= 0) return;
        var now = Now;
        // A clock set back leaves an end time ahead; a charge extends it from there and never from an earlier point.
        if (EndTime < now) EndTime = now;
        EndTime += ChargeTicks;
        Record.goldBoostAdUses++;
        inventoryDataManager.SaveData();
        OnChargeChanged?.Invoke();
        CheckActiveEffect();
    }

    public void CheckActiveEffect()
    {
        if (EffectActive || EndTime - Now < 0) return;
        var multiplier = attributes.GlobalGoldMultiplier;
        multiplier.SetBaseSum(multiplier.BaseSum + attributes.goldAdBoostMultiplierSum);
        EffectActive = true;
        OnEffectChanged?.Invoke();
    }

    private IEnumerator CheckDay()
    {
        var wait = Wait.UnscaledSeconds(DayCheckSeconds);
        while (true)
        {
            ResetCountOnNewDay();
            yield return wait;
        }
    }

    /// <summary>Starts the video count over when today ends later than the day it was last started over on.</summary>
    public void ResetCountOnNewDay()
    {
        var endOfToday = asyncProcessor.Runtime.LocalNow.Date.AddDays(1).Ticks - 1;
        if (endOfToday <= Record.goldBoostAdDay) return;
        Record.goldBoostAdUses = 0;
        Record.goldBoostAdDay = endOfToday;
        OnChargeChanged?.Invoke();
        inventoryDataManager.SaveData();
    }
}
