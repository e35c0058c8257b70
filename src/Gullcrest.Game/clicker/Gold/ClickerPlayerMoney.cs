/*
 * Keeps the balance in the adventure data rather than in a field; each change passes through
 * SetMoney, which bounds the value and reports the difference. AddMoney and SubstractMoney are
 * thin wrappers over it. GetMoneyGainedInTime changes nothing and estimates earnings from the
 * world level and the attributes.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Gold;

/// <summary>The gold of the playthrough, the shop's buy amount, and what an idle crew would earn in a stretch of time.</summary>
public sealed class ClickerPlayerMoney : IService
{
    // Single-precision growth constants, widened as the formula has always used them.
    private const double EstimateHealthGrowth = 1.6f;
    private const double LateHealthGrowth = 1.15f;
    private const double GoldGrowth = 1.025f;

    private readonly AdventureDataManager adventureDataManager;
    private readonly ClickerPlayerAttributes attributes;
    private readonly ClickerLevelManager levelManager;

    public ClickerPlayerMoney(AdventureDataManager adventureDataManager, ClickerPlayerAttributes attributes, ClickerLevelManager levelManager)
    {
        this.adventureDataManager = adventureDataManager;
        this.attributes = attributes;
        this.levelManager = levelManager;
    }

    public double SoftCurrency
    {
        get => adventureDataManager.Data.softCurrency;
        private set => adventureDataManager.Data.softCurrency = value;
    }

    public int BuyAmount { get; private set; } = 1;

    /// <summary>The change: new amount minus old amount.</summary>
    public event Action<double>? onMoneyChanged;

    public event Action? onBuyAmountChanged;

    public void Initialize()
    {
        BuyAmount = 1;
        onBuyAmountChanged?.Invoke();
        // Writes the balance back to itself so that listeners get an event, normally with a change
        // of 0.
        SetMoney(SoftCurrency);
    }

    public void SetMoney(double newQuantity)
    {
        var old = SoftCurrency;
        // NaN falls to 0 as well, so a bad reward can never poison the balance.
        SoftCurrency = newQuantity >= 0 ? Math.Min(newQuantity, double.MaxValue) : 0;
        // The difference is taken after bounding: setting -20 over a balance of 30 stores 0 and
        // reports -30.
        onMoneyChanged?.Invoke(SoftCurrency - old);
    }

    public void AddMoney(double quantity) => SetMoney(SoftCurrency + attributes.GlobalGoldMultiplier.Value * quantity);

    /// <summary>
    /// An overdraft is cut to 0 rather than refused, so callers must check the price first.
    /// </summary>
    public void SubstractMoney(double quantity) => SetMoney(SoftCurrency - quantity);

    public void SetBuyAmount(int newValue)
    {
        BuyAmount = newValue;
        onBuyAmountChanged?.Invoke();
    }

    public double GetMoneyGainedInTime(float time)
    {
        var level = levelManager.WorldLevel;
        var n = Math.Min(level, EnemyFormulas.HealthGrowthLevelBound);
        var e = Math.Max(level - EnemyFormulas.HealthGrowthLevelBound, 0);
        var health = Math.Ceiling((Math.Pow(EstimateHealthGrowth, n - 1) + n - 1) * 10 * Math.Pow(LateHealthGrowth, e));
        // The factor reaches its cap of 3 at 45 levels past the start level.
        var growth = Math.Min(3, Math.Pow(GoldGrowth, Math.Max(0, level - EnemyFormulas.GoldGrowthStartLevel)));
        var goldPerKill = Math.Ceiling(health / EnemyFormulas.HealthToGoldDivisor * growth
                                       * attributes.GlobalGoldMultiplier.Value * attributes.EnemyGoldRewardMultiplier.Value);
        // Gold per kill times kills, where one kill takes the time to deal its health plus the
        // spawn wait: 10 health at 5 damage per second with a 1 s wait is 3 s, so 15 s makes 5
        // kills. Zero crew damage makes the kill time infinite and the result 0.
        return goldPerKill * (time / (health / attributes.CrewDamagePerSecond.Value + attributes.timeToSpawnEnemy));
    }
}
