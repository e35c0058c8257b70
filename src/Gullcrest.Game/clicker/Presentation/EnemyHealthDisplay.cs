/*
 * Draws the enemy's health from the manager's current values. Damage updates the bar and text at
 * once and restarts a short hold, after which Update lets the trail sink to the bar. A new enemy
 * resets the bar and trail at once, but its text and background wait for a scheduled call.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The enemy's health bar and its health text, with a pale trail that shows the health just lost. A new enemy's
/// text and its boss or regular frame follow a moment after it appears.
/// </summary>
public sealed class EnemyHealthDisplay : Component
{
    private const string UpdateNewEnemyCall = "UpdateNewEnemyHealth";
    private const float TrailHold = 0.25f;
    /// <summary>
    /// Measured in whole bars per second: after the hold, a trail at 1 sinks to a fill of 0.7 in
    /// 0.2 s.
    /// </summary>
    private const float TrailSpeed = 1.5f;

    public float timeToUpdateNewEnemyHealth = 0.1f;
    public Image? fill;
    public Image? trail;
    public Text? healthText;
    public GameObject? regularBackground;
    public GameObject? bossBackground;

    private ClickerEnemyManager? enemyManager;
    private NumberText? health;
    /// <summary>
    /// Made once in OnCreate and reused for each enemy.
    /// </summary>
    private Action? updateNewEnemy;
    private float trailWait;

    protected override void OnCreate()
    {
        health = new NumberText(healthText, NumberUnits.HealthPoints);
        updateNewEnemy = UpdateNewEnemy;
        enemyManager = ServiceLocator.Current!.Get<ClickerEnemyManager>();
        enemyManager.onEnemyDamaged += OnDamaged;
        enemyManager.onNewEnemyInitialized += OnNewEnemy;
    }

    protected override void OnDestroy()
    {
        enemyManager!.onEnemyDamaged -= OnDamaged;
        enemyManager.onNewEnemyInitialized -= OnNewEnemy;
    }

    protected override void Update()
    {
        // Nothing to do once the trail has caught up with the bar, or when either image is absent.
        if (trail == null || fill == null || trail.FillAmount <= fill.FillAmount) return;
        if (trailWait > 0)
        {
            trailWait -= Runtime.Time.DeltaTime;
            return;
        }
        // The Max stops the last step of a long frame from taking the trail below the bar.
        trail.FillAmount = Math.Max(fill.FillAmount, trail.FillAmount - TrailSpeed * Runtime.Time.DeltaTime);
    }

    private void OnDamaged(double damage)
    {
        UpdateBar();
        health!.Show(enemyManager!.Health);
        // Each hit starts the hold again, so quick taps gather into one pale stretch before it
        // drains.
        trailWait = TrailHold;
    }

    private void OnNewEnemy()
    {
        UpdateBar();
        if (trail != null) trail.FillAmount = 1;
        Schedule(UpdateNewEnemyCall, timeToUpdateNewEnemyHealth, updateNewEnemy!);
    }

    private void UpdateNewEnemy()
    {
        // Health is read when the call runs, so damage dealt during the delay is already included.
        health!.Show(enemyManager!.Health);
        regularBackground?.SetActive(!enemyManager.IsBoss);
        bossBackground?.SetActive(enemyManager.IsBoss);
    }

    private void UpdateBar()
    {
        // A maximum of zero gives an empty bar instead of a division by zero. 30 of 120 health
        // fills 0.25; the division is done in double and only the ratio becomes a float.
        if (fill != null) fill.FillAmount = enemyManager!.MaxHealth > 0 ? (float)(enemyManager.Health / enemyManager.MaxHealth) : 0;
    }
}
