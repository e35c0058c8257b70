using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Turns each killed enemy into coins, and credits each coin when it reaches the gold counter.</summary>
public sealed class CoinManager : Component, IService
{
    /// <summary>
    /// While false, coins ignore swipes and their pick-up timers stand still, then go on from where
    /// they were.
    /// </summary>
    public bool canPickUpCoins = true;
    public Prefab? coinTemplate;
    public GameObjectPool? coinPool;
    public RewardDisplay? rewardDisplay;

    /// <summary>The full-canvas layer the coins fly in.</summary>
    public GameObject? coinLayer;

    public readonly List<Coin> activeCoins = new();

    private ClickerPlayerMoney? money;
    private ClickerEnemyManager? enemyManager;
    private GameAttributes? gameAttributes;

    public event Action? onCoinCollected;

    public int ActiveCoinsAmount => activeCoins.Count;

    protected override void OnCreate()
    {
        canPickUpCoins = true;
        var registry = ServiceLocator.Current!;
        registry.Register(this);
        money = registry.Get<ClickerPlayerMoney>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        gameAttributes = registry.Get<GameAttributes>();
        enemyManager.onEnemyKilled += DropCoinsOfKilledEnemy;
        registry.Get<ClickerPlayer>().OnWorldReseted += DisposeAllCoins;
    }

    protected override void Start()
    {
        // A pool assigned beforehand is kept.
        if (coinTemplate != null) coinPool ??= new GameObjectPool(Runtime, coinTemplate, coinLayer, initialSize: 10);
    }

    protected override void OnDestroy() => ServiceLocator.Current?.Unregister(this);

    public void CreateCoins(int count, double coinValue)
    {
        for (var i = 0; i < count; i++) CreateCoin(coinValue);
    }

    /// <summary>
    /// Needs the pool that Start makes. The position must be set before Initialize, which records
    /// it as the height the coin's bounces are measured from.
    /// </summary>
    public void CreateCoin(double coinValue)
    {
        var coinObject = coinPool!.Get();
        // Pooled objects are reused, so the scale is reset whatever the last use left.
        coinObject.Transform.LocalScale = System.Numerics.Vector2.One;
        coinObject.Transform.AnchoredPosition = Transform.WorldPosition;
        var coin = coinObject.GetComponent<Coin>()!;
        coin.Initialize(coinValue, this);
        activeCoins.Add(coin);
    }

    public void MoveCoinToTarget(Coin coin)
    {
        var duration = gameAttributes!.rewardAnimationTime;
        if (rewardDisplay == null)
        {
            OnCoinArriveToTarget(coin);
            return;
        }
        rewardDisplay.FlyToTarget(coin.GameObject, duration, () => OnCoinArriveToTarget(coin));
    }

    public void OnCoinArriveToTarget(Coin coin)
    {
        money!.AddMoney(coin.Value);
        activeCoins.Remove(coin);
        coinPool?.Release(coin.GameObject);
        // Raised last, so listeners find the money added and ActiveCoinsAmount already lowered: 0
        // after the last coin.
        onCoinCollected?.Invoke();
    }

    /// <summary>
    /// Credits every coin on the ground at once, in one change of the gold: for a scripted player who collects
    /// each drop as it lands (the balance simulator), where a flight per coin would cost more than the fight.
    /// </summary>
    public void CollectAllAtOnce()
    {
        if (activeCoins.Count == 0) return;
        var total = 0.0;
        foreach (var coin in activeCoins)
        {
            coin.Stop();
            total += coin.Value;
            coinPool?.Release(coin.GameObject);
        }
        var collected = activeCoins.Count;
        activeCoins.Clear();
        money!.AddMoney(total);
        for (var i = 0; i < collected; i++) onCoinCollected?.Invoke();
    }

    /// <summary>Puts every coin back without crediting it: a world reset loses their gold.</summary>
    public void DisposeAllCoins()
    {
        foreach (var coin in activeCoins)
        {
            coin.Stop();
            coinPool?.Release(coin.GameObject);
        }
        // Cleared after the loop, because removing coins inside it would break the enumeration.
        activeCoins.Clear();
    }

    private void DropCoinsOfKilledEnemy()
    {
        // CoinValue is for one coin: 5 coins of 20 pay 100 in all.
        if (enemyManager!.NumberOfCoins > 0) CreateCoins(enemyManager.NumberOfCoins, enemyManager.CoinValue);
    }
}
