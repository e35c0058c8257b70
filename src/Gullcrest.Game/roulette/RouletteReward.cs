using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Inventory.Treasures;

namespace Gullcrest.Game.Roulette;

/// <summary>What one slot of the wheel pays. Each wheel plays with its own copies, since a prize readies itself from the services.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(CurrencyRouletteReward), "currency")]
[JsonDerivedType(typeof(SoftCurrencyRouletteReward), "gold")]
[JsonDerivedType(typeof(TreasureRouletteReward), "treasure")]
public abstract class RouletteReward : IContentDefinition
{
    /// <summary>Art key of the slot's icon.</summary>
    [JsonInclude] public string icon = "";

    /// <summary>The icon's scale on the slot and on the prize panel.</summary>
    [JsonInclude, ContentOptional] public float spriteScale = 1;

    /// <summary>The wheel effect played when this prize is won.</summary>
    [JsonInclude] public AudioManager.SFXWheel clip;

    public abstract string Text { get; }

    public virtual void Initialize(ServiceLocator services)
    {
    }

    public abstract void GiveReward();

    /// <summary>Pays and saves at once, without waiting for the reward animation: the game is closing.</summary>
    public abstract void GiveRewardAtOnce();

    protected static T Ready<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException("A wheel prize was paid before the wheel was readied.");
}

/// <summary>A fixed amount of a persistent currency (gems, event points, fame).</summary>
public sealed class CurrencyRouletteReward : RouletteReward
{
    [JsonInclude] public int amount;
    /// <summary>The currency's id in the currencies file.</summary>
    [JsonInclude] public string persistentCurrency = "";

    private RewardSystem? rewardSystem;
    private PersistentCurrency? currency;

    public override string Text => Utilities.ParseNumber(amount);

    public override void Initialize(ServiceLocator services)
    {
        rewardSystem = services.Get<RewardSystem>();
        currency = services.Get<PersistentCurrencies>().currencies[persistentCurrency];
    }

    public override void GiveReward() => Ready(rewardSystem).RewardCurrency(Ready(currency), amount);

    public override void GiveRewardAtOnce() => Ready(rewardSystem).RewardCurrencyAtOnce(Ready(currency), amount);
}

/// <summary>The gold of so many regular enemies of the current level, fixed when the wheel is readied.</summary>
public sealed class SoftCurrencyRouletteReward : RouletteReward
{
    [JsonInclude] public int goldMultiplier;

    private RewardSystem? rewardSystem;

    [JsonIgnore] public double Amount { get; private set; }

    public override string Text => Utilities.ParseNumber(Amount);

    public override void Initialize(ServiceLocator services)
    {
        rewardSystem = services.Get<RewardSystem>();
        var coinValue = services.Get<ClickerEnemyManager>().GetRegularEnemyCoinValue();
        Amount = coinValue * goldMultiplier * services.Get<ClickerPlayerAttributes>().RouletteGoldMultiplier.Value;
    }

    public override void GiveReward() => Ready(rewardSystem).RewardSoftCurrency(Amount);

    public override void GiveRewardAtOnce() => Ready(rewardSystem).RewardSoftCurrencyAtOnce(Amount);
}

/// <summary>One treasure of a drawn rarity, made on the treasure creation screen.</summary>
public sealed class TreasureRouletteReward : RouletteReward
{
    private Treasures? treasures;

    public override string Text => "";

    public override void Initialize(ServiceLocator services) => treasures = services.Get<Treasures>();

    public override void GiveReward() => Ready(treasures).CreateRandomTreasures(1);

    // The drawn rarity is queued and saved at once; the creation screen replays the queue at the next start.
    public override void GiveRewardAtOnce() => GiveReward();
}
