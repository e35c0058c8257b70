using Gullcrest.Engine.Storage;
using System.Text.Json.Serialization;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Upgrades.Items;

/// <summary>
/// A levelled item bought with gold: the captain, a crew member, an active skill or the world reset.
/// Its level lives in the adventure record under its id; the kinds give the cost and what a level does.
/// </summary>
public abstract class SoftCurrencyBuyable : IContentDefinition
{
    [JsonInclude, JsonRequired] public string ID = "";
    [JsonInclude, JsonRequired] public string itemLanguageKey = "";
    [JsonInclude, ContentOptional] public string itemIcon = "";
    [JsonInclude, ContentOptional] public double baseCost;
    [JsonInclude, ContentOptional] public int maxLevel = int.MaxValue;
    [JsonInclude, ContentOptional] public int initialLevel;

    /// <summary>False while loading the saved level, so listeners can tell it from a purchase.</summary>
    [JsonIgnore] public bool initialized;

    protected AdventureDataManager? adventureDataManager;

    private BulkPriceTable bulkPrices = new();

    /// <summary>Raised after every <see cref="SetLevel"/> with the requested level minus the old one.</summary>
    public event Action<int>? OnLevelChanged;

    [JsonIgnore]
    public int Level
    {
        get
        {
            var levels = Levels;
            if (!levels.TryGetValue(ID, out var level))
            {
                level = initialLevel;
                levels.Add(ID, level);
            }
            return level;
        }
        set => Levels[ID] = value;
    }

    private Dictionary<string, int> Levels =>
        (adventureDataManager ?? throw new InvalidOperationException($"The item \"{ID}\" was used before it was initialised."))
        .Data.softCurrencyBuyableLevels;

    /// <summary>What GetCost depends on besides the level; a change of it makes the cached bulk prices stale.</summary>
    protected internal virtual double CostScale => 1;

    /// <summary>Gold needed to reach this level from the one below.</summary>
    public abstract double GetCost(int level);

    /// <summary>
    /// The part of a level's cost that only the item's own level changes, not <see cref="CostScale"/>: times the
    /// scale, and rounded when <see cref="RoundsScaledCost"/>, it must give <see cref="GetCost"/> to the last bit.
    /// Bulk prices keep it per level, so a new scale or a new first level reprices without working every level out again.
    /// </summary>
    protected internal virtual double GetUnscaledCost(int level) => GetCost(level);

    protected internal virtual bool RoundsScaledCost => false;

    protected virtual void UpdateValues()
    {
    }

    public void SetLevel(int newValue)
    {
        var old = Level;
        Level = Math.Clamp(newValue, 0, maxLevel);
        UpdateValues();
        OnLevelChanged?.Invoke(newValue - old);
    }

    public void LevelUp(int amount) => SetLevel(Level + amount);

    /// <summary>Buys levels at the quoted price: the gold is spent and the levels gained, or, when the gold falls short, nothing happens.</summary>
    public bool TryBuy(ClickerPlayerMoney money, int levels, double price)
    {
        if (money.SoftCurrency < price) return false;
        money.SubstractMoney(price);
        LevelUp(levels);
        return true;
    }

    public bool CanBuy(double money, int level) => GetCost(level) < money;

    public bool CanBuy(double money) => GetCost(Level) < money;

    /// <summary>How many levels a press buys for a fixed buy amount.</summary>
    public virtual int ClampBuyAmount(int amount) => Math.Clamp(amount, 0, maxLevel - Level);

    public virtual double GetBulkCost(int firstLevel, int amount)
    {
        var sum = 0.0;
        for (var i = 0; i < amount; i++) sum += GetCost(firstLevel + i);
        return sum;
    }

    /// <summary>
    /// How many consecutive levels from <paramref name="firstLevel"/> the money pays for, and their price (the
    /// price of one level when none is affordable). A level costing exactly the money left is still bought.
    /// </summary>
    public virtual (int count, double cost) GetBulk(int firstLevel, double money)
    {
        var remaining = maxLevel - Level;
        if (remaining < 1) return (0, GetCost(firstLevel));
        return bulkPrices.GetBulk(this, firstLevel, remaining, money);
    }

    public virtual void Initialize(AdventureDataManager manager)
    {
        adventureDataManager = manager;
        initialized = false;
        SetLevel(Level);
        initialized = true;
    }

    /// <summary>Drops what an earlier scene attached.</summary>
    public virtual void Terminate() => OnLevelChanged = null;
}
