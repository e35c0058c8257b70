/*
 * Runs the life of the current enemy. InitializeNewEnemy rolls its properties, Tick counts down to
 * its appearance, and TakeDamage wears it down until Kill reports to the level manager. For a
 * boss, Tick also runs the fight clock and retreats when it reaches zero. HasSpawned separates the
 * phases: until it is set, damage is ignored and the boss clock does not run.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Enemies;

/// <summary>The one enemy being fought: its kind, health, gold, spawn delay and boss timer.</summary>
public sealed class ClickerEnemyManager : IService
{
    public enum EnemyType { Regular, MiniBoss, WorldBoss }

    private readonly ClickerLevelManager levelManager;
    private readonly ClickerPlayerAttributes attributes;
    private readonly IRandomSource random;

    public float counterToSpawnEnemy;

    public ClickerEnemyManager(ClickerLevelManager levelManager, ClickerPlayerAttributes attributes, IRandomSource random)
    {
        this.levelManager = levelManager;
        this.attributes = attributes;
        this.random = random;
    }

    public EnemyType CurrentEnemyType { get; private set; }
    public double Health { get; private set; }
    public double MaxHealth { get; private set; }
    public bool IsChestEnemy { get; private set; }
    public double CoinValue { get; private set; }
    public int NumberOfCoins { get; private set; }
    public float MaxBossFightTime { get; private set; }
    public float BossFightTime { get; private set; }
    public bool HasSpawned { get; private set; }

    /// <summary>While set, a boss's time stands still: the player is answering a window that covers the fight.</summary>
    public bool BossTimerHeld { get; set; }
    public bool IsBoss => CurrentEnemyType is EnemyType.MiniBoss or EnemyType.WorldBoss;

    public event Action? onNewEnemyInitialized;
    public event Action<double>? onEnemyDamaged;
    public event Action? onEnemyKilled;
    public event Action? onEnemySpawned;
    public event Action? onEnemyDespawned;

    /// <summary>
    /// The world boss test comes first because a level can match both: with a world size of 10 and
    /// a mini boss every 5, level 5 is a mini boss, level 10 a world boss and level 7 regular. The
    /// zero tests prevent a division by zero.
    /// </summary>
    public EnemyType KindAt(int level)
    {
        var worldSize = attributes.WorldSize.ValueInt;
        if (worldSize != 0 && level % worldSize == 0) return EnemyType.WorldBoss;
        var miniBossEvery = attributes.levelsToSpawnMiniBoss;
        return miniBossEvery != 0 && level % miniBossEvery == 0 ? EnemyType.MiniBoss : EnemyType.Regular;
    }

    public void InitializeNewEnemy(int level)
    {
        counterToSpawnEnemy = 0;
        HasSpawned = false;
        // Raised before the new values are set, so listeners still see the old enemy's kind,
        // health and gold.
        onEnemyDespawned?.Invoke();
        // Must come before the lines below, since IsBoss is derived from it.
        CurrentEnemyType = KindAt(level);
        MaxHealth = EnemyFormulas.GetNewEnemyHealth(level, IsBoss, attributes);
        // A regular enemy leaves both times as the last boss left them, so read them only while
        // IsBoss is true.
        if (IsBoss) MaxBossFightTime = BossFightTime = (float)attributes.BossFightTime.Value;
        // A boss is never a chest enemy, and the short circuit means it uses up no random number.
        IsChestEnemy = !IsBoss && attributes.ChestEnemyChance.Value >= random.Value;
        Health = MaxHealth;
        CoinValue = EnemyFormulas.GetCoinValue(level, MaxHealth, IsChestEnemy, attributes);
        NumberOfCoins = EnemyFormulas.GetNumberOfCoins(level, IsBoss || IsChestEnemy);
        onNewEnemyInitialized?.Invoke();
    }

    public void Tick(float deltaTime)
    {
        if (!HasSpawned)
        {
            counterToSpawnEnemy += deltaTime;
            // Time beyond the threshold is dropped: with 0.3 seconds and ticks of 0.25, the enemy
            // appears on the second tick and the extra 0.2 is lost. The boss clock starts on the
            // tick after that.
            if (counterToSpawnEnemy < attributes.timeToSpawnEnemy) return;
            counterToSpawnEnemy = 0;
            HasSpawned = true;
            onEnemySpawned?.Invoke();
            return;
        }
        if (!IsBoss || BossTimerHeld) return;
        // Clamping stops the clock at exactly 0, which the equality test below relies on.
        BossFightTime = Math.Clamp(BossFightTime - deltaTime, 0f, float.MaxValue);
        if (BossFightTime == 0f) levelManager.Retreat();
    }

    public double TakeDamage(double damage)
    {
        if (!HasSpawned) return 0;
        // Capping at Health lets the subtraction reach exactly 0. With 30 health left, a hit of 50
        // returns 30 while listeners receive the full 50; negative damage counts as 0.
        var dealt = Math.Clamp(damage, 0, Health);
        Health -= dealt;
        onEnemyDamaged?.Invoke(damage);
        if (Health == 0) Kill();
        return dealt;
    }

    public double GetRegularEnemyCoinValue()
    {
        var level = levelManager.WorldLevel;
        return EnemyFormulas.GetCoinValue(level, EnemyFormulas.GetRegularEnemyHealth(level), isChest: false, attributes);
    }

    private void Kill()
    {
        // Raised before the level changes, so listeners can still read the dead enemy's gold and
        // the level it died on.
        onEnemyKilled?.Invoke();
        if (IsBoss) levelManager.LevelUp();
        else levelManager.SubLevelUp();
    }
}
