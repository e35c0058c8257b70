/*
 * Plays the death puff whenever the enemy manager reports a kill, from OnCreate until OnDestroy.
 */
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>A puff where the enemy stood, once per kill.</summary>
public sealed class EnemyDeathEffect : Component
{
    public SkeletonAnimation? effect;

    private OneShotEffect? puff;
    private ClickerEnemyManager? enemyManager;

    protected override void OnCreate()
    {
        // Without an effect the puff stays null and Play does nothing, though the kill event is
        // still subscribed.
        if (effect != null) puff = new OneShotEffect(effect);
        enemyManager = ServiceLocator.Current!.Get<ClickerEnemyManager>();
        enemyManager.onEnemyKilled += Play;
    }

    protected override void OnDestroy() => enemyManager!.onEnemyKilled -= Play;

    private void Play() => puff?.Play(EffectRigs.Death);
}
